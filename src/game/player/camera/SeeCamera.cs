namespace LoneIsle.Game;

/// <summary>A plain orbit view at a fixed offset, without sensitivity, recoil or wall test.</summary>
public sealed class SeeCamera : OrbitCamera
{
    public required Vector3 distance;

    protected override void OnLateFrame()
    {
        Turn(yawRate: 1, pitchRate: 1);
        if (!target.Exists())
            return;

        Owner.Position = target.Position + Orbit.Turn(distance);
        Owner.LookAt(target.Position);
    }
}
