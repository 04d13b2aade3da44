namespace LoneIsle.Game;

/// <summary>The connection manager: finds the player a room, and the way back to the menu when the line dies.</summary>
public sealed class LinkManager : Component, INetworkListener
{
    public const int RoomCapacity = 100;

    const string RoomPrefix = "GameRoom";
    const string randomStr = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    const int RandomLetters = 10;
    const float RoomChoiceDelay = 0.5f;

    /// <summary>Only games that connect with the same text meet.</summary>
    public string lobbyName = "LoneIsle 4";

    public event Action? OnJoinedRoomEvent;

    public static LinkManager _instance { get; private set; } = null!;

    /// <summary>The player has asked for a solo match, so the loader does not connect.</summary>
    public bool SoloMode { get; set; }

    public static string GetRandomString() =>
        new([.. Enumerable.Range(0, RandomLetters).Select(_ => randomStr[Dice.Roll(0, randomStr.Length)])]);

    public static void CloseGameRoom() => Network.CloseRoom();

    public void StartConnectToServer()
    {
        CancelDelayed(CreateOrJoinRoom);
        Network.Connect(lobbyName, RemoteCalls.Protocol, this);
    }

    public void CreateOrJoinRoom()
    {
        if (!Network.IsReady)
        {
            After(RoomChoiceDelay, CreateOrJoinRoom);
            return;
        }

        var newName = RoomPrefix + GetRandomString();
        if (Network.Rooms.FirstOrDefault(room => room.HasPlace) is { HasPlace: true } open)
            Network.JoinRoom(open.Name);
        else
            Network.CreateRoom(newName, new RoomTerms(RoomCapacity, ForgetsLeavers: true));
    }

    void INetworkListener.OnJoinedLobby()
    {
        Log.Debug("OnJoinedLobby!!!");
        if (!Scenes.IsActive(SceneNames.MatchLoading))
        {
            Network.Disconnect();
            return;
        }

        Settings.WasDisconnected.Set(false);
        After(RoomChoiceDelay, CreateOrJoinRoom);
    }

    void INetworkListener.OnLeftLobby() => Log.Debug("OnLeftLobby!!!");

    void INetworkListener.OnJoinedRoom()
    {
        // What the room holds is meant for the wait scene, which is not there yet.
        Network.IsPaused = true;
        OnJoinedRoomEvent?.Invoke();
    }

    void INetworkListener.OnLeftRoom() => Log.Debug("OnLeftRoom!!!");

    void INetworkListener.OnJoinRoomFailed() =>
        Network.CreateRoom(RoomPrefix + GetRandomString(), new RoomTerms(RoomCapacity));

    // The loader's time-out ends the attempt.
    void INetworkListener.OnCreateRoomFailed() => Log.Warning("The server would not open a room.");

    void INetworkListener.OnConnectionLost(string cause)
    {
        Log.Warning($"The connection was lost: {cause}");
        Settings.WasDisconnected.Set(true);
        if (!Scenes.IsActive(SceneNames.Menu))
            Scenes.Load(SceneNames.Menu);
    }

    protected override void OnWake()
    {
        _instance = this;
        Input.FocusChanged += ClearNoticeOnReturn;
#if !DEBUG
        Log.DebugEnabled = false;
#endif
    }

    protected override void OnSceneLoaded()
    {
        if (Scenes.IsActive(SceneNames.OnlineWait))
            Network.IsPaused = false;
    }

    protected override void OnDestroy() => Input.FocusChanged -= ClearNoticeOnReturn;

    static void ClearNoticeOnReturn(bool hasFocus)
    {
        if (hasFocus)
            Settings.WasDisconnected.Set(false);
    }
}
