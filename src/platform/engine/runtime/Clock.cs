namespace LoneIsle.Engine;

/// <summary>The game's time, in seconds. It moves only when the loop is stepped.</summary>
public static class Clock
{
    public const float PhysicsStepTime = 0.02f;
    public const float NominalFrameTime = 1 / 30f;
    public const float LongestFrameTime = 1 / 3f;

    // Summed frame times miss round figures by a hair.
    const double Slack = 1e-5;

    static double physicsTime;
    static float frameTime;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    public static float Time => (float)ExactTime;

    /// <summary>Game time since the last frame, or the length of the step while in a physics step.</summary>
    public static float FrameTime => InPhysicsStep ? PhysicsStepTime : frameTime;

    /// <summary>Time since the start, whatever the scale.</summary>
    public static double UnscaledTime { get; private set; }

    public static float UnscaledFrameTime { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far the frame's time lies beyond the last physics step, in steps: from 0 to 1.</summary>
    public static float PhysicsLead => Maths.Clamp01((float)(ExactTime - physicsTime) / PhysicsStepTime);

    internal static double ExactTime { get; private set; }

    internal static bool HasReached(double time) => ExactTime + Slack >= time;

    internal static void BeginFrame(float elapsed)
    {
        UnscaledFrameTime = Math.Clamp(elapsed, 0, LongestFrameTime);
        UnscaledTime += UnscaledFrameTime;
        frameTime = UnscaledFrameTime * Scale;
        ExactTime += frameTime;
        FrameCount++;
    }

    /// <summary>Enters the next physics step if one is due in this frame.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = HasReached(physicsTime + PhysicsStepTime);
        if (InPhysicsStep)
            physicsTime += PhysicsStepTime;
        return InPhysicsStep;
    }

    internal static void Reset()
    {
        ExactTime = UnscaledTime = physicsTime = 0;
        frameTime = UnscaledFrameTime = 0;
        FrameCount = 0;
        Scale = 1;
    }
}
