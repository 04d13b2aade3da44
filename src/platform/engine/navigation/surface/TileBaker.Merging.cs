/*
 * Covers the open floors of a tile with rectangles, greedily. Merge scans the cells in order, and
 * Grow extends a patch from each floor still open, through strips that Claim takes whole or not at
 * all. IsOpen in the shared floors array is the record of what is left, so it must be final before
 * Merge starts, and Merge uses it up.
 */
namespace LoneIsle.Engine;

sealed partial class TileBaker
{
    NavPatch[] Merge()
    {
        List<NavPatch> patches = [];
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                foreach (ref var floor in FloorsAt(x, z))
                {
                    if (floor.IsOpen)
                        patches.Add(Grow(x, z, floor));
                }
            }
        }

        return [.. patches];
    }

    /// <summary>Grows a rectangle from one cell, a column and a row in turn, and closes the floors it takes.</summary>
    NavPatch Grow(int x, int z, Floor seed)
    {
        var min = corner + new Vector2(x, z) * cellSize;
        // The seed's height is measured at the cell's centre, so half a cell of slope is taken off
        // to get the corner: height 3, slope (0.5, 0) and cells of 0.5 give 2.875.
        Vector3? plane = seed.Slope is { } slope
            ? new Vector3(slope, seed.Height - (slope.X + slope.Y) * cellSize / 2)
            : null;
        var patch = new NavPatch(min, min, plane);
        Claim(patch, x, z, 1, 1);
        var (width, depth, widens, deepens) = (1, 1, true, true);
        while (widens || deepens)
        {
            // A side that has failed once is not tried again. The bounds test comes before Claim,
            // which closes floors, and keeps the rim out of patches.
            widens = widens && x + width < cells && Claim(patch, x + width, z, 1, depth);
            width += widens ? 1 : 0;
            deepens = deepens && z + depth < cells && Claim(patch, x, z + depth, width, 1);
            depth += deepens ? 1 : 0;
        }

        return patch with { Max = min + new Vector2(width, depth) * cellSize };
    }

    /// <summary>Takes a strip of cells for the patch, if every one of them has an open floor that lies in it.</summary>
    bool Claim(in NavPatch patch, int x, int z, int width, int depth)
    {
        // Floors are closed only after the whole strip is found, so a refused strip stays open for
        // other patches.
        Span<int> found = stackalloc int[width * depth];
        for (var i = 0; i < found.Length; i++)
        {
            found[i] = width == 1 ? OpenFloorIn(patch, x, z + i) : OpenFloorIn(patch, x + i, z);
            if (found[i] < 0)
                return false;
        }

        foreach (var floor in found)
            floors[floor].IsOpen = false;
        return true;
    }

    int OpenFloorIn(in NavPatch patch, int x, int z)
    {
        var candidates = FloorsAt(x, z);
        for (var i = 0; i < candidates.Length; i++)
        {
            var floor = candidates[i];
            // Heights are compared with the seed's plane, not with the neighbouring cell, so small
            // differences cannot add up across a patch.
            var fits = patch.Plane is null
                ? floor.Slope is null
                : floor.Slope is not null
                    && MathF.Abs(patch.HeightAt(CentreOf(x, z), null) - floor.Height) < PlaneTolerance;
            if (floor.IsOpen && fits)
                return CellAt(x, z) * MostFloors + i;
        }

        return -1;
    }
}
