namespace LoneIsle.Game;

/// <summary>One key of the settings store, with the value it has until it is written.</summary>
public readonly record struct IntSetting(string Key, int Default = 0)
{
    public int Get() => SettingsStore.GetInt(Key, Default);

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
public readonly record struct FloatSetting(string Key, float Default = 0)
{
    public float Get() => SettingsStore.GetFloat(Key, Default);

    public void Set(float value) => SettingsStore.Set(Key, value);

    public void Add(float amount) => Set(Get() + amount);
}

/// <inheritdoc cref="IntSetting"/>
public readonly record struct TextSetting(string Key, string Default = "")
{
    public string Get() => SettingsStore.GetString(Key, Default);

    public void Set(string value) => SettingsStore.Set(Key, value);
}
