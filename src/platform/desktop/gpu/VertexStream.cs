/*
 * Uploads triangles to one vertex buffer and draws ranges of them. Fill replaces the whole content
 * and leaves the layout bound; Draw relies on that binding, so no other layout may be bound in
 * between.
 */
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Triangles sent anew each time. A vertex is a position, a texture coordinate and a colour.</summary>
/// <param name="dimensions">How many numbers make a position.</param>
sealed unsafe class VertexStream<TVertex>(int dimensions) where TVertex : unmanaged
{
    readonly uint layout = Gl.GenVertexArray();
    readonly uint buffer = Gl.GenBuffer();

    public void Fill(ReadOnlySpan<TVertex> vertices)
    {
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        // With three dimensions the texture coordinate starts at byte 12 and the colour at 20, so
        // TVertex must hold its fields in that order without gaps.
        var uvOffset = dimensions * sizeof(float);
        var colourOffset = uvOffset + sizeof(Vector2);
        SetInput(VertexInput.Position, dimensions, VertexAttribPointerType.Float, sizeof(TVertex), 0);
        SetInput(VertexInput.Uv, 2, VertexAttribPointerType.Float, sizeof(TVertex), uvOffset);
        SetInput(VertexInput.Colour, 4, VertexAttribPointerType.UnsignedByte, sizeof(TVertex), colourOffset);
    }

    public void Draw(int first, int count)
    {
        DrawStates.Note(DrawKind.Arrays);
        Gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
        DrawCounts.Add(count / 3);
    }
}
