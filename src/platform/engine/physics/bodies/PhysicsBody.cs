using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace LoneIsle.Engine;

/// <summary>
/// Lets physics move its object. Its form is the colliders on and below the object. Code may still put the object
/// anywhere, at any time.
/// </summary>
public sealed class PhysicsBody : Component
{
    // Thin limbs with their true inertia spin too easily for their joints to hold them.
    const float LeastGirth = 0.3f;

    Vector3 force;
    Vector3? centreOfMass;
    PoseSmoother? smoother;

    /// <summary>Read in the first step that moves the body.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that the body loses, as a rate a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.5f;

    public bool HasGravity { get; set; } = true;

    /// <summary>Moved by code alone. To other bodies it is a wall.</summary>
    public bool IsKinematic { get; set; }

    public Freeze Frozen { get; set; }

    /// <summary>It is always zero along a frozen axis.</summary>
    public Vector3 Velocity
    {
        get => field * FreeAxes(Freeze.X, Freeze.Y, Freeze.Z);
        set;
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => field * FreeAxes(Freeze.Pitch, Freeze.Yaw, Freeze.Roll);
        set;
    }

    /// <summary>Its counterpart in the solver, while the component runs.</summary>
    internal RigidBody? Solved { get; private set; }

    internal bool IsSimulated => IsRunning && !IsKinematic && Frozen != Freeze.All;

    /// <summary>Its blocking colliders, as of this step.</summary>
    internal List<Collider> Parts { get; } = [];

    /// <summary>The first of the bodies that are joined to this one; they pass through each other.</summary>
    internal PhysicsBody Trunk => Owner.Find<Joint>()?.Parent.Trunk ?? this;

    Vector3 Centre => Owner.Position + Owner.Rotation.Turn(centreOfMass ?? Vector3.Zero);

    /// <summary>Acts in the next physics step only.</summary>
    public void AddForce(Vector3 force) => this.force += force;

    public void AddImpulse(Vector3 impulse) => AddVelocity(impulse / Mass);

    /// <summary>The same change whatever the mass.</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    protected override void OnEnable()
    {
        Solved = PhysicsWorld.Simulation.Add(this);
        centreOfMass = null;
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Simulation.Remove(this);
        Solved = null;
        StopSmoothing();
    }

    /// <summary>Hands the solver the pose, and the velocity that forces alone would give.</summary>
    internal void BeginStep()
    {
        var (solved, push) = (Solved!, force);
        force = Vector3.Zero;
        var motion = IsSimulated ? MotionType.Dynamic : MotionType.Static;
        if (solved.MotionType != motion)
            solved.MotionType = motion;
        if (!IsSimulated)
        {
            (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            StopSmoothing();
            return;
        }

        smoother ??= new PoseSmoother(Owner);
        Parts.Clear();
        CollectParts(Owner);
        centreOfMass ??= Weigh(solved);

        var acceleration = push / Mass + (HasGravity ? PhysicsWorld.Gravity : Vector3.Zero);
        Velocity = (Velocity + acceleration * Clock.PhysicsStepTime) / (1 + Drag * Clock.PhysicsStepTime);
        AngularVelocity /= 1 + AngularDrag * Clock.PhysicsStepTime;
        solved.AllowedMotion = (MotionAxes)(Freeze.All & ~Frozen);
        HandOverPose();
        (solved.Velocity, solved.AngularVelocity) = (Velocity, AngularVelocity);
    }

    internal void HandOverPose() => (Solved!.Position, Solved.Orientation) = (Centre, Owner.Rotation);

    internal void EndStep()
    {
        var solved = Solved!;
        (Velocity, AngularVelocity) = (solved.Velocity, solved.AngularVelocity);
        if (AngularVelocity != Vector3.Zero)
            Owner.Rotation = solved.Orientation;
        Owner.Position += (Vector3)solved.Position - Centre;
    }

    void StopSmoothing()
    {
        smoother?.End();
        smoother = null;
    }

    Vector3 FreeAxes(Freeze x, Freeze y, Freeze z) =>
        new((Frozen & x) == 0 ? 1 : 0, (Frozen & y) == 0 ? 1 : 0, (Frozen & z) == 0 ? 1 : 0);

    void CollectParts(SceneObject branch)
    {
        for (var i = 0; i < branch.Components.Count; i++)
        {
            if (branch.Components[i] is Collider { Blocks: true, Shape: not null } part)
                Parts.Add(part);
        }

        for (var i = 0; i < branch.Children.Count; i++)
        {
            if (!Collider.IsCarrier(branch.Children[i]))
                CollectParts(branch.Children[i]);
        }
    }

    /// <summary>Treats the body as a ball that fills its parts, and returns where the ball's centre is.</summary>
    Vector3 Weigh(RigidBody solved)
    {
        var extent = Parts.Count > 0 ? Parts[0].Extent : new Extent(Owner.Position, Owner.Position);
        foreach (var part in Parts)
        {
            extent = extent.Joined(part.Extent);
            solved.Friction = part.Friction;
        }

        var girth = MathF.Max(LeastGirth, extent.Size.Length() / 3);
        solved.SetMassInertia(JSymmetricMatrix.Identity * (0.4f * Mass * girth * girth), Mass);
        return Quaternion.Conjugate(Owner.Rotation).Turn(extent.Centre - Owner.Position);
    }
}
