using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>The depth of things as the sun sees them, within a square round a point.</summary>
sealed class ShadowMap
{
    // Casters count from this far towards the sun and receivers this far away from it.
    const float HalfDepth = 300;

    readonly uint framebuffer = Gl.GenFramebuffer();
    readonly int size;

    public ShadowMap(int size)
    {
        this.size = size;
        Texture = CreateTexture(size, size, InternalFormat.DepthComponent16);
        SetTextureOption(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        BindTexture(TextureSlot.Main, 0);
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, Texture, 0);
        Gl.DrawBuffer(GLEnum.None);
        Gl.ReadBuffer(GLEnum.None);
    }

    public uint Texture { get; }

    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    public Vector3 TowardsSun { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }

    public float TexelSize => 2 * Radius / size;

    /// <summary>Cleared and nothing drawn since; such a map is the same wherever it is aimed.</summary>
    public bool IsBlank { get; set; }

    /// <summary>The square moves in whole texels, so that the edges of shadows stand still.</summary>
    /// <param name="depthCentre">The point from which depth is measured; maps that share it share depths.</param>
    public void Aim(Vector3 centre, float radius, Vector3 towardsSun, Vector3 depthCentre)
    {
        (Centre, Radius, TowardsSun) = (centre, radius, towardsSun);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Looking(-towardsSun)));
        var middle = Vector3.Round(Vector3.Transform(centre, turn) / TexelSize) * TexelSize;
        middle.Z = Vector3.Transform(depthCentre, turn).Z;
        WorldToClip = turn * Matrix4x4.CreateTranslation(-middle)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, 1 / HalfDepth);
    }

    /// <summary>Starts or goes on drawing. The outermost texels stay clear: what lies beyond them is lit.</summary>
    public void Bind(bool clear)
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)size, (uint)size);
        Gl.Disable(EnableCap.ScissorTest);
        if (clear)
        {
            Gl.Clear(ClearBufferMask.DepthBufferBit);
            IsBlank = true;
        }

        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(1, 1, (uint)size - 2, (uint)size - 2);
    }
}
