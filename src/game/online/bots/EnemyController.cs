/*
 * Steps a state machine once a frame. RandomAction picks among the idle states STAND, ESCAPE and
 * MOVE, and Idle leaves them for CHASE or ATTACK when the player is near. A chase that goes too
 * far ends in RETURN, which leads home and back to idling. The states set a wanted rotation and a
 * speed, and Go applies both. TakeDamage works outside the states and replaces the dead enemy with
 * a ragdoll.
 */
namespace LoneIsle.Game;

/// <summary>A wandering enemy that guards its starting spot. It is each peer's own; no match places one.</summary>
public sealed class EnemyController : Component
{
    const float HomeDistance = 0.5f;
    const float FidgetPace = 0.3f;
    const float ThrowSpeed = 25;
    const float RagdollLifetime = 4;

    /// <summary>Whoever damages it sets this first.</summary>
    public SceneObject? hurtTarget;

    public required float wanderRadius, alertRadius, defendRadius, chaseRadius, attackRange;
    public required float walkSpeed, runSpeed;

    /// <summary>The share of the remaining turn that is made in a frame.</summary>
    public required float turnSpeed;

    /// <summary>Seconds between random actions.</summary>
    public required float actRestTme;

    /// <summary>How likely it is to stand, to fidget and to walk.</summary>
    public float[] actionWeight = [3000, 3000, 4000];

    SceneObject? playerUnit;
    Vector3 initialPosition;
    Quaternion targetRotation = Quaternion.Identity;
    float lastActTime;

    public enum AIState { STAND, ESCAPE, MOVE, CHASE, ATTACK, RETURN }

    public required float maxHp { get; init; }

    /// <summary>Its place in the match's table of ragdolls.</summary>
    public required int enemyID { get; init; }

    public required AnimationPlayer enemyAni { get; init; }

    public float hp { get; private set; }

    public AIState currentState { get; private set; }

    /// <summary>
    /// Without a player the distance is the largest float, so no approach test passes, and a
    /// running chase turns into a return.
    /// </summary>
    float PlayerDistance => playerUnit.Exists() ? Owner.Position.DistanceTo(playerUnit.Position) : float.MaxValue;

    float HomeDistanceLeft => Owner.Position.DistanceTo(initialPosition);

    public void TakeDamage(float damage)
    {
        hp = MathF.Max(0, hp - damage);
        // Destroyed objects can still be hit before they are gone; the second test keeps such a
        // hit from counting the death twice.
        if (hp > 0 || Owner.IsEnding)
            return;

        hurtTarget?.Find<PlayerMoveControl>()?.KillCount += 1;
        MatchController.Current.AliveCount--;
        Owner.Destroy();
        var ragdoll = MatchController.Current.enemyDeathPrefabs[enemyID].Create(Owner.Position, Owner.Rotation);
        ragdoll.DestroyAfter(RagdollLifetime);
        if (!hurtTarget.Exists())
            return;

        // The pelvis and the chest.
        foreach (var body in ragdoll.FindBelow<PhysicsBody>().Take(2))
            body.AddVelocity(((Owner.Position - hurtTarget.Position).Unit() + Vector3.Up) * ThrowSpeed);
    }

    protected override void OnWake() => hp = maxHp;

    protected override void OnStart()
    {
        (playerUnit, initialPosition) = (Stage.FindTagged(Tags.Player), Owner.Position);
        // The order matters, because attackRange is held to the already limited defendRadius. With
        // alert 10, defend 15 and attack 12, both end up at 10.
        defendRadius = MathF.Min(alertRadius, defendRadius);
        attackRange = MathF.Min(defendRadius, attackRange);
        wanderRadius = MathF.Min(chaseRadius, wanderRadius);
        RandomAction();
    }

    protected override void OnFrame()
    {
        switch (currentState)
        {
            // Neither state moves the enemy; they differ only in the pace given to the animator, 0
            // or 0.3.
            case AIState.STAND or AIState.ESCAPE:
                Idle();
                break;
            case AIState.MOVE:
                Go(walkSpeed);
                Idle();
                // Comes after Idle, so that the way home overrides a random heading drawn in this
                // same frame.
                if (HomeDistanceLeft > wanderRadius)
                    Face(initialPosition);
                break;
            case AIState.CHASE:
                Face(playerUnit?.Position ?? initialPosition);
                Go(runSpeed);
                if (HomeDistanceLeft > chaseRadius || PlayerDistance > alertRadius)
                    currentState = AIState.RETURN;
                break;
            case AIState.ATTACK:
                Face(playerUnit?.Position ?? initialPosition);
                Go(0);
                // Between the two radii it stays where it is and keeps facing the player.
                if (PlayerDistance < defendRadius)
                    currentState = AIState.CHASE;
                else if (PlayerDistance > alertRadius)
                    RandomAction();
                break;
            // Idle is not called here, so the player cannot distract it before it is within
            // HomeDistance of its spot.
            case AIState.RETURN:
                Face(initialPosition);
                Go(runSpeed);
                if (HomeDistanceLeft < HomeDistance)
                    RandomAction();
                break;
        }
    }

    void Idle()
    {
        if (Clock.Time - lastActTime > actRestTme)
            RandomAction();
        // With attack 2, defend 6 and alert 10, a player at 8 leads to ATTACK, at 4 to CHASE, and
        // at 1 to no change. This overrides an action just drawn above.
        if (PlayerDistance >= attackRange && PlayerDistance < alertRadius)
            currentState = PlayerDistance < defendRadius ? AIState.CHASE : AIState.ATTACK;
    }

    void RandomAction()
    {
        lastActTime = Clock.Time;
        // The weights need not add up to a fixed sum. With the defaults the roll runs up to 10000:
        // 2000 stands, 5000 fidgets and 7000 walks.
        var roll = Dice.Between(0, actionWeight.Sum());
        (currentState, var pace) = roll <= actionWeight[0] ? (AIState.STAND, 0)
            : roll <= actionWeight[0] + actionWeight[1] ? (AIState.ESCAPE, FidgetPace)
            : (AIState.MOVE, 1);
        enemyAni.SetFloat(AnimatorKeys.Speed, pace);
        // The upper bound is exclusive, so the heading is one of four quarter turns.
        if (currentState == AIState.MOVE)
            targetRotation = Rotations.FromYaw(90 * Dice.Roll(1, 5));
    }

    void Face(Vector3 point) => targetRotation = Rotations.Looking(point - Owner.Position);

    /// <summary>
    /// Moves along the present facing, not the wanted one, so a turn is walked as a curve. A speed
    /// of 0 turns it on the spot.
    /// </summary>
    void Go(float speed)
    {
        Owner.Position += Owner.Forward * speed * Clock.FrameTime;
        Owner.Rotation = Quaternion.Slerp(Owner.Rotation, targetRotation, turnSpeed);
    }
}
