/*
 * Plays out how bots spawn, hunt, shoot and die around a player who has landed in a solo match.
 * The constructor lands him with isVip set, and the test that expects him to be hurt clears it.
 * Tests then place bots relative to him, let game time run, and read the result from the match
 * counts, the kill report and the objects on the stage.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class BotTests : TestGame
{
    public BotTests()
    {
        Settings.PlayerName.Set("Robin");
        Land();
        Player.isVip = true;
    }

    static List<Enemy> Bots => GamePangeViewod.Instance.enemyList;

    [Fact]
    public void A_zone_fills_with_bots_and_loot_while_the_player_is_in_it()
    {
        var (outside, zone) = (Player.Owner.Position, Island.Layout.Zones[0]);
        Player.Owner.Position = zone.PatrolPath[0] + Vector3.Up * 0.2f;
        Wait(6);
        // Bots may die during the wait, so the fallen are added back: with 7 left and 99 alive, 7
        // + 100 - 99 gives 8 spawned.
        Assert.Equal(zone.SpawnPoints.Count, Bots.Count + 100 - Match.AliveCount);
        Assert.Equal(zone.Loot.Count, Stage.All.Count(found => found.Layer == Layers.Pickup && found.Parent is null));

        var alive = Match.AliveCount;
        Player.Owner.Position = outside;
        Wait(0.2f);
        // Leaving the zone removes its bots without counting them as dead.
        Assert.Equal((0, alive), (Bots.Count, Match.AliveCount));
    }

    /// <summary>
    /// An armed bot pressed against the player, at his side, his back or his front: its barrel keeps out of his body,
    /// pack and arms, which reach this far beyond his capsule.
    /// </summary>
    [Theory]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(0)]
    public void A_bot_pressed_against_the_player_holds_its_gun_clear_of_him(float bearing)
    {
        const float BeyondCapsule = 0.12f;
        var bot = Hunter(Rotations.FromYaw(bearing).Turn(Vector3.Forward) * 1.0f);
        // Stopped, the bot stays pressed against him instead of stepping away.
        bot.Owner.Get<NavAgent>().IsStopped = true;
        Wait(0.5f);

        var muzzle = bot.GunModel!.FindChild(MuzzleClearance.MuzzleName)!;
        var hand = bot.GunModel.Parent!.Position;
        var body = Player.Owner.Get<CharacterMover>();
        var (radius, feet) = (body.Radius * Player.Owner.Scale.Y, Player.Owner.Position);
        // The capsule's axis runs from one radius above the feet to one radius below the top, in
        // world units, hence the scale.
        var top = feet.Y + body.Height * Player.Owner.Scale.Y - radius;
        for (var share = 0f; share <= 1; share += 0.05f)
        {
            var point = Vector3.Lerp(hand, muzzle.Position, share);
            // Clamping the height gives the axis point nearest to the barrel sample, so the
            // distance is right beside the rounded ends too.
            var axis = new Vector3(feet.X, Math.Clamp(point.Y, feet.Y + radius, top), feet.Z);
            Assert.True(point.DistanceTo(axis) > radius + BeyondCapsule, $"the barrel is in the player at {share:F2}");
        }
    }

    [Fact]
    public void A_bot_that_sees_the_player_closes_in_and_hits()
    {
        var bot = Hunter(Vector3.Forward * 50);
        Player.isVip = false;
        WaitUntil(() => bot.m_state == EnemyState.Attack, seconds: 8);
        WaitUntil(() => Player.Hp < 100, seconds: 60);
        // One hit has landed, taking 20 of 100, and hurtTarget names the bot that fired it.
        Assert.Equal((80, bot.Owner), (Player.Hp, Player.hurtTarget));
    }

    [Fact]
    public void Bots_come_into_a_house_after_a_player_who_hides_there()
    {
        Player.Owner.Position = Hideout(Island.Layout.Zones[0]) + Vector3.Up * 0.2f;
        // The zone's bots start out of doors and clear of its loot, so finding the hider takes them a while.
        WaitUntil(() => Intruder() is not null, seconds: 240);
    }

    [Fact]
    public void When_too_many_hunt_the_player_the_rest_flee_or_turn_on_each_other()
    {
        // Eight bots in a row 45 ahead, 4 apart, from x = -14 to 14.
        var pack = Enumerable.Range(0, 8).Select(i => Hunter(new Vector3(4 * i - 14, 0, 45))).ToList();
        WaitUntil(() => pack.Exists(bot => bot.m_state is EnemyState.Escape or EnemyState.AttackAI), seconds: 3);
        Assert.InRange(PlayerLocked._instance.LockedEnemys.Count, 1, PlayerLocked._instance.maxLockByEnemy);
    }

    [Fact]
    public void A_kill_is_credited_and_leaves_a_body_and_a_box_with_the_gear()
    {
        var bot = Hunter(Vector3.Forward * 8);
        bot.EquipArmour();
        // The kill is credited to whoever hurtTarget names, so it must be set before the damage.
        bot.hurtTarget = Player.Owner;
        bot.TakeDamage(500);
        // The armour takes the whole 500, leaving health untouched; the next hit of 100 is what
        // kills.
        Assert.Equal(100, bot.HP);

        bot.TakeDamage(100);
        Wait(0.2f);
        Assert.Equal((1, 99), (Player.KillCount, Match.AliveCount));
        Assert.StartsWith("Robin", Hud.killReport.Visible);
        Assert.Single(Stage.All, found => found.Has<RagdollReplace>(out _));

        // Standing at the box makes it give up its gear: one weapon and one armour. By the end of
        // the wait the body has gone.
        Player.Owner.Position = Stage.FindNamed(Pickups.DeathBox.Name)!.Position;
        Wait(3.2f);
        Assert.Single(Stage.AllTagged(Tags.Weapon));
        Assert.Single(Stage.AllTagged(Tags.Armour));
        Assert.DoesNotContain(Stage.All, found => found.Has<RagdollReplace>(out _));
    }

    [Fact]
    public void A_bot_shot_dead_by_another_is_reported_as_that_bots_kill()
    {
        // This bot stands halfway between the shooter and the player, in the line of fire.
        var shield = Patrolling(Vector3.Forward * 6);
        shield.HP = 10;
        var shooter = Hunter(Vector3.Forward * 12);
        WaitUntil(() => !shield.Exists(), seconds: 10);
        Assert.StartsWith(shooter.enemyName, Hud.killReport.Visible);
        Assert.Equal(0, Player.KillCount);
    }

    [Fact]
    public void Poison_kills_a_bot_without_credit()
    {
        var bot = Patrolling(Vector3.Forward * 8);
        // Shrunk to a hundredth, the circle leaves the bot outside in the poison. No hurtTarget is
        // set, so the report names the smog.
        DuQuanTrigger.Instance.Owner.LocalScale = new Vector3(0.01f);
        bot.HP = 10;
        WaitUntil(() => !bot.Exists(), seconds: 3);
        Assert.StartsWith(Localization.Lookup("Smog"), Hud.killReport.Visible);
        Assert.Equal(0, Player.KillCount);
    }
}
