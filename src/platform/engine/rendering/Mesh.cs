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
}
