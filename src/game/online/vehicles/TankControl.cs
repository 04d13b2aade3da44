/*
 * Steers the hull and turret, and sends turret turns and shell impacts to every copy of the tank.
 * The receiving calls act only when they come from the driver's machine, and each copy then makes
 * its own blast at the point sent. The hull's pose travels separately, through the base class.
 */
namespace LoneIsle.Game;

/// <summary>The tank of an online match.</summary>
public sealed class TankControl(VehicleRig rig, TankWorks works) : OnlineVehicle(rig, wreckDamage: 100)
{
    const float HullDegreesPerFrame = 0.2f;

    Quaternion sentTurret;

    protected override bool IsTank => true;

    /// <summary>Turns the turret.</summary>
    [RemoteCall]
    public void SetPaotaiRota(Quaternion Rota)
    {
        if (IsFromDriver)
            works.Turret.Rotation = Rota;
    }

    [RemoteCall]
    public void CreateBullet(Vector3 bulletPos)
    {
        if (!IsFromDriver)
            return;

        if (LocalDriver is null)
            works.ShowShot();
        BulletTrigger.Detonate(works.tankBullet, bulletPos, Quaternion.Identity, (PlayerMoveControl)curPlayer!);
    }

    protected override float Steer()
    {
        var throttle = works.Steer(Owner, HullDegreesPerFrame);
        // Compares the rotation relative to the parent, so turning the hull alone sends no turret
        // call.
        if (sentTurret != works.Turret.LocalRotation)
            RPCSender.CallRPC(netView, SetPaotaiRota, RemoteTarget.All, works.Turret.Rotation);
        sentTurret = works.Turret.LocalRotation;

        if (works.TankFire(Owner, out var hit))
            RPCSender.CallRPC(netView, CreateBullet, RemoteTarget.All, hit.Point);
        return throttle;
    }
}
