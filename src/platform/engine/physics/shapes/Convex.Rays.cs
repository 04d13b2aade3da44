/*
 * Finds where a ray first enters a convex shape by narrowing the stretch of its line that lies
 * within the shape's bounds. CastRay turns the ray into the shape's own axes, and a Passage takes
 * one bound after another, each of which can only raise the entry or lower the exit. A capsule is
 * a union of pieces, so it compares three passages; a triangle is solved directly. Distances count
 * in lengths of the ray's direction.
 */
namespace LoneIsle.Engine;

readonly partial struct Convex
{
    /// <summary>Where the ray enters the shape. One that starts inside never does.</summary>
    public bool CastRay(in Ray ray, out float distance, out Vector3 normal)
    {
        if (Kind == ConvexKind.Triangle)
            return CastAtTriangle(ray.Origin - Centre, ray.Direction, out distance, out normal);

        // Turning keeps lengths, so the distance holds in the world as it is and only the normal
        // is turned back.
        var passage = new Passage(ToLocal(ray.Origin - Centre), ToLocal(ray.Direction));
        if (Kind == ConvexKind.Capsule)
        {
            passage = ThroughCapsule(passage);
        }
        else if (Kind == ConvexKind.Cylinder)
        {
            passage.KeepBetween(Vector3.UnitY, Half.Y);
            passage.KeepRound(Vector3.Zero, Half.X, Passage.Upright);
        }
        else
        {
            passage.KeepBetween(Vector3.UnitX, Half.X);
            passage.KeepBetween(Vector3.UnitY, Half.Y);
            passage.KeepBetween(Vector3.UnitZ, Half.Z);
            // The slope runs through the centre, hence the offset of 0.
            if (Kind == ConvexKind.Ramp)
                passage.KeepBehind(Vector3.Normalize(new Vector3(0, Half.Z, -Half.Y)), 0);
        }

        (distance, normal) = (passage.Entry, ToWorld(passage.Normal));
        // A negative entry means that the ray starts inside the shape or has it behind.
        return passage.Exists && distance >= 0;
    }

    Passage ThroughCapsule(in Passage whole)
    {
        var first = whole;
        first.KeepBetween(Vector3.UnitY, Half.Y - Half.X);
        first.KeepRound(Vector3.Zero, Half.X, Passage.Upright);
        for (var side = -1; side <= 1; side += 2)
        {
            var end = whole;
            end.KeepRound(Vector3.UnitY * (side * (Half.Y - Half.X)), Half.X, Vector3.One);
            // The earliest entry counts: a ray from inside one ball into the tube keeps the ball's
            // negative entry, and so is refused like any that starts inside.
            if (end.Exists && (!first.Exists || end.Entry <= first.Entry))
                first = end;
        }

        return first;
    }

    bool CastAtTriangle(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // A little overlap between neighbours, so that no ray slips through a shared edge.
        const float Seam = 1e-4f;

        var (first, second, start) = (y - x, z - x, origin - x);
        var face = Vector3.Cross(first, second);
        var facing = -Vector3.Dot(direction, face);
        var across = Vector3.Cross(start, direction);
        // A ray along the plane makes facing 0, and the infinities or NaN that follow fail the
        // test below.
        var (u, v) = (Vector3.Dot(second, across) / facing, -Vector3.Dot(first, across) / facing);
        distance = Vector3.Dot(start, face) / facing;
        // Either side can be hit; the normal faces against the ray.
        normal = (facing > 0 ? face : -face).Unit();
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && distance >= 0;
    }

    /// <summary>The stretch of a line that lies inside every bound that it has been given.</summary>
    struct Passage(Vector3 origin, Vector3 direction)
    {
        public static readonly Vector3 Upright = new(1, 0, 1);

        float exit = float.PositiveInfinity;

        public float Entry { get; private set; } = float.NegativeInfinity;

        public Vector3 Normal { get; private set; }

        public readonly bool Exists => Entry < exit;

        public void KeepBetween(Vector3 axis, float half)
        {
            KeepBehind(axis, half);
            KeepBehind(-axis, half);
        }

        public void KeepBehind(Vector3 normal, float offset)
        {
            // With offset 1, a start at 3 and a pace of -1, room is -2 and the entry 2. A parallel
            // line outside the bound can never exist again, as exit only shrinks.
            var (room, pace) = (offset - Vector3.Dot(origin, normal), Vector3.Dot(direction, normal));
            if (pace < 0)
                Enter(room / pace, normal);
            else if (pace > 0)
                exit = MathF.Min(exit, room / pace);
            else if (room < 0)
                exit = float.NegativeInfinity;
        }

        /// <summary>Keeps what lies within a radius, measured along the given axes only: a ball or a tube.</summary>
        public void KeepRound(Vector3 centre, float radius, Vector3 axes)
        {
            var (start, way) = ((origin - centre) * axes, direction * axes);
            var pace = way.LengthSquared();
            var nearest = pace > 1e-12f ? -Vector3.Dot(start, way) / pace : 0;
            var room = radius * radius - (start + way * nearest).LengthSquared();
            if (room <= 0)
            {
                exit = float.NegativeInfinity;
            }
            else if (pace > 1e-12f)
            {
                // Pace is a squared length: radius 1, a start 3 away and a unit direction at the
                // centre give nearest 3, half 1, entry 2.
                var half = MathF.Sqrt(room / pace);
                Enter(nearest - half, (start + way * (nearest - half)) / radius);
                exit = MathF.Min(exit, nearest + half);
            }
        }

        void Enter(float distance, Vector3 normal)
        {
            // The line is inside all bounds only once the last is crossed, so that one gives the
            // normal.
            if (distance > Entry)
                (Entry, Normal) = (distance, normal);
        }
    }
}
