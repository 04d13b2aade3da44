/*
 * Each frame's interface is built afresh as one list of vertices cut into batches, each with its
 * own texture and clip rectangle. Draw fills the stream once and then draws the batches in list
 * order, so later ones land on top. Ready builds the same kind of list only to bind its textures
 * ahead of time.
 */
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Draws the interface over the picture, at the window's own resolution.</summary>
sealed class UiPainter(GpuStore store)
{
    public static readonly (string File, Features Features) Program = ("Interface", Features.None);

    readonly VertexStream<UiVertex> stream = new(dimensions: 2);

    public void Draw()
    {
        var list = UiDrawList.Build();
        if (list.Batches.IsEmpty)
            return;

        // Clip space is 2 wide, so on a window 1000 pixels across one pixel is 0.002.
        store.Use(Program.File, Program.Features).Set("pixelSize", new Vector4(new Vector2(2) / Display.Size, 0, 0));
        SetBlending(Blending.Alpha);
        Gl.Disable(EnableCap.CullFace);
        Gl.Enable(EnableCap.ScissorTest);
        stream.Fill(list.Vertices);
        foreach (var batch in list.Batches)
        {
            var min = Vector2.Round(Vector2.Clamp(batch.Clip.Min, Vector2.Zero, Display.Size));
            // Max is held to at least min, so a clip wholly outside the window gives size zero,
            // never a negative number cast to uint.
            var size = Vector2.Round(Vector2.Clamp(batch.Clip.Max, min, Display.Size)) - min;
            Gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
            store.Bind(TextureSlot.Main, batch.Texture, needsMipmaps: false);
            stream.Draw(batch.First, batch.Count);
        }

        Gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Lays the interface out, which draws its glyphs, and hands its pictures to the driver.</summary>
    public void Ready()
    {
        foreach (var batch in UiDrawList.Build().Batches)
            store.Bind(TextureSlot.Main, batch.Texture, needsMipmaps: false);
    }
}
