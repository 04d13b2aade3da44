namespace LoneIsle.Game;

/// <summary>Keeps the map camera above its target, north up, and turns the arrow in the minimap's middle.</summary>
public sealed class MiniMapCamera : Component
{
    public const float Height = 250;

    /// <summary>Where the markers float: under the camera, above everything else.</summary>
    public const float MarkerHeight = 240;

    public SceneObject? target;

    /// <summary>The big map is open, so the camera stays over the island's middle.</summary>
    public bool isBigMap;

    public static MiniMapCamera Instance { get; private set; } = null!;

    public required SceneObject DirIcon { get; init; }

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        if (isBigMap || !target.Exists())
            return;

        Owner.Position = target.Position.WithY(Height);
        var turn = Rotations.FromAngles(0, 0, -target.Root.Rotation.Yaw());
        DirIcon.Rotation = turn;
        GameingEComedPaged.Instance.SoundDir[0].Owner.Parent?.Rotation = turn;
    }
}
