namespace LoneIsle.Engine;

/// <summary>Named ints, floats and strings that outlive the run. A value of another type reads as absent.</summary>
public static class SettingsStore
{
    const double RetrySeconds = 5;

    static Dictionary<string, object> values = [];
    static SettingsFile? file;
    static bool hasChanged;
    static double nextSaveAt;

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback) => Get(key, fallback);

    public static float GetFloat(string key, float fallback) => Get(key, fallback);

    public static string GetString(string key, string fallback) => Get(key, fallback);

    public static void Set(string key, int value) => Put(key, value);

    public static void Set(string key, float value) => Put(key, value);

    public static void Set(string key, string value) => Put(key, value);

    internal static void Open(string? folder)
    {
        file = folder is null ? null : new SettingsFile(folder);
        values = file?.Read() ?? [];
        hasChanged = false;
        nextSaveAt = 0;
    }

    /// <summary>
    /// Writes all of a frame's changes together. After a failure it keeps them and tries again later.
    /// </summary>
    internal static void SaveIfChanged()
    {
        if (!hasChanged || file is null || Clock.UnscaledTime < nextSaveAt)
            return;

        hasChanged = !file.TryWrite(values);
        nextSaveAt = hasChanged ? Clock.UnscaledTime + RetrySeconds : 0;
    }

    static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    static void Put(string key, object value)
    {
        hasChanged |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
