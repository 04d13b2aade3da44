/*
 * Tests the relay over real UDP sockets on loopback, where time does matter. Join and PumpUntil
 * keep the listed peers going until something has come about, and a BadRoad between peer and relay
 * adds loss, delay or sudden silence. A peer taken out of the list is no longer pumped, which is
 * how a test makes it look busy.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LoneIsle.Playtest;
using Microsoft.Extensions.Logging.Abstractions;

namespace LoneIsle.Server.Tests;

public sealed class UdpRelayTests : IDisposable
{
    readonly UdpRelay relay = Start(port: 0)!;
    readonly List<LightPeer> peers = [];

    public void Dispose()
    {
        peers.ForEach(peer => peer.Link.Close());
        relay.Dispose();
    }

    /// <summary>
    /// The speaker's calls carry 0 to 199, so comparing the whole list catches a lost, doubled or
    /// misplaced one.
    /// </summary>
    [Fact]
    public void With_loss_and_delay_every_call_arrives_once_and_in_order_even_the_last_before_a_goodbye()
    {
        using var road = new BadRoad(relay.Port, TimeSpan.FromMilliseconds(100), loss: 0.05);
        using var otherRoad = new BadRoad(relay.Port, TimeSpan.FromMilliseconds(100), loss: 0.05);
        var (speaker, listener) = (Join(road.Port), Join(otherRoad.Port));
        var heard = new List<int>();
        listener.Heard += (_, _, body) => heard.Add(new WireReader(body).Int());

        for (var i = 0; i < 200; i++)
        {
            speaker.Say(message => message.Call(viewId: 1, RemoteTarget.Others, outlivesScenes: false).Int(i));
            speaker.Pump();
            // Spreads the calls over at least two seconds, so they overlap with the delay and with
            // resends of lost ones.
            Thread.Sleep(10);
        }

        speaker.Say(message => message.Begin(Request.Goodbye));
        speaker.Pump();
        speaker.Link.Close();
        // The speaker made the room and is its master, so the listener takes over only once the
        // speaker has left.
        PumpUntil(() => listener.IsMaster);

        Assert.Equal(Enumerable.Range(0, 200), heard);
    }

    [Fact]
    public void A_killed_master_is_replaced_while_a_peer_that_is_only_busy_stays()
    {
        using var road = new BadRoad(relay.Port);
        var (_, heir, busy) = (Join(road.Port), Join(relay.Port), Join(relay.Port));
        // Not pumped from here on, yet it must still be a member at the end.
        peers.Remove(busy);
        Thread.Sleep(TimeSpan.FromSeconds(1));

        // Silences the master both ways without a goodbye or a close.
        road.Loss = 1;
        PumpUntil(() => heir.IsMaster);

        peers.Add(busy);
        Assert.Equal([heir.Number, busy.Number], heir.Members);
    }

    [Fact]
    public void Stray_datagrams_do_no_harm_the_port_is_not_shared_and_stopping_tells_the_peers()
    {
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var random = new Random(1);
        // Sizes run from 0 to 1497 bytes, and the fixed seed repeats the same datagrams in each
        // run.
        for (var i = 0; i < 500; i++)
            stranger.Send(random.GetItems<byte>([0, 1, 2, 5, 12, 255], i * 3), "127.0.0.1", relay.Port);

        var peer = Join(relay.Port);
        Assert.Null(Start(relay.Port));

        // The test's own Dispose will call this again, so a second call must do no harm.
        relay.Dispose();
        PumpUntil(() => peer.Link.Failure is not null);
        Assert.Equal("the server has stopped", peer.Link.Failure);
    }

    [Fact]
    public void A_host_that_floods_connections_keeps_neither_a_joiner_nor_a_match_waiting()
    {
        var flood = ConnectFlood.Run(TimeSpan.FromSeconds(4));

        // The first two checks make sure that the flood was heavy and that peers did try to join;
        // without them, no failed joins would prove nothing.
        Assert.True(flood.Requests > 4000, $"Only {flood.Requests} requests went out.");
        Assert.True(flood.Joins >= 8, $"Only {flood.Joins} peers tried to join.");
        Assert.Equal(0, flood.FailedJoins);
        Assert.False(flood.MatchNoticed);
        Assert.InRange(flood.Warnings, 1, 4);
    }

    static UdpRelay? Start(int port) =>
        UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, port), NullLogger.Instance);

    LightPeer Join(int port)
    {
        var peer = new LightPeer(new UdpLink(new ServerAddress("127.0.0.1", port)));
        peer.Say(message => peers is [] ? message.CreateRoom("Room", new RoomTerms(100)) : message.JoinRoom("Room"));
        // Added after it has spoken, so that the first peer finds the list empty and creates the
        // room, but before the pumping that carries its message.
        peers.Add(peer);
        PumpUntil(() => peer.RoomName is not null);
        return peer;
    }

    void PumpUntil(Func<bool> condition)
    {
        // Fails after 30 seconds instead of hanging when the condition never holds.
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "It never came about.");
            peers.ForEach(peer => peer.Pump());
        }
    }
}
