namespace LoneIsle.Content;

/// <summary>A convex piece of colour that lies on the terrain: a length of road, a yard, a furrow.</summary>
/// <param name="Corners">Clockwise on the map.</param>
sealed record Patch(Vector2[] Corners, Colour Colour, PatchLayer Layer)
{
    public Vector2 Min { get; } = Corners.Aggregate(Vector2.Min);
    public Vector2 Max { get; } = Corners.Aggregate(Vector2.Max);

    /// <summary>Set where a bridge's deck stands in for the road.</summary>
    public bool IsOnlyOnMap { get; init; }

    /// <summary>Keeps the part of a convex outline to the right of a line. Returns its corner count.</summary>
    public static int Clip(ReadOnlySpan<Vector2> outline, Vector2 from, Vector2 to, Span<Vector2> kept)
    {
        var right = (to - from).ToRight();
        var count = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var (corner, next) = (outline[i], outline[(i + 1) % outline.Length]);
            var (side, nextSide) = (Vector2.Dot(corner - from, right), Vector2.Dot(next - from, right));
            if (side >= 0)
                kept[count++] = corner;
            if (side * nextSide < 0)
                kept[count++] = Vector2.Lerp(corner, next, side / (side - nextSide));
        }

        return count;
    }
}

/// <summary>Each layer lies over those before it.</summary>
enum PatchLayer { Field = 1, Verge, Rut, Yard, Road, Square, Marking }
