using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>An off-screen picture with its depth.</summary>
sealed class DrawSurface : IDisposable
{
    readonly uint textured = Gl.GenFramebuffer();

    // With several samples a pixel, drawing goes to buffers of their own, which are then averaged into the texture.
    readonly uint drawnTo;
    readonly uint[] sampleBuffers = [];

    public DrawSurface(int width, int height, int samples = 1)
    {
        (Width, Height) = (width, height);
        ColourTexture = CreateTexture(width, height, InternalFormat.Rgba8);
        DepthTexture = CreateTexture(width, height, InternalFormat.DepthComponent24);
        Gl.BindFramebuffer(GLEnum.Framebuffer, drawnTo = textured);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, ColourTexture, 0);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, DepthTexture, 0);
        if (samples == 1)
            return;

        Gl.BindFramebuffer(GLEnum.Framebuffer, drawnTo = Gl.GenFramebuffer());
        sampleBuffers =
        [
            AttachSamples(samples, GLEnum.Rgba8, GLEnum.ColorAttachment0),
            AttachSamples(samples, GLEnum.DepthComponent24, GLEnum.DepthAttachment),
        ];
    }

    public int Width { get; }

    public int Height { get; }

    public uint ColourTexture { get; }

    public uint DepthTexture { get; }

    /// <summary>The part that the last replacement pass drew on, from 0 to 1: left, bottom, right, top.</summary>
    public Vector4 Covered { get; set; } = new(0, 0, 1, 1);

    public void Bind()
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, drawnTo);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Confines drawing to a part given like <see cref="Covered"/>, while the scissor is on.</summary>
    public void Confine(Vector4 part, int margin = 0)
    {
        var pixels = part * new Vector4(Width, Height, Width, Height) + new Vector4(-margin, -margin, margin, margin);
        var size = Vector2.Max(new Vector2(pixels.Z - pixels.X, pixels.W - pixels.Y), Vector2.Zero);
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor((int)pixels.X, (int)pixels.Y, (uint)size.X, (uint)size.Y);
    }

    /// <summary>Brings what was drawn into <see cref="ColourTexture"/>.</summary>
    public void Resolve()
    {
        if (drawnTo == textured)
            return;

        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, drawnTo);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, textured);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    public void Read(Span<uint> pixels)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, textured);
        Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffers([textured, drawnTo]);
        Gl.DeleteTextures([ColourTexture, DepthTexture]);
        foreach (var buffer in sampleBuffers)
            Gl.DeleteRenderbuffer(buffer);
    }

    uint AttachSamples(int samples, GLEnum format, GLEnum attachment)
    {
        var buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
