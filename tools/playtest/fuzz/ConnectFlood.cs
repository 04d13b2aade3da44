using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LoneIsle.Server;
using Microsoft.Extensions.Logging;

namespace LoneIsle.Playtest;

/// <summary>
/// One host asks a real relay for connections as fast as it can and never says hello, while honest peers on another
/// address join one after another and two members of a room play on.
/// </summary>
public sealed class ConnectFlood
{
    /// <summary>The flooding host; the honest peers come from 127.0.0.1.</summary>
    public static readonly IPAddress FloodHost = IPAddress.Parse("127.0.0.2");

    const int RequestsPerSecond = 2000;
    const int CallsPerSecond = 30;
    static readonly TimeSpan JoinEvery = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan LongestJoin = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    /// <param name="SlowestJoinMs">From dialling to being in a room, for the slowest honest peer.</param>
    /// <param name="FailedJoins">Honest peers that were not in a room within five seconds.</param>
    /// <param name="MatchNoticed">Whether a member of the playing room lost its line or a call, or heard one twice.</param>
    /// <param name="Warnings">The lines of warning that the relay wrote to its log.</param>
    public readonly record struct Figures(
        int Requests, int Joins, double SlowestJoinMs, int FailedJoins, bool MatchNoticed, int Warnings);

    /// <summary>Floods for <paramref name="length"/>; the honest peers start joining after the first second.</summary>
    public static Figures Run(TimeSpan length)
    {
        var log = new CountingLogger();
        var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), log)
            ?? throw new IOException("The relay did not start.");
        using var stopping = new CancellationTokenSource();
        try
        {
            var match = new Match(relay.Port);
            var flood = Task.Run(() => Flood(relay.Port, ConnectRequest(), stopping.Token));
            var joins = Joins(relay.Port, length, match);
            stopping.Cancel();
            var requests = flood.Result;
            var noticed = match.Finish();
            relay.Dispose();
            var failed = joins.Count(join => join.Failed);
            var slowest = joins.Count > 0 ? joins.Max(join => join.Milliseconds) : double.NaN;
            return new Figures(requests, joins.Count, slowest, failed, noticed, log.Warnings);
        }
        finally
        {
            stopping.Cancel();
            relay.Dispose();
        }
    }

    /// <summary>One honest peer at a time, each a little after the last has got in, while the match plays.</summary>
    static List<(double Milliseconds, bool Failed)> Joins(int port, TimeSpan length, Match match)
    {
        var joins = new List<(double Milliseconds, bool Failed)>();
        var clock = Stopwatch.StartNew();
        var joiner = (Peer: (LightPeer?)null, Since: TimeSpan.Zero);
        for (var nextJoin = Settling; clock.Elapsed < length || joiner.Peer is not null; Thread.Sleep(2))
        {
            match.Play();
            if (joiner.Peer is { } peer)
            {
                peer.Pump();
                var waited = clock.Elapsed - joiner.Since;
                var isIn = peer.RoomName is not null;
                if (!isIn && peer.Link.Failure is null && waited < LongestJoin)
                    continue;

                joins.Add((waited.TotalMilliseconds, !isIn));
                Leave(peer);
                joiner.Peer = null;
            }
            else if (clock.Elapsed >= nextJoin && clock.Elapsed < length)
            {
                nextJoin = clock.Elapsed + JoinEvery;
                joiner = (Join(port, $"Joiner{joins.Count}"), clock.Elapsed);
            }
        }

        return joins;
    }

    static LightPeer Join(int port, string room)
    {
        var peer = new LightPeer(new UdpLink(new ServerAddress("127.0.0.1", port)));
        peer.Say(message => message.CreateRoom(room, new RoomTerms(1)));
        return peer;
    }

    static void Leave(LightPeer peer)
    {
        peer.Say(message => message.Begin(Request.Goodbye));
        peer.Pump();
        peer.Link.Close();
    }

    /// <summary>What a real client sends first to ask for a connection, caught at a socket of our own.</summary>
    static byte[] ConnectRequest()
    {
        using var catcher = new UdpClient(new IPEndPoint(FloodHost, 0));
        var client = Udp.NewSocket(new EventBasedLiteNetListener());
        try
        {
            client.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
            client.Connect((IPEndPoint)catcher.Client.LocalEndPoint!, Udp.ConnectionKey);
            var caught = catcher.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(5)).Result;
            return caught.Buffer;
        }
        finally
        {
            client.Stop();
        }
    }

    /// <summary>Each request comes from a port of its own, as from a host that opens sockets without end.</summary>
    static int Flood(int port, byte[] request, CancellationToken stopping)
    {
        var relay = new IPEndPoint(IPAddress.Loopback, port);
        var clock = Stopwatch.StartNew();
        var sent = 0;
        while (!stopping.IsCancellationRequested)
        {
            for (var due = (int)(clock.Elapsed.TotalSeconds * RequestsPerSecond); sent < due; sent++)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                socket.Bind(new IPEndPoint(FloodHost, 0));
                socket.SendTo(request, relay);
            }

            Thread.Sleep(1);
        }

        return sent;
    }

    /// <summary>Two members of a room: one calls the other at a steady rate, and every call must arrive once, in order.</summary>
    sealed class Match
    {
        readonly LightPeer caller;
        readonly LightPeer listener;
        readonly List<int> heard = [];
        readonly Stopwatch clock = Stopwatch.StartNew();
        int said;

        public Match(int port)
        {
            caller = new LightPeer(new UdpLink(new ServerAddress("127.0.0.1", port)));
            caller.Say(message => message.CreateRoom("Match", new RoomTerms(2)));
            PumpUntil(caller, () => caller.RoomName is not null);
            listener = new LightPeer(new UdpLink(new ServerAddress("127.0.0.1", port)));
            listener.Say(message => message.JoinRoom("Match"));
            listener.Heard += (_, _, body) => heard.Add(new WireReader(body).Int());
            PumpUntil(listener, () => listener.RoomName is not null);
        }

        public void Play()
        {
            for (var due = (int)(clock.Elapsed.TotalSeconds * CallsPerSecond); said < due; said++)
                caller.Say(message => message.Call(viewId: 1, RemoteTarget.Others, outlivesScenes: false).Int(said));
            caller.Pump();
            listener.Pump();
        }

        /// <summary>Lets the last calls arrive, then tells whether the members noticed anything.</summary>
        public bool Finish()
        {
            for (var end = clock.Elapsed + Settling; clock.Elapsed < end && heard.Count < said; Thread.Sleep(2))
            {
                caller.Pump();
                listener.Pump();
            }

            var isWhole = heard.Count == said && heard.SequenceEqual(Enumerable.Range(0, said));
            var wasDropped = caller.Link.Failure is not null || listener.Link.Failure is not null;
            Leave(caller);
            Leave(listener);
            return !isWhole || wasDropped;
        }

        static void PumpUntil(LightPeer peer, Func<bool> condition)
        {
            for (var since = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
            {
                if (since.Elapsed > LongestJoin)
                    throw new TimeoutException("The match's members could not join before the flood.");
                peer.Pump();
            }
        }
    }

    sealed class CountingLogger : ILogger
    {
        int warnings;

        public int Warnings => warnings;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (logLevel >= LogLevel.Warning)
                Interlocked.Increment(ref warnings);
        }
    }
}
