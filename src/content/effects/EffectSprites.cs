namespace LoneIsle.Content;

/// <summary>The small pictures that effects are made of. Most are white, to be tinted.</summary>
static class EffectSprites
{
    const int Size = 64;

    /// <summary>A lumpy cloud, lit from above, to suit the faceted world.</summary>
    public static readonly Sprite Puff = Paint(point =>
    {
        var rim = 0.82f + 0.1f * Ripple(point, 5) + 0.05f * Ripple(point, 8);
        return Colour.White.Shade(0.88f + 0.12f * point.Y).WithAlpha(Inside(point.Length(), rim, softness: 0.3f));
    });

    public static readonly Sprite Drop = Paint(point => Colour.White.WithAlpha(Inside(point.Length(), 0.95f, 0.25f)));

    public static readonly Sprite Glow = Paint(point => Colour.White.WithAlpha(Inside(point.Length(), 1, 1)));

    /// <summary>A muzzle flash seen from in front or behind.</summary>
    public static readonly Sprite Star = Paint(point =>
        Flame(Inside(point.Length(), 0.62f + 0.36f * Ripple(point, 6), softness: 0.5f)));

    /// <summary>Muzzle flashes seen from the side, pointing right.</summary>
    public static readonly Sprite[] Tongues = [Tongue(lobes: 2), Tongue(lobes: 3), Tongue(lobes: 4)];

    public static readonly Sprite Hole = Paint(point =>
    {
        var chipped = Inside(point.Length(), 0.75f + 0.2f * Ripple(point, 7), softness: 0.4f) * 0.55f;
        return Colour.Hex(0x1c1814).WithAlpha(MathF.Max(chipped, Inside(point.Length(), 0.42f, softness: 0.12f)));
    });

    public static readonly Sprite Gash = Paint(point =>
        Colour.Hex(0x1c1814).WithAlpha(Inside((point * new Vector2(1, 9)).Length(), 1, softness: 0.5f)));

    /// <summary>Paints from points between -1 and 1.</summary>
    static Sprite Paint(Func<Vector2, Colour> colourAt) =>
        new(() => Texture.Paint(Size, Size, uv => colourAt(uv * 2 - Vector2.One)));

    static Sprite Tongue(int lobes) => Paint(point =>
    {
        var along = (point.X + 1) / 2;
        var width = MathF.Sqrt(along) * (1 - along) * (2 + 0.5f * MathF.Sin(along * MathF.Tau * lobes));
        return Flame(Inside(MathF.Abs(point.Y), width, softness: 0.6f));
    });

    static Colour Flame(float heat) =>
        Colour.Hex(0xff8a1e).Blend(Colour.Hex(0xfff6c8), heat).WithAlpha(MathF.Min(1, heat * 2));

    static float Inside(float distance, float rim, float softness) =>
        Maths.SmoothFraction(rim, rim - softness, distance);

    static float Ripple(Vector2 point, int count) => MathF.Sin(MathF.Atan2(point.Y, point.X) * count + count);
}
