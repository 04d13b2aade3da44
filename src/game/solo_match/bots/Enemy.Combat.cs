/*
 * Runs a bot's fight, against the player in Attack and against another bot in AttackAI. Both turn
 * with Face and fire through ShootAt, which shows the gun and leaves it to ShotRay whether a round
 * goes off. Timers and turns advance by frame time, so these methods expect a call each frame
 * while the fight lasts. The field m_bullet counts rounds fired, not rounds left, and Reload sets
 * it back to 0.
 */
namespace LoneIsle.Game;

public sealed partial class Enemy
{
    const float AimAngle = 30;
    const float TurnDegreesPerSecond = 900;
    const int LongestShotInterval = 2;
    const float HeardWithin = 300;
    const int HitsInTen = 3;
    const float DamageToPlayer = 20;
    const float DamageToOthers = 10;
    const float AimHeightOnBot = 0.5f;
    const float CloseQuarters = 1.5f;

    /// <summary>A side-stepping bot goes each of these ways for a second, in its own frame.</summary>
    static readonly Vector3[] SideSteps = [Vector3.Left, Vector3.Right, Vector3.Back, Vector3.Forward];

    Enemy? m_AITarget;
    float nextFire;
    int m_bullet;
    float ReloadTimer;
    float m_attackTimer;

    protected override void Attack()
    {
        if (Player is not { } player)
        {
            UnlockPlayer();
            return;
        }

        if (isPlayerInCover && m_PlayerDistance <= AttackDistance)
        {
            CloseIn(player);
            return;
        }

        // Set again each frame, because CloseIn and AttackMove leave their own stopping distances
        // behind.
        m_Agent.StoppingDistance = AttackDistance;
        if (m_bullet < Bullets)
            ShootAt(AimPointOf(player));
        else
            Reload();

        Face(player.Owner.Position);
        if (m_PlayerDistance > AttackDistance)
            m_state = EnemyState.Run;
        // Up to this distance there is neither a side-step nor a check of the angle.
        if (m_PlayerDistance <= AttackMoveDiatance)
            return;

        if (m_angle > AimAngle)
            UnlockPlayer();
        AttackMove();
    }

    protected override void AttackAI()
    {
        LosePatience();
        // When nothing is locked, the target from an earlier frame stays.
        if (Locks.LockedEnemys is [var first, ..])
            m_AITarget = first;
        if (!m_AITarget.Exists())
        {
            HoldGun();
            return;
        }

        var target = m_AITarget.Owner.Position;
        m_Agent.Destination = target;
        if (Owner.Position.DistanceTo(target) <= AttackDistance)
        {
            Face(target);
            ShootAt(target + Vector3.Up * AimHeightOnBot);
        }

        if (m_bullet > Bullets)
            Reload();
        // A target is kept only while it is itself in Attack or Move; otherwise the next call
        // needs a new lock.
        if (m_AITarget.m_state is EnemyState.Attack or EnemyState.Move)
            return;

        m_AITarget = null;
        UnlockPlayer();
    }

    static Vector3 AimPointOf(PlayerController player) => player.Owner.Child(Tags.PlayerTrigger).Position;

    /// <summary>Goes round a wall, or into a house, instead of emptying the gun into it.</summary>
    void CloseIn(PlayerController player)
    {
        m_Agent.StoppingDistance = CloseQuarters;
        m_Agent.Destination = player.Owner.Position;
        HoldGun();
    }

    void Face(Vector3 point)
    {
        // Only the yaw changes, by at most 900 degrees a second: at 60 frames a second that is 15
        // a frame, so a quarter turn takes 6 frames.
        var yaw = Owner.Rotation.Yaw();
        var turn = Maths.TurnBetween(yaw, (point - Owner.Position).Heading());
        Owner.Rotation = Rotations.FromYaw(yaw + Maths.Approach(0, turn, TurnDegreesPerSecond * Clock.FrameTime));
    }

    void AttackMove()
    {
        // The side-step point is so near that a larger stopping distance would count it as
        // reached.
        m_Agent.StoppingDistance = 0;
        m_attackTimer += Clock.FrameTime;
        // At 5.3 seconds the cast gives 5, and 5 % 4 is 1, so the bot goes right.
        m_Agent.Destination = Owner.ToWorld(SideSteps[(int)m_attackTimer % SideSteps.Length]);
    }

    void ShootAt(Vector3 target)
    {
        ShowGun(gun?.Shot);
        ShotRay(target);
    }

    void ShotRay(Vector3 target)
    {
        if (Clock.Time <= nextFire || Player is not { } player)
            return;

        // Roll leaves out its upper bound, so the wait is 1 or 2 seconds. It is set before the ray
        // is cast: a ray that meets nothing costs the wait but no round.
        nextFire = Clock.Time + Dice.Roll(1, LongestShotInterval + 1);
        if (Owner.Position.DistanceTo(player.Owner.Position) < HeardWithin)
            GameingEComedPaged.Instance.SetSoundDirShow((int)player.Owner.SideOf(Owner.Position));
        if (!PhysicsWorld.CastRay(new Ray(m_RayPoint.Position, target - m_RayPoint.Position), out var hit))
            return;

        m_BehaviorState.ShowShot();
        m_bullet++;
        // Whatever the ray meets takes the shot, even if the bot aimed at something else.
        var struck = hit.Owner;
        if (struck.Tag == Tags.Player)
            ShootPlayer(player);
        else if (struck.Tag == Tags.Enemy)
            struck.Get<Enemy>().TakeShotFrom(this);
        else if (struck.Tag is Tags.Car or Tags.Tank)
            struck.FindAbove<Vehicle>()?.TakeDamage(DamageToOthers);
    }

    void ShootPlayer(PlayerMoveControlOffline player)
    {
        player.hurtTarget = Owner;
        // The roll is 0 to 9: 0, 1 and 2 hit, and the other seven only mark the ground nearby.
        if (Dice.Roll(0, 10) >= HitsInTen)
        {
            player.RandomFakeImpact.GetFakePos();
            return;
        }

        player.TakeDamage(DamageToPlayer);
        player.SetHurtUI();
    }

    void Reload()
    {
        ShowGun(gun?.Reload);
        // Adds up over many calls; the rounds come back only once the timer passes the state's
        // length.
        ReloadTimer += Clock.FrameTime;
        if (ReloadTimer <= m_BehaviorState.StateLength)
            return;

        ShowGun(gun?.Shot);
        (m_bullet, ReloadTimer) = (0, 0);
    }
}
