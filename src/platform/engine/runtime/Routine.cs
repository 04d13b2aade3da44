namespace LoneIsle.Engine;

/// <summary>What a routine waits for. Every wait lasts until the next frame at least.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    internal float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game time, so it stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>A timed sequence of steps that belongs to a component.</summary>
public sealed class Routine : IScheduled
{
    readonly Component component;
    readonly IEnumerator<Wait> steps;
    readonly int showing;
    int waitingSince;
    double resumeAt;
    bool isOver;

    internal Routine(Component component, IEnumerator<Wait> steps)
    {
        this.component = component;
        this.steps = steps;
        showing = component.Showing;
    }

    public bool IsRunning => !isOver && component.Exists() && component.Owner.IsActive && component.Showing == showing;

    public void Stop() => isOver = true;

    /// <summary>The component and the method whose steps these are.</summary>
    public override string ToString() => $"{component.GetType().Name}.{steps.GetType().Name}";

    bool IScheduled.Tick()
    {
        if (!IsRunning || waitingSince == Clock.FrameCount || !Clock.HasReached(resumeAt))
            return IsRunning;

        return Advance();
    }

    /// <summary>Runs the next step if its wait is over, and tells whether there is more to come.</summary>
    internal bool Advance()
    {
        if (IsRunning && !Guard.Run(this, static routine => routine.Step()))
            isOver = true;
        return IsRunning;
    }

    void Step()
    {
        if (steps.Current.Condition?.Invoke() == false)
            return;

        isOver |= !steps.MoveNext();
        waitingSince = Clock.FrameCount;
        resumeAt = Clock.ExactTime + steps.Current.Duration;
    }
}
