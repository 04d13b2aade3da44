using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace LoneIsle.Engine;

/// <summary>
/// Finds what each body touches, or will within the step, and tells the solver. Looking ahead is what keeps a fast
/// body from passing through a thin wall.
/// </summary>
sealed class Contacts(World solver)
{
    const float TouchingGap = 0.03f;

    // Joints can speed a limb up within the step.
    const float LookAhead = 0.2f;

    // A body that starts deep inside something is eased out, not shot out.
    const float DeepestPush = 0.06f;

    readonly List<ColliderEntry> near = [];
    readonly List<Convex> pieces = [];
    readonly List<(ColliderEntry Part, ColliderEntry Other)> begun = [];
    HashSet<(ColliderEntry, ColliderEntry)> touching = [];
    HashSet<(ColliderEntry, ColliderEntry)> touchedBefore = [];

    // Never used twice: the solver remembers for a while which two bodies a number stood for.
    ulong lastNumber;

    public void Find(PhysicsBody body)
    {
        PhysicsWorld.Colliders.CatchUp();
        foreach (var part in body.Parts)
        {
            if (part.Entry is { } entry)
                Find(body, entry);
        }
    }

    public void ReportNewTouches()
    {
        (touchedBefore, touching) = (touching, touchedBefore);
        touching.Clear();
        foreach (var (part, other) in begun)
        {
            if (!part.IsLive || !other.IsLive)
                continue;

            Listeners.Tell<ICollisionListener>(part.Collider, other.Collider, Collide);
            Listeners.Tell<ICollisionListener>(other.Collider, part.Collider, Collide);
        }

        begun.Clear();
    }

    static void Collide(ICollisionListener listener, Collider other) => listener.OnCollided(other);

    void Find(PhysicsBody body, ColliderEntry part)
    {
        var travel = body.Velocity * Clock.PhysicsStepTime;
        var region = part.Extent.Swept(travel).Grown(LookAhead);
        foreach (var world in PhysicsWorld.Colliders.Worlds)
        {
            if (PhysicsWorld.Blocks(world.Collider, part.Collider) && MeetWorld(body, part, world, travel, region))
                Touch(part, world);
        }

        near.Clear();
        PhysicsWorld.Colliders.CollectSolids(region, near);
        near.Sort(ColliderEntry.OldestFirst);
        foreach (var other in near)
        {
            if (PhysicsWorld.Blocks(other.Collider, part.Collider) && MeetCollider(body, part, other, travel))
                Touch(part, other);
        }
    }

    bool MeetWorld(PhysicsBody body, ColliderEntry part, ColliderEntry world, Vector3 travel, Extent region)
    {
        var geometry = world.Collider.Geometry!;
        var touches = geometry.Terrain is { } terrain && MeetTerrain(body, part.Convex, terrain, travel);
        pieces.Clear();
        geometry.Shapes.Collect(region, pieces);
        foreach (var piece in pieces)
            touches |= Meet(body, part.Convex, solver.NullBody, piece, travel);
        return touches;
    }

    /// <summary>Measures against the height under each foot, so nothing can end up beneath the ground.</summary>
    bool MeetTerrain(PhysicsBody body, in Convex part, HeightField terrain, Vector3 travel)
    {
        var touches = false;
        foreach (var foot in part.Feet(stackalloc Vector3[8]))
        {
            if (!terrain.Covers(foot.X, foot.Z))
                continue;

            var normal = terrain.NormalAt(foot.X, foot.Z);
            var distance = (foot.Y - terrain.HeightAt(foot.X, foot.Z)) * normal.Y - part.Rounding;
            var left = distance + MathF.Min(0, Vector3.Dot(travel, normal));
            if (left < LookAhead)
                Register(body, solver.NullBody, new Gap(distance, normal, foot - normal * (distance + part.Rounding)));
            touches |= left < TouchingGap;
        }

        return touches;
    }

    bool MeetCollider(PhysicsBody body, ColliderEntry part, ColliderEntry other, Vector3 travel)
    {
        // A character stops nothing: a car that hits one keeps its speed, and only hears of it.
        if (other.Collider.IsOnCharacter)
            return !other.Collider.Owner.IsWithin(body.Owner) && WillMeet(part.Convex, other.Convex, travel, out _);

        var otherBody = other.Collider.Body;
        if (otherBody?.Trunk == body.Trunk)
            return false;
        if (otherBody is not { IsSimulated: true })
            return Meet(body, part.Convex, solver.NullBody, other.Convex, travel);

        // Each of two moving bodies finds the other; the faster one looks farther, and deals with the pair.
        var lead = body.Velocity.LengthSquared() - otherBody.Velocity.LengthSquared();
        var relativeTravel = travel - otherBody.Velocity * Clock.PhysicsStepTime;
        return (lead > 0 || (lead == 0 && part.Id < other.Id))
            && Meet(body, part.Convex, otherBody.Solved!, other.Convex, relativeTravel);
    }

    /// <summary>What the path only grazes does not count, or every seam in a floor would be a bump.</summary>
    static bool WillMeet(in Convex part, in Convex other, Vector3 travel, out Gap gap)
    {
        gap = part.GapTo(other);
        var closing = -Vector3.Dot(travel, gap.Normal);
        if (gap.Distance - MathF.Max(0, closing) > TouchingGap)
            return false;
        if (closing < TouchingGap / 3)
            return true;

        var ahead = part.Moved(travel).GapTo(other);
        var justPast = part.Moved(travel * Maths.Clamp01((gap.Distance + 3 * TouchingGap) / closing));
        if (ahead.Distance < -TouchingGap || justPast.GapTo(other).Distance < -TouchingGap)
            return true;

        gap = new Gap(ahead.Distance - Vector3.Dot(travel, ahead.Normal), ahead.Normal, ahead.Point - travel);
        return ahead.Distance < TouchingGap;
    }

    bool Meet(PhysicsBody body, in Convex part, RigidBody other, in Convex shape, Vector3 travel)
    {
        if (!WillMeet(part, shape, travel, out var gap))
            return false;

        if (part.Kind == ConvexKind.Capsule)
        {
            Register(body, other, gap);
            return true;
        }

        // A flat side needs several points to lie still on. They are found with the two shapes pressed together.
        var pressed = part.Moved(gap.Normal * -(gap.Distance + TouchingGap));
        var point = gap.Point - pressed.Centre;
        var patch = new CollisionManifold();
        patch.BuildManifold(
            part, shape, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, shape.Centre - pressed.Centre,
            point - gap.Normal * TouchingGap, point, -gap.Normal);
        for (var i = 0; i < patch.Count; i++)
        {
            var distance = Vector3.Dot(patch.ManifoldA[i] - patch.ManifoldB[i], gap.Normal);
            var place = pressed.Centre + (Vector3)patch.ManifoldB[i];
            Register(body, other, new Gap(distance + gap.Distance + TouchingGap, gap.Normal, place));
        }

        return true;
    }

    void Register(PhysicsBody body, RigidBody other, Gap gap)
    {
        if (gap.Normal == Vector3.Zero)
            return;

        var onBody = gap.Point + gap.Normal * MathF.Max(gap.Distance, -DeepestPush);
        solver.RegisterContact(0, ++lastNumber, other, body.Solved!, gap.Point, onBody, gap.Normal);
    }

    void Touch(ColliderEntry part, ColliderEntry other)
    {
        var pair = part.Id < other.Id ? (part, other) : (other, part);
        if (touching.Add(pair) && !touchedBefore.Contains(pair))
            begun.Add((part, other));
    }
}
