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

    // A camera that has come further than this in one frame has cut to another place.
    const float LongestStep = 30;

    readonly Material farGround = new(Shader.Lit) { MainTexture = scenery.AerialPicture };
    readonly TilePlan plan = new(scenery.Land.Terrain);
    readonly TileMaker maker = new(scenery);

    // A cut cannot wait for the worker, which may be queued behind other loading work.
    readonly TileMaker makerAtCut = new(scenery);

    readonly Dictionary<Tile, SceneObject> shown = [];
    readonly List<Tile> missing = [];
    (Camera? Camera, Vector3 Eye) lastView;

    /// <summary>Makes the missing tiles. The old ones stay until it is done, so that no frame shows a hole.</summary>
    Task<List<TileMeshes>>? work;

    /// <summary>Work for a view that was cut away from, which still holds the worker's maker until it ends.</summary>
    Task? forsaken;

    protected override void OnLateFrame()
    {
        if (Display.Renderer is null || Camera.Main is not { } camera)
            return;

        var isCut = camera != lastView.Camera || camera.Owner.Position.DistanceTo(lastView.Eye) > LongestStep;
        lastView = (camera, camera.Owner.Position);
        if (work is { IsCompleted: false })
        {
            if (!isCut)
                return;
            (forsaken, work) = (work, null);
        }

        Exchange();
        Plan(camera);
        if (isCut)
            ShowAtOnce();
        else if (missing.Count > 0 && forsaken is not { IsCompleted: false })
            work = Task.Run(() => missing.ConvertAll(Make));
    }

    void Plan(Camera camera)
    {
        plan.Make(camera.Owner.Position, camera.FarClip * CornerReach, shown);
        missing.Clear();
        foreach (var tile in plan.Wanted)
        {
            if (!shown.ContainsKey(tile))
                missing.Add(tile);
        }
    }

    /// <summary>Shows the worker's tiles, if it is done, and drops those that the last plan does not want.</summary>
    void Exchange()
    {
        if (work is { IsCompleted: true })
            work.Result.ForEach(Show);
        work = null;
        foreach (var (tile, view) in shown)
        {
            if (plan.Wanted.Contains(tile))
                continue;

            shown.Remove(tile);
            view.Shown = false;
            view.Destroy();
        }
    }

    /// <summary>After a cut the new view is shown whole at once, from tiles made ahead wherever there are some.</summary>
    void ShowAtOnce()
    {
        foreach (var tile in missing)
            Show(scenery.MadeAhead.GetValueOrDefault(tile) ?? makerAtCut.Make(tile));
        missing.Clear();
        Exchange();
    }

    TileMeshes Make(Tile tile) => scenery.MadeAhead.GetValueOrDefault(tile) ?? maker.Make(tile);

    void Show(TileMeshes made)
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
}
