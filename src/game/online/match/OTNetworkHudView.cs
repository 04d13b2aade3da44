namespace LoneIsle.Game;

/// <summary>
/// The online match controller. Every peer runs one; the master's makes the decisions and tells the others, and
/// whichever peer becomes the master carries on from what its own copy holds.
/// </summary>
public sealed partial class OTNetworkHudView : MatchController, IControlListener
{
    public const string ObjectName = "GameController";

    const int FramesPerChore = 5;

    /// <summary>Every living player and bot. Each enters and leaves the list itself.</summary>
    public readonly List<SceneObject> playerObjList = [];

    /// <summary>Dead bots, whose objects stay in the room, hidden.</summary>
    public readonly List<SceneObject> deathAIObjList = [];

    /// <summary>The local player, from its first frame on.</summary>
    public PlayerMoveControl? playingCharacter;

    public static OTNetworkHudView Instance { get; private set; } = null!;

    /// <summary>The zones on which the last circle may close; the wait scene has none.</summary>
    public IReadOnlyList<EnemyCreatTrigger> duQuanPos { get; init; } = [];

    public NetView netView { get; private set; } = null!;

    public bool IsMine => netView.IsMine;

    public bool IsMasterClient => Network.IsMaster;

    public override Vector3 FinalCentre => FinalZone.Owner.Position;

    public override MatchCommands Commands => field ??= new MatchCommands(
        Jump: LeftOnIutrb,
        Pause: TemporarilyStop,
        Resume: ResumeGameBim,
        Quit: MenuGameBtum,
        ToMenu: OveruoGoMenu,
        PlayAgain: OnceAgainBtp,
        WatchVideo: OnAndroidOverAdsVidiose,
        OpenMap: MiniMapButton,
        CloseMap: BigDituBatm,
        ToggleMap: DituChanged);

    protected override string MatchScene => SceneNames.OnlineMatch;

    static GameControlReceiver Receiver => GameControlReceiver._instance;

    // The index has come over the network.
    EnemyCreatTrigger FinalZone => duQuanPos[Receiver.duQuanIndex % duQuanPos.Count];

    /// <summary>Follows the room's choice of the last circle, whenever that arrives.</summary>
    public void TakeFinalZone()
    {
        if (duQuanPos.Count > 0)
            triggerID = FinalZone.triggerID;
    }

    protected override void OnWake()
    {
        base.OnWake();
        Instance = this;
        netView = Owner.Get<NetView>();
    }

    protected override void StartMatch()
    {
        base.StartMatch();
        openingScale = CircleScale;
        ChooseFinalZone();
    }

    protected override void RunMatch()
    {
        ChooseFinalZone();
        if (isBegin)
            AdvanceTimers();

        RunWaves();
        PlaneFly();
        var isChoreFrame = Clock.FrameCount % FramesPerChore == 0;
        if (isChoreFrame)
            NoteJumpedPlayers();
        if (IsMasterClient)
            RunMasterDuties(isChoreFrame);
        EndGame();
    }

    protected override SceneObject CreatePlayer(Template character, Vector3 position) =>
        Network.Create(ResourceFolders.Players + character.Name, position, Quaternion.Identity);

    void RunMasterDuties(bool isChoreFrame)
    {
        DownCreat();
        if (isChoreFrame)
        {
            if (AIPath._Instance.Exists())
                AIPath._Instance.GetSafePos();
            Recount();
        }

        Bomb();
        CloseBombCanvas();
        ParadropDown();
        if (plane.Exists())
            Receiver.SendPlanePos(plane.Position);
    }

    /// <summary>Once a match, by the first master who gets that far.</summary>
    void ChooseFinalZone()
    {
        if (IsMasterClient && !Receiver.HasFinalZone)
            Receiver.SendDuQuan(Dice.Roll(0, duQuanPos.Count));
    }
}
