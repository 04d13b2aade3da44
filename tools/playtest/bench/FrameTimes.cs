/*
 * Times each game step run through Step and gathers the costs for the benches to read afterwards.
 * The figures need at least one step: with none, the averages and maxima throw and BytesPerFrame
 * divides by zero.
 */
using System.Diagnostics;

namespace LoneIsle.Playtest;

/// <summary>Steps the game, and keeps what each of those frames cost.</summary>
sealed class FrameTimes
{
    readonly List<double> milliseconds = [];
    long bytes;

    public double Average => Math.Round(milliseconds.Average(), 2);

    /// <summary>
    /// With few frames this is simply the slowest: 60 give index 59, the last.
    /// </summary>
    public double P99 => Math.Round(milliseconds.Order().ElementAt(milliseconds.Count * 99 / 100), 2);

    public double Worst => Math.Round(milliseconds.Max(), 1);

    public long BytesPerFrame => bytes / milliseconds.Count;

    /// <summary>Where the slowest frame's time went, when the frames were profiled.</summary>
    public string WorstProfile { get; private set; } = "";

    public void Step(Action? draw = null)
    {
        var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        GameLoop.Step(Clock.NominalFrameTime, draw);
        // Read before the profile text is built, so that string isn't charged to the frame.
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        var ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (FrameProfile.IsOn && (milliseconds.Count == 0 || ms > milliseconds.Max()))
            WorstProfile = $"{ms:0.0} ms at {Clock.Time:0.0} s: {FrameProfile.Describe()}";
        milliseconds.Add(ms);
    }
}
