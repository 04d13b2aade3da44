using System.Runtime.InteropServices;
using SkiaSharp;

namespace LoneIsle.Content;

/// <summary>Paints sprites from vector shapes. On its canvas y grows downwards.</summary>
public sealed class Painter(SKCanvas canvas)
{
    /// <param name="pixelsPerUnit">How finely the drawing of that width and height is rasterised.</param>
    /// <param name="border">The units of rim that keep their size when the sprite is stretched.</param>
    public static Sprite Sprite(
        float width, float height, float pixelsPerUnit, Action<Painter> paint, float border = 0) =>
        new(() => Rasterise((int)(width * pixelsPerUnit), (int)(height * pixelsPerUnit), pixelsPerUnit, paint))
        {
            Border = (int)(border * pixelsPerUnit),
        };

    /// <summary>A circle in path notation, to be joined to other outlines.</summary>
    public static string Disc(float x, float y, float radius) =>
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z";

    /// <summary>A rectangle with round corners in path notation.</summary>
    public static string Slab(float x, float y, float width, float height, float radius)
    {
        var (across, down, arc) = (width - 2 * radius, height - 2 * radius, $"a{radius} {radius} 0 0 1 ");
        return $"M{x + radius} {y}h{across}{arc}{radius} {radius}v{down}{arc}{-radius} {radius}"
            + $"h{-across}{arc}{-radius} {-radius}v{-down}{arc}{radius} {-radius}z";
    }

    /// <summary>Fills an outline given in SVG path notation; white unless said otherwise.</summary>
    public Painter Fill(string path, Colour? colour = null) => Draw(path, colour, 0, SKBlendMode.SrcOver);

    public Painter Stroke(string path, float width = 2, Colour? colour = null) =>
        Draw(path, colour, width, SKBlendMode.SrcOver);

    /// <summary>Rubs out the inside of an outline, or a line of that width along it.</summary>
    public Painter Cut(string path, float width = 0) => Draw(path, null, width, SKBlendMode.DstOut);

    static Texture Rasterise(int width, int height, float pixelsPerUnit, Action<Painter> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(0, height);
        canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
        paint(new Painter(canvas));

        var texture = new Texture(width, height);
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).CopyTo(texture.Pixels);
        Bleed(texture);
        return texture;
    }

    /// <summary>Gives clear pixels a neighbour's colour, or filtering would darken every edge.</summary>
    static void Bleed(Texture texture)
    {
        const uint Opaque = 0xFF000000;
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if ((pixels[i] & Opaque) != 0)
                continue;

            foreach (var near in (ReadOnlySpan<int>)[i - 1, i + 1, i - texture.Width, i + texture.Width])
            {
                if (near >= 0 && near < pixels.Length && (pixels[near] & Opaque) != 0)
                    pixels[i] = pixels[near] & ~Opaque;
            }
        }
    }

    Painter Draw(string notation, Colour? colour, float width, SKBlendMode blend)
    {
        var (red, green, blue, alpha) = colour ?? Colour.White;
        using var path = SKPath.ParseSvgPathData(notation) ?? throw new FormatException($"Not a path: {notation}");
        using var paint = new SKPaint
        {
            IsAntialias = true,
            ColorF = new SKColorF(red, green, blue, alpha),
            IsStroke = width > 0,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            BlendMode = blend,
        };
        canvas.DrawPath(path, paint);
        return this;
    }
}
