namespace LoneIsle.Content;

/// <summary>Smooth, repeatable irregularity over the map. It comes out the same on every machine.</summary>
static class Noise
{
    /// <summary>An unrelated number from 0 to 1 for every pair of whole numbers.</summary>
    public static float Hash(int x, int y, int seed)
    {
        var bits = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)seed * 0xC2B2AE3D;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>From -1 to 1, with humps about <paramref name="size"/> across.</summary>
    public static float Smooth(Vector2 point, float size, int seed)
    {
        // The lattice is turned off the axes, or hills would line up with the map's edges.
        var x = (point.X * 0.8f + point.Y * 0.6f) / size;
        var y = (point.Y * 0.8f - point.X * 0.6f) / size;
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var across = Maths.SmoothFraction(column, column + 1, x);
        var lower = Maths.Blend(Hash(column, row, seed), Hash(column + 1, row, seed), across);
        var upper = Maths.Blend(Hash(column, row + 1, seed), Hash(column + 1, row + 1, seed), across);
        return Maths.Blend(lower, upper, Maths.SmoothFraction(row, row + 1, y)) * 2 - 1;
    }

    /// <summary>As <see cref="Smooth"/>, with two finer layers on top.</summary>
    public static float Rough(Vector2 point, float size, int seed) =>
        Smooth(point, size, seed) * 0.6f
        + Smooth(point, size * 0.43f, seed + 1) * 0.28f
        + Smooth(point, size * 0.19f, seed + 2) * 0.12f;
}
