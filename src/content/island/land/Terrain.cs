/*
 * Holds the ground's heights in one array that callers reshape in place. The constructor samples a
 * height function at each grid point, and afterwards Reshape, or a direct write to Heights,
 * changes the ground. HeightAt and SlopeAt read through Field, so they answer for the ground as it
 * stands at that moment.
 */
namespace LoneIsle.Content;

/// <summary>A square of ground as a grid of heights, row after row from the south-west corner.</summary>
sealed class Terrain
{
    public const float Cell = 8;

    public Terrain(Vector2 centre, float size, Func<Vector2, float> heightAt)
    {
        (Corner, Size, Columns) = (centre - new Vector2(size / 2), size, (int)(size / Cell) + 1);
        Heights = new float[Columns * Columns];
        // Points are computed in parallel and in no set order, so heightAt must not rely on
        // earlier calls or change shared state.
        Parallel.For(0, Heights.Length, index => Heights[index] = heightAt(PointOf(index)));
    }

    public Vector2 Corner { get; }
    public float Size { get; }
    public int Columns { get; }
    public float[] Heights { get; }

    /// <summary>What physics stands on. It shares the heights, so it follows every reshaping.</summary>
    public HeightField Field => field ??= new HeightField(Corner, Cell, Columns, Heights);

    public float HeightAt(Vector2 point) => Field.HeightAt(point.X, point.Y);

    public Vector3 GroundAt(Vector2 point) => point.AtHeight(HeightAt(point));

    /// <summary>In degrees.</summary>
    public float SlopeAt(Vector2 point) => Field.NormalAt(point.X, point.Y).AngleTo(Vector3.Up);

    /// <summary>
    /// With 101 columns, index 205 is column 3 of row 2, which lies 24 east and 16 north of the
    /// corner.
    /// </summary>
    public Vector2 PointOf(int index) => Corner + new Vector2(index % Columns, index / Columns) * Cell;

    /// <summary>The grid points that lie within a circle.</summary>
    public IEnumerable<(int Index, Vector2 Point)> PointsAround(Vector2 centre, float radius)
    {
        // Clamping to the grid lets a circle hang over the edge; one wholly outside yields
        // nothing.
        var low = Vector2.Max((centre - new Vector2(radius) - Corner) / Cell, Vector2.Zero);
        var high = Vector2.Min((centre + new Vector2(radius) - Corner) / Cell, new Vector2(Columns - 1));
        for (var row = (int)low.Y; row <= high.Y; row++)
        {
            for (var column = (int)low.X; column <= high.X; column++)
            {
                var index = row * Columns + column;
                if (PointOf(index).DistanceTo(centre) <= radius)
                    yield return (index, PointOf(index));
            }
        }
    }

    public void Reshape(Vector2 centre, float radius, Func<Vector2, float, float> newHeight)
    {
        // Each height is replaced at once, so a newHeight that looked up neighbouring ground would
        // find some of it already changed.
        foreach (var (index, point) in PointsAround(centre, radius))
            Heights[index] = newHeight(point, Heights[index]);
    }
}
