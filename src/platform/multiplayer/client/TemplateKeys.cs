namespace LoneIsle.Multiplayer;

/// <summary>A template's path travels as a hash of four bytes, since a match opens with a thousand creations.</summary>
public sealed class TemplateKeys
{
    readonly Dictionary<int, string> paths = Assets.Templates.Keys.ToDictionary(Of);

    /// <summary>FNV-1a, which unlike the framework's hash is the same in every process.</summary>
    public static int Of(string path) => (int)path.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    public string? PathOf(int key) => paths.GetValueOrDefault(key);
}
