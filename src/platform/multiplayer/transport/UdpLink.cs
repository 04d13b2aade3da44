/*
 * Carries packets to and from a relay over one UDP connection, which a background task dials.
 * Transport threads run the event handlers, which fill `received`, set `relay` and complete
 * `ended`, while the caller polls TryReceive and Failure. Sends made before the connection opens
 * wait in `early` until Open flushes them. `ended` keeps only its first result, so the earliest
 * cause of death is the one reported.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace LoneIsle.Multiplayer;

/// <summary>
/// The line to a relay over UDP. Nothing here makes the caller wait; the transport has its own threads.
/// </summary>
public sealed class UdpLink : IRelayLink
{
    /// <summary>
    /// With 40 attempts, dialling goes on for about ten seconds before it counts as failed.
    /// </summary>
    const int RetryMilliseconds = 250;
    const int Attempts = 40;
    const int MostUnread = 50_000;
    const int HeaderBytes = 20 + 8;
    static readonly TimeSpan LongestFarewell = TimeSpan.FromSeconds(2);

    readonly ConcurrentQueue<Packet> received = [];
    readonly List<Packet> early = [];
    /// <summary>
    /// Continuations run elsewhere, so Close does not go on to stop the socket from inside the
    /// transport's own callback.
    /// </summary>
    readonly TaskCompletionSource<string> ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Lock gate = new();
    readonly LiteNetManager socket;
    readonly Task dialling;
    LiteNetPeer? relay;

    public UdpLink(ServerAddress address)
    {
        var events = new EventBasedLiteNetListener();
        events.PeerConnectedEvent += Open;
        events.PeerDisconnectedEvent += (_, why) => ended.TrySetResult(Describe(why));
        events.NetworkReceiveEvent += Receive;
        events.ConnectionRequestEvent += request => request.RejectForce();
        socket = Udp.NewSocket(events);
        (socket.UnsyncedEvents, socket.ReconnectDelay, socket.MaxConnectAttempts) = (true, RetryMilliseconds, Attempts);
        // Without this the counters behind ReceivedBytes stay at zero.
        socket.EnableStatistics = true;
        // The name lookup in Dial blocks, so it may not run on the caller's thread.
        dialling = Task.Run(() => Dial(address));
    }

    public string? Failure => ended.Task.IsCompleted && received.IsEmpty ? ended.Task.Result : null;

    /// <summary>Everything that has come in, with the transport's, UDP's and IP's headers.</summary>
    public long ReceivedBytes => socket.Statistics.BytesReceived + HeaderBytes * socket.Statistics.PacketsReceived;

    public bool TryReceive(out Packet packet) => received.TryDequeue(out packet);

    public void Send(ReadOnlySpan<byte> packet, Channel channel)
    {
        // Test and queueing are one step; otherwise a packet could join `early` just after Open
        // had emptied it, and never go.
        lock (gate)
        {
            if (relay is null)
                early.Add(new Packet(packet.ToArray(), channel));
            else
                relay.Send(packet, Udp.MethodOf(channel));
        }

        // Wakes the transport's thread, so the packet need not wait for its next round.
        socket.TriggerUpdate();
    }

    // The relay hangs up when it has read our goodbye, and so everything before it.
    public void Close() => Task.Run(async () =>
    {
        // Stopping any earlier would let Dial start the socket afterwards, with nobody left to
        // stop it.
        await dialling;
        if (relay is not null)
            await Task.WhenAny(ended.Task, Task.Delay(LongestFarewell));
        socket.Stop();
    });

    static string Describe(DisconnectInfo why) =>
        why.Reason == DisconnectReason.RemoteConnectionClose
        && why.AdditionalData is { IsNull: false, AvailableBytes: > 0 } said
            ? Encoding.UTF8.GetString(said.GetRemainingBytesSpan()).ReplaceLineEndings(" ")
            : why.Reason.ToString();

    void Dial(ServerAddress address)
    {
        try
        {
            // False sorts before true, so an IPv4 address wins when there is one. An empty answer
            // gives null, and so the exception.
            var host = Dns.GetHostAddresses(address.Host)
                .MinBy(found => found.AddressFamily != AddressFamily.InterNetwork)
                ?? throw new SocketException((int)SocketError.HostNotFound);
            // Must be set before Start, which opens the sockets.
            socket.IPv6Enabled = host.AddressFamily == AddressFamily.InterNetworkV6;
            var isStarted = IPAddress.IsLoopback(host)
                ? socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0)
                : socket.Start();
            if (isStarted)
                socket.Connect(new IPEndPoint(host, address.Port), Udp.ConnectionKey);
            else
                ended.TrySetResult("no socket can be opened");
        }
        catch (Exception fault) when (fault is SocketException or ArgumentException)
        {
            // The fault becomes the Failure text and does not escape into `dialling`, which Close
            // awaits.
            ended.TrySetResult(fault.Message);
        }
    }

    void Open(LiteNetPeer peer)
    {
        // Holding the gate throughout keeps a new Send from overtaking the packets that were
        // waiting.
        lock (gate)
        {
            relay = peer;
            early.ForEach(packet => peer.Send(packet.Bytes, Udp.MethodOf(packet.Channel)));
            early.Clear();
        }
    }

    void Receive(LiteNetPeer peer, NetPacketReader packet, DeliveryMethod method)
    {
        // A full queue ends the link, since dropping one packet would break the reliable channel's
        // promise.
        if (received.Count < MostUnread)
            received.Enqueue(new Packet(packet.GetRemainingBytes(), Udp.ChannelOf(method)));
        else
            peer.Disconnect();
    }
}
