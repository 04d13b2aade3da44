namespace LoneIsle.Content;

[Flags]
enum GroundUse : byte
{
    Free = 0,

    /// <summary>Left clear by the woods: gardens, greens, the way to a door.</summary>
    Kept = 1,

    /// <summary>No grass grows here.</summary>
    Bare = 2,

    Road = 4,
    Built = 8,
    Any = Kept | Bare | Road | Built,
}

/// <summary>What each small square of ground is used for, so that nothing is put on top of anything else.</summary>
sealed class GroundUses(Vector2 corner, float size)
{
    const float Cell = 2;

    readonly int across = (int)(size / Cell);
    readonly GroundUse[] cells = new GroundUse[(int)(size / Cell) * (int)(size / Cell)];

    /// <summary>Marks every square that a convex, clockwise outline touches.</summary>
    public void Mark(Vector2[] outline, GroundUse use)
    {
        var (left, bottom) = CellOf(outline.Aggregate(Vector2.Min));
        var (right, top) = CellOf(outline.Aggregate(Vector2.Max));
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                if (Touches(outline, corner + new Vector2(column + 0.5f, row + 0.5f) * Cell))
                    cells[row * across + column] |= use;
            }
        }
    }

    /// <summary>Every use of the ground within a square's <paramref name="reach"/> of the point.</summary>
    public GroundUse Near(Vector2 point, float reach)
    {
        var (left, bottom) = CellOf(point - new Vector2(reach));
        var (right, top) = CellOf(point + new Vector2(reach));
        var uses = GroundUse.Free;
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
                uses |= cells[row * across + column];
        }

        return uses;
    }

    public bool IsClear(Vector2 point, float reach, GroundUse of = GroundUse.Any) => (Near(point, reach) & of) == 0;

    static bool Touches(Vector2[] outline, Vector2 middle)
    {
        var from = outline[^1];
        foreach (var to in outline)
        {
            var inwards = (to - from).ToRight();
            if (Vector2.Dot(middle - from, inwards) < -(MathF.Abs(inwards.X) + MathF.Abs(inwards.Y)) * Cell / 2)
                return false;
            from = to;
        }

        return true;
    }

    (int Column, int Row) CellOf(Vector2 point) => (
        Math.Clamp((int)((point.X - corner.X) / Cell), 0, across - 1),
        Math.Clamp((int)((point.Y - corner.Y) / Cell), 0, across - 1));
}
