namespace LoneIsle.Content;

/// <summary>A slice across a body that runs along Z. Its colour, if it has one, holds until the next slice.</summary>
public readonly record struct Section(float Z, float Width, float Height, float Y = 0, Colour? Colour = null);

// Shapes given by their outlines.
public sealed partial class MeshBuilder
{
    /// <summary>A side view of (z, y) points, convex or not, thickened along X about <paramref name="x"/>.</summary>
    public void Extrude(
        ReadOnlySpan<(float Z, float Y)> outline, float width, Colour colour, float bevel = 0, float x = 0)
    {
        var count = outline.Length;
        Span<Vector3> rim = stackalloc Vector3[count];
        for (var i = 0; i < count; i++)
            rim[i] = new Vector3(x, outline[i].Y, outline[i].Z);
        if (AreaOf(rim).X < 0)
            rim.Reverse();

        bevel = MathF.Min(bevel, width / 2);
        Span<Vector3> rings = stackalloc Vector3[count * 4];
        for (var i = 0; i < count; i++)
        {
            var inset = rim[i] + Inwards(rim[(i + count - 1) % count], rim[i], rim[(i + 1) % count]) * bevel;
            rings[i] = inset + Vector3.Left * width / 2;
            rings[i + count] = rim[i] + Vector3.Left * (width / 2 - bevel);
            rings[i + count * 2] = rim[i] + Vector3.Right * (width / 2 - bevel);
            rings[i + count * 3] = inset + Vector3.Right * width / 2;
        }

        for (var start = 0; start < count * 3; start += count)
            Band(rings.Slice(start, count), rings.Slice(start + count, count), colour);
        Fill(rings[(count * 3)..], colour);
        rings[..count].Reverse();
        Fill(rings[..count], colour);
    }

    /// <summary>A view from above of (x, z) points, thickened along Y about <paramref name="y"/>.</summary>
    public void Plate(
        ReadOnlySpan<(float X, float Z)> outline, float thickness, Colour colour, float bevel = 0, float y = 0)
    {
        using (At(new Matrix4x4(0, 1, 0, 0, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 0, 1)))
            Extrude(outline, thickness, colour, bevel, y);
    }

    /// <summary>A view along Z of (x, y) points, thickened along Z about <paramref name="z"/>.</summary>
    public void Panel(
        ReadOnlySpan<(float X, float Y)> outline, float depth, Colour colour, float bevel = 0, float z = 0)
    {
        using (At(new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1)))
            Extrude(outline, depth, colour, bevel, z);
    }

    /// <summary>
    /// A closed body through oval slices, listed from back to front. A <paramref name="squareness"/> near 1 makes
    /// the ovals boxy; the faces that look downwards take the colour <paramref name="belly"/>.
    /// </summary>
    public void Loft(
        ReadOnlySpan<Section> sections, Colour colour, int sides = 8, float squareness = 0, Colour? belly = null)
    {
        Span<Vector3> shape = stackalloc Vector3[sides];
        Circle(1, 0, shape);
        foreach (ref var point in shape)
            point = new Vector3(-Swell(point.X), Swell(point.Z), 0);
        var size = Extent.Around(shape).Size;

        Span<Vector3> previous = stackalloc Vector3[sides];
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (var s = 0; s < sections.Length; s++)
        {
            var (z, width, height, y, own) = sections[s];
            for (var i = 0; i < sides; i++)
                ring[i] = new Vector3(shape[i].X * width / size.X, y + shape[i].Y * height / size.Y, z);

            for (var i = 0; s > 0 && i < sides; i++)
            {
                var next = (i + 1) % sides;
                var isUnder = shape[i].Y + shape[next].Y < -0.3f;
                Face([previous[i], previous[next], ring[next], ring[i]], isUnder ? belly ?? colour : colour);
            }

            colour = own ?? colour;
            if (s == 0)
                ReversedFace(ring, colour);
            ring.CopyTo(previous);
        }

        Face(ring, colour);

        float Swell(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 1 - squareness), value);
    }

    /// <summary>The step that moves a corner of an outline facing +X one unit in from both its edges.</summary>
    static Vector3 Inwards(Vector3 before, Vector3 corner, Vector3 after)
    {
        var first = Vector3.Cross(Vector3.Right, (corner - before).Unit());
        var second = Vector3.Cross(Vector3.Right, (after - corner).Unit());
        return (first + second) / MathF.Max(1 + Vector3.Dot(first, second), 0.4f);
    }

    /// <summary>Fills a flat outline of any shape by cutting off one empty corner after another.</summary>
    void Fill(ReadOnlySpan<Vector3> outline, Colour colour)
    {
        var normal = AreaOf(outline);
        List<Vector3> left = [.. outline];
        while (left.Count >= 3)
        {
            var tip = 0;
            while (tip < left.Count - 1 && !IsEmptyCorner(left, tip, normal))
                tip++;
            Triangle(left[(tip + left.Count - 1) % left.Count], left[tip], left[(tip + 1) % left.Count], colour);
            left.RemoveAt(tip);
        }
    }

    static bool IsEmptyCorner(List<Vector3> outline, int tip, Vector3 normal)
    {
        var count = outline.Count;
        var (a, b, c) = (outline[(tip + count - 1) % count], outline[tip], outline[(tip + 1) % count]);
        return IsInsideEdge(a, b, c) && !outline.Exists(point =>
            point != a && point != b && point != c
            && IsInsideEdge(a, b, point) && IsInsideEdge(b, c, point) && IsInsideEdge(c, a, point));

        bool IsInsideEdge(Vector3 from, Vector3 to, Vector3 point) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;
    }
}
