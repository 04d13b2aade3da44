/*
 * Tests the relay's room rules in memory, without sockets or waiting. Light peers speak over a
 * simulated network that moves only when Settle pumps the peers and steps it, so a test decides
 * exactly what has arrived before the next thing is said. Connect records each notice a peer
 * hears, with the last byte of its body as a mark, and most tests compare those marks with the
 * ones they sent. Two peers whose messages must arrive in a set order need a Settle between them.
 */
using LoneIsle.Playtest;
using Microsoft.Extensions.Logging.Abstractions;

namespace LoneIsle.Server.Tests;

public sealed class RelayTests
{
    /// <summary>
    /// A view that calls may target though no test creates it.
    /// </summary>
    const int SceneView = 1;

    /// <summary>
    /// Each entry takes the offender and the room's master. The master's ViewId() already exists
    /// when a misdeed runs, so the ones aimed at it hit a real object. In some, single steps are
    /// allowed and only repetition offends: the first use of an id is fine, the second is not.
    /// </summary>
    static readonly Dictionary<string, Action<LightPeer, LightPeer>> Misdeeds = new()
    {
        ["garbage"] = (rogue, _) => rogue.Link.Send([3, 200, 1, 2], Channel.Reliable),
        ["a truncated message"] = (rogue, _) => rogue.Link.Send([9, (byte)Request.Destroy], Channel.Reliable),
        ["an oversized packet"] = (rogue, _) => rogue.Link.Send(new byte[Wire.LargestPacket + 1], Channel.Reliable),
        ["a second hello"] = (rogue, _) => rogue.Say(message => message.Hello("light")),
        ["an id from another's block"] = (rogue, master) => Create(rogue, master.ViewId(7)),
        ["an id used twice"] = (rogue, _) => Repeat(2, _ => Create(rogue, rogue.ViewId())),
        ["a room object"] = (rogue, _) => Create(rogue, rogue.ViewId(), forRoom: true),
        ["closing the room"] = (rogue, _) => rogue.Say(message => message.Begin(Request.CloseRoom)),
        ["destroying another's object"] = (rogue, master) => rogue.Say(message => message.Destroy(master.ViewId())),
        ["destroying a scene's object"] = (rogue, _) => rogue.Say(message => message.Destroy(SceneView)),
        ["moving another's object"] = (rogue, master) => rogue.Say(m => m.Move(master.ViewId()), Channel.Unreliable),
        ["forgetting another's calls"] = (rogue, master) => rogue.Say(message => message.ForgetCalls(master.ViewId())),
        ["a flood"] = (rogue, _) => Repeat(20_000, _ => Call(rogue, rogue.ViewId(5), RemoteTarget.All)),
        ["too many objects"] = (rogue, _) => Repeat(5000, serial => Create(rogue, rogue.ViewId(serial))),
        ["too many buffered calls"] = (rogue, _) => Repeat(6000, _ => Call(rogue, SceneView, RemoteTarget.AllBuffered)),
    };

    readonly SimulatedNetwork network = new();
    readonly List<LightPeer> peers = [];
    /// <summary>
    /// What each peer heard, in order of arrival.
    /// </summary>
    readonly Dictionary<LightPeer, List<(Notice Kind, Stamp Stamp, byte Mark)>> heard = [];

    /// <summary>
    /// The theory gets names and looks the action up, so each misdeed is reported as a case of its
    /// own.
    /// </summary>
    public static TheoryData<string> MisdeedNames => [.. Misdeeds.Keys];

    /// <summary>
    /// Marks 1 to 4 must be replayed; those from 90 up belong to things that are gone or were never
    /// kept.
    /// </summary>
    [Fact]
    public void A_late_joiner_gets_what_still_stands_in_its_original_order()
    {
        var (first, second) = (Join(), Join());
        Create(first, first.ViewId(0), mark: 1);
        Call(first, first.ViewId(0), RemoteTarget.AllBuffered, mark: 2);
        // Not buffered, so it reaches only those present.
        Call(first, first.ViewId(0), RemoteTarget.All, mark: 90);
        Create(first, first.ViewId(1), mark: 91);
        Call(first, first.ViewId(1), RemoteTarget.AllBuffered, mark: 92);
        // Takes the object with mark 91 and its buffered call 92 along.
        first.Say(message => message.Destroy(first.ViewId(1)));
        // The first peer's messages must be in before the second speaks, or the order of 2 and 3
        // would not be certain.
        Settle();
        Create(second, second.ViewId(0), mark: 3);
        Call(second, second.ViewId(0), RemoteTarget.OthersBuffered, mark: 93);
        // Drops call 93 but leaves the object, so mark 3 is still replayed.
        second.Say(message => message.ForgetCalls(second.ViewId(0)));
        Call(second, first.ViewId(0), RemoteTarget.OthersBuffered, mark: 4);
        Settle();

        Assert.Equal([1, 2, 3, 4], Marks(Join()));
    }

