/*
 * Keeps what lies and stands on a terrain and records which ground it uses. Put files a placement
 * in the one plot under its position, while Cover files a patch in every plot its bounding box
 * meets. Both also mark Uses, which IsOpen consults, so a search by OpenNear sees just what was
 * added before it. BuildGeometry gathers the solids present when it is called.
 */
namespace LoneIsle.Content;

/// <summary>A model standing somewhere.</summary>
readonly record struct Placement(Structure Model, Vector3 Position, float Yaw, float Scale = 1, Colour? Tint = null)
{
    public Vector3 ToWorld(Vector3 local) =>
        new Frame(Position.OnMap(), Yaw).ToMap(local.X * Scale, local.Z * Scale).AtHeight(Position.Y + local.Y * Scale);

    /// <summary>The outlines on the map of whatever it puts in a walker's way.</summary>
    public IEnumerable<Vector2[]> Footprints(float margin = 0)
    {
        foreach (var print in Model.Footprints)
        {
            // The margin is added after scaling, once on each side: a print 4 wide at scale 2 with
            // a margin of 1 gives 4 * 2 + 1 * 2 = 10.
            yield return new Frame(ToWorld(print.Centre).OnMap(), Yaw)
                .Rectangle(print.Size.X * Scale + margin * 2, print.Size.Z * Scale + margin * 2);
        }
    }
}

/// <summary>A terrain with everything that lies and stands on it, filed by square plots.</summary>
sealed class Landscape
{
    public const float PlotSize = 80;

    readonly int plotsAcross;
    readonly Plot[] plots;

    public Landscape(Terrain terrain)
    {
        Terrain = terrain;
        Uses = new GroundUses(terrain.Corner, terrain.Size);
        // A strip left over past the last whole plot gets none of its own. PlotOf clamps, so
        // things there are filed in the plot at the edge.
        plotsAcross = (int)(terrain.Size / PlotSize);
        plots = [.. Enumerable.Range(0, plotsAcross * plotsAcross).Select(_ => new Plot([], []))];
    }

    public Terrain Terrain { get; }

    public GroundUses Uses { get; }

    public List<Patch> Patches { get; } = [];

    public IEnumerable<Placement> Placements => plots.SelectMany(plot => plot.Placements);

    public Plot PlotAt(int column, int row) => plots[row * plotsAcross + column];

    public void Put(Placement placement)
    {
        var (column, row) = PlotOf(placement.Position.OnMap());
        PlotAt(column, row).Placements.Add(placement);
        foreach (var outline in placement.Footprints())
            Uses.Mark(outline, GroundUse.Built);
    }

    public void Cover(Patch patch, GroundUse use)
    {
        Patches.Add(patch);
        Uses.Mark(patch.Corners, use);
        if (patch.IsOnlyOnMap)
            return;

        // The box can reach plots that the patch itself misses, but it can't skip one that the
        // patch touches, so a patch across a border is filed on both sides.
        var (low, high) = (PlotOf(patch.Min), PlotOf(patch.Max));
        for (var row = low.Row; row <= high.Row; row++)
        {
            for (var column = low.Column; column <= high.Column; column++)
                PlotAt(column, row).Patches.Add(patch);
        }
    }

    /// <summary>Dry, gentle ground with nothing built within reach.</summary>
    public bool IsOpen(Vector2 point, float reach = 2.5f) =>
        Terrain.HeightAt(point) > Island.SeaLevel + 1.5f
        && Terrain.SlopeAt(point) < 20
        && Uses.IsClear(point, reach, GroundUse.Built);

    /// <summary>The nearest open ground, searched in a widening spiral.</summary>
    public Vector3 OpenNear(Vector2 point, float reach = 2.5f)
    {
        const float goldenAngle = 137.508f;
        for (var step = 0; step < 20_000; step++)
        {
            // Distance grows with the root of the step, which spreads the tries evenly over the
            // ground: step 0 is the point itself, step 100 lies 20 away and the last about 283.
            var candidate = point + Flat.Towards(step * goldenAngle) * MathF.Sqrt(step) * 2;
            if (IsOpen(candidate, reach))
                return Terrain.GroundAt(candidate);
        }

        throw new InvalidOperationException($"There is no open ground near {point}.");
    }

    public StaticGeometry BuildGeometry()
    {
        var geometry = new StaticGeometryBuilder
        {
            Terrain = new HeightField(Terrain.Corner, Terrain.Cell, Terrain.Columns, Terrain.Heights),
        };
        foreach (var placed in Placements)
        {
            foreach (var (shape, position, rotation) in placed.Model.Solids)
                geometry.Add(shape, placed.ToWorld(position), Rotations.FromYaw(placed.Yaw) * rotation, placed.Scale);
        }

        return geometry.Build();
    }

    (int Column, int Row) PlotOf(Vector2 point) => (
        Math.Clamp((int)((point.X - Terrain.Corner.X) / PlotSize), 0, plotsAcross - 1),
        Math.Clamp((int)((point.Y - Terrain.Corner.Y) / PlotSize), 0, plotsAcross - 1));

    public sealed record Plot(List<Placement> Placements, List<Patch> Patches);
}
