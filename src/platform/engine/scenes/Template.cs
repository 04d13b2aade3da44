namespace LoneIsle.Engine;

/// <summary>
/// A recipe for an object: <paramref name="build"/> dresses an empty one, which wakes when it is done.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Makes a copy at the parent's origin, or the world's, turned as the recipe turns it.</summary>
    public SceneObject Create(SceneObject? parent = null) => Make(parent, null);

    /// <summary>Makes a copy at a point of the world, turned as the recipe turns it.</summary>
    public SceneObject Create(Vector3 position) => Make(null, made => made.Position = position);

    public SceneObject Create(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Make(parent, made => made.Place(position, rotation));

    /// <summary>Makes a copy that <paramref name="finish"/> has the last word on before it wakes.</summary>
    public SceneObject CreateWith(Action<SceneObject> finish) => Make(null, finish);

    /// <summary>Reads something from a copy that never wakes.</summary>
    public T Inspect<T>(Func<SceneObject, T> read)
    {
        var sample = Make(null, made => made.Shown = false);
        try
        {
            return read(sample);
        }
        finally
        {
            sample.DestroyNow();
        }
    }

    public override string ToString() => Name;

    SceneObject Make(SceneObject? parent, Action<SceneObject>? finish)
    {
        SceneObject made = null!;
        Stage.Build(() =>
        {
            made = new SceneObject(Name, parent);
            build(made);
            finish?.Invoke(made);
        });
        return made;
    }
}
