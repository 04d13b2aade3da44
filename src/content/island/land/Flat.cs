namespace LoneIsle.Content;

/// <summary>Geometry on the map, where a point's X is the world's X and its Y is the world's Z.</summary>
static class Flat
{
    public static Vector2 OnMap(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    public static float DistanceTo(this Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    /// <summary>The direction of a compass heading.</summary>
    public static Vector2 Towards(float heading) =>
        new((float)Math.Sin(heading * (Math.PI / 180)), (float)Math.Cos(heading * (Math.PI / 180)));

    /// <summary>A quarter turn clockwise.</summary>
    public static Vector2 ToRight(this Vector2 direction) => new(direction.Y, -direction.X);

    public static float Heading(this Vector2 direction) => direction.AtHeight(0).Heading();

    public static float DistanceToSegment(this Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared());
        return point.DistanceTo(Vector2.Lerp(from, to, along));
    }

    /// <summary>How far inside the outline a point lies; negative outside.</summary>
    public static float DepthIn(this Vector2 point, Vector2[] outline)
    {
        var (nearest, inside, from) = (float.MaxValue, false, outline[^1]);
        foreach (var to in outline)
        {
            nearest = MathF.Min(nearest, point.DistanceToSegment(from, to));
            if (from.Y > point.Y != to.Y > point.Y
                && point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y))
                inside = !inside;
            from = to;
        }

        return inside ? nearest : -nearest;
    }

    /// <summary>A regular outline, clockwise.</summary>
    public static Vector2[] Polygon(Vector2 centre, float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => centre + Towards(360f * i / sides) * radius)];

    /// <summary>Cuts a line's corners again and again; its two ends and their directions stay.</summary>
    public static Vector2[] Rounded(Vector2[] line, int passes)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            var cuts = line.Zip(line.Skip(1)).SelectMany(leg =>
                new[] { Vector2.Lerp(leg.First, leg.Second, 0.25f), Vector2.Lerp(leg.First, leg.Second, 0.75f) });
            line = [line[0], .. cuts, line[^1]];
        }

        return line;
    }

    /// <summary>The same line as points about <paramref name="spacing"/> apart.</summary>
    public static Vector2[] Evened(Vector2[] line, float spacing)
    {
        var length = line.Zip(line.Skip(1), Vector2.Distance).Sum();
        var points = new Vector2[(int)MathF.Ceiling(length / spacing) + 1];
        var (leg, passed) = (0, 0f);
        for (var i = 0; i < points.Length; i++)
        {
            var wanted = length * i / (points.Length - 1);
            while (leg < line.Length - 2 && passed + line[leg].DistanceTo(line[leg + 1]) < wanted)
                passed += line[leg].DistanceTo(line[++leg]);
            var along = Maths.Fraction(0, line[leg].DistanceTo(line[leg + 1]), wanted - passed);
            points[i] = Vector2.Lerp(line[leg], line[leg + 1], along);
        }

        return points;
    }

    /// <summary>One point somewhere in each cell of a grid over a square.</summary>
    public static IEnumerable<Vector2> Strewn(Vector2 corner, float size, float spacing, Random random)
    {
        var across = (int)(size / spacing);
        for (var i = 0; i < across * across; i++)
        {
            var within = new Vector2(random.Between(0.1f, 0.9f), random.Between(0.1f, 0.9f));
            yield return corner + (new Vector2(i % across, i / across) + within) * spacing;
        }
    }

    public static float Between(this Random random, float from, float to) => from + (to - from) * random.NextSingle();

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}

/// <summary>A place and a heading on the map. In its own terms, +Y is ahead and +X to the right.</summary>
readonly record struct Frame(Vector2 Origin, float Yaw)
{
    public Vector2 Ahead { get; } = Flat.Towards(Yaw);

    public Vector2 ToMap(float right, float ahead) => Origin + Ahead.ToRight() * right + Ahead * ahead;

    public Vector2 ToLocal(Vector2 point) =>
        new(Vector2.Dot(point - Origin, Ahead.ToRight()), Vector2.Dot(point - Origin, Ahead));

    /// <summary>A frame given in this one's terms.</summary>
    public Frame Inner(float right, float ahead, float yaw = 0) => new(ToMap(right, ahead), Yaw + yaw);

    /// <summary>The corners of a rectangle round the origin, clockwise.</summary>
    public Vector2[] Rectangle(float width, float depth) =>
    [
        ToMap(-width / 2, -depth / 2), ToMap(-width / 2, depth / 2),
        ToMap(width / 2, depth / 2), ToMap(width / 2, -depth / 2),
    ];
}
