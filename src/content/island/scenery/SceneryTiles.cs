namespace LoneIsle.Content;

/// <summary>
/// Draws a landscape as a quadtree of tiles: small and detailed round the main camera, large and coarse far from it.
/// A tile's meshes are made on a worker when it is wanted and dropped when it is not, so the whole island is never held
/// in detail.
/// </summary>
sealed class SceneryTiles(Scenery scenery, Material ground, Material water) : Component
{
    // A view is wider at its corners than it is deep.
    const float CornerReach = 1.25f;

    // Keeps a tile from being made again and again by someone who paces along its border.
    const float Slack = 14;

    // A camera that has come further than this in one frame has cut to another place.
    const float LongestStep = 30;

    readonly Material farGround = new(Shader.Lit) { MainTexture = scenery.AerialPicture };
    readonly MeshBuilder builder = new();
    readonly Dictionary<Tile, SceneObject> shown = [];
    readonly HashSet<Tile> wanted = [];
    readonly List<Tile> missing = [];
    HashSet<Tile> split = [];
    HashSet<Tile> wasSplit = [];
    (Camera? Camera, Vector3 Eye) lastView;

    /// <summary>Makes the missing tiles. The old ones stay until it is done, so that no frame shows a hole.</summary>
    Task<List<Meshes>>? work;

    protected override void OnLateFrame()
    {
        if (Display.Renderer is null || Camera.Main is not { } camera)
            return;

        var isCut = camera != lastView.Camera || camera.Owner.Position.DistanceTo(lastView.Eye) > LongestStep;
        lastView = (camera, camera.Owner.Position);
        if (work is { IsCompleted: false } && !isCut)
            return;

        Exchange();
        Plan(camera);
        if (missing.Count > 0)
            work = Task.Run(() => missing.ConvertAll(Make));
        if (isCut)
            Exchange();
    }

    void Plan(Camera camera)
    {
        (split, wasSplit) = (wasSplit, split);
        split.Clear();
        wanted.Clear();
        missing.Clear();
        var across = (int)(scenery.Land.Terrain.Size / Landscape.PlotSize);
        for (var row = 0; row < across; row += Tile.MostPlots)
        {
            for (var column = 0; column < across; column += Tile.MostPlots)
                Choose(new Tile(column, row, Tile.MostPlots), camera.Owner.Position, camera.FarClip * CornerReach);
        }
    }

    /// <summary>Shows the last plan, waiting for its tiles if need be.</summary>
    void Exchange()
    {
        work?.Result.ForEach(Show);
        work = null;
        foreach (var (tile, view) in shown)
        {
            if (wanted.Contains(tile))
                continue;

            shown.Remove(tile);
            view.Shown = false;
            view.Destroy();
        }
    }

    void Choose(Tile tile, Vector3 eye, float reach)
    {
        var distance = tile.DistanceFrom(eye, scenery.Land.Terrain);
        if (distance > reach + (shown.ContainsKey(tile) ? Slack : 0))
            return;

        if (tile.Plots > 1 && distance < tile.SplitsWithin + (wasSplit.Contains(tile) ? Slack : 0))
        {
            split.Add(tile);
            for (var quarter = 0; quarter < 4; quarter++)
                Choose(tile.Quarter(quarter), eye, reach);
            return;
        }

        wanted.Add(tile);
        if (!shown.ContainsKey(tile))
            missing.Add(tile);
    }

    void Show(Meshes made)
    {
        var view = shown[made.Tile] = Owner.AddChild("Tile");
        var isFar = made.Tile.Sight == Sight.Far;
        Add(made.Things, Material.Plain, castsShadow: !isFar);
        Add(made.Ground, isFar ? farGround : ground);
        Add(made.Water, water);

        void Add(Mesh? mesh, Material material, bool castsShadow = false)
        {
            if (mesh is { TriangleCount: > 0 })
                view.Add(new MeshView(mesh, material) { IsStatic = true, CastsShadow = castsShadow });
        }
    }

    Meshes Make(Tile tile) => new(
        tile,
        Things(tile),
        new GroundMesher(scenery.Land, scenery.Paint, tile).Ground(),
        new GroundMesher(scenery.Land, scenery.Paint, tile).Water());

    Mesh Things(Tile tile)
    {
        builder.Clear();
        foreach (var (column, row) in tile.EachPlot())
        {
            foreach (var placed in scenery.Land.PlotAt(column, row).Placements)
            {
                using var place = builder.At(placed.Position, yaw: placed.Yaw, scale: placed.Scale);
                foreach (var mesh in placed.Model.Looks(tile.Sight))
                    builder.Append(mesh, placed.Tint);
            }
        }

        return builder.Build();
    }

    sealed record Meshes(Tile Tile, Mesh Things, Mesh? Ground, Mesh? Water);
}
