using static LoneIsle.Content.Painter;

namespace LoneIsle.Content;

/// <summary>The white shapes that panels and controls are tinted from.</summary>
public static class Shapes
{
    const float GlowRim = 24;
    const float VignetteRim = 150;

    public static Sprite Rounded { get; } = Stretching(8, paint => paint.Fill(Slab(0, 0, 20, 20, 8)));

    public static Sprite SlightlyRounded { get; } = Stretching(4, paint => paint.Fill(Slab(0, 0, 12, 12, 4)));

    /// <summary>Fully round at the ends of anything up to 32 units high.</summary>
    public static Sprite Pill { get; } = Stretching(16, paint => paint.Fill(Slab(0, 0, 36, 36, 16)));

    /// <summary>A hairline round a <see cref="Rounded"/> shape.</summary>
    public static Sprite Edge { get; } = Stretching(8, paint => paint.Stroke(Slab(0.5f, 0.5f, 19, 19, 7.5f), 1));

    /// <summary>A bold line round a <see cref="Rounded"/> shape.</summary>
    public static Sprite Frame { get; } = Stretching(8, paint => paint.Stroke(Slab(1, 1, 18, 18, 7), 2));

    public static Sprite Circle { get; } = Sprite(64, 64, 4, paint => paint.Fill(Disc(32, 32, 31.5f)));

    public static Sprite Ring { get; } = Sprite(64, 64, 4, paint => paint.Stroke(Disc(32, 32, 29), 4.5f));

    /// <summary>Opaque at the bottom and clear at the top.</summary>
    public static Sprite Fade { get; } =
        new(() => Texture.Paint(2, 64, uv => Colour.White.WithAlpha(Maths.SmoothFraction(1, 0, uv.Y))));

    /// <summary>A round light, brightest in the middle.</summary>
    public static Sprite Halo { get; } = new(() => Texture.Paint(96, 96, uv =>
        Colour.White.WithAlpha(Maths.SmoothFraction(0.5f, 0, Vector2.Distance(uv, UiAnchor.Centre)))));

    /// <summary>Clear at the edge and opaque 24 units in: a shadow or a glow for a box that much smaller.</summary>
    public static Sprite Glow { get; } = Soft(GlowRim, outwards => MathF.Pow(1 - outwards, 2));

    /// <summary>Opaque at the edge and clear in the middle, which can be left hollow.</summary>
    public static Sprite Vignette { get; } = Soft(VignetteRim, outwards => outwards * outwards);

    /// <summary>A shape with corners of that radius and four units of straight edge between them.</summary>
    public static Sprite Stretching(float corner, Action<Painter> paint) =>
        Sprite(2 * corner + 4, 2 * corner + 4, UiImage.BorderPixelsPerUnit, paint, corner + 1);

    static Sprite Soft(float rim, Func<float, float> alphaAt)
    {
        var border = (int)(rim * UiImage.BorderPixelsPerUnit);
        var side = 2 * border + 2;
        return new Sprite(() => Texture.Paint(side, side, uv =>
            Colour.White.WithAlpha(alphaAt(Maths.Clamp01(2 * Vector2.Distance(uv, UiAnchor.Centre))))))
        {
            Border = border,
        };
    }
}
