/*
 * Drives the solo mode through hooks that the base controller calls: OnWake picks the flight line,
 * then OnStart leads into either the waiting or the match branch. CountDown serves the wait
 * scene's frames and RunMatch the match scene's. StartMatch chooses the final zone, on which the
 * circle, bombs and crates depend through FinalCentre.
 */
namespace LoneIsle.Game;

/// <summary>
/// The solo match: one player, bots wherever the player goes, and a roster that only seems to be there.
/// </summary>
public sealed partial class GamePangeViewod : MatchController
{
    public const string ObjectName = "GameController_Offline";

    /// <summary>The bots that walk the island now.</summary>
    public readonly List<Enemy> enemyList = [];

    int randomDuQuan;

    public static GamePangeViewod Instance { get; private set; } = null!;

    /// <summary>The zones on which the last circle may close; the wait scene has none.</summary>
    public IReadOnlyList<EnemyCreatTriggerOffline> duQuanPos { get; init; } = [];

    /// <summary>
    /// Needs at least one zone; the index stays 0 until StartMatch rolls it.
    /// </summary>
    public override Vector3 FinalCentre => duQuanPos[randomDuQuan].Owner.Position;

    public override MatchCommands Commands => field ??= new MatchCommands(
        Jump: StopMenu,
        Pause: StopMomentBy,
        Resume: ResmueGame,
        Quit: MenuBtemed,
        ToMenu: OvedToMenu,
        PlayAgain: TwiceGamed,
        WatchVideo: InListiVideotm,
        OpenMap: MiniMapButton,
        CloseMap: SuperLargeDitu,
        ToggleMap: MapDitheybig);

    protected override string MatchScene => SceneNames.SoloMatch;

    protected override void OnWake()
    {
        base.OnWake();
        Instance = this;
        pauseEvent += PauseGame;
        goOnEvent += GoOnGame;
        FlyPoint();
    }

    protected override void CreatEnemy()
    {
        foreach (var point in Places.waitEnemyCreatPos)
            Dice.Pick(enemyPrefabs).Create(point);
    }

    protected override void CountDown()
    {
        // Entry is tried in every frame, because the load may finish between ticks. Counting from
        // 30, the display reads 00 when entry becomes possible and the loading text a second
        // later.
        var hasTicked = TickCountdown();
        EnterMatchWhenDue();
        if (hasTicked)
            ShowCountdown(isLoading: waitSeconds < 0);
    }

    protected override void StartMatch()
    {
        base.StartMatch();
        randomDuQuan = Dice.Roll(0, duQuanPos.Count);
        triggerID = duQuanPos[randomDuQuan].triggerID;
    }

    protected override void RunMatch()
    {
        // The timers are not advanced before the landing, so time in the plane does not count
        // towards airdrops, bombs or invented deaths.
        if (isBegin)
        {
            AdvanceTimers();
            reportTimer += Clock.FrameTime;
            PlaceCircle();
        }

        UpdateSafeArea();
        ShrinkCircle();
        PlaneFly();
        DownCreat();
        Bomb();
        CloseBombCanvas();
        RandomKillRerport();
        ParadropDown();
        EndGame();
    }

    protected override SceneObject CreatePlayer(Template character, Vector3 position)
    {
        var player = character.Create(position, Quaternion.Identity);
        // OnStart has settled isWait before either scene makes its player, so the name goes to the
        // match's player alone.
        if (!isWait)
            player.Name = "LocalPlayer";
        return player;
    }
}
