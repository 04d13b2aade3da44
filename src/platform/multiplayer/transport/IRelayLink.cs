namespace LoneIsle.Multiplayer;

public readonly record struct Packet(byte[] Bytes, Channel Channel);

/// <summary>A client's line to the relay. Packets sent before the relay has answered wait for it.</summary>
public interface IRelayLink : IPacketSink
{
    /// <summary>Why the line is dead, once it is and everything that came before has been received.</summary>
    string? Failure { get; }

    bool TryReceive(out Packet packet);

    /// <summary>Hangs up, after what has been sent has gone. It does not wait for that.</summary>
    void Close();
}
