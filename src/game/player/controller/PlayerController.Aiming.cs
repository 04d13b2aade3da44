namespace LoneIsle.Game;

public abstract partial class PlayerController
{
    const float ScopedTurnFactor = 0.1f;
    const float HudSlideDistance = 300;
    const float HudSlideSeconds = 1;

    /// <summary>Degrees a frame.</summary>
    const float aimFvSpeed = 8;

    static readonly (float Target, float Step) MovingSpread = (5, 3);

    bool SetAimLerp;
    float aimFv;

    /// <summary>The player is looking through a scope.</summary>
    public bool isAim { get; private set; }

    /// <summary>The spread of the crosshair, in HUD units.</summary>
    public float aimOffsetValue { get; private set; }

    /// <summary>Starts easing the camera to that field of view.</summary>
    public void SetAimLerpOn(float fieldOfView) => (SetAimLerp, aimFv) = (true, fieldOfView);

    /// <summary>The one way out of the scope; it does nothing when the player is not scoped.</summary>
    public void LeaveScope()
    {
        if (!isAim)
            return;

        SetScoped(false, PlayerCamera.UnscopedView);
        Hud.SetAimOn();
        Hud.SetAimPanelOff();
    }

    void SetAim()
    {
        EaseFieldOfView();
        if (!Controls.WentDown(Buttons.Aim) || Drawn.AimPointLevel < 1 || !Rig.weapons[Drawn.weaponID].Shown)
            return;

        AudioClipManager.Instance.PlayClick();
        if (isAim)
            LeaveScope();
        else
            EnterScope();
    }

    void EnterScope()
    {
        SetScoped(true, Drawn.Kind.ScopedView);
        Hud.AimImage.Sprite = Hud.aimPointImg[Drawn.AimPointLevel - 1];
        Hud.SetAimPanelOn();
        Hud.SetAimOff();
    }

    void SetScoped(bool scoped, float fieldOfView)
    {
        isAim = scoped;
        SetAimLerpOn(fieldOfView);
        View.turnSpeed = cameraTurnspeed * (scoped ? ScopedTurnFactor : 1);
        Light(Hud.AimBtn, scoped);
        SetAllMesh(!scoped);

        // Slides are relative, so one that is under way has to finish first.
        Tweens.CompleteAll();
        var slide = (scoped ? Vector3.Down : Vector3.Up) * HudSlideDistance;
        UiImage[] inTheWay = [Hud.weapon01, Hud.weapon02, Hud.weapon03, Hud.medicalColdIma, Hud.agentiaColdIma];
        foreach (var image in inTheWay)
            Tweens.MoveBy(image.Owner.Parent!, slide, HudSlideSeconds);
    }

    void EaseFieldOfView()
    {
        if (!SetAimLerp)
            return;

        playerCamera.FieldOfView = Maths.Approach(playerCamera.FieldOfView, aimFv, aimFvSpeed);
        SetAimLerp = playerCamera.FieldOfView != aimFv;
        if (!SetAimLerp)
            playerCamera.NearClip = isAim ? Rules.NearClip.Scoped : Rules.NearClip.Unscoped;
    }

    void AimOffsetChange()
    {
        var (target, step) =
            isShoot && !isMeleeAttack ? Rules.FiringSpread
            : isShoot || (horizontal == 0 && vertical == 0) ? Rules.RestingSpread
            : MovingSpread;
        aimOffsetValue = Maths.Approach(aimOffsetValue, target, step);
    }
}
