/*
 * Carries packets between a client and the relay in memory, through one queue for each direction,
 * on the clock of the network that owns the line. Post works out when a packet falls due; the
 * client fetches due packets through End, and the network's step calls DeliverToRelay for the
 * other direction. Delays and losses come from the random source passed in.
 */
using LoneIsle.Server;

namespace LoneIsle.Playtest;

/// <summary>Both ends of one connection. A lost reliable packet comes late and holds up those behind it.</summary>
public sealed class SimulatedLine(SimulatedNetwork network, string address, LineQuality quality, Random random)
    : IPeerLine
{
    const float Jitter = 0.2f;
    const float ResendMargin = 0.03f;

    readonly Lane up = new();
    readonly Lane down = new();
    RelayPeer? peer;
    /// <summary>
    /// Infinity means not cut; adding the silence time leaves it infinite, so HasTimedOut stays
    /// false as well.
    /// </summary>
    double silentFrom = double.PositiveInfinity;

    public string Address => address;

    public string Host => address;

    public TrafficMeter Received { get; } = new();

    /// <summary>What the relay said when it hung up.</summary>
    public string? ClosedBecause { get; private set; }

    public int Backlog => down.Count;

    bool IsCut => network.Time >= silentFrom;

    bool HasTimedOut => network.Time >= silentFrom + Wire.SilenceSeconds;

    /// <summary>From now on nothing gets through, and neither end is told.</summary>
    public void Cut() => silentFrom = Math.Min(silentFrom, network.Time);

    /// <summary>The client's end of the line.</summary>
    public LineEnd End => (
        Send: (bytes, channel) => Post(up, bytes, (Channel)channel),
        Receive: () =>
            !IsCut && down.TryTake(network.Time, out var packet) ? (packet.Bytes, (int)packet.Channel) : null,
        Failure: () => HasTimedOut ? "Timeout" : down.Count == 0 ? ClosedBecause : null);

    void IPacketSink.Send(ReadOnlySpan<byte> packet, Channel channel)
    {
        // Counted before Post, so packets that the line then loses are included.
        Received.Count(packet.Length, network.Time);
        Post(down, packet, channel);
    }

    /// <summary>
    /// The reason is only noted: End reports it once the down lane is empty, so the client can
    /// first read what was sent before the hang-up.
    /// </summary>
    void IPeerLine.Close(string reason) => ClosedBecause = reason;

    internal void DeliverToRelay()
    {
        // The first packet admits the client as a relay peer. ClosedBecause is checked again
        // before each packet, since handling one can make the relay hang up.
        while (!IsCut && ClosedBecause is null && up.TryTake(network.Time, out var packet))
            network.Relay.Receive(peer ??= network.Relay.Admit(this), packet.Bytes, packet.Channel);
        if (HasTimedOut && peer is not null)
            network.Relay.Lose(peer, "Timeout");
    }

    void Post(Lane lane, ReadOnlySpan<byte> bytes, Channel channel)
    {
        if (IsCut)
            return;

        // A delay of 0.1 s becomes 0.08 to 0.12 s, and each lost try of a reliable packet adds
        // another 0.23 s.
        var due = network.Time + quality.Delay * (1 + Jitter * (2 * random.NextDouble() - 1));
        for (; random.NextDouble() < quality.Loss; due += 2 * quality.Delay + ResendMargin)
        {
            if (channel == Channel.Unreliable)
                return;
        }

        lane.Add(new Packet(bytes.ToArray(), channel), due);
    }

    sealed class Lane
    {
        readonly PriorityQueue<Packet, (double Due, int Order)> packets = new();
        double lastReliableDue;
        int added;

        public int Count => packets.Count;

        public void Add(Packet packet, double due)
        {
            // A reliable packet never falls due before an earlier one: after one due at 0.33, one
            // worked out as 0.15 moves to 0.33, and Order keeps it behind.
            if (packet.Channel == Channel.Reliable)
                due = lastReliableDue = Math.Max(due, lastReliableDue);
            packets.Enqueue(packet, (due, added++));
        }

        public bool TryTake(double now, out Packet packet) =>
            packets.TryPeek(out packet, out var when) && when.Due <= now && packets.TryDequeue(out _, out _);
    }
}
