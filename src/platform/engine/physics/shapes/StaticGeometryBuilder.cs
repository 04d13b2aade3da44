namespace LoneIsle.Engine;

/// <summary>Collects the shapes of a <see cref="StaticGeometry"/>, in world space, on any one thread.</summary>
public sealed class StaticGeometryBuilder
{
    readonly List<Convex> pieces = [];

    public HeightField? Terrain { get; set; }

    public int Count => pieces.Count;

    public StaticGeometryBuilder Add(CollisionShape shape) => Add(shape, Vector3.Zero, Quaternion.Identity);

    public StaticGeometryBuilder Add(CollisionShape shape, Vector3 position, Quaternion rotation, float scale = 1)
    {
        pieces.Add(shape.Placed(position, rotation, new Vector3(scale)));
        return this;
    }

    /// <summary>Adds triangles that are solid from both sides. Each costs as much as a whole box.</summary>
    public StaticGeometryBuilder AddTriangles(
        ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> indices, in Matrix4x4 placement)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = Vector3.Transform(corners[indices[i]], placement);
            var b = Vector3.Transform(corners[indices[i + 1]], placement);
            var c = Vector3.Transform(corners[indices[i + 2]], placement);
            if (Vector3.Cross(b - a, c - a).Unit() != Vector3.Zero)
                pieces.Add(new Convex(a, b, c));
        }

        return this;
    }

    public StaticGeometry Build() => new(Terrain, [.. pieces]);
}
