namespace LoneIsle.Game;

/// <summary>
/// The room's receiver: it outlives scenes, so it can be told things before the match scene is there.
/// </summary>
public sealed class GameControlReceiver : Component
{
    /// <summary>The names in use in this match. Players and bots enter and leave the list themselves.</summary>
    public readonly List<string> useNameList = [];

    // What each member chose to be called in this match, by its number, which rises in the order of joining.
    readonly Dictionary<int, string> chosenNames = [];

    NetView netView = null!;

    public static GameControlReceiver _instance { get; private set; } = null!;

    public int connectPlayer { get; private set; }

    /// <summary>Which of the final zones the last circle closes on.</summary>
    public int duQuanIndex { get; private set; }

    /// <summary>The index is this match's, and not left over from the one before.</summary>
    public bool HasFinalZone { get; private set; }

    public Vector3 planePos { get; private set; }

    public Vector3 planeLeft { get; private set; }

    public Vector3 planeRight { get; private set; }

    static OTNetworkHudView? gameControl => OTNetworkHudView.Instance.Exists() ? OTNetworkHudView.Instance : null;

    public bool IsCurNameRepeat(string CurName) => useNameList.Contains(CurName);

    /// <summary>
    /// The name under which a member plays: the one it chose, or, when members who joined earlier chose it too, the
    /// same with a number that tells them apart. Every peer comes to the same once it has heard from all of them.
    /// </summary>
    public string NameOf(int member, string chosen)
    {
        chosenNames[member] = chosen;
        var earlier = 0;
        foreach (var (other, name) in chosenNames)
            earlier += other < member && name == chosen ? 1 : 0;
        if (earlier == 0)
            return chosen;

        var mark = $" ({earlier + 1})";
        return chosen[..Math.Min(chosen.Length, RemoteCalls.LongestName - mark.Length)] + mark;
    }

    public void SendGoToMainScene() => RPCSender.CallRPC(netView, GoToMainScene, RemoteTarget.All);

    public void SendDuQuan(int DuQuanIndex) => RPCSender.CallRPC(netView, OnGetDuQuan, RemoteTarget.All, DuQuanIndex);

    public void SendPlanePos(Vector3 PlanePos) => RPCSender.CallRPC(netView, OnGetPlanePos, RemoteTarget.All, PlanePos);

    public void SendPlaneLeftRight(Vector3 LeftPos, Vector3 RightPos) =>
        RPCSender.CallRPC(netView, OnGetPlaneLeftRight, RemoteTarget.All, LeftPos, RightPos);

    [RemoteCall]
    public void GoToMainScene()
    {
        if (gameControl is { isWait: true } waiting)
            waiting.GoToMainScene();
    }

    [RemoteCall]
    public void OnGetDuQuan(int DuQuanIndex)
    {
        (duQuanIndex, HasFinalZone) = (DuQuanIndex, true);
        gameControl?.TakeFinalZone();
    }

    [RemoteCall]
    public void OnGetPlanePos(Vector3 PlanePos) => planePos = PlanePos;

    [RemoteCall]
    public void OnGetPlaneLeftRight(Vector3 LeftPos, Vector3 RightPos) => (planeLeft, planeRight) = (LeftPos, RightPos);

    [RemoteCall]
    public void GetConnectPlayer() => connectPlayer = Network.PlayerCount;

    protected override void OnWake()
    {
        _instance = this;
        netView = Owner.Get<NetView>();
    }

    protected override void OnSceneLoaded()
    {
        gameControl?.TakeFinalZone();
        if (Scenes.IsActive(SceneNames.OnlineMatch) && Network.IsMaster)
            SendGoToMainScene();
        if (Scenes.Active.Name is not (SceneNames.Menu or SceneNames.MatchLoading))
            return;

        useNameList.Clear();
        chosenNames.Clear();
        HasFinalZone = false;
    }
}
