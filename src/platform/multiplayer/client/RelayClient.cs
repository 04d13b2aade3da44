/*
 * Drives the relay connection through its phases, from Connecting to Over. Poll, hooked to the
 * mailbox on waking, drains the link, passes messages to Handle or the RoomSession, and then lets
 * the session apply what it has queued. Requests and room traffic gather in one outbox, which
 * OnLateFrame flushes. Leave, Fail and OnDestroy all end in HangUp, which acts only once.
 */
namespace LoneIsle.Multiplayer;

/// <summary>
/// One connection, from dialling to hanging up. It reads at the start of a frame and sends at the end.
/// </summary>
sealed class RelayClient(IRelayLink link, string version, Protocol protocol, INetworkListener listener) : Component
{
    readonly Outbox outbox = new(link);
    readonly WireWriter writer = new();
    Phase phase;

    enum Phase
    {
        Connecting,
        InLobby,
        Joining,
        InRoom,
        Over,
    }

    public bool IsReady => phase == Phase.InLobby;

    public IReadOnlyList<RoomListing> Rooms { get; private set; } = [];

    public RoomSession? Room { get; private set; }

    public void JoinRoom(string name) => AskForRoom(writer.JoinRoom(name));

    public void CreateRoom(string name, RoomTerms terms) => AskForRoom(writer.CreateRoom(name, terms));

    public void Leave()
    {
        // Kept because HangUp sets the phase to Over. Leaving while Joining counts as leaving the
        // lobby.
        var left = phase;
        HangUp();
        if (left == Phase.InRoom)
            listener.OnLeftRoom();
        else if (left != Phase.Connecting)
            listener.OnLeftLobby();
    }

    protected override void OnWake()
    {
        Mailbox.Polling += Poll;
        outbox.Add(writer.Hello(version).Written);
    }

    protected override void OnLateFrame()
    {
        Room?.SendMovement();
        outbox.Flush();
    }

    protected override void OnDestroy() => HangUp();

    void AskForRoom(WireWriter request)
    {
        // A second request while the first is unanswered is dropped too, as the phase is then
        // Joining.
        if (!IsReady)
            return;

        phase = Phase.Joining;
        outbox.Add(request.Written);
    }

    void Poll()
    {
        try
        {
            // The phase is tested before each packet because a listener told along the way may
            // disconnect.
            while (phase != Phase.Over && link.TryReceive(out var packet))
                Receive(packet);
        }
        catch (BadMessageException fault)
        {
            Fail($"The server makes no sense: {fault.Message}");
        }

        // Looked at only once the link is drained, so that what arrived before the break still
        // counts.
        if (link.Failure is { } cause)
            Fail(cause);
        Room?.Dispatch();
    }

    void Receive(Packet packet)
    {
        for (var rest = new WireReader(packet.Bytes); !rest.IsAtEnd && phase != Phase.Over;)
        {
            var message = rest.Message();
            // Movement carries no notice byte, and is ignored outside a room.
            if (packet.Channel == Channel.Unreliable)
                Room?.ReceiveMovement(ref message);
            else
                Handle((Notice)message.Byte(), ref message);
        }
    }

    void Handle(Notice notice, ref WireReader message)
    {
        switch (phase, notice)
        {
            case (Phase.InRoom, _):
                Room!.Receive(notice, ref message);
                break;
            case (_, Notice.Rooms):
                ReadRooms(ref message);
                break;
            case (Phase.Joining, Notice.Joined):
                // Set before the listener is told, so that it finds the room in place.
                Room = RoomSession.Read(ref message, outbox, protocol);
                Become(Phase.InRoom, listener.OnJoinedRoom);
                break;
            case (Phase.Joining, Notice.JoinRefused):
                Become(Phase.InLobby, listener.OnJoinRoomFailed);
                break;
            case (Phase.Joining, Notice.CreateRefused):
                Become(Phase.InLobby, listener.OnCreateRoomFailed);
                break;
            default:
                throw new BadMessageException($"{notice} comes out of turn");
        }
    }

    void ReadRooms(ref WireReader message)
    {
        var rooms = new List<RoomListing>();
        for (var count = message.Count(); count > 0; count--)
            rooms.Add(RoomListing.Read(ref message));
        Rooms = rooms;
        // The first list is what admits this peer to the lobby; later ones only refresh Rooms.
        if (phase == Phase.Connecting)
            Become(Phase.InLobby, listener.OnJoinedLobby);
    }

    void Become(Phase next, Action tell)
    {
        // The phase changes first, so that a listener told of a refusal can ask for another room
        // at once.
        phase = next;
        Guard.Run(tell);
    }

    void Fail(string cause)
    {
        // A second failure in the same Poll finds Over here and is not reported again.
        var failed = phase;
        HangUp();
        if (failed == Phase.Connecting)
            Log.Warning($"No connection to the server: {cause}");
        else if (failed != Phase.Over)
            listener.OnConnectionLost(cause);
    }

    void HangUp()
    {
        if (phase == Phase.Over)
            return;

        // Set first, because destroying the owner below can lead back here through OnDestroy.
        phase = Phase.Over;
        outbox.Add(writer.Begin(Request.Goodbye).Written);
        outbox.Flush();
        link.Close();
        // The session's Dispatch may be running at this moment, and its loop stops once this is
        // set.
        Room?.End();
        Room = null;
        Network.Client = null;
        Mailbox.Polling -= Poll;
        Owner.Destroy();
    }
}
