namespace LoneIsle.Engine;

public static partial class PhysicsWorld
{
    // A ball is stopped this far short of what it meets, so that the place it comes to is clear of it.
    const float BallSkin = 0.01f;
    const int BallRounds = 16;

    static readonly List<Convex> BallObstacles = [];
    static readonly List<Collider> BallOwners = [];
    static readonly List<ColliderEntry> BallNear = [];

    /// <summary>
    /// How far a ball can roll along a ray before it touches something that blocks: ground, buildings or the
    /// shaped colliders, but neither triggers nor hit boxes. A ball that starts in something can only leave it.
    /// </summary>
    /// <param name="ignored">An object that the ball passes through, with everything below it.</param>
    public static float CastBall(Ray ray, float radius, float reach, LayerSet layers, SceneObject? ignored = null)
    {
        var direction = ray.Direction.Unit();
        var ball = Ball(ray.Origin, radius);
        GatherObstacles(ball.Extent.Swept(direction * reach).Grown(BallSkin), layers, ignored);
        var travel = reach;
        foreach (var obstacle in BallObstacles)
            travel = MathF.Min(travel, Travel(ball, obstacle, direction, travel));
        return MathF.Max(0, travel);
    }

    /// <summary>Fills the list with the colliders that a ball touches, as <see cref="CastBall"/> sees them.</summary>
    public static bool TouchesBall(
        Vector3 centre, float radius, LayerSet layers, SceneObject? ignored = null, List<Collider>? touched = null)
    {
        var ball = Ball(centre, radius);
        GatherObstacles(ball.Extent, layers, ignored);
        touched?.Clear();
        var isTouching = false;
        for (var i = 0; i < BallObstacles.Count; i++)
        {
            if (!ball.Overlaps(BallObstacles[i]) || (touched is null && isTouching))
                continue;

            isTouching = true;
            if (touched is not null && !touched.Contains(BallOwners[i]))
                touched.Add(BallOwners[i]);
        }

        return isTouching;
    }

    /// <summary>Moves a ball out of what it has got into, as far as a few nudges take it.</summary>
    /// <returns>Whether it came clear.</returns>
    public static bool FreeBall(ref Vector3 centre, float radius, LayerSet layers, SceneObject? ignored = null)
    {
        const int Nudges = 6;
        GatherObstacles(Ball(centre, radius).Extent.Grown(radius), layers, ignored);
        for (var nudge = 0; nudge < Nudges; nudge++)
        {
            var isClear = true;
            foreach (var obstacle in BallObstacles)
            {
                var gap = Ball(centre, radius).GapTo(obstacle);
                if (gap.Distance >= BallSkin / 2)
                    continue;

                centre += gap.Normal * (BallSkin - gap.Distance);
                isClear = false;
            }

            if (isClear)
                return true;
        }

        return false;
    }

    static Convex Ball(Vector3 centre, float radius) =>
        new(ConvexKind.Capsule, centre, Quaternion.Identity, new Vector3(radius));

    /// <summary>How far the ball goes towards one obstacle: each advance is no longer than the gap allows.</summary>
    static float Travel(in Convex ball, in Convex obstacle, Vector3 direction, float reach)
    {
        var travel = 0f;
        for (var round = 0; round < BallRounds; round++)
        {
            // A ball that grazes a wall, or leaves it, rolls on along it.
            var gap = ball.Moved(direction * travel).GapTo(obstacle);
            var closing = -Vector3.Dot(direction, gap.Normal);
            if (closing <= 1e-6f)
                return reach;

            if (gap.Distance <= BallSkin)
                return travel - MathF.Max(0, BallSkin - gap.Distance);

            travel += (gap.Distance - BallSkin / 2) / closing;
            if (travel >= reach)
                return reach;
        }

        return travel;
    }

    static void GatherObstacles(Extent region, LayerSet layers, SceneObject? ignored)
    {
        BallObstacles.Clear();
        BallOwners.Clear();
        foreach (var world in Colliders.Worlds)
        {
            if (!Counts(world.Collider, layers, ignored))
                continue;

            var count = BallObstacles.Count;
            world.Collider.Geometry!.Terrain?.Collect(region, BallObstacles);
            world.Collider.Geometry.Shapes.Collect(region, BallObstacles);
            for (var i = count; i < BallObstacles.Count; i++)
                BallOwners.Add(world.Collider);
        }

        BallNear.Clear();
        Colliders.CollectSolids(region, BallNear);
        BallNear.Sort(ColliderEntry.OldestFirst);
        foreach (var entry in BallNear)
        {
            if (!Counts(entry.Collider, layers, ignored) || !entry.Collider.Blocks)
                continue;

            BallObstacles.Add(entry.Convex);
            BallOwners.Add(entry.Collider);
        }
    }

    static bool Counts(Collider collider, LayerSet layers, SceneObject? ignored) =>
        layers.Contains(collider.Owner.Layer) && (ignored is null || !collider.Owner.IsWithin(ignored));
}
