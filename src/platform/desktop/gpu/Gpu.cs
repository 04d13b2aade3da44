using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>The window's OpenGL context. Main thread only.</summary>
static unsafe class Gpu
{
    static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static GL Gl { get; private set; } = null!;

    public static string DriverName => Gl.GetStringS(StringName.Renderer);

    public static bool DrawsInSoftware =>
        SoftwareDrivers.Any(name => DriverName.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Finds the functions of the context that is current.</summary>
    public static void Connect()
    {
        var (path, finderName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(path);
        var finder = finderName is null
            ? null
            : Marshal.GetDelegateForFunctionPointer<FindFunction>(NativeLibrary.GetExport(library, finderName));
        Gl = GL.GetApi(name =>
            NativeLibrary.TryGetExport(library, name, out var found) ? found : finder?.Invoke(name) ?? 0);

        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.DepthFunc(DepthFunction.Lequal);
    }

    public static void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>Only opaque surfaces write their depth.</summary>
    public static void SetBlending(Blending blending)
    {
        Switch(EnableCap.Blend, blending != Blending.Opaque);
        Gl.DepthMask(blending == Blending.Opaque);
        var behind = blending == Blending.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        Gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, behind, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public static void BindTexture(TextureSlot slot, uint texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    /// <summary>Makes an empty texture and leaves it bound to the main slot.</summary>
    public static uint CreateTexture(int width, int height, InternalFormat format, GLEnum wrap = GLEnum.ClampToEdge)
    {
        var texture = Gl.GenTexture();
        var isDepth = format != InternalFormat.Rgba8;
        BindTexture(TextureSlot.Main, texture);
        Gl.TexImage2D(
            TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0,
            isDepth ? PixelFormat.DepthComponent : PixelFormat.Rgba,
            isDepth ? PixelType.UnsignedInt : PixelType.UnsignedByte, null);
        SetTextureOption(GLEnum.TextureMinFilter, GLEnum.Linear);
        SetTextureOption(GLEnum.TextureWrapS, wrap);
        SetTextureOption(GLEnum.TextureWrapT, wrap);
        return texture;
    }

    public static void SetTextureOption(GLEnum option, GLEnum value) =>
        Gl.TexParameter(GLEnum.Texture2D, option, (int)value);

    /// <summary>Feeds an input of the vertex shader from the bound buffer; bytes are read as 0 to 1.</summary>
    public static void SetInput(VertexInput input, int count, VertexAttribPointerType type, int stride, int offset)
    {
        var isByte = type == VertexAttribPointerType.UnsignedByte;
        Gl.EnableVertexAttribArray((uint)input);
        Gl.VertexAttribPointer((uint)input, count, type, isByte, (uint)stride, (void*)offset);
    }

    delegate nint FindFunction([MarshalAs(UnmanagedType.LPStr)] string name);
}

/// <summary>Each is read in the shaders by a sampler of its name, such as <c>mainMap</c>.</summary>
enum TextureSlot { Main, Pattern, Depth, StaticShadow, MovingShadow }

/// <summary>The locations of the vertex shaders' inputs. A placement takes four.</summary>
enum VertexInput { Position, Normal, Colour, Uv, Bone, Placement }
