using Silk.NET.OpenGL;
using static LoneIsle.Desktop.Gpu;

namespace LoneIsle.Desktop.Tests;

public sealed class MeshLayoutTests : IDisposable
{
    readonly GameWindow window = new("Test", hidden: true);

    public void Dispose() => window.Dispose();

    /// <summary>The software driver makes code of its own for each way that a draw's inputs lie.</summary>
    [ScreenFact]
    public void Meshes_of_every_size_lay_their_inputs_out_alike()
    {
        Assert.Equal(Layout(3), Layout(3 * 70));
    }

    /// <summary>Scenery is handed over as it comes into view, so its vertices leave no garbage.</summary>
    [ScreenFact]
    public void Handing_over_a_large_mesh_allocates_no_more_than_a_small_one()
    {
        BytesToHandOver(MeshOf(3));
        BytesToHandOver(MeshOf(3000));
        Assert.Equal(BytesToHandOver(MeshOf(3)), BytesToHandOver(MeshOf(3000)));
    }

    static long BytesToHandOver(Mesh mesh)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        using var uploaded = new GpuMesh(mesh);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static Mesh MeshOf(int vertexCount) => new(
        new Vector3[vertexCount], new Vector3[vertexCount], new uint[vertexCount],
        [.. Enumerable.Range(0, vertexCount)])
    {
        Uvs = new Vector2[vertexCount],
        Bones = new byte[vertexCount],
    };

    /// <summary>Where each input of a new mesh begins in its buffer, and how far apart its vertices lie.</summary>
    static unsafe List<(long Offset, int Stride)> Layout(int vertexCount)
    {
        using var uploaded = new GpuMesh(MeshOf(vertexCount));
        List<(long, int)> layout = [];
        VertexInput[] inputs =
            [VertexInput.Position, VertexInput.Normal, VertexInput.Colour, VertexInput.Uv, VertexInput.Bone];
        foreach (var input in inputs)
        {
            var index = (uint)input;
            void* offset;
            Gl.GetVertexAttribPointer(index, GLEnum.VertexAttribArrayPointer, &offset);
            Gl.GetVertexAttrib(index, VertexAttribPropertyARB.VertexAttribArrayStride, out int stride);
            layout.Add(((long)offset, stride));
        }

        return layout;
    }
}
