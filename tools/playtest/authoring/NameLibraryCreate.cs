using LoneIsle.Game;

namespace LoneIsle.Playtest;

/// <summary>Turns a raw list of names into one of the game's name libraries.</summary>
public static class NameLibraryCreate
{
    /// <summary>Writes the library, over any that is there, and returns its path and its number of names.</summary>
    public static (string Path, int Names) Write(NameLanguage language, string source, string folder)
    {
        var names = Extract(language, source);
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{language}NameLibrary.txt");

        // The game takes every line for a name, so the last one ends without a line break.
        File.WriteAllText(path, string.Join('\n', names));
        return (path, names.Length);
    }

    /// <summary>The name on that line of a library, or on the nearest line that there is.</summary>
    public static string GetNameByIndex(int index, string text)
    {
        var lines = text.Split('\n');
        var name = lines[Math.Clamp(index, 0, lines.Length - 1)];
        Log.Debug(name);
        return name;
    }

    /// <summary>
    /// Chinese sources read "1)name,2)name"; the others hold "name (note)" on each line. Blank lines and pieces, such
    /// as the one after a closing line break or comma, hold no name.
    /// </summary>
    static string[] Extract(NameLanguage language, string source)
    {
        var lines = source.ReplaceLineEndings("\n");
        var names = language == NameLanguage.China
            ? Array.ConvertAll(lines.Split(','), piece => piece[(piece.IndexOf(')') + 1)..].Trim('\n'))
            : Array.ConvertAll(lines.Split('\n'), line => line.Split('(')[0]);
        return Array.FindAll(names, name => !string.IsNullOrWhiteSpace(name));
    }
}
