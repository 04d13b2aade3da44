/*
 * Finds where a ray first comes down on the height grid, and which ground triangles a region may
 * touch. CastRay clips the ray to the grid's box and walks the cells in the order the ray crosses
 * them, so its first hit is the nearest. TopOf rules out cells that lie wholly under the ray;
 * CastInCell tests the others against HeightAt.
 */
namespace LoneIsle.Engine;

public sealed partial class HeightField
{
    // A ray from a point that was put on the ground still meets it.
    const float RaySlack = 0.002f;

    /// <summary>Where a ray comes down on the ground. From below it passes through.</summary>
    internal bool CastRay(in Ray ray, float reach, out float distance)
    {
        var inverse = ray.InverseDirection;
        if (!Extent.Grown(RaySlack).Crosses(ray.Origin, inverse, reach, out distance, out var end))
            return false;

        var entry = ray.At(distance);
        var (column, row) = CellAt(entry.X, entry.Z);
        var (columnStep, rowStep) = (inverse.X > 0 ? 1 : -1, inverse.Z > 0 ? 1 : -1);
        var start = new Vector2(ray.Origin.X, ray.Origin.Z) - corner;
        while (column >= 0 && column < columns - 1 && row >= 0 && row < rows - 1)
        {
            // Distance along the ray to the next grid line in x: from start.X 5 in column 3, with
            // cells of 2 and an inverse of 0.5, (4 * 2 - 5) * 0.5 = 1.5.
            var nextColumn = ((column + Math.Max(columnStep, 0)) * cellSize - start.X) * inverse.X;
            var nextRow = ((row + Math.Max(rowStep, 0)) * cellSize - start.Y) * inverse.Z;
            // A ray that runs along an axis never reaches the other axis's lines, and its infinite
            // inverse could give NaN here.
            nextColumn = ray.Direction.X == 0 ? end : nextColumn;
            nextRow = ray.Direction.Z == 0 ? end : nextRow;
            var leave = float.MinNative(end, float.MinNative(nextColumn, nextRow));
            var lowest = ray.Origin.Y + ray.Direction.Y * (ray.Direction.Y < 0 ? leave : distance);
            if (lowest <= TopOf(column, row) + RaySlack && CastInCell(ray, column, row, ref distance, leave))
                return true;
            if (leave >= end)
                break;

            distance = leave;
            if (nextColumn < nextRow)
                column += columnStep;
            else
                row += rowStep;
        }

        return false;
    }

    /// <summary>Adds the triangles of every cell that reaches up into the region.</summary>
    internal void Collect(Extent region, List<Convex> found)
    {
        // CellAt clamps, so without this test a region off the grid would collect edge cells.
        if (!Extent.Overlaps(region))
            return;

        var (first, last) = (CellAt(region.Min.X, region.Min.Z), CellAt(region.Max.X, region.Max.Z));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                if (TopOf(column, row) < region.Min.Y)
                    continue;

                // The cell is split along the diagonal that Sample uses, so these triangles agree
                // with HeightAt.
                var (near, far) = (PointAt(column, row), PointAt(column + 1, row + 1));
                found.Add(new Convex(near, far, PointAt(column + 1, row)));
                found.Add(new Convex(near, PointAt(column, row + 1), far));
            }
        }
    }

    /// <summary>The ray's height over the ground changes evenly on either side of the cell's diagonal.</summary>
    bool CastInCell(in Ray ray, int column, int row, ref float distance, float leave)
    {
        var fromCorner = ray.Origin - PointAt(column, row);
        // Where x and z are equally far from the cell's corner. A ray parallel to the diagonal
        // gives infinity or NaN, which fails the comparisons below; the first stretch then has no
        // length and cannot hit.
        var diagonal = (fromCorner.Z - fromCorner.X) / (ray.Direction.X - ray.Direction.Z);
        var from = distance;
        var before = Clearance(ray.At(from));
        foreach (var to in (ReadOnlySpan<float>)[diagonal > from && diagonal < leave ? diagonal : from, leave])
        {
            var after = Clearance(ray.At(to));
            // Clearance must fall, so a ray rising from below passes. From 3 above to 1 below, the
            // hit is 3 / 4 of the way along.
            if (before >= -RaySlack && after <= 0 && after < before)
            {
                distance = Maths.Blend(from, to, before / (before - after));
                return true;
            }

            (from, before) = (to, after);
        }

        return false;
    }

    float Clearance(Vector3 point) => point.Y - HeightAt(point.X, point.Z);

    /// <summary>
    /// The triangles are flat, so the highest corner bounds the cell. Column and row must stop one
    /// short of the last sample.
    /// </summary>
    float TopOf(int column, int row)
    {
        var first = row * columns + column;
        return float.MaxNative(
            float.MaxNative(heights[first], heights[first + 1]),
            float.MaxNative(heights[first + columns], heights[first + columns + 1]));
    }

    Vector3 PointAt(int column, int row) =>
        new(corner.X + column * cellSize, heights[row * columns + column], corner.Y + row * cellSize);
}
