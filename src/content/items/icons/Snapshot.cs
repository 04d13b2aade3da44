namespace LoneIsle.Content;

/// <summary>Draws a mesh into a small picture without a window: lit, smooth-edged, on a clear background.</summary>
public sealed class Snapshot
{
    /// <summary>Samples along each side of a pixel.</summary>
    const int Fineness = 3;

    const float MarginPixels = 2;

    static readonly Vector3 ToLight = new Vector3(0.25f, 0.65f, -0.72f).Unit();

    readonly int width;
    readonly int height;
    readonly float[] depths;
    readonly Vector4[] samples;

    Snapshot(int pixelsWide, int pixelsHigh)
    {
        (width, height) = (pixelsWide * Fineness, pixelsHigh * Fineness);
        depths = new float[width * height];
        samples = new Vector4[width * height];
        Array.Fill(depths, float.MaxValue);
    }

    /// <summary>
    /// The mesh turned by <paramref name="turn"/>, seen along +Z, as large as fits; or, given a
    /// <paramref name="frame"/>, at the scale and place at which that mesh would fit, so that pictures of one family
    /// share a scale.
    /// </summary>
    public static Texture Of(Mesh mesh, Quaternion turn, int width, int height, Mesh? frame = null)
    {
        var snapshot = new Snapshot(width, height);
        var fitted = Extent.Around(Array.ConvertAll((frame ?? mesh).Positions, position => turn.Turn(position)));
        var points = snapshot.Fit(Array.ConvertAll(mesh.Positions, position => turn.Turn(position)), fitted);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var first = mesh.Indices[i];
            var colour = Lit(Colour.Unpack(mesh.Colours[first]), turn.Turn(mesh.Normals[first]));
            snapshot.Fill(points[first], points[mesh.Indices[i + 1]], points[mesh.Indices[i + 2]], colour);
        }

        return snapshot.Resolve();
    }

    static Vector4 Lit(Colour colour, Vector3 normal)
    {
        var facing = MathF.Max(0, Vector3.Dot(normal, ToLight));

        // The sheen keeps black steel visible on a dark panel.
        var darkness = 1 - MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        var sheen = darkness * darkness * (0.16f + 0.24f * facing);
        var lit = new Vector3(colour.R, colour.G, colour.B) * (0.58f + 0.52f * facing) + new Vector3(sheen);
        return new Vector4(Vector3.Min(lit, Vector3.One), 1);
    }

    Vector3[] Fit(Vector3[] points, Extent extent)
    {
        var room = new Vector2(width, height) - new Vector2(2 * MarginPixels * Fineness);
        var scale = MathF.Min(room.X / extent.Size.X, room.Y / extent.Size.Y);
        return Array.ConvertAll(points, point => (point - extent.Centre) * scale + new Vector3(width, height, 0) / 2);
    }

    void Fill(Vector3 a, Vector3 b, Vector3 c, Vector4 colour)
    {
        var area = Side(a, b, c.X, c.Y);
        if (area <= 0)
            return;

        var (min, max) = Extent.Around([a, b, c]);
        for (var y = (int)MathF.Ceiling(min.Y); y <= max.Y; y++)
        {
            for (var x = (int)MathF.Ceiling(min.X); x <= max.X; x++)
            {
                var weights = new Vector3(Side(b, c, x, y), Side(c, a, x, y), Side(a, b, x, y));
                if (weights.X < 0 || weights.Y < 0 || weights.Z < 0)
                    continue;

                var depth = (weights.X * a.Z + weights.Y * b.Z + weights.Z * c.Z) / area;
                if (depth < depths[y * width + x])
                    (depths[y * width + x], samples[y * width + x]) = (depth, colour);
            }
        }
    }

    /// <summary>Positive to the right of the edge, which is the inside of a clockwise triangle.</summary>
    static float Side(Vector3 from, Vector3 to, float x, float y) =>
        (x - from.X) * (to.Y - from.Y) - (y - from.Y) * (to.X - from.X);

    static Colour Average(Vector4 sum) =>
        new(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / (Fineness * Fineness));

    Texture Resolve()
    {
        var texture = new Texture(width / Fineness, height / Fineness);
        for (var pixel = 0; pixel < texture.Pixels.Length; pixel++)
        {
            var corner = (pixel / texture.Width * width + pixel % texture.Width) * Fineness;
            var sum = Vector4.Zero;
            for (var i = 0; i < Fineness * Fineness; i++)
                sum += samples[corner + i / Fineness * width + i % Fineness];
            if (sum.W > 0)
                texture.Pixels[pixel] = Average(sum).Packed;
        }

        return texture;
    }
}
