namespace LoneIsle.Game;

/// <summary>A dead body. It can be thrown, may freeze once it lies still, and goes after a few seconds.</summary>
public sealed class RagdollReplace : Component
{
    const float LifeSeconds = 3;
    const float PushSpeed = 5;
    const float RestingSpeedSquared = 0.01f;

    float timeTemp;

    /// <summary>The trunk, from which the other limbs hang.</summary>
    public required PhysicsBody rb { get; init; }

    /// <summary>Seconds before the body may freeze.</summary>
    public float DisableDelay { get; init; } = 5;

    /// <summary>Throws every limb along the direction, and upwards.</summary>
    public void CopyTransformsRecurse(Vector3 Dir)
    {
        foreach (var limb in Owner.FindBelow<PhysicsBody>())
            limb.AddVelocity((Dir + Vector3.Up) * PushSpeed);
    }

    protected override void OnStart()
    {
        timeTemp = Clock.Time;
        Owner.DestroyAfter(LifeSeconds);
    }

    protected override void OnFrame()
    {
        if (Clock.Time < timeTemp + DisableDelay || rb.Velocity.LengthSquared() > RestingSpeedSquared)
            return;

        FindRigidBody(Owner);
        Remove();
    }

    /// <summary>Freezes every limb in its pose, out of everything's way.</summary>
    static void FindRigidBody(SceneObject dst)
    {
        foreach (var limb in dst.FindBelow<PhysicsBody>())
            limb.IsKinematic = true;
        foreach (var collider in dst.FindBelow<Collider>())
            collider.Remove();
    }
}
