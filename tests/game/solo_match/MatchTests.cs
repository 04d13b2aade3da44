/*
 * Plays the solo match through its stages: the wait, the flight and jump, the shrinking circle,
 * airdrop and bombs, pause, and the win with its reward. Tests reach a stage with the inherited
 * Board or Land, then write timers, counts and positions straight into the live match so that
 * minutes of play are skipped. Waiting is what advances the game, so a value set on Match shows
 * its effect only after a Wait, Tap or WaitUntil. The last two tests hand the controls to the
 * autopilot instead.
 */
using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public class MatchTests : TestGame
{
    static DuQuanTrigger Circle => DuQuanTrigger.Instance;

    static float CircleScale => Circle.Owner.LocalScale.X;

    [Fact]
    public void The_wait_leads_to_the_plane_which_drops_even_a_player_who_never_jumps()
    {
        Scenes.Load(SceneNames.SoloWait);
        Wait(4);
        Assert.Equal(WaitArea.Layout.WaitPoints.Count, Stage.AllTagged(Tags.Enemy).Count());
        WaitUntil(() => Scenes.IsActive(SceneNames.SoloMatch), seconds: 28);

        WaitUntil(() => Hud.leaveButton.Owner.Shown, seconds: 30);
        Wait(10);
        Assert.InRange(Stage.All.Count(found => found.Has<DownCreatOffline>(out _)), 10, 15);
        // No key has been pressed since the scene loaded, so isLeave can only come from the plane
        // putting the player out by itself.
        WaitUntil(() => Match.isLeave, seconds: 120);
    }

    [Fact]
    public void A_jump_glides_to_the_ground_in_about_half_a_minute_and_starts_the_match()
    {
        Board();
        WaitUntil(() => Match.playerPos!.Position.FlatDistanceTo(Island.Centre) < 1100, seconds: 90);
        Tap(Key.Space);
        var jumpedAt = Clock.Time;
        WaitUntil(() => Match.isBegin, seconds: 40);
        Wait(0.1f);
        // The wait above allows 40 seconds, more than the 35 accepted here, so a glide that is a
        // little too slow fails on its measured time.
        Assert.InRange(Clock.Time - jumpedAt, 20, 35);
        Assert.True(Circle.Owner.Shown && SafeArea.Instance.Ring.Shown && PhysicsWorld.Gravity.Y < 0);
    }

    /// <summary>
    /// The rows fall on both sides of the point where shrinking begins: at 71 alive the circle
    /// holds still, at 70 it loses 0.025 a second. With 45 alive, the two seconds of waiting take 2
    /// × 0.035 = 0.07 off the scale.
    /// </summary>
    [Theory]
    [InlineData(71, 0, 2, 1)]
    [InlineData(70, 0.025f, 2, 1)]
    [InlineData(45, 0.035f, 1.5f, 1)]
    [InlineData(9, 0.055f, 0.2f, 4)]
    public void The_circle_shrinks_by_the_alive_count(int alive, float perSecond, float nextScale, float damage)
    {
        Land();
        var before = CircleScale;
        Match.AliveCount = alive;
        Wait(2);
        Assert.Equal(before - 2 * perSecond, CircleScale, 0.002f);
        Assert.Equal((nextScale, damage), (SafeArea.Instance.Owner.LocalScale.X, Circle.damage));
        Assert.Equal(perSecond > 0, Hud.poisonText.Shown);
    }

    [Fact]
    public void The_wall_poisons_whoever_it_passes()
    {
        Land();
        // The wall is brought to the player by shrinking the circle to almost nothing, which
        // spares the test the wait for it to close in.
        Circle.Owner.LocalScale = new Vector3(0.01f);
        Wait(2.5f);
        Assert.Equal((97, true), (Player.Hp, Hud.inPosion.Owner.Shown));
    }

    [Fact]
    public void An_airdrop_falls_and_opens_into_four_items_and_bombs_follow_their_warning()
    {
        Land();
        Match.gameTimer = 180;
        Wait(0.2f);
        var crate = ParadropCanvas.Instance.target!;
        var point = crate.Get<AirdropCrate>().moveTo!.Value;
        // The positions are compared exactly, so the crate has to finish on moveTo itself;
        // stopping just short of it would run out the 90 seconds.
        WaitUntil(() => crate.Position == point, seconds: 90);
        Player.isVip = true;
        Player.Owner.Position = point + Vector3.Up * 0.2f;
        Wait(0.3f);
        Assert.False(crate.Exists());
        Assert.Equal(4, Stage.All.Count(found => found.Has<PlantReset>(out _)));

        // From this timer value the warning must stand alone for 9 seconds, and the bomb must
        // appear within the 2 seconds after that.
        Match.Bombing.bombTimer = 230;
        Wait(9);
        Assert.True(Hud.bombText.Owner.Shown && Stage.FindNamed(MatchProps.SoloBomb.Name) is null);
        WaitUntil(() => Stage.FindNamed(MatchProps.SoloBomb.Name) is not null, seconds: 2);
    }

    [Fact]
    public void Pause_stops_everything()
    {
        Land();
        // At 70 alive the circle is shrinking, so an unchanged scale during the pause means
        // something, and it can be seen to shrink again afterwards.
        Match.AliveCount = 70;
        Tap(Key.Escape);
        var frozen = (CircleScale, Match.gameTimer, Player.Owner.Position);
        Hold(3, Key.W);
        Assert.Equal(frozen, (CircleScale, Match.gameTimer, Player.Owner.Position));

        Tap(Key.Escape);
        Assert.True(CircleScale < frozen.CircleScale);
    }

    [Fact]
    public void Two_deaths_in_one_frame_still_win_and_the_reward_is_banked_once()
    {
        Land();
        Enemy[] last = [Patrolling(Vector3.Forward * 9), Patrolling(Vector3.Right * 9)];
        // The count of 2 leaves room for one opponent, yet two bots die before the next frame. The
        // win must be recognised although there is one death more than the count allows for.
        Match.AliveCount = 2;
        foreach (var bot in last)
        {
            // Naming the player as the source of the blow is what credits him with both kills,
            // which CareerKills checks at the end.
            bot.hurtTarget = Player.Owner;
            bot.TakeDamage(100);
        }

        WaitUntil(() => Hud.deathPanel.Shown, seconds: 3);
        Assert.Equal(Localization.Lookup("isFirst"), Hud.EndTips.Visible);
        GamePangeViewod.Instance.InListiVideotmEarded("");
        Match.Commands.ToMenu();
        Match.Commands.ToMenu();
        // 218 is twice 109, and 109 = 99 + 5 × 2 is the gold of a win with two kills by the
        // formula in the autopilot's match below. The second ToMenu must add nothing to it.
        Assert.Equal((218, 218), (Settings.Money.Get(), Settings.CareerGold.Get()));
        Assert.Equal((1, 2), (Settings.CareerWins.Get(), Settings.CareerKills.Get()));
    }

    /// <summary>
    /// A mount lands only on the ground: one that comes down on a car's roof stays up there until it is flown off. The
    /// autopilot, which coasts down onto its mark with no key held, once sat on a roof for the rest of the match.
    /// </summary>
    [Fact]
    public void The_autopilot_flies_its_mount_off_a_car_that_it_comes_down_on_and_lands()
    {
        const float Parking = 40;
        Board();
        var pilot = new Autopilot(online: false);
        var car = Stage.All.Select(found => found.Find<CarControllOffline>()).First(found => found is not null)!;
        var (parked, heldUp) = (false, false);
        WaitUntil(
            () =>
            {
                // The pilot is stepped inside the condition, so it acts each time WaitUntil asks;
                // the same call also parks the car and watches the mount.
                pilot.Step();
                if (!Player.Exists())
                    return false;

                var feet = Player.Owner.Position;
                var height = feet.Y - Island.GroundAt(feet).Y;
                // The car is put down only once the pilot has let go of W and coasts below 40, too
                // late for it to have planned its descent around the car.
                if (!parked && Match is { isLeave: true, isFly: true } && !Input.IsHeld(Key.W) && height < Parking)
                {
                    car.Owner.Place(Island.GroundAt(feet), Player.Owner.Rotation);
                    parked = true;
                }

                // A mount that has stopped falling while still more than 1 above the ground is
                // resting on something, here the roof.
                heldUp |= parked && Player.curSummon.Exists()
                    && Player.curSummon.Get<PhysicsBody>().Velocity.Y > -0.1f && height > 1;
                return Match.isBegin;
            },
            seconds: 150);

        // Without both flags the test could pass on an ordinary landing that never touched the
        // car.
        Assert.True(parked && heldUp, $"parked {parked}, held up on the roof {heldUp}");
        Assert.InRange(Player.Owner.Position.FlatDistanceTo(car.Owner.Position), 0, 10);
    }

    /// <summary>
    /// Seeds 2 to 9 are played one at a time, and only until a match is won or a run is not sound.
    /// First throws if neither happens in the eight.
    /// </summary>
    [Fact]
    public void The_autopilot_wins_a_whole_match()
    {
        // Any change to the rules deals every seed a new match, and about half of all matches are lost.
        var run = Enumerable.Range(2, 8).Select(seed => SoloRun.Play(seed)).First(run => run.Outcome == "won" || !run.IsSound());
        Assert.Equal(("won", 1, 99 + 5 * run.Kills), (run.Outcome, run.Place, run.Gold));
    }
}
