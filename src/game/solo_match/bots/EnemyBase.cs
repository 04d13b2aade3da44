namespace LoneIsle.Game;

public enum EnemyState
{
    Move,
    Idel,
    Attack,
    Run,
    Death,
    Escape,
    AttackAI,
    LockAI,
    Hurt,
}

/// <summary>A solo bot's tuning, and the steps of its states.</summary>
public abstract class EnemyBase : Component
{
    protected EnemyBase() => Init();

    public float HP { get; set; }

    /// <summary>The pace of a walk. In a match a bot runs everywhere.</summary>
    public float MoveSpeed { get; set; }

    public float RunSpeed { get; set; }

    /// <summary>Shots between two reloads.</summary>
    public float Bullets { get; set; }

    /// <summary>How near a waypoint counts as reaching it.</summary>
    public float PatrolDistance { get; set; }

    public float AttackDistance { get; set; }

    public float FindPlayerDistance { get; set; }

    /// <summary>Beyond this distance a bot that fires also side-steps.</summary>
    public float AttackMoveDiatance { get; set; }

    /// <summary>Gives the bot full health and the usual tuning.</summary>
    public void Init()
    {
        (HP, Bullets, AttackMoveDiatance) = (100, 6, 15);
        Init(patrolDis: 5, attackDis: 30, runSpeed: 8, moveSpeed: 3.5f, findPlayerDis: 60);
    }

    public void Init(float patrolDis, float attackDis, float runSpeed, float moveSpeed, float findPlayerDis)
    {
        (PatrolDistance, AttackDistance, FindPlayerDistance) = (patrolDis, attackDis, findPlayerDis);
        (RunSpeed, MoveSpeed) = (runSpeed, moveSpeed);
    }

    public abstract void TakeDamage(float damage);

    /// <summary>Patrols and looks out.</summary>
    protected abstract void Move();

    /// <summary>Chases the player.</summary>
    protected abstract void Run();

    protected abstract void Attack();

    /// <summary>Fights another bot.</summary>
    protected abstract void AttackAI();

    protected abstract void Death();
}
