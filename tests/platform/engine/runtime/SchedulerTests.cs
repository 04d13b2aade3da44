/*
 * Checks when routines and delayed calls run, and what ends them early. A Probe serves as the
 * component that owns them, and what runs adds a word to the shared list, so the order and number
 * of entries are the result.
 */
namespace LoneIsle.Platform.Tests;

public sealed class SchedulerTests : EngineTest
{
    readonly List<string> done = [];

    [Theory]
    [InlineData("left alone", "begun routine delayed")]
    [InlineData("disabled", "begun routine delayed")]
    [InlineData("hidden", "begun delayed")]
    [InlineData("hidden for a moment", "begun delayed")]
    [InlineData("cancelled", "begun routine")]
    [InlineData("destroyed", "begun")]
    [InlineData("paused", "begun")]
    public void Routines_end_with_hiding_and_delayed_calls_only_with_the_object(string fate, string expected)
    {
        var parent = new SceneObject("Parent");
        var component = parent.AddChild("Child").Add<Probe>();
        component.StartRoutine(Steps());
        component.After(1, Delayed);

        component.Enabled = fate != "disabled";
        // A fate that starts with "hidden" hides the parent here, and the next line shows it again
        // unless the fate is exactly "hidden". The component sits on the child, so hiding has to
        // work down from the parent.
        parent.Shown = !fate.StartsWith("hidden");
        parent.Shown = fate != "hidden";
        Clock.Scale = fate == "paused" ? 0 : 1;
        if (fate == "cancelled")
            component.CancelDelayed(Delayed);
        if (fate == "destroyed")
            parent.Destroy();
        // Stops just short of the second that both wait for, so the single step after it must
        // bring them due.
        Run(0.97f);
        Assert.Equal(["begun"], done);
        GameLoop.Step();

        Assert.Equal(expected, string.Join(' ', done));
    }

    [Fact]
    public void A_repeating_call_does_not_drift_and_can_cancel_itself()
    {
        var component = new SceneObject("Timer").Add<Probe>();
        var lastCallAt = 0f;
        component.Every(0.25f, firstDelay: 0.25f, action: () =>
        {
            lastCallAt = Clock.Time;
            done.Add("tick");
            if (done.Count == 40)
                component.CancelDelayed();
        });

        Run(12);

        // 40 calls at 0.25 end at 10. A quarter second is 7.5 frames, so counting each wait from
        // the frame of the last call would take 8 frames a time and end near 10.7. Running on to
        // 12 shows that the cancelling held.
        Assert.Equal(10, lastCallAt, 0.001f);
    }

    void Delayed() => done.Add("delayed");

    IEnumerator<Wait> Steps()
    {
        done.Add("begun");
        yield return Wait.Seconds(1);
        done.Add("routine");
    }
}
