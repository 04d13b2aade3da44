namespace LoneIsle.Engine;

/// <summary>
/// Where characters can walk in a <see cref="StaticGeometry"/>: rectangular patches joined by gates, filed in tiles.
/// It never changes, so one surface serves every match. Ask for paths from one thread only.
/// </summary>
public sealed partial class NavSurface
{
    const float TileSize = TileBaker.TileSize;

    // How much farther away on the map a point may be, and still win by being nearer in height.
    const float HeightAllowance = 8;

    readonly HeightField? terrain;
    readonly Vector2 corner;
    readonly int columns, rows;
    readonly NavPatch[] patches;
    readonly int[] firstPatchOfTile;
    readonly NavGate[] gates;
    readonly int[] firstGateOfPatch;
    readonly int[] regions;
    PathSearch? search;

    /// <summary>The surface of the scene's <see cref="NavGround"/>.</summary>
    public static NavSurface? Active { get; internal set; }

    public int PatchCount => patches.Length;

    /// <summary>The nearest place to stand; null only when there is none at all.</summary>
    public Vector3? Nearest(Vector3 point) => Locate(point) is { } found ? InWorld(found) : null;

    /// <summary>Whether one can walk from the place nearest to one point to within a tolerance of another.</summary>
    public bool Connects(Vector3 from, Vector3 to, float tolerance = 1.5f) =>
        Locate(from) is { } start && InWorld(LocateReachable(to, start)).DistanceTo(to) <= tolerance;

    /// <summary>
    /// Fills the list with the corners of a way to the reachable place nearest to the goal, which comes last. This
    /// searches to the end at once; agents share a budget instead.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (Locate(from) is not { } start)
            return false;

        var budget = int.MaxValue;
        search ??= new PathSearch(this);
        search.Begin(start, LocateReachable(to, start));
        search.Continue(ref budget);
        search.WriteCorners(corners);
        return true;
    }

    internal ReadOnlySpan<NavGate> GatesOf(int patch) =>
        gates.AsSpan(firstGateOfPatch[patch]..firstGateOfPatch[patch + 1]);

    internal Vector3 InWorld(NavPoint point) =>
        point.Place.AtHeight(patches[point.Patch].HeightAt(point.Place, terrain));

    internal NavPoint LocateReachable(Vector3 point, NavPoint from) => Locate(point, regions[from.Patch]) ?? from;

    /// <summary>Searches ring after ring of tiles round the point.</summary>
    internal NavPoint? Locate(Vector3 point, int? region = null)
    {
        var place = point.OnMap();
        var column = Math.Clamp((int)((place.X - corner.X) / TileSize), 0, columns - 1);
        var row = Math.Clamp((int)((place.Y - corner.Y) / TileSize), 0, rows - 1);
        var (best, bestDistance, reach) = ((NavPoint?)null, float.MaxValue, float.MaxValue);
        for (var ring = 0; ring < Math.Max(columns, rows) && (ring - 1) * TileSize < reach; ring++)
        {
            for (var z = -ring; z <= ring; z++)
            {
                for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
                    Search(column + x, row + z);
            }
        }

        return best;

        void Search(int tileColumn, int tileRow)
        {
            var min = CornerOf(tileColumn, tileRow);
            if (Vector2.Distance(place, Vector2.ClampNative(place, min, min + new Vector2(TileSize))) > reach)
                return;

            var (first, end) = PatchesOf(tileColumn, tileRow);
            for (var patch = first; patch < end; patch++)
            {
                if (regions[patch] == NoRegion || regions[patch] != (region ?? regions[patch]))
                    continue;

                var candidate = new NavPoint(patch, Vector2.ClampNative(place, patches[patch].Min, patches[patch].Max));
                var across = Vector2.Distance(place, candidate.Place);
                if (across < reach && InWorld(candidate).DistanceTo(point) is var distance && distance < bestDistance)
                    (best, bestDistance, reach) = (candidate, distance, MathF.Min(distance, across + HeightAllowance));
            }
        }
    }

    Vector2 CornerOf(int column, int row) => corner + new Vector2(column, row) * TileSize;

    (int First, int End) PatchesOf(int column, int row) => column < 0 || column >= columns || row < 0 || row >= rows
        ? default
        : (firstPatchOfTile[row * columns + column], firstPatchOfTile[row * columns + column + 1]);
}
