namespace LoneIsle.Game;

/// <summary>Tells the player that progress is not being saved, and why, for as long as that lasts.</summary>
public sealed class SavingNotice : Component
{
    SavingTrouble shown;

    /// <summary>What is shown while saving fails; hidden otherwise.</summary>
    public required SceneObject line { get; init; }

    public required Localization words { get; init; }

    public static string KeyOf(SavingTrouble trouble) => trouble switch
    {
        SavingTrouble.ReadOnly => "SavingReadOnly",
        SavingTrouble.DiskFull => "SavingDiskFull",
        _ => "SavingUnwritable",
    };

    protected override void OnWake() => line.Shown = false;

    protected override void OnFrame()
    {
        var trouble = SettingsStore.Trouble;
        if (trouble == shown)
            return;

        shown = trouble;
        line.Shown = trouble != SavingTrouble.None;
        if (line.Shown)
            words.SetText(KeyOf(trouble));
    }
}
