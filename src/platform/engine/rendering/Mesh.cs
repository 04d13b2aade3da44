namespace LoneIsle.Engine;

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
