namespace LoneIsle.Engine;

/// <summary>A simpler mesh that stands in from a distance on, measured to the nearest point of the bounds.</summary>
public readonly record struct DetailLevel(float From, Mesh Mesh);

/// <summary>Draws a mesh at its object, or carried by bones.</summary>
public sealed class MeshView : Drawable
{
    public const int MostBones = 48;

    // Limbs that were folded when they were measured may stretch out later.
    const float PoseAllowance = 1.5f;

    Extent bounds;
    Matrix4x4 matrix;
    float? boneReach;
    float[]? limbReaches;
    bool isStale = true;
    Material? ownMaterial;

    public MeshView()
    {
    }

    public MeshView(Mesh mesh, Material? material = null) => (Mesh, Material) = (mesh, material ?? Material.Plain);

    public Mesh? Mesh
    {
        get;
        set => (field, isStale, boneReach, limbReaches) = (value, true, null, null);
    }

    public Material Material { get; set; } = Material.Plain;

    /// <summary>This view's own copy of its material, made when first asked for.</summary>
    public Material OwnMaterial => Material == ownMaterial ? Material : Material = ownMaterial = Material.Copy();

    /// <summary>The objects that <see cref="Mesh.Bones"/> refers to; at most <see cref="MostBones"/>.</summary>
    public SceneObject[]? Bones { get; set; }

    /// <summary>Coarser meshes, nearest first.</summary>
    public DetailLevel[] Details { get; set; } = [];

    public bool CastsShadow { get; set; } = true;

    /// <summary>Scenery that never moves, so that its shadow is drawn once and kept.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The object's matrix, kept until it moves.</summary>
    public Matrix4x4 Matrix => Fresh().matrix;

    public override Extent Bounds => Bones is { Length: > 0 } bones ? BoundsOfBones(bones) : Fresh().bounds;

    /// <summary>
    /// The box round the mesh as its bones hold it now. <see cref="Bounds"/> leaves a body room for any pose, which
    /// makes it several times as wide; this one is found bone by bone, so ask for it only where a snug fit pays.
    /// </summary>
    public Extent SnugBounds =>
        Bones is { Length: > 0 } bones && Mesh is { Bones: not null } ? BoundsOfLimbs(bones) : Bounds;

    /// <summary>The mesh to draw at that distance from the camera.</summary>
    public Mesh? MeshAt(float distance)
    {
        for (var i = Details.Length - 1; i >= 0; i--)
        {
            if (distance >= Details[i].From * Display.LodBias)
                return Details[i].Mesh;
        }

        return Mesh;
    }

    protected override void OnStart() => Visibility.Offer(this);

    protected override void OnMoved() => isStale = true;

    MeshView Fresh()
    {
        if (isStale)
        {
            matrix = Owner.Matrix;
            bounds = (Mesh?.Extent ?? default).Placed(matrix);
            isStale = false;
        }

        return this;
    }

    /// <summary>A cube round one of the bones, so that it follows a body that leaves its object.</summary>
    Extent BoundsOfBones(SceneObject[] bones)
    {
        var anchor = bones[Mesh?.Bones is [var first, ..] ? first : 0];
        var scale = MathF.Max(Vector3.Abs(anchor.Scale).Length(), 1e-6f);
        var reach = new Vector3((boneReach ??= MeasureReach(bones, anchor) / scale) * scale);
        return new Extent(anchor.Position - reach, anchor.Position + reach);
    }

    /// <summary>A cube round each bone that holds every vertex it carries, in whatever pose.</summary>
    Extent BoundsOfLimbs(SceneObject[] bones)
    {
        var reaches = limbReaches ??= MeasureLimbs(bones.Length);
        var (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < Math.Min(reaches.Length, bones.Length); i++)
        {
            if (reaches[i] < 0)
                continue;

            var scale = Vector3.Abs(bones[i].Scale);
            var reach = new Vector3(reaches[i] * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
            least = Vector3.Min(least, bones[i].Position - reach);
            most = Vector3.Max(most, bones[i].Position + reach);
        }

        return least.X <= most.X ? new Extent(least, most) : Bounds;
    }

    /// <summary>How far from each bone its farthest vertex lies, in the bone's own units; -1 for none.</summary>
    float[] MeasureLimbs(int boneCount)
    {
        var reaches = new float[boneCount];
        Array.Fill(reaches, -1);
        var (carriers, positions) = (Mesh!.Bones!, Mesh.Positions);
        for (var i = 0; i < carriers.Length; i++)
        {
            if (carriers[i] < boneCount)
                reaches[carriers[i]] = MathF.Max(reaches[carriers[i]], positions[i].Length());
        }

        return reaches;
    }

    float MeasureReach(SceneObject[] bones, SceneObject anchor)
    {
        var farthest = 0f;
        for (var i = 0; Mesh?.Bones is { } carriers && i < carriers.Length; i++)
            farthest = MathF.Max(farthest, bones[carriers[i]].ToWorld(Mesh.Positions[i]).DistanceTo(anchor.Position));
        return farthest * PoseAllowance;
    }
}
