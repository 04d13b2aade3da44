using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace LoneIsle.Engine;

/// <summary>
/// Moves the bodies. The solver knows only their masses and joints: the contacts are found here, against the same
/// colliders that rays use, so the island never has to be loaded into it.
/// </summary>
sealed class Simulation : IDisposable
{
    readonly World solver = NewSolver();

    // Parents come before their children, as they wake first; poses must be written in that order.
    readonly List<PhysicsBody> bodies = [];
    readonly List<PhysicsBody> moving = [];
    readonly Contacts contacts;

    public Simulation()
    {
        solver.NullBody.Friction = 0;
        contacts = new Contacts(solver);
    }

    public List<Joint> Joints { get; } = [];

    public RigidBody Add(PhysicsBody body)
    {
        bodies.Add(body);
        var solved = solver.CreateRigidBody();
        solved.Damping = (0, 0);
        return solved;
    }

    public void Remove(PhysicsBody body)
    {
        bodies.Remove(body);
        solver.Remove(body.Solved!);
    }

    public void Step()
    {
        moving.Clear();
        foreach (var body in bodies)
        {
            body.BeginStep();
            if (body.IsSimulated)
                moving.Add(body);
        }

        foreach (var joint in Joints)
            joint.Fasten(solver);
        foreach (var body in moving)
            contacts.Find(body);

        if (moving.Count > 0)
            solver.Step(Clock.PhysicsStepTime, multiThread: false);
        foreach (var body in moving)
            body.EndStep();
        contacts.ReportNewTouches();
    }

    public void Dispose() => solver.Dispose();

    /// <summary>
    /// Runs the solver through what a match asks of it (bodies, contacts, every kind of joint, removal) in a world of
    /// its own, so that its code is compiled before the first glider or ragdoll needs it. Safe on any thread.
    /// </summary>
    internal static void Rehearse()
    {
        using var world = NewSolver();
        var (body, limb) = (world.CreateRigidBody(), world.CreateRigidBody());
        limb.Position = JVector.UnitY;
        world.CreateConstraint<BallSocket>(body, limb).Initialize(JVector.Zero);
        world.CreateConstraint<ConeLimit>(body, limb).Initialize(JVector.UnitY, AngularLimit.FromDegree(0, 45));
        world.CreateConstraint<TwistAngle>(body, limb)
            .Initialize(JVector.UnitY, JVector.UnitY, AngularLimit.FromDegree(-20, 20));
        world.CreateConstraint<HingeAngle>(body, limb).Initialize(JVector.UnitX, AngularLimit.FromDegree(0, 120));
        for (ulong step = 1; step <= 3; step++)
        {
            world.RegisterContact(0, step, world.NullBody, body, -JVector.UnitY, JVector.Zero, JVector.UnitY);
            world.Step(Clock.PhysicsStepTime, multiThread: false);
        }

        world.Remove(limb);
        world.Step(Clock.PhysicsStepTime, multiThread: false);
    }

    static World NewSolver() => new()
    {
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        PersistentContactManifold = false,
        CcdRelaxationFactor = 1,
        SubstepCount = 3,
        SolverIterations = (6, 2),
    };
}
