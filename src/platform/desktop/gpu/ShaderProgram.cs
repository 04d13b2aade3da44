/*
 * Builds one GPU program from a shader file and a set of switches, and sets its uniforms. The
 * constructor does all the building: it assembles the source, compiles and links both stages, ties
 * each sampler to its texture slot and registers the program with DrawStates. A failed compile or
 * link throws with the driver's log. Afterwards Use has to come before the Set overloads, because
 * a uniform goes to whichever program is current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>The switches that a shader file is compiled with; each is defined there in capitals.</summary>
[Flags]
enum Features
{
    None = 0,
    Skinned = 1,
    Instanced = 2,
    Textured = 4,
    Shadowed = 8,
    Mottled = 16,
    Pulsing = 32,
    Fogged = 64,
    Smoothed = 128,
    Fine = 256,
    Faded = 512,
}

/// <summary>One file of <c>shaders/</c>, which holds both stages, compiled behind <c>Common.glsl</c>.</summary>
sealed class ShaderProgram
{
    readonly uint handle = Gl.CreateProgram();
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string file, Features features)
    {
        // None passes HasFlag for any value, so NONE is defined in each program; Skinned | Fogged
        // adds SKINNED and FOGGED.
        var switches = Enum.GetValues<Features>()
            .Where(feature => features.HasFlag(feature))
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        var source = $"{string.Concat(switches)}#define MOST_BONES {MeshView.MostBones}\n{Read("Common")}{Read(file)}";
        // GLSL wants #version ahead of the switches. Both stages share one source, and only this
        // one defines VERTEX.
        Attach(ShaderType.VertexShader, $"#version 330 core\n#define VERTEX\n{source}", file);
        Attach(ShaderType.FragmentShader, $"#version 330 core\n{source}", file);
        Gl.LinkProgram(handle);
        if (Gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{file} ({features}) does not link: {Gl.GetProgramInfoLog(handle)}");

        Use();
        var sampled = 0;
        foreach (var slot in Enum.GetValues<TextureSlot>())
        {
            // TextureSlot.Main gives mainMap. A sampler that the program lacks has location -1,
            // which Uniform1 ignores and which leaves its bit in sampled at 0.
            var location = Locate($"{char.ToLowerInvariant($"{slot}"[0])}{$"{slot}"[1..]}Map");
            Gl.Uniform1(location, (int)slot);
            sampled |= location >= 0 ? 1 << (int)slot : 0;
        }

        DrawStates.Name(handle, $"{file} {features}", sampled);
    }

    public void Use() => Gl.UseProgram(handle);

    public void Set(string name, float value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, ReadOnlySpan<Vector4> values) =>
        Gl.Uniform4(Locate(name), MemoryMarshal.Cast<Vector4, float>(values));

    public void Set(string name, in Matrix4x4 value) =>
        Gl.UniformMatrix4(Locate(name), false, MemoryMarshal.CreateReadOnlySpan(in value.M11, 16));

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    int Locate(string name)
    {
        // A missing name is cached as -1 too, so the driver is asked just once for each name.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = Gl.GetUniformLocation(handle, name);
        return location;
    }

    void Attach(ShaderType stage, string source, string file)
    {
        var shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, source);
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {Gl.GetShaderInfoLog(shader)}");

        Gl.AttachShader(handle, shader);
        // Deletion only marks the shader; it lives on while it is attached to the program.
        Gl.DeleteShader(shader);
    }
}
