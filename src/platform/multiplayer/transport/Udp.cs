using LiteNetLib;

namespace LoneIsle.Multiplayer;

/// <summary>How both ends set up the transport.</summary>
public static class Udp
{
    /// <summary>No secret: it only turns away other programs' datagrams.</summary>
    public const string ConnectionKey = "LoneIsle";

    public const int LongestPauseMilliseconds = 1000;

    // Failures reach our own logs through events and results; the library would print them as well.
    static Udp() => NetDebug.Logger = new Silence();

    /// <summary>The transport's own pings keep a busy peer from counting as silent.</summary>
    public static LiteNetManager NewSocket(ILiteNetEventListener events) => new(events)
    {
        AutoRecycle = true,
        DisconnectTimeout = (int)(Wire.SilenceSeconds * 1000),
        PingInterval = 500,
        MaxFragmentsCount = 1,
    };

    public static DeliveryMethod MethodOf(Channel channel) =>
        channel == Channel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;

    public static Channel ChannelOf(DeliveryMethod method) =>
        method == DeliveryMethod.ReliableOrdered ? Channel.Reliable : Channel.Unreliable;

    sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
