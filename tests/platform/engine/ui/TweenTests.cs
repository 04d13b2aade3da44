/*
 * Checks that tweens end where they should when they are completed early, overlapped, paused or
 * robbed of their target. Each test starts tweens on one or both of the objects made in the
 * constructor, lets time pass with Run and reads the objects' transforms or the value reported.
 */
namespace LoneIsle.Platform.Tests;

public sealed class TweenTests : EngineTest
{
    readonly SceneObject first;
    readonly SceneObject second;

    public TweenTests() => (first, second) = (new SceneObject("First"), new SceneObject("Second"));

    [Fact]
    public void Completing_lands_one_target_exactly_and_leaves_the_others_under_way()
    {
        var arrivals = 0;
        Tweens.MoveBy(first, Vector3.Down * 300, 1).Then(() => arrivals++);
        Tweens.Scale(second, Vector3.Zero, 1);
        Run(0.3f);

        Tweens.Complete(first);
        Assert.Equal(Vector3.Down * 300, first.LocalPosition);
        Assert.InRange(second.LocalScale.X, 0.1f, 0.9f);

        Tweens.MoveBy(first, Vector3.Up * 300, 1);
        Tweens.CompleteAll();
        Run(1);
        // The move up cancels the move down. The count is still 1, so completing early calls Then
        // once and the later frames do not repeat it.
        Assert.Equal((Vector3.Zero, Vector3.Zero, 1), (first.LocalPosition, second.LocalScale, arrivals));
    }

    [Fact]
    public void Pulses_in_quick_succession_return_to_the_size_they_began_at()
    {
        Tweens.Pulse(first, 1.5f, 0.4f);
        Run(0.1f);
        Assert.True(first.LocalScale.X > 1.3f);

        // The first pulse is still under way at a scale above 1.3. A second one that took this as
        // its resting size would never come back to 1.
        Tweens.Pulse(first, 1.5f, 0.4f);
        Run(0.5f);
        Assert.Equal(Vector3.One, first.LocalScale);
    }

    [Fact]
    public void A_tween_waits_out_a_pause_and_ends_with_its_target()
    {
        var value = 0f;
        Tweens.Value(first, 0, 1, 1, reached => value = reached);
        Clock.Scale = 0;
        Run(2);
        // The target dies during the pause, so nothing may move the value from 0 once the clock
        // runs again.
        first.Destroy();
        GameLoop.Step();
        Clock.Scale = 1;
        Run(2);
        Assert.Equal(0, value);
    }
}
