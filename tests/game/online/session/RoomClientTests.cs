/*
 * Plays several games against each other over a simulated network and checks what each of them
 * sees of calls, created objects, movement, animation flags and rooms. Most tests begin with
 * Gather, which brings the games into a room one by one and then has the master make a beacon, the
 * object whose Heard list records the calls that ran on it. Code in a test's own body acts as the
 * master, while Do and Get run a lambda inside another peer's game. Nothing crosses between games
 * until the party is run or stepped, so a sent message is followed by a run before its effect is
 * checked.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class RoomClientTests : PartyTest
{
    /// <summary>
    /// The numbers are how often the call runs on the master, the sender, a third peer and one who
    /// joins later. OthersBuffered gives 1, 0, 1, 1: the sender is passed over, and the buffered
    /// call still reaches the late joiner.
    /// </summary>
    [Theory]
    [InlineData(RemoteTarget.All, 1, 1, 1, 0)]
    [InlineData(RemoteTarget.Others, 1, 0, 1, 0)]
    [InlineData(RemoteTarget.MasterClient, 1, 0, 0, 0)]
    [InlineData(RemoteTarget.AllBuffered, 1, 1, 1, 1)]
    [InlineData(RemoteTarget.OthersBuffered, 1, 0, 1, 1)]
    public void A_call_runs_once_on_each_of_its_targets_and_on_the_sender_at_once(
        RemoteTarget target, int onMaster, int onSender, int onThird, int onLateJoiner)
    {
        Gather(3);

        // The guest sends, so that master and sender are different peers. The count is read before
        // the party runs again, so a call counted here ran locally and not by way of the network.
        var atOnce = Guest.Get(() =>
        {
            RPCSender.CallRPC(Beacon.First.View, Beacon.First.Chat, target, 1);
            return Beacon.First.Heard.Count;
        });
        Party.Run(1);
        Enter();

        Assert.Equal(onSender, atOnce);
        Assert.Equal([onMaster, onSender, onThird, onLateJoiner], Party.Peers.Select(peer => Heard(peer).Length));
    }

    [Fact]
    public void Outside_a_room_any_call_runs_here_and_needs_no_view()
    {
        Party.Add();
        var beacon = new SceneObject("Alone").Add<Beacon>();

        // Others would pass over the sender inside a room, yet outside one the call still runs
        // here, even with a null view.
        RPCSender.CallRPC(null, beacon.Chat, RemoteTarget.Others, 4);

        Assert.Equal([4], beacon.Heard);
    }

    /// <summary>
    /// The second row changes only the digit of the one that runs, and the later rows only the
    /// call, so each refusal has a single cause.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(0, 10, false)]
    [InlineData(1, 5, false)]
    [InlineData(2, 5, false)]
    [InlineData(3, 5, false)]
    [InlineData(4, 5, false)]
    public void A_stranger_gets_through_only_with_a_call_for_anyone_that_is_in_range(byte call, int digit, bool runs)
    {
        Gather(1);
        var stranger = new LightPeer(new SimulatedLink(Party.Net.AddLine().End), "test");

        stranger.Say(message => message.JoinRoom("Room"));
        stranger.Say(message => message.Call(Beacon.First.View.Id, RemoteTarget.All, false).Byte(call).Int(digit));
        stranger.Pump();
        Party.Run(1);

        Assert.Equal(runs ? [digit] : [], Beacon.First.Heard);
    }

    [Fact]
    public void A_stranger_cannot_create_what_only_the_master_makes()
    {
        Gather(1);
        var stranger = new LightPeer(new SimulatedLink(Party.Net.AddLine().End), "test");
        stranger.Say(message => message.JoinRoom("Room"));
        string[] paths = [ResourceFolders.Props + "Medical", "No/Such", Beacon.Path];

        foreach (var (serial, path) in paths.Index())
        {
            // The serial gives the three requests different view ids, so none can be turned away
            // for repeating another's.
            stranger.Say(message => message.Create(2 * Wire.ViewsPerBlock + serial, 1, false, false)
                .Int(TemplateKeys.Of(path)).Vector(Vector3.Zero).Rotation(Quaternion.Identity));
        }

        stranger.Pump();
        Party.Run(1);

        // The two beacons are the one from Gather and the stranger's last request. That one
        // succeeding shows that the two refusals before it did not stop later messages.
        Assert.Equal((2, 0), (Beacon.All.Length, CountOf<NetItemData>()));
    }

    [Fact]
    public void A_paused_peer_gets_everything_in_order_even_from_a_master_who_has_gone_since()
    {
        Gather(2);
        Guest.Do(() => Network.IsPaused = true);
        RPCSender.CallRPC(Beacon.First.View, Beacon.First.Order, RemoteTarget.All, 1);
        RPCSender.CallRPC(Beacon.First.View, Beacon.First.Confide, RemoteTarget.All, 2);
        // The master leaves while its two calls still wait at the paused guest. They must survive
        // its going, and the beacon must then pass to the guest exactly once.
        Network.Disconnect();
        Party.Run(1);
        Assert.Empty(Heard(Guest));

        Guest.Do(() => Network.IsPaused = false);
        Party.Run(1);

        Assert.Equal([1, 2], Heard(Guest));
        Assert.Equal((true, 1), Guest.Get(() => (Beacon.First.View.IsMine, Beacon.First.TimesInherited)));
    }

    [Fact]
    public void What_is_made_in_the_next_scene_waits_for_a_peer_and_what_was_left_behind_ends()
    {
        Gather(2);
        Scenes.Load("Next");
        Party.Run(0.1f);
        RPCSender.CallRPC(Beacon.Make().View, Beacon.First.Chat, RemoteTarget.All, 7);
        Party.Run(1);
        // Zero covers both halves: the old beacon has ended with the master's scene, and the new
        // one is held back while the guest is still in the old scene.
        Assert.Equal(0, Guest.Get(() => Beacon.All.Length));

        Guest.Do(() => Scenes.Load("Next"));
        Party.Run(0.2f);

        Assert.Equal([7], Heard(Guest));
    }

    [Fact]
    public void A_rider_sits_fast_on_its_moving_carrier_and_outlives_it()
    {
        Gather(2);
        var (rider, carrier) = (Beacon.First.Owner, Beacon.Make().Owner);
        var seat = rider.Position = new Vector3(0, 2, 1);
        rider.SetParent(carrier);
        Master.BeforeFrame = () =>
            carrier.Place(carrier.Position + carrier.Forward, Rotations.FromYaw(Clock.Time * 40));
        Party.Run(1);
        Guest.Do(() => Beacon.First.Owner.SetParent(Beacon.All[1].Owner));

        for (var frame = 0; frame < 60; frame++)
        {
            Party.Step();
            Assert.InRange(Guest.Get(() => Beacon.First.Owner.LocalPosition).DistanceTo(seat), 0, 0.02f);
        }

        // The guest's carrier must be at least 1 away from the master's, so the rider's 0.02 was
        // held on a copy that really lags behind, not on one that matches the master's place.
        Assert.InRange(Guest.Get(() => Beacon.All[1].Owner.Position).DistanceTo(carrier.Position), 1, 12);
        Network.Destroy(carrier);
        Party.Run(1);
        AssertOnAll(1, () => Beacon.All.Length);
        Assert.InRange(Guest.Get(() => Beacon.First.Owner.Position).DistanceTo(rider.Position), 0, 0.02f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    public void A_copy_moves_evenly_even_when_both_games_make_long_uneven_frames(int fewestTicks, int mostTicks)
    {
        const float Speed = 6;
        Gather(2);
        var (random, dueIn, took) = (new Random(1), new[] { 1, 1 }, new[] { 1, 1 });
        var shown = new List<(float X, float Seconds)>();
        Master.Stall(60);
        Guest.Stall(60);

        for (var tick = 0; tick < 450; tick++, Party.Step())
        {
            // The filter counts down as it is enumerated, once per seat and tick, so going through
            // it twice would halve the waits.
            foreach (var seat in Enumerable.Range(0, 2).Where(seat => --dueIn[seat] == 0))
            {
                // The step lasts as long as the wait just ended, so it is read before the next
                // wait is drawn. If 3 is drawn at tick 0, the game next steps at tick 3, by three
                // nominal frames.
                var seconds = took[seat] * Clock.NominalFrameTime;
                dueIn[seat] = took[seat] = random.Next(fewestTicks, mostTicks + 1);
                if (seat == 0)
                    Beacon.First.Owner.Position += Vector3.Right * Speed * seconds;
                Party[seat].Do(() => GameLoop.Step(seconds));
                if (seat == 1 && tick > 90)
                    shown.Add((Guest.Get(() => Beacon.First.Owner.Position.X), seconds));
            }
        }

        // Each move is divided by the length of the frame that made it, the later of the pair.
        // With Speed 6, every result must lie between 4.8 and 7.2.
        var speeds = shown.Zip(shown.Skip(1), (before, after) => (after.X - before.X) / after.Seconds);
        Assert.All(speeds, speed => Assert.InRange(speed, 0.8f * Speed, 1.2f * Speed));
    }

    [Fact]
    public void A_flag_that_is_up_for_one_frame_is_seen_by_the_copies()
    {
        Gather(2);
        var animator = Beacon.First.Owner.Get<AnimationPlayer>();
        for (var phase = 0; phase < 3; phase++)
        {
            animator.SetBool("Lit", true);
            Party.Step();
            animator.SetBool("Lit", false);

            // The flag is already down on the master when the guest is first asked, so the copy
            // has to show a rise that is over.
            Party.Await(Guest, () => Beacon.First.Owner.Get<AnimationPlayer>().GetBool("Lit"), seconds: 1);
            Party.Await(Guest, () => !Beacon.First.Owner.Get<AnimationPlayer>().GetBool("Lit"), seconds: 1);
        }
    }

    [Fact]
    public void The_hundred_and_first_player_gets_a_room_of_its_own()
    {
        Party.Join();
        // The first player, 98 light peers and the last to join make the 100 asserted below, so
        // the extra one finds the room full.
        for (var i = 1; i < LinkManager.RoomCapacity - 1; i++)
        {
            var filler = new LightPeer(new SimulatedLink(Party.Net.AddLine().End), LinkManager._instance.lobbyName);
            filler.Say(message => message.JoinRoom(Network.RoomName));
            filler.Pump();
        }

        var (last, extra) = (Party.Join(), Party.Join());

        Assert.Equal((Network.RoomName, 100), last.Get(() => (Network.RoomName, Network.PlayerCount)));
        Assert.Equal(1, extra.Get(() => Network.PlayerCount));
        Assert.Matches("^GameRoom[A-Z0-9]{10}$", extra.Get(() => Network.RoomName));
    }

    /// <summary>
    /// The lambda runs in the peer's game, so Beacon.First is that peer's own copy, and the array
    /// is a snapshot that later calls don't change.
    /// </summary>
    static int[] Heard(Peer peer) => peer.Get(() => Beacon.First.Heard.ToArray());

    /// <summary>A room with that many games, and one beacon that belongs to the master.</summary>
    void Gather(int peers)
    {
        for (var i = 0; i < peers; i++)
            Enter();
        Beacon.Make();
        Party.Run(1);
    }

    void Enter()
    {
        Party.Add().Do(Beacon.Connect);
        Party.Run(1);
    }
}
