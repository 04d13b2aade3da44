using System.Globalization;
using System.Text.Json;

namespace LoneIsle.Game;

/// <summary>Chooses the language on the first run, and holds the five tables of texts.</summary>
public sealed class GameLanguageController : Component
{
    public const string addressLanguageEN = "data/LanguageEN";
    public const string addressLanguageCH = "data/LanguageCH";
    public const string addressLanguageJP = "data/LanguageJP";
    public const string addressLanguageRussian = "data/LanguagRussian";
    public const string addressLanguageViet = "data/LanguagViet";

    public const string English = "English";
    public const string Chinese = "Chinese";
    public const string Japanese = "Japanese";
    public const string Russian = "Russian";
    public const string Vietnamese = "Vietnamese";

    public static readonly string[] Languages = [English, Chinese, Japanese, Russian, Vietnamese];

    /// <summary>
    /// How each language groups the thousands of a number, as its table writes them too. Russian groups with a
    /// space that never breaks, so that no number splits across two lines.
    /// </summary>
    static readonly Dictionary<string, NumberFormatInfo> Numbers = new()
    {
        [English] = Grouping(","),
        [Chinese] = Grouping(","),
        [Japanese] = Grouping(","),
        [Russian] = Grouping("\u00a0"),
        [Vietnamese] = Grouping("."),
    };

    /// <summary>The font of every language but Chinese, and then that of Chinese.</summary>
    public required UiFont[] _font;

    public readonly Dictionary<string, string> LanguageEN = [];
    public readonly Dictionary<string, string> LanguageCH = [];
    public readonly Dictionary<string, string> LanguageJP = [];
    public readonly Dictionary<string, string> LanguageRussian = [];
    public readonly Dictionary<string, string> LanguageViet = [];

    public static GameLanguageController _Instance { get; private set; } = null!;

    public Dictionary<string, string> TableOf(string language) => language switch
    {
        Chinese => LanguageCH,
        Japanese => LanguageJP,
        Russian => LanguageRussian,
        Vietnamese => LanguageViet,
        _ => LanguageEN,
    };

    public UiFont FontOf(string language) => _font[language == Chinese ? 1 : 0];

    /// <summary>The way numbers are written in a language; any other value writes them as English does.</summary>
    public static NumberFormatInfo NumbersOf(string language) => Numbers.GetValueOrDefault(language, Numbers[English]);

    /// <summary>A key that the language lacks gives the English text, and failing that the key itself.</summary>
    public string TextOf(string key, string language) =>
        key.Length == 0 ? "" : TableOf(language).GetValueOrDefault(key) ?? LanguageEN.GetValueOrDefault(key, key);

    protected override void OnWake()
    {
        _Instance = this;
        if (!SettingsStore.Has(Settings.LanguageType.Key))
            Settings.LanguageType.Set(SystemLanguage());

        Load(addressLanguageEN, LanguageEN);
        Load(addressLanguageCH, LanguageCH);
        Load(addressLanguageJP, LanguageJP);
        Load(addressLanguageRussian, LanguageRussian);
        Load(addressLanguageViet, LanguageViet);
    }

    static string SystemLanguage() => GameLoop.Options.SystemCulture.TwoLetterISOLanguageName switch
    {
        "zh" => Chinese,
        "ja" => Japanese,
        "ru" => Russian,
        "vi" => Vietnamese,
        _ => English,
    };

    static NumberFormatInfo Grouping(string separator)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = separator;
        return NumberFormatInfo.ReadOnly(format);
    }

    static void Load(string path, Dictionary<string, string> table)
    {
        var text = Assets.FindText(path) ?? throw new FileNotFoundException($"The language table {path} is missing.");
        using var document = JsonDocument.Parse(text.Replace("\n", ""));
        foreach (var member in document.RootElement.EnumerateObject())
            table[member.Name] = member.Value.ToString();
    }
}
