namespace LoneIsle.Game;

/// <summary>The car of an online match.</summary>
public sealed class CarControll(VehicleRig rig) : OnlineVehicle(rig, wreckDamage: 100_000)
{
    /// <summary>A car with exactly this top speed makes a smaller blast.</summary>
    const float SmallCarSpeed = 25;

    const float SmallBlastRadius = 4;

    readonly CarSteering steering = new();

    protected override bool IsTank => false;

    protected override float Steer() => steering.Steer(Owner, tempSpeed);

    protected override SceneObject Explode()
    {
        var blast = base.Explode();
        if (Rig.carSpeed == SmallCarSpeed)
            blast.FindBelow<Collider>().First().Shape = CollisionShape.Sphere(SmallBlastRadius);
        return blast;
    }
}
