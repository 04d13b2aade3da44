using System.Reflection;

namespace LoneIsle.Multiplayer;

/// <summary>All that one peer can make another do. A call travels as its place in <paramref name="calls"/>.</summary>
/// <param name="whoMakes">Who may create the template at a path over the network.</param>
public sealed class Protocol(IReadOnlyList<CallRule> calls, Func<string, SentBy> whoMakes)
{
    readonly Dictionary<(Type, MethodInfo), int> numbers = [];
    readonly Dictionary<(Type, int), MethodInfo?> receivers = [];

    public IReadOnlyList<CallRule> Calls => calls;

    internal bool LetsMake(string path, Standing maker) =>
        whoMakes(path) is var who && (who == SentBy.Anyone || who == SentBy.Master && maker.HasFlag(Standing.Master));

    internal int NumberOf(Delegate receiver)
    {
        var key = (Type: receiver.Target!.GetType(), receiver.Method);
        if (numbers.TryGetValue(key, out var number))
            return number;

        for (; number < calls.Count; number++)
        {
            if (calls[number].Describes(key.Method) && MethodOf(key.Type, number) is not null)
                return numbers[key] = number;
        }

        throw new InvalidOperationException($"{key.Type.Name}.{key.Method.Name} is not a remote call of the protocol.");
    }

    /// <summary>Runs a call on whichever components of the view's own object receive it.</summary>
    internal void Run(NetView view, int number, object?[] arguments)
    {
        // By index: a receiver may add components.
        var components = view.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            MethodOf(components[i].GetType(), number)
                ?.Invoke(components[i], BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    MethodInfo? MethodOf(Type component, int number)
    {
        if (!receivers.TryGetValue((component, number), out var method))
            receivers[(component, number)] = method = calls[number].MethodOf(component);
        return method;
    }
}
