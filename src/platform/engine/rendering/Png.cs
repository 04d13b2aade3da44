using System.Runtime.InteropServices;
using SkiaSharp;

namespace LoneIsle.Engine;

/// <summary>Writes pictures to disk.</summary>
public static class Png
{
    /// <summary>An opaque copy, top row first.</summary>
    public static SKBitmap ToBitmap(Texture picture)
    {
        var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < picture.Height; y++)
        {
            var row = picture.Pixels.AsSpan((picture.Height - 1 - y) * picture.Width, picture.Width);
            for (var x = 0; x < row.Length; x++)
                pixels[y * picture.Width + x] = row[x] | Colour.Black.Packed;
        }

        return bitmap;
    }

    public static void Write(string path, Texture picture)
    {
        using var bitmap = ToBitmap(picture);
        Write(path, bitmap);
    }

    public static void Write(string path, SKBitmap bitmap)
    {
        using var file = File.Create(path);
        if (!bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100))
            throw new IOException($"{path} could not be written.");
    }
}
