/*
 * Measures how the real relay carries a crowded room, with the relay and its peers in one process.
 * Run starts the relay on a free loopback port, Gather seats the peers one after another, and
 * PumpUntil then drives them: Talk sends what is due, Pump keeps the link going, and Note records
 * each call heard. The members share one stopwatch, so the hearer can subtract the time that the
 * sender wrote. The figures are worked out once the outstanding calls have come in or patience has
 * run out.
 */
using System.Diagnostics;
using System.Net;
using LoneIsle.Server;
using Microsoft.Extensions.Logging.Abstractions;

namespace LoneIsle.Playtest;

/// <summary>A room of light peers that all move and call, on the real relay over loopback UDP.</summary>
sealed class RelayLoad(int peerCount, float seconds)
{
    const string Room = "Load";
    const double MoveInterval = 0.1;
    const double CallInterval = 0.2;

    // As large as an online player's: its clock, form, position, heading, bools, two ints and three floats.
    const int MovementBytes = 2 + 1 + 9 + 2 + 2 + 2 + 6;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<Member> members = [];
    readonly List<double> delays = [];
    int reordered;

    public Figures Run()
    {
        using var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), NullLogger.Instance)!;
        Gather(new ServerAddress("127.0.0.1", relay.Port));

        // Both baselines are taken after joining and settling, so that neither that traffic nor
        // the relay's work on it enters the figures.
        var (began, busyBefore) = (clock.Elapsed.TotalSeconds, relay.BusyTime);
        var bytesBefore = members.Sum(member => member.Link.ReceivedBytes);
        // The talking happens inside the condition, which PumpUntil checks before each pump, so
        // sending and receiving take turns. The unlimited patience leaves it to the condition to
        // end the loop.
        PumpUntil(() =>
        {
            var time = clock.Elapsed.TotalSeconds - began;
            members.ForEach(member => member.Talk(time, clock.Elapsed.TotalSeconds));
            return time >= seconds;
        }, TimeSpan.MaxValue);

        // Busy seconds per second of load: 0.5 s of work in a run of 10 s gives 0.05 cores.
        var cores = (relay.BusyTime - busyBefore).TotalSeconds / seconds;
        var down = (members.Sum(member => member.Link.ReceivedBytes) - bytesBefore) / seconds / peerCount;
        // A call goes to all but its sender: 4 peers with 50 calls each make 200 * 3 = 600
        // deliveries. Those still missing when patience ends are reported as lost.
        var expected = members.Sum(member => member.CallsSent) * (peerCount - 1);
        PumpUntil(() => delays.Count >= expected, Patience);
        members.ForEach(member => member.Link.Close());

        delays.Sort();
        // The index is cut to a whole number: 250 sorted delays give 247.5, so the one at index
        // 247 is taken. Delays are in seconds, the figure in milliseconds.
        var p99 = delays.Count > 0 ? delays[(int)(delays.Count * 0.99)] * 1000 : 0;
        return new Figures(
            expected - delays.Count, reordered, Math.Round(p99, 1), (int)down, Math.Round(cores, 3), expected);
    }

    void Gather(ServerAddress address)
    {
        // One at a time, because the first peer creates the room that the others join by name.
        for (var i = 0; i < peerCount; i++)
        {
            var member = new Member(new UdpLink(address), phase: (double)i / peerCount);
            member.Peer.Heard += (notice, stamp, body) => Note(member, notice, stamp, body);
            member.Peer.Say(message =>
                i == 0 ? message.CreateRoom(Room, new RoomTerms(peerCount)) : message.JoinRoom(Room));
            members.Add(member);
            if (!PumpUntil(() => member.Peer.RoomName is not null, Patience))
                throw new TimeoutException($"Peer {i + 1} did not get into the room.");

            member.Peer.Say(message => message.Create(member.Peer.ViewId(), 1, forRoom: false, outlivesScenes: false));
        }

        PumpUntil(() => false, Settling);
    }

    void Note(Member hearer, Notice notice, Stamp stamp, ReadOnlySpan<byte> body)
    {
        if (notice != Notice.Called)
            return;

        // Skips the byte with the call's number; the serial and the sending time follow in the
        // order in which Talk writes them.
        var reader = new WireReader(body[1..]);
        var (serial, sentAt) = (reader.Int(), reader.Int() / 1e5);
        // Serials start at 1, so the default of 0 suits a sender not heard before. Hearing 1, 3,
        // 2, 4 adds three, as 3, 2 and 4 each fail to follow the one before.
        reordered += serial == hearer.LastHeard.GetValueOrDefault(stamp.Sender) + 1 ? 0 : 1;
        hearer.LastHeard[stamp.Sender] = serial;
        delays.Add(clock.Elapsed.TotalSeconds - sentAt);
    }

    bool PumpUntil(Func<bool> isDone, TimeSpan patience)
    {
        for (var began = clock.Elapsed; !isDone(); Thread.Sleep(1))
        {
            if (clock.Elapsed - began > patience)
                return false;

            members.ForEach(member => member.Peer.Pump());
        }

        return true;
    }

    /// <param name="Deliveries">Each call counts once for each peer that should get it.</param>
    public sealed record Figures(
        int ReliableLost, int Reordered, double P99Ms, int DownBytesPerPeerSecond, double RelayCores, int Deliveries);

    /// <param name="phase">From 0 to 1: spreads the peers' sending over each interval.</param>
    sealed class Member(UdpLink link, double phase)
    {
        int movesSent;

        public UdpLink Link => link;

        public LightPeer Peer { get; } = new(link);

        public Dictionary<int, int> LastHeard { get; } = [];

        public int CallsSent { get; private set; }

        public void Talk(double time, double now)
        {
            // Sends all that is overdue, so a late round does not lower the average rate. With a
            // phase of 0.25, moves fall due at 0.025, 0.125 and 0.225 s.
            for (; (movesSent + phase) * MoveInterval <= time; movesSent++)
                Peer.Say(message => message.Move(Peer.ViewId()).Bytes(new byte[MovementBytes]), Channel.Unreliable);

            // A call's number and twelve bytes of arguments, as for a point.
            while ((CallsSent + phase) * CallInterval <= time)
            {
                Peer.Say(message => message.Call(Peer.ViewId(), RemoteTarget.Others, outlivesScenes: false)
                    .Byte(0).Int(++CallsSent).Int((int)(now * 1e5)).Int(0));
            }

            Peer.Outbox.Flush();
        }
    }
}
