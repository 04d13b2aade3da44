/*
 * Asks OpenGL for the state under which a draw is made and turns it into one line of text, which
 * serves as the state's identity. Note has to run while the draw's program, inputs, textures and
 * target are still bound; the Read methods query the driver and fill a DrawState, whose ToString
 * gives the key. DrawState.Parse takes that text apart by position, so the two must change
 * together. Program names and sampled slots come from DrawStates.Name, which must run before a
 * program's draws are noted. The queries share scratch arrays, so each value is copied out before
 * the next query.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>A draw state met for the first time: when, and its <see cref="DrawState"/> in words.</summary>
/// <param name="At">The stopwatch timestamp of the draw.</param>
public sealed record MetState(long At, string Key);

/// <summary>How a draw reads its vertices.</summary>
enum DrawKind { Elements, Copies, Arrays }

/// <summary>One input of the vertex shader, as the bound layout feeds it.</summary>
/// <param name="Buffer">Which of the layout's buffers it reads, counted in order of first use.</param>
readonly record struct InputLayout(
    int Input, int Size, VertexAttribPointerType Type, bool IsNormalised, int Stride, int Offset, int Divisor,
    int Buffer);

/// <summary>What a texture is to the driver, whatever its pixels and exact size.</summary>
/// <param name="HasCopies">It has smaller copies, as well as the picture itself.</param>
readonly record struct TextureKind(
    InternalFormat Format, bool IsEvenAcross, bool IsEvenUp, bool HasCopies, GLEnum Shrunk, GLEnum Grown, GLEnum WrapS,
    GLEnum WrapT, bool IsCompared);

/// <summary>Where a draw goes: the window, or a surface with colour and depth of so many bits.</summary>
readonly record struct TargetKind(bool IsWindow, int ColourBits, int DepthBits, int Samples);

/// <summary>
/// All of a draw's state that the software driver may build machine code for. It makes code for each program with each
/// such state that it meets first: 20 to 250 ms in that frame, unless its cache on disk holds it.
/// </summary>
sealed record DrawState(
    string Program, DrawKind Kind, TargetKind Target, DepthFunction? Depth, bool WritesDepth,
    (BlendingFactor Source, BlendingFactor Dest, BlendingFactor SourceAlpha, BlendingFactor DestAlpha)? Blend,
    TriangleFace? Culled, (float Factor, float Units)? Offset, bool IsScissored, InputLayout[] Inputs,
    (TextureSlot Slot, TextureKind? Kind)[] Textures)
{
    /// <summary>
    /// Stands between the parts. The program's name is the only free text among them: it may hold
    /// single spaces, but with this sequence inside, each later part would shift by one in Parse.
    /// </summary>
    const string Apart = " | ";

    /// <summary>
    /// The order is fixed: program, kind, target, depth, blend, culling, offset, scissor, inputs,
    /// then one part for each texture. Parse relies on these positions and on the exact words.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder(Program).Append(Apart).Append(Kind).Append(Apart);
        text.Append(Target.IsWindow
            ? "window"
            : Invariant($"colour{Target.ColourBits} depth{Target.DepthBits} samples{Target.Samples}"));
        // The write flag is dropped when there is no depth test, so a state survives the round
        // trip only if WritesDepth is false whenever Depth is null. DrawStates.Read sees to that.
        text.Append(Apart).Append(Depth is { } depth ? $"{depth} {(WritesDepth ? "written" : "kept")}" : "no depth");
        text.Append(Apart).Append(Blend is { } blend
            ? $"{blend.Source} {blend.Dest} {blend.SourceAlpha} {blend.DestAlpha}"
            : "opaque");
        text.Append(Apart).Append(Culled is { } culled ? $"{culled}" : "both faces");
        text.Append(Apart)
            .Append(Offset is { } offset ? Invariant($"offset {offset.Factor} {offset.Units}") : "no offset");
        text.Append(Apart).Append(IsScissored ? "scissored" : "whole").Append(Apart);
        // A draw without inputs still leaves an empty part here, which keeps the textures starting
        // at part 9.
        text.AppendJoin(' ', Inputs.Select(DescribeInput));
        foreach (var (slot, kind) in Textures)
            text.Append(Apart).Append(slot).Append(' ').Append(kind is { } known ? DescribeTexture(known) : "none");
        return text.ToString();

        // Three floats for input 0, at the start of a buffer with a stride of 32, read as
        // "0:3:Float:0:32:0:0:0".
        static string DescribeInput(InputLayout input) => string.Join(':', [
            Invariant($"{input.Input}"), Invariant($"{input.Size}"), $"{input.Type}", input.IsNormalised ? "1" : "0",
            Invariant($"{input.Stride}"), Invariant($"{input.Offset}"), Invariant($"{input.Divisor}"),
            Invariant($"{input.Buffer}")]);

        // Here "even" means a power of two, not divisible by two: a texture 256 wide and 300 high
        // gives "even odd". No word may contain a space, because ParseTexture counts words.
        static string DescribeTexture(TextureKind kind) =>
            $"{kind.Format} {(kind.IsEvenAcross ? "even" : "odd")} {(kind.IsEvenUp ? "even" : "odd")} "
            + $"{(kind.HasCopies ? "copies" : "single")} {kind.Shrunk} {kind.Grown} {kind.WrapS} {kind.WrapT} "
            + (kind.IsCompared ? "compared" : "plain");
    }

    /// <summary>Reads a state back from the words of <see cref="ToString"/>.</summary>
    public static DrawState Parse(string text)
    {
        // Expects text in the form that ToString writes; a missing part or an unknown word throws.
        // The last separator counts too: without inputs and textures the text ends in it, and
        // trimming the end would lose part 8.
        var parts = text.Split(Apart);
        var target = parts[2] == "window" ? new TargetKind(true, 0, 0, 0) : ParseTarget(parts[2].Split(' '));
        // "Lequal written" gives the function and true; "no depth" gives null and, as its last
        // word is not "written", false.
        var depth = parts[3].Split(' ');
        // Four words are the four factors; the single word "opaque" means no blending.
        var blend = parts[4].Split(' ');
        // "offset 1 2" has three words and "no offset" two, so the count alone tells them apart.
        var offset = parts[6].Split(' ');
        // Splitting an empty part would yield one empty entry, on which ParseInput fails, so empty
        // entries are dropped.
        var inputs = parts[8].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseInput).ToArray();
        var textures = parts[9..].Select(ParseTexture).ToArray();
        return new DrawState(
            parts[0], Enum.Parse<DrawKind>(parts[1]), target,
            depth[0] == "no" ? null : Enum.Parse<DepthFunction>(depth[0]), depth[^1] == "written",
            blend.Length == 4
                ? (Enum.Parse<BlendingFactor>(blend[0]), Enum.Parse<BlendingFactor>(blend[1]),
                    Enum.Parse<BlendingFactor>(blend[2]), Enum.Parse<BlendingFactor>(blend[3]))
                : null,
            parts[5] == "both faces" ? null : Enum.Parse<TriangleFace>(parts[5]),
            offset.Length == 3 ? (Number(offset[1]), Number(offset[2])) : null,
            parts[7] == "scissored", inputs, textures);

        // Cuts off the fixed prefixes: "colour8 depth24 samples4" becomes 8, 24 and 4.
        static TargetKind ParseTarget(string[] words) =>
            new(false, Whole(words[0]["colour".Length..]), Whole(words[1]["depth".Length..]),
                Whole(words[2]["samples".Length..]));

        static InputLayout ParseInput(string text)
        {
            var n = text.Split(':');
            return new InputLayout(
                Whole(n[0]), Whole(n[1]), Enum.Parse<VertexAttribPointerType>(n[2]), n[3] == "1", Whole(n[4]),
                Whole(n[5]), Whole(n[6]), Whole(n[7]));
        }

        static (TextureSlot, TextureKind?) ParseTexture(string text)
        {
            var w = text.Split(' ');
            var slot = Enum.Parse<TextureSlot>(w[0]);
            if (w[1] == "none")
                return (slot, null);

            return (slot, new TextureKind(
                Enum.Parse<InternalFormat>(w[1]), w[2] == "even", w[3] == "even", w[4] == "copies",
                Enum.Parse<GLEnum>(w[5]), Enum.Parse<GLEnum>(w[6]), Enum.Parse<GLEnum>(w[7]), Enum.Parse<GLEnum>(w[8]),
                w[9] == "compared"));
        }
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Taking a FormattableString puts off the formatting until the culture is chosen. Under a
    /// culture with a decimal comma, 1.5 would be written "1,5", which Number would read as 15, the
    /// comma being the invariant thousands separator.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Notes the state of each draw, as the driver holds it, and keeps the states met so far. Reading the state back costs
/// some time on each draw, so it is read only while <see cref="IsRecording"/> is on. Main thread only.
/// </summary>
public static class DrawStates
{
    /// <summary>
    /// One past the last input that ReadInputs looks at, which is Placement + 3. An input with a
    /// higher number would be missing from the key.
    /// </summary>
    const int Inputs = (int)VertexInput.Placement + 4;

    static readonly Dictionary<uint, (string Name, int Slots)> Programs = [];
    /// <summary>
    /// Holds texts rather than DrawState records, because a record compares its arrays by
    /// reference: two equal states read separately would count as different.
    /// </summary>
    static readonly HashSet<string> Met = [];
    static readonly List<MetState> Found = [];
    /// <summary>
    /// Scratch space for the integer queries, which saves an array for each. Only the first entry
    /// is used, and the next query overwrites it.
    /// </summary>
    static readonly int[] Value = new int[4];
    static readonly float[] Number = new float[4];
    static readonly List<uint> Buffers = [];

    public static bool IsRecording { get; set; }

    /// <summary>Every state met while recording, in the order first met.</summary>
    public static IReadOnlyList<MetState> FirstMet => Found;

    /// <summary>
    /// Both collections are cleared together: a key left in Met would keep its state from ever
    /// being listed again. Program names stay. FirstMet hands out the live list, so a caller who
    /// still holds it sees it emptied.
    /// </summary>
    public static void Forget()
    {
        Met.Clear();
        Found.Clear();
    }

    /// <param name="slots">The texture slots that the program samples, one bit for each.</param>
    internal static void Name(uint program, string name, int slots) => Programs[program] = (name, slots);

    /// <summary>Reads the state of the draw that is being made.</summary>
    internal static void Note(DrawKind kind)
    {
        if (!IsRecording)
            return;

        var key = Read(kind).ToString();
        // Add is false for a key already held, so the timestamp is that of the first meeting.
        if (Met.Add(key))
            Found.Add(new MetState(Stopwatch.GetTimestamp(), key));
    }

    static DrawState Read(DrawKind kind)
    {
        var program = (uint)Read(GetPName.CurrentProgram);
        // A program that was never named goes by its driver number, such as "program 7", and with
        // no slot bits none of its textures are read.
        var (name, slots) = Programs.TryGetValue(program, out var known) ? known : ($"program {program}", 0);
        var depth = Gl.IsEnabled(EnableCap.DepthTest) ? (DepthFunction?)Read(GetPName.DepthFunc) : null;
        Gl.GetBoolean(GetPName.DepthWritemask, out var writesDepth);
        var blend = Gl.IsEnabled(EnableCap.Blend)
            ? ((BlendingFactor)Read(GetPName.BlendSrcRgb), (BlendingFactor)Read(GetPName.BlendDstRgb),
                (BlendingFactor)Read(GetPName.BlendSrcAlpha), (BlendingFactor)Read(GetPName.BlendDstAlpha))
            : ((BlendingFactor, BlendingFactor, BlendingFactor, BlendingFactor)?)null;
        var culled = Gl.IsEnabled(EnableCap.CullFace) ? (TriangleFace?)Read(GetPName.CullFaceMode) : null;
        (float, float)? offset = null;
        if (Gl.IsEnabled(EnableCap.PolygonOffsetFill))
        {
            Gl.GetFloat(GetPName.PolygonOffsetFactor, Number);
            // Copied out at once, since the next query writes to the same entry.
            var factor = Number[0];
            Gl.GetFloat(GetPName.PolygonOffsetUnits, Number);
            offset = (factor, Number[0]);
        }

        // OpenGL writes no depth while the depth test is off, whatever the mask says, so the mask
        // counts only together with the test.
        return new DrawState(
            name, kind, ReadTarget(), depth, depth is not null && writesDepth, blend, culled, offset,
            Gl.IsEnabled(EnableCap.ScissorTest), ReadInputs(), ReadTextures(slots));
    }

    static int Read(GetPName name)
    {
        Gl.GetInteger(name, Value);
        return Value[0];
    }

    static TargetKind ReadTarget()
    {
        if (Read(GetPName.DrawFramebufferBinding) == 0)
            return new TargetKind(true, 0, 0, 0);

        return new TargetKind(
            false, Bits(FramebufferAttachment.ColorAttachment0, FramebufferAttachmentParameterName.RedSize),
            Bits(FramebufferAttachment.DepthAttachment, FramebufferAttachmentParameterName.DepthSize),
            Read(GetPName.Samples));

        // Gives the bits of one channel: for colour that is red alone, so a target with 8 bits in
        // each of four channels counts as 8, not 32.
        static int Bits(FramebufferAttachment attachment, FramebufferAttachmentParameterName size)
        {
            Gl.GetFramebufferAttachmentParameter(
                FramebufferTarget.DrawFramebuffer, attachment, FramebufferAttachmentParameterName.ObjectType, Value);
            // A missing attachment has no size to ask for, and the query would be an OpenGL error.
            if (Value[0] == (int)GLEnum.None)
                return 0;

            Gl.GetFramebufferAttachmentParameter(FramebufferTarget.DrawFramebuffer, attachment, size, Value);
            return Value[0];
        }
    }

    static unsafe InputLayout[] ReadInputs()
    {
        List<InputLayout> inputs = [];
        Buffers.Clear();
        for (var input = 0u; input < Inputs; input++)
        {
            if (Attribute(input, VertexAttribPropertyARB.VertexAttribArrayEnabled) == 0)
                continue;

            var buffer = (uint)Attribute(input, VertexAttribPropertyARB.VertexAttribArrayBufferBinding);
            // The position in this list replaces the driver's buffer number, so meshes with the
            // same layout in different buffers share a key. Inputs from buffers 17, 17 and 42 give
            // 0, 0 and 1.
            if (!Buffers.Contains(buffer))
                Buffers.Add(buffer);
            void* pointer;
            // For an input fed from a buffer, OpenGL's "pointer" is the byte offset into that
            // buffer.
            Gl.GetVertexAttribPointer(input, VertexAttribPointerPropertyARB.Pointer, &pointer);
            inputs.Add(new InputLayout(
                (int)input, Attribute(input, VertexAttribPropertyARB.VertexAttribArraySize),
                (VertexAttribPointerType)Attribute(input, VertexAttribPropertyARB.VertexAttribArrayType),
                Attribute(input, VertexAttribPropertyARB.VertexAttribArrayNormalized) != 0,
                Attribute(input, VertexAttribPropertyARB.VertexAttribArrayStride), (int)(nint)pointer,
                Attribute(input, VertexAttribPropertyARB.VertexAttribArrayDivisor), Buffers.IndexOf(buffer)));
        }

        return [.. inputs];

        static int Attribute(uint input, VertexAttribPropertyARB property)
        {
            Gl.GetVertexAttrib(input, property, Value);
            return Value[0];
        }
    }

    static (TextureSlot, TextureKind?)[] ReadTextures(int slots)
    {
        List<(TextureSlot, TextureKind?)> textures = [];
        // The texture queries work on the active unit, so the loop has to switch units. The unit
        // found here is put back at the end, or noting a draw would disturb later texture calls.
        var active = Read(GetPName.ActiveTexture);
        foreach (var slot in Enum.GetValues<TextureSlot>())
        {
            // Bit n stands for slot n: a mask of 5 picks slots 0 and 2. The enum's fixed order
            // keeps the parts of equal states in the same order.
            if ((slots & (1 << (int)slot)) == 0)
                continue;

            Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
            if (Read(GetPName.TextureBinding2D) == 0)
            {
                textures.Add((slot, null));
                continue;
            }

            textures.Add((slot, new TextureKind(
                (InternalFormat)Level(0, GetTextureParameter.TextureInternalFormat),
                int.IsPow2(Level(0, GetTextureParameter.TextureWidth)),
                int.IsPow2(Level(0, GetTextureParameter.TextureHeight)),
                Level(1, GetTextureParameter.TextureWidth) > 0,
                Option(GLEnum.TextureMinFilter), Option(GLEnum.TextureMagFilter), Option(GLEnum.TextureWrapS),
                Option(GLEnum.TextureWrapT), Option(GLEnum.TextureCompareMode) != GLEnum.None)));
        }

        Gl.ActiveTexture((TextureUnit)active);
        return [.. textures];

        // A level that does not exist reports a width of 0, which is how the caller learns whether
        // there are smaller copies.
        static int Level(int level, GetTextureParameter parameter)
        {
            Gl.GetTexLevelParameter(TextureTarget.Texture2D, level, parameter, Value);
            return Value[0];
        }

        static GLEnum Option(GLEnum option)
        {
            Gl.GetTexParameter(GLEnum.Texture2D, option, Value);
            return (GLEnum)Value[0];
        }
    }
}
