/*
 * Moves the locally played character, outside vehicles, once per physics step and tracks its
 * stance, speed and footing. Move reads the axes and hands over to Fly or Walk. Walk settles
 * running first, because Run overwrites the axes, then feeds the animator, and moves the body
 * last. Stance changes go through SetStance, while animation events start and end the lift of a
 * jump. The weapon code shares moveSpeed through IsRunningUnarmed, so running also decides whether
 * a weapon may be in the hand.
 */
namespace LoneIsle.Game;

public abstract partial class PlayerController
{
    /// <summary>Below this the sea has you.</summary>
    public const float FallOutHeight = 7;

    public const float WalkingSlope = 65;
    public const float StepHeight = 0.8f;

    /// <summary>
    /// The factors multiply: sprinting while crouched gives 1.8 × 0.5 = 0.9 of walking speed, and
    /// while crawling 1.8 × 0.25 = 0.45.
    /// </summary>
    const float SprintFactor = 1.8f;
    const float CrouchFactor = 0.5f;
    const float CrawlFactor = 0.25f;
    const float AnySlope = 90;
    const float SeatedScale = 0.1f;
    const float UpperBodyRestSeconds = 0.6f;

    float moveSpeed;
    float horizontal;
    float vertical;
    float fallTimer;
    float turnVelocity;
    bool isJump;
    bool isStandJump;

    public bool isGround { get; private set; }

    public bool isCrouch { get; private set; }

    public bool isCrawl { get; private set; }

    public bool isAutoMove { get; private set; }

    public bool isDrive { get; private set; }

    public bool inTank { get; private set; }

    Vector3 moveDirection => Owner.Rotation.Turn(new Vector3(horizontal, 0, vertical));

    /// <summary>
    /// Any speed above walking pace counts as running, and ChangeGun then neither shows the weapon
    /// nor allows firing. Raising moveSpeed for another reason would therefore disarm the player.
    /// </summary>
    bool IsRunningUnarmed => moveSpeed > Rig.moveSpeed;

    SceneObject StancePoint => isCrawl ? Rig.CrawlPos : isCrouch ? Rig.CrouchPos : Rig.StandPos;

    public void AutoMoveBtn()
    {
        SetAutoRun(!isAutoMove);
        Rig.BackHolder.UpdateBackGun();
    }

    public void Crouch()
    {
        if (!Match.isFly)
            SetStance(crouch: !isCrouch, crawl: false);
    }

    public void Crawl()
    {
        if (!Match.isFly)
            SetStance(crouch: false, crawl: !isCrawl);
    }

    /// <summary>The character shrinks out of sight; the vehicle carries it from here.</summary>
    public void TakeSeat(bool isTank)
    {
        LeaveScope();
        (isDrive, inTank) = (true, isTank);
        player.Enabled = false;
        Owner.LocalScale = new Vector3(SeatedScale);
        SetAllMesh(false);
        playerAni.SetFloat(AnimatorKeys.Speed, 0);
        // A crawl ends here, which also brings the body's reach back to upright; a crouch is left
        // as it is.
        if (isCrawl)
            SetStance(crouch: false, crawl: false);
    }

    public void LeaveSeat()
    {
        isDrive = inTank = false;
        RestoreScale();
        SetAllMesh(!isDeath);
        player.Enabled = !isDeath;
    }

    // Animation events: the lift lasts from a jump's take-off to its landing.
    public void SetJumpOn() => TakeOff(out isJump);

    public void SetJumpDown() => TouchDown(out isJump);

    public void SetStandJumpOn() => TakeOff(out isStandJump);

    public void SetStandJumpDown() => TouchDown(out isStandJump);

    /// <summary>
    /// Leaving the ground counts as falling only once fallTimer reaches Rules.FallGrace, so a small
    /// bump does not. With a grace of 0.2 seconds, for example, 0.15 seconds in the air still
    /// leaves isGround true. In flight, off the ground, both values stay as they were.
    /// </summary>
    protected void SetIsGrounded()
    {
        if (player.IsGrounded)
        {
            isGround = true;
            fallTimer = 0;
        }
        else if (!Match.isFly)
        {
            fallTimer += Clock.FrameTime;
            isGround = fallTimer < Rules.FallGrace;
        }
    }

    /// <summary>One physics step of the played copy, unless it drives.</summary>
    protected virtual void Move()
    {
        horizontal = Controls.Axis(Axes.Horizontal);
        // Auto-run holds the forward axis at 1; the sideways axis is still read because Walk uses
        // it to end auto-run.
        vertical = isAutoMove ? 1 : Controls.Axis(Axes.Vertical);
        if (Match.isFly)
            Fly();
        else
            Walk();

        if (Owner.Position.Y < FallOutHeight && InMatch)
            Suffer(Rules.FallOutDamage);
        if (!lookAround && player.Enabled)
            TurnAfterCamera();
    }

