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

    /// <summary>
    /// Moves what a load made and keeps into the old generation now, at the end of the load. Left young, it is copied
    /// by the first collections of the young generations while the scene plays, and each of those holds every thread,
    /// the sound's feed with them, for as long as the copying takes: in the menu, over 150 ms on a busy machine.
    /// </summary>
    public static void SettleLoaded()
    {
        // A collection moves the survivors up a generation only where it finds that worth its while, so it is asked
        // again until the youngest is old: two to three times.
        var youngest = new object();
        for (var tries = 0; tries < 4 && GC.GetGeneration(youngest) < GC.MaxGeneration; tries++)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    internal static void Reset()
    {
        TemplatesByPath.Clear();
        TextsByPath.Clear();
    }
}
