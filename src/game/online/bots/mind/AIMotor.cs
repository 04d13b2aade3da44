namespace LoneIsle.Game;

/// <summary>An online bot: it patrols, hunts, shoots and flees on the master, and is shown on every peer.</summary>
public sealed partial class AIMotor : AIBase, IOnlineBot, IAnimatedBot, IControlListener
{
    const float ShortestSearchInterval = 2;
    const float LongestSearchInterval = 6;
    const float PoisonInterval = 2;
    const int PoisonTick = 2;
    const int NoMask = -1;

    static readonly AIType[] TypesInTen =
    [
        AIType.Low, AIType.Low, AIType.Low,
        AIType.Mid, AIType.Mid, AIType.Mid, AIType.Mid, AIType.Mid,
        AIType.High, AIType.High,
    ];

    float poisonTimer = PoisonInterval;
    float activeSince;

    /// <summary>It stood inside the poison circle in the last frame.</summary>
    bool safePos = true;

    public required SceneObject shootPoint { get; init; }
    public required Template bloodFX { get; init; }
    public required MeshView baseMesh { get; init; }
    public required AIWayPaths wayPaths { get; init; }

    public AIType aIType { get; private set; }

    static OTNetworkHudView Match => OTNetworkHudView.Instance;

    static List<string> NamesInUse => GameControlReceiver._instance.useNameList;

    [RemoteCall]
    public void Init(int HP, int MaxHP, int AIType, int MaskIndex, string AIName)
    {
        (this.HP, aIType, AIID) = (HP, (AIType)AIType, AIName);
        NamesInUse.Add(AIName);
    }

    /// <summary>The new master takes over where the old one left off, with what its copy knows.</summary>
    public void OnControlGained()
    {
        if (!Owner.IsActive)
            return;

        nav.Enabled = true;
        if (AIID == "")
            Introduce();
        if (!Match.isWait)
            AwaitGear(secondsGone: Clock.Time - activeSince);
    }

    protected override void OnEnable() => OnEnemyObjActive();

    protected override void OnFrame()
    {
        if (!IsMine)
        {
            ShowOwnersShots();
        }
        else if (HP <= 0)
        {
            // Whoever dealt the blow left the room before telling of the death.
            SendToAll(AIDeath);
        }
        else
        {
            UpdateAIMotion();
            CoolGun();
            BreathePoison();
        }
    }

    protected override void OnDisable()
    {
        if (!Match.Exists())
            return;

        Match.playerObjList.Remove(Owner);
        if (!Owner.IsEnding)
            Match.deathAIObjList.Add(Owner);
    }

    /// <summary>Begins a life: the bot's first, or another after being brought back.</summary>
    void OnEnemyObjActive()
    {
        Owner.Layer = Layers.Enemy;
        (HP, isDead, diedOfPoison, isInjuredEsc, OwnAr, OwnHl) = (FullHealth, false, false, false, false, false);
        activeSince = Clock.Time;
        RandomTimer = Dice.Between(ShortestSearchInterval, LongestSearchInterval);
        aIType = Dice.Pick(TypesInTen);
        nav.Enabled = IsMine;
        if (IsMine)
            Introduce();

        Match.playerObjList.Add(Owner);
        Match.deathAIObjList.Remove(Owner);
        StartRoutine(CheckAttackTargetStatus());
    }

    void SendToAll(Action call) => RPCSender.CallRPC(netView, call, RemoteTarget.All);

    /// <summary>Names decide targets and credit, so no two participants may share one.</summary>
    void Introduce()
    {
        do
            AIID = NameLibrarySystem.Instance.GetNameBySystemLanguage();
        while (NamesInUse.Contains(AIID));

        NamesInUse.Add(AIID);
        if (Network.InRoom)
            RPCSender.CallRPC(netView, Init, RemoteTarget.OthersBuffered, HP, FullHealth, (int)aIType, NoMask, AIID);
    }

    void BreathePoison()
    {
        safePos = !DuQuanTrigger.Instance.Exists() || DuQuanTrigger.Instance.Contains(Owner.Position);
        if (safePos)
            return;

        poisonTimer -= Clock.FrameTime;
        if (poisonTimer > 0)
            return;

        poisonTimer = PoisonInterval;
        PoisonDamage();
    }

    void PoisonDamage()
    {
        RPCSender.CallRPC(netView, UpdateHP, RemoteTarget.All, HP - PoisonTick);
        diedOfPoison = HP <= 0;
        if (diedOfPoison)
            SendToAll(AIDeath);
    }
}
