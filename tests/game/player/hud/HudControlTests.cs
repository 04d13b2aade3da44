/*
 * Works the HUD of a running match by keys, mouse moves and clicks on named controls, and checks
 * that they reach the camera, the clock, the settings and the player. Each test brings the player
 * down itself instead of leaving it to a constructor, because one case has to begin aboard the
 * plane. Pausing shows as a Clock.Scale of 0 and a pointer that is no longer captured.
 */
namespace LoneIsle.Game.Tests;

/// <summary>The HUD's controls in a running solo match, worked by keys and mouse.</summary>
public sealed class HudControlTests : TestGame
{
    const int Rifle = 7;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mouse_turns_the_view_equally_on_both_axes(bool aboardThePlane)
    {
        if (aboardThePlane)
            Scenes.Load(SceneNames.SoloMatch);
        else
            Land();
        Wait(0.2f);

        var camera = PlayerCamera.Instance;
        // Only the change counts, as the view may start at another angle aboard the plane than on
        // the ground.
        var (yaw, pitch) = (camera.x, camera.y);
        Input.MoveMouse(new Vector2(100, 100));
        Wait();
        Assert.Equal(12, camera.x - yaw, 2);
        Assert.Equal(12, camera.y - pitch, 2);
    }

    [Fact]
    public void Escape_closes_the_map_before_it_pauses_and_a_paused_game_takes_no_keys()
    {
        Land();
        Tap(Key.M);
        Assert.Equal((true, false), (Hud.bigMap.Shown, Hud.miniMap.Shown));
        Tap(Key.Escape);
        Assert.Equal((false, false), (Hud.bigMap.Shown, Hud.pausePanel.Shown));

        Tap(Key.Escape);
        // Pressed during the pause, so a crouch here would mean that the paused game still takes
        // keys.
        Tap(Key.C);
        Assert.Equal((0, false, false), (Clock.Scale, Input.PointerCaptured, Player.isCrouch));
        Tap(Key.Escape);
        Assert.Equal((1, true), (Clock.Scale, Input.PointerCaptured));
    }

    [Fact]
    public void Clicks_on_the_HUD_work_its_controls_and_never_the_gun()
    {
        Land();
        Arm(Rifle);
        var loaded = Player.Drawn.realUseBullet;

        // Holding Tab frees the pointer for the HUD. It can be let go once the pause panel is
        // open, which keeps the pointer free by itself.
        Input.Press(Key.Tab);
        Click("Crouch");
        Click("Pause");
        Input.Release(Key.Tab);
        Click("PauseResume");
        Wait(0.5f);
        Assert.Equal((true, 1, loaded), (Player.isCrouch, Clock.Scale, Player.Drawn.realUseBullet));
    }

    [Fact]
    public void The_pause_panels_options_reach_the_camera_the_speakers_and_the_player()
    {
        Land();
        Tap(Key.Escape);
        Wait(0.3f);
        // PauseSound is clicked twice and so ends up on again, while PauseMusic is clicked once
        // and ends up off; hence the volumes of 1 and 0 below.
        foreach (var control in (string[])["Sensitivity", "PauseMusic", "PauseSound", "PauseSound", "PauseAutoFire"])
            Click(control);

        var halfway = (Hud.linMin.Min + Hud.linMin.Max) / 2;
        Assert.Equal(halfway, PlayerCamera.Instance.lingMin, 2);
        Assert.Equal(halfway, Settings.LookSensitivity.Get(), 2);
        Assert.Equal(0, Match.Owner.Get<SoundSource>().Volume);
        Assert.Equal(1, AudioClipManager.Instance.Owner.Get<SoundSource>().Volume);
        Assert.Equal((true, false), (Player.ifAutoFire, Hud.ToggleOff.Enabled));
    }

    [Fact]
    public void The_auto_fire_switch_shows_what_the_new_player_really_does()
    {
        Land();
        Hud.autoFire.IsOn = true;
        // Opening the panel must set the switch back to the player's real state, which is off,
        // although it was turned on just before.
        Tap(Key.Escape);
        Assert.Equal((false, true), (Hud.autoFire.IsOn, Hud.ToggleOff.Enabled));
    }

    [Fact]
    public void The_host_hears_once_of_each_panel_however_often_it_is_shown()
    {
        Land();
        var host = new ListeningHost();
        SendToAndroid.Instance.Host = host;
        for (var repeat = 0; repeat < 2; repeat++)
        {
            Hud.SetPausePanelOn();
            Hud.SetDeathpanel();
        }

        // The instance is shared and would otherwise keep sending to this test's host.
        SendToAndroid.Instance.Host = null;
        Assert.Equal([SendToAndroid.PauseScene, SendToAndroid.MissionCompleteScene], host.Heard);
    }

    sealed class ListeningHost : INativeHost
    {
        public List<int> Heard { get; } = [];

        public void HostSendToAndroidWithItemInfo(int item) => Heard.Add(item);

        public void HostSendToAndroidWithStatisticInfo(int kill, int headshoots) { }

        public void HostSendToAndroidWithStringInfo(string urlstr) { }
    }
}
