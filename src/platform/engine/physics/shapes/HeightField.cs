namespace LoneIsle.Engine;

/// <summary>
/// Ground given as heights on a square grid. Each cell is two triangles that share the diagonal from its corner of
/// least x and z to the opposite one.
/// </summary>
/// <param name="corner">The x and z of the first sample.</param>
/// <param name="columns">Samples along x.</param>
/// <param name="heights">Row after row: the sample of column x and row z is at z * columns + x.</param>
public sealed partial class HeightField(Vector2 corner, float cellSize, int columns, float[] heights)
{
    readonly int rows = heights.Length / columns;

    public Extent Extent { get; } = new(
        new Vector3(corner.X, heights.Min(), corner.Y),
        new Vector3(
            corner.X + (columns - 1) * cellSize, heights.Max(), corner.Y + (heights.Length / columns - 1) * cellSize));

    public bool Covers(float x, float z) =>
        x >= Extent.Min.X && x <= Extent.Max.X && z >= Extent.Min.Z && z <= Extent.Max.Z;

    /// <summary>Beyond the edge, the height at the edge.</summary>
    public float HeightAt(float x, float z) => Sample(x, z, out _);

    public Vector3 NormalAt(float x, float z)
    {
        Sample(x, z, out var rise);
        return Vector3.Normalize(new Vector3(-rise.X, cellSize, -rise.Y));
    }

    /// <summary>From (0, 0) at the first sample to (1, 1) at the last.</summary>
    public Vector2 TextureCoordinateAt(Vector3 point) =>
        new((point.X - corner.X) / Extent.Size.X, (point.Z - corner.Y) / Extent.Size.Z);

    /// <summary>The height, and how much the triangle there rises over one cell along x and along z.</summary>
    float Sample(float x, float z, out Vector2 rise)
    {
        var (column, row) = CellAt(x, z);
        var u = Maths.Clamp01((x - corner.X) / cellSize - column);
        var v = Maths.Clamp01((z - corner.Y) / cellSize - row);
        var first = row * columns + column;
        var (near, far) = (heights[first], heights[first + columns + 1]);
        rise = u >= v
            ? new Vector2(heights[first + 1] - near, far - heights[first + 1])
            : new Vector2(far - heights[first + columns], heights[first + columns] - near);
        return near + rise.X * u + rise.Y * v;
    }

    (int Column, int Row) CellAt(float x, float z) => (
        Math.Clamp((int)((x - corner.X) / cellSize), 0, columns - 2),
        Math.Clamp((int)((z - corner.Y) / cellSize), 0, rows - 2));
}
