namespace LoneIsle.Game;

public abstract partial class PlayerController
{
    const float BareHeadDamage = 20;

    /// <summary>Damage that falls off is measured from no nearer than this, so it stays finite.</summary>
    const float NearestFallOff = 0.5f;

    /// <summary>A crosshair's line that runs closer than this to straight up or down passes the player nowhere.</summary>
    const float MinimumFlat = 0.05f;

    float nextFire;
    float rocketReadyAt;
    bool autoFire;
    bool isRPGShoot;

    /// <summary>The auto-fire option of the HUD.</summary>
    public bool ifAutoFire { get; set; }

    /// <summary>The crosshair rests on something worth shooting.</summary>
    public bool isAimEnemy { get; private set; }

    public bool isShoot { get; private set; }

    bool IsTriggerPressed => autoFire || Controls.WentDown(Buttons.Fire);

    bool IsTriggerHeld => autoFire || Controls.IsHeld(Buttons.Fire);

    protected virtual bool SwingsWhileHeld => true;

    /// <summary>Animation event: the shot or swing is over.</summary>
    public void SetSingleShoot()
    {
        isShoot = false;
        playerAni.SetBool(AnimatorKeys.Shoot, false);
        playerAni.SetBool(AnimatorKeys.FullAuto, false);
    }

    /// <summary>Animation event: the swing strikes, as far past the player however near the camera hangs.</summary>
    public void MeleeAttackAni()
    {
        if (!IsMine || isDeath || !CastCentreRay(Abreast(playerCamera.CentreRay) + Rig.meleeAttackDis, out var hit))
            return;

        var (body, head) = IsWeaponOut ? (Drawn.damage, Drawn.HeadShotDamage) : (FistDamage, BareHeadDamage);
        Strike(new Blow(hit, body, head, IsDeliberate: true));
    }

    /// <summary>Type 0 doubles the value at 1 unit, keeps it at 2 and leaves a fifth at 10; type 1 keeps it.</summary>
    public float DistanceDamage(float value, Vector3 tempPos, int type) => type switch
    {
        0 => MathF.Max(0, value / (MathF.Max(Owner.Position.DistanceTo(tempPos), NearestFallOff) * 0.5f)),
        1 => value,
        _ => 0,
    };

    /// <summary>Whether auto-fire shoots at the object.</summary>
    protected abstract bool IsPrey(SceneObject target);

    /// <summary>Whether the object colours the crosshair.</summary>
    protected virtual bool IsTarget(SceneObject target) => IsPrey(target);

    /// <summary>Deals a shot's or swing's damage to whatever it hit.</summary>
    protected abstract void Strike(in Blow blow);

    protected abstract void Detonate(Vector3 point, Quaternion facing);

    /// <summary>A shot with recoil, which others can hear, has been fired.</summary>
    protected virtual void OnLoudShot() { }

    protected static void ShowHitNumber(float damage) => Hud.SetHitDamage($"{MathF.Floor(damage)}");

    protected void Bleed(Vector3 point) => FXPoolManager.GetInstance().FXInstantiate(Rig.shootBloodFX).Position = point;

    void Fire()
    {
        if (!InMatch)
            return;

        WatchCrosshair();
        CoolLauncher();
        if (Clock.Time > nextFire)
            PullTrigger();
        if (Controls.WentUp(Buttons.Fire))
            SetSingleShoot();
    }

    /// <summary>Empty sky leaves the lock as it was.</summary>
    void WatchCrosshair()
    {
        if (!CastCentreRay(Rig.fireDistance, out var hit))
            return;

        isAimEnemy = IsTarget(hit.Owner);
        autoFire = ifAutoFire && !isDrive && IsPrey(hit.Owner);
        if (!isAimEnemy)
            AutoFireTimer.Instance.SetTimerReturn();
    }

    void PullTrigger()
    {
        // Whatever allowed the shot, a weapon on the back or still on its way to the hand does not fire.
        var isReady = canShoot && IsInHand;
        if (!IsGunOut)
        {
            // Bare hands need no time to get ready.
            if ((SwingsWhileHeld ? IsTriggerHeld : IsTriggerPressed) && (isReady || Drawn.IsEmpty || !IsWeaponOut))
                BeginAttack();
            return;
        }

        var group = Drawn.Kind.Group;
        if (!isReady || !Drawn.IsLoaded || !(group == FireGroup.Automatic ? IsTriggerHeld : IsTriggerPressed))
            return;

        var charged = autoFire && group is (FireGroup.Sniper or FireGroup.Rocket);
        if (charged && !Charge(group))
            return;

        Shoot(group, charged);
    }

    /// <summary>Auto-fired sniper shots and rockets wait for the HUD's ring to fill.</summary>
    bool Charge(FireGroup group)
    {
        if (group == FireGroup.Rocket)
            nextFire = Clock.Time + Drawn.fireTime;

        var ring = AutoFireTimer.Instance;
        ring.SetTimer();
        var isFull = ring.Done;
        ring.Done = false;
        return isFull;
    }

