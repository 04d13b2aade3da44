/*
 * Plays online matches with several peers in one process and checks how bots are hit, die, hunt,
 * find their way and pass to a new master. The master adds the bots; guests act on their own
 * copies through Do, and Party.Run gives the messages time to arrive before AssertOnAll compares
 * the copies. Tests with a single peer touch the bots directly, as there is no other copy to keep
 * in step. Hit and Wear are the shared ways to harm and equip a bot.
 */
using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineBotTests : PartyTest
{
    /// <summary>
    /// The weapon's number, which also appears in the name of the item that a dead bot leaves,
    /// Weapon10.
    /// </summary>
    const int Rifle = 10;

    /// <summary>
    /// The landing point farthest from the quiet spot, used to take a character out of reach of
    /// what happens there.
    /// </summary>
    static Vector3 FarAway => Island.Layout.LandingPoints.MaxBy(point => point.DistanceTo(QuietSpot));

    /// <summary>
    /// The rows fit armour that takes 120 and a helmet that takes 100 of what is left. A hit of 250
    /// loses 120 to the armour and 100 to the helmet, so 30 reach the body and 100 health becomes
    /// 70. A hit of exactly 120 is used up and leaves the armour on.
    /// </summary>
    [Theory]
    [InlineData(false, false, 30, 70, false, false)]
    [InlineData(true, true, 120, 100, true, true)]
    [InlineData(true, false, 150, 70, false, false)]
    [InlineData(true, true, 150, 100, false, true)]
    [InlineData(true, true, 250, 70, false, false)]
    public void A_guests_hit_goes_through_armour_then_helmet_on_every_copy(
        bool armour, bool helmet, int damage, int health, bool armourAfter, bool helmetAfter)
    {
        Party.LandAlone(peers: 2);
        var name = Master.Get(() => AddBot(Vector3.Forward * 15));
        Master.Do(() => Wear(Bot(name), armour, helmet));
        // The gear has to reach the guest's copy before the guest's hit is sent.
        Party.Run(0.5f);

        Guest.Do(() => Hit(Bot(name), damage));
        Party.Run(0.5f);

        AssertOnAll((health, armourAfter, helmetAfter), () =>
            (Bot(name).HP, Bot(name).Armour.Shown, Bot(name).Helmet.Shown));
    }

    [Fact]
    public void A_bot_that_two_kill_at_once_dies_once_and_leaves_one_box_with_its_gear()
    {
        Party.LandAlone(peers: 3);
        var name = Master.Get(() => AddBot(Vector3.Forward * 15, Rifle, stands: true));
        Master.Do(() => Wear(Bot(name), armour: true, helmet: false));
        Party.Run(0.5f);

        // Both hits are sent before any frame runs, so neither shooter has heard of the other's
        // kill.
        Guest.Do(() => Hit(Bot(name), 500));
        Party[2].Do(() => Hit(Bot(name), 500));
        Party.Run(1);

        // A death counted twice would show here as 98 alive or as a second box.
        AssertOnAll((99f, 1, false), () => (Room.AliveCount, CountOf<Box>(), Bot(name).Owner.IsActive));
        // Either shooter may get the kill, so the test adds up all peers and asks only that it was
        // given once.
        Assert.Equal(1, Party.Peers.Sum(peer => peer.Get(() => Me.KillCount)));

        Guest.Do(() => Me.Owner.Position = Bot(name).Owner.Position);
        Party.Run(1.5f);
        // The names are sorted because the order in which the items appear does not matter.
        AssertOnAll("Armour Weapon10", () => string.Join(' ', Stage.All
            .Where(item => item.Has<NetItemData>(out _) && item.Position.DistanceTo(Bot(name).Owner.Position) < 4)
            .Select(item => item.Name).Order()));
    }

    [Fact]
    public void An_armed_bot_hunts_a_guest_down_and_is_seen_to_run_smoothly()
    {
        Party.LandAlone(peers: 2);
        // With the master far away, the guest is the player within the bot's reach.
        Master.Do(() => Me.Owner.Position = FarAway);
        var name = Master.Get(() => AddBot(Vector3.Forward * 20));
        Party.Run(1.5f);
        var seenAt = Guest.Bind(() => Bot(name).Owner.Position);
        for (var frame = 0; frame < 30; frame++)
        {
            var before = seenAt();
            Party.Step();
            // The distance moved in one frame, divided by the frame's time, is the speed on the
            // guest's screen. A copy that stood still between messages and then jumped would leave
            // the range at both ends.
            Assert.InRange(seenAt().FlatDistanceTo(before) / Clock.NominalFrameTime, 4.5f, 7.5f);
        }

        // The bot gets its gun only after its run has been measured, so that shooting does not
        // interrupt the run.
        Master.Do(() => RPCSender.CallRPC(Bot(name).netView, Bot(name).InitWeapon, RemoteTarget.All, Rifle));
        Party.Await(Guest, () => Me.isDeath, seconds: 90);
        Party.Run(1);

        Assert.Equal(name, Guest.Get(() => Room.HurtTargetName));
        Assert.Null(Master.Get(() => Bot(name).cTargetsList.attackTarget?.Name));
    }

    [Fact]
    public void Two_bots_with_a_wall_between_them_come_round_it()
    {
        Party.LandAlone(peers: 1);
        // Looks for a loot spot that can be reached on foot and has ground geometry within 8 in
        // front of it, at a height of 1. The other bot starts 25 away on that side, so the
        // straight line between them is blocked.
        var middle = Island.Layout.Zones.SelectMany(zone => zone.Loot).Select(spot => spot.Position).First(inside =>
            inside.DistanceTo(QuietSpot) > 500 && NavSurface.Active!.Connects(QuietSpot, inside)
            && PhysicsWorld.CastRay(new Ray(inside + Vector3.Up, Vector3.Forward), out _, 8, Layers.Ground));
        var (indoors, outdoors) = (Bot(AddBot(default, stands: true)), Bot(AddBot(default, Rifle)));
        (indoors.Owner.Position, outdoors.Owner.Position) = (middle, middle + Vector3.Forward * 25);
        // Reports a hit by the indoor bot, which gives the outdoor one a target that it has not
        // seen.
        outdoors.OnHitGetTarget(indoors.AIID, 9, Vector3.Zero, "Player");

        Party.Await(Master, () => indoors.HP < AIBase.FullHealth, seconds: 30);
    }

    [Fact]
    public void Outside_the_circle_a_bot_loses_a_point_a_second_until_it_dies()
    {
        Party.LandAlone(peers: 1);
        var bot = Bot(AddBot(Vector3.Forward * 15, stands: true));
        bot.Owner.Position = FarAway;
        // Shrinks the circle to its smallest scale here and puts it far from the bot, which is
        // then surely outside.
        DuQuanTrigger.Instance.Owner.Position = QuietSpot;
        DuQuanTrigger.Instance.Owner.LocalScale = Vector3.One;

        Party.Run(21);
        Assert.Equal(80, bot.HP);
        // Two points are left so that the last seconds of the loss can be watched without waiting
        // for 80 more.
        bot.UpdateHP(2);
        Party.Run(2);

        Assert.Equal([Me.Owner], Room.playerObjList);
    }

    [Fact]
    public void After_a_change_of_master_jumpers_land_and_every_bot_finds_a_gun_under_a_name_of_its_own()
    {
        Party.Board(peers: 2);
        // Waits for a moment with bots both on the ground and in the air, so the handover has to
        // deal with both kinds.
        Party.Await(Guest, () => Bots.Count() > 10 && Room.jumpers.Count > 10);
        var (landed, flying) = Guest.Get(() => (Bots.Select(bot => bot.AIID).ToArray(), Room.jumpers.Count));
        Assert.True(Guest.Get(() => Room.jumpers[0].Position.DistanceTo(Room.jumpers[0].Root.Position) < 0.01f));
        Assert.True(Guest.Get(() => Room.jumpers[0].Root.Has<SummonData>(out _)));

        Master.Drop();
        Guest.BeforeFrame = Guest.Bind(WatchFromAbove);
        Party.Run(HandOverSeconds + 50);

        // A bot that had landed may have been killed since, so a dead one is accepted without a
        // gun.
        Assert.True(Guest.Get(() => landed.All(name => Bot(name) is { weapon: not null } or { HP: <= 0 })));
        Party.Await(Guest, () => !Room.plane.Exists() && Room.jumpers.Count == 0);
        var names = Guest.Get(() => Bots.Select(bot => bot.AIID).ToArray());
        // More names than had landed or were falling means that the new master went on adding
        // bots, whose names must not repeat earlier ones.
        Assert.True(names.Length > landed.Length + flying);
        Assert.Equal(names.Distinct(), names);
    }

    [Fact]
    public void An_unarmed_bot_chooses_among_its_targets_once_and_not_in_every_frame()
    {
        Party.LandAlone(peers: 1);
        var bot = Bot(AddBot(Vector3.Forward * 15, stands: true));
        AddBot(Vector3.Forward * 25, stands: true);
        Party.Await(Master, () => bot.cTargetsList.attackTarget is not null, seconds: 10);
        var chosen = bot.cTargetsList.attackTarget;

        Assert.Equal(2, bot.cTargetsList.attackTargetList.Count);
        // Choosing anew in each frame would sooner or later pick the other target within these 2
        // seconds.
        Assert.False(Party.TryRunUntil(() => bot.cTargetsList.attackTarget != chosen, 2));
    }

    [Fact]
    public void Zone_one_offers_only_points_in_the_next_safe_area_and_none_when_it_has_none()
    {
        Party.LandAlone(peers: 1);
        var area = SafeArea.Instance;
        area.Owner.LocalScale = new Vector3(0.5f);
        var draws = Enumerable.Range(0, 50).Select(_ => AIPath._Instance.GetRandomPathInCurZone(1)!.Position);
        // The points are random, so 50 are drawn. The limit of 325 belongs to the scale of 0.5 set
        // above.
        Assert.All(draws, point => Assert.InRange(point.DistanceTo(area.Owner.Position), 0, 325));

        // No path point lies this far out, so both zones have nothing to offer and must return
        // null.
        area.Owner.Position = Vector3.Right * 9000;

        Assert.Null(AIPath._Instance.GetRandomPathInCurZone(1));
        Assert.Null(AIPath._Instance.GetRandomPathInCurZone(2));
    }

    [Theory]
    [InlineData(true, 2, 70)]
    [InlineData(true, 20, 7)]
    [InlineData(false, 400, 20)]
    [InlineData(false, 500, 3)]
    public void A_hit_on_a_player_fades_with_distance(bool fadesFast, float distance, float damage) =>
        Assert.Equal(damage, AIMotor.DistanceDamage(70, distance, fadesFast, sight: 1000), 0.01f);

    [Fact]
    public void The_wanderer_chases_a_player_goes_home_and_can_die_with_no_attacker()
    {
        Party.LandAlone(peers: 1);
        var home = Island.GroundAt(Me.Owner.Position + Vector3.Forward * 12);
        var wanderer = OnlineBots.Wanderer.Create(home).Get<EnemyController>();
        Party.Await(Master, () => wanderer.Owner.Position.DistanceTo(Me.Owner.Position) < 3, seconds: 5);

        // The player is moved far from the wanderer's home, so the chase ends and it has to walk
        // back.
        Me.Owner.Position = Island.GroundAt(home + Vector3.Back * 100);
        Party.Await(Master, () => wanderer.Owner.Position.DistanceTo(home) < 0.6f, seconds: 5);
        wanderer.TakeDamage(100);
        Party.Step();

        Assert.Equal((false, 1, 99f), (wanderer.Exists(), CountOf<RagdollReplace>(), Room.AliveCount));
    }

    /// <summary>
    /// The attacker's name is that of the peer on which this runs, so the call must be made inside
    /// that peer's Do for the kill to be credited to it.
    /// </summary>
    static void Hit(AIMotor bot, int damage) =>
        bot.OnHit(new DamagePackage(bot.Owner.Position, Vector3.Zero, Vector3.Up, damage, Me.playerName, "Player"));

    /// <summary>
    /// Sent to all, so that every copy of the bot wears the gear and not just the caller's.
    /// </summary>
    static void Wear(AIMotor bot, bool armour, bool helmet)
    {
        if (armour)
            RPCSender.CallRPC(bot.netView, bot.EquipArmour, RemoteTarget.All);
        if (helmet)
            RPCSender.CallRPC(bot.netView, bot.EquipHelmet, RemoteTarget.All);
    }
}
