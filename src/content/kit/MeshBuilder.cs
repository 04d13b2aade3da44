using System.Runtime.InteropServices;

namespace LoneIsle.Content;

/// <summary>
/// The shape kit that every model is made with: flat-shaded, vertex-coloured solids gathered into one mesh.
/// Builders share nothing, so each thread may use its own.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<uint> colours = [];
    readonly List<byte> bones = [];
    readonly List<int> indices = [];
    readonly MeshCutter cutter = new();

    public int TriangleCount => indices.Count / 3;

    /// <summary>The mesh that <paramref name="model"/> draws into a fresh builder.</summary>
    public static Mesh Make(Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.Build();
    }

    /// <summary>Everything drawn so far. The mesh is skinned if <see cref="OnBone"/> was ever used.</summary>
    public Mesh Build() => new([.. positions], [.. normals], [.. colours], [.. indices])
    {
        Bones = isSkinned ? [.. bones] : null,
        Parts = cutter.Finish(CollectionsMarshal.AsSpan(positions), indices.Count),
    };

    /// <summary>
    /// Makes what was drawn since the last part into a part of its own, which the renderer leaves out when it is out
    /// of sight. Draw each part's shapes together, where they lie near one another.
    /// </summary>
    public void EndPart() => cutter.Cut(CollectionsMarshal.AsSpan(positions), indices.Count);

    /// <summary>Forgets what was drawn but keeps the room for it, for building large meshes during play.</summary>
    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colours.Clear();
        bones.Clear();
        indices.Clear();
        cutter.Clear();
        isSkinned = false;
    }

    /// <summary>A convex face whose corners run clockwise when seen from the front.</summary>
    public void Face(ReadOnlySpan<Vector3> corners, Colour colour)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[pen.IsMirrored ? ^(i + 1) : i] = Vector3.Transform(corners[i], pen.Matrix);

        var area = AreaOf(placed);
        if (area.LengthSquared() < 1e-18f)
            return;

        var normal = Vector3.Normalize(area);
        var packed = colour.Packed;
        var first = positions.Count;
        for (var i = 0; i < placed.Length; i++)
        {
            // Where a ring closes to a point, two corners coincide.
            if (placed[i] != placed[(i + 1) % placed.Length])
                AddVertex(placed[i], normal, packed, pen.Bone);
        }

        for (var corner = first + 2; corner < positions.Count; corner++)
            indices.AddRange([first, corner - 1, corner]);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour) => Face([a, b, c], colour);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour) => Face([a, b, c, d], colour);

    /// <summary>A convex face that shows from both sides, such as a leaf or a sail.</summary>
    public void Sheet(ReadOnlySpan<Vector3> corners, Colour colour)
    {
        Face(corners, colour);
        ReversedFace(corners, colour);
    }

    /// <summary>Copies a finished mesh to the current placement. A skinned mesh keeps its own bones.</summary>
    public void Append(Mesh mesh, Colour? tint = null)
    {
        Matrix4x4.Invert(pen.Matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = positions.Count;
        isSkinned |= mesh.Bones is not null;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            AddVertex(
                Vector3.Transform(mesh.Positions[i], pen.Matrix),
                Vector3.TransformNormal(mesh.Normals[i], forNormals).Unit(),
                tint is { } by ? (Colour.Unpack(mesh.Colours[i]) * by).Packed : mesh.Colours[i],
                mesh.Bones?[i] ?? pen.Bone);
        }

        var start = indices.Count;
        foreach (var index in mesh.Indices)
            indices.Add(first + index);
        if (pen.IsMirrored)
            CollectionsMarshal.AsSpan(indices)[start..].Reverse();
    }

    void ReversedFace(ReadOnlySpan<Vector3> corners, Colour colour)
    {
        Span<Vector3> reversed = stackalloc Vector3[corners.Length];
        corners.CopyTo(reversed);
        reversed.Reverse();
        Face(reversed, colour);
    }

    /// <summary>The wall between two rings, which both face from the first towards the second.</summary>
    void Band(ReadOnlySpan<Vector3> from, ReadOnlySpan<Vector3> to, Colour colour, Colour? stripe = null)
    {
        for (var i = 0; i < from.Length; i++)
        {
            var next = (i + 1) % from.Length;
            Face([from[i], from[next], to[next], to[i]], i % 2 == 0 ? colour : stripe ?? colour);
        }
    }

    void AddVertex(Vector3 position, Vector3 normal, uint colour, byte bone)
    {
        if (pen.Shading is var (bottom, top, darkest))
        {
            var light = Maths.Blend(darkest, 1, Maths.Fraction(bottom, top, position.Y));
            colour = Colour.Unpack(colour).Shade(light).Packed;
        }

        positions.Add(position);
        normals.Add(normal);
        colours.Add(colour);
        bones.Add(bone);
    }

    /// <summary>A vector along the polygon's normal, twice as long as its area.</summary>
    static Vector3 AreaOf(ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return area;
    }
}
