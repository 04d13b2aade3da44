namespace LoneIsle.Game;

/// <summary>Keeps a pool of grass objects in a grid near its own object, and lays it out again as that moves.</summary>
public sealed class realtimeGrass : Component
{
    public const string SplatMapName = "_Control";

    public required Template grass;

    /// <summary>The grass shows when the splat map under this object is redder than this, out of 255.</summary>
    public byte redValue = 160;

    public float w = 500;
    public float h = 500;
    public float space = 5;

    /// <summary>How far this object moves before the grid follows.</summary>
    public float distance = 50;

    /// <summary>The cells' rays start here, so grass grows only on lower ground.</summary>
    public float rayHeight = 5;

    readonly List<SceneObject> grassList = [];
    int columns;
    int rows;
    Vector3 origin;
    Texture? splatMap;
    Colour landColor;

    protected override void OnStart()
    {
        var pool = new SceneObject("GrassPool");
        (columns, rows) = ((int)MathF.Ceiling(w / space), (int)MathF.Ceiling(h / space));
        for (var cell = 0; cell < columns * rows; cell++)
        {
            var tuft = grass.Create(pool);
            grassList.Add(tuft);
            tuft.Shown = false;
            tuft.Position = Above(cell);
        }

        origin = Owner.Position;
    }

    protected override void OnFrame()
    {
        ReadGround();
        if (Owner.Position.DistanceTo(origin) <= distance)
            return;

        LayOut();
        origin = Owner.Position;
    }

    void ReadGround()
    {
        if (!FindGround(Owner.Position, out var hit))
            return;

        splatMap ??= hit.Owner.Find<MeshView>()?.Material.FindTexture(SplatMapName);
        if (splatMap is not null)
            landColor = splatMap.Sample(hit.TextureCoordinate);
    }

    void LayOut()
    {
        var isGrassy = landColor.R * 255 > redValue;
        for (var cell = 0; cell < grassList.Count; cell++)
        {
            if (!FindGround(Above(cell), out var hit))
                continue;

            grassList[cell].Shown = isGrassy;
            grassList[cell].Place(hit.Point, Rotations.Between(Vector3.Up, hit.Normal));
        }
    }

    // The grid starts half its cell count behind this object, whatever the spacing.
    Vector3 Above(int cell) => new(
        Owner.Position.X - columns / 2 + cell / rows * space,
        rayHeight,
        Owner.Position.Z - rows / 2 + cell % rows * space);

    static bool FindGround(Vector3 from, out RayHit hit) =>
        PhysicsWorld.CastRay(new Ray(from, Vector3.Down), out hit, layers: Layers.Ground);
}
