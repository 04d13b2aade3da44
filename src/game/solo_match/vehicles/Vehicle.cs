namespace LoneIsle.Game;

/// <summary>What cars and tanks of both modes share: the seat, the throttle, the motion and the hit points.</summary>
public abstract class Vehicle(VehicleRig rig) : Component, ITriggerListener, ICollisionListener
{
    protected const int RunOverDamage = 10_000;

    const float DangerHp = 50;
    const float FallOutDamage = 1000;
    const float ThrottleTime = 2;
    const float GroundRayLength = 1.5f;
    const float EnginePitchRise = 0.9f;

    static readonly LayerSet Drivable = LayerSet.Solid.Without(Layers.Player);

    SoundSource engine = null!;
    float throttleVelocity;

    public VehicleRig Rig { get; } = rig;

    public float Hp { get; private set; } = rig.MaxHp;

    public bool drived { get; private set; }

    /// <summary>The player who stands at the vehicle or drives it, as far as this machine knows.</summary>
    public PlayerController? curPlayer { get; private set; }

    protected static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    protected PhysicsBody rb { get; private set; } = null!;

    /// <summary>The smoothed throttle, from -1 to 1.</summary>
    protected float tempSpeed { get; private set; }

    /// <summary>The driver, on the driver's own machine only.</summary>
    protected PlayerController? LocalDriver => drived && curPlayer.Exists() && curPlayer.IsMine ? curPlayer : null;

    protected bool IsWrecked => Hp <= 0;

    protected abstract bool IsTank { get; }

    /// <summary>Where the test for ground below starts.</summary>
    protected abstract SceneObject GroundProbe { get; }

    /// <summary>How fast the vehicle drops while it has no ground below.</summary>
    protected virtual float FallSpeed => 9.8f;

    /// <summary>A car has to be doing more than a walk to hurt anyone; a tank only has to move.</summary>
    bool CanRunOver =>
        IsTank ? rb.Velocity.Length() > 1e-3f : MathF.Max(MathF.Abs(rb.Velocity.X), MathF.Abs(rb.Velocity.Z)) > 1;

    float FallOutHeight => IsTank ? -35 : -28;

    /// <summary>A shot or blow has hit the vehicle.</summary>
    public abstract void TakeDamage(float damage);

    public void OnInside(Collider other)
    {
        if (drived || other.Owner.Tag != Tags.Player)
            return;

        curPlayer ??= other.Owner.Get<PlayerController>();
        if (curPlayer.IsMine)
            Hud.SetDriveButtonOn();
    }

    public void OnLeft(Collider other)
    {
        if (!drived && other.Owner == curPlayer?.Owner)
            ForgetPlayer();
    }

    public void OnCollided(Collider other)
    {
        if (LocalDriver is { } driver && other.Owner != driver.Owner && CanRunOver)
            RunOver(other.Owner, driver);
    }

    /// <summary>One frame of steering; returns the throttle that the driver asks for.</summary>
    protected abstract float Steer();

    protected abstract void Seat(PlayerController driver);

    /// <summary>The driver already stands outside.</summary>
    protected abstract void Unseat(PlayerController driver);

    /// <summary>The driver has gone, or died in the seat.</summary>
    protected virtual void Park() => SetDriver(null);

    protected abstract void RunOver(SceneObject victim, PlayerController driver);

    protected override void OnWake()
    {
        rb = Owner.Get<PhysicsBody>();
        engine = Owner.Get<SoundSource>();
        engine.Volume = Settings.SoundVolume.Get();
        SetDriver(null);
    }

    protected override void OnFrame()
    {
        if (LocalDriver is { } driver)
            Drive(driver);
        else if (curPlayer is not null)
            WatchPlayer(curPlayer);

        engine.Enabled = LocalDriver is not null && !MatchController.Current.isPause;
        engine.Pitch = 1 + MathF.Abs(tempSpeed) * EnginePitchRise;
    }

