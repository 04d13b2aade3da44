namespace LoneIsle.Game;

/// <summary>A car or tank of an online match. The driver's machine moves it and every other copy follows.</summary>
/// <param name="wreckDamage">What the driver takes on being thrown from the wreck.</param>
public abstract class OnlineVehicle(VehicleRig rig, float wreckDamage) : Vehicle(rig)
{
    (Vector3 Position, Quaternion Rotation) sent;

    protected NetView netView { get; private set; } = null!;

    protected override SceneObject GroundProbe => Rig.playerSitPos;

    /// <summary>Whether the call that is being received comes from the driver's machine.</summary>
    protected bool IsFromDriver => drived && curPlayer.Exists() && curPlayer.netView.OwnerId == Network.Caller;

    /// <summary>Each attacker subtracts from its own copy, and the last to speak wins.</summary>
    public override void TakeDamage(float damage)
    {
        if (!IsWrecked)
            RPCSender.CallRPC(netView, UpdateHP, RemoteTarget.All, MathF.Max(0, Hp - damage));
    }

    [RemoteCall]
    public void SetPosAndRota(Vector3 Pos, Quaternion Rota)
    {
        if (IsFromDriver && LocalDriver is null)
            Owner.Place(Pos, Rota);
    }

    /// <summary>Of two who claim the seat at once, every copy gives it to the one longer in the room.</summary>
    [RemoteCall]
    public void SetDrive(bool IsDrive)
    {
        if (!IsDrive)
        {
            if (IsFromDriver)
                SetDriver(null);
            return;
        }

        var isTaken = drived && curPlayer.Exists() && curPlayer.netView.OwnerId < Network.Caller;
        if (isTaken || PlayerController.OwnedBy(Network.Caller) is not { } claimant)
            return;

        if (LocalDriver is { } loser && loser != claimant)
            PutOut(loser);
        SetDriver(claimant);
    }

    [RemoteCall]
    public void UpdateHP(float HP)
    {
        if (IsWrecked)
            return;

        SetHp(HP);
        if (!IsWrecked)
            return;

        if (LocalDriver is { } driver)
        {
            PutOut(driver);
            driver.Suffer(wreckDamage);
        }

        SetDriver(null);
        Explode();
        Network.Destroy(Owner);
    }

    protected virtual SceneObject Explode() => Rig.BombObj.Create(Owner.Position, Quaternion.Identity);

    protected override void OnWake()
    {
        base.OnWake();
        netView = Owner.Get<NetView>();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (LocalDriver is null || sent == (Owner.Position, Owner.Rotation))
            return;

        sent = (Owner.Position, Owner.Rotation);
        RPCSender.CallRPC(netView, SetPosAndRota, RemoteTarget.All, sent.Position, sent.Rotation);
    }

    protected override void Seat(PlayerController driver)
    {
        RPCSender.CallRPC(driver.netView, ((PlayerMoveControl)driver).SetDriveOn, RemoteTarget.All, IsTank);
        RPCSender.CallRPC(netView, SetDrive, RemoteTarget.All, true);
    }

    protected override void Unseat(PlayerController driver) =>
        RPCSender.CallRPC(driver.netView, ((PlayerMoveControl)driver).SetDriveOff, RemoteTarget.All);

    protected override void Park() => RPCSender.CallRPC(netView, SetDrive, RemoteTarget.All, false);

    protected override void RunOver(SceneObject victim, PlayerController driver)
    {
        if (victim.Find<IOnlineBot>() is { HP: > 0 } bot)
            bot.OnHit(new(victim.Position, Vector3.Zero, Owner.Forward, RunOverDamage, driver.playerName, ""));
        else if (victim.Find<PlayerMoveControl>() is { Hp: > 0 } player)
            player.SendDamage(RunOverDamage, driver.playerName);
    }
}
