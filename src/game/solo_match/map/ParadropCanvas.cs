namespace LoneIsle.Game;

/// <summary>The map marker of the latest airdrop. A crate shows it; it hides itself when the crate is gone.</summary>
public sealed class ParadropCanvas : Component
{
    public SceneObject? target;

    public static ParadropCanvas Instance { get; private set; } = null!;

    protected override void OnWake()
    {
        Instance = this;
        Owner.Shown = false;
    }

    protected override void OnFrame()
    {
        if (target.Exists())
            Owner.Position = target.Position.WithY(MiniMapCamera.MarkerHeight);
        else
            Owner.Shown = false;
    }
}
