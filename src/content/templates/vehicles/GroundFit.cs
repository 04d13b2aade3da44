namespace LoneIsle.Content;

/// <summary>Tilts a vehicle's model to the ground under its wheels. The body itself always stays level.</summary>
sealed class GroundFit(SceneObject model, Vector3 size) : Component
{
    const float ProbeHeight = 2;
    const float ProbeLength = 4;

    /// <summary>How quickly the model comes round to a new slope, per second.</summary>
    const float Stiffness = 14;

    Vector3 fittedAt;
    float stillSeconds;

    /// <summary>Follows the tilt but not the dip, for points that must keep their height above a slope.</summary>
    public required SceneObject Frame { get; init; }

    protected override void OnStart() => Fit(1);

    protected override void OnLateFrame()
    {
        stillSeconds = Owner.Position == fittedAt ? stillSeconds + Clock.FrameTime : 0;
        if (stillSeconds < 1)
            Fit(1 - MathF.Exp(-Stiffness * Clock.FrameTime));
    }

    void Fit(float amount)
    {
        fittedAt = Owner.Position;
        var (along, across) = (size.Z * 0.35f, size.X * 0.45f);
        var (front, back) = (GroundAt(0, along), GroundAt(0, -along));
        var (right, left) = (GroundAt(across, 0), GroundAt(-across, 0));
        var up = Vector3.Cross(new Vector3(0, front - back, 2 * along), new Vector3(2 * across, right - left, 0));
        Frame.LocalRotation = Quaternion.Slerp(Frame.LocalRotation, Rotations.Between(Vector3.Up, up), amount);
        model.LocalRotation = Frame.LocalRotation;
        model.LocalPosition = Vector3.Lerp(model.LocalPosition, Vector3.Up * (front + back + right + left) / 4, amount);
    }

    /// <summary>The ground's height over the vehicle's own level; a wheel that finds none hangs level.</summary>
    float GroundAt(float x, float z)
    {
        var probe = new Ray(Owner.ToWorld(new Vector3(x, ProbeHeight, z)), Vector3.Down);
        return PhysicsWorld.CastRay(probe, out var hit, ProbeLength, Layers.Ground) ? ProbeHeight - hit.Distance : 0;
    }
}
