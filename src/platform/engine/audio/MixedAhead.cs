namespace LoneIsle.Engine;

/// <summary>
/// Keeps a ring that a sound device empties at its own pace filled with how the mix goes on, far ahead of what the
/// device takes. While the thread that refills it is held, as every managed thread is during a collection, the device
/// plays on from the ring rather than falling silent. A sound started since the last refill is heard from the next one,
/// which writes over what the device has not yet taken, so a shot waits for that refill, not for the ring to empty.
/// </summary>
public sealed class MixedAhead(Mixer mixer)
{
    /// <summary>
    /// How long the device plays on from the ring when nothing refills it. On a busy machine a collection held every
    /// managed thread for up to 225 ms at a time in the wait area.
    /// </summary>
    public const int Frames = Sound.SampleRate / 2;

    // Past this the device has gone on without the mixer for so long that the voices just take up where they stood.
    const int LongestCatchUp = Sound.SampleRate;

    readonly Vector2[] heard = new Vector2[Sound.SampleRate / 20];
    readonly Vector2[] onward = new Vector2[Frames];

    // How far the mixer's voices have gone, and up to where the ring holds sound, in frames from the start.
    long mixedTo = -1;
    long written;

    // Where the last copy was taken, and how many voices had started or stopped by then.
    long forkedAt = -1;
    int changesAtFork;

    /// <summary>
    /// Moves the mixer on by what the device has taken and writes the next <see cref="Frames"/> after it. The device
    /// may go on reading while this writes: what it takes is either what was there or what is written now.
    /// </summary>
    /// <param name="ring">Frame N from the start is at N modulo its length, which is at least <see cref="Frames"/>.</param>
    /// <param name="taken">Frames the device has taken from the start.</param>
    /// <returns>Frames from the start up to which the ring now holds sound.</returns>
    public long Refill(Span<Vector2> ring, long taken)
    {
        // What was written still stands while the device takes nothing and no voice starts or stops: gains that
        // follow the listener are then taken up with the device's next call, as they would be if it mixed itself.
        if (taken == forkedAt && mixer.Changes == changesAtFork)
            return written;

        // A main thread that holds the voices may be kept from a core for long on a busy machine; the device plays on
        // from the ring meanwhile.
        if (!mixer.TryHold())
            return written;

        try
        {
            if (mixedTo < 0 || taken - mixedTo > LongestCatchUp)
                mixedTo = taken;

            while (mixedTo < taken)
            {
                var stretch = (int)Math.Min(taken - mixedTo, heard.Length);
                mixer.CatchUp(heard.AsSpan(0, stretch));
                mixedTo += stretch;
            }

            (forkedAt, changesAtFork) = (taken, mixer.Fork());
        }
        finally
        {
            mixer.Let();
        }

        // Mixed aside and then copied, since the device would take a half-mixed stretch as it is.
        mixer.MixOnward(onward);
        var start = (int)(taken % ring.Length);
        var first = Math.Min(Frames, ring.Length - start);
        onward.AsSpan(0, first).CopyTo(ring[start..]);
        onward.AsSpan(first).CopyTo(ring);
        return written = taken + Frames;
    }
}
