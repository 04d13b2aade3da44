/*
 * Moves one layer of a player through its states and blends what they show. Advance takes at most
 * one open transition, then moves on the run of every state still showing; Apply later samples
 * those runs into the pose. Both rely on the runs in use lying at the front of the array, with the
 * current one last.
 */
namespace LoneIsle.Engine;

/// <summary>One player's progress through one layer: the current state and those still fading out beneath it.</summary>
sealed class LayerRun
{
    const int MostRuns = 4;

    readonly AnimationPlayer player;
    readonly AnimationLayer layer;
    readonly int index;
    readonly StateBehaviour? behaviour;

    // Oldest first.
    readonly StateRun[] runs = [.. Enumerable.Range(0, MostRuns).Select(_ => new StateRun())];
    int runCount = 1;
    bool hasBegun;

    public LayerRun(AnimationPlayer player, AnimationLayer layer, int index)
    {
        this.player = player;
        this.layer = layer;
        this.index = index;
        behaviour = layer.MakeBehaviour?.Invoke();
        // The layer needs at least one state by now. The behaviour is not told yet; the first
        // Advance does that.
        runs[0].Begin(layer.States[0], 0);
    }

    public float Weight { get; set; } = 1;

    public StateRun Current => runs[runCount - 1];

    public bool InTransition => runCount > 1;

    public void Enter(AnimationState state, float fade)
    {
        if (runCount == MostRuns)
            DropOldest();
        runs[runCount++].Begin(state, fade);
        hasBegun = true;
        DropCovered();
        behaviour?.OnStateEnter(player, state, index);
    }

    public void Advance(float elapsed)
    {
        // Entering the starting state again tells the behaviour of it. Without a fade the new run
        // covers the first at once. A Play before this has already set the flag.
        if (!hasBegun)
            Enter(Current.State, 0);

        var way = FirstOpen(layer.FromAnyState, mayRestart: false)
            ?? FirstOpen(Current.State.Transitions, mayRestart: true);
        if (way is not null)
            Enter(way.Target, way.Fade);

        behaviour?.OnStateUpdate(player, Current.State, index);
        // Only the current state raises events, so a state fading out goes on moving in silence.
        for (var i = 0; i < runCount - 1; i++)
            runs[i].Advance(player, elapsed, raisesEvents: false);
        Current.Advance(player, elapsed, raisesEvents: true);
        DropCovered();
    }

    /// <summary>Lays this layer over the pose of those below.</summary>
    public void Apply(Span<BonePose> pose)
    {
        if (Weight <= 0)
            return;

        if (runCount == 1 && Weight >= 1)
        {
            Current.Sample(pose);
            return;
        }

        Span<BonePose> mixed = stackalloc BonePose[pose.Length];
        Span<BonePose> next = stackalloc BonePose[pose.Length];
        // Each run is sampled over the layers below, so bones that its clips leave alone fade
        // towards those. The oldest counts in full as the base: a second run at presence 0.25
        // leaves it three quarters.
        for (var i = 0; i < runCount; i++)
        {
            pose.CopyTo(next);
            runs[i].Sample(next);
            Blend(mixed, next, i == 0 ? 1 : runs[i].Presence);
        }

        Blend(pose, mixed, Weight);
    }

    static void Blend(Span<BonePose> pose, Span<BonePose> other, float amount)
    {
        for (var i = 0; i < pose.Length; i++)
            pose[i] = amount >= 1 ? other[i] : pose[i].Blend(other[i], amount);
    }

    Transition? FirstOpen(List<Transition> transitions, bool mayRestart)
    {
        foreach (var way in transitions)
        {
            // The phase is checked before the trigger, so a trigger set too early stays set. A way
            // with neither trigger nor condition opens on phase alone.
            if (Current.Phase < way.After || (!mayRestart && way.Target == Current.State))
                continue;
            if (way.Trigger is { } trigger ? player.UseTrigger(trigger) : way.When?.Invoke(player) ?? true)
                return way;
        }

        return null;
    }

    void DropCovered()
    {
        // A run at full presence hides all beneath it.
        while (runCount > 1 && (runs[1].Presence >= 1 || Current.Presence >= 1))
            DropOldest();
    }

    void DropOldest()
    {
        var oldest = runs[0];
        Array.Copy(runs, 1, runs, 0, MostRuns - 1);
        // The dropped run goes to the free end, where a later Enter begins it anew.
        runs[^1] = oldest;
        runCount--;
    }
}
