namespace LoneIsle.Engine;

/// <summary>A scene that can be loaded by name.</summary>
/// <param name="Index">Its number in the game's fixed list of scenes.</param>
/// <param name="Build">Makes its objects, on the main thread.</param>
/// <param name="Prepare">Heavy work that touches no scene object; a background load runs it on a worker.</param>
public sealed record Scene(string Name, int Index, Action Build, Action? Prepare = null)
{
    /// <summary>
    /// What the scene's first picture draws, known once it is prepared. A background load hands it to the driver a
    /// little each frame, so that the frame that lets the scene in does not do it all.
    /// </summary>
    public Func<Showing>? FirstShows { get; init; }

    /// <summary>Its frames show only a loading screen, whose bar fills by the clock: a slow frame goes unnoticed.</summary>
    public bool IsLoadingScreen { get; init; }
}

/// <summary>Meshes and textures that a picture draws.</summary>
public sealed record Showing(IReadOnlyList<Mesh> Meshes, IReadOnlyList<Texture> Textures)
{
    public static readonly Showing Nothing = new([], []);
}

/// <summary>The known scenes, and the change from one to the next, which happens at the start of a frame.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Scene> Known = [];
    static readonly Scene None = new("", -1, () => { });
    static SceneLoad? pending;

    public static Scene Active { get; private set; } = None;

    /// <summary>How many scenes have come in since the process began; it grows at the start of a scene's first frame.</summary>
    public static long Entries { get; private set; }

    public static IEnumerable<Scene> All => Known.Values;

    /// <summary>
    /// Whether a frame waits for background work, so that a run does not depend on the machine's speed.
    /// </summary>
    internal static bool WaitsForLoads { get; private set; }

    public static void Add(Scene scene) => Known[scene.Name] = scene;

    public static bool IsActive(string name) => Active.Name == name;

    /// <summary>Replaces the active scene before the next frame. Any load under way is given up.</summary>
    public static void Load(string name) => pending = new SceneLoad(Named(name), inBackground: false);

    /// <summary>Prepares the scene while frames go on. Any load under way is given up.</summary>
    public static SceneLoad LoadInBackground(string name, bool held = false) =>
        pending = new SceneLoad(Named(name), inBackground: true) { IsHeld = held };

    internal static void ChangeIfDue()
    {
        if (pending is not { } load || !load.Poll())
            return;

        pending = null;
        Stage.Clear(keepSurvivors: true);
        Active = load.Scene;
        Entries++;
        Guard.Run(Active.Build, Stage.Build);
        load.Finish();
        foreach (var component in Stage.All.SelectMany(member => member.Components).ToList())
        {
            if (component.Owner.IsActive)
                component.SceneLoaded();
        }

        // A run whose frames wait for its loads is a test or a tool, with nobody listening, and it may load hundreds.
        if (!WaitsForLoads)
            Assets.SettleLoaded();
    }

    internal static void Reset(bool waitsForLoads)
    {
        Known.Clear();
        Active = None;
        pending = null;
        WaitsForLoads = waitsForLoads;
    }

    static Scene Named(string name) =>
        Known.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named {name}.", nameof(name));
}
