namespace LoneIsle.Engine;

/// <summary>The templates and texts that are asked for by path.</summary>
public static class Assets
{
    static readonly Dictionary<string, Template> TemplatesByPath = [];
    static readonly Dictionary<string, Func<string>> TextsByPath = [];

    public static IReadOnlyDictionary<string, Template> Templates => TemplatesByPath;

    /// <summary>Files each template under <paramref name="folder"/> followed by its name.</summary>
    public static void Add(string folder, params IEnumerable<Template> templates)
    {
        foreach (var template in templates)
            TemplatesByPath[folder + template.Name] = template;
    }

    public static void AddText(string path, Func<string> read) => TextsByPath[path] = read;

    public static Template? FindTemplate(string path) => TemplatesByPath.GetValueOrDefault(path);

    public static string? FindText(string path) => TextsByPath.GetValueOrDefault(path)?.Invoke();

    /// <summary>Lets go of what nothing refers to any more, in the background so that no frame waits.</summary>
    public static void ReleaseUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    internal static void Reset()
    {
        TemplatesByPath.Clear();
        TextsByPath.Clear();
    }
}
