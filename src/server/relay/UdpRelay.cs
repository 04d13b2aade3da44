using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace LoneIsle.Server;

/// <summary>The <see cref="Relay"/> on a UDP port, with one thread for both.</summary>
public sealed class UdpRelay : IDisposable
{
    // Longer ticks make fuller packets; this one keeps a message's wait well under a frame.
    static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(10);

    readonly EventBasedLiteNetListener events = new();
    readonly CancellationTokenSource stopping = new();
    readonly LiteNetManager socket;
    readonly Relay relay;
    readonly Thread thread;

    UdpRelay(ILogger log)
    {
        relay = new Relay(log);
        socket = Udp.NewSocket(events);
        thread = new Thread(Run) { Name = "Relay", IsBackground = true };
        events.ConnectionRequestEvent += Consider;
        events.PeerDisconnectedEvent += (peer, why) => Lose(peer, why.Reason);
        events.NetworkReceiveEvent += Receive;
    }

    public int Port => socket.LocalPort;

    /// <summary>The time that the relay's thread has spent working, not waiting.</summary>
    public TimeSpan BusyTime { get; private set; }

    /// <summary>Null when the address cannot be had, as when another relay is there. Port 0 picks a free one.</summary>
    public static UdpRelay? TryStart(IPEndPoint address, ILogger log)
    {
        var made = new UdpRelay(log);
        var isV6 = made.socket.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var v4 = !isV6 ? address.Address
            : address.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        if (!made.socket.StartInManualMode(v4, isV6 ? address.Address : IPAddress.IPv6Loopback, address.Port))
            return null;

        made.thread.Start();
        return made;
    }

    /// <summary>Tells every peer that the server is going, and frees the port.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        thread.Join();
    }

    void Run()
    {
        var clock = Stopwatch.StartNew();
        for (var last = TimeSpan.Zero; !stopping.IsCancellationRequested;)
        {
            var began = clock.Elapsed;
            socket.PollEvents();
            relay.Tick(began.TotalSeconds);

            // A pause of this whole process is not the peers' silence.
            socket.ManualUpdate((float)Math.Min((began - last).TotalMilliseconds, Udp.LongestPauseMilliseconds));
            last = began;

            var worked = clock.Elapsed - began;
            BusyTime += worked;
            if (worked < Tick)
                Thread.Sleep(Tick - worked);
        }

        socket.DisconnectAll("the server has stopped"u8);
        socket.Stop();
        relay.FlushLog();
    }

    // A peer counts from its acceptance, so that a burst of requests in one poll cannot pass the bounds.
    void Consider(LiteConnectionRequest request)
    {
        var from = request.RemoteEndPoint;
        if (!relay.Welcomes(from.Address.ToString(), from.ToString()))
            request.RejectForce();
        else if (request.AcceptIfKey(Udp.ConnectionKey) is { } peer)
            peer.Tag = relay.Admit(new Line(peer));
    }

    void Lose(LiteNetPeer peer, DisconnectReason reason)
    {
        if (peer.Tag is RelayPeer known)
            relay.Lose(known, reason.ToString());
    }

    void Receive(LiteNetPeer peer, NetPacketReader packet, DeliveryMethod method)
    {
        if (peer.Tag is RelayPeer known)
            relay.Receive(known, packet.GetRemainingBytesSpan(), Udp.ChannelOf(method));
    }

    sealed class Line(LiteNetPeer peer) : IPeerLine
    {
        public string Address { get; } = $"{peer.Address}:{peer.Port}";

        public string Host { get; } = peer.Address.ToString();

        public int Backlog => peer.GetPacketsCountInReliableQueue(ordered: true);

        public void Send(ReadOnlySpan<byte> packet, Channel channel) => peer.Send(packet, Udp.MethodOf(channel));

        public void Close(string reason) => peer.Disconnect(Encoding.UTF8.GetBytes(reason));
    }
}
