namespace LoneIsle.Game;

/// <summary>How readily a bot turns on whoever hits it.</summary>
public enum AIType { Low, Mid, High }

/// <summary>An online bot's identity, health and legs. The master thinks for it; other peers hold a copy.</summary>
public abstract class AIBase : Component
{
    public const int FullHealth = 100;

    /// <summary>Its place in the match's table of ragdolls.</summary>
    public required int ModelID { get; init; }

    public int HP { get; protected set; } = FullHealth;

    /// <summary>Its display name, by which targets and kills are told over the network.</summary>
    public string AIID { get; protected set; } = "";

    /// <summary>The name of its last attacker.</summary>
    public string enemyID { get; protected set; } = "";

    /// <summary>It is running away from its attacker.</summary>
    public bool isInjuredEsc { get; protected set; }

    public NavAgent nav { get; private set; } = null!;

    public CharacterTargetList cTargetsList { get; private set; } = null!;

    public NetView netView { get; private set; } = null!;

    public bool IsMine => netView.IsMine;

    protected AIAnim aiAnim { get; private set; } = null!;

    public void SetDestination(Vector3 TargetPos)
    {
        if (!IsMine || !nav.Enabled)
            return;

        nav.IsStopped = false;
        nav.Destination = TargetPos;
        aiAnim.OnRunAnim(1);
    }

    protected override void OnWake()
    {
        netView = Owner.Get<NetView>();
        nav = Owner.Get<NavAgent>();
        aiAnim = Owner.Get<AIAnim>();
        cTargetsList = Owner.Get<CharacterTargetList>();
    }
}
