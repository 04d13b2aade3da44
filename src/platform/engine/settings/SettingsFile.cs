using System.Text.Json;
using System.Text.Json.Serialization;

namespace LoneIsle.Engine;

/// <summary>
/// The settings on disk: one file that is replaced whole, and a spare copy of the last good one. A file counts as
/// damaged when it cannot be parsed, holds a number that is not finite, names a key twice, or holds a value that is
/// no plain number of the kind its key must hold.
/// </summary>
sealed partial class SettingsFile(string folder, Func<string, SettingKind?> kindOf)
{
    // The numbers that the system gives a full disk and a read-only one: Linux and macOS errno, Windows HRESULT.
    static readonly int[] FullDisk = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    static readonly int[] ReadOnlyDisk = [30, unchecked((int)0x80070013)];

    readonly string path = Path.Combine(folder, "settings.json");

    // Set when a file is there but could not be opened: it may be sound, so it must not be written over.
    bool isOutOfReach;

    // Writes are tried again every few seconds; only a change of trouble is worth a line in the log.
    SavingTrouble lastTrouble;

    string SparePath => path + ".spare";

    public Dictionary<string, object> Read() => TryRead(path) ?? TryRead(SparePath) ?? [];

    /// <returns>What stopped the write, or <see cref="SavingTrouble.None"/> when it is done.</returns>
    public SavingTrouble TryWrite(Dictionary<string, object> values)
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
            return lastTrouble = SavingTrouble.None;
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            var kind = KindOf(trouble);
            if (kind != lastTrouble)
                Log.Warning($"Progress could not be saved to {path} ({kind}): {trouble.Message}");
            return lastTrouble = kind;
        }
    }

    static bool IsDiskTrouble(Exception trouble) => trouble is IOException or UnauthorizedAccessException;

    static SavingTrouble KindOf(Exception trouble) => trouble switch
    {
        UnauthorizedAccessException => SavingTrouble.ReadOnly,
        _ when FullDisk.Contains(trouble.HResult) => SavingTrouble.DiskFull,
        _ when ReadOnlyDisk.Contains(trouble.HResult) => SavingTrouble.ReadOnly,
        _ => SavingTrouble.Unwritable,
    };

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

    Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            if (JsonSerializer.Deserialize(bytes, Format.Default.Contents) is not { } contents)
                return null;

            var values = new Dictionary<string, object>();
            foreach (var (key, value) in contents.Ints)
                values[key] = value;
            foreach (var (key, value) in contents.Floats)
            {
                if (!float.IsFinite(value) || !values.TryAdd(key, value))
                    return null;
            }

            foreach (var (key, value) in contents.Strings)
            {
                if (!values.TryAdd(key, value ?? throw new JsonException()))
                    return null;
            }

            return AsKinds(values);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <returns>The values, each converted to the kind of its key, or null when one cannot be.</returns>
    Dictionary<string, object>? AsKinds(Dictionary<string, object> stored)
    {
        var values = new Dictionary<string, object>(stored.Count);
        foreach (var (key, value) in stored)
        {
            var kind = kindOf(key);
            var converted = kind is null ? value : StoredValue.As(kind.Value, value);
            if (converted is null)
                return null;
            if (converted.GetType() != value.GetType())
                Log.Warning($"{key} was stored as {value.GetType().Name} and is read as {kind}.");
            values[key] = converted;
        }

        return values;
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

    // Numbers that are not finite are not accepted: nothing the game stores may be one.
    [JsonSerializable(typeof(Contents))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true)]
    sealed partial class Format : JsonSerializerContext;
}
