namespace LoneIsle.Engine;

/// <summary>One state machine of a graph. It starts in the state added first.</summary>
public sealed class AnimationLayer
{
    readonly AnimationGraph graph;
    readonly List<AnimationState> states = [];

    internal AnimationLayer(AnimationGraph graph, Func<StateBehaviour>? behaviour)
    {
        this.graph = graph;
        MakeBehaviour = behaviour;
    }

    public IReadOnlyList<AnimationState> States => states;

    internal Func<StateBehaviour>? MakeBehaviour { get; }

    internal List<Transition> FromAnyState { get; } = [];

    /// <summary>Adds a state. Without a clip it lets the layers below show through.</summary>
    public AnimationState Add(string name, Clip? clip = null) => Add(name, clip is null ? [] : [clip], null);

    /// <summary>Adds a state that mixes clips, all at one phase and all moving the same bones.</summary>
    public AnimationState Add(string name, Clip[] clips, ClipWeights? weigh)
    {
        states.Add(new AnimationState(graph, name, clips, weigh));
        return states[^1];
    }

    /// <summary>Leads from every other state to this one, ahead of those states' own transitions.</summary>
    public AnimationLayer AnyTo(
        AnimationState target, Func<AnimationPlayer, bool> when, float fade = Transition.UsualFade)
    {
        FromAnyState.Add(new Transition(target, fade) { When = when });
        return this;
    }

    internal AnimationState Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        throw new ArgumentException($"The animation layer has no state named {name}.");
    }
}
