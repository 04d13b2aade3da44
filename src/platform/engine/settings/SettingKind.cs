namespace LoneIsle.Engine;

/// <summary>The type of value that a settings key holds.</summary>
public enum SettingKind
{
    Int,
    Float,
    Text,
}

/// <summary>Why the settings store cannot save, as the player should hear it.</summary>
public enum SavingTrouble
{
    None,
    ReadOnly,
    DiskFull,
    Unwritable,
}
