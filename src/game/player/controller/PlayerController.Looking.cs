/*
 * Poses the head and hands of the player this machine controls, and runs the free look. AdjustPose
 * turns the gaze along the crosshair's line, then either lets HoldGunSteady fix the hands to a
 * drawn gun or puts them back in restPose. RememberRestPose has to run before that, since it fills
 * restPose and RigPistolRight. SetLookAround stores the view's angles on the press and eases back
 * to them after the release.
 */
namespace LoneIsle.Game;

public abstract partial class PlayerController : IPoseAdjuster
{
    const float LookAtDistance = 100;
    const float LookAtWeight = 0.7f;
    const float LookAroundSpeedFactor = 4;
    const float LookBackEaseTime = 0.15f;
    /// <summary>
    /// More than three times LookBackEaseTime, so the easing has time to settle before
    /// SetLookAroundReturnDone stops it.
    /// </summary>
    const float LookBackSeconds = 0.5f;

    SceneObject RigPistolRight = null!;
    HandPose restPose;
    HandPose? heldPose;
    /// <summary>
    /// Null when the weapons' holder has none; the hands then reach for their own positions.
    /// </summary>
    MuzzleClearance? clearance;
    bool lookAround;
    bool lookaroundReturn;
    float TempX;
    float TempY;
    float returnYawVelocity;
    float returnPitchVelocity;

    /// <summary>Animation event: hangs the look target from the top of whatever carries the player.</summary>
    public void SetlookAt() => lookPos.SetParent(lookPos.Root);

    void IPoseAdjuster.AdjustPose(AnimationPlayer animator)
    {
        if (!IsMine || !Enabled)
            return;

        animator.LookAt(playerCamera.CentreRay.At(LookAtDistance), LookAtWeight);
        if (IsGunOut && StateOf(AnimatorStates.SwitchLayer) == AnimatorStates.NoSwitch && CanUseIK())
            HoldGunSteady();
        else
            restPose.Apply(Rig, RigPistolRight);
    }

    void RememberRestPose()
    {
        RigPistolRight = Rig.LeftHand.Parent!;
        restPose = new HandPose(Rig);
        clearance = Rig.weapons[0].Parent!.Find<MuzzleClearance>();
    }

    string StateOf(int layer) => playerAni.CurrentState(layer).Name;

    bool CanUseIK() =>
        !isAutoMove
        && !isCrawl
        && !isCrouch
        && !curSummon.Exists()
        && !AnimatorStates.LowOrJumping.Contains(StateOf(AnimatorStates.BodyLayer))
        && !AnimatorStates.Reloading.Contains(StateOf(AnimatorStates.UpperBodyLayer));

    /// <summary>Takes the gun off the swaying rig and pulls both hands to it.</summary>
    void HoldGunSteady()
    {
        var upperBodySettled = !playerAni.InTransition(AnimatorStates.UpperBodyLayer);
        var settled = upperBodySettled && !playerAni.InTransition(AnimatorStates.BodyLayer);
        // The parent check keeps this from repeating while the gun is held. The first time,
        // heldPose is still null and nothing is applied.
        if (settled && Rig.LeftHand.Parent != Rig.AimFrame)
        {
            HandPose.Reparent(Rig, Rig.AimFrame);
            heldPose?.Apply(Rig, Rig.AimFrame);
        }

        // A gun tipped clear of a wall takes the hands with it.
        playerAni.LeftArm!.Reach(clearance?.Carry(Rig.LeftHand.Position) ?? Rig.LeftHand.Position);
        playerAni.RightArm!.Reach(clearance?.Carry(Rig.RightHand.Position) ?? Rig.RightHand.Position);

        var standsReady = Rig.LeftHand.Parent == Rig.AimFrame
            && upperBodySettled
            && playerAni.GetFloat(AnimatorKeys.Speed) < AnimatorStates.StillSpeed
            && StateOf(AnimatorStates.UpperBodyLayer) != AnimatorStates.UpperBodyIdle
            && !playerAni.InTransition(AnimatorStates.SwitchLayer);
        // Captured once and reused at later holds, so a pose taken while moving or blending would
        // come back each time.
        if (standsReady)
            heldPose ??= new HandPose(Rig);
    }

    void SetLookAround()
    {
        // Comes before the flight check, so a return already begun goes on in the air.
        if (lookaroundReturn)
        {
            View.x = Maths.DampAngle(View.x, TempX, ref returnYawVelocity, LookBackEaseTime, Clock.FrameTime);
            View.y = Maths.DampAngle(View.y, TempY, ref returnPitchVelocity, LookBackEaseTime, Clock.FrameTime);
        }

        if (Match.isFly)
            return;

        if (Controls.WentDown(Buttons.LookAround))
            (TempX, TempY) = (View.x, View.y);

        if (Controls.IsHeld(Buttons.LookAround))
        {
            lookAround = true;
            canShoot = false;
            View.turnSpeed = cameraTurnspeed * LookAroundSpeedFactor;
            Hud.SetAimOff();
        }
        else if (Controls.WentUp(Buttons.LookAround))
        {
            lookAround = false;
            // Holding the button took the permission away; it comes back here only with the weapon
            // in hand.
            canShoot |= IsInHand;
            View.turnSpeed = cameraTurnspeed;
            Hud.SetAimOn();
            lookaroundReturn = true;
            After(LookBackSeconds, SetLookAroundReturnDone);
        }
    }

    /// <summary>
    /// Without this the easing would keep pulling the view back to the stored angles.
    /// </summary>
    void SetLookAroundReturnDone() => lookAround = lookaroundReturn = false;
}
