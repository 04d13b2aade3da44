using System.Diagnostics;

namespace LoneIsle.Desktop;

/// <summary>The passes of a frame, in the order in which the renderer runs them.</summary>
public enum Pass
{
    /// <summary>Cameras that draw into targets of their own.</summary>
    SideViews,
    SceneryShadows,
    MovingShadows,
    /// <summary>The depth of the figures that show through walls.</summary>
    Silhouettes,
    /// <summary>Finding what a camera sees, and clearing its surface.</summary>
    Culling,
    Grass,
    Solid,
    Sky,
    SeeThrough,
    /// <summary>The image effect laid over the picture.</summary>
    Effect,
    /// <summary>The picture brought to the window, smoothed.</summary>
    Finish,
    Interface,
}

/// <summary>
/// Where the last frame's drawing went, pass by pass. While it is on, each pass waits for the driver to finish it,
/// which takes away the overlap between the two sides, so the frames it measures are slower than usual: a developer's
/// probe, off unless a tool switches it on.
/// </summary>
public static class PassTimes
{
    static readonly double[] Submitting = new double[Enum.GetValues<Pass>().Length];
    static readonly double[] Finishing = new double[Submitting.Length];
    static readonly double[] AllFrames = new double[Submitting.Length];
    static long markedAt;
    static int frames;
    static bool isInFrame;

    public static bool IsOn { get; set; }

    /// <summary>The time the main thread spent handing the pass to the driver.</summary>
    public static double SubmitMilliseconds(Pass pass) => Submitting[(int)pass];

    /// <summary>The time it then waited for the driver to carry the pass out.</summary>
    public static double FinishMilliseconds(Pass pass) => Finishing[(int)pass];

    /// <summary>The passes that took a millisecond or more, in order, each as handing over + carrying out.</summary>
    public static string Describe()
    {
        const double Notable = 1;
        var parts = new List<string>();
        foreach (var pass in Enum.GetValues<Pass>())
        {
            var (submit, finish) = (SubmitMilliseconds(pass), FinishMilliseconds(pass));
            if (submit + finish >= Notable)
                parts.Add($"{pass} {submit:0.0}+{finish:0.0}");
        }

        return parts.Count == 0 ? "no pass over 1 ms" : string.Join(", ", parts);
    }

    /// <summary>Each pass's share of every frame measured so far, handing over and carrying out together.</summary>
    public static string DescribeAverage()
    {
        var parts = new List<string>();
        foreach (var pass in Enum.GetValues<Pass>())
            parts.Add($"{pass} {AllFrames[(int)pass] / Math.Max(frames, 1):0.00}");
        return $"{frames} frames, ms a frame: {string.Join(", ", parts)}";
    }

    internal static void BeginFrame()
    {
        if (!IsOn)
            return;

        frames++;
        isInFrame = true;
        Array.Clear(Submitting);
        Array.Clear(Finishing);
        Gl.Finish();
        markedAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends a pass: what was handed over since the last mark counts as that pass.</summary>
    /// <remarks>Passes drawn outside a whole frame, as when a scene's first picture is readied, are not timed.</remarks>
    internal static void End(Pass pass)
    {
        if (!IsOn || !isInFrame)
            return;

        var submitted = Stopwatch.GetTimestamp();
        Gl.Finish();
        var finished = Stopwatch.GetTimestamp();
        Submitting[(int)pass] += Stopwatch.GetElapsedTime(markedAt, submitted).TotalMilliseconds;
        Finishing[(int)pass] += Stopwatch.GetElapsedTime(submitted, finished).TotalMilliseconds;
        AllFrames[(int)pass] += Stopwatch.GetElapsedTime(markedAt, finished).TotalMilliseconds;
        markedAt = finished;
        isInFrame = pass != Pass.Interface;
    }
}
