namespace LoneIsle.Content;

/// <summary>The battlefield of both modes. It is the same in every run, and is made once in a process.</summary>
public static class Island
{
    public const float Size = 4480;
    public const float SeaLevel = 9;

    public static readonly Vector3 Centre = new(-378, 0, 1346);

    static readonly Lazy<Made> Prepared = new(Make);

    public static IslandLayout Layout => Prepared.Value.Layout;

    /// <summary>Does the heavy work, on any thread.</summary>
    public static void Prepare() => _ = Prepared.Value;

    /// <summary>Puts ground, buildings, water, sky, navigation, the map and the grass into the scene.</summary>
    public static void Build(SceneObject grassFollows)
    {
        Prepared.Value.Scenery.Build("Island", grassFollows);
        Prepared.Value.Map.Build();
    }

    /// <summary>The point of the terrain straight below or above, whatever stands on it.</summary>
    public static Vector3 GroundAt(Vector3 point) => Prepared.Value.Scenery.Land.Terrain.GroundAt(point.OnMap());

    static Made Make()
    {
        Site[] sites = [.. Atlas.Sites, .. Outposts.FindSites(Atlas.Sites, Atlas.Roads)];
        var land = new Landscape(Relief.Raise(sites, Atlas.Roads));
        foreach (var road in Atlas.Roads)
            road.Lay(land);
        var plans = sites.Select((site, seed) => SitePlan.Lay(land, site, seed)).ToArray();
        Roadsides.Furnish(land, Atlas.Roads, sites);
        Wilds.Grow(land, sites);

        var paint = new GroundPaint(land, sites);
        var map = Task.Run(() => new IslandMap(land, paint));
        var layout = Task.Run(new LayoutPlanner(land, plans).Plan);
        return new Made(new Scenery(land, paint, isSeenFromAir: true), map.Result, layout.Result);
    }

    sealed record Made(Scenery Scenery, IslandMap Map, IslandLayout Layout);
}
