namespace LoneIsle.Game;

/// <summary>A flying mount or glider. Its rider steers it with the camera until it touches the ground.</summary>
public sealed class SummonData : Component, ICollisionListener, IControlListener
{
    const float LaunchSeconds = 1;
    const float LingerSeconds = 2;
    const float Lift = 3;

    /// <summary>Pulls the mount down during the jump, when the world has no gravity.</summary>
    const float Weight = 9.81f;

    const float TurnTime = 0.2f;
    const float FallOutDamage = 1000;
    const float ShowcaseTurnRate = -10;

    PhysicsBody rib = null!;
    Collider hull = null!;
    NetView pv = null!;
    float turnVelocity;
    float DestroyTimer;

    /// <summary>The seat.</summary>
    public required SceneObject AttachmentPoint { get; init; }

    /// <summary>The forward force.</summary>
    public required float Speed { get; init; }

    /// <summary>The upward impulse of the launch.</summary>
    public required float InitialPower { get; init; }

    /// <summary>Seconds until the rider may summon again.</summary>
    public required float ColdDownTime { get; init; }

    public Sound? MoveingAudioClip { get; init; }

    /// <summary>The rider, if a player rides.</summary>
    public PlayerController? player { get; set; }

    public AnimationPlayer animator { get; private set; } = null!;

    public SoundSource audioSource { get; private set; } = null!;

    /// <summary>It has landed and is about to go.</summary>
    public bool willDestroy { get; private set; }

    static bool IsShowcase => Scenes.IsActive(SceneNames.Menu);

    /// <summary>Animation event.</summary>
    public void MoveAudio() => audioSource.PlayOnce(MoveingAudioClip);

    /// <summary>Animation event.</summary>
    public void DestroySummon()
    {
        ReleasePassenger();
        Network.Destroy(Owner);
    }

    /// <summary>A mount falls to the master only when its rider has left the room.</summary>
    public void OnControlGained() => DestroySummon();

    /// <summary>Tells the other machines that the player who made this mount rides it.</summary>
    [RemoteCall]
    public void SetMyOwner()
    {
        player = PlayerController.OwnedBy(pv.OwnerId);
        player?.curSummon = Owner;
    }

    public void OnCollided(Collider other)
    {
        if (other.Owner.Layer != Layers.Environment || willDestroy)
            return;

        rib.Frozen = Freeze.All;
        if (player.Exists())
            player.Dismount();
        player = null;
        animator.SetBool(AnimatorKeys.MountOver, true);
        hull.Enabled = false;
        willDestroy = true;
    }

    protected override void OnWake()
    {
        animator = Owner.Find<AnimationPlayer>() ?? Owner.Children[0].Get<AnimationPlayer>();
        audioSource = Owner.Get<SoundSource>();
        pv = Owner.Get<NetView>();
        rib = Owner.Get<PhysicsBody>();
        hull = Owner.Get<Collider>();
        hull.Enabled = false;
        if (IsShowcase)
            audioSource.SpatialBlend = 0;
        if (IsShowcase || !pv.IsMine)
            (rib.HasGravity, rib.IsKinematic) = (false, true);
    }

    protected override void OnStart()
    {
        ribUp();
        After(LaunchSeconds, OpenBoxCollider);
    }

    protected override void OnFrame()
    {
        if (IsShowcase)
            Owner.Rotate(Vector3.Up, Controls.Axis(Axes.SummonHorizontal) * Clock.FrameTime * ShowcaseTurnRate);
        if (willDestroy)
            Linger();
        if (player.Exists() && !player.isDeath && pv.IsMine)
            Steer(player);
    }

    void ribUp() => rib.AddImpulse(Vector3.Up * InitialPower);

    void OpenBoxCollider() => hull.Enabled = !willDestroy;

    void Linger()
    {
        ReleasePassenger();
        DestroyTimer += Clock.FrameTime;
        if (DestroyTimer > LingerSeconds)
            DestroySummon();
    }

    /// <summary>Whoever still sits on the mount must not end with it.</summary>
    void ReleasePassenger()
    {
        if (AttachmentPoint.Children is not [var passenger, ..])
            return;

        passenger.SetParent(null);
        passenger.Find<PlayerController>()?.RestoreScale();
    }

    void Steer(PlayerController rider)
    {
        var cameraYaw = PlayerCamera.Instance.Owner.Rotation.Yaw();
        var yaw = Maths.DampAngle(Owner.Rotation.Yaw(), cameraYaw, ref turnVelocity, TurnTime, Clock.FrameTime);
        rider.Owner.Rotation = Owner.Rotation = Rotations.FromYaw(yaw);
        rider.lookPos.LocalPosition = Vector3.Zero;

        var force = Vector3.Up * Lift + Owner.Forward * Controls.Axis(Axes.Vertical) * Speed;
        if (PhysicsWorld.Gravity == Vector3.Zero)
            force += Vector3.Down * Weight;

        // The push is given once a frame, so a slow frame pushes harder and a paused one not at all.
        rib.AddForce(force * Clock.FrameTime / Clock.NominalFrameTime);

        if (Owner.Position.Y < PlayerController.FallOutHeight)
            rider.Suffer(FallOutDamage);
    }
}
