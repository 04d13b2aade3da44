using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Everything the passes share on the driver's side: programs, meshes, textures and targets.</summary>
sealed class GpuStore(Quality quality)
{
    static readonly Texture White = Texture.Paint(1, 1, _ => Colour.White);

    readonly Dictionary<(string, Features), ShaderProgram> programs = [];
    readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(texture));
    readonly Vector4[] boneRows = new Vector4[MeshView.MostBones * 3];
    readonly uint noVertices = Gl.GenVertexArray();

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(mesh => new GpuMesh(mesh));

    public GpuCache<RenderTarget, DrawSurface> Targets { get; } =
        new(target => new DrawSurface(target.Width, target.Height));

    public ShaderProgram Use(string file, Features features = Features.None)
    {
        if (quality.HasFineShading)
            features |= Features.Fine;
        if (!programs.TryGetValue((file, features), out var program))
        {
            programs[(file, features)] = program = new ShaderProgram(file, features);
            DrawCounts.ProgramsCompiled.Add($"{file} {features}");
        }
        program.Use();
        return program;
    }

    /// <summary>
    /// Compiles a program ahead of the frame that first wants it, which it would otherwise hold up. It draws nothing:
    /// a draw with other state than the frames' own would have the software driver make code of its own for that state
    /// too, and count the frames' own code as further variants, which its cache on disk then no longer finds.
    /// </summary>
    /// <returns>Whether the program was new.</returns>
    public bool Prepare(string file, Features features)
    {
        if (quality.HasFineShading)
            features |= Features.Fine;
        if (programs.ContainsKey((file, features)))
            return false;

        programs[(file, features)] = new ShaderProgram(file, features);
        DrawCounts.ProgramsPrepared++;
        return true;
    }

    /// <summary>As <see cref="Use"/>, and tells the program where the view or its bones stand.</summary>
    public ShaderProgram UseFor(MeshView view, string file, Features features = Features.None)
    {
        if (view.Bones is not { Length: > 0 } bones)
        {
            var rigid = Use(file, features);
            SetRows(0, view.Matrix);
            rigid.Set("placeRows", boneRows.AsSpan(0, 3));
            return rigid;
        }

        var skinned = Use(file, features | Features.Skinned);
        for (var i = 0; i < bones.Length; i++)
            SetRows(i, bones[i].Matrix);
        skinned.Set("placeRows", boneRows.AsSpan(0, bones.Length * 3));
        return skinned;
    }

    /// <summary>Binds a texture, or plain white for none. Bind the main slot last: uploads go through it.</summary>
    public void Bind(TextureSlot slot, Texture? texture, bool needsMipmaps = true)
    {
        if (texture is RenderTarget target)
            BindTexture(slot, Targets[target].ColourTexture);
        else
            textures[texture ?? White].Bind(slot, needsMipmaps);
    }

    /// <summary>Runs the program in use on every pixel.</summary>
    public void CoverScreen()
    {
        Gl.Disable(EnableCap.CullFace);
        Gl.BindVertexArray(noVertices);
        DrawStates.Note(DrawKind.Arrays);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCounts.Add(1);
    }

    public void EndFrame()
    {
        Meshes.EndFrame();
        textures.EndFrame();
        Targets.EndFrame();
    }

    void SetRows(int bone, in Matrix4x4 matrix)
    {
        var rows = Matrix4x4.Transpose(matrix);
        (boneRows[bone * 3], boneRows[bone * 3 + 1], boneRows[bone * 3 + 2]) = (rows.X, rows.Y, rows.Z);
    }
}
