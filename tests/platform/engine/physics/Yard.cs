/*
 * Builds the static ground and obstacles that the physics tests run on. Add, Block, Ramp and Sheet
 * only gather shapes in the builder and return the yard for chaining; Open then builds them,
 * together with the terrain, into one collider in the scene. At and Put work without an open yard
 * and place single live objects in the same coordinates.
 */
namespace LoneIsle.Platform.Tests;

/// <summary>Ground to build on, far from the origin, where floats are as coarse as in play.</summary>
sealed class Yard(Func<float, float, float>? height = null)
{
    public const int Layer = 15;

    public static readonly Vector3 Origin = new(-2200, 40, 3100);

    const int Samples = 101;
    const float CellSize = 4;
    /// <summary>
    /// 100 cells of 4 make the ground 400 wide, so it reaches 200 from the origin on each side.
    /// </summary>
    const float Half = (Samples - 1) * CellSize / 2;

    readonly StaticGeometryBuilder builder = new() { Terrain = Ground(height ?? ((_, _) => 0)) };

    public static Vector3 At(float x, float y, float z) => Origin + new Vector3(x, y, z);

    public static Collider Put(string name, CollisionShape shape, Vector3 position, bool isTrigger = false) =>
        new SceneObject(name) { Position = position }.Add(new Collider { Shape = shape, IsTrigger = isTrigger });

    public Yard Add(CollisionShape shape, float yaw = 0)
    {
        builder.Add(shape, Origin, Rotations.FromYaw(yaw));
        return this;
    }

    /// <summary>A box from one corner to the other, turned about the middle of the yard.</summary>
    public Yard Block(Vector3 from, Vector3 to, float yaw = 0) =>
        Add(CollisionShape.Box(to - from, (from + to) / 2), yaw);

    public Yard Ramp(Vector3 from, Vector3 to, float yaw = 0) =>
        Add(CollisionShape.Ramp(to - from, (from + to) / 2), yaw);

    public Yard Sheet(params Vector3[] corners)
    {
        // Takes four corners in order around the edge, split into two triangles along the diagonal
        // from the first to the third.
        builder.AddTriangles(corners, [0, 1, 2, 0, 2, 3], Matrix4x4.CreateTranslation(Origin));
        return this;
    }

    public StaticGeometry Open()
    {
        var geometry = builder.Build();
        new SceneObject("Yard") { Layer = Layer }.Add(new Collider { Geometry = geometry });
        return geometry;
    }

    static HeightField Ground(Func<float, float, float> height) => new(
        new Vector2(Origin.X - Half, Origin.Z - Half),
        CellSize,
        Samples,
        [.. Enumerable.Range(0, Samples * Samples)
            .Select(i => Origin.Y + height(i % Samples * CellSize - Half, i / Samples * CellSize - Half))]);
}
