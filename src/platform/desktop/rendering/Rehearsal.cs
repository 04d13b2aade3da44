using System.Diagnostics;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>
/// Draws once with each state that a match's frames draw with, where a slow frame goes unseen. The software driver
/// builds machine code for each program with each state it first meets, 40 to 250 ms, in whichever frame meets it:
/// left to the match, that is the plane, the descent, the landing and the first fight. Each state is drawn exactly as
/// the frames draw it, with the same program and a target and textures of the same kinds, for a state that differs in
/// the least has the driver build code of its own, which no frame uses. Each draw is one triangle whose corners all
/// lie at one point, which leaves no pixel.
/// </summary>
sealed unsafe class Rehearsal(GpuStore store, IEnumerable<DrawState> states)
{
    readonly Queue<DrawState> waiting = new(states);
    readonly Dictionary<TextureKind, uint> textures = [];
    readonly Dictionary<string, uint> layouts = [];
    readonly uint[] boundBefore = new uint[Enum.GetValues<TextureSlot>().Length];
    DrawSurface? surface;
    ShadowMap? depthOnly;

    /// <summary>
    /// The states that a drawn match of the bench met, menu to end panel, in the order first met, as
    /// <c>./playtest bench --only match --states</c> lists them.
    /// </summary>
    public static IReadOnlyList<DrawState> OfTheMatch { get; } = Read("MatchStates");

    public bool IsDone => waiting.Count == 0;

    /// <summary>Draws the states still to come until <paramref name="budget"/> is spent, and puts back what frames
    /// expect to find.</summary>
    public void DrawSome(TimeSpan budget)
    {
        if (waiting.Count == 0)
            return;

        var began = Stopwatch.GetTimestamp();
        for (var slot = 0; slot < boundBefore.Length; slot++)
        {
            Gl.ActiveTexture(TextureUnit.Texture0 + slot);
            Gl.GetInteger(GetPName.TextureBinding2D, out int bound);
            boundBefore[slot] = (uint)bound;
        }

        while (Stopwatch.GetElapsedTime(began) < budget && waiting.TryDequeue(out var state))
            Draw(state);

        for (var slot = 0; slot < boundBefore.Length; slot++)
            BindTexture((TextureSlot)slot, boundBefore[slot]);
        BindTexture(TextureSlot.Main, boundBefore[0]);
        Gl.BindVertexArray(0);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.PolygonOffsetFill);
        Gl.CullFace(TriangleFace.Back);
        Gl.DepthFunc(DepthFunction.Lequal);
        SetBlending(Blending.Opaque);
    }

    void Draw(DrawState state)
    {
        if (!BindTarget(state.Target))
            return;

        var split = state.Program.IndexOf(' ');
        store.Use(state.Program[..split], Enum.Parse<Features>(state.Program[(split + 1)..]));
        Switch(EnableCap.DepthTest, state.Depth is not null);
        Gl.DepthFunc(state.Depth ?? DepthFunction.Lequal);
        Gl.DepthMask(state.WritesDepth);
        Switch(EnableCap.Blend, state.Blend is not null);
        if (state.Blend is { } blend)
            Gl.BlendFuncSeparate(blend.Source, blend.Dest, blend.SourceAlpha, blend.DestAlpha);
        Switch(EnableCap.CullFace, state.Culled is not null);
        Gl.CullFace(state.Culled ?? TriangleFace.Back);
        Switch(EnableCap.PolygonOffsetFill, state.Offset is not null);
        if (state.Offset is { } offset)
            Gl.PolygonOffset(offset.Factor, offset.Units);
        Switch(EnableCap.ScissorTest, state.IsScissored);
        Gl.Scissor(0, 0, 1, 1);

        // The main slot goes last, as everywhere: a texture is made through it.
        foreach (var (slot, kind) in state.Textures.OrderByDescending(texture => texture.Slot))
            BindTexture(slot, kind is { } known ? TextureOf(known) : 0);
        Gl.BindVertexArray(LayoutOf(state.Inputs));

        DrawStates.Note(state.Kind);
        if (state.Kind == DrawKind.Arrays)
            Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        else if (state.Kind == DrawKind.Copies)
            Gl.DrawElementsInstanced(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null, 1);
        else
            Gl.DrawElements(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null);
    }

    /// <returns>Whether there is a target of that kind to draw on.</returns>
    bool BindTarget(TargetKind target)
    {
        if (target.IsWindow)
        {
            Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
            return true;
        }

        if (target is { ColourBits: 8, DepthBits: 24, Samples: 0 })
        {
            (surface ??= new DrawSurface(4, 4)).Bind();
            return true;
        }

        if (target is { ColourBits: 0, DepthBits: 16, Samples: 0 })
        {
            (depthOnly ??= new ShadowMap(4)).Bind(clear: false);
            return true;
        }

        return false;
    }

    uint TextureOf(TextureKind kind)
    {
        if (textures.TryGetValue(kind, out var texture))
            return texture;

        var (width, height) = (kind.IsEvenAcross ? 4 : 3, kind.IsEvenUp ? 4 : 3);
        textures[kind] = texture = CreateTexture(width, height, kind.Format);
        for (var level = 1; kind.HasCopies && (width > 1 || height > 1); level++)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            Gl.TexImage2D(
                TextureTarget.Texture2D, level, kind.Format, (uint)width, (uint)height, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, null);
        }

        SetTextureOption(GLEnum.TextureMinFilter, kind.Shrunk);
        SetTextureOption(GLEnum.TextureMagFilter, kind.Grown);
        SetTextureOption(GLEnum.TextureWrapS, kind.WrapS);
        SetTextureOption(GLEnum.TextureWrapT, kind.WrapT);
        if (kind.IsCompared)
            SetTextureOption(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        return texture;
    }

    /// <summary>A layout with the same inputs at the same places, over buffers of zeros.</summary>
    uint LayoutOf(InputLayout[] inputs)
    {
        var key = string.Join(' ', inputs);
        if (layouts.TryGetValue(key, out var layout))
            return layout;

        layouts[key] = layout = Gl.GenVertexArray();
        Gl.BindVertexArray(layout);
        var indices = Gl.GenBuffer();
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, [0, 1, 2], BufferUsageARB.StaticDraw);
        var zeros = new byte[4096];
        var buffers = new Dictionary<int, uint>();
        foreach (var input in inputs)
        {
            if (!buffers.TryGetValue(input.Buffer, out var buffer))
            {
                buffers[input.Buffer] = buffer = Gl.GenBuffer();
                Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
                Gl.BufferData<byte>(BufferTargetARB.ArrayBuffer, zeros, BufferUsageARB.StaticDraw);
            }

            Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            Gl.EnableVertexAttribArray((uint)input.Input);
            Gl.VertexAttribPointer(
                (uint)input.Input, input.Size, input.Type, input.IsNormalised, (uint)input.Stride, (void*)input.Offset);
            Gl.VertexAttribDivisor((uint)input.Input, (uint)input.Divisor);
        }

        return layout;
    }

    static DrawState[] Read(string resource)
    {
        using var reader = new StreamReader(typeof(Rehearsal).Assembly.GetManifestResourceStream(resource)!);
        List<DrawState> states = [];
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0)
                states.Add(DrawState.Parse(line));
        }

        return [.. states];
    }
}
