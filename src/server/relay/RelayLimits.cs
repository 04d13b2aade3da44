namespace LoneIsle.Server;

/// <summary>
/// The bound on everything that a peer can make grow. A master gets more: it speaks for the bots and the loot.
/// </summary>
public static class RelayLimits
{
    public const int Connections = 2000;

    /// <summary>
    /// One address may hold a few full rooms, as a household, a café or a party behind one router does, but never the
    /// whole relay.
    /// </summary>
    public const int ConnectionsPerHost = 400;

    /// <summary>Connections of one address that have yet to say hello; an honest burst says it within a round trip.</summary>
    public const int WaitingPerHost = 200;

    /// <summary>An honest client says hello with its first packet, so a peer that keeps quiet longer is dropped.</summary>
    public const double HelloSeconds = 1.5;

    public const int Rooms = 500;
    public const int RoomCapacity = 100;

    /// <summary>Member numbers are never used twice, so a room takes only so many joins in its life.</summary>
    public const int JoinsPerRoom = 10_000;

    /// <summary>As many as fit in one message.</summary>
    public const int ListedRooms = 24;

    public const int LargestMovement = 64;

    /// <summary>Reliable packets that a peer has yet to acknowledge.</summary>
    public const int Backlog = 1024;

    /// <summary>A room that holds more for joiners than this takes no more of them.</summary>
    public const int KeptBytesPerRoom = 512 * 1024;

    /// <summary>What a packet counts for besides its content, so that a flood of tiny ones is a flood too.</summary>
    public const int BytesPerPacket = 32;

    public static readonly Allowance Member = new(BytesPerSecond: 16_000, BurstBytes: 96_000, KeptBytes: 32_000);
    public static readonly Allowance Master = new(BytesPerSecond: 96_000, BurstBytes: 480_000, KeptBytes: 400_000);

    /// <param name="KeptBytes">Its live objects and buffered calls, as they are sent to a joiner.</param>
    public readonly record struct Allowance(int BytesPerSecond, int BurstBytes, int KeptBytes);
}
