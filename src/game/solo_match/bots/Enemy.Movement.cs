namespace LoneIsle.Game;

public sealed partial class Enemy
{
    const float SightAngle = 90;
    const float StuckSampleTime = 1;
    const float StuckWindow = 2;
    const float StuckDistance = 1;
    const float EscapeMargin = 10;

    /// <summary>How long a bot flees, or fights another bot, before it turns on the player again.</summary>
    const float Patience = 5;

    Vector3 m_PathSave;
    Vector3 escapePoint;
    bool isPathNavigation;
    float unusualTimer;
    float tempDis;

    static PlayerLocked Locks => PlayerLocked._instance;

    bool SeesPlayer => m_PlayerDistance < FindPlayerDistance && m_angle < SightAngle;

    /// <summary>Flees straight backwards, to a little beyond its own range of sight.</summary>
    public void SetEscapePath()
    {
        m_Agent.StoppingDistance = PatrolDistance;
        escapePoint = Owner.Position - Owner.Forward * (FindPlayerDistance - m_PlayerDistance + EscapeMargin);
        isPathNavigation = false;
        m_state = EnemyState.Escape;
    }

    protected override void Move()
    {
        WatchForStandstill();
        if (Player is null)
            return;

        HoldGun();
        if (SeesPlayer && !Locks.Holds(this))
        {
            if (Locks.AddLockedEnemy(this))
                m_state = EnemyState.Run;
            else
                SetEscapePath();
        }
        else if (!isPathNavigation)
        {
            SetRangdomPath();
        }

        if (m_PathDistance <= PatrolDistance)
            isPathNavigation = false;
    }

    protected override void Run()
    {
        if (Player is not { } player)
            return;

        m_Agent.StoppingDistance = PatrolDistance;
        m_Agent.Destination = player.Owner.Position;
        HoldGun();
        if (!SeesPlayer)
            UnlockPlayer();

        // The one who fills the list turns on the first, so that a crowd fights among itself too.
        if (Locks.IsFull && Locks.LockedEnemys is [_, .., var last] && last == this)
        {
            Locks.RemoveLockedEnemy(this);
            Engage(EnemyState.AttackAI);
        }
        else if (m_PlayerDistance < AttackDistance)
        {
            Engage(EnemyState.Attack);
        }
    }

    void Engage(EnemyState fight)
    {
        m_Agent.StoppingDistance = AttackDistance;
        m_state = fight;
    }

    void Escape()
    {
        LosePatience();
        if (Owner.Position.FlatDistanceTo(escapePoint) < PatrolDistance)
            m_state = EnemyState.Move;
        m_Agent.Destination = escapePoint;
    }

    void Stroll()
    {
        if (!isPathNavigation || Owner.Position.DistanceTo(m_PathSave) <= PatrolDistance)
            SetRangdomPath();
    }

    void SetRangdomPath()
    {
        m_Agent.Destination = m_PathSave = Dice.Pick(m_Paths).Position;
        isPathNavigation = true;

        // The sample still speaks of the last waypoint, and would count as reaching this one too.
        m_PathDistance = Owner.Position.DistanceTo(m_PathSave);
    }

    void UnlockPlayer()
    {
        m_state = EnemyState.Move;
        m_Agent.StoppingDistance = PatrolDistance;
        Locks.RemoveLockedEnemy(this);
        isPathNavigation = false;
    }

    /// <summary>
    /// A bot that gets no nearer to its waypoint goes for the player, which ends in a fight or a new waypoint.
    /// </summary>
    void WatchForStandstill()
    {
        unusualTimer += Clock.FrameTime;
        if (unusualTimer < StuckSampleTime)
            tempDis = m_PathDistance;
        if (unusualTimer <= StuckWindow)
            return;

        unusualTimer = 0;
        if (MathF.Abs(tempDis - m_PathDistance) > StuckDistance)
            return;

        m_state = EnemyState.Run;
        isPathNavigation &= gun is not null;
    }

    void LosePatience()
    {
        unusualTimer += Clock.FrameTime;
        if (unusualTimer < Patience)
            return;

        unusualTimer = 0;
        m_state = EnemyState.Run;
    }
}
