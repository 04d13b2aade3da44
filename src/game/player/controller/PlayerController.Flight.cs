/*
 * Takes the player through the drop that opens a match and onto mounts called from the ground. Fly
 * moves him until it finds ground, and calls Mount on an airborne step when no mount exists. Mount
 * switches the character controller off, so Fly returns early until Dismount switches it on again;
 * the next Fly that finds ground ends the drop through Land. Summon reaches the same Mount by a
 * button, held back by CanSummon and a cooldown.
 */
namespace LoneIsle.Game;

public abstract partial class PlayerController
{
    const float GlideViewDistance = 15;
    const float GlidePerStep = 2;
    const float SinkFactor = 3.5f;
    const float GroundFogScale = 0.38f;
    const float GroundFogDepth = 140;

    /// <summary>The mounts that are ridden standing.</summary>
    static readonly int[] StandingMounts = [3, 10];

    /// <summary>
    /// Starts level with SummonColdDownTime, so the first call needs no wait.
    /// </summary>
    float SummonTimer = 1;
    float SummonColdDownTime = 1;

    /// <summary>The mount or glider that carries the player, or did last.</summary>
    public SceneObject? curSummon { get; set; }

    /// <summary>A parachute model that the landing takes away.</summary>
    public SceneObject? parachuteTemp { get; set; }

    static int EquippedMount => PrefsManager.Instance.GetUseParachute();

    /// <summary>Animation event: the mount answers.</summary>
    public void CallSummon()
    {
        if (!curSummon.Exists())
            return;

        if (IsMine)
            AudioClipManager.Instance.playSummonCall();
        curSummon.Get<SummonData>().animator.SetBool(AnimatorKeys.MountCall, true);
    }

    /// <summary>Animation event: the rider takes the seat.</summary>
    public void AttachSummon()
    {
        // A mount marked willDestroy, or an object without SummonData, fails the pattern and takes
        // no rider.
        if (!curSummon.Exists() || curSummon.Get<SummonData>() is not { willDestroy: false } mount)
            return;

        SitOn(mount.AttachmentPoint);
        if (IsMine)
            View.BeginRide(Rig.SummonViewDis);
    }

    /// <summary>The mount has touched the ground.</summary>
    public void Dismount()
    {
        Owner.SetParent(null);
        // A dead rider's controller stays off, which also keeps Fly from moving the body.
        player.Enabled = !isDeath;
        _AudioPlay.StopWind();
        playerAni.SetBool(AnimatorKeys.Summon, false);
        if (IsMine)
            View.EndRide();
    }

    /// <summary>Makes a mount at the player's feet.</summary>
    protected abstract SceneObject CreateMount(Template template);

    /// <summary>The player has called a mount from the ground.</summary>
    protected virtual void OnSummoned(SummonData mount) { }

    /// <summary>The one landing of a match.</summary>
    protected virtual void Land()
    {
        parachuteTemp?.Destroy();
        View.distance = PlayerCamera.FootDistance;
        View.SetClippingPlanesFar();
        View.LevelOut();
        WuXiaoControl.Instance.Owner.LocalScale = new Vector3(GroundFogScale);
        WuXiaoControl.Instance.highOffset = GroundFogDepth;
        Match.isBegin = true;
        Match.gameTimer = 0;
        if (!LODManager.Instance.LodState)
        {
            LODManager.Instance.OpenLOD();
            SafeArea.Instance.Ring.Shown = true;
            playerAni.SetBool(AnimatorKeys.IsGround, true);
            LooKPosReset();
        }

        // SetLookAround ignores its button while this is set, so free look works from here on.
        Match.isFly = false;
    }

    protected void Summon()
    {
        if (SummonTimer < SummonColdDownTime)
            SummonTimer += Clock.FrameTime;

        if (Controls.WentDown(Buttons.Summon) && CanSummon())
        {
            OnSummoned(Mount());
            AudioClipManager.Instance.PlayerCallSound(EquippedMount);
            AudioClipManager.Instance.playSummonJump();
        }

        // Comes after the call that zeroes the timer, so the fill empties in the same frame; 5 of
        // 20 seconds would show a quarter.
        Hud.SummonClodDown.Fill = SummonTimer / SummonColdDownTime;
    }

    void SitOn(SceneObject seat)
    {
        // The parent comes first, because the local position is measured from it; the other way
        // round the player would sit off the seat.
        Owner.SetParent(seat);
        Owner.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The player must stand, with weapon type 0 and no mount, under open sky: the ray starts above
    /// his feet and must meet nothing on the Ground layer.
    /// </summary>
    bool CanSummon() =>
        SummonTimer >= SummonColdDownTime
        && !isCrawl
        && !isCrouch
        && playerAni.GetInt(AnimatorKeys.WeaponType) == 0
        && !playerAni.GetBool(AnimatorKeys.Summon)
        && !PhysicsWorld.CastRay(new Ray(Owner.Position + Owner.Up, Owner.Up), out _, layers: Layers.Ground);

    void Fly()
    {
        // While the mount carries the player, it decides when the flight is over.
        if (!player.Enabled)
            return;

        // The ray starts above the feet, which may rest a hair inside the ground.
        var down = new Ray(Owner.Position + Vector3.Up * StepHeight, Vector3.Down);
        // The length grows by the StepHeight that lifts the start, so the ray still ends
        // LandingRayLength below the feet: lifted by 0.3, a reach of 1 would need a ray of 1.3.
        if (PhysicsWorld.CastRay(down, out _, Rules.LandingRayLength + StepHeight, Rules.LandsOn) || player.IsGrounded)
        {
            Land();
            return;
        }

        View.distance = GlideViewDistance;
        player.Move(moveDirection * GlidePerStep);
        player.Move(Vector3.Down * Rig.fallSpeed * Clock.FrameTime * SinkFactor);
        playerAni.SetBool(AnimatorKeys.IsGround, false);
        if (curSummon.Exists())
            return;

        // Mount runs either way; the pattern only skips the sound when the mount lacks an audio
        // source or a clip.
        if (Mount().audioSource is { Clip: { } opening } speaker)
            speaker.PlayOnce(opening);
    }

    SummonData Mount()
    {
        _AudioPlay.Wind();
        curSummon = CreateMount(Match.SummonPrefab[EquippedMount]);
        var mount = curSummon.Get<SummonData>();
        LooKPosSetParachutePos();
        player.Enabled = false;
        SitOn(curSummon);
        mount.player = this;
        SummonTimer = 0;
        // The mount just made sets the wait before the next call, counted from now.
        SummonColdDownTime = mount.ColdDownTime;
        playerAni.SetBool(AnimatorKeys.Summon, true);
        playerAni.SetInt(AnimatorKeys.SummonType, StandingMounts.Contains(EquippedMount) ? 1 : 0);
        return mount;
    }

    void LooKPosSetParachutePos() => lookPos.SetParent(Rig.ParachutePos);
}
