namespace LoneIsle.Game;

/// <summary>A car swings after the camera: quickly at full throttle, slowly at rest and in reverse.</summary>
sealed class CarSteering
{
    /// <summary>Seconds to come round when at rest.</summary>
    const float turnSpeed = 1.2f;

    float turnVelocity;

    /// <summary>Turns the car for one frame and returns the throttle that the driver asks for.</summary>
    public float Steer(SceneObject car, float throttle)
    {
        var wanted = PlayerCamera.Instance.Owner.Rotation.Yaw();
        var yaw = Maths.DampAngle(car.Rotation.Yaw(), wanted, ref turnVelocity, turnSpeed - throttle, Clock.FrameTime);
        car.Rotation = Rotations.FromYaw(yaw);
        return Controls.Axis(Axes.Vertical);
    }
}
