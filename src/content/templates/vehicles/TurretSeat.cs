namespace LoneIsle.Content;

/// <summary>Keeps a turret's model on its tilting hull. The turret itself only ever turns about the upright.</summary>
sealed class TurretSeat(SceneObject hull) : Component
{
    protected override void OnLateFrame()
    {
        var turret = Owner.Parent!;
        Owner.Place(hull.ToWorld(Tank.TurretPivot), hull.Rotation * turret.LocalRotation);
    }
}
