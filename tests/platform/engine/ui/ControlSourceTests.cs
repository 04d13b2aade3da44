/*
 * Checks how keys, the mouse and the on-screen stick become named controls. The constructor puts a
 * MouseLook on the canvas for all tests, and each test adds the sources it needs. Input is fed in
 * first, and Controls is read after GameLoop.Step has passed it on.
 */
namespace LoneIsle.Platform.Tests;

public sealed class ControlSourceTests : UiTest
{
    public ControlSourceTests() => Canvas.Add(new MouseLook("LookX", "LookY", new Vector2(0.5f, 1)));

    [Fact]
    public void A_key_that_is_already_down_does_not_press_a_control_that_appears()
    {
        var enter = Canvas.AddChild("Enter").Add(new ButtonSource("Enter", Key.E)).Owner;
        var leave = Canvas.AddChild("Leave").Add(new ButtonSource("Leave", Key.E)).Owner;
        leave.Shown = false;

        Input.Press(Key.E);
        GameLoop.Step();
        Assert.Equal((true, false), (Controls.WentDown("Enter"), Controls.IsHeld("Leave")));

        (enter.Shown, leave.Shown) = (false, true);
        // The key stays down all this time: the hidden source lets go of its control, and the one
        // that has just appeared must wait for a new press.
        Run(0.2f, () => Assert.False(Controls.IsHeld("Enter") || Controls.IsHeld("Leave")));
        Input.Release(Key.E);
        Input.Press(Key.E);
        GameLoop.Step();
        GameLoop.Step();
        Assert.True(Controls.WentDown("Leave"));
    }

    [Fact]
    public void A_free_pointer_presses_what_it_is_over_and_neither_fires_nor_looks()
    {
        Canvas.Add(new ButtonSource("Fire", Key.MouseLeft));
        Box(Canvas, 0, 0, 100, 100).Add<UiButton>().Owner.Add(new ButtonSource("Reload"));
        Input.Pointer = new Vector2(50, 50);
        // While Tab is down the pointer is free, so the mouse button presses the Reload box under
        // it, Fire stays up and the movement of 10 turns nothing.
        Input.Press(Key.Tab);
        Input.Press(Key.MouseLeft);
        Input.MoveMouse(new Vector2(10, 0));
        GameLoop.Step();
        Assert.Equal((false, false, true, 0), State());

        // The pointer is captured again with the mouse button still down. That old press must not
        // fire; only the release and new press below do.
        Input.Release(Key.Tab);
        GameLoop.Step();
        Assert.Equal((true, false, false, 0), State());

        Input.Release(Key.MouseLeft);
        GameLoop.Step();
        Input.Press(Key.MouseLeft);
        GameLoop.Step();
        Assert.Equal((true, true, false, 0), State());

        static (bool, bool, bool, float) State() =>
            (Input.PointerCaptured, Controls.IsHeld("Fire"), Controls.IsHeld("Reload"), Controls.Axis("LookX"));
    }

    [Theory]
    [InlineData(1 / 15f)]
    [InlineData(1 / 144f)]
    public void The_same_travel_turns_as_far_at_any_frame_rate(float frameTime)
    {
        Input.MoveMouse(new Vector2(10, -4));
        GameLoop.Step(frameTime);
        // The axis is a speed, so it is multiplied by the frame time to get the travel: 10 * 0.5 =
        // 5 across and -4 * 1 = -4 upright. At 1/15 s the axis itself reads 75.
        AssertNear(new Vector3(5, -4, 0), new Vector3(Controls.Axis("LookX"), Controls.Axis("LookY"), 0) * frameTime);
    }

    [Fact]
    public void The_stick_is_no_longer_on_a_diagonal_and_rests_behind_a_dialog()
    {
        Canvas.Add(new StickSource("X", "Y"));
        Input.Press(Key.W);
        Input.Press(Key.A);
        GameLoop.Step();
        // Both keys together give a vector of length 1, about 0.71 on each axis, and not 1 on
        // each.
        AssertNear(new Vector3(-1, 1, 0).Unit(), new Vector3(Controls.Axis("X"), Controls.Axis("Y"), 0));

        // W and A are still down, so it is the dialog that brings the stick to rest and frees the
        // pointer.
        Canvas.AddChild("Dialog").Add<UiDialog>();
        GameLoop.Step();
        Assert.Equal((0, false), (Controls.Axis("Y"), Input.PointerCaptured));
    }
}