    [Theory]
    [InlineData(true, new byte[] { 1 })]
    [InlineData(false, new byte[] { 1, 2 })]
    public void A_leavers_objects_stay_and_its_calls_go_if_the_room_says_so(bool forgets, byte[] replayed)
    {
        var leaver = Join(terms: new RoomTerms(100, forgets));
        // Someone has to stay behind, because a room ends when its last member leaves.
        Join();
        Create(leaver, leaver.ViewId(), mark: 1);
        Call(leaver, leaver.ViewId(), RemoteTarget.AllBuffered, mark: 2);
        Leave(leaver);

        Assert.Equal(replayed, Marks(Join()));
    }

    [Fact]
    public void The_stamp_says_what_the_sender_was_when_it_spoke()
    {
        var (master, heir, witness) = (Join(), Join(), Join());
        Create(master, master.ViewId());
        Settle();
        Call(heir, master.ViewId(), RemoteTarget.All);
        // Leave settles first, so the heir's call above is handled while it is still a plain
        // member. After that the heir is master and controls the object left behind.
        Leave(master);
        Call(heir, master.ViewId(), RemoteTarget.All);
        // Goes to the master alone, so the witness hears just the heir's two calls, and mark 5
        // shows up at the heir.
        Call(witness, SceneView, RemoteTarget.MasterClient, mark: 5);
        Settle();

        var stamps = heard[witness].Where(item => item.Kind == Notice.Called).Select(item => item.Stamp);
        Assert.Equal(
            [(heir.Number, Standing.Member), (heir.Number, Standing.Master | Standing.Controller)],
            stamps.Select(stamp => (stamp.Sender, stamp.Standing)));
        Assert.Equal(5, Marks(heir)[^1]);
    }

    [Fact]
    public void Objects_end_with_the_scene_that_their_owner_leaves_unless_they_outlive_it()
    {
        var (quick, slow) = (Join(), Join());
        peers.ForEach(peer => peer.Say(message => message.EnterScene(3)));
        Create(quick, quick.ViewId(0), mark: 1);
        // Only the master may create for the room; quick may because it joined first.
        Create(quick, quick.ViewId(1), forRoom: true, mark: 2);
        Create(quick, quick.ViewId(2), outlives: true, mark: 3);
        quick.Say(message => message.EnterScene(4));
        Settle();

        // The end of view 0 is the last thing slow hears, so no notice about the other two objects
        // follows it.
        Assert.Equal((Notice.Destroyed, quick.ViewId(0)), (heard[slow][^1].Kind, heard[slow][^1].Stamp.ViewId));
        // With slow gone as well nobody is left in scene 3, and the room's object ends; only mark
        // 3, which outlives scenes, reaches a newcomer.
        slow.Say(message => message.EnterScene(4));
        Settle();
        Assert.Equal([3], Marks(Join()));
    }

    [Fact]
    public void A_full_or_closed_room_refuses_other_versions_see_nothing_and_an_empty_room_ends()
    {
        // Fills the room to the 100 places that Join's default terms give it.
        Repeat(100, _ => Join());
        var extra = Join();
        Assert.Equal((null, 1), (extra.RoomName, extra.Refusals));
        Assert.Equal([new RoomListing("Room", IsOpen: true, 100, 100)], extra.Rooms);

        peers[0].Say(message => message.Begin(Request.CloseRoom));
        // Frees a place, so the refusal that follows can only be due to the closing.
        Leave(peers[1]);
        Assert.Null(Join().RoomName);
        Assert.Empty(Connect("another").Rooms!);

        // Leave pumps the peers while this loop walks the same list, so it must not remove anyone:
        // List.ForEach throws when its list changes.
        peers.ForEach(Leave);
        Assert.Equal((0, 0), (network.Relay.RoomCount, network.Relay.PeerCount));
    }

    [Theory]
    [MemberData(nameof(MisdeedNames))]
    public void A_peer_that_misbehaves_is_dropped_and_the_room_plays_on(string misdeed)
    {
        var (master, rogue, witness) = (Join(), Join(), Join());
        Create(master, master.ViewId());
        Settle();

        Misdeeds[misdeed](rogue, master);
        Settle();
        Call(master, master.ViewId(), RemoteTarget.All, mark: 7);
        Settle();

        // The rogue must be cut off, the others must stay members, and a later call must still get
        // through. Movements at 0 shows that the forged move was not passed on.
        Assert.NotNull(rogue.Link.Failure);
        Assert.Equal([master.Number, witness.Number], witness.Members);
        Assert.Equal((7, 0), (Marks(witness)[^1], witness.Movements));
    }

