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
    public float HP { get; set; } = 100;

    public float RunSpeed { get; set; } = 8;

    /// <summary>Shots between two reloads.</summary>
    public float Bullets { get; set; } = 6;

    /// <summary>How near a waypoint counts as reaching it.</summary>
    public float PatrolDistance { get; set; } = 5;

    public float AttackDistance { get; set; } = 30;

    public float FindPlayerDistance { get; set; } = 60;

    /// <summary>Beyond this distance a bot that fires also side-steps.</summary>
    public float AttackMoveDiatance { get; set; } = 15;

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
