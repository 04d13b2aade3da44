namespace LoneIsle.Multiplayer;

/// <summary>Where packets go. The bytes are only lent for the length of the call.</summary>
public interface IPacketSink
{
    void Send(ReadOnlySpan<byte> packet, Channel channel);
}

/// <summary>Gathers the messages for one receiver into as few packets as they fit in.</summary>
public sealed class Outbox(IPacketSink sink)
{
    const int LengthPrefix = 2;

    readonly WireWriter reliable = new();
    readonly WireWriter unreliable = new();

    public void Add(ReadOnlySpan<byte> message, Channel channel = Channel.Reliable)
    {
        var packet = PacketOf(channel);
        if (packet.Written.Length + LengthPrefix + message.Length > Wire.LargestPacket)
            Flush(channel);
        packet.Count(message.Length).Bytes(message);
    }

    public void Flush()
    {
        Flush(Channel.Reliable);
        Flush(Channel.Unreliable);
    }

    void Flush(Channel channel)
    {
        var packet = PacketOf(channel);
        if (!packet.Written.IsEmpty)
            sink.Send(packet.Written, channel);
        packet.Clear();
    }

    WireWriter PacketOf(Channel channel) => channel == Channel.Reliable ? reliable : unreliable;
}
