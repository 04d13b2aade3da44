namespace LoneIsle.Engine;

/// <summary>
/// Keeps the mix under its ceiling without flattening the loud parts. It hears a peak coming, so the gain is already
/// down when the peak is played, glides down over that look-ahead rather than jumping, and lets go slowly after.
/// </summary>
sealed class Limiter
{
    public const float Ceiling = 0.95f;

    // The sound comes out this much later: 5 ms, less than a frame.
    const int LookAhead = Sound.SampleRate / 200;

    const float ReleaseSeconds = 0.25f;

    // A share of the way back to full gain in each frame, so that most of it is back within the release.
    static readonly float ReleaseStep = 1 - MathF.Exp(-3 / (ReleaseSeconds * Sound.SampleRate));

    readonly Vector2[] delayed = new Vector2[LookAhead];
    readonly float[] held = new float[LookAhead];

    // The gains that the frames in the look-ahead need, smallest first, with the frame that each belongs to.
    readonly (float Gain, long Frame)[] lows = new (float, long)[LookAhead + 1];
    int lowsStart;
    int lowsCount;

    long frame;
    float release = 1;
    double heldSum = LookAhead;

    public Limiter() => Array.Fill(held, 1);

    /// <summary>Takes over the other's state, so that it goes on as the other would.</summary>
    public void CopyFrom(Limiter other)
    {
        other.delayed.CopyTo(delayed, 0);
        other.held.CopyTo(held, 0);
        other.lows.CopyTo(lows, 0);
        (lowsStart, lowsCount, frame, release, heldSum) =
            (other.lowsStart, other.lowsCount, other.frame, other.release, other.heldSum);
    }

    /// <summary>Limits the frames in place; what comes out is what went in a look-ahead earlier.</summary>
    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var sample in frames)
        {
            var peak = MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
            if (!float.IsFinite(peak))
                (peak, sample) = (0, Vector2.Zero);
            var needed = peak > Ceiling ? Ceiling / peak : 1;

            var lowest = Lowest(needed);

            // The gain may fall at once to what is needed, but climbs back only by the release.
            release = MathF.Min(lowest, release + (1 - release) * ReleaseStep);
            var slot = (int)(frame % LookAhead);
            heldSum += release - held[slot];
            held[slot] = release;

            // Every gain averaged here belongs to a look-ahead that holds the frame now played, so none is above
            // what that frame needs, and the average glides.
            var gain = (float)(heldSum / LookAhead);
            (delayed[slot], sample) = (sample, delayed[slot] * MathF.Min(gain, 1));
            frame++;
        }
    }

    /// <summary>The smallest gain needed over the last look-ahead, this frame's included.</summary>
    float Lowest(float needed)
    {
        while (lowsCount > 0 && lows[(lowsStart + lowsCount - 1) % lows.Length].Gain >= needed)
            lowsCount--;
        lows[(lowsStart + lowsCount) % lows.Length] = (needed, frame);
        lowsCount++;
        if (lows[lowsStart].Frame < frame - LookAhead)
            (lowsStart, lowsCount) = ((lowsStart + 1) % lows.Length, lowsCount - 1);
        return lows[lowsStart].Gain;
    }
}
