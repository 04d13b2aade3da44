namespace LoneIsle.Desktop;

/// <summary>What the last frame sent to the driver: scene, shadows and interface together.</summary>
public static class DrawCounts
{
    public static int Calls { get; private set; }

    public static long Triangles { get; private set; }

    /// <summary>Those of the triangles that went into shadow maps.</summary>
    public static long ShadowTriangles { get; internal set; }

    /// <summary>Those of the shadow triangles that went into the scenery's kept map.</summary>
    public static long SceneryShadowTriangles { get; internal set; }

    /// <summary>The meshes, textures and targets that were handed to the driver for the first time.</summary>
    public static int Uploads { get; internal set; }

    /// <summary>The programs compiled for the driver, each with its switches, on the first frame that used it.</summary>
    public static List<string> ProgramsCompiled { get; } = [];

    /// <summary>The programs compiled ahead of any frame that draws with them.</summary>
    public static int ProgramsPrepared { get; internal set; }

    /// <summary>The pixels of the picture that the image effect was worked out on.</summary>
    public static long EffectPixels { get; internal set; }

    internal static void Add(long triangles) => (Calls, Triangles) = (Calls + 1, Triangles + triangles);

    internal static void Reset()
    {
        (Calls, Triangles, ShadowTriangles, SceneryShadowTriangles, Uploads, EffectPixels) = (0, 0, 0, 0, 0, 0);
        ProgramsPrepared = 0;
        ProgramsCompiled.Clear();
    }
}
