/*
 * Builds the whole surface in the constructor, in an order that matters. Tiles are baked into
 * patches in parallel and flattened into one array; FindGates then reads that array to link
 * patches that share an edge, and FindRegions walks the finished gates to number what hangs
 * together. After that the arrays are only read.
 */
namespace LoneIsle.Engine;

public sealed partial class NavSurface
{
    // Smaller ground with no way on or off is a roof or the top of a rock, in square units.
    const float LeastRegionArea = 300;
    const int NoRegion = -1;

    NavSurface(StaticGeometry geometry, float lowestFloor)
    {
        terrain = geometry.Terrain;
        // Rounding down to a multiple of TileSize, so that -40 becomes -64, keeps tile and cell
        // edges exact in floating point. FindGates and AddGates rely on this when they compare
        // edges with ==.
        corner = Vector2.Round(geometry.Extent.Min.OnMap() / TileSize, MidpointRounding.ToNegativeInfinity) * TileSize;
        var size = (geometry.Extent.Max.OnMap() - corner) / TileSize;
        (columns, rows) = ((int)size.X + 1, (int)size.Y + 1);

        var tiles = new NavPatch[columns * rows][];
        // A baker reuses its scratch arrays from tile to tile, so each thread needs its own.
        using (var bakers = new ThreadLocal<TileBaker>(() => new TileBaker(geometry, lowestFloor)))
        {
            Parallel.For(0, tiles.Length, tile =>
                tiles[tile] = bakers.Value!.Bake(CornerOf(tile % columns, tile / columns)));
        }

        (patches, firstPatchOfTile) = Flatten(tiles);

        // Each patch belongs to one tile, so the parallel loop writes every slot from one thread
        // only and needs no lock.
        var gatesByPatch = new NavGate[patches.Length][];
        Parallel.For(0, tiles.Length, tile => FindGates(tile, gatesByPatch));
        (gates, firstGateOfPatch) = Flatten(gatesByPatch);
        regions = FindRegions();
    }

    /// <summary>Finds where characters can walk. It takes a while, uses every core, and touches no scene.</summary>
    /// <param name="lowestFloor">Anything lower is under water.</param>
    public static NavSurface Bake(StaticGeometry geometry, float lowestFloor = float.MinValue) =>
        new(geometry, lowestFloor);

    static (T[] All, int[] Starts) Flatten<T>(T[][] groups)
    {
        // One entry longer than the groups, so group i spans starts[i] to starts[i + 1] even when
        // empty: lengths 2, 0, 3 give 0, 2, 2, 5.
        var starts = new int[groups.Length + 1];
        for (var i = 0; i < groups.Length; i++)
            starts[i + 1] = starts[i] + groups[i].Length;

        var all = new T[starts[^1]];
        for (var i = 0; i < groups.Length; i++)
            groups[i].CopyTo(all, starts[i]);
        return (all, starts);
    }

    void FindGates(int tile, NavGate[][] gatesByPatch)
    {
        var (column, row) = (tile % columns, tile / columns);
        var tileMin = CornerOf(column, row);
        var tileMax = tileMin + new Vector2(TileSize);
        List<NavGate> found = [];
        for (var patch = firstPatchOfTile[tile]; patch < firstPatchOfTile[tile + 1]; patch++)
        {
            var (min, max, _) = patches[patch];
            found.Clear();
            AddGates(patch, column, row, found);
            // A neighbouring tile matters only to a patch that reaches the common border. Beyond
            // the map PatchesOf gives an empty range.
            if (min.X == tileMin.X)
                AddGates(patch, column - 1, row, found);
            if (max.X == tileMax.X)
                AddGates(patch, column + 1, row, found);
            if (min.Y == tileMin.Y)
                AddGates(patch, column, row - 1, found);
            if (max.Y == tileMax.Y)
                AddGates(patch, column, row + 1, found);
            gatesByPatch[patch] = [.. found];
        }
    }

    void AddGates(int from, int column, int row, List<NavGate> found)
    {
        var here = patches[from];
        var (first, end) = PatchesOf(column, row);
        for (var to = first; to < end; to++)
        {
            ref readonly var there = ref patches[to];
            var (start, stop) = (Vector2.MaxNative(here.Min, there.Min), Vector2.MinNative(here.Max, there.Max));
            var shared = stop - start;
            // Zero on one axis and positive on the other means a common edge. Two zeros are a mere
            // corner, a negative is a gap, and two positives are floors above each other or the
            // patch itself.
            var sharesAnEdge = (shared.X == 0 && shared.Y > 0) || (shared.Y == 0 && shared.X > 0);
            if (!sharesAnEdge || !NarrowToLevel(here, there, ref start, ref stop))
                continue;

            // On the way out towards lower x or higher z, the lesser end lies on the left; the
            // other two directions swap the ends.
            var startIsLeft = shared.X == 0 ? start.X == here.Min.X : start.Y == here.Max.Y;
            found.Add(startIsLeft ? new NavGate(to, start, stop) : new NavGate(to, stop, start));
        }
    }

    /// <summary>Keeps the first stretch of an edge along which the two patches are at most a step apart.</summary>
    bool NarrowToLevel(in NavPatch here, in NavPatch there, ref Vector2 start, ref Vector2 stop)
    {
        if (here.Plane is null && there.Plane is null)
            return true;

        // The stride is zero across the edge and at most a fine cell along it. Edges are whole
        // numbers of fine cells long, so the loop lands exactly on stop.
        var stride = Vector2.Min(stop - start, new Vector2(TileBaker.FineCell));
        var hasBegun = false;
        for (var place = start; place != stop; place += stride)
        {
            var middle = place + stride / 2;
            var rise = MathF.Abs(here.HeightAt(middle, terrain) - there.HeightAt(middle, terrain));
            var isLevel = rise <= TileBaker.HighestStep + 0.01f;
            if (isLevel && !hasBegun)
                (start, hasBegun) = (place, true);
            if (hasBegun && !isLevel)
            {
                stop = place;
                break;
            }
        }

        return hasBegun;
    }

    /// <summary>Numbers the patches so that two have the same number when one can walk from one to the other.</summary>
    int[] FindRegions()
    {
        var numbers = new int[patches.Length];
        List<int> members = [];
        for (var seed = 0; seed < patches.Length; seed++)
        {
            if (numbers[seed] != 0)
                continue;

            // Zero marks a patch not yet visited, hence the one added to the seed.
            numbers[seed] = seed + 1;
            members.Add(seed);
            var area = 0f;
            // The list grows while it is walked, which a foreach would not allow.
            for (var i = 0; i < members.Count; i++)
            {
                area += patches[members[i]].Area;
                foreach (var gate in GatesOf(members[i]))
                {
                    if (numbers[gate.To] == 0)
                        members.Add(gate.To);
                    numbers[gate.To] = seed + 1;
                }
            }

            // NoRegion is not zero, so later seeds skip these patches, and Locate never returns
            // them.
            if (area < LeastRegionArea)
                members.ForEach(member => numbers[member] = NoRegion);
            members.Clear();
        }

        return numbers;
    }
}
