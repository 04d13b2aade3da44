namespace LoneIsle.Game;

public enum EffectType
{
    MeleeMark,
    BulletMark,
    Shell,
}

/// <summary>A scene's pools of marks and shells.</summary>
public sealed class PoolController : Component
{
    const int NoSwing = -1;

    // By EffectType.
    readonly Queue<SceneObject>[] pools = [[], [], []];

    public static PoolController _instance { get; private set; } = null!;

    public required Template meleeMarkObj { get; init; }
    public required Template bulletMarkObj { get; init; }
    public required Template bulletShell { get; init; }

    /// <summary>A pooled effect comes back hidden; its time runs from when the caller shows it.</summary>
    public SceneObject GetEffect(EffectType type)
    {
        if (pools[(int)type].TryDequeue(out var effect))
            return effect;

        var template = type switch
        {
            EffectType.MeleeMark => meleeMarkObj,
            EffectType.BulletMark => bulletMarkObj,
            _ => bulletShell,
        };
        return template.Create(Owner);
    }

    public void RecycleEffect(EffectType type, SceneObject effect)
    {
        pools[(int)type].Enqueue(effect);
        effect.Shown = false;
    }

    /// <summary>Leaves a bullet mark where a ray met the ground or a wall.</summary>
    public void MarkBulletHit(in RayHit hit)
    {
        var mark = GetEffect(EffectType.BulletMark);
        mark.Position = hit.Point;
        mark.Get<AutoRecycleEffect>().PlayEffect(NoSwing, hit.Normal);
        mark.Shown = true;
    }

    protected override void OnWake() => _instance = this;
}
