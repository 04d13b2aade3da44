namespace LoneIsle.Content;

// Lumpy balls for rocks, foliage and clouds.
public sealed partial class MeshBuilder
{
    const float Golden = 1.618034f;

    static readonly Vector3[] BallCorners =
    [
        new(-1, Golden, 0), new(1, Golden, 0), new(-1, -Golden, 0), new(1, -Golden, 0),
        new(0, -1, Golden), new(0, 1, Golden), new(0, -1, -Golden), new(0, 1, -Golden),
        new(Golden, 0, -1), new(Golden, 0, 1), new(-Golden, 0, -1), new(-Golden, 0, 1),
    ];

    static readonly (int A, int B, int C)[] BallFaces =
    [
        (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6),
        (7, 1, 8), (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10),
        (8, 6, 7), (9, 8, 1),
    ];

    /// <summary>
    /// A ball whose corners stand in and out by up to <paramref name="jitter"/> of its radius. It has 20 triangles
    /// at detail 0 and four times as many at each level; one seed gives the same lumps at every level.
    /// </summary>
    public void Blob(Vector3 centre, Vector3 radii, Colour colour, int seed, float jitter = 0.18f, int detail = 0)
    {
        foreach (var (a, b, c) in BallFaces)
            Facet(BallCorners[a].Unit(), BallCorners[b].Unit(), BallCorners[c].Unit(), detail);

        void Facet(Vector3 a, Vector3 b, Vector3 c, int splits)
        {
            if (splits == 0)
            {
                Triangle(Lump(a), Lump(b), Lump(c), colour);
                return;
            }

            var (ab, bc, ca) = ((a + b).Unit(), (b + c).Unit(), (c + a).Unit());
            Facet(a, ab, ca, splits - 1);
            Facet(b, bc, ab, splits - 1);
            Facet(c, ca, bc, splits - 1);
            Facet(ab, bc, ca, splits - 1);
        }

        Vector3 Lump(Vector3 direction) => centre + direction * radii * (1 + jitter * Scatter(direction, seed));
    }

    /// <summary>A number from -1 to 1 that is the same for every face that shares the corner.</summary>
    static float Scatter(Vector3 direction, int seed)
    {
        var cell = direction * 1000;
        var hash = (uint)((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791 ^ seed * 668265263);
        hash = (hash ^ hash >> 15) * 2246822519;
        hash = (hash ^ hash >> 13) * 3266489917;
        return (hash >> 8) / (float)(1 << 23) - 1;
    }
}
