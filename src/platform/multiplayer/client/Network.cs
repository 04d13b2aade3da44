namespace LoneIsle.Multiplayer;

/// <summary>What becomes of a connection, told on the main thread near the start of a frame.</summary>
public interface INetworkListener
{
    void OnJoinedLobby();

    void OnLeftLobby();

    void OnJoinedRoom();

    void OnLeftRoom();

    void OnJoinRoomFailed();

    void OnCreateRoomFailed();

    /// <summary>A connection that stood has been lost. One that never came about ends without a word.</summary>
    void OnConnectionLost(string cause);
}

/// <summary>The game's one connection to a relay. Outside a room, objects and calls are simply local.</summary>
public static class Network
{
    /// <summary>Opens a line to the relay; set by whoever hosts the game. Without it nothing ever answers.</summary>
    public static Func<IRelayLink>? Dial { get; set; }

    /// <summary>Connecting, in the lobby or in a room.</summary>
    public static bool IsConnected => Client is not null;

    /// <summary>In the lobby, and free to join or create a room.</summary>
    public static bool IsReady => Client?.IsReady ?? false;

    public static IReadOnlyList<RoomListing> Rooms => Client?.Rooms ?? [];

    public static bool InRoom => Room is not null;

    /// <summary>In a room, as the member who has been there longest.</summary>
    public static bool IsMaster => Room?.IsMaster ?? false;

    /// <summary>This peer decides what is shared: it is the master, or there is no room.</summary>
    public static bool Decides => Room?.IsMaster ?? true;

    /// <summary>Inside a remote call: the member who sent it, as stamped by the relay.</summary>
    public static int Caller => Room?.Caller ?? 0;

    /// <summary>This peer's number in the room; 0 outside one, as for the caller of a local call.</summary>
    public static int Self => Room?.Self ?? 0;

    public static int PlayerCount => Room?.Members.Count ?? 0;

    /// <summary>The numbers of the room's members, the master first.</summary>
    public static IReadOnlyList<int> Members => Room?.Members ?? [];

    public static string RoomName => Room?.Name ?? "";

    public static bool RoomIsOpen => Room?.IsOpen ?? false;

    /// <summary>While set, the room's objects and calls wait, in order.</summary>
    public static bool IsPaused
    {
        get => Room?.IsPaused ?? false;
        set => Room?.IsPaused = value;
    }

    internal static RelayClient? Client { get; set; }

    internal static RoomSession? Room => Client?.Room;

    /// <summary>Connects and enters the lobby of that version; only peers of one version meet.</summary>
    public static void Connect(string version, Protocol protocol, INetworkListener listener)
    {
        Disconnect();
        if (Dial is null)
            return;

        var holder = new SceneObject("Network") { OutlivesScene = true };
        Client = holder.Add(new RelayClient(Dial(), version, protocol, listener));
    }

    /// <summary>Leaves the room or the lobby and hangs up. The room's objects stay in the scene as they are.</summary>
    public static void Disconnect() => Client?.Leave();

    public static void JoinRoom(string name) => Client?.JoinRoom(name);

    public static void CreateRoom(string name, RoomTerms terms) => Client?.CreateRoom(name, terms);

    /// <summary>Lets nobody else in. For the master.</summary>
    public static void CloseRoom() => Room?.Close();

    /// <summary>
    /// Makes the template at that path on every peer, as this one's. Its views know that as it wakes.
    /// </summary>
    public static SceneObject Create(string path, Vector3 position, Quaternion rotation) =>
        Room?.Create(path, position, rotation, forRoom: false) ?? TemplateAt(path).Create(position, rotation);

    /// <summary>As <see cref="Create"/>, for an object that belongs to whoever is the master. For the master.</summary>
    public static SceneObject CreateForRoom(string path, Vector3 position, Quaternion rotation) =>
        Room?.Create(path, position, rotation, forRoom: true) ?? TemplateAt(path).Create(position, rotation);

    /// <summary>Destroys an object on every peer if it is this one's to destroy, and otherwise does nothing.</summary>
    public static void Destroy(SceneObject subject)
    {
        if (Room is { } room && subject.Find<NetView>() is { IsLocal: false } view)
            room.Destroy(view);
        else
            subject.Destroy();
    }

    /// <summary>Has the method of that name run on the view's object by the target peers. Only inside a room.</summary>
    public static void Call(NetView view, Delegate receiver, RemoteTarget target, object?[] arguments) =>
        (Room ?? throw new InvalidOperationException("There is no room to call."))
            .Call(view, receiver, target, arguments);

    /// <summary>Whoever joins from now on is spared the buffered calls of this view, which must be ours.</summary>
    public static void ForgetBufferedCalls(NetView view) => Room?.ForgetCalls(view);

    internal static Template TemplateAt(string path) =>
        Assets.FindTemplate(path) ?? throw new ArgumentException($"There is no template at {path}.", nameof(path));
}
