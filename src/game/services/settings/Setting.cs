namespace LoneIsle.Game;

/// <summary>
/// One key of the settings store, with the value it has until it is written. A stored value outside the key's range
/// reads as the default, with a warning once a run.
/// </summary>
public readonly record struct IntSetting(
    string Key, int Default = 0, int Lowest = int.MinValue, int Highest = int.MaxValue)
{
    public int Get() => StoredRange.Within(Key, SettingsStore.GetInt(Key, Default), Lowest, Highest, Default);

    public void Set(int value) => SettingsStore.Set(Key, value);

    public void Add(int amount) => Set(Get() + amount);
}

/// <summary>An int key that holds 1 for yes and 0 for no.</summary>
public readonly record struct FlagSetting(string Key)
{
    public bool Get() => SettingsStore.GetInt(Key, 0) == 1;

    public void Set(bool value) => SettingsStore.Set(Key, value ? 1 : 0);
}

/// <inheritdoc cref="IntSetting"/>
public readonly record struct FloatSetting(
    string Key, float Default = 0, float Lowest = float.MinValue, float Highest = float.MaxValue)
{
    public float Get() => StoredRange.Within(Key, SettingsStore.GetFloat(Key, Default), Lowest, Highest, Default);

    public void Set(float value) => SettingsStore.Set(Key, value);

    public void Add(float amount) => Set(Get() + amount);

    /// <summary>Whether the balance pays that price. A balance that is not a finite number pays nothing.</summary>
    public bool Covers(float price) => Get() is var balance && float.IsFinite(balance) && balance >= price;

    /// <summary>Whether the balance is more than that price, and a finite number.</summary>
    public bool Exceeds(float price) => Get() is var balance && float.IsFinite(balance) && balance > price;
}

/// <summary>A string key; with <paramref name="Choices"/>, any other stored text reads as the default.</summary>
public readonly record struct TextSetting(string Key, string Default = "", string[]? Choices = null)
{
    public string Get()
    {
        var value = SettingsStore.GetString(Key, Default);
        if (Choices is null || Array.IndexOf(Choices, value) >= 0)
            return value;

        if (SettingsStore.IsFirstReport(Key))
            Log.Warning($"The stored {Key} \"{value}\" is none of {string.Join(", ", Choices)}, so {Default} is used.");
        return Default;
    }

    public void Set(string value) => SettingsStore.Set(Key, value);
}

/// <summary>Holds a stored number to the range of its key.</summary>
static class StoredRange
{
    public static T Within<T>(string key, T value, T lowest, T highest, T fallback) where T : INumber<T>
    {
        if (value >= lowest && value <= highest)
            return value;

        if (SettingsStore.IsFirstReport(key))
            Log.Warning($"The stored {key} of {value} is not from {lowest} to {highest}, so {fallback} is used.");
        return fallback;
    }
}
