using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>
/// A mesh's vertices in one buffer, each with all its inputs side by side. So every input lies at the same place
/// within a vertex for any mesh: the software driver makes code of its own for each way the inputs lie, 50 to 75 ms,
/// and with each array after the one before it, every small mesh with a vertex count of its own would want some.
/// </summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int BytesPerVertex = 12 + 12 + 4 + 8 + 4;
    const int NormalAt = 12;
    const int ColourAt = 24;
    const int UvAt = 28;
    const int BoneAt = 36;

    readonly uint layout = Gl.GenVertexArray();
    readonly uint vertices = Gl.GenBuffer();
    readonly uint indices = Gl.GenBuffer();
    readonly uint indexCount;
    uint placements;

    public GpuMesh(Mesh mesh)
    {
        indexCount = (uint)mesh.Indices.Length;
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        var count = mesh.Positions.Length;
        var (hasNormals, hasColours) = (mesh.Normals.Length == count, mesh.Colours.Length == count);
        var (hasUvs, hasBones) = (mesh.Uvs?.Length == count, mesh.Bones?.Length == count);
        // Laid out in a borrowed array: a new one for each mesh left megabytes of garbage in the frames that bring
        // scenery into view.
        var borrowed = ArrayPool<byte>.Shared.Rent(count * BytesPerVertex);
        var data = borrowed.AsSpan(0, count * BytesPerVertex);
        data.Clear();
        for (var i = 0; i < count; i++)
        {
            var vertex = data.Slice(i * BytesPerVertex, BytesPerVertex);
            MemoryMarshal.Write(vertex, in mesh.Positions[i]);
            if (hasNormals)
                MemoryMarshal.Write(vertex[NormalAt..], in mesh.Normals[i]);
            if (hasColours)
                MemoryMarshal.Write(vertex[ColourAt..], in mesh.Colours[i]);
            if (hasUvs)
                MemoryMarshal.Write(vertex[UvAt..], in mesh.Uvs![i]);
            if (hasBones)
                MemoryMarshal.Write(vertex[BoneAt..], (float)mesh.Bones![i]);
        }

        Gl.BufferData<byte>(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
        ArrayPool<byte>.Shared.Return(borrowed);
        SetInput(VertexInput.Position, 3, VertexAttribPointerType.Float, BytesPerVertex, 0);
        if (hasNormals)
            SetInput(VertexInput.Normal, 3, VertexAttribPointerType.Float, BytesPerVertex, NormalAt);
        if (hasColours)
            SetInput(VertexInput.Colour, 4, VertexAttribPointerType.UnsignedByte, BytesPerVertex, ColourAt);
        if (hasUvs)
            SetInput(VertexInput.Uv, 2, VertexAttribPointerType.Float, BytesPerVertex, UvAt);
        if (hasBones)
            SetInput(VertexInput.Bone, 1, VertexAttribPointerType.Float, BytesPerVertex, BoneAt);
    }

    public void Draw(int copies = 1)
    {
        Gl.BindVertexArray(layout);
        DrawStates.Note(DrawKind.Copies);
        Gl.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)copies);
        DrawCounts.Add(indexCount / 3 * copies);
    }

    /// <summary>Draws a run of the indices.</summary>
    public void Draw(int first, int count)
    {
        Gl.BindVertexArray(layout);
        var offset = (void*)(first * sizeof(int));
        DrawStates.Note(DrawKind.Elements);
        Gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, offset);
        DrawCounts.Add(count / 3);
    }

    /// <summary>
    /// Draws the parts that touch the frustum, with one call for each run of them. A run goes on over a few hidden
    /// triangles, which cost less to draw than another call.
    /// </summary>
    /// <param name="toWorld">Takes the mesh's parts into the frustum's space.</param>
    /// <returns>The triangles drawn.</returns>
    public int Draw(ReadOnlySpan<MeshPart> parts, in Frustum frustum, in Matrix4x4 toWorld)
    {
        // About what one more call costs the driver.
        const int IndicesWorthACall = 3 * 100;
        var (first, end, drawn) = (0, 0, 0);
        foreach (var part in parts)
        {
            if (!frustum.Touches(part.Bounds.Placed(toWorld)))
                continue;

            if (end > first && part.First - end > IndicesWorthACall)
            {
                Draw(first, end - first);
                drawn += end - first;
                first = part.First;
            }
            else if (end == first)
            {
                first = part.First;
            }

            end = part.First + part.Count;
        }

        if (end > first)
            Draw(first, end - first);
        return (drawn + end - first) / 3;
    }

    /// <summary>Draws one copy at each placement.</summary>
    public void Draw(ReadOnlySpan<Matrix4x4> copies)
    {
        if (placements == 0)
            AddPlacementInputs();
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, placements);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, copies, BufferUsageARB.StreamDraw);
        Draw(copies.Length);
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffers([vertices, indices, placements]);
    }

    void AddPlacementInputs()
    {
        placements = Gl.GenBuffer();
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, placements);
        for (var row = 0; row < 4; row++)
        {
            var input = VertexInput.Placement + row;
            SetInput(input, 4, VertexAttribPointerType.Float, sizeof(Matrix4x4), row * sizeof(Vector4));
            Gl.VertexAttribDivisor((uint)input, 1);
        }
    }
}
