namespace LoneIsle.Engine;

/// <summary>Gives each clip of a state its share. The weights arrive as zeros and need not add up to 1.</summary>
public delegate void ClipWeights(AnimationPlayer player, Span<float> weights);

/// <summary>What a layer plays, and the ways out of it. The first transition that applies is taken.</summary>
public sealed class AnimationState
{
    internal const int MostClips = 16;

    readonly AnimationGraph graph;

    internal AnimationState(AnimationGraph graph, string name, Clip[] clips, ClipWeights? weigh)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(clips.Length, MostClips);
        this.graph = graph;
        Name = name;
        Clips = clips;
        Weigh = weigh;
        BonesOfClips = [.. clips.Select(clip => clip.Tracks.Select(track => graph.BoneIndex(track.Bone)).ToArray())];
    }

    public string Name { get; }

    /// <summary>The length of its first clip at the normal pace.</summary>
    public float Seconds => Clips.Length > 0 ? Clips[0].Seconds : 1;

    internal bool Loops => Clips.Length == 0 || Clips[0].Loops;

    internal Clip[] Clips { get; }

    internal ClipWeights? Weigh { get; }

    /// <summary>For each track of each clip, its place among the graph's bones.</summary>
    internal int[][] BonesOfClips { get; }

    internal Func<AnimationPlayer, float>? Pace { get; private set; }

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Plays faster or slower: 1 is the normal pace.</summary>
    public AnimationState Paced(Func<AnimationPlayer, float> pace)
    {
        Pace = pace;
        return this;
    }

    /// <summary>Leaves as soon as the condition holds, though not before the phase <paramref name="after"/>.</summary>
    public AnimationState To(
        AnimationState target, Func<AnimationPlayer, bool> when, float fade = Transition.UsualFade, float after = 0) =>
        Add(new Transition(target, fade) { When = when, After = after });

    /// <summary>Leaves when the trigger is set, and uses it up.</summary>
    public AnimationState On(string trigger, AnimationState target, float fade = Transition.UsualFade) =>
        Add(new Transition(target, fade) { Trigger = graph.IndexOf(trigger, ParameterKind.Trigger) });

    /// <summary>Leaves once the clip has played through.</summary>
    public AnimationState Then(AnimationState target, float fade = Transition.UsualFade) =>
        Add(new Transition(target, fade) { After = 1 });

    AnimationState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

/// <param name="Fade">Seconds of cross-fade.</param>
sealed record Transition(AnimationState Target, float Fade)
{
    public const float UsualFade = 0.15f;

    public Func<AnimationPlayer, bool>? When { get; init; }
    public int? Trigger { get; init; }
    public float After { get; init; }
}
