namespace LoneIsle.Engine;

/// <summary>A colour as the screen shows it; each channel runs from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Red = new(1, 0, 0);
    public static readonly Colour Yellow = new(1, 0.85f, 0.15f);

    /// <summary>The four channels as bytes, red in the lowest: the layout of textures and vertices.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    public Vector4 Channels => new(R, G, B, A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Colour Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Colour Unpack(uint packed) =>
        new((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f, (packed >> 24) / 255f);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1, lighter above; the alpha stays.</summary>
    public Colour Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public Colour Blend(Colour other, float amount) => new(
        Maths.Blend(R, other.R, amount),
        Maths.Blend(G, other.G, amount),
        Maths.Blend(B, other.B, amount),
        Maths.Blend(A, other.A, amount));

    static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
