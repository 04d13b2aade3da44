namespace LoneIsle.Engine;

/// <summary>The shapes near a character, and what its upright capsule meets among them.</summary>
sealed class Surroundings
{
    /// <summary>The distance that the capsule keeps from everything.</summary>
    public const float Skin = 0.03f;

    // The feet stay just off the floor, so that a ray from them starts outside it.
    const float Hover = 0.01f;
    const int SweepRounds = 16;
    const int EscapeRounds = 4;

    readonly List<ColliderEntry> near = [];
    readonly List<Convex> obstacles = [];
    Convex capsule;

    /// <summary>Notes everything within reach of the feet, and lifts them if they are under the ground.</summary>
    public void Survey(Collider mover, Vector3 half, ref Vector3 feet, float reach)
    {
        capsule = new Convex(ConvexKind.Capsule, Vector3.Up * (half.Y + Skin - Hover), Quaternion.Identity, half);
        obstacles.Clear();
        foreach (var world in PhysicsWorld.Colliders.Worlds)
        {
            if (!PhysicsWorld.Blocks(world.Collider, mover))
                continue;

            var geometry = world.Collider.Geometry!;
            if (geometry.Terrain is { } terrain && terrain.Covers(feet.X, feet.Z))
                feet.Y = MathF.Max(feet.Y, terrain.HeightAt(feet.X, feet.Z));
            var region = capsule.Moved(feet).Extent.Grown(reach);
            geometry.Terrain?.Collect(region, obstacles);
            geometry.Shapes.Collect(region, obstacles);
        }

        near.Clear();
        PhysicsWorld.Colliders.CollectSolids(capsule.Moved(feet).Extent.Grown(reach), near);
        near.Sort(ColliderEntry.OldestFirst);
        foreach (var entry in near)
        {
            var owner = entry.Collider.Owner;
            var isCarrier = entry.Collider.Body is { } body && mover.Owner.IsWithin(body.Owner);
            if (PhysicsWorld.Blocks(entry.Collider, mover) && !owner.IsWithin(mover.Owner) && !isCarrier)
                obstacles.Add(entry.Convex);
        }
    }

    /// <summary>Moves the feet out of whatever the capsule has got into.</summary>
    public void Escape(ref Vector3 feet)
    {
        for (var (round, isClear) = (0, false); round < EscapeRounds && !isClear; round++)
        {
            isClear = true;
            foreach (var obstacle in obstacles)
            {
                var body = capsule.Moved(feet);
                if (!body.Extent.Grown(Skin).Overlaps(obstacle.Extent))
                    continue;

                var gap = body.GapTo(obstacle);
                if (gap.Distance >= 0.8f * Skin)
                    continue;

                // Out of a floor straight up, or a character would creep down every slope.
                var way = gap.Normal.Y > 0.7f ? Vector3.Up / gap.Normal.Y : gap.Normal;
                feet += way * (Skin - gap.Distance);
                isClear = false;
            }
        }
    }

    /// <summary>Moves the feet as far as the capsule can go, and tells what stopped it.</summary>
    public Bump? Sweep(ref Vector3 feet, Vector3 travel)
    {
        var body = capsule.Moved(feet);
        var path = body.Extent.Swept(travel).Grown(Skin);
        var (first, firstShare, firstGap) = (-1, float.MaxValue, default(Gap));
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (path.Overlaps(obstacles[i].Extent)
                && Meets(body, obstacles[i], travel, out var share, out var gap)
                && share < firstShare)
                (first, firstShare, firstGap) = (i, share, gap);
        }

        if (first < 0)
        {
            feet += travel;
            return null;
        }

        // Back to where the skin was still whole.
        var gone = Maths.Clamp01(firstShare + (Skin - firstGap.Distance) / Vector3.Dot(travel, firstGap.Normal));
        feet += travel * gone;
        return new Bump(gone, firstGap.Normal, firstGap.Point, first);
    }

    /// <summary>Whether one can stand there: on a gentle slope, or on the edge of one.</summary>
    public bool Supports(Bump bump, float leastUprightness)
    {
        if (bump.Normal.Y >= leastUprightness)
            return true;

        var justInside = bump.Point - bump.Normal.WithY(0).Unit() * Skin + Vector3.Up * capsule.Half.X;
        return bump.Normal.Y > 0.05f
            && obstacles[bump.Obstacle].CastRay(new Ray(justInside, Vector3.Down), out _, out var top)
            && top.Y >= leastUprightness;
    }

    /// <summary>
    /// Advances by the gap again and again. Only a path that would eat well into the skin is stopped, so one that
    /// runs along a wall or over a seam is not.
    /// </summary>
    static bool Meets(in Convex body, in Convex obstacle, Vector3 travel, out float share, out Gap gap)
    {
        share = 0;
        for (var round = 1; ; round++)
        {
            gap = body.Moved(travel * share).GapTo(obstacle);
            var closing = -Vector3.Dot(travel, gap.Normal);
            if (closing <= 1e-6f || gap.Distance - closing * (1 - share) >= 0.5f * Skin)
                return false;

            if (gap.Distance <= 0.75f * Skin || round == SweepRounds)
                return true;

            share += (gap.Distance - 0.5f * Skin) / closing;
        }
    }
}

/// <summary>What stopped a sweep.</summary>
/// <param name="Share">How much of the way had been gone, from 0 to 1.</param>
readonly record struct Bump(float Share, Vector3 Normal, Vector3 Point, int Obstacle);
