namespace LoneIsle.Engine;

interface IScheduled
{
    /// <summary>Does whatever is due, and tells whether to come back next frame.</summary>
    bool Tick();
}

/// <summary>The delayed calls and routines, served in the order in which they were begun.</summary>
static class Scheduler
{
    static readonly List<IScheduled?> Waiting = [];

    public static void Add(IScheduled work) => Waiting.Add(work);

    public static void Cancel(Component component, Action? action)
    {
        foreach (var work in Waiting)
            (work as DelayedCall)?.CancelIf(component, action);
    }

    public static void Run()
    {
        // Work added on the way waits for the next frame.
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            if (!Waiting[i]!.Tick())
                Waiting[i] = null;
        }

        Waiting.RemoveAll(static work => work is null);
    }

    public static void Reset() => Waiting.Clear();
}

sealed class DelayedCall(SceneObject owner, Component? caller, Action action, float delay, float interval = 0)
    : IScheduled
{
    double dueAt = Clock.ExactTime + delay;
    bool isCancelled;

    public void CancelIf(Component component, Action? which) =>
        isCancelled |= caller == component && (which is null || which == action);

    public bool Tick()
    {
        if (isCancelled || !owner.Exists() || caller is { IsDestroyed: true })
            return false;
        if (!Clock.HasReached(dueAt))
            return true;

        Guard.Run(action);
        dueAt = Math.Max(dueAt + interval, Clock.ExactTime);
        return interval > 0;
    }
}
