namespace LoneIsle.Game;

public enum NameLanguage
{
    China,
    English,
    Korea,
    Japan,
}

/// <summary>Hands out display names for bots and new players, from a small batch that is drawn anew when low.</summary>
public sealed class NameLibrarySystem : Component
{
    const int BatchSize = 50;
    const int RefillAt = 5;
    const int SuffixLimit = 50;

    // Both by NameLanguage.
    readonly List<string>[] batches = [[], [], [], []];
    string[][] libraries = [];

    // One name a line.
    public required string chinaNameLibrary;
    public required string englishNameLibrary;
    public required string koreaNameLibrary;
    public required string jaPanNameLibrary;

    public int nameActiveCount = BatchSize;
    public int nameLibraryMaxCount = 3000;

    public static NameLibrarySystem Instance { get; private set; } = null!;

    /// <summary>A name in the script of the game's language. It is never the player's own.</summary>
    public string GetNameBySystemLanguage()
    {
        var language = Settings.LanguageType.Get() switch
        {
            "Chinese" => NameLanguage.China,
            "Japanese" => NameLanguage.Japan,
            _ => NameLanguage.English,
        };
        var name = Draw(language);
        return name == Settings.PlayerName.Get() ? $"{name}{Dice.Roll(0, SuffixLimit)}" : name;
    }

    /// <summary>A name from one library that is not taken; the empty name when none can be found.</summary>
    public string GetName(NameLanguage language, Func<string, bool> isTaken)
    {
        for (var tries = 0; Enum.IsDefined(language) && tries < nameLibraryMaxCount; tries++)
        {
            var name = Draw(language);
            if (!isTaken(name))
                return name;
        }

        return "";
    }

    /// <summary>Each draw takes the same line from all four libraries; a short one serves its last line.</summary>
    public void InitActiveNameList()
    {
        for (var drawn = 0; drawn < nameActiveCount; drawn++)
        {
            var line = Dice.Roll(0, nameLibraryMaxCount);
            foreach (var (library, batch) in libraries.Zip(batches))
                batch.Add(library[Math.Min(line, library.Length - 1)]);
        }
    }

    public void Release()
    {
        foreach (var batch in batches)
            batch.Clear();
    }

    protected override void OnWake()
    {
        Instance = this;
        string[] texts = [chinaNameLibrary, englishNameLibrary, koreaNameLibrary, jaPanNameLibrary];
        libraries = Array.ConvertAll(texts, text => text.Split('\n'));
        InitActiveNameList();
    }

    string Draw(NameLanguage language)
    {
        if (nameActiveCount <= RefillAt)
        {
            nameActiveCount = BatchSize;
            Release();
            InitActiveNameList();
        }

        var batch = batches[(int)language];
        var index = Dice.Roll(0, nameActiveCount--);
        var name = batch[index];
        batch.RemoveAt(index);
        return name;
    }
}
