namespace LoneIsle.Multiplayer;

/// <summary>The controller's side of keeping an object in step: decides when its state is worth a message.</summary>
sealed class MotionSender(NetObject subject, Synced synced)
{
    public const float Interval = 0.1f;

    // Movement may be lost on the way and newcomers have missed it, so a state at rest is said again.
    const int RepeatsAtRest = 2;
    const float RefreshSeconds = 1;

    readonly WireWriter lastSent = new();
    double sampledAt = double.NegativeInfinity;
    double sentAt;
    int repeatsLeft;
    int boolsSeen;

    /// <summary>
    /// Called every frame. Adds the state to <paramref name="message"/> and says so, when one is due.
    /// </summary>
    public bool TryWrite(WireWriter message)
    {
        var now = Clock.UnscaledTime;
        boolsSeen |= subject.ReadBools();
        if (now - sampledAt < Interval - Clock.UnscaledFrameTime / 2)
            return false;

        var state = subject.Sample();
        (state.Bools, boolsSeen, sampledAt) = (boolsSeen, 0, now);
        var heading = message.Move(subject.Id).Int((int)(long)(now * 1000), 2).Written.Length;
        var body = state.WriteTo(message, synced).Written[heading..];
        if (!body.SequenceEqual(lastSent.Written))
            repeatsLeft = RepeatsAtRest;
        else if (repeatsLeft > 0)
            repeatsLeft--;
        else if (now - sentAt < RefreshSeconds)
            return false;

        lastSent.Clear().Bytes(body);
        sentAt = now;
        return true;
    }
}
