namespace LoneIsle.Multiplayer;

/// <summary>A copy's side of keeping an object in step: plays the controller's states back, a little behind.</summary>
sealed class MotionPlayer(NetObject subject)
{
    // After a longer silence the object has been at rest, and set off only just before the new state.
    const double LongestGap = 3.5 * MotionSender.Interval;

    const double LargestSlip = 0.5;
    const double CatchUpPerState = 0.1;
    const int MostStates = 16;

    // Times are on the sender's clock, counted from the first state.
    readonly List<(double Time, Snapshot State)> states = [];
    int sender;
    short newestTick;
    double newestArrival;
    double playhead;
    double slip;
    double spacing = MotionSender.Interval;

    // Two states behind, so that one that is lost or late leaves no gap. A slow sender spaces its states wider.
    double Delay => 2 * spacing;

    /// <param name="tick">The sender's clock in milliseconds, wrapping round.</param>
    public void Receive(int from, short tick, in Snapshot state)
    {
        var sinceNewest = (short)(tick - newestTick) / 1000.0;
        var sinceArrival = Clock.UnscaledTime - newestArrival;
        if (from != sender || sinceArrival > Wire.SilenceSeconds)
            Restart(from, state);
        else if (sinceNewest > 0)
            Append(states[^1].Time + sinceNewest, state);
        else
            return;

        (newestTick, newestArrival) = (tick, Clock.UnscaledTime);
    }

    public void Advance()
    {
        if (states.Count == 0)
            return;

        // The playhead is eased towards where it should be, so uneven arrival does not show as uneven motion.
        var correction = slip * Math.Min(1, Clock.UnscaledFrameTime * CatchUpPerState / MotionSender.Interval);
        slip -= correction;
        playhead += Clock.UnscaledFrameTime + correction;
        while (states.Count > 1 && states[1].Time <= playhead)
            states.RemoveAt(0);

        var (from, to) = (states[0], states[Math.Min(1, states.Count - 1)]);
        var amount = to.Time > from.Time ? (float)((playhead - from.Time) / (to.Time - from.Time)) : 1;
        subject.Show(from.State, to.State, Maths.Clamp01(amount));
    }

    /// <summary>Goes straight to the newest state, for a copy that is about to carry on from it.</summary>
    public void Finish()
    {
        if (states.Count > 0)
            subject.Show(states[^1].State, states[^1].State, 1);
        states.Clear();
    }

    void Restart(int from, in Snapshot state)
    {
        states.Clear();
        states.Add((-Delay, subject.Sample()));
        states.Add((0, state));
        (sender, playhead, slip) = (from, -Delay, 0);
    }

    void Append(double time, in Snapshot state)
    {
        var gap = time - states[^1].Time;
        if (gap > LongestGap)
            states.Add((time - spacing, states[^1].State));
        else
            spacing += (gap - spacing) * CatchUpPerState;
        states.Add((time, state));

        // This frame's time has yet to be added to the playhead.
        slip = time - Delay - Clock.UnscaledFrameTime - playhead;
        if (Math.Abs(slip) > LargestSlip)
            (playhead, slip) = (playhead + slip, 0);
        while (states.Count > MostStates)
            states.RemoveAt(0);
    }
}
