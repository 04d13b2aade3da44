namespace LoneIsle.Game;

public sealed partial class AIMotor
{
    /// <summary>A waypoint counts as reached from this near.</summary>
    const float patrolTargetDis = 15;

    // Nearer than any gun's range: the bot itself decides when it is close enough to shoot.
    const float StoppingDistance = 0.5f;

    // The share of the remaining turn that is made in a frame, and how far the whole body may tip, in degrees.
    const float TurnShare = 0.5f;
    const float SteepestAim = 20;

    SceneObject? patrolTarget;
    SceneObject? escapeTarget;
    SceneObject? InjuredEscTarget;

    /// <summary>It has walked as far towards its destination as there is a way.</summary>
    bool IsAtPathsEnd => !nav.IsPlanning && nav.RemainingDistance <= 2 * StoppingDistance;

    void UpdateAIMotion()
    {
        nav.StoppingDistance = StoppingDistance;
        isInjuredEsc &= cTargetsList.enemyTarget.Exists();
        if (isInjuredEsc)
        {
            InjuredEscape(cTargetsList.enemyTarget!);
        }
        else if (cTargetsList.enemyTargetList.Count >= 2)
        {
            EscapeMotion(isUrgent: Match.poisonState || !safePos);
        }
        else
        {
            SearchWhenDue();
            if (weapon is not null && AttackTarget is { } target)
                Engage(target, weapon);
            else
                PatrolMotion();
        }
    }

    void Engage(SceneObject target, AIWeapon gun)
    {
        var isInRange = Vector3.DistanceSquared(Owner.Position, target.Position) <= gun.shootRange * gun.shootRange;

        // With a wall between them, two bots in range of each other would stand and shoot at it for ever.
        if (isInRange ? !IsBehindCover(target) : CheckCanShootEnemy(target))
        {
            nav.IsStopped = true;
            FireWhenReady(gun);
        }
        else
        {
            SetDestination(target.Position);
        }

        var look = Rotations.Looking(target.Position - Owner.Position).Angles();
        var facing = Rotations.FromAngles(Math.Clamp(look.X, -SteepestAim, SteepestAim), look.Y, 0);
        Owner.Rotation = Quaternion.Lerp(Owner.Rotation, facing, TurnShare);
        if (IsFleeingBot(target))
            cTargetsList.attackTarget = null;
    }

    void PatrolMotion()
    {
        if (AttackTarget is null)
            ChooseTargetMotion();
        if (!AIPath._Instance.Exists() || !EnemyCreatTrigger._instance.Exists())
            return;

        var zone = EnemyCreatTrigger._instance.triggerID;
        if (patrolTarget is not null)
            SetDestination(patrolTarget.Position);
        if (patrolTarget is null || HasReached(patrolTarget) || !AIPath.Offers(zone, patrolTarget))
            (patrolTarget, escapeTarget) = (AIPath._Instance.GetRandomPathInCurZone(zone), null);
    }

    /// <summary>Under fire from two sides it hops between safe points, or makes for one in haste.</summary>
    void EscapeMotion(bool isUrgent)
    {
        if (escapeTarget is null || (isUrgent ? !IsInsideCircleToCome(escapeTarget) : HasReached(escapeTarget)))
            (escapeTarget, patrolTarget) = (AIPath._Instance.GetRandomPathInCurZone(AIPath.SafeZone), null);
        if (escapeTarget is not null)
            SetDestination(escapeTarget.Position);
    }

    /// <summary>Its way points travel with it, so it never arrives and keeps running.</summary>
    void InjuredEscape(SceneObject threat)
    {
        if (InjuredEscTarget is null || Owner.Position.DistanceTo(InjuredEscTarget.Position) < patrolTargetDis)
            (InjuredEscTarget, escapeTarget, patrolTarget) = (wayPaths.FarthestFrom(threat.Position), null, null);
        if (InjuredEscTarget is not null)
            SetDestination(InjuredEscTarget.Position);
    }

    bool HasReached(SceneObject point) => Owner.Position.DistanceTo(point.Position) < patrolTargetDis || IsAtPathsEnd;

    static bool IsInsideCircleToCome(SceneObject point) =>
        point.Position.DistanceTo(SafeArea.Instance.Owner.Position) <= DuQuanTrigger.Instance.duQuanRadius;
}
