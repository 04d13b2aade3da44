namespace LoneIsle.Content;

/// <summary>A landscape painted, made solid and walkable. Making one touches no scene object.</summary>
sealed class Scenery
{
    // Bots wade the river, but stay well clear of the depth that drowns.
    const float LowestFloor = 7.9f;
    const float OceanReach = 9000;
    const float CurrentSpeed = 0.04f;

    public Scenery(Landscape land, GroundPaint paint, bool isSeenFromAir)
    {
        (Land, Paint) = (land, paint);
        var picture = Task.Run(() => isSeenFromAir ? MapPainter.Aerial(land, paint) : null);
        Geometry = land.BuildGeometry();
        Surface = NavSurface.Bake(Geometry, LowestFloor);
        AerialPicture = picture.Result;
    }

    public Landscape Land { get; }
    public GroundPaint Paint { get; }
    public StaticGeometry Geometry { get; }
    public NavSurface Surface { get; }

    /// <summary>The bare ground from above, which colours the far tiles.</summary>
    public Texture? AerialPicture { get; }

    /// <summary>The tiles of the views that a scene opens on, made with the scenery. They are kept for good.</summary>
    public IReadOnlyDictionary<Tile, TileMeshes> MadeAhead { get; private set; } = new Dictionary<Tile, TileMeshes>();

    /// <summary>What a first view draws of the scenery: the tiles made ahead and the far ground's picture.</summary>
    public Showing FirstShows()
    {
        var meshes = new List<Mesh>();
        foreach (var made in MadeAhead.Values)
        {
            meshes.Add(made.Things);
            if (made.Ground is { } ground)
                meshes.Add(ground);
            if (made.Water is { } water)
                meshes.Add(water);
        }

        // The ground's splat map is read by the grass alone, on the main thread; no program samples it.
        return new Showing(meshes, AerialPicture is null ? [] : [AerialPicture]);
    }

    /// <summary>
    /// Makes the tiles that a view from any of these points wants, so that the frame which first shows the scenery from
    /// there waits for none. Call it while making the scenery, before anything shows it.
    /// </summary>
    public Scenery MakeAheadFor(IEnumerable<Vector3> eyes)
    {
        var plan = new TilePlan(Land.Terrain);
        var tiles = new HashSet<Tile>();
        foreach (var eye in eyes)
        {
            plan.Make(eye, reach: float.PositiveInfinity);
            tiles.UnionWith(plan.Wanted);
        }

        var maker = new TileMaker(this);
        var made = new Dictionary<Tile, TileMeshes>();
        foreach (var tile in tiles)
            made[tile] = maker.Make(tile);
        MadeAhead = made;
        return this;
    }

    public SceneObject Build(string name, SceneObject grassFollows)
    {
        var ground = new Material(Shader.Terrain);
        ground.SetTexture(realtimeGrass.SplatMapName, Paint.Splat);
        var water = new Material(Shader.Water);

        var root = new SceneObject(name) { Layer = Layers.Environment, Tag = Tags.Environment };
        root.Add(new Collider { Geometry = Geometry });
        root.Add(new NavGround { Surface = Surface });
        root.Add(new Atmosphere());

        // The tiles draw the ground; this view only tells whoever hits it what it is made of.
        root.Add(new MeshView { Material = ground, Enabled = false });
        root.AddChild("Tiles").Add(new SceneryTiles(this, ground, water));

        AddOcean(root, water);
        Meadow.Build(Land, grassFollows);
        return root;
    }

    /// <summary>The sea beyond the terrain's square, out to the horizon.</summary>
    void AddOcean(SceneObject root, Material water)
    {
        var half = Land.Terrain.Size / 2;
        var inner = half - 1;
        var quarter = MeshBuilder.Make(b => b.Quad(
            new(-inner, 0, inner), new(-OceanReach, 0, OceanReach),
            new(OceanReach, 0, OceanReach), new(inner, 0, inner), GroundPaint.DeepSea));

        var ocean = root.AddChild("Ocean", (Land.Terrain.Corner + new Vector2(half)).AtHeight(Island.SeaLevel));
        for (var yaw = 0; yaw < 360; yaw += 90)
        {
            var side = ocean.AddChild("Quarter");
            side.LocalRotation = Rotations.FromYaw(yaw);
            side.Add(new MeshView(quarter, water) { IsStatic = true, CastsShadow = false });
        }

        ocean.Children[0].Add(new River { speed = CurrentSpeed });
        ocean.Add<Batches>();
    }
}
