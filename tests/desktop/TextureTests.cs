using Silk.NET.OpenGL;
using static LoneIsle.Desktop.Gpu;
using Texture = LoneIsle.Engine.Texture;

namespace LoneIsle.Desktop.Tests;

public sealed class TextureTests : IDisposable
{
    readonly GameWindow window = new("Test", hidden: true);

    public void Dispose() => window.Dispose();

    /// <summary>The game halves its textures itself, so the driver's own smaller copies are what it must match.</summary>
    [ScreenTheory]
    [InlineData(64, 64)]
    [InlineData(256, 16)]
    [InlineData(8, 128)]
    [InlineData(81, 81)]
    [InlineData(100, 37)]
    [InlineData(3, 5)]
    [InlineData(7, 1)]
    [InlineData(1023, 1000)]
    public void The_smaller_copies_are_those_the_driver_would_make(int width, int height)
    {
        var dice = new Random(width + height);
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (uint)dice.NextInt64();
        CreateTexture(width, height, InternalFormat.Rgba8);
        Gl.TexSubImage2D<uint>(
            TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte,
            pixels);
        Gl.GenerateMipmap(TextureTarget.Texture2D);

        // A graphics card may filter in its own way; the software renderer that the game falls back on may not. Where
        // a side does not halve evenly, that renderer works each pixel's centre out with sums of its own, which now
        // and then round a weight the other way: by a step or two of 255 in a few pixels. A card follows a rule of its
        // own there, which the game does not copy.
        var halvesEvenly = int.IsPow2(width) && int.IsPow2(height);
        if (!halvesEvenly && !DrawsInSoftware)
            return;

        var tolerance = !halvesEvenly ? 2 : DrawsInSoftware ? 0 : 1;
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var half = new uint[Halving.HalfArea(width, height)];
            (width, height) = Halving.Halve(pixels, width, height, half);
            pixels = half;
            var made = new uint[pixels.Length];
            Gl.GetTexImage<uint>(TextureTarget.Texture2D, level, PixelFormat.Rgba, PixelType.UnsignedByte, made);
            Assert.True(
                LargestDifference(made, pixels) <= tolerance,
                $"level {level}, {width} × {height}, differs by {LargestDifference(made, pixels)}");
        }
    }

    /// <summary>A picture is handed over again whenever it comes back into view after a while, so that leaves no garbage.</summary>
    [ScreenTheory]
    [InlineData(512, 512)]
    [InlineData(100, 37)]
    public void Handing_over_a_picture_and_its_smaller_copies_allocates_nothing(int width, int height)
    {
        using (var first = new GpuTexture(new Texture(width, height)))
            first.Bind(TextureSlot.Main, needsMipmaps: true);
        var texture = new Texture(width, height);
        _ = texture.Pixels;
        using var copy = new GpuTexture(texture);

        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.Bind(TextureSlot.Main, needsMipmaps: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static int LargestDifference(uint[] one, uint[] other)
    {
        var largest = 0;
        for (var i = 0; i < one.Length; i++)
        {
            for (var shift = 0; shift < 32; shift += 8)
                largest = Math.Max(largest, Math.Abs((int)(one[i] >> shift & 0xFF) - (int)(other[i] >> shift & 0xFF)));
        }

        return largest;
    }
}
