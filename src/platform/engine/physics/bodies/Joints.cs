using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace LoneIsle.Engine;

/// <summary>
/// Pins its object's body to another at the object's origin. Limits are in degrees, from the pose that the two
/// have in their first physics step.
/// </summary>
public abstract class Joint : Component
{
    Constraint? pin;

    public required PhysicsBody Parent { get; init; }

    /// <summary>In the object's own space.</summary>
    public required Vector3 Axis { get; init; }

    protected override void OnEnable() => PhysicsWorld.Simulation.Joints.Add(this);

    protected override void OnDisable() => PhysicsWorld.Simulation.Joints.Remove(this);

    /// <summary>The solver drops a joint together with either of its bodies, so it is made whenever it lacks.</summary>
    internal void Fasten(World solver)
    {
        if (pin is { IsValid: true } || Parent.Solved is not { } parent)
            return;
        if (Owner.Find<PhysicsBody>() is not { IsSimulated: true, Solved: { } limb })
            return;

        Parent.HandOverPose();
        var socket = solver.CreateConstraint<BallSocket>(parent, limb);
        socket.Initialize(Owner.Position);
        pin = socket;
        Limit(solver, parent, limb, Owner.Rotation.Turn(Axis).Unit());
    }

    private protected abstract void Limit(World solver, RigidBody parent, RigidBody limb, Vector3 axis);
}

/// <summary>A shoulder, hip or neck. Its axis runs along the limb.</summary>
public sealed class BallJoint : Joint
{
    public float Swing { get; init; } = 45;

    public float Twist { get; init; } = 20;

    private protected override void Limit(World solver, RigidBody parent, RigidBody limb, Vector3 axis)
    {
        solver.CreateConstraint<ConeLimit>(parent, limb).Initialize(axis, AngularLimit.FromDegree(0, Swing));
        var twist = AngularLimit.FromDegree(-Twist, Twist);
        solver.CreateConstraint<TwistAngle>(parent, limb).Initialize(axis, axis, twist);
    }
}

/// <summary>An elbow or a knee: it bends about its axis, the way <see cref="Rotations.Around"/> turns.</summary>
public sealed class ElbowJoint : Joint
{
    public float Least { get; init; }

    public float Most { get; init; } = 120;

    private protected override void Limit(World solver, RigidBody parent, RigidBody limb, Vector3 axis) =>
        solver.CreateConstraint<HingeAngle>(parent, limb).Initialize(axis, AngularLimit.FromDegree(Least, Most));
}
