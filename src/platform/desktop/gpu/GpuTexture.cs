using System.Buffers;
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
            UploadSmallerCopies();
            SetTextureOption(GLEnum.TextureMinFilter, GLEnum.LinearMipmapNearest);
        }
    }

    public void Dispose() => Gl.DeleteTexture(handle);

    /// <summary>
    /// Halves the picture down to a pixel and hands over each copy. The driver would make them in a few times the
    /// time, in one piece, on the frame that first shows the texture; and for sides that do not halve evenly it first
    /// builds a program of its own to do so, which it keeps in no cache: 30 to 80 ms, once a run, in whichever frame
    /// first shows such a picture.
    /// </summary>
    /// <remarks>
    /// The copies are made in one borrowed array, a new one for each picture leaving megabytes of garbage: the odd
    /// levels in its first part, which the first copy fills, and the even ones after it.
    /// </remarks>
    void UploadSmallerCopies()
    {
        var (width, height) = (source.Width, source.Height);
        var firstArea = Halving.HalfArea(width, height);
        var secondArea = Halving.HalfArea(Math.Max(1, width / 2), Math.Max(1, height / 2));
        var borrowed = ArrayPool<uint>.Shared.Rent(firstArea + secondArea);
        ReadOnlySpan<uint> pixels = source.Pixels;
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var half = level % 2 == 1 ? borrowed.AsSpan(0, firstArea) : borrowed.AsSpan(firstArea);
            (width, height) = Halving.Halve(pixels, width, height, half);
            pixels = half[..(width * height)];
            Gl.TexImage2D(
                TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        ArrayPool<uint>.Shared.Return(borrowed);
    }
}

/// <summary>
/// The smaller copies of a texture as the software driver makes them. Each is half the size, rounded down, and each
/// of its pixels is the picture before it sampled with linear filtering at the pixel's centre, its weights in 256ths,
/// each blend rounded: across first, then down. Where the sides halve evenly, that is the mean of two pixel pairs,
/// each mean rounded up, the same to the bit; elsewhere the driver's sums now and then round a weight the other way.
/// </summary>
static class Halving
{
    /// <summary>The pixels of the copy of a picture of these sides.</summary>
    public static int HalfArea(int width, int height) => Math.Max(1, width / 2) * Math.Max(1, height / 2);

    /// <param name="half">Where the copy goes, at least <see cref="HalfArea"/> long.</param>
    /// <returns>The copy's sides.</returns>
    public static (int Width, int Height) Halve(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> half) =>
        int.IsPow2(width) && int.IsPow2(height)
            ? HalveEvenly(pixels, width, height, half)
            : Resample(pixels, width, height, half);

    // Its few calls, one for each picture, would never see it compiled beyond a quick first draft.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (int Width, int Height) HalveEvenly(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> half)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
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

        return (halfWidth, halfHeight);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (int Width, int Height) Resample(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> half)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var pool = ArrayPool<(int, int, int)>.Shared;
        var (columns, rows) = (pool.Rent(halfWidth), pool.Rent(halfHeight));
        Taps(width, columns.AsSpan(0, halfWidth));
        Taps(height, rows.AsSpan(0, halfHeight));
        for (var y = 0; y < halfHeight; y++)
        {
            var (below, above, up) = rows[y];
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right, across) = columns[x];
                var lower = Blend(pixels[below * width + left], pixels[below * width + right], across);
                var upper = Blend(pixels[above * width + left], pixels[above * width + right], across);
                half[y * halfWidth + x] = Blend(lower, upper, up);
            }
        }

        pool.Return(columns);
        pool.Return(rows);
        return (halfWidth, halfHeight);
    }

    /// <summary>For each pixel along a halved side, the two it lies between and the weight of the second.</summary>
    static void Taps(int side, Span<(int First, int Second, int Weight)> taps)
    {
        var step = 1f / taps.Length;
        for (var i = 0; i < taps.Length; i++)
        {
            // The driver works the centre out in single precision, in this order, and rounds to the nearest 256th.
            var centre = step * 0.5f + step * i;
            var at = (int)MathF.Round(centre * side * 256f - 128f);
            var first = at >> 8;
            taps[i] = (Math.Clamp(first, 0, side - 1), Math.Clamp(first + 1, 0, side - 1), at & 0xFF);
        }
    }

    /// <summary>Each of the four bytes from the first value towards the second by a weight in 256ths, rounded.</summary>
    static uint Blend(uint from, uint to, int weight)
    {
        var blended = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var (a, b) = ((int)(from >> shift & 0xFF), (int)(to >> shift & 0xFF));
            blended |= (uint)(a + (((b - a) * weight + 128) >> 8)) << shift;
        }

        return blended;
    }

    /// <summary>The mean of each of the four bytes, rounded up, without one byte carrying into the next.</summary>
    static uint Mean(uint a, uint b) => (a | b) - (((a ^ b) & 0xFEFEFEFEu) >> 1);
}
