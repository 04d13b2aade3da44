using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>An off-screen picture with its depth.</summary>
sealed class DrawSurface : IDisposable
{
    readonly uint textured = Gl.GenFramebuffer();

    // With several samples a pixel, drawing goes to buffers of their own, which are then averaged into the texture.
    readonly uint drawnTo;
    readonly uint[] sampleBuffers = [];

    // The colour over the depth of another surface, and that surface.
    uint over;
    DrawSurface? overDepth;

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

    /// <summary>
    /// Binds the colour over the depth of a surface of the same size: what is drawn then is tested against that depth,
    /// and this one's own depth can be read as a texture, once resolved.
    /// </summary>
    public void BindColourOver(DrawSurface depth)
    {
        if (over == 0)
        {
            Gl.BindFramebuffer(GLEnum.Framebuffer, over = Gl.GenFramebuffer());
            Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, ColourTexture, 0);
        }

        Gl.BindFramebuffer(GLEnum.Framebuffer, over);
        if (overDepth != depth)
        {
            overDepth = depth;
            Gl.FramebufferTexture2D(
                GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, depth.DepthTexture, 0);
        }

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

    /// <summary>
    /// Brings what was drawn into <see cref="ColourTexture"/>, and into <see cref="DepthTexture"/> if asked.
    /// </summary>
    public void Resolve(bool withDepth = false)
    {
        if (drawnTo == textured)
            return;

        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, drawnTo);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, textured);
        var what = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, what, GLEnum.Nearest);
    }

    public void Read(Span<uint> pixels)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, textured);
        Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffers([textured, drawnTo, over]);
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
