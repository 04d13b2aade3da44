namespace LoneIsle.Engine;

/// <summary>How a surface is laid over what lies behind it.</summary>
public enum Blending { Opaque, Alpha, Additive }

/// <summary>A way of shading a surface. The renderer holds the program that goes with each.</summary>
public sealed class Shader
{
    static readonly Dictionary<string, Shader> ByName = [];

    /// <summary>Vertex colour, tint and texture under sun, sky, shadows and fog.</summary>
    public static readonly Shader Lit = new("Lit");

    /// <summary>As <see cref="Lit"/>, with a fine mottling that breaks up large faces.</summary>
    public static readonly Shader Terrain = new("Terrain");

    /// <summary>Two-sided and swaying. All the views of one mesh are drawn in a single call.</summary>
    public static readonly Shader Grass = new("Grass") { TwoSided = true };

    /// <summary>Softly lit and never shadowed.</summary>
    public static readonly Shader Cloud = new("Cloud");

    /// <summary>Ripples, sky and glints over the vertex colour. A vertex alpha below 1 is surf.</summary>
    public static readonly Shader Water = new("Water");

    /// <summary>The colours as they are, without light or fog.</summary>
    public static readonly Shader Unlit = new("Unlit") { TwoSided = true };

    /// <summary>See-through and unlit; it fades out in the fog.</summary>
    public static readonly Shader Transparent = new("Transparent") { Blending = Blending.Alpha, TwoSided = true };

    /// <summary>Adds its light to the picture.</summary>
    public static readonly Shader Glow = new("Glow") { Blending = Blending.Additive, TwoSided = true };

    /// <summary>Lit from the texture "_Diffuse", with a pulsing outline of "_Outline_Width".</summary>
    public static readonly Shader Outline = new("Objectify/Outline_Fresnel_Pulse_Cheap");

    /// <summary>Writes the normal as seen from the camera; the target keeps the depth.</summary>
    public static readonly Shader DepthNormals = new("Hidden/Camera-DepthNormalTexture");

    /// <summary>An image effect: shows the shapes in "_DepthMap" wherever the picture hides them.</summary>
    public static readonly Shader Occlusion = new("Qorv/ImageEffect/Occlusion") { Blending = Blending.Alpha };

    Shader(string name)
    {
        Name = name;
        ByName[name] = this;
    }

    public string Name { get; }

    public Blending Blending { get; private init; }

    public bool TwoSided { get; private init; }

    public bool CastsShadows => this == Lit || this == Terrain || this == Outline;

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);
}
