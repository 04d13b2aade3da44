namespace LoneIsle.Content;

/// <summary>
/// The five tables beside this file. Each has one key a line, sorted, and ends in the key "~" so that every real
/// line can end in a comma.
/// </summary>
public static class LanguageTables
{
    static readonly UiFont ChineseFont = new("zh-Hans");

    static readonly (string Path, string File)[] Tables =
    [
        (GameLanguageController.addressLanguageEN, "english.json"),
        (GameLanguageController.addressLanguageCH, "chinese.json"),
        (GameLanguageController.addressLanguageJP, "japanese.json"),
        (GameLanguageController.addressLanguageRussian, "russian.json"),
        (GameLanguageController.addressLanguageViet, "vietnamese.json"),
    ];

    /// <summary>The language service, which stays for the whole run.</summary>
    public static Template Service { get; } = new("Language", service =>
    {
        service.OutlivesScene = true;
        service.Add(new GameLanguageController { _font = [UiFont.Default, ChineseFont] });
    });

    public static void Register()
    {
        foreach (var (path, file) in Tables)
            Assets.AddText(path, () => Read(file));
    }

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(LanguageTables).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
