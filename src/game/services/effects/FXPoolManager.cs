namespace LoneIsle.Game;

/// <summary>The pool of blood effects. It is made on first use and ends with its scene.</summary>
public sealed class FXPoolManager : Component
{
    static FXPoolManager? instance;

    readonly Queue<SceneObject> pools = [];

    public static FXPoolManager GetInstance() =>
        instance.Exists() ? instance : instance = new SceneObject(nameof(FXPoolManager)).Add<FXPoolManager>();

    /// <summary>The effect that has rested longest, whatever template it came from, or else a new one.</summary>
    public SceneObject FXInstantiate(Template template)
    {
        if (!pools.TryDequeue(out var effect))
            return template.Create();

        effect.Shown = true;
        return effect;
    }

    public void Disable(SceneObject effect)
    {
        effect.Shown = false;
        pools.Enqueue(effect);
    }
}

/// <summary>Hands a blood effect back to its pool a second after it appears.</summary>
public sealed class FXDisable : Component
{
    const float LifeSeconds = 1;

    protected override void OnEnable() => After(LifeSeconds, Return);

    void Return() => FXPoolManager.GetInstance().Disable(Owner);
}
