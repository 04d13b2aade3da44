/*
 * Drives the player with simulated keys and mouse, then checks where he, his camera and his mount
 * end up. xUnit builds a new instance for each case, so the constructor's Land gives every case a
 * player who has just come down. A test gives input, lets frames pass with Wait, Hold or
 * WaitUntil, and reads the state of Player and PlayerCamera. Since both are shared statics, a
 * value to compare with has to be read before the input that changes it.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class MovementTests : TestGame
{
    public MovementTests() => Land();

    static Vector3 Position => Player.Owner.Position;

    /// <summary>
    /// The last two numbers are the offset expected after one second. Against the plain run of 7,
    /// Shift gives 1.8 times, the C stance half and the Z stance a quarter.
    /// </summary>
    [Theory]
    [InlineData(null, Key.W, 0, 7)]
    [InlineData(null, Key.D, 7, 0)]
    [InlineData(null, Key.Shift, 0, 12.6f)]
    [InlineData(Key.C, Key.W, 0, 3.5f)]
    [InlineData(Key.Z, Key.S, 0, -1.75f)]
    public void A_second_of_a_key_moves_the_player_at_the_pace_of_the_stance(Key? stance, Key key, float x, float z)
    {
        if (stance is { } toggle)
            Tap(toggle);
        // Taken after the stance key, so that only the second of walking is measured.
        var start = Position;
        Hold(1, key);
        Assert.InRange((Position - start).FlatDistanceTo(new Vector3(x, 0, z)), 0, 0.5f);
    }

    [Fact]
    public void Auto_run_puts_the_gun_away_until_a_sideways_key_ends_it()
    {
        Arm(7);
        Tap(Key.X);
        // A backward key must leave auto-run on, so S is held before the state is checked; only
        // the sideways key further down may end it.
        Hold(0.3f, Key.S);
        Assert.True(Player.isAutoMove && !Player.canShoot && Player.Rig.BackWapons[7].Shown);

        Tap(Key.A);
        Wait(1);
        Assert.True(!Player.isAutoMove && Player.canShoot && Player.Rig.weapons[7].Shown);
    }

    /// <summary>
    /// A big turn of the mouse while running, whether a key is held or auto-run is on: within a fraction of a second the
    /// run goes where the camera now looks.
    /// </summary>
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Shift)]
    [InlineData(Key.X)]
    public void A_run_follows_a_big_turn_of_the_mouse(Key key)
    {
        // 40 frames of 34 pixels make 1360 pixels, which at 0.12 degrees each turn the view by
        // about 163 degrees. That is a big turn, yet short of the half turn at which left and
        // right could no longer be told apart.
        const int TurningFrames = 40;
        const float TurnPixels = 34;
        // X switches auto-run on with one tap, while the other keys work only as long as they are
        // down.
        if (key == Key.X)
            Tap(key);
        else
            Input.Press(key);
        Wait(0.5f);
        for (var frame = 0; frame < TurningFrames; frame++)
        {
            Input.MoveMouse(new Vector2(TurnPixels, 0));
            Wait();
        }

        // This is the time allowed for the run to come round; the heading is measured only over
        // the half second after it.
        Wait(0.3f);
        var (start, looking) = (Position, PlayerCamera.Instance.Owner.Rotation.Yaw());
        Wait(0.5f);
        Input.Release(key);
        Assert.InRange(Maths.TurnBetween(0, looking), 150, 175);
        Assert.Equal(0, Maths.TurnBetween(looking, (Position - start).Heading()), 2f);
    }

    [Fact]
    public void Jump_stands_a_crouching_player_up_and_then_jumps()
    {
        var ground = Position.Y;
        Tap(Key.C);
        Wait(0.5f);
        Tap(Key.Space);
        Wait(0.3f);
        // The first Space may only end the crouch, so he must still be within 0.1 of the ground
        // here.
        Assert.True(!Player.isCrouch && Position.Y < ground + 0.1f);

        Tap(Key.Space);
        WaitUntil(() => Position.Y > ground + 1, seconds: 0.6f);
        WaitUntil(() => Player.player.IsGrounded, seconds: 1);
    }

    [Fact]
    public void The_mouse_turns_equally_on_both_axes_and_the_body_follows()
    {
        var view = PlayerCamera.Instance.Owner;
        Input.MoveMouse(new Vector2(100, -100));
        Wait(0.5f);
        // 100 pixels turn the view by 12 degrees on either axis, which is 0.12 a pixel.
        Assert.InRange(view.Rotation.Angles().DistanceTo(new Vector3(12, 12, 0)), 0, 0.1f);
        Assert.Equal(12, Player.Owner.Rotation.Yaw(), 0.2f);
    }

    [Fact]
    public void Looking_around_leaves_the_body_still_and_swings_back()
    {
        Input.Press(Key.Alt);
        Wait(0.1f);
        Input.MoveMouse(new Vector2(150, 0));
        Wait(0.5f);
        // While Alt is held a pixel turns the view by 0.48 degrees, so 150 pixels make 72, and the
        // body must not follow.
        Assert.Equal(72, PlayerCamera.Instance.Owner.Rotation.Yaw(), 1f);
        Assert.Equal(0, Player.Owner.Rotation.Yaw(), 0.2f);

        Input.Release(Key.Alt);
        Wait(1);
        Assert.Equal(0, Player.Owner.Rotation.Yaw(), 2f);
    }

    [Fact]
    public void The_camera_stays_above_the_ground_and_returns_when_the_way_is_clear()
    {
        var camera = PlayerCamera.Instance;
        Input.MoveMouse(new Vector2(0, 400));
        for (var frame = 0; frame < 20; frame++)
        {
            // Checked on every frame, because a camera that dips under the ground for a moment
            // would look right again by the end.
            Wait();
            Assert.True(camera.Owner.Position.Y > Island.GroundAt(camera.Owner.Position).Y);
        }

        Assert.InRange(camera.distance, 2, 5.5f);
        Input.MoveMouse(new Vector2(0, -250));
        Wait(1);
        Assert.Equal(PlayerCamera.FootDistance, camera.distance, 0.05f);
    }

    [Fact]
    public void A_mount_comes_only_to_empty_hands_and_sets_its_rider_down_again()
    {
        Arm(7);
        Tap(Key.Q);
        // The gun is still in hand here, so Q must do nothing; the tap on One puts it away before
        // the next try.
        Assert.Null(Player.curSummon);

        var start = Position;
        Tap(Key.One);
        Tap(Key.Q);
        Hold(3, Key.W);
        Assert.True(Position.Y > start.Y + 10 && Position.Z > start.Z + 20, $"At {Position - start}");

        WaitUntil(() => !Player.curSummon.Exists(), seconds: 60);
        Assert.True(Player.player.IsGrounded && Player.Owner.Parent is null);
        // He hung below the mount in the scene, so leaving it must give him back his own scale.
        Assert.Equal(1.2f, Player.Owner.Scale.X, 0.001f);
        Tap(Key.Q);
        Assert.False(Player.curSummon.Exists());
    }

    [Fact]
    public void A_beast_calls_out_in_flight_and_falls_silent_with_its_mount()
    {
        // The index found in Mounts.All is used on MountTemplates.All, so both lists must keep the
        // same order.
        var beast = Mounts.All.ToList().FindIndex(mount => mount.Name == "Dragon");
        var mount = MountTemplates.All[beast].Create(Position + Vector3.Up * 1000);
        var voice = mount.Child("Voice").Get<SoundSource>();
        var hasCalled = false;
        void Listen(SoundSource source, Sound sound, float volume) => hasCalled |= source == voice;
        SoundSource.Played += Listen;
        Wait(15);
        // The event is static and would go on calling this listener after the test.
        SoundSource.Played -= Listen;
        Assert.True(hasCalled);

        mount.Get<SoundSource>().Enabled = false;
        WaitUntil(() => !voice.Enabled);
    }
}
