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
/// <param name="Receiver">The name of the component's class, or of one that it derives from.</param>
public sealed record CallRule(string Receiver, string Method, SentBy SentBy, params Argument[] Arguments)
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
        var lineage = new List<Type>();
        for (var type = component; type is not null; type = type.BaseType)
            lineage.Add(type);

        return lineage.Exists(type => type.Name == Receiver)
            ? lineage.SelectMany(type => type.GetMethods(Declared))
                .FirstOrDefault(method => Describes(method) && method.IsDefined(typeof(RemoteCallAttribute)))
            : null;
    }

    public override string ToString() => $"{Receiver}.{Method}";

    internal bool Describes(MethodInfo method) =>
        method.Name == Method && method.GetParameters().Select(parameter => parameter.ParameterType)
            .SequenceEqual(Arguments.Select(argument => argument.Type));
}
