namespace LoneIsle.Game;

/// <summary>
/// A spawn zone of the solo match. It fills with bots when the player walks in, and empties, without any death
/// being counted, when the player walks out.
/// </summary>
public sealed class EnemyCreatTriggerOffline : Component, ITriggerListener
{
    const float CheckInterval = 0.5f;
    const float FillDelay = 0.5f;
    const int DoubleFillAtMost = 5;

    /// <summary>An emptied zone refills once in each of these spans of the alive count.</summary>
    static readonly AliveSpan[] RefillBands = [new(65, 70), new(45, 50), new(15, 25)];

    /// <summary>Passing through one of these makes the zone ready for the next band.</summary>
    static readonly AliveSpan[] RearmBands = [new(50, 65), new(40, 45)];

    readonly List<Enemy> enemyList = [];
    bool isEnter;
    bool isCreat;
    bool aliveCountCreate;

    /// <summary>A fill waits out its delay; until it has run, the zone counts as filled.</summary>
    bool isFilling;

    public required int triggerID { get; init; }
    public required IReadOnlyList<Vector3> enemyCreatPos { get; init; }

    /// <summary>The zone's loot points, hidden until the player comes.</summary>
    public required SceneObject gameProps { get; init; }

    public required Paths path { get; init; }

    /// <summary>The player came in before the match's last act, and has not left.</summary>
    public bool normalEnter { get; private set; }

    public IReadOnlyList<Enemy> Bots => enemyList;

    static GamePangeViewod Match => GamePangeViewod.Instance;

    static bool IsLastAct => Match.AliveCount <= MatchController.FinalFew;

    bool IsFinalZone => triggerID == Match.triggerID;

    /// <param name="hasJumped">It comes from the plane, so it has yet to find its gear.</param>
    public Enemy AddBot(Template template, Vector3 position, bool hasJumped)
    {
        var bot = template.Create(position).Get<Enemy>();
        bot.SetWeaponOnActive(hasJumped);
        bot.m_Paths.AddRange(path.m_Paths);
        enemyList.Add(bot);
        Match.enemyList.Add(bot);
        return bot;
    }

    public void OnEntered(Collider other)
    {
        other.Owner.Find<DownCreatOffline>()?.enemyCreatTriggerOffline = this;
        if (other.Owner.Tag != Tags.PlayerTrigger)
            return;

        isEnter = IsFinalZone;
        if (!IsLastAct)
            normalEnter = true;
        else if (IsFinalZone && !isCreat)
            isCreat = true;
        else
            return;

        ShowContents(true);
        if (!Match.isFly && !PlayerController.Local.playerAni.GetBool(AnimatorKeys.Summon))
            CreatWait();
    }

    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag != Tags.PlayerTrigger)
            return;

        isEnter = false;
        if (IsFinalZone && IsLastAct)
            return;

        EnemyOff();
        ShowContents(false);
        normalEnter = false;
    }

    protected override void OnWake()
    {
        ShowContents(false);
        Every(CheckInterval, CheckAICreate);
    }

    static bool IsAliveCountIn(AliveSpan[] spans) =>
        Array.Exists(spans, static span => Match.AliveCount > span.Above && Match.AliveCount <= span.AtMost);

    void ShowContents(bool shown) => gameProps.Shown = path.Owner.Shown = shown;

    void CheckAICreate()
    {
        enemyList.RemoveAll(static bot => !bot.Exists());
        if (IsAliveCountIn(RearmBands))
            aliveCountCreate = false;
        if (enemyList.Count > 0 || isFilling)
            return;

        if (normalEnter && !aliveCountCreate && IsAliveCountIn(RefillBands))
        {
            aliveCountCreate = true;
            CreatWait();
        }

        if (isEnter && IsLastAct)
        {
            path.Owner.Shown = isCreat = true;
            CreatWait(rounds: Match.AliveCount <= DoubleFillAtMost ? 2 : 1);
        }
    }

    /// <summary>Fills the zone after a delay, unless a fill is already on its way.</summary>
    void CreatWait(int rounds = 1)
    {
        if (isFilling)
            return;

        isFilling = true;
        After(FillDelay, () =>
        {
            isFilling = false;
            for (var round = 0; round < rounds; round++)
                CreatEnemy();
        });
    }

    void CreatEnemy()
    {
        // A player who only brushed the zone has gone again, and nothing would ever remove these bots.
        if (!path.Owner.Shown)
            return;

        foreach (var point in enemyCreatPos)
        {
            if (DuQuanTrigger.Instance.Contains(point) && Match.enemyList.Count < Match.AliveCount - 1)
                AddBot(Dice.Pick(Match.enemyPrefabs), point, hasJumped: false);
        }
    }

    void EnemyOff()
    {
        foreach (var bot in enemyList)
        {
            Match.enemyList.Remove(bot);
            bot.Owner.Destroy();
        }

        enemyList.Clear();
    }

    readonly record struct AliveSpan(int Above, int AtMost);
}
