/*
 * Checks that a key pressed and released between two frames still gives one down edge and one up
 * edge. Tap sends both events before the loop runs on, JumpButton turns the held space key into
 * the Jump control, and the tests read the edges per frame or per physics step.
 */
namespace LoneIsle.Platform.Tests;

public sealed class InputEdgeTests : EngineTest
{
    const string Jump = "Jump";

    [Fact]
    public void Each_tap_shorter_than_a_frame_is_down_for_one_frame_and_up_in_the_next()
    {
        Tap();
        Tap();
        var seen = "";

        // Five frames of 1/30 s: the two taps take four, one edge each, and the fifth shows that
        // nothing is left over.
        Run(5 / 30f, () => seen += Input.WentDown(Key.Space) ? "v" : Input.WentUp(Key.Space) ? "^" : ".");

        Assert.Equal("v^v^.", seen);
    }

    [Theory]
    [InlineData(0.004f)]
    [InlineData(0.1f)]
    public void Physics_steps_see_an_edge_exactly_once_at_any_frame_rate(float frameTime)
    {
        var (downs, ups) = (0, 0);
        new SceneObject("Button").Add<JumpButton>().Owner.Add<Probe>().EachStep = () =>
        {
            downs += Controls.WentDown(Jump) ? 1 : 0;
            ups += Controls.WentUp(Jump) ? 1 : 0;
        };

        Tap();
        for (var i = 0; i < 20; i++)
            GameLoop.Step(frameTime);

        Assert.Equal((1, 1), (downs, ups));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_button_comes_up_when_the_focus_goes_or_the_button_is_hidden(bool losesFocus)
    {
        var button = new SceneObject("Button").Add<JumpButton>();
        Input.Press(Key.Space);
        Run(0.2f);
        Assert.True(Controls.IsHeld(Jump));

        // True takes the focus and leaves the button shown, false the reverse. Space is never
        // released, so the up edge must come from that change.
        Input.SetFocus(!losesFocus);
        button.Owner.Shown = losesFocus;
        GameLoop.Step();

        Assert.True(Controls.WentUp(Jump));
    }

    static void Tap()
    {
        Input.Press(Key.Space);
        Input.Release(Key.Space);
    }

    sealed class JumpButton : ControlSource
    {
        protected override void Feed()
        {
            if (Input.IsHeld(Key.Space))
                Controls.Hold(Jump);
        }
    }
}
