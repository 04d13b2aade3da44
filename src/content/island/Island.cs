namespace LoneIsle.Content;

/// <summary>The battlefield of both modes. It is the same in every run, and is made once in a process.</summary>
public static class Island
{
    public const float Size = 4480;
    public const float SeaLevel = 9;

    public static readonly Vector3 Centre = new(-378, 0, 1346);

    static readonly Lazy<Made> Prepared = new(Make);

    public static IslandLayout Layout => Prepared.Value.Layout;

    /// <summary>One door of every kind of building on the island, with the way out of it.</summary>
    public static IReadOnlyList<(string Building, Vector3 Sill, Vector3 Outwards)> Doors => Prepared.Value.Doors;

    /// <summary>The sheds, huts and stacks out in the country, each with the doors of its building if it has one.</summary>
    public static IReadOnlyList<(string Name, Vector3 Centre, (Vector3 Sill, Vector3 Outwards)[] Doors)> LoneSites =>
        Prepared.Value.LoneSites;

    /// <summary>Each settlement's middle, and its buildings that have doors: the kind, the outline on the map, the doors.</summary>
    public static IReadOnlyList<(string Name, Vector3 Middle, Building[] Buildings)> Settlements =>
        Prepared.Value.Settlements;

    /// <summary>Every length of fence and wall on the island: its kind and the two ends of its foot.</summary>
    public static IReadOnlyList<(string Kind, Vector3 From, Vector3 To)> Fences => Prepared.Value.Fences;

    /// <summary>Does the heavy work, on any thread.</summary>
    public static void Prepare() => _ = Prepared.Value;

    /// <summary>Puts ground, buildings, water, sky, navigation, the map and the grass into the scene.</summary>
    public static void Build(SceneObject grassFollows)
    {
        Prepared.Value.Scenery.Build("Island", grassFollows);
        Prepared.Value.Map.Build();
    }

    /// <summary>What the view from the plane and the minimap first draw.</summary>
    public static Showing FirstShows()
    {
        var scenery = Prepared.Value.Scenery.FirstShows();
        return scenery with { Textures = [.. scenery.Textures, Prepared.Value.Map.Chart] };
    }

    /// <summary>The point of the terrain straight below or above, whatever stands on it.</summary>
    public static Vector3 GroundAt(Vector3 point) => Prepared.Value.Scenery.Land.Terrain.GroundAt(point.OnMap());

    static Made Make()
    {
        Site[] places = [.. Atlas.Sites, .. Outposts.FindSites(Atlas.Sites, Atlas.Roads)];
        var volumes = ZonePlanner.Volumes(places);
        Site[] sites = [.. places, .. Country.FindSites(places, volumes, Atlas.Roads)];
        var land = new Landscape(Relief.Raise(sites, Atlas.Roads));
        foreach (var road in Atlas.Roads)
            road.Lay(land);
        var plans = sites.Select((site, seed) => SitePlan.Lay(land, site, seed)).ToArray();
        Roadsides.Furnish(land, Atlas.Roads, sites);
        Wilds.Grow(land, sites);

        var paint = new GroundPaint(land, sites);
        var map = Task.Run(() => new IslandMap(land, paint));
        var layout = Task.Run(new LayoutPlanner(land, plans, volumes).Plan);
        var scenery = new Scenery(land, paint, isSeenFromAir: true);

        // A match opens on the view from the plane at the start of its line.
        scenery.MakeAheadFor(layout.Result.FlightLines.Select(line => line.Start));
        var lone = plans.Where(plan => plan.Site.IsLone)
            .Select(plan => (plan.Site.Name, plan.Site.Centre.AtHeight(plan.Site.Level), plan.Doors.ToArray()));
        var settlements = plans.Where(plan => plan.Site is { IsSettlement: true, IsLone: false })
            .Select(plan => (plan.Site.Name, plan.Site.Centre.AtHeight(plan.Site.Level), plan.Buildings.ToArray()));
        return new Made(
            scenery, map.Result, layout.Result, FirstDoors(land), [.. lone], [.. settlements], FencesOf(land));
    }

    /// <summary>The first door of each kind, in the order of building, that opens onto dry, level ground.</summary>
    static List<(string, Vector3, Vector3)> FirstDoors(Landscape land)
    {
        const float Step = 4;
        var kinds = new HashSet<string>();
        var doors = new List<(string, Vector3, Vector3)>();
        foreach (var placed in land.Placements)
        {
            foreach (var (sill, outwards) in placed.Model.Doors)
            {
                var at = placed.ToWorld(sill);
                var way = (placed.ToWorld(sill + outwards) - at).Unit();
                var outside = land.Terrain.GroundAt((at + way * Step).OnMap());
                if (placed.Model.Kind is { } kind && !kinds.Contains(kind) && at.Y > SeaLevel
                    && MathF.Abs(outside.Y - at.Y) < House.FloorHeight + 0.5f)
                {
                    kinds.Add(kind);
                    doors.Add((kind, at, way));
                }
            }
        }

        return doors;
    }

    static List<(string, Vector3, Vector3)> FencesOf(Landscape land)
    {
        var end = Vector3.UnitX * Barriers.Length / 2;
        var fences = new List<(string, Vector3, Vector3)>();
        foreach (var placed in land.Placements)
        {
            foreach (var (name, model) in Barriers.Lengths)
            {
                if (placed.Model == model)
                    fences.Add((name, placed.ToWorld(-end), placed.ToWorld(end)));
            }
        }

        return fences;
    }

    sealed record Made(
        Scenery Scenery,
        IslandMap Map,
        IslandLayout Layout,
        List<(string Building, Vector3 Sill, Vector3 Outwards)> Doors,
        List<(string Name, Vector3 Centre, (Vector3 Sill, Vector3 Outwards)[] Doors)> LoneSites,
        List<(string Name, Vector3 Middle, Building[] Buildings)> Settlements,
        List<(string Kind, Vector3 From, Vector3 To)> Fences);
}

/// <summary>A building that has doors: its kind, its outline on the map, and each door's sill with the way out.</summary>
public sealed record Building(string Kind, Vector2[] Outline, (Vector3 Sill, Vector3 Outwards)[] Doors)
{
    /// <summary>Whether a point lies inside its outline, at any height.</summary>
    public bool Covers(Vector3 point) => point.OnMap().DepthIn(Outline) > 0;
}
