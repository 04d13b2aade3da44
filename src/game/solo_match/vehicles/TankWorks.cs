namespace LoneIsle.Game;

/// <summary>A tank's hull, turret and cannon. The hull follows the stick and the turret the camera.</summary>
public sealed class TankWorks
{
    const float SmoothTime = 0.5f;

    /// <summary>Pushed further than this to the right or forwards, the stick cancels its other axis.</summary>
    const float HardPush = 0.8f;

    static readonly LayerSet Shootable = LayerSet.All.Without(Layers.Pickup);

    float hullTurn;
    float hullVelocity;
    float turretVelocity;
    float nextTankFire;

    public required SceneObject Turret { get; init; }

    /// <summary>Seconds between shots.</summary>
    public required float tankFireTime { get; init; }

    public required float tankFireDistance { get; init; }

    /// <summary>The shell, which is set down where the shot lands.</summary>
    public required Template tankBullet { get; init; }

    /// <summary>The flash and report of a shot.</summary>
    public required Action ShowShot { get; init; }

    static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    /// <summary>Turns hull and turret for one frame and returns the throttle that the driver asks for.</summary>
    /// <param name="degreesPerFrame">The hull's fastest turn.</param>
    public float Steer(SceneObject tank, float degreesPerFrame)
    {
        var (horizontal, vertical) = (Controls.Axis(Axes.Horizontal), Controls.Axis(Axes.Vertical));
        if (horizontal > HardPush)
            vertical = 0;
        else if (vertical > HardPush)
            horizontal = 0;

        var (heading, wanted) = (Turret.Rotation.Yaw(), PlayerCamera.Instance.Owner.Rotation.Yaw());
        hullTurn = Maths.Damp(hullTurn, horizontal, ref hullVelocity, SmoothTime, Clock.FrameTime);
        tank.Rotate(Vector3.Up, hullTurn * degreesPerFrame * Clock.FrameTime / Clock.NominalFrameTime);
        heading = Maths.DampAngle(heading, wanted, ref turretVelocity, SmoothTime, Clock.FrameTime);
        Turret.Rotation = Rotations.FromYaw(heading);
        return vertical;
    }

    /// <summary>Runs the cannon for one frame. True when it has fired and the shot has met something.</summary>
    public bool TankFire(SceneObject tank, out RayHit hit)
    {
        hit = default;
        if (Clock.Time <= nextTankFire)
        {
            Hud.SetTankFill((nextTankFire - Clock.Time) / tankFireTime);
            return false;
        }

        Hud.SetTankFireColdOff();
        if (!Controls.WentDown(Buttons.TankFire))
            return false;

        nextTankFire = Clock.Time + tankFireTime;
        Hud.SetTankFireColdOn();
        ShowShot();
        var crosshair = PlayerController.Local.playerCamera.CentreRay;
        return PhysicsWorld.CastRay(crosshair, out hit, tankFireDistance, Shootable, tank);
    }
}
