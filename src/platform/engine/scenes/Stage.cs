namespace LoneIsle.Engine;

/// <summary>Every object that exists now: those of the active scene and those that outlive scenes.</summary>
public static class Stage
{
    static readonly Dictionary<string, List<SceneObject>> Tagged = [];
    static readonly Queue<SceneObject> EndingObjects = [];
    static readonly Queue<Component> EndingComponents = [];
    static List<SceneObject>? underConstruction;
    static int lastId;

    /// <summary>Every object, in hierarchy order.</summary>
    public static IEnumerable<SceneObject> All => Roots.SelectMany(root => root.Tree(includeHidden: true));

    internal static List<SceneObject> Roots { get; } = [];

    /// <summary>The first active object of that name. It walks the whole scene: not for every frame.</summary>
    public static SceneObject? FindNamed(string name) =>
        All.FirstOrDefault(found => found.IsActive && found.Name == name);

    /// <summary>The oldest active object with that tag.</summary>
    public static SceneObject? FindTagged(string tag) =>
        Tagged.GetValueOrDefault(tag)?.Find(static found => found.IsActive);

    public static IEnumerable<SceneObject> AllTagged(string tag) =>
        (Tagged.GetValueOrDefault(tag) ?? []).Where(found => found.IsActive);

    /// <summary>Makes objects and wakes them together once all are made and wired, in the order made.</summary>
    public static void Build(Action build)
    {
        if (underConstruction is not null)
        {
            build();
            return;
        }

        var made = underConstruction = [];
        try
        {
            build();
        }
        finally
        {
            underConstruction = null;
            Wake(made);
        }
    }

    internal static int NextId() => ++lastId;

    internal static bool HoldWhileBuilding(SceneObject made)
    {
        underConstruction?.Add(made);
        return underConstruction is not null;
    }

    internal static void Retag(SceneObject subject, string oldTag, string newTag)
    {
        Tagged.GetValueOrDefault(oldTag)?.Remove(subject);
        if (newTag.Length == 0)
            return;

        if (!Tagged.TryGetValue(newTag, out var holders))
            Tagged[newTag] = holders = [];
        holders.Add(subject);
    }

    internal static void DestroyAtFrameEnd(SceneObject ending) => EndingObjects.Enqueue(ending);

    internal static void RemoveAtFrameEnd(Component ending) => EndingComponents.Enqueue(ending);

    internal static void EndFrame()
    {
        while (EndingComponents.TryDequeue(out var component))
        {
            component.End();
            component.Owner.Detach(component);
        }

        while (EndingObjects.TryDequeue(out var ending))
            ending.DestroyNow();
    }

    /// <summary>Destroys the scene's objects now, also any that are made while the others end.</summary>
    internal static void Clear(bool keepSurvivors)
    {
        while (Roots.FindLast(root => !(keepSurvivors && root.OutlivesScene)) is { } root)
            root.DestroyNow();
        EndFrame();
    }

    internal static void Reset()
    {
        Clear(keepSurvivors: false);
        lastId = 0;
    }

    static void Wake(List<SceneObject> made)
    {
        var tops = made.FindAll(candidate => candidate.Parent is null or { IsBuilt: true });
        foreach (var member in made)
            member.IsBuilt = true;

        tops.RemoveAll(top => !top.RefreshFlags());
        foreach (var top in tops)
            top.RefreshComponents();
    }
}
