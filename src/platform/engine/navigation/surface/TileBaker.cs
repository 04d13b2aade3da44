namespace LoneIsle.Engine;

/// <summary>
/// Finds the walkable patches of one tile at a time: it probes a grid of cells for floors, closes those where a
/// character would not fit, and merges the rest into rectangles.
/// </summary>
sealed partial class TileBaker(StaticGeometry geometry, float lowestFloor)
{
    public const float TileSize = 32;
    public const float FineCell = 0.5f;
    public const float HighestStep = 0.6f;

    // Bare ground is judged in larger cells, which keeps shores and cliff edges from crumbling into slivers.
    const float CoarseCell = 2;

    // The cosine of the steepest slope.
    const float LeastUprightness = 0.7f;

    // Wider than a character, because a patch reaches half a cell beyond the point that was probed.
    const float BodyRadius = 0.6f;
    const float BodyHeight = 2.2f;
    const float PlaneTolerance = 0.05f;
    const int MostFloors = 12;

    // With a rim of one cell, to see the drops just beyond the tile.
    const int MostCells = (int)(TileSize / FineCell) + 2;

    static readonly Convex Body = new(
        ConvexKind.Capsule,
        Vector3.Up * (BodyHeight + HighestStep) / 2,
        Quaternion.Identity,
        new Vector3(BodyRadius, (BodyHeight - HighestStep) / 2, BodyRadius));

    readonly List<Convex> shapes = [];
    readonly Floor[] floors = new Floor[MostCells * MostCells * MostFloors];
    readonly int[] floorCounts = new int[MostCells * MostCells];
    Vector2 corner;
    float cellSize;
    int cells;

    public NavPatch[] Bake(Vector2 tileCorner)
    {
        var far = tileCorner + new Vector2(TileSize);
        var column = new Extent(tileCorner.AtHeight(lowestFloor), far.AtHeight(float.MaxValue));
        shapes.Clear();
        geometry.Shapes.Collect(column.Grown(FineCell + BodyRadius), shapes);
        (corner, cellSize) = (tileCorner, shapes.Count > 0 ? FineCell : CoarseCell);
        cells = (int)(TileSize / cellSize);
        Array.Clear(floorCounts);

        if (geometry.Terrain is { } terrain)
            AddTerrain(terrain);
        foreach (var shape in shapes)
            AddTop(shape);
        foreach (var shape in shapes)
            CloseAround(shape);
        CloseBrinks();
        return Merge();
    }

    static int CellAt(int x, int z) => (z + 1) * MostCells + x + 1;

    Span<Floor> FloorsAt(int x, int z) => floors.AsSpan(CellAt(x, z) * MostFloors, floorCounts[CellAt(x, z)]);

    Vector2 CentreOf(int x, int z) => corner + new Vector2(x + 0.5f, z + 0.5f) * cellSize;

    (int FirstX, int FirstZ, int LastX, int LastZ) CellsUnder(Extent extent)
    {
        var (min, max) = ((extent.Min.OnMap() - corner) / cellSize, (extent.Max.OnMap() - corner) / cellSize);
        return (
            Math.Max(-1, (int)MathF.Floor(min.X)), Math.Max(-1, (int)MathF.Floor(min.Y)),
            Math.Min(cells, (int)MathF.Floor(max.X)), Math.Min(cells, (int)MathF.Floor(max.Y)));
    }

    void AddTerrain(HeightField terrain)
    {
        var cellsPerCoarse = (int)(CoarseCell / cellSize);
        var isOpen = false;
        for (var z = -1; z <= cells; z++)
        {
            for (var x = -1; x <= cells; x++)
            {
                var centre = CentreOf(x, z);
                if (x % cellsPerCoarse == 0)
                    isOpen = IsGentle(terrain, Vector2.Round(centre / CoarseCell - new Vector2(0.5f)) * CoarseCell);
                if (terrain.Covers(centre.X, centre.Y))
                    Add(x, z, new Floor(terrain.HeightAt(centre.X, centre.Y), null) { IsOpen = isOpen });
            }
        }
    }

    /// <summary>Probes a coarse cell on both sides of its diagonal, where the ground may fold.</summary>
    bool IsGentle(HeightField terrain, Vector2 cellCorner)
    {
        foreach (var share in (ReadOnlySpan<float>)[0.25f, 0.75f])
        {
            var (x, z) = (cellCorner.X + share * CoarseCell, cellCorner.Y + (1 - share) * CoarseCell);
            if (terrain.HeightAt(x, z) < lowestFloor || terrain.NormalAt(x, z).Y < LeastUprightness)
                return false;
        }

        return true;
    }

    void AddTop(in Convex shape)
    {
        var extent = shape.Extent;
        var (firstX, firstZ, lastX, lastZ) = CellsUnder(extent);
        for (var z = firstZ; z <= lastZ; z++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                var ray = new Ray(CentreOf(x, z).AtHeight(extent.Max.Y + 1), Vector3.Down);
                if (!shape.CastRay(ray, out var distance, out var normal) || normal.Y < LeastUprightness)
                    continue;

                var height = ray.Origin.Y - distance;
                Add(x, z, new Floor(height, -normal.OnMap() / normal.Y) { IsOpen = height >= lowestFloor });
            }
        }
    }

    /// <summary>Of two floors less than a step apart only the upper counts, and none counts underground.</summary>
    void Add(int x, int z, Floor floor)
    {
        foreach (ref var other in FloorsAt(x, z))
        {
            var rise = floor.Height - other.Height;
            if (rise > HighestStep || (rise < -HighestStep && other.Slope is not null))
                continue;

            if (rise > 0)
                other = floor;
            return;
        }

        ref var count = ref floorCounts[CellAt(x, z)];
        if (count < MostFloors)
            floors[CellAt(x, z) * MostFloors + count++] = floor;
    }

    void CloseAround(in Convex shape)
    {
        var extent = shape.Extent;
        var (firstX, firstZ, lastX, lastZ) = CellsUnder(extent.Grown(BodyRadius));
        for (var z = firstZ; z <= lastZ; z++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                foreach (ref var floor in FloorsAt(x, z))
                {
                    var isLevel = floor.Height + HighestStep < extent.Max.Y && floor.Height + BodyHeight > extent.Min.Y;
                    if (floor.IsOpen && isLevel)
                        floor.IsOpen = !shape.Overlaps(Body.Moved(CentreOf(x, z).AtHeight(floor.Height)));
                }
            }
        }
    }

    /// <summary>Keeps characters a little back from the open edges of stairs, bridges and upper floors.</summary>
    void CloseBrinks()
    {
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                foreach (ref var floor in FloorsAt(x, z))
                {
                    if (floor is { IsOpen: true, Slope: not null, Height: var height })
                    {
                        floor.IsOpen = HasFloor(x - 1, z, height) && HasFloor(x + 1, z, height)
                            && HasFloor(x, z - 1, height) && HasFloor(x, z + 1, height);
                    }
                }
            }
        }
    }

    bool HasFloor(int x, int z, float height)
    {
        foreach (var floor in FloorsAt(x, z))
        {
            if (MathF.Abs(floor.Height - height) <= HighestStep + PlaneTolerance)
                return true;
        }

        return false;
    }

    /// <param name="Slope">The rise along x and z; null for the terrain.</param>
    record struct Floor(float Height, Vector2? Slope)
    {
        public bool IsOpen { get; set; }
    }
}
