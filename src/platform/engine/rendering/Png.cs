/*
 * Converts between picture files and textures through SkiaSharp. Files and bitmaps hold their top
 * row first and textures their bottom row, so both directions flip the rows. Decode answers
 * unusable input with null, while a failed Write throws.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace LoneIsle.Engine;

/// <summary>Reads and writes picture files.</summary>
public static class Png
{
    /// <summary>
    /// Holds for each side, which limits the decoded pixels to 2048 * 2048 * 4 bytes, or 16 MiB.
    /// </summary>
    const int LongestSide = 2048;

    /// <returns>Null for what is not a whole picture, of a common format and a sensible size.</returns>
    public static Texture? Decode(byte[] file)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(file));
        // Create gives null for data it does not recognise, which fails this pattern too. The size
        // is checked before any pixels are decoded.
        if (codec is not { Info: { Width: <= LongestSide and var width, Height: <= LongestSide and var height } })
            return null;

        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // A file that breaks off early reports something other than Success, so a partial picture
        // is refused.
        if (codec.GetPixels(layout, out var bytes) != SKCodecResult.Success)
            return null;

        var picture = new Texture(width, height);
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes);
        // With a height of 4, file row 0 lands in texture row 3.
        for (var y = 0; y < height; y++)
            pixels.Slice(y * width, width).CopyTo(picture.Pixels.AsSpan((height - 1 - y) * width));
        return picture;
    }

    /// <summary>An opaque copy, top row first.</summary>
    public static SKBitmap ToBitmap(Texture picture)
    {
        // The caller owns the bitmap and must dispose of it.
        var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < picture.Height; y++)
        {
            var row = picture.Pixels.AsSpan((picture.Height - 1 - y) * picture.Width, picture.Width);
            // Black packs to zero colour and full alpha, so the OR changes only the alpha.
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
        // Encode reports failure by returning false, which would otherwise go unnoticed.
        if (!bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100))
            throw new IOException($"{path} could not be written.");
    }
}
