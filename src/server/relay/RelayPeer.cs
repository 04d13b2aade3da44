namespace LoneIsle.Server;

/// <summary>The relay's line to one peer, whatever carries it.</summary>
public interface IPeerLine : IPacketSink
{
    /// <summary>Where the peer is, for the log.</summary>
    string Address { get; }

    /// <summary>The machine or router that the peer is behind; each may hold only a share of the places.</summary>
    string Host { get; }

    /// <summary>The number of reliable packets that the peer has not taken yet.</summary>
    int Backlog { get; }

    void Close(string reason);
}

/// <summary>One connection, as the relay sees it.</summary>
public sealed class RelayPeer
{
    double spent;
    double spentAt;

    internal RelayPeer(IPeerLine line, double now)
    {
        Line = line;
        Outbox = new Outbox(line);
        ConnectedAt = spentAt = now;
    }

    internal IPeerLine Line { get; }

    internal Outbox Outbox { get; }

    internal double ConnectedAt { get; }

    /// <summary>Null until it has said hello.</summary>
    internal string? Version { get; set; }

    internal Room? Room { get; set; }

    /// <summary>Its number in its room.</summary>
    internal int Number { get; set; }

    internal byte Scene { get; set; }

    internal int KeptBytes { get; set; }

    internal bool IsGone { get; set; }

    internal bool IsMaster => Room?.Master == this;

    internal RelayLimits.Allowance Allowance => IsMaster ? RelayLimits.Master : RelayLimits.Member;

    /// <summary>Charges a packet to a debt that drains at the allowed rate; false when the debt is too high.</summary>
    internal bool TrySpend(int bytes, double now)
    {
        spent = Math.Max(0, spent - (now - spentAt) * Allowance.BytesPerSecond) + bytes + RelayLimits.BytesPerPacket;
        spentAt = now;
        return spent <= Allowance.BurstBytes;
    }
}
