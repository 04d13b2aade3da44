namespace LoneIsle.Engine;

/// <summary>A run of a mesh's triangles that lie close together, so that a view can leave them out unseen.</summary>
/// <param name="First">Where its indices start.</param>
/// <param name="Count">How many indices it has.</param>
/// <param name="Bounds">A box round its triangles, in the mesh's own space.</param>
public readonly record struct MeshPart(int First, int Count, Extent Bounds);

/// <summary>Cuts a mesh into parts while it is being made.</summary>
public sealed class MeshCutter
{
    readonly List<MeshPart> parts = [];
    int vertexCount;
    int indexCount;

    /// <summary>Makes the triangles added since the last cut a part, round the vertices added since then.</summary>
    public void Cut(ReadOnlySpan<Vector3> positions, int indices)
    {
        if (indices == indexCount)
            return;

        parts.Add(new MeshPart(indexCount, indices - indexCount, Extent.Around(positions[vertexCount..])));
        (vertexCount, indexCount) = (positions.Length, indices);
    }

    /// <summary>The parts, the last of them cut here; none if there was never a cut.</summary>
    public MeshPart[] Finish(ReadOnlySpan<Vector3> positions, int indices)
    {
        if (parts.Count > 0)
            Cut(positions, indices);
        return [.. parts];
    }

    public void Clear()
    {
        parts.Clear();
        (vertexCount, indexCount) = (0, 0);
    }
}

/// <summary>
/// Triangles that never change once made. A triangle (a, b, c) faces along Cross(b - a, c - a): seen from the
/// front, its corners run clockwise.
/// </summary>
/// <param name="colours">One <see cref="Colour.Packed"/> value for each vertex.</param>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, uint[] colours, int[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public uint[] Colours { get; } = colours;
    public int[] Indices { get; } = indices;
    public Extent Extent { get; } = Extent.Around(positions);

    /// <summary>Texture coordinates; v grows upwards. Absent on meshes that are only coloured.</summary>
    public Vector2[]? Uvs { get; init; }

    /// <summary>The one bone that carries each vertex, whose position is given in that bone's space.</summary>
    public byte[]? Bones { get; init; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Runs that follow one another and hold every triangle; none for a mesh that is drawn whole.</summary>
    public MeshPart[] Parts { get; init; } = [];

    /// <summary>One mesh that holds each of the parts where its matrix puts it. Bones are left behind.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Matrix)> parts)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<uint> colours = [];
        List<int> indices = [];
        foreach (var (part, matrix) in parts)
        {
            Matrix4x4.Invert(matrix, out var inverse);
            var (first, forNormals) = (positions.Count, Matrix4x4.Transpose(inverse));
            var corners = part.Indices.Select(index => first + index);
            indices.AddRange(matrix.GetDeterminant() < 0 ? corners.Reverse() : corners);
            positions.AddRange(part.Positions.Select(position => Vector3.Transform(position, matrix)));
            normals.AddRange(part.Normals.Select(normal => Vector3.TransformNormal(normal, forNormals).Unit()));
            uvs.AddRange(part.Uvs ?? new Vector2[part.Positions.Length]);
            colours.AddRange(part.Colours);
        }

        return new Mesh([.. positions], [.. normals], [.. colours], [.. indices]) { Uvs = [.. uvs] };
    }
}
