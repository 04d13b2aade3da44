namespace LoneIsle.Engine;

public enum ParameterKind
{
    Bool,
    Int,
    Float,

    /// <summary>Stays set until a transition uses it up.</summary>
    Trigger,
}

public readonly record struct AnimationParameter(string Name, ParameterKind Kind);

/// <summary>Parameters and layered state machines. One graph serves any number of players.</summary>
public sealed class AnimationGraph
{
    readonly List<AnimationParameter> parameters = [];
    readonly Dictionary<string, int> parameterIndices = [];
    readonly List<AnimationLayer> layers = [];

    public IReadOnlyList<AnimationParameter> Parameters => parameters;

    /// <summary>A later layer overrides the earlier ones on the bones that its clips move.</summary>
    public IReadOnlyList<AnimationLayer> Layers => layers;

    /// <summary>The name of every bone that any clip moves.</summary>
    internal List<string> Bones { get; } = [];

    public AnimationGraph Bools(params string[] names) => Declare(ParameterKind.Bool, names);

    public AnimationGraph Ints(params string[] names) => Declare(ParameterKind.Int, names);

    public AnimationGraph Floats(params string[] names) => Declare(ParameterKind.Float, names);

    public AnimationGraph Triggers(params string[] names) => Declare(ParameterKind.Trigger, names);

    /// <param name="behaviour">Makes, for each player, the behaviour that every state of the layer carries.</param>
    public AnimationLayer AddLayer(Func<StateBehaviour>? behaviour = null)
    {
        layers.Add(new AnimationLayer(this, behaviour));
        return layers[^1];
    }

    internal int IndexOf(string name, ParameterKind kind) =>
        parameterIndices.TryGetValue(name, out var index) && parameters[index].Kind == kind
            ? index
            : throw new ArgumentException($"The animation graph has no {kind} parameter named {name}.");

    internal int BoneIndex(string name)
    {
        if (!Bones.Contains(name))
            Bones.Add(name);
        return Bones.IndexOf(name);
    }

    AnimationGraph Declare(ParameterKind kind, string[] names)
    {
        foreach (var name in names)
        {
            parameterIndices.Add(name, parameters.Count);
            parameters.Add(new AnimationParameter(name, kind));
        }

        return this;
    }
}