    void Shoot(FireGroup group, bool charged)
    {
        BeginAttack();
        Drawn.realUseBullet--;
        _AudioPlay.ShootAudio();
        if (!charged)
        {
            View.SetKickback();
            OnLoudShot();
        }

        if (CastCentreRay(Rig.fireDistance, out var hit))
        {
            if (group == FireGroup.Rocket)
                Detonate(hit.Point, Rotations.Looking(hit.Normal));
            else
                ResolveBullet(hit, charged);
        }

        if (group == FireGroup.Sniper)
            LeaveScope();
        if (group == FireGroup.Automatic)
        {
            playerAni.SetBool(AnimatorKeys.FullAuto, true);
            isShoot = Drawn.IsLoaded;
        }
    }

    void BeginAttack()
    {
        nextFire = Clock.Time + Drawn.fireTime;
        isShoot = true;
        playerAni.SetBool(AnimatorKeys.Shoot, true);
    }

    void ResolveBullet(in RayHit hit, bool charged)
    {
        var type = Drawn.Kind.FallsOff ? 0 : 1;
        var body = DistanceDamage(Drawn.damage, hit.Owner.Position, type);
        var head = DistanceDamage(Drawn.HeadShotDamage, hit.Owner.Position, type);
        Strike(new Blow(hit, body, head, IsDeliberate: charged));
        if (!charged && hit.Owner.Layer == Layers.Environment)
            PoolController._instance.MarkBulletHit(hit);
    }

    /// <summary>An empty launcher takes one rocket from its own reserve for each cooldown, drawn or not.</summary>
    void CoolLauncher()
    {
        var launcher = Slots[0].weaponID == WeaponTable.Launcher ? Slots[0] : Slots[1];
        var needsRocket = launcher is { weaponID: WeaponTable.Launcher, IsLoaded: false, HasAmmunition: true };
        if (needsRocket && !isRPGShoot)
        {
            rocketReadyAt = Clock.Time + launcher.fireTime;
            Hud.SetFireColdOn();
        }

        isRPGShoot = needsRocket && Clock.Time < rocketReadyAt;
        if (isRPGShoot)
        {
            Hud.SetFireColdFill((rocketReadyAt - Clock.Time) / launcher.fireTime);
            return;
        }

        Hud.SetFireColdOff();
        if (!needsRocket)
            return;

        launcher.Load(atMost: 1);
        canShoot |= Rig.weapons[WeaponTable.Launcher].Shown;
    }

    void FireButtonOff() =>
        Hud.fireColdIma.Owner.Parent!.Shown = !ifAutoFire || Drawn.weaponID > Rules.LastAutoFiredWeapon;

    /// <summary>
    /// The crosshair's line, cast from where it comes level with the player's back: the camera hangs behind him, and
    /// neither his own body nor whoever or whatever stands between him and the camera stops the shot. Where the line
    /// passes beside him, a wall between his body and the line does, since his gun cannot reach past it. The length is
    /// counted from the camera.
    /// </summary>
    bool CastCentreRay(float length, out RayHit hit)
    {
        var line = playerCamera.CentreRay;
        var skipped = isDrive ? 0 : Math.Clamp(PastTheBack(line), 0, length);
        if (skipped == 0)
            return PhysicsWorld.CastRay(line, out hit, length, ignored: Owner);

        var start = line.At(skipped);
        var feet = Owner.Position;
        var body = feet.WithY(Math.Clamp(start.Y, feet.Y, feet.Y + player.Height * Owner.Scale.Y));
        return PhysicsWorld.CastLine(body, start, out hit, ignored: Owner)
            || PhysicsWorld.CastRay(new Ray(start, line.Direction), out hit, length - skipped, ignored: Owner);
    }

    /// <summary>How far along the line it passes the back of the player's body, seen from above; 0 if it starts past it.</summary>
    float PastTheBack(in Ray line)
    {
        var flat = line.Direction.WithY(0).Length();
        return flat < MinimumFlat ? 0 : Abreast(line) - player.WorldRadius / flat;
    }

    /// <summary>How far along the line it comes level with the player's axis, seen from above; 0 past him.</summary>
    float Abreast(in Ray line)
    {
        var level = line.Direction.WithY(0);
        var flat = level.Length();
        if (flat < MinimumFlat)
            return 0;

        return MathF.Max(0, Vector3.Dot((Owner.Position - line.Origin).WithY(0), level) / (flat * flat));
    }

    /// <summary>What a shot or swing hit, and what it does to a body and to a head.</summary>
    /// <param name="IsDeliberate">A swing or a charged shot, which is not wasted on the dead.</param>
    protected readonly record struct Blow(RayHit Hit, float Body, float Head, bool IsDeliberate);
}
