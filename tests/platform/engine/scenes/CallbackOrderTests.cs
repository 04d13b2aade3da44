/*
 * Checks what happens inside GameLoop.Step: the order of component callbacks, mail, delayed
 * actions and drawing, and how scene loads, exceptions and physics fit in. The nested Recorder
 * writes entries such as "a.start" into a list it shares with the test, which then compares that
 * log with the expected one. Frames advance only when a test steps them, so objects and scenes are
 * set up first and the log is read after.
 */
namespace LoneIsle.Platform.Tests;

public sealed class CallbackOrderTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void A_frame_runs_in_the_promised_order()
    {
        var recorder = new SceneObject("a").Add(new Recorder(calls));
        recorder.After(0, () => calls.Add("delayed"));
        Mailbox.Post(() => calls.Add("mail"));
        // Destroying before the frame shows that removal is put off: the object still starts,
        // steps and draws its whole frame, and a.disable and a.destroy come after draw.
        recorder.Owner.Destroy();

        // Physics runs 50 steps to the second, 0.02 s each, so 0.045 s holds two whole steps and
        // the log has a.step twice.
        GameLoop.Step(0.045f, () => calls.Add("draw"));

        Assert.Equal(
            "a.wake a.enable mail a.start a.step a.step a.frame delayed a.late draw a.disable a.destroy",
            string.Join(' ', calls));
        Assert.False(recorder.Exists());
    }

    [Fact]
    public void In_a_scene_all_wake_then_hear_it_is_loaded_then_start_but_the_hidden_wait()
    {
        Scenes.Add(new Scene("Match", 0, () =>
        {
            // Shown is set only after the Recorder is added, so waking has to wait until the whole
            // scene is built; otherwise the log would hold hidden.wake.
            foreach (var name in new[] { "a", "hidden", "b" })
                new SceneObject(name).Add(new Recorder(calls)).Owner.Shown = name != "hidden";
        }));
        Scenes.Load("Match");

        GameLoop.Step(0);

        Assert.StartsWith("a.wake a.enable b.wake b.enable a.loaded b.loaded a.start b.start", string.Join(' ', calls));
        Assert.DoesNotContain("hidden.wake", calls);
    }

    [Fact]
    public void A_held_load_waits_at_nine_tenths_and_then_clears_all_but_the_survivors()
    {
        var (old, survivor) = (new SceneObject("Old"), new SceneObject("Music") { OutlivesScene = true });
        Scenes.Add(new Scene("Match", 0, () => calls.Add("built"), () => calls.Add("prepared")));
        var load = Scenes.LoadInBackground("Match", held: true);

        Run(1);
        // The preparation has run but the build has not, and the old scene's object still lives
        // until the hold is lifted.
        Assert.Equal((0.9f, true, "prepared"), (load.Progress, old.Exists(), string.Join(' ', calls)));

        load.IsHeld = false;
        GameLoop.Step();
        Assert.Equal((true, false, true), (load.IsDone, old.Exists(), survivor.Exists()));
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        new SceneObject("Faulty").Add<Probe>().EachFrame = () => throw new InvalidOperationException();
        new SceneObject("a").Add(new Recorder(calls));
        ExpectedErrors = 1;

        GameLoop.Step();

        Assert.Contains("a.frame", calls);
    }

    /// <summary>
    /// Thirty frames of 1/30 s make one second, hence 50 steps. Three frames of 5 s also give only
    /// 50, so each counts for about a third of a second instead of running 250 steps.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f, 30, 50)]
    [InlineData(1 / 144f, 144, 50)]
    [InlineData(5, 3, 50)]
    public void Physics_keeps_its_own_pace_and_a_long_frame_is_cut_short(float frameTime, int frames, int steps)
    {
        new SceneObject("a").Add(new Recorder(calls));

        for (var i = 0; i < frames; i++)
            GameLoop.Step(frameTime);

        Assert.Equal(steps, calls.Count(call => call == "a.step"));
    }

    sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnSceneLoaded() => Note("loaded");

        protected override void OnStart() => Note("start");

        protected override void OnPhysicsStep() => Note("step");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        void Note(string call) => calls.Add($"{Owner.Name}.{call}");
    }
}
