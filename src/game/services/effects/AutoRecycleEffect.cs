namespace LoneIsle.Game;

/// <summary>A mark or shell, which goes back to its pool a few seconds after it appears.</summary>
public sealed class AutoRecycleEffect : Component
{
    const float LifeSeconds = 3;
    const float SparkSeconds = 1;
    const int BackhandSwing = 1;

    public required EffectType effectType { get; init; }

    /// <summary>The child that carries a melee mark's picture.</summary>
    public SceneObject? markTr { get; init; }

    public Template? sparkEffect { get; init; }

    /// <summary>The nearest of -90, 0 and 90.</summary>
    public static float ResetEulerAngles(float angle) => angle <= -45 ? -90 : angle <= 45 ? 0 : 90;

    public void PlayEffect(int swingType, Vector3 direction)
    {
        if (effectType == EffectType.BulletMark)
            Owner.Rotation = Rotations.Looking(direction);
        else if (effectType == EffectType.MeleeMark)
            SwingEffect(swingType);
    }

    public void SwingEffect(int swingType)
    {
        markTr?.LocalRotation = Rotations.FromYaw(swingType == BackhandSwing ? Dice.Roll(110, 130) : Dice.Roll(10, 30));
        sparkEffect?.Create(Owner.Position, Owner.Rotation).DestroyAfter(SparkSeconds);
    }

    public void SetEffectOff() => PoolController._instance.RecycleEffect(effectType, Owner);

    protected override void OnEnable() => After(LifeSeconds, SetEffectOff);
}
