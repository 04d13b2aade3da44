/*
 * Plays online matches among several peers and checks that their copies of the room agree, above
 * all when one joins late, loads late or drops out. Tests drive the party that the base class
 * builds on first use: they join or land the peers, act through Do, let time pass with Run or
 * Await, then compare values read from each peer through Get. What is needed from the master has
 * to be read before it is dropped.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineMatchTests : PartyTest
{
    [Fact]
    public void Every_call_of_the_protocol_has_a_receiver()
    {
        // Matches each protocol entry to a component type in the game's assembly by asking for its
        // method, so an entry whose method was renamed or removed fails here. No party is made.
        var components = typeof(RemoteCalls).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)));

        Assert.All(RemoteCalls.Protocol.Calls, call =>
            Assert.Contains(components, type => call.MethodOf(type) is not null));
    }

    [Fact]
    public void A_late_joiner_sees_who_is_there_by_name_and_the_countdown_where_it_stands()
    {
        Party.Join();
        Party.Run(8);

        // The second to join is Guest, Party[1], so the later comparisons are between the
        // latecomer and the master.
        Party.Join();
        Party.Run(1.5f);

        var names = Master.Get(Names);
        Assert.Equal(3, names.Length);
        Assert.Equal(names, Guest.Get(Names));
        Assert.Equal(Master.Get(() => Room.waitSeconds), Guest.Get(() => Room.waitSeconds), 1f);

        // Sorted, because peers may list the same players in a different order.
        static string?[] Names() => [.. Room.playerObjList.Select(AIMotor.NameOf).Order()];
    }

    [Fact]
    public void A_peer_that_loads_eight_seconds_late_finds_the_plane_the_loot_and_the_jumpers()
    {
        Party.Join();
        Party.Join();
        Party.Await(Master, () => Room.waitSeconds <= 1);

        // The stall begins with at most one second left to wait, so a 9 second stall ends about 8
        // seconds after the start. Running 11 seconds leaves about 2 for the guest to catch up.
        Guest.Stall(9);
        Party.Run(11);

        AssertOnAll(SceneNames.OnlineMatch, () => Scenes.Active.Name);
        Assert.InRange(Master.Get(() => Room.plane!.Position).DistanceTo(Guest.Get(() => Room.plane!.Position)), 0, 30);
        Party.AwaitAll(() => Room.canLeave && Room.jumpers.Count > 0);
        AssertAgreement(seconds: 15);
        Assert.True(Guest.Get(() => CountOf<NetItemData>()) > 100);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(5)]
    public void When_the_master_goes_in_the_wait_room_the_match_starts_with_one_plane(int secondsLeft)
    {
        // Three peers, so that two are left to agree on a new master once the first has gone.
        for (var i = 0; i < 3; i++)
            Party.Join();
        Party.Await(Master, () => Room.waitSeconds <= secondsLeft);

        Master.Drop();

        Party.AwaitAll(() => Scenes.IsActive(SceneNames.OnlineMatch) && Room.canLeave, seconds: 90);
        // A successor that started the match a second time would leave two planes.
        AssertOnAll(1, () => CountOf<Plane>());
    }

    [Fact]
    public void When_the_master_goes_aboard_the_plane_the_count_comes_down_to_those_who_are_there()
    {
        Party.Board(peers: 3);
        Party.Run(3);

        Master.Drop();
        foreach (var peer in Party.Present)
            peer.BeforeFrame = peer.Bind(WatchFromAbove);
        Party.Await(Guest, () => !Room.plane.Exists(), seconds: 200);

        AssertAgreement();
        // Those still in the plane are in neither list, so the sum can match AliveCount only once
        // the plane is gone.
        Party.Await(Guest, () => Room.AliveCount == Room.playerObjList.Count + Room.jumpers.Count, seconds: 1);
        Assert.True(Guest.Get(() => CountOf<NetItemData>()) > 100);
    }

    [Fact]
    public void When_the_master_goes_in_a_wave_the_circles_close_on_the_same_zone()
    {
        Party.LandAlone(peers: 3);
        // Set on the master's copy alone; the others have to learn the state of the wave from it.
        Master.Do(() => (Room.SinceLoadSceneTimer, Room.AliveCount) = (1000, 60));
        Party.Run(20);
        // Read while the master is still there to be asked; the surviving peers are held to this
        // position after the hand-over.
        var zone = Master.Get(() => SafeArea.Instance.Owner.Position);

        Master.Drop();
        AssertAgreement(seconds: 45);

        AssertOnAll((2, zone, 2.5f), () =>
            (Room.DuQuanWave, DuQuanTrigger.Instance.Owner.Position, DuQuanTrigger.Instance.Owner.LocalScale.X));
    }

    [Fact]
    public void A_killed_player_is_counted_once_credits_its_killer_and_watches_it()
    {
        Party.LandAlone(peers: 3);

        Party[2].Do(() =>
        {
            // Party[2] plays Player3 and Guest plays Player2, so the blow is struck on the
            // killer's own copy of the victim.
            PlayerNamed("Player2").lastHitEnemy = Me;
            PlayerNamed("Player2").Attack(5000, Me.Owner.Position, Me.playerName);
        });
        Party.Await(Guest, () => Room.spectating, seconds: 10);

        // One death takes 100 to 99; a death counted again by another peer would give 98 or less.
        AssertOnAll(99f, () => Room.AliveCount);
        Assert.Equal(1, Party[2].Get(() => Me.KillCount));
        Assert.True(Guest.Get(() => PlayerCamera.Instance.target == PlayerNamed("Player3").lookPos));
    }

    [Fact]
    public void A_whole_match_of_a_hundred_plays_out_on_a_bad_line_though_its_master_is_cut_off()
    {
        // OnlineRun plays without this class's Party, so the error check in Dispose sees nothing
        // of it and the run's own error count is compared here.
        var run = OnlineRun.Play(peers: 2, seed: 1, new LineQuality(Delay: 0.1f, Loss: 0.05f), dropMasterAfter: 60);

        Assert.Equal((true, 100, 0, 0), (run.Finished, run.Participants, run.Disagreements, run.Errors));
    }

    [Fact]
    public void A_server_that_dies_sends_the_player_to_the_menu_with_a_notice()
    {
        Party.LandAlone(peers: 1);
        // An empty menu scene gives the game somewhere to go when the connection is lost.
        Scenes.Add(new Scene(SceneNames.Menu, SceneNames.IndexOf(SceneNames.Menu), () => { }));

        Master.Line.Cut();
        Party.Run(HandOverSeconds);

        Assert.Equal((SceneNames.Menu, true), (Scenes.Active.Name, Settings.WasDisconnected.Get()));
    }
}