    [Fact]
    public void A_peer_that_never_reads_is_dropped()
    {
        var (master, deaf) = (Join(), Join());
        // Settle no longer pumps this peer, so what the relay sends it piles up, one call a round,
        // until the backlog is passed.
        peers.Remove(deaf);
        for (var i = 0; i <= RelayLimits.Backlog; i++)
        {
            Call(master, SceneView, RemoteTarget.All);
            Settle();
        }

        Assert.Equal([master.Number], master.Members);
    }

    [Fact]
    public void One_address_holds_only_its_share_of_places_and_a_connection_that_keeps_quiet_soon_goes()
    {
        // Uses a relay of its own with stub lines, so that the host names and the passing of time
        // can be set directly.
        var relay = new Relay(NullLogger.Instance);
        var quiet = new List<QuietLine>();
        // Ends only once the relay turns the host away; the count then has to match the limit
        // exactly.
        while (relay.Welcomes("flooder", "flooder:1"))
        {
            quiet.Add(new QuietLine("flooder"));
            relay.Admit(quiet[^1]);
        }

        Assert.Equal(RelayLimits.WaitingPerHost, quiet.Count);
        Assert.True(relay.Welcomes("neighbour", "neighbour:1"));

        // Just past the time allowed for a hello. The quiet lines close, and their places are free
        // for the same host again.
        relay.Tick(RelayLimits.HelloSeconds + 0.1);
        Assert.All(quiet, line => Assert.Equal("it never said hello", line.ClosedBecause));
        Assert.Equal(0, relay.PeerCount);
        Assert.True(relay.Welcomes("flooder", "flooder:1"));
    }

    /// <summary>
    /// Runs at once, not lazily, and hands each action its index from 0.
    /// </summary>
    static void Repeat(int times, Action<int> action) => Enumerable.Range(0, times).ToList().ForEach(action);

    /// <summary>
    /// The mark is written last, which is where the listener in Connect looks for it.
    /// </summary>
    static void Create(LightPeer peer, int id, bool forRoom = false, bool outlives = false, byte mark = 0) =>
        peer.Say(message => message.Create(id, viewCount: 1, forRoom, outlives).Byte(mark));

    static void Call(LightPeer peer, int viewId, RemoteTarget target, byte mark = 0) =>
        peer.Say(message => message.Call(viewId, target, outlivesScenes: false).Byte(mark));

    byte[] Marks(LightPeer peer) => [.. heard[peer].Select(item => item.Mark)];

    LightPeer Connect(string version = "light")
    {
        var peer = new LightPeer(new SimulatedLink(network.AddLine().End), version);
        // The list must be there before the first notice is added to it.
        heard[peer] = [];
        // An empty body counts as mark 0.
        peer.Heard += (kind, stamp, body) => heard[peer].Add((kind, stamp, body is [.., var mark] ? mark : default));
        peers.Add(peer);
        Settle();
        return peer;
    }

    /// <summary>
    /// The first peer creates the room and later ones join it, so terms matter only for the first.
    /// A refused peer is returned all the same, with no room name.
    /// </summary>
    LightPeer Join(RoomTerms? terms = null)
    {
        var peer = Connect();
        // The list of rooms must have arrived during Connect: null does not match the empty
        // pattern, and the peer would then try to join a room that does not exist.
        peer.Say(message =>
            peer.Rooms is [] ? message.CreateRoom("Room", terms ?? new(100)) : message.JoinRoom("Room"));
        Settle();
        return peer;
    }

    void Leave(LightPeer peer)
    {
        // Delivers what was said before, so that the goodbye cannot overtake another peer's
        // message.
        Settle();
        peer.Say(message => message.Begin(Request.Goodbye));
        Settle();
    }

    /// <summary>
    /// Tests read results right after this, so a request must be answered and its answer heard
    /// within the two rounds.
    /// </summary>
    void Settle() => Repeat(2, _ =>
    {
        peers.ForEach(peer => peer.Pump());
        network.Step();
    });

    /// <summary>
    /// Stands in for a connection that says nothing. It drops what it is sent, reports no backlog,
    /// and keeps the reason for its closing.
    /// </summary>
    sealed class QuietLine(string host) : IPeerLine
    {
        public string Address => $"{host}:1";

        public string Host => host;

        public int Backlog => 0;

        public string? ClosedBecause { get; private set; }

        public void Send(ReadOnlySpan<byte> packet, Channel channel)
        {
        }

        public void Close(string reason) => ClosedBecause = reason;
    }
}
