using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Everything the passes share on the driver's side: programs, meshes, textures and targets.</summary>
sealed class GpuStore(Quality quality)
{
    static readonly Texture White = Texture.Paint(1, 1, _ => Colour.White);

    // One triangle with every input that a program may read.
    static readonly Mesh Probe = new(
        [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [uint.MaxValue, uint.MaxValue, uint.MaxValue], [0, 1, 2])
    {
        Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
        Bones = [0, 0, 0],
    };

    static readonly Matrix4x4[] OnePlacement = [Matrix4x4.Identity];

    readonly Dictionary<(string, Features), ShaderProgram> programs = [];
    readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(texture));
    readonly Vector4[] boneRows = new Vector4[MeshView.MostBones * 3];
    readonly uint noVertices = Gl.GenVertexArray();
    DrawSurface? aside;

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
    /// Compiles a program ahead of the frame that first wants it, and draws a triangle with it off screen, which has
    /// the driver make its own code for the program as well. Either would otherwise hold up that frame.
    /// </summary>
    /// <returns>Whether the program was new.</returns>
    public bool Prepare(string file, Features features)
    {
        if (quality.HasFineShading)
            features |= Features.Fine;
        if (programs.ContainsKey((file, features)))
            return false;

        var program = programs[(file, features)] = new ShaderProgram(file, features);
        DrawCounts.ProgramsPrepared++;
        aside ??= new DrawSurface(4, 4);
        aside.Bind();
        SetBlending(Blending.Opaque);
        Gl.Enable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.Disable(EnableCap.PolygonOffsetFill);
        Gl.Disable(EnableCap.ScissorTest);
        program.Use();
        if (features.HasFlag(Features.Instanced))
            Meshes[Probe].Draw(OnePlacement);
        else
            Meshes[Probe].Draw();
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
