namespace LoneIsle.Game;

/// <summary>
/// The solo bot. In the wait area it only runs about; in the match it patrols, hunts, flees and dies.
/// </summary>
public sealed partial class Enemy : EnemyBase, ICircleCrosser, IAnimatedBot
{
    public const string ModelName = "SA_Character";
    public const string MuzzleName = "RayPoint";

    const float SampleInterval = 0.3f;
    const float PoisonInterval = 1;
    const float PoisonDamage = 5;
    const float StandstillSpeed = 0.5f;

    /// <summary>The waypoints that it patrols. A bot without any does nothing at all.</summary>
    public readonly List<SceneObject> m_Paths = [];

    NavAgent m_Agent = null!;
    EnemyBehaviorState m_BehaviorState = null!;
    SceneObject m_RayPoint = null!;
    bool isWait;
    float poisonTimer = PoisonInterval;

    // The states work on these samples, not on the distances of the moment.
    float m_PlayerDistance = float.PositiveInfinity;
    float m_PathDistance;
    float m_angle;
    bool isPlayerInCover;

    /// <summary>Its place in the table of ragdolls.</summary>
    public required int enemyID { get; init; }

    public string enemyName { get; private set; } = "";

    public EnemyState m_state { get; private set; }

    public bool IsPoisoning { get; private set; }

    /// <summary>The player, from the jump on.</summary>
    static PlayerMoveControlOffline? Player =>
        PlayerMoveControlOffline.Instance.Exists() ? PlayerMoveControlOffline.Instance : null;

    public void CrossCircle(bool outside, float damage) => IsPoisoning = outside;

    protected override void OnWake()
    {
        m_Agent = Owner.Get<NavAgent>();
        m_Agent.Speed = RunSpeed;
        m_RayPoint = Owner.Child(MuzzleName);
        m_BehaviorState = new EnemyBehaviorState(Owner.Child(ModelName).Get<AnimationPlayer>());
    }

    protected override void OnStart()
    {
        isWait = !Scenes.IsActive(SceneNames.SoloMatch);
        if (isWait)
        {
            m_Paths.AddRange(Paths.Instance.m_Paths);
            return;
        }

        enemyName = NameLibrarySystem.Instance.GetNameBySystemLanguage();
        ComputingDistance();
        Every(SampleInterval, ComputingDistance, SampleInterval);
    }

    protected override void OnFrame()
    {
        if (Player is { isDeath: true })
            m_BehaviorState.SetNoWeapon();
        else if (m_Paths.Count > 0 && isWait)
            Stroll();
        else if (m_Paths.Count > 0)
            Think();

        // The legs follow the agent, so that nobody runs on the spot or slides along.
        if (m_Agent.Velocity.Length() < StandstillSpeed)
            m_BehaviorState.WallkRunToIdle();
        else
            m_BehaviorState.SetRun(true);
    }

    protected override void OnDestroy()
    {
        if (!isWait)
            PlayerLocked._instance?.RemoveLockedEnemy(this);
    }

    void Think()
    {
        switch (m_state)
        {
            case EnemyState.Move:
                Move();
                break;
            case EnemyState.Run:
                Run();
                break;
            case EnemyState.Attack:
                Attack();
                break;
            case EnemyState.Escape:
                Escape();
                break;
            case EnemyState.AttackAI:
                AttackAI();
                break;
            case EnemyState.Death:
                Death();
                return;
        }

        if (gun is null)
            m_state = EnemyState.Move;
        BreathePoison();
    }

    void BreathePoison()
    {
        IsPoisoning = !DuQuanTrigger.Instance.Contains(Owner.Position);
        if (!IsPoisoning)
            return;

        poisonTimer -= Clock.FrameTime;
        if (poisonTimer > 0)
            return;

        poisonTimer = PoisonInterval;
        hurtTarget = DuQuanTrigger.Instance.Owner;
        TakeDamage(PoisonDamage);
    }

    void ComputingDistance()
    {
        if (Player is not { } player)
            return;

        var toPlayer = player.Owner.Position - Owner.Position;
        m_PlayerDistance = toPlayer.Length();
        m_PathDistance = Owner.Position.DistanceTo(m_PathSave);

        // A bot only turns about its upright axis, so a player on a roof is still straight ahead.
        m_angle = toPlayer.WithY(0).AngleTo(Owner.Forward);

        // A bot that is going round cover knows where the player is, whichever way its path turns it.
        if (isPlayerInCover)
            m_angle = 0;
        isPlayerInCover = m_state == EnemyState.Attack
            && PhysicsWorld.CastLine(m_RayPoint.Position, AimPointOf(player), out _, Layers.Ground);
    }
}
