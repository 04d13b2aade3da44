namespace LoneIsle.Multiplayer;

/// <summary>
/// What client and relay agree on. A packet is a run of messages, each behind its length. A reliable message begins
/// with its <see cref="Request"/> or <see cref="Notice"/>; the unreliable channel carries only movement.
/// </summary>
public static class Wire
{
    /// <summary>Rises with every change to the format.</summary>
    public const byte Version = 1;

    public const int DefaultPort = 47470;

    /// <summary>In bytes. It fits one datagram, so nothing is ever split and put together again.</summary>
    public const int LargestPacket = 1000;

    public const int LargestMessage = 900;
    public const int LongestName = 24;
    public const float SilenceSeconds = 5;

    /// <summary>Stands for the room where a member's number is expected. Members count from 1, as they join.</summary>
    public const int TheRoom = 0;

    /// <summary>The scene of whatever outlives scenes.</summary>
    public const byte EveryScene = byte.MaxValue;

    /// <summary>Each member numbers the views it makes within a block of this size. Block 0 is the scenes'.</summary>
    public const int ViewsPerBlock = 1 << 16;

    public const int MostViewsPerObject = 16;

    public static int MakerOf(int viewId) => viewId / ViewsPerBlock;
}

public enum Channel
{
    /// <summary>Everything arrives, once and in order.</summary>
    Reliable,

    Unreliable,
}

/// <summary>From a client to the relay; see <see cref="Requests"/> for the fields.</summary>
public enum Request : byte
{
    Hello,
    CreateRoom,
    JoinRoom,
    CloseRoom,
    EnterScene,
    Create,
    Destroy,
    Call,
    ForgetCalls,
    Goodbye,
}

/// <summary>From the relay to a client.</summary>
public enum Notice : byte
{
    /// <summary>A count, then that many <see cref="RoomListing"/>s.</summary>
    Rooms,

    /// <summary>The room's name, the joiner's number, a count, then the members' numbers in rising order.</summary>
    Joined,

    JoinRefused,
    CreateRefused,

    /// <summary>The member's number.</summary>
    MemberJoined,

    /// <summary>The member's number.</summary>
    MemberLeft,

    RoomClosed,

    /// <summary>A <see cref="Stamp"/>, the owner's number, then the body as it was sent.</summary>
    Created,

    /// <summary>A <see cref="Stamp"/>.</summary>
    Destroyed,

    /// <summary>A <see cref="Stamp"/>, then the body as it was sent.</summary>
    Called,
}

/// <summary>Who runs a remote call. Where the sender is one of them, its own copy runs inside the send.</summary>
public enum RemoteTarget
{
    All,
    Others,
    MasterClient,

    /// <summary>Everyone, and whoever joins later.</summary>
    AllBuffered,

    /// <summary>Everyone else, and whoever joins later.</summary>
    OthersBuffered,
}
