using System.Text.Json;
using System.Text.Json.Serialization;

namespace LoneIsle.Engine;

/// <summary>The settings on disk: one file that is replaced whole, and a spare copy of the last good one.</summary>
sealed partial class SettingsFile(string folder)
{
    readonly string path = Path.Combine(folder, "settings.json");

    // Set when a file is there but could not be opened: it may be sound, so it must not be written over.
    bool isOutOfReach;

    string SparePath => path + ".spare";

    public Dictionary<string, object> Read() => TryRead(path) ?? TryRead(SparePath) ?? [];

    public bool TryWrite(Dictionary<string, object> values)
    {
        var contents = new Contents(Only<int>(values), Only<float>(values), Only<string>(values));
        var bytes = JsonSerializer.SerializeToUtf8Bytes(contents, Format.Default.Contents);
        try
        {
            Directory.CreateDirectory(folder);
            if (isOutOfReach)
                KeepAside(path);
            isOutOfReach = false;
            Replace(path, bytes);
            Replace(SparePath, bytes);
            return true;
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            Log.Warning($"Progress could not be saved to {path}: {trouble.Message}");
            return false;
        }
    }

    static bool IsDiskTrouble(Exception trouble) => trouble is IOException or UnauthorizedAccessException;

    static SortedDictionary<string, T> Only<T>(Dictionary<string, object> values) => new(
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value),
        StringComparer.Ordinal);

    static void Replace(string target, byte[] bytes)
    {
        var draft = target + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, target, overwrite: true);
    }

    static void KeepAside(string source)
    {
        if (File.Exists(source))
            File.Move(source, $"{source}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}", overwrite: true);
    }

    static Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            if (JsonSerializer.Deserialize(bytes, Format.Default.Contents) is not { } contents)
                return null;

            var values = contents.Ints.ToDictionary(pair => pair.Key, object (pair) => pair.Value);
            foreach (var (key, value) in contents.Floats)
                values[key] = value;
            foreach (var (key, value) in contents.Strings)
                values[key] = value ?? throw new JsonException();
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    Dictionary<string, object>? TryRead(string source)
    {
        try
        {
            if (!File.Exists(source))
                return null;
            if (Parse(File.ReadAllBytes(source)) is { } values)
                return values;

            Log.Warning($"{source} is damaged and has been kept aside.");
            KeepAside(source);
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            Log.Warning($"{source} could not be read: {trouble.Message}");
            isOutOfReach |= source == path;
        }

        return null;
    }

    sealed record Contents(
        SortedDictionary<string, int> Ints,
        SortedDictionary<string, float> Floats,
        SortedDictionary<string, string> Strings);

    [JsonSerializable(typeof(Contents))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true)]
    sealed partial class Format : JsonSerializerContext;
}
