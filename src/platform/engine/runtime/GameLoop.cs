using System.Globalization;
using Microsoft.Extensions.Logging;

namespace LoneIsle.Engine;

/// <summary>What a run of the game starts from.</summary>
public sealed record RunOptions
{
    public int Seed { get; init; }

    /// <summary>Where settings and caches are kept. Without one, settings last only for the run.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// The kind of value each key of the game holds, or null for a key it does not know. A stored value of another
    /// kind is converted when it is a plain number, and otherwise makes the file count as damaged.
    /// </summary>
    public Func<string, SettingKind?>? SettingKinds { get; init; }

    public ILogger? Logger { get; init; }

    /// <summary>The language of the player's system.</summary>
    public CultureInfo SystemCulture { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>Frames follow the wall clock and never wait for a background load, so runs do not repeat.</summary>
    public bool RealTime { get; init; }
}

/// <summary>The frame, in order. Whoever calls <see cref="Step"/> is the clock: a window, a test or a tool.</summary>
public static class GameLoop
{
    public static RunOptions Options { get; private set; } = new();

    /// <summary>Ends whatever game this process held and starts an empty one.</summary>
    public static void Start(RunOptions options)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Stage.Reset();
        Options = options;
        Log.Reset(options.Logger);
        Clock.Reset();
        Dice.Reset(options.Seed);
        Scheduler.Reset();
        PhysicsWorld.Reset();
        Mailbox.Reset();
        Assets.Reset();
        Scenes.Reset(waitsForLoads: !options.RealTime);
        Input.Reset();
        Controls.Reset();
        UiInput.Reset();
        Tweens.Reset();
        Display.Reset();
        SoundSource.Reset();
        SettingsStore.Open(options.DataFolder, options.SettingKinds);
    }

    /// <param name="elapsed">Seconds since the last frame.</param>
    /// <param name="draw">Shows the frame; left out when there is no window.</param>
    public static void Step(float elapsed = Clock.NominalFrameTime, Action? draw = null)
    {
        FrameProfile.BeginFrame();
        Clock.BeginFrame(elapsed);
        Scenes.ChangeIfDue();
        Input.BeginFrame();
        UiInput.BeginFrame();
        Controls.BeginFrame();
        Mailbox.Deliver();
        Callbacks.StartNewComponents();
        FrameProfile.EndStep(FrameStep.Begin);

        PoseSmoother.RestoreAll();
        while (Clock.NextPhysicsStep())
        {
            PoseSmoother.BeginStep();
            Callbacks.PhysicsStep.Run();
            PhysicsWorld.Step();
            Controls.EndPhysicsStep();
        }

        PoseSmoother.ShowAll();
        FrameProfile.EndStep(FrameStep.Physics);
        Callbacks.Frame.Run();
        FrameProfile.EndStep(FrameStep.Frame);
        Scheduler.Run();
        FrameProfile.EndStep(FrameStep.Scheduled);
        Guard.Run(Crowd.Step);
        FrameProfile.EndStep(FrameStep.Crowd);
        AnimationPlayer.AdvanceAll();
        FrameProfile.EndStep(FrameStep.Animation);
        Callbacks.LateFrame.Run();
        FrameProfile.EndStep(FrameStep.LateFrame);
        Tweens.Run();
        Visibility.Update();
        FrameProfile.EndStep(FrameStep.Tweens);
        draw?.Invoke();
        FrameProfile.EndStep(FrameStep.Draw);
        Stage.EndFrame();
        SettingsStore.SaveIfChanged();
        FrameProfile.EndStep(FrameStep.End);
    }
}
