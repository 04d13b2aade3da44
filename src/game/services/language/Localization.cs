namespace LoneIsle.Game;

/// <summary>Makes the text beside it show the words of a key in the player's language.</summary>
public sealed class Localization : Component
{
    const string LoadingKey = "Loading";

    string? languageType;

    /// <summary>Shown when the component starts, and after that only by <see cref="SetText()"/>.</summary>
    public string Key { get; set; } = "";

    string Language => languageType ??= Settings.LanguageType.Get();

    UiText Text => field ??= Owner.Get<UiText>();

    /// <summary>The words of a key, for code that has no text element at hand.</summary>
    public static string Lookup(string key) =>
        GameLanguageController._Instance.TextOf(key, Settings.LanguageType.Get());

    public string GetText(string key) => GameLanguageController._Instance.TextOf(key, Language);

    public void SetText()
    {
        if (Key.Length > 0)
            Text.Text = Key == LoadingKey ? GetText(Key) + "..." : GetText(Key);
    }

    public void SetText(string key) => Text.Text = GetText(key);

    protected override void OnStart()
    {
        Text.Font = GameLanguageController._Instance.FontOf(Language);
        SetText();
    }
}
