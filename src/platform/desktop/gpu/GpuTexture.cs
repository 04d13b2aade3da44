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
            Gl.GenerateMipmap(TextureTarget.Texture2D);
            SetTextureOption(GLEnum.TextureMinFilter, GLEnum.LinearMipmapNearest);
        }
    }

    public void Dispose() => Gl.DeleteTexture(handle);
}
