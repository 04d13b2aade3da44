using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>A texture's pixels, uploaded again whenever they have changed.</summary>
sealed class GpuTexture(Texture source) : IDisposable
{
    readonly uint handle = CreateTexture(
        source.Width, source.Height, InternalFormat.Rgba8, source.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);

    int version = -1;
    bool hasMipmaps;

    public void Bind(TextureSlot slot, bool needsMipmaps)
    {
        BindTexture(slot, handle);
        var hasChanged = version != source.Version;
        if (hasChanged)
        {
            version = source.Version;
            Gl.TexSubImage2D<uint>(
                TextureTarget.Texture2D, 0, 0, 0, (uint)source.Width, (uint)source.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, source.Pixels);
        }

        if (hasMipmaps ? hasChanged : needsMipmaps)
        {
            hasMipmaps = true;
            if (Halving.Suits(source))
                UploadSmallerCopies();
            else
                Gl.GenerateMipmap(TextureTarget.Texture2D);
            SetTextureOption(GLEnum.TextureMinFilter, GLEnum.LinearMipmapNearest);
        }
    }

    public void Dispose() => Gl.DeleteTexture(handle);

    /// <summary>
    /// Halves the picture down to a pixel and hands over each copy. The driver would make them in a few times the
    /// time, in one piece, on the frame that first shows the texture.
    /// </summary>
    void UploadSmallerCopies()
    {
        var (pixels, width, height) = (source.Pixels, source.Width, source.Height);
        for (var level = 1; width > 1 || height > 1; level++)
        {
            (pixels, width, height) = Halving.Halve(pixels, width, height);
            Gl.TexImage2D<uint>(
                TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }
}

/// <summary>
/// The smaller copies of a texture as the driver makes them: each pixel the mean of two pixel pairs, each mean
/// rounded up, across first and then down. The software renderer's own copies are the same to the bit.
/// </summary>
static class Halving
{
    /// <summary>Sides that halve evenly all the way down, which the means above make exactly.</summary>
    public static bool Suits(Texture texture) =>
        int.IsPow2(texture.Width) && int.IsPow2(texture.Height) && texture.Width * texture.Height > 1;

    // Its few calls, one for each picture, would never see it compiled beyond a quick first draft.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (uint[] Pixels, int Width, int Height) Halve(uint[] pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var half = new uint[halfWidth * halfHeight];
        for (var y = 0; y < halfHeight; y++)
        {
            var below = Math.Min(2 * y, height - 1) * width;
            var above = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                var lower = width == 1 ? pixels[below] : Mean(pixels[below + left], pixels[below + right]);
                var upper = width == 1 ? pixels[above] : Mean(pixels[above + left], pixels[above + right]);
                half[y * halfWidth + x] = height == 1 ? lower : Mean(lower, upper);
            }
        }

        return (half, halfWidth, halfHeight);
    }

    /// <summary>The mean of each of the four bytes, rounded up, without one byte carrying into the next.</summary>
    static uint Mean(uint a, uint b) => (a | b) - (((a ^ b) & 0xFEFEFEFEu) >> 1);
}
