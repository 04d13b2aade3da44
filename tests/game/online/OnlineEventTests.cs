/*
 * Takes an online match through its timed events: circle waves, the crate, the bombing run, loot,
 * and the end or restart of the match. Tests move the master's timers forward to bring an event
 * on, run the party, and compare what all peers show. Several drop the master midway, after which
 * the next peer has to finish the event without repeating or losing anything.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineEventTests : PartyTest
{
    static SceneObject Circle => DuQuanTrigger.Instance.Owner;

    [Fact]
    public void Waves_run_in_order_and_stop_exactly_at_their_targets_even_in_long_frames()
    {
        Party.LandAlone(peers: 2);
        foreach (var peer in Party.Peers)
            peer.BeforeFrame = peer.Bind(WatchFromAbove);
        // Waits until only the two players are left, so the number alive cannot hold back any of
        // the waves.
        Party.Await(Master, () => Room.AliveCount == 2, seconds: 150);
        Assert.Equal(1, Room.DuQuanWave);

        foreach (var (index, wave) in OTNetworkHudView.Waves.Index())
        {
            // Skips the calm before the wave by setting the clock to its end.
            Room.SinceLoadSceneTimer = wave.CalmSeconds;
            // The safe area is read before the wave runs, because this is where the circle must
            // come to rest.
            var (number, zone) = (index + 1, SafeArea.Instance.Owner.Position);
            while (Room.DuQuanWave == number)
            {
                // The longest frame makes the largest step, which would carry the circle past its
                // target if the last step were not cut short.
                GameLoop.Step(Clock.LongestFrameTime);
                Party.Step();
            }

            Party.Run(1);
            AssertOnAll((number + 1, wave.TargetScale, zone), () =>
                (Room.DuQuanWave, Circle.LocalScale.X, Circle.Position));
        }
    }

    [Fact]
    public void A_wave_waits_until_few_enough_are_alive()
    {
        Party.LandAlone(peers: 1);
        (Room.SinceLoadSceneTimer, Room.AliveCount) = (1000, 71);
        // With 71 alive the wave does not start, however late it is; with 70 it starts in the next
        // frame.
        Party.Run(1);
        Assert.False(Room.poisonState);

        Room.AliveCount = 70;
        Party.Step();

        Assert.True(Room.poisonState);
    }

    [Fact]
    public void A_crate_falls_under_its_parachute_for_everyone_and_opens_after_a_change_of_master()
    {
        Party.LandAlone(peers: 3);
        Room.gameTimer = 1000;
        Party.Run(2);
        // The landing point is read while the crate is still falling, to be compared with where it
        // lies under the next master.
        var landing = Crate().moveTo!.Value;
        AssertOnAll(true, () => Crate().Owner.Children[0].Shown);

        Master.Drop();
        Party.AwaitAll(() => Crate().Owner.Children[1].Shown);
        Assert.InRange(Guest.Get(() => Crate().Owner.Position).DistanceTo(landing), 0, 0.01f);
        // Counted before anyone comes near, so that the four items from the crate can be told from
        // those already lying about.
        var items = Guest.Get(() => CountOf<NetItemData>());
        Party[2].Do(() => Me.Owner.Position = landing);
        Party.Run(2);

        AssertOnAll((0, items + 4), () => (CountOf<Paradrop>(), CountOf<NetItemData>()));

        // Single throws when there is no crate or more than one, so each use also checks that a
        // change of master did not make a second.
        static Paradrop Crate() => Stage.All.Select(one => one.Find<Paradrop>()).OfType<Paradrop>().Single();
    }

    [Fact]
    public void A_bombing_run_is_announced_falls_and_ends_on_every_peer()
    {
        Party.LandAlone(peers: 2);
        foreach (var peer in Party.Peers)
            peer.BeforeFrame = peer.Bind(WatchFromAbove);

        Room.Bombing.bombTimer = 231;
        Party.Run(1);
        AssertOnAll((true, Room.Fixtures.bombCanvas.Position), () =>
            (IsAnnounced(), Room.Fixtures.bombCanvas.Position));

        Party.Await(Guest, () => CountOf<BombBoom>() > 0, seconds: 15);
        // The announcement must go on every peer, not just on the one that ran the bombing.
        Party.AwaitAll(() => !IsAnnounced());

        static bool IsAnnounced() => Room.Fixtures.bombCanvas.Shown;
    }

    [Fact]
    public void Without_a_point_in_range_there_is_no_run()
    {
        Party.Add();
        // The only point is 500 away and the reach is 100, so no target can be chosen and the run
        // must yield no bomb.
        var run = new BombingRun([new Vector3(500, 0, 0)], new SceneObject("Marker"), bombCount: 30);
        run.bombTimer = 300;
        Party.Step();

        Assert.Null(run.ChooseTarget(aliveCount: 50, Vector3.Zero, reach: 100));
        Assert.Null(run.NextBomb(aliveCount: 50));
    }

    /// <summary>
    /// The master leaves at two different moments, so the next has to carry on from different
    /// stages of laying out the loot.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4.5f)]
    public void Each_loot_point_gets_one_item_whenever_the_master_goes(float seconds)
    {
        Party.Board(peers: 2);
        var points = CountOf<ItemSpawner>();
        Party.Run(seconds);

        Master.Drop();
        Party.Run(13);

        // Fewer items would mean points that were skipped, and more would mean points filled by
        // both masters.
        Assert.Equal(points, Guest.Get(() => CountOf<NetItemData>()));
    }

    [Fact]
    public void An_item_taken_while_the_master_is_silent_goes_when_the_next_takes_over()
    {
        Party.LandAlone(peers: 3);
        Party.Run(6);
        var items = CountOf<NetItemData>();

        Master.Drop();
        Party[2].Do(() =>
        {
            var item = Stage.All.Select(one => one.Find<NetItemData>()).OfType<NetItemData>().First();
            // The call goes out when there is no master to act on it, so it must not be lost
            // before the next takes over.
            RPCSender.CallRPC(item.netView, item.DestroyThisThing, RemoteTarget.All);
        });
        Party.Run(HandOverSeconds);

        AssertOnAll(items - 1, () => CountOf<NetItemData>());
    }

    [Fact]
    public void A_member_cannot_have_the_master_make_items_without_end()
    {
        Party.LandAlone(peers: 2);
        Party.Run(6);
        var items = CountOf<NetItemData>();

        Guest.Do(() =>
        {
            // Asks for twice the limit, so that exactly the first half may be granted.
            for (var i = 0; i < 2 * OTNetworkHudView.DropsPerMember; i++)
            {
                RPCSender.CallRPC<string, Vector3, Quaternion>(Me.netView, Me.CreatSceneObject,
                    RemoteTarget.MasterClient, ResourceFolders.Props + "Medical", default, Quaternion.Identity);
            }
        });
        Party.Run(1);

        AssertOnAll(items + OTNetworkHudView.DropsPerMember, () => CountOf<NetItemData>());
    }

    [Fact]
    public void Playing_again_from_under_the_plane_starts_a_clean_match_in_a_new_room()
    {
        Party.LandAlone(peers: 1);
        // Keeps the old room's name and plane, to show later that neither was carried over.
        var (room, plane) = (Network.RoomName, Room.plane);

        Room.OnceAgainBtp();
        Party.Await(Master, () => Scenes.IsActive(SceneNames.OnlineWait) && Room.playingCharacter.Exists());
        Assert.Equal((false, false), (plane.Exists(), GameControlReceiver._instance.HasFinalZone));
        Party.LandAlone(peers: 1);

        Assert.NotEqual(room, Network.RoomName);
        Assert.Equal((1, 1), (CountOf<Plane>(), Room.DuQuanWave));
        // A name left from the first match would appear here as a second entry.
        Assert.Equal(["Player1"], GameControlReceiver._instance.useNameList);
    }

    [Fact]
    public void A_player_whose_rivals_never_came_wins_and_is_paid_on_leaving()
    {
        Party.LandAlone(peers: 1);
        Party.Await(Master, () => Room.isFirst, seconds: 150);
        var (gold, crystals, reward) = (Settings.Money.Get(), Settings.Crystals.Get(), Room.getMoney);

        // Reports the end of a video, which doubles the gold: leaving then pays 2 times the
        // reward.
        Room.OnAndroidOverAdsVidioSus("");
        Room.OveruoGoMenu();

        // With a reward of zero the sum below would hold even if nothing were paid.
        Assert.True(reward > 0);
        Assert.Equal((gold + 2 * reward, crystals + 100), (Settings.Money.Get(), Settings.Crystals.Get()));
        Assert.Equal((1, false), (Settings.CareerWins.Get(), Network.IsConnected));
    }
}
