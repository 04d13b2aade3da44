namespace LoneIsle.Engine;

/// <summary>
/// Named ints, floats and strings that outlive the run. Reading a key under another type than it holds gives the
/// fallback; <see cref="RunOptions.SettingKinds"/> makes the file's values the right types to begin with.
/// </summary>
public static class SettingsStore
{
    const double RetrySeconds = 5;

    static Dictionary<string, object> values = [];
    static readonly HashSet<string> Reported = [];
    static SettingsFile? file;
    static bool hasChanged;
    static double nextSaveAt;

    /// <summary>Why the last save failed; <see cref="SavingTrouble.None"/> once one has worked again.</summary>
    public static SavingTrouble Trouble { get; private set; }

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback) => Get(key, fallback);

    public static float GetFloat(string key, float fallback) => Get(key, fallback);

    public static string GetString(string key, string fallback) => Get(key, fallback);

    public static void Set(string key, int value) => Put(key, value);

    /// <summary>A number that is not finite is refused, and the key keeps its value.</summary>
    public static void Set(string key, float value)
    {
        if (float.IsFinite(value))
            Put(key, value);
        else
            Log.Error($"{key} was to be set to {value}, which is not a number that can be kept.");
    }

    public static void Set(string key, string value) => Put(key, value);

    /// <summary>Whether a stored value of this key that the game cannot use is yet to be reported in this run.</summary>
    public static bool IsFirstReport(string key) => Reported.Add(key);

    /// <param name="kindOf">The kind of each key that the caller knows; left out, values are taken as stored.</param>
    internal static void Open(string? folder, Func<string, SettingKind?>? kindOf = null)
    {
        file = folder is null ? null : new SettingsFile(folder, kindOf ?? (_ => null));
        values = file?.Read() ?? [];
        Reported.Clear();
        Trouble = SavingTrouble.None;

        // The first frame saves, so that a folder that cannot be written to is reported before anything is bought.
        hasChanged = file is not null;
        nextSaveAt = 0;
    }

    /// <summary>
    /// Writes all of a frame's changes together. After a failure it keeps them and tries again later.
    /// </summary>
    internal static void SaveIfChanged()
    {
        if (!hasChanged || file is null || Clock.UnscaledTime < nextSaveAt)
            return;

        var trouble = file.TryWrite(values);
        if (trouble == SavingTrouble.None && Trouble != SavingTrouble.None)
            Log.Warning("Progress is saved again.");
        Trouble = trouble;
        hasChanged = trouble != SavingTrouble.None;
        nextSaveAt = hasChanged ? Clock.UnscaledTime + RetrySeconds : 0;
    }

    static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    static void Put(string key, object value)
    {
        hasChanged |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
