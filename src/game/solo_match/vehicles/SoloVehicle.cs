namespace LoneIsle.Game;

/// <summary>A car or tank of a solo match.</summary>
/// <param name="wreckDamage">What the driver takes on being thrown from the wreck.</param>
public abstract class SoloVehicle(VehicleRig rig, float wreckDamage) : Vehicle(rig)
{
    /// <summary>How long player and vehicle still pass through each other after the player has got out.</summary>
    const float StepClearSeconds = 0.1f;

    protected override SceneObject GroundProbe => Rig.playerPos;

    public override void TakeDamage(float damage)
    {
        if (IsWrecked)
            return;

        SetHp(Hp - damage);
        if (!IsWrecked)
            return;

        if (LocalDriver is { } driver)
        {
            PutOut(driver);
            driver.Suffer(wreckDamage);
        }

        // A dead driver may still be inside, and must outlast the wreck.
        Owner.FindBelow<PlayerController>().FirstOrDefault()?.Owner.SetParent(null);
        LetPlayerCollide();
        Park();
        Rig.BombObj.Create(Owner.Position);
        Owner.Destroy();
    }

    protected override void Seat(PlayerController driver)
    {
        PhysicsWorld.SetLayersCollide(Layers.Player, Layers.Vehicle, false);
        driver.TakeSeat(IsTank);
        driver.Owner.SetParent(Owner);
        SetDriver(driver);
    }

    protected override void Unseat(PlayerController driver)
    {
        driver.LeaveSeat();
        After(StepClearSeconds, LetPlayerCollide);
    }

    static void LetPlayerCollide() => PhysicsWorld.SetLayersCollide(Layers.Player, Layers.Vehicle, true);
}

/// <summary>The car of a solo match.</summary>
public sealed class CarControllOffline(VehicleRig rig) : SoloVehicle(rig, wreckDamage: 10_000)
{
    readonly CarSteering steering = new();

    protected override bool IsTank => false;

    protected override float FallSpeed => 12;

    protected override float Steer() => steering.Steer(Owner, tempSpeed);

    protected override void RunOver(SceneObject victim, PlayerController driver)
    {
        if (victim.Tag == Tags.Enemy)
            victim.Get<Enemy>().TakeDamageForPlayer(RunOverDamage, source: Owner);
    }
}

/// <summary>The tank of a solo match.</summary>
public sealed class TankControlOffline(VehicleRig rig, TankWorks works) : SoloVehicle(rig, wreckDamage: 100)
{
    const float HullDegreesPerFrame = 0.5f;

    protected override bool IsTank => true;

    protected override float Steer()
    {
        if (works.TankFire(Owner, out var hit))
            works.tankBullet.Create(hit.Point, Rotations.Looking(hit.Normal));
        return works.Steer(Owner, HullDegreesPerFrame);
    }

    /// <summary>The driver counts as the attacker, so the bot's death gives the credit.</summary>
    protected override void RunOver(SceneObject victim, PlayerController driver)
    {
        if (victim.Tag != Tags.Enemy)
            return;

        var bot = victim.Get<Enemy>();
        bot.hurtTarget = driver.Owner;
        bot.TakeDamage(RunOverDamage);
    }
}
