using System.Diagnostics;

namespace LoneIsle.Desktop;

/// <summary>Holds frames to the display's frame rate.</summary>
public sealed class FramePacer
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    double lastFrame;

    /// <summary>Waits until the next frame is due, and returns the seconds that it has to cover.</summary>
    public float Wait()
    {
        var interval = 1.0 / Display.FrameRate;
        var early = lastFrame + interval - watch.Elapsed.TotalSeconds;
        if (early > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));

        // A frame that is on time counts as exactly one interval, however well the sleep was timed.
        var elapsed = early > 0 ? interval : interval - early;
        lastFrame += elapsed;
        return (float)elapsed;
    }
}
