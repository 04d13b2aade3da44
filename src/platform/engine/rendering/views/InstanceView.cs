namespace LoneIsle.Engine;

/// <summary>Many copies of one small mesh in a single call. Each copy is culled by itself and casts no shadow.</summary>
public sealed class InstanceView(Mesh mesh, Material material) : Drawable
{
    Matrix4x4[] placements = [];
    int count;
    Extent bounds;

    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    /// <summary>Where the copies stand in the world; the view's own object does not move them.</summary>
    public ReadOnlySpan<Matrix4x4> Placements
    {
        get => placements.AsSpan(0, count);
        set
        {
            if (placements.Length < value.Length)
                placements = new Matrix4x4[value.Length];
            value.CopyTo(placements);
            count = value.Length;
            bounds = count == 0 ? default : Mesh.Extent.Placed(value[0]);
            foreach (ref readonly var placement in value)
                bounds = bounds.Including(Mesh.Extent.Placed(placement));
        }
    }

    public override Extent Bounds => bounds;
}
