using System.Reflection;

namespace LoneIsle.Multiplayer;

/// <summary>Who may send a call, or make an object, for the others to act on.</summary>
public enum SentBy
{
    Nobody,
    Master,

    /// <summary>Whoever controls the view: its owner, or the master for one that has no owner in the room.</summary>
    Owner,

    Anyone,
}

/// <summary>One row of the protocol.</summary>
/// <param name="Receiver">The component's class, or one that it derives from.</param>
public sealed record CallRule(Type Receiver, string Method, SentBy SentBy, params Argument[] Arguments)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public bool Admits(Standing sender) => SentBy switch
    {
        SentBy.Master => sender.HasFlag(Standing.Master),
        SentBy.Owner => sender.HasFlag(Standing.Controller),
        _ => SentBy == SentBy.Anyone,
    };

    public bool Accepts(object?[] values)
    {
        for (var i = 0; i < Arguments.Length; i++)
        {
            if (!Arguments[i].Accepts(values[i]))
                return false;
        }

        return true;
    }

    /// <summary>The marked method through which a component of that class receives this call, if it does.</summary>
    public MethodInfo? MethodOf(Type component)
    {
        for (var type = component; type is not null && component.IsAssignableTo(Receiver); type = type.BaseType)
        {
            if (Array.Find(type.GetMethods(Declared), IsReceiver) is { } method)
                return method;
        }

        return null;

        bool IsReceiver(MethodInfo method) => Describes(method) && method.IsDefined(typeof(RemoteCallAttribute));
    }

    public override string ToString() => $"{Receiver.Name}.{Method}";

    internal bool Describes(MethodInfo method) =>
        method.Name == Method && method.GetParameters().Select(parameter => parameter.ParameterType)
            .SequenceEqual(Arguments.Select(argument => argument.Type));
}
