namespace LoneIsle.Game;

/// <summary>
/// What the solo and the online match have in common. One controller stands in the wait scene, where it counts
/// down, and another in the match scene, where it runs the match.
/// </summary>
public abstract partial class MatchController : Component
{
    public const int Participants = 100;

    /// <summary>With this many alive or fewer, the match is in its last act: no more bombs, one last circle.</summary>
    public const int FinalFew = 9;

    /// <summary>The player has landed, so the match's timers run.</summary>
    public bool isBegin;

    /// <summary>The plane is over land.</summary>
    public bool canLeave;

    /// <summary>The player has jumped.</summary>
    public bool isLeave;

    /// <summary>From the jump until the landing.</summary>
    public bool isFly;

    /// <summary>The id of the zone under the last circle.</summary>
    public float triggerID;

    /// <summary>The point of the plane at which everyone jumps; it ends with the plane.</summary>
    public SceneObject? playerPos;

    /// <summary>The controller of the active scene, or of the last one that had any.</summary>
    public static MatchController Current { get; private set; } = null!;

    public required MatchTemplates Templates { get; init; }
    public required MatchPlaces Places { get; init; }
    public required MatchFixtures Fixtures { get; init; }

    /// <summary>The match's music.</summary>
    public required SoundSource mainAudio { get; init; }

    public abstract MatchCommands Commands { get; }

    public bool isWait { get; private set; } = true;

    /// <summary>The participants still alive, the player among them.</summary>
    public float AliveCount
    {
        get;
        set
        {
            field = value;
            Hud.SetAliveText(value.ToString());
        }
    } = Participants;

    public Template[] dropItem => Templates.dropItem;
    public Template[] SummonPrefab => Templates.SummonPrefab;
    public Template[] enemyPrefabs => Templates.enemyPrefabs;
    public Template[] enemyDeathPrefabs => Templates.enemyDeathPrefabs;

    protected static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    /// <summary>The scene in which this mode's match is played.</summary>
    protected abstract string MatchScene { get; }

    /// <summary>Points the follow camera, the fog and both maps at one object.</summary>
    public static void Follow(SceneObject target)
    {
        PlayerCamera.Instance.target = target;
        FollowOnMaps(target);
    }

    /// <summary>As <see cref="Follow"/>, leaving the camera where it is.</summary>
    public static void FollowOnMaps(SceneObject target)
    {
        WuXiaoControl.Instance.targetMove = target;
        MiniMapCamera.Instance.target = target;
        PlayerConvas.Instance.target = target;
    }

    /// <summary>Called each frame in which the follow camera has nothing to follow.</summary>
    public virtual void OnCameraTargetLost() { }

    protected override void OnWake()
    {
        Current = this;
        Fixtures.poisonAudio.Owner.Shown = false;
    }

    protected override void OnStart()
    {
        isWait = !Scenes.IsActive(MatchScene);
        Fixtures.playerConvas.Shown = false;
        Fixtures.bombCanvas.Shown = false;
        if (isWait)
            StartWaiting();
        else
            StartMatch();

        SendToAndroid.Instance.SendToAndroidWithItemInfo(isWait ? SendToAndroid.OptionScene : SendToAndroid.GameScene);
        Hud.SetAliveText(AliveCount.ToString());
        Hud.SetKillText("0");
    }

    protected override void OnFrame()
    {
        if (isWait)
            CountDown();
        else
            RunMatch();
    }

    protected virtual void StartMatch()
    {
        Hud.SetWaitTimeOff();
        LODManager.Instance.CloseLOD();
        DuQuanTrigger.Instance.Owner.Shown = false;
    }

    /// <summary>One frame of the match scene.</summary>
    protected abstract void RunMatch();

    /// <summary>Makes the local player's object, unrotated.</summary>
    protected abstract SceneObject CreatePlayer(Template character, Vector3 position);

    /// <summary>Drops the player from the plane, unless that has happened already.</summary>
    protected void Jump()
    {
        if (isLeave || !playerPos.Exists())
            return;

        Follow(EnterPlayer(playerPos.Position));
        isLeave = isFly = true;
        Hud.SetLeaveButtonOff();
        Assets.ReleaseUnused();
    }

    /// <summary>Brings the chosen character in, hands over the controls and returns its look target.</summary>
    SceneObject EnterPlayer(Vector3 position)
    {
        var player = CreatePlayer(Templates.playerPrefabs[Settings.Skin.Get()], position);
        player.Get<PlayerController>().playerCamera = Fixtures.targetCamera;
        Hud.SetplayerPanelOn();
        Hud.SetAimOn();
        return player.Child(Tags.LookPos);
    }
}
