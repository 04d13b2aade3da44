namespace LoneIsle.Content;

/// <summary>The colour of the ground and of the water above it, at every point of a terrain's grid.</summary>
sealed class GroundPaint
{
    public static readonly Colour DeepSea = Colour.Hex(0x2470A8);

    // Grass is laid out by the ground some way off, so even dunes, cliffs and shallows count as a little grassy.
    const float LeastGrass = 0.1f;
    const float LowestGrass = -20;

    static readonly Colour Shallows = Colour.Hex(0x57C2C4);
    static readonly Colour Lush = Colour.Hex(0x5C9A3F);
    static readonly Colour Dry = Colour.Hex(0xA3B352);
    static readonly Colour Heath = Colour.Hex(0x8F9A5A);
    static readonly Colour WoodFloor = Colour.Hex(0x527D3A);
    static readonly Colour Beach = Colour.Hex(0xE2D09F);
    static readonly Colour WetSand = Colour.Hex(0xBFAB7E);
    static readonly Colour PaleRock = Colour.Hex(0xA9A298);

    public GroundPaint(Landscape land, IReadOnlyList<Site> sites)
    {
        var terrain = land.Terrain;
        Colours = new Colour[terrain.Heights.Length];
        Splat = new Texture(terrain.Columns, terrain.Columns);
        var weights = Splat.Pixels;
        Parallel.For(0, Colours.Length, index =>
        {
            var (point, height) = (terrain.PointOf(index), terrain.Heights[index]);
            var sand = Maths.SmoothFraction(11.6f, 10.6f, height + Noise.Smooth(point, 30, 51) * 0.35f);
            var rock = Maths.SmoothFraction(27, 40, terrain.SlopeAt(point));
            var grass = height > LowestGrass ? MathF.Max((1 - sand) * (1 - rock), LeastGrass) : 0;
            weights[index] = new Colour(grass, sand, rock).Packed;
            Colours[index] = GrassAt(point, height)
                .Blend(WetSand.Blend(Beach, Maths.Fraction(9.1f, 9.9f, height)), sand)
                .Blend(RockAt(point.AtHeight(height)), rock);
        });

        foreach (var site in sites)
            Tread(terrain, site);
        foreach (var placed in land.Placements)
            Darken(terrain, placed);
    }

    public Colour[] Colours { get; }

    /// <summary>How much of the ground is grass (red), sand (green) and rock (blue).</summary>
    public Texture Splat { get; }

    /// <summary>Rock lies in level bands.</summary>
    public static Colour RockAt(Vector3 point) =>
        Palette.Stone.Blend(PaleRock, 0.5f + Noise.Smooth(new Vector2(point.X + point.Z, point.Y * 14), 90, 53));

    /// <summary>The water over ground of that height. Its alpha falls to 0 in the surf.</summary>
    public static Colour WaterOver(float ground)
    {
        var depth = Island.SeaLevel - ground;
        var blueness = Maths.Fraction(0.1f, 2.2f, depth) * 0.6f + Maths.Fraction(2, 16, depth) * 0.4f;
        return Shallows.Blend(Palette.Sea, blueness)
            .Blend(DeepSea, Maths.SmoothFraction(12, 54, depth))
            .WithAlpha(Maths.Fraction(-0.1f, 0.6f, depth));
    }

    static Colour GrassAt(Vector2 point, float height)
    {
        var dryness = Noise.Rough(point, 240, 55) + Noise.Smooth(point, 26, 58) * 0.3f;
        return Palette.Grass.Blend(dryness > 0 ? Dry : Lush, MathF.Abs(dryness) * 1.3f)
            .Blend(Heath, Maths.SmoothFraction(75, 150, height) * 0.8f)
            .Blend(WoodFloor, Wilds.Woodedness(point) * 0.55f);
    }

    void Tread(Terrain terrain, Site site)
    {
        if (site.Soil is not { } soil)
            return;

        foreach (var (index, point) in terrain.PointsAround(site.Centre, site.Radius * 1.3f))
        {
            var reach = point.DistanceTo(site.Centre) / site.Radius + Noise.Smooth(point, 24, 59) * 0.14f;
            var worn = soil.Shade(1 + Noise.Smooth(point, 14, 60) * 0.06f);
            Colours[index] = Colours[index].Blend(worn, Maths.SmoothFraction(1.12f, 0.9f, reach));
        }
    }

    /// <summary>Tall things keep some of the sky's light from the ground about them.</summary>
    void Darken(Terrain terrain, Placement placed)
    {
        var size = placed.Model.Extent.Size * placed.Scale;
        if (size.Y < 4)
            return;

        var (centre, reach) = (placed.Position.OnMap(), MathF.Min(MathF.Min(size.X, size.Z) * 0.6f + 6, 20));
        foreach (var (index, point) in terrain.PointsAround(centre, reach))
            Colours[index] = Colours[index].Shade(1 - 0.16f * Maths.SmoothFraction(reach, 0, point.DistanceTo(centre)));
    }
}
