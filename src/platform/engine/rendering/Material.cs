namespace LoneIsle.Engine;

/// <summary>A shader and what it is fed. Changing a material changes everything that shares it.</summary>
public sealed class Material(Shader shader)
{
    public const string MainTextureName = "_MainTex";

    /// <summary>Lit vertex colours: what most things are made of. Copy it before changing it.</summary>
    public static readonly Material Plain = new(Shader.Lit);

    Dictionary<string, Texture?> textures = [];
    Dictionary<string, Vector4> vectors = [];

    public Shader Shader { get; set; } = shader;

    public Colour Tint { get; set; } = Colour.White;

    public Texture? MainTexture
    {
        get => FindTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn as if a little nearer the camera: for marks and roads that lie flat on something.</summary>
    public bool IsDecal { get; set; }

    public bool IsTransparent => Shader.Blending != Blending.Opaque;

    public Texture? FindTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;

    public Vector4? FindVector(string name) => vectors.TryGetValue(name, out var vector) ? vector : null;

    public void SetVector(string name, Vector4 vector) => vectors[name] = vector;

    public float? FindNumber(string name) => FindVector(name)?.X;

    public void SetNumber(string name, float number) => SetVector(name, new Vector4(number));

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.textures = new(textures);
        copy.vectors = new(vectors);
        return copy;
    }
}
