/*
 * Decides between an online and a solo match, then leaves the loading to Loader. On waking it asks
 * the host for the mode, and a second later it acts on the answer. An online match connects and
 * waits for a joined room or the timeout, whichever comes first. A load that has begun, seen as a
 * non-null operation, settles the matter for both.
 */
namespace LoneIsle.Game;

/// <summary>The way into a match: looks for a room if the match is to be online, and goes solo without one.</summary>
public sealed class LoadMain : Loader
{
    public const string ObjectName = "MatchLoader";
    public const string OnlineMode = "multiple";

    const float DecisionDelay = 1;
    const float SearchSeconds = 10;
    const float DotInterval = 0.5f;

    /// <summary>
    /// Stands if the host has not answered within DecisionDelay, which makes the match solo.
    /// </summary>
    string GameModestr = "single";
    string? searchRoomStr;
    float refreshTextTimer;

    /// <summary>The notice that no room was found.</summary>
    public required SceneObject OfflineText { get; init; }

    /// <summary>The host's answer to <see cref="SendToAndroid.GameMode"/>.</summary>
    public void ReceivedGameModeStr(string GameModestrtemp) => GameModestr = GameModestrtemp;

    protected override void OnWake() => SendToAndroid.Instance.SendToAndroidWithItemInfo(SendToAndroid.GameMode);

    protected override void OnStart()
    {
        base.OnStart();
        After(DecisionDelay, DelayFunctionActive);
    }

    protected override void OnFrame()
    {
        // Once a load runs, the base class writes its percentage into the same text.
        if (operation is null)
            CycleDots();
        base.OnFrame();
    }

    protected override void OnDestroy()
    {
        if (LinkManager._instance.Exists())
            LinkManager._instance.OnJoinedRoomEvent -= StartLoadScence;
    }

    void DelayFunctionActive()
    {
        var link = LinkManager._instance;
        if (GameModestr != OnlineMode || (link.Exists() && link.SoloMode))
        {
            ToSolo();
            return;
        }

        // Without a link manager nothing is searched, and the timeout below takes the match solo.
        if (link.Exists())
        {
            // Subscribed before connecting, so that no join is missed.
            link.OnJoinedRoomEvent += StartLoadScence;
            link.StartConnectToServer();
            loadText.Text = searchRoomStr = loadText.Owner.Get<Localization>().GetText("SearchRoom");
        }

        After(SearchSeconds, CheckConnnectTimeOut);
    }

    void StartLoadScence()
    {
        if (operation is null)
            AsyncLoading(SceneNames.OnlineWait);
    }

    /// <summary>
    /// Still fires after a room was joined, hence the check.
    /// </summary>
    void CheckConnnectTimeOut()
    {
        if (operation is not null)
            return;

        OfflineText.Shown = true;
        ToSolo();
    }

    void ToSolo()
    {
        // Disconnecting leaves the lobby and the room too.
        Network.Disconnect();
        AsyncLoading(SceneNames.SoloWait);
    }

    void CycleDots()
    {
        if (refreshTextTimer <= 0)
        {
            // With "Search" as the base text, it shows "Search", "Search.", "Search..",
            // "Search..." and starts over.
            loadText.Text = loadText.Text == $"{searchRoomStr}..." ? searchRoomStr! : $"{loadText.Text}.";
            refreshTextTimer = DotInterval;
        }

        refreshTextTimer -= Clock.FrameTime;
    }
}
