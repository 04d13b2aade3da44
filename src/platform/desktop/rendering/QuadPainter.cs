/*
 * Batches textured quads and draws them through one vertex stream. Add collects quads while the
 * texture and the glow stay the same and flushes when either changes, which keeps the drawing
 * order; Flush turns the waiting quads into triangles, sets the state and draws. The last batch
 * waits until Flush is called, so a Flush must follow the last Add.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Draws sprites and particles; neighbours in the order that share a picture share a call.</summary>
sealed class QuadPainter(GpuStore store)
{
    public static readonly (string File, Features Features) Program = ("Unlit", Features.Textured | Features.Fogged);

    readonly VertexStream<Corner> stream = new(dimensions: 3);
    readonly List<Quad> quads = [];
    readonly List<Corner> corners = [];
    Texture? texture;
    bool glows;

    public void Add(QuadView view, Camera camera)
    {
        if (view.Texture is null)
            return;

        // The waiting quads must be drawn before the fields change, as Flush reads both; pictures
        // A, A, B, A make three calls.
        if (view.Texture != texture || view.Glows != glows)
            Flush();
        (texture, glows) = (view.Texture, view.Glows);
        view.AddQuads(quads, camera);
    }

    public void Flush()
    {
        if (quads.Count == 0)
            return;

        corners.Clear();
        foreach (var (centre, right, up, colour) in quads)
        {
            var lowerLeft = new Corner(centre - right - up, Vector2.Zero, colour.Packed);
            var upperRight = new Corner(centre + right + up, Vector2.One, colour.Packed);
            corners.AddRange(lowerLeft, new Corner(centre - right + up, Vector2.UnitY, colour.Packed), upperRight);
            corners.AddRange(lowerLeft, upperRight, new Corner(centre + right - up, Vector2.UnitX, colour.Packed));
        }

        quads.Clear();
        SetBlending(glows ? Blending.Additive : Blending.Alpha);
        Gl.Disable(EnableCap.CullFace);
        Gl.Enable(EnableCap.PolygonOffsetFill);
        Gl.PolygonOffset(-2, -8);
        var program = store.Use(Program.File, Program.Features);
        // Uniforms stay in a program between draws, so neutral values are set here: the identity
        // as rows, no tint and the whole picture.
        program.Set("placeRows", [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ]);
        program.Set("tint", Vector4.One);
        program.Set("uvPlace", new Vector4(1, 1, 0, 0));
        store.Bind(TextureSlot.Main, texture);
        stream.Fill(CollectionsMarshal.AsSpan(corners));
        stream.Draw(0, corners.Count);
    }

    /// <summary>
    /// The field order and sizes, 12, 8 and 4 bytes, must match the offsets in VertexStream.Fill.
    /// </summary>
    readonly record struct Corner(Vector3 Position, Vector2 Uv, uint Colour);
}