    void Walk()
    {
        if (isAutoMove && horizontal != 0)
            SetAutoRun(false);
        Fast();
        playerAni.SetFloat(AnimatorKeys.Speed, MathF.Max(MathF.Abs(horizontal), MathF.Abs(vertical)));
        playerAni.SetFloat(AnimatorKeys.Sideways, horizontal);
        playerAni.SetFloat(AnimatorKeys.Forwards, vertical);
        if (!player.Enabled)
            return;

        Jump();
        if (isJump)
            player.Move(Vector3.Up * Rig.jumpSpeed);
        // The push along the input is as long as the lift, so a standing jump with forward input
        // moves as far ahead as it rises.
        if (isStandJump)
            player.Move((Vector3.Up + moveDirection.Unit()) * Rig.jumpSpeed);

        player.Walk(moveDirection * moveSpeed * (isCrawl ? CrawlFactor : isCrouch ? CrouchFactor : 1));
        if (isGround)
            playerAni.SetBool(AnimatorKeys.IsGround, true);
        if (isGround || isCrouch || isCrawl)
            LooKPosReset();
    }

    void TurnAfterCamera()
    {
        var cameraYaw = playerCamera.Owner.Rotation.Yaw();
        var yaw = Maths.DampAngle(Owner.Rotation.Yaw(), cameraYaw, ref turnVelocity, Rules.TurnTime, Clock.FrameTime);
        Owner.Rotation = Rotations.FromYaw(yaw);
    }

    void Fast()
    {
        if (Controls.IsHeld(Buttons.Fast))
            Run();
        else if (Controls.WentUp(Buttons.Fast))
            StopRunning();
    }

    void SetAutoRun(bool on)
    {
        isAutoMove = on;
        Light(Hud.AutoMovesBtn, on);
        if (on)
            Run();
        else
            StopRunning();
    }

    /// <summary>Straight ahead at full speed, with the weapon put away.</summary>
    void Run()
    {
        // While the button is held this runs in each step, so everything here must bear repeating.
        // Stow sends remote calls, which is why it waits on Shown.
        moveSpeed = Rig.moveSpeed * SprintFactor;
        (horizontal, vertical) = (0, 1);
        player.SlopeLimit = AnySlope;
        LeaveScope();
        if (Rig.weapons[Drawn.weaponID].Shown)
            Stow(Drawn);
        playerAni.SetInt(AnimatorKeys.WeaponType, 0);
        canShoot = false;
    }

    void StopRunning()
    {
        moveSpeed = Rig.moveSpeed;
        player.SlopeLimit = WalkingSlope;
        // ChangeGun tests IsRunningUnarmed after its waits, so the weapon returns only if the
        // walking speed set above still holds by then.
        StartRoutine(ChangeGun());
        if (IsWeaponOut)
            playerAni.SetInt(AnimatorKeys.WeaponType, WeaponTable.changeWeaponType(Drawn.weaponID));
    }

    /// <summary>
    /// From a crouch or crawl the button only stands the player up. Otherwise it just starts the
    /// animation; the lift begins when that animation's event reaches TakeOff.
    /// </summary>
    void Jump()
    {
        if (!Controls.WentDown(Buttons.Jump) || isJump)
            return;

        if (isCrouch || isCrawl)
            SetStance(crouch: false, crawl: false);
        else
            playerAni.SetBool(AnimatorKeys.Jump, true);
    }

    /// <summary>
    /// Each take-off needs its TouchDown, or step climbing and the upper-body layer would stay
    /// switched off.
    /// </summary>
    void TakeOff(out bool lifting)
    {
        lifting = true;
        player.StepOffset = 0;
        player.SlopeLimit = AnySlope;
        playerAni.SetLayerWeight(AnimatorStates.UpperBodyLayer, 0);
    }

    void TouchDown(out bool lifting)
    {
        lifting = false;
        player.StepOffset = StepHeight;
        player.SlopeLimit = WalkingSlope;
        playerAni.SetBool(AnimatorKeys.Jump, false);
        After(UpperBodyRestSeconds, delayToOne);
    }

    void delayToOne() => playerAni.SetLayerWeight(AnimatorStates.UpperBodyLayer, 1);

    /// <summary>
    /// The flags are set first because StancePoint reads them for the look target at the end. The
    /// callers here pass at most one as true; with both, the crawl point would win while both
    /// buttons lit up.
    /// </summary>
    void SetStance(bool crouch, bool crawl)
    {
        (isCrouch, isCrawl) = (crouch, crawl);
        ReachAs(lying: crawl);
        playerAni.SetBool(AnimatorKeys.Crouch, crouch);
        playerAni.SetBool(AnimatorKeys.Crawl, crawl);
        Light(Hud.CrouchBtn, crouch);
        Light(Hud.CrawlBtn, crawl);
        lookPos.Position = StancePoint.Position;
    }

    /// <summary>
    /// A copy on another machine lies down and gets up as its owner's animator, which every copy is given, says: the
    /// bots that run on this machine stand round its body too.
    /// </summary>
    protected void LieAsTheOwnerSays() => ReachAs(lying: playerAni.GetBool(AnimatorKeys.Crawl));

    // Flat on the ground the body reaches far beyond the arms' swing, and the living stand round it.
    void ReachAs(bool lying) => player.Reach = lying ? Rig.LyingReach : uprightReach;

    /// <summary>Hangs the camera's look target where the stance wants it.</summary>
    void LooKPosReset()
    {
        lookPos.SetParent(Owner);
        lookPos.LocalPosition = StancePoint.LocalPosition;
    }

    static void Light(UiImage button, bool on) => button.Colour = on ? Colour.Yellow : Colour.White;
}
