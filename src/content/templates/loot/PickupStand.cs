namespace LoneIsle.Content;

/// <summary>
/// Keeps a pickup's model upright above its glow, however the item was dropped, and turns it slowly. Its reach ring
/// shows while the local player can take it.
/// </summary>
sealed class PickupStand(SceneObject model, SceneObject reach) : Component
{
    const float HoverHeight = 0.62f;
    const float BobHeight = 0.05f;
    const float BobsPerSecond = 0.4f;
    const float DegreesPerSecond = 45;
    const float AnimatedWithin = 50;

    protected override void OnStart() => Pose();

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Owner.Position.DistanceTo(Owner.Position) < AnimatedWithin)
            Pose();

        var player = PlayerController.Local;
        reach.Shown = player.Exists() && player.Enabled && player.IsWithinReach(Owner.Parent!);
    }

    void Pose()
    {
        var time = Clock.Time + Owner.Id;
        Owner.Rotation = Rotations.FromYaw(time * DegreesPerSecond);
        model.LocalPosition = Vector3.Up * (HoverHeight + BobHeight * MathF.Sin(time * BobsPerSecond * MathF.Tau));
    }
}
