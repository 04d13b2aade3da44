// Made of the framework's types alone, which are the only ones that two load contexts share.
global using LineEnd = (
    System.Action<byte[], int> Send,
    System.Func<(byte[] Bytes, int Channel)?> Receive,
    System.Func<string?> Failure);

namespace LoneIsle.Playtest;

/// <summary>The client's end of a <see cref="SimulatedLine"/>, in whichever load context the client lives.</summary>
public sealed class SimulatedLink(LineEnd line) : IRelayLink
{
    public string? Failure => line.Failure();

    public void Send(ReadOnlySpan<byte> packet, Channel channel) => line.Send(packet.ToArray(), (int)channel);

    public bool TryReceive(out Packet packet)
    {
        var received = line.Receive();
        packet = received is var (bytes, channel) ? new Packet(bytes, (Channel)channel) : default;
        return received is not null;
    }

    // The goodbye is already on its way, and the relay hangs up on reading it.
    public void Close()
    {
    }
}
