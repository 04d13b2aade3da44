namespace LoneIsle.Content;

/// <summary>The pitch, yaw and roll of a moving part at each phase of a loop, from 0 to 1.</summary>
public delegate Vector3 PartMotion(float phase);

/// <summary>A model with moving parts. It is drawn whole, in one space, and becomes one skinned mesh.</summary>
public sealed class Rig
{
    /// <summary>The name of the bone that carries all the others.</summary>
    public const string Root = "Model";

    readonly List<Part> parts = [new(Root, Parent: 0, Vector3.Zero, Motion: null)];
    readonly Mesh skinnedMesh;
    int current;

    public Rig(Action<Rig> draw)
    {
        using (Shapes.OnBone(0))
            draw(this);

        var drawn = Shapes.Build();
        Vector3[] fromPivots = [.. drawn.Positions.Select((position, i) => position - parts[drawn.Bones![i]].Pivot)];
        StillMesh = new Mesh(drawn.Positions, drawn.Normals, drawn.Colours, drawn.Indices);
        skinnedMesh = new Mesh(fromPivots, drawn.Normals, drawn.Colours, drawn.Indices) { Bones = drawn.Bones };
    }

    public MeshBuilder Shapes { get; } = new();

    public Mesh StillMesh { get; }

    /// <summary>
    /// To and fro by up to <paramref name="angles"/>, a share of a beat behind the parts with no lag.
    /// </summary>
    public static PartMotion Swing(Vector3 angles, int beats, float lag = 0) =>
        phase => angles * float.SinPi(2 * (phase * beats - lag));

    public static PartMotion Spin(Vector3 axis, int turns) => phase => axis * (360 * turns * phase);

    /// <summary>
    /// Until disposed, draws about <paramref name="pivot"/> on a part that turns there. A part drawn in a mirror moves
    /// as its mirror image, and one drawn inside another is carried by it.
    /// </summary>
    public PartScope Moving(Vector3 pivot, PartMotion motion)
    {
        var flip = Shapes.Placement.GetDeterminant() < 0 ? new Vector3(1, -1, -1) : Vector3.One;
        var scope = new PartScope(this, current, Shapes.At(pivot));
        parts.Add(new Part($"Part{parts.Count}", current, Shapes.Placement.Translation, phase => motion(phase) * flip));
        current = parts.Count - 1;

        // Ending the placement's scope also hands back the bone.
        _ = Shapes.OnBone(current);
        return scope;
    }

    /// <summary>Adds every part's motion to a clip.</summary>
    public Clip Animate(Clip clip)
    {
        foreach (var part in parts)
        {
            if (part.Motion is { } motion)
                clip.Turn(part.Name, motion.Invoke);
        }

        return clip;
    }

    /// <summary>Makes the bones and the mesh under an object, and returns the root bone.</summary>
    public SceneObject Build(SceneObject parent)
    {
        var bones = new SceneObject[parts.Count];
        bones[0] = parent.AddChild(Root);
        for (var i = 1; i < bones.Length; i++)
            bones[i] = bones[parts[i].Parent].AddChild(parts[i].Name, parts[i].Pivot - parts[parts[i].Parent].Pivot);
        bones[0].Add(new MeshView(skinnedMesh) { Bones = bones });
        return bones[0];
    }

    public readonly struct PartScope(Rig rig, int outer, MeshBuilder.Scope placement) : IDisposable
    {
        public void Dispose()
        {
            rig.current = outer;
            placement.Dispose();
        }
    }

    sealed record Part(string Name, int Parent, Vector3 Pivot, PartMotion? Motion);
}