    protected override void OnPhysicsStep()
    {
        if (LocalDriver is not null)
            rb.Velocity = Owner.Forward * tempSpeed * Rig.carSpeed + Vector3.Down * (IsGround() ? 0 : FallSpeed);
    }

    protected override void OnDestroy()
    {
        if (Hud.Exists())
            ForgetPlayer();
    }

    /// <summary>Only the driver's own machine moves the body. Parked, it is frozen where it stands.</summary>
    protected void SetDriver(PlayerController? driver)
    {
        ForgetPlayer();
        (drived, curPlayer) = (driver is not null, driver);
        rb.Frozen = LocalDriver is null ? Freeze.All : Freeze.Rotation;
        tempSpeed = throttleVelocity = 0;
        Owner.Find<AnimationPlayer>()?.Enabled = drived;
    }

    protected void SetHp(float value)
    {
        Hp = value;
        if (LocalDriver is null)
            return;

        Hud.carHP.Value = Hp / Rig.MaxHp;
        if (Hp <= DangerHp)
            Hud.SetDangerOn();
    }

    /// <summary>Puts the local driver out and gives the on-foot controls back.</summary>
    protected void PutOut(PlayerController driver)
    {
        // With a wall in the way, the roof is the one place that is sure to be free.
        var (seat, exit) = (Rig.playerSitPos.Position, Rig.playerPos.Position);
        var isBlocked = PhysicsWorld.CastLine(seat, exit, out _, Layers.Ground);
        driver.Owner.SetParent(null);
        driver.Owner.Position = isBlocked ? Rig.cameraLookPos.Position : exit;
        Unseat(driver);
        MatchController.Follow(driver.lookPos);
        PlayerCamera.Instance.distanceMax = PlayerCamera.FootDistance;
        HideDashboard();
        Hud.SetplayerPanelOn();
        Hud.SetAimOn();
    }

    static void HideDashboard()
    {
        Hud.SetDangerOff();
        Hud.SetTankFireButtonOff();
        Hud.SetDrivePanelOff();
    }

    bool IsGround() =>
        PhysicsWorld.CastRay(new Ray(GroundProbe.Position, Vector3.Down), out _, GroundRayLength, Drivable, Owner);

    void Drive(PlayerController driver)
    {
        tempSpeed = Maths.Damp(tempSpeed, Steer(), ref throttleVelocity, ThrottleTime, Clock.FrameTime);
        driver.Owner.Place(Rig.playerSitPos.Position, Owner.Rotation);
        if (Owner.Position.Y < FallOutHeight)
            driver.Suffer(FallOutDamage);

        if (driver.isDeath)
        {
            HideDashboard();
            Park();
        }
        else if (Controls.WentDown(Buttons.EndDrive))
        {
            AudioClipManager.Instance.PlayClick();
            PutOut(driver);
            Park();
        }
    }

    /// <summary>A player who dies, leaves the room, flies off or takes another seat never leaves the volume.</summary>
    void WatchPlayer(PlayerController player)
    {
        if (!player.Exists() || player.isDeath || (!drived && !player.player.Enabled))
            SetDriver(null);
        else if (!drived && player.IsMine && Controls.WentDown(Buttons.Drive) && MatchController.Current.isBegin)
            Enter(player);
    }

    void Enter(PlayerController driver)
    {
        AudioClipManager.Instance.PlayClick();
        Seat(driver);
        SetHp(Hp);
        MatchController.Follow(Rig.cameraLookPos);
        PlayerCamera.Instance.distanceMax = Rig.ViewDistance;
        Hud.SetplayerPanelOff();
        Hud.SetDrivePanelOn();
        if (IsTank)
            Hud.SetTankFireButtonOn();
        else
            Hud.SetAimOff();
    }

    void ForgetPlayer()
    {
        if (curPlayer is { IsMine: true })
            Hud.SetDriveButtonOff();
        curPlayer = null;
    }
}
