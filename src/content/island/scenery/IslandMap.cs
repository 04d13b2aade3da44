namespace LoneIsle.Content;

/// <summary>What the map camera sees of the island: one picture, and the names over it.</summary>
sealed class IslandMap(Landscape land, GroundPaint paint)
{
    // Below every marker, some of which lie at height 0.
    const float Depth = -20;
    const float SeaMargin = 3;

    public Texture Chart { get; } = MapPainter.Chart(land, paint, Atlas.Roads);

    public Texture Names { get; } = MapPainter.Names(land.Terrain, Atlas.Sites.Where(site => site.IsSettlement));

    public void Build()
    {
        Sheet("Map", Depth, SeaMargin, new Material(Shader.Unlit) { MainTexture = Chart });
        var names = Sheet("MapNames", Depth + 5, 1, new Material(Shader.Transparent) { MainTexture = Names });
        names.Owner.Add(new ShownOnBigMap(names));
    }

    /// <param name="spread">Above 1, the picture's edge is stretched outwards.</param>
    static MeshView Sheet(string name, float height, float spread, Material material)
    {
        var corners = new Frame(Vector2.Zero, 0).Rectangle(spread, spread);
        var mesh = new Mesh(
            [.. corners.Select(corner => corner.AtHeight(0) * Island.Size)],
            [.. corners.Select(_ => Vector3.Up)],
            [.. corners.Select(_ => Colour.White.Packed)],
            [0, 1, 2, 0, 2, 3])
        {
            Uvs = [.. corners.Select(corner => corner + new Vector2(0.5f))],
        };
        var sheet = new SceneObject(name) { Layer = Layers.Map, Position = Island.Centre.WithY(height) };
        return sheet.Add(new MeshView(mesh, material) { CastsShadow = false });
    }

    /// <summary>Lettering that suits the whole island would smother the minimap.</summary>
    sealed class ShownOnBigMap(MeshView view) : Component
    {
        const float LeastHalfView = 700;

        protected override void OnLateFrame()
        {
            var isWide = false;
            for (var i = 0; i < Camera.All.Count; i++)
                isWide |= Camera.All[i] is { IsOrthographic: true, OrthographicSize: > LeastHalfView };
            view.Enabled = isWide;
        }
    }
}
