namespace LoneIsle.Game;

/// <summary>A camera that the look axes swing round a target.</summary>
public abstract class OrbitCamera : Component
{
    static readonly (float Least, float Most) FreePitch = (-70, 30);
    static readonly (float Least, float Most) TankPitch = (-10, 12);

    public SceneObject? target;
    public float turnSpeed;

    /// <summary>The heading from the target to the camera, in degrees.</summary>
    public float x;

    /// <summary>Degrees by which the camera hangs below the target, looking up.</summary>
    public float y;

    protected Quaternion Orbit => Rotations.FromAngles(y, x, 0);

    protected override void OnWake() => turnSpeed = Settings.TurnSpeed.Get();

    protected void Turn(float yawRate, float pitchRate)
    {
        x += Controls.Axis(Axes.TouchHorizontal) * turnSpeed * yawRate * Clock.FrameTime;
        y += Controls.Axis(Axes.TouchVertical) * turnSpeed * pitchRate * Clock.FrameTime;
        LimitPitch(PlayerController.Local.Exists() && PlayerController.Local.inTank ? TankPitch : FreePitch);
    }

    protected void LimitPitch((float Least, float Most) range) => y = Math.Clamp(y, range.Least, range.Most);
}
