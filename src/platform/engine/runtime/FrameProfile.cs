using System.Diagnostics;
using System.Runtime;

namespace LoneIsle.Engine;

/// <summary>The parts of a frame, in the order in which <see cref="GameLoop.Step"/> runs them.</summary>
public enum FrameStep
{
    /// <summary>A due scene change, input, remote calls and the starts of new components.</summary>
    Begin,
    Physics,
    Frame,
    Scheduled,
    Crowd,
    Animation,
    LateFrame,
    /// <summary>Tweens and the visibility test.</summary>
    Tweens,
    Draw,
    /// <summary>Destruction and the settings file.</summary>
    End,
}

/// <summary>
/// Where the last frame's time went, step by step, with its slowest single callback and the garbage collections
/// it met. Off unless a developer's tool switches it on; read it between frames.
/// </summary>
public static class FrameProfile
{
    static readonly double[] StepMilliseconds = new double[Enum.GetValues<FrameStep>().Length];
    static readonly int[] CollectionsAtStart = new int[GC.MaxGeneration + 1];
    static long stepBegan;
    static TimeSpan jitAtStart;
    static int depth;
    static object? slowest;
    static FrameStep slowestStep;
    static FrameStep current;

    public static bool IsOn { get; set; }

    /// <summary>The longest callback, delayed call or routine of the frame, with nothing around it.</summary>
    public static double SlowestCallMilliseconds { get; private set; }

    /// <summary>The time the main thread spent compiling code for the first time during the frame.</summary>
    public static double JitMilliseconds { get; private set; }

    /// <summary>The oldest generation that a collection reached during the frame, or -1 for none.</summary>
    public static int CollectedGeneration { get; private set; } = -1;

    public static double Milliseconds(FrameStep step) => StepMilliseconds[(int)step];

    public static double Total
    {
        get
        {
            var total = 0.0;
            foreach (var milliseconds in StepMilliseconds)
                total += milliseconds;
            return total;
        }
    }

    /// <summary>The last frame's steps, slowest call, compiling and collections, for a report.</summary>
    public static string Describe()
    {
        var collection = CollectedGeneration >= 0 ? $"; a collection of generation {CollectedGeneration}" : "";
        return $"{DescribeSteps()}; slowest {DescribeSlowestCall()} {SlowestCallMilliseconds:0.0} ms; "
            + $"compiling {JitMilliseconds:0.0} ms{collection}";
    }

    /// <summary>The steps that took a millisecond or more, longest first.</summary>
    static string DescribeSteps()
    {
        const double Notable = 1;
        var steps = Enum.GetValues<FrameStep>();
        Array.Sort(steps, static (a, b) => Milliseconds(b).CompareTo(Milliseconds(a)));
        return string.Join(", ", Array.FindAll(steps, static step => Milliseconds(step) >= Notable)
            .Select(static step => $"{step} {Milliseconds(step):0.0}"));
    }

    /// <summary>Who made the slowest call, and in which step.</summary>
    static string DescribeSlowestCall() => slowest switch
    {
        null => "nothing",
        Component component => $"{component.GetType().Name} in {slowestStep}",
        Delegate call => $"{call.Method.DeclaringType?.Name}.{call.Method.Name} in {slowestStep}",
        var other => $"{other} in {slowestStep}",
    };

    internal static void BeginFrame()
    {
        if (!IsOn)
            return;

        Array.Clear(StepMilliseconds);
        (slowest, SlowestCallMilliseconds, depth, current) = (null, 0, 0, FrameStep.Begin);
        for (var generation = 0; generation < CollectionsAtStart.Length; generation++)
            CollectionsAtStart[generation] = GC.CollectionCount(generation);
        jitAtStart = JitInfo.GetCompilationTime(currentThread: true);
        stepBegan = Stopwatch.GetTimestamp();
    }

    internal static void EndStep(FrameStep step)
    {
        if (!IsOn)
            return;

        var now = Stopwatch.GetTimestamp();
        StepMilliseconds[(int)step] += Stopwatch.GetElapsedTime(stepBegan, now).TotalMilliseconds;
        stepBegan = now;
        current = step + 1;
        if (step != FrameStep.End)
            return;

        JitMilliseconds = (JitInfo.GetCompilationTime(currentThread: true) - jitAtStart).TotalMilliseconds;
        CollectedGeneration = -1;
        for (var generation = 0; generation < CollectionsAtStart.Length; generation++)
        {
            if (GC.CollectionCount(generation) != CollectionsAtStart[generation])
                CollectedGeneration = generation;
        }
    }

    /// <returns>The moment the call began, or 0 when nothing is being measured.</returns>
    internal static long BeginCall()
    {
        if (!IsOn)
            return 0;

        depth++;
        return Stopwatch.GetTimestamp();
    }

    internal static void EndCall(long began, object? subject)
    {
        if (began == 0)
            return;

        // Calls made inside another call count as part of it.
        if (--depth > 0)
            return;

        var milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (milliseconds > SlowestCallMilliseconds)
            (slowest, SlowestCallMilliseconds, slowestStep) = (subject, milliseconds, current);
    }
}
