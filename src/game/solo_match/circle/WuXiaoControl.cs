namespace LoneIsle.Game;

/// <summary>The fog layer, which hangs below whatever the camera follows.</summary>
public sealed class WuXiaoControl : Component
{
    public SceneObject? targetMove;

    /// <summary>How far below its target the layer hangs.</summary>
    public float highOffset = 1050;

    public static WuXiaoControl Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        if (targetMove.Exists())
            Owner.Position = targetMove.Position + Vector3.Down * highOffset;
    }
}
