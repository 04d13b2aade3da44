using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace LoneIsle.Engine;

/// <summary>
/// Moves the bodies. The solver knows only their masses and joints: the contacts are found here, against the same
/// colliders that rays use, so the island never has to be loaded into it.
/// </summary>
sealed class Simulation : IDisposable
{
    readonly World solver = new()
    {
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        PersistentContactManifold = false,
        CcdRelaxationFactor = 1,
        SubstepCount = 3,
        SolverIterations = (6, 2),
    };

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
}
