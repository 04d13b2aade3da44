/*
 * Holds the arrow flat above its target each frame, and leaves it in place once the target is
 * gone.
 */
namespace LoneIsle.Game;

/// <summary>The player's arrow on the big map.</summary>
public sealed class PlayerConvas : Component
{
    public SceneObject? target;

    public static PlayerConvas Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        if (!target.Exists())
            return;

        // A child target, such as the player's look point, takes its parent's heading.
        var yaw = (target.Parent ?? target).Rotation.Yaw();
        Owner.Place(target.Position.WithY(MiniMapCamera.MarkerHeight), Rotations.FromAngles(90, yaw, 0));
    }
}
