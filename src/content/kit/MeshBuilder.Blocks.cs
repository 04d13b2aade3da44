namespace LoneIsle.Content;

// Shapes with flat sides. Each is given by its centre and its full size.
public sealed partial class MeshBuilder
{
    /// <summary>A box of 12 triangles, or of 44 when its edges are bevelled.</summary>
    public void Box(Vector3 centre, Vector3 size, Colour colour, float bevel = 0) =>
        TaperedBox(centre, size, new Vector2(size.X, size.Z), colour, bevel);

    /// <summary>A box between two opposite corners.</summary>
    public void Block(Vector3 from, Vector3 to, Colour colour, float bevel = 0) =>
        Box((from + to) / 2, Vector3.Abs(to - from), colour, bevel);

    /// <summary>A box whose top has another width and depth than its bottom, and may lean along X and Z.</summary>
    public void TaperedBox(
        Vector3 centre, Vector3 size, Vector2 top, Colour colour, float bevel = 0, Vector2 lean = default)
    {
        var (low, high) = (centre - Vector3.Up * size.Y / 2, centre + new Vector3(lean.X, size.Y / 2, lean.Y));
        var (lowHalf, highHalf) = (new Vector2(size.X, size.Z) / 2, top / 2);
        if (bevel <= 0)
        {
            var floor = Rectangle(low, lowHalf, stackalloc Vector3[4]);
            var lid = Rectangle(high, highHalf, stackalloc Vector3[4]);
            ReversedFace(floor, colour);
            Band(floor, lid, colour);
            Face(lid, colour);
            return;
        }

        var narrowest = Vector2.Min(lowHalf, highHalf);
        bevel = MathF.Min(bevel, MathF.Min(size.Y / 2, MathF.Min(narrowest.X, narrowest.Y)));
        var (inset, rise) = (new Vector2(bevel), bevel / size.Y);
        Span<Vector3> rings = stackalloc Vector3[32];
        Octagon(low, lowHalf - inset, 0, rings[..8]);
        Octagon(Vector3.Lerp(low, high, rise), Vector2.Lerp(lowHalf, highHalf, rise), bevel, rings[8..16]);
        Octagon(Vector3.Lerp(high, low, rise), Vector2.Lerp(highHalf, lowHalf, rise), bevel, rings[16..24]);
        Octagon(high, highHalf - inset, 0, rings[24..]);
        ReversedFace(rings[..8], colour);
        for (var start = 0; start < 24; start += 8)
            Band(rings.Slice(start, 8), rings.Slice(start + 8, 8), colour);
        Face(rings[24..], colour);
    }

    /// <summary>A ramp that rises towards +Z.</summary>
    public void Wedge(Vector3 centre, Vector3 size, Colour colour) =>
        TaperedBox(centre, size, new Vector2(size.X, 0), colour, lean: new Vector2(0, size.Z / 2));

    /// <summary>A roof whose ridge runs along Z.</summary>
    public void Gable(Vector3 centre, Vector3 size, Colour colour) =>
        TaperedBox(centre, size, new Vector2(0, size.Z), colour);

    /// <summary>A bar of rectangular section between two points.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float height, Colour colour, float bevel = 0)
    {
        using (At((from + to) / 2, Rotations.Looking(to - from)))
            Box(Vector3.Zero, new Vector3(width, height, from.DistanceTo(to)), colour, bevel);
    }

    static Span<Vector3> Rectangle(Vector3 centre, Vector2 half, Span<Vector3> ring)
    {
        ring[0] = centre + new Vector3(half.X, 0, half.Y);
        ring[1] = centre + new Vector3(half.X, 0, -half.Y);
        ring[2] = centre + new Vector3(-half.X, 0, -half.Y);
        ring[3] = centre + new Vector3(-half.X, 0, half.Y);
        return ring;
    }

    /// <summary>A level rectangle with its corners cut off.</summary>
    static void Octagon(Vector3 centre, Vector2 half, float cut, Span<Vector3> ring)
    {
        ring[0] = new Vector3(half.X - cut, 0, half.Y);
        ring[1] = new Vector3(half.X, 0, half.Y - cut);
        ring[2] = ring[1] with { Z = -ring[1].Z };
        ring[3] = ring[0] with { Z = -ring[0].Z };
        for (var i = 0; i < 4; i++)
        {
            ring[i + 4] = centre - ring[i];
            ring[i] += centre;
        }
    }
}
