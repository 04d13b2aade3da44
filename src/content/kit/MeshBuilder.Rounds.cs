namespace LoneIsle.Content;

// Shapes turned about an axis.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// Turns a profile of (radius, height) points about Y. Walk the outside from bottom to top; start or end at
    /// radius 0 to close an end. Every other side may take a second colour.
    /// </summary>
    public void Lathe(
        ReadOnlySpan<(float Radius, float Y)> profile, Colour colour, int sides = 8, Colour? stripe = null)
    {
        Span<Vector3> lower = stackalloc Vector3[sides];
        Span<Vector3> upper = stackalloc Vector3[sides];
        Circle(profile[0].Radius, profile[0].Y, lower);
        foreach (var (radius, y) in profile[1..])
        {
            Circle(radius, y, upper);
            Band(lower, upper, colour, stripe);
            upper.CopyTo(lower);
        }
    }

    public void Cylinder(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 8) =>
        Tube(from, to, radius, radius, colour, sides);

    public void Cone(Vector3 foot, Vector3 tip, float radius, Colour colour, int sides = 8) =>
        Tube(foot, tip, radius, 0, colour, sides);

    /// <summary>A cylinder whose radius changes from one end to the other.</summary>
    public void Tube(
        Vector3 from, Vector3 to, float fromRadius, float toRadius, Colour colour, int sides = 8, bool capped = true)
    {
        Span<Vector3> start = stackalloc Vector3[sides];
        Span<Vector3> end = stackalloc Vector3[sides];
        Circle(fromRadius, 0, start);
        Circle(toRadius, from.DistanceTo(to), end);
        using var alongAxis = At(from, Upright(to - from));
        Band(start, end, colour);
        if (!capped)
            return;

        ReversedFace(start, colour);
        Face(end, colour);
    }

    /// <summary>A bent tube through several points, such as a horn, a tail or a pipe.</summary>
    public void Sweep(ReadOnlySpan<Vector3> path, float fromRadius, float toRadius, Colour colour, int sides = 6)
    {
        Span<Vector3> previous = stackalloc Vector3[sides];
        Span<Vector3> ring = stackalloc Vector3[sides];
        var rotation = Upright(path[1] - path[0]);
        for (var i = 0; i < path.Length; i++)
        {
            // Each ring turns as little as it can from the one before, so the tube never twists.
            var direction = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            rotation = Rotations.Between(rotation.Turn(Vector3.Up), direction) * rotation;
            Circle(Maths.Blend(fromRadius, toRadius, i / (path.Length - 1f)), 0, ring);
            foreach (ref var point in ring)
                point = path[i] + rotation.Turn(point);

            if (i == 0)
                ReversedFace(ring, colour);
            else
                Band(previous, ring, colour);
            ring.CopyTo(previous);
        }

        Face(ring, colour);
    }

    public void Sphere(Vector3 centre, float radius, Colour colour, int sides = 8) =>
        Sphere(centre, new Vector3(radius), colour, sides);

    public void Sphere(Vector3 centre, Vector3 radii, Colour colour, int sides = 8, Colour? stripe = null) =>
        Globe(centre, radii, colour, sides, stripe, fromLatitude: -90, bands: Math.Max(2, (sides + 2) / 2));

    /// <summary>The upper half of a sphere, closed underneath.</summary>
    public void Dome(Vector3 centre, Vector3 radii, Colour colour, int sides = 8, Colour? stripe = null) =>
        Globe(centre, radii, colour, sides, stripe, fromLatitude: 0, bands: Math.Max(2, (sides + 4) / 4));

    /// <summary>A hoop about an axis, by default Y. The thickness is the radius of its wire.</summary>
    public void Ring(Vector3 centre, float radius, float thickness, Colour colour, Vector3? axis = null, int sides = 12)
    {
        var (inner, outer) = (radius - thickness, radius + thickness);
        using (At(centre, Upright(axis ?? Vector3.Up)))
            Lathe([(inner, 0), (radius, -thickness), (outer, 0), (radius, thickness), (inner, 0)], colour, sides);
    }

    void Globe(Vector3 centre, Vector3 radii, Colour colour, int sides, Colour? stripe, float fromLatitude, int bands)
    {
        Span<(float, float)> profile = stackalloc (float, float)[bands + 2];
        for (var i = 0; i <= bands; i++)
        {
            var latitude = Maths.Blend(fromLatitude, 90, (float)i / bands) / 180;
            profile[i + 1] = (float.CosPi(latitude), float.SinPi(latitude));
        }

        profile[0] = (0, profile[1].Item2);
        using (At(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre)))
            Lathe(profile, colour, sides, stripe);
    }

    /// <summary>Points +Y along a direction, keeping +X level.</summary>
    static Quaternion Upright(Vector3 direction) => Rotations.Looking(direction) * Rotations.FromAngles(90, 0, 0);

    /// <summary>A level ring with a flat side towards +Z.</summary>
    static void Circle(float radius, float y, Span<Vector3> ring)
    {
        for (var i = 0; i < ring.Length; i++)
        {
            var (sin, cos) = float.SinCosPi((2f * i + 1) / ring.Length);
            ring[i] = new Vector3(sin * radius, y, cos * radius);
        }
    }
}
