using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>A mesh's arrays, one after another in a single buffer.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int BytesPerVertex = 12 + 12 + 4 + 8 + 4;

    readonly uint layout = Gl.GenVertexArray();
    readonly uint vertices = Gl.GenBuffer();
    readonly uint indices = Gl.GenBuffer();
    readonly uint indexCount;
    uint placements;
    int filled;

    public GpuMesh(Mesh mesh)
    {
        indexCount = (uint)mesh.Indices.Length;
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        var size = (nuint)(mesh.Positions.Length * BytesPerVertex);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, size, null, BufferUsageARB.StaticDraw);

        Append(VertexInput.Position, mesh.Positions, 3, VertexAttribPointerType.Float);
        Append(VertexInput.Normal, mesh.Normals, 3, VertexAttribPointerType.Float);
        Append(VertexInput.Colour, mesh.Colours, 4, VertexAttribPointerType.UnsignedByte);
        Append(VertexInput.Uv, mesh.Uvs, 2, VertexAttribPointerType.Float);
        Append(VertexInput.Bone, mesh.Bones?.Select(bone => (float)bone).ToArray(), 1, VertexAttribPointerType.Float);
    }

    public void Draw(int copies = 1)
    {
        Gl.BindVertexArray(layout);
        Gl.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)copies);
        DrawCounts.Add(indexCount / 3 * copies);
    }

    /// <summary>Draws a run of the indices.</summary>
    public void Draw(int first, int count)
    {
        Gl.BindVertexArray(layout);
        var offset = (void*)(first * sizeof(int));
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

    void Append<T>(VertexInput input, T[]? values, int count, VertexAttribPointerType type) where T : unmanaged
    {
        if (values is null or [])
            return;

        Gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, filled, values);
        SetInput(input, count, type, sizeof(T), filled);
        filled += values.Length * sizeof(T);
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
