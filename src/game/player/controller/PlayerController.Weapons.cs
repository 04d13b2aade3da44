/*
 * Switches, shows and reloads the weapons in two gun slots and a melee slot. A slot button leads
 * to Draw or Holster, which block firing and set the animation at once; Draw then starts
 * ChangeGun, which shows the model and allows firing after delays. Models in the hand and on the
 * back change through remote calls, so that other copies of the player follow. useWeaponID and
 * IsWeaponOut together say what is drawn, and the delayed steps read them afresh.
 */
namespace LoneIsle.Game;

public abstract partial class PlayerController
{
    public const int MeleeSlot = 2;

    const float FistDamage = 10;
    const float ReachForWeaponSeconds = 0.3f;
    const float RaiseWeaponSeconds = 0.5f;

    static readonly string[] SlotButtons = [Buttons.Weapon01, Buttons.Weapon02, Buttons.Weapon03];

    /// <summary>
    /// Null matches no state, so both texts are written on the first check.
    /// </summary>
    readonly (int Id, float Loaded, float Reserve)?[] shownAmmunition = [null, null];

    /// <summary>Two gun slots, then the melee slot.</summary>
    public IReadOnlyList<WeaponSlot> Slots { get; } = [new(), new(), new()];

    /// <summary>The slot that is drawn, or was drawn last.</summary>
    public int useWeaponID { get; protected set; } = MeleeSlot;

    /// <summary>
    /// This still names the last slot after holstering, so check IsWeaponOut before treating it as
    /// in use.
    /// </summary>
    public WeaponSlot Drawn => Slots[useWeaponID];

    /// <summary>False while all three slots are holstered.</summary>
    public bool IsWeaponOut { get; private set; }

    public bool IsGunOut => IsWeaponOut && useWeaponID != MeleeSlot;

    public bool isMeleeAttack => IsWeaponOut && useWeaponID == MeleeSlot;

    /// <summary>The drawn weapon is bare fists or has its model in the hand, not on the back or on its way.</summary>
    bool IsInHand => IsWeaponOut && (Drawn.IsEmpty || Rig.weapons[Drawn.weaponID].Shown);

    public bool canShoot { get; protected set; }

    public bool isReload
    {
        get;
        private set
        {
            field = value;
            playerAni.SetBool(AnimatorKeys.Reload, value);
        }
    }

    bool CanReload => IsGunOut && Drawn.Kind.Group != FireGroup.Rocket;

    [RemoteCall]
    public void SetWeaponShow(int index, bool state) => Rig.weapons[index].Shown = state;

    [RemoteCall]
    public void SetBackWeapon(int index, bool state) => Rig.BackWapons[index].Shown = state;

    /// <summary>Animation event: the fresh magazine is in.</summary>
    public void ReloadAniEvent()
    {
        // An event that comes after the gun was holstered loads nothing.
        if (!CanReload)
            return;

        Drawn.Load();
        canShoot = true;
        isReload = false;
    }

    /// <summary>A weapon is on its way into the hand.</summary>
    protected virtual void OnDrawing() { }

    void handAttack()
    {
        var fists = Slots[MeleeSlot];
        fists.damage = FistDamage;
        (fists.HeadShotDamage, fists.fireTime, fists.fireRange) = Rules.Fists;
        IsWeaponOut = true;
        StartRoutine(ChangeGun());
    }

    /// <summary>
    /// Pressing the button of the drawn slot puts its weapon away. An empty gun slot is not drawn,
    /// but the empty melee slot is, as bare fists.
    /// </summary>
    void SetUseWeaponID()
    {
        for (var slot = 0; slot < SlotButtons.Length; slot++)
        {
            if (!Controls.WentDown(SlotButtons[slot]))
                continue;

            AudioClipManager.Instance.PlayClick();
            LeaveScope();
            Hud.SetLookAroundOn();
            if (IsWeaponOut && useWeaponID == slot)
            {
                Holster();
                return;
            }

            if (slot == MeleeSlot || !Slots[slot].IsEmpty)
                Draw(slot);
            Rig.BackHolder.UpdateBackGun();
        }
    }

    void Holster()
    {
        IsWeaponOut = false;
        Stow(Drawn);
        BeginSwitch(animationType: 0, highlightedSlot: -1);
    }

    void Draw(int slot)
    {
        useWeaponID = slot;
        IsWeaponOut = true;
        // Drawn follows useWeaponID, so the new slot must be set before the others are stowed.
        foreach (var other in Slots.Where(other => other != Drawn))
            Stow(other);
        ShowOnBack(Drawn.weaponID, false);
        BeginSwitch(WeaponTable.changeWeaponType(Drawn.weaponID), highlightedSlot: Drawn.IsEmpty ? -1 : slot);
        StartRoutine(ChangeGun());
    }

    void BeginSwitch(int animationType, int highlightedSlot)
    {
        canShoot = false;
        isReload = false;
        playerAni.SetInt(AnimatorKeys.WeaponType, animationType);
        Hud.SetSelect(highlightedSlot);
        if (useWeaponID == MeleeSlot)
            return;

        playerAni.SetBool(AnimatorKeys.LeftSide, useWeaponID == 0);
        playerAni.SetBool(AnimatorKeys.RightSide, useWeaponID == 1);
    }

    /// <summary>Each step acts on whatever is drawn by then, so overlapping runs agree.</summary>
    IEnumerator<Wait> ChangeGun()
    {
        OnDrawing();
        yield return Wait.Seconds(ReachForWeaponSeconds);

        // The player may have holstered, died or begun to run during the wait, so the state is
        // tested again before the model appears.
        if (IsWeaponOut && !Drawn.IsEmpty && !isDeath && !IsRunningUnarmed)
        {
            RefreshBackModels();
            RPCSender.CallRPC(netView, SetWeaponShow, RemoteTarget.All, Drawn.weaponID, true);
        }

        yield return Wait.Seconds(RaiseWeaponSeconds);

        // Firing is allowed at the earliest 0.3 + 0.5 = 0.8 seconds after the start. The |= can
        // only grant it, so a run of this routine never takes back what a finished reload allowed.
        canShoot |= (isMeleeAttack || (IsGunOut && Drawn.IsLoaded)) && !isDeath && !IsRunningUnarmed;
        Rig.BackHolder.UpdateBackGun();
    }

    /// <summary>Moves a slot's weapon from the hand to the back.</summary>
    void Stow(WeaponSlot slot)
    {
        RPCSender.CallRPC(netView, SetWeaponShow, RemoteTarget.All, slot.weaponID, false);
        ShowOnBack(slot.weaponID, true);
    }

    void RefreshBackModels()
    {
        // A model belongs on the back when some slot holds its id and it is not the drawn weapon.
        // With guns A and B carried and A drawn, only B shows there.
        for (var id = 0; id < Rig.BackWapons.Length; id++)
            ShowOnBack(id, Slots.Any(slot => slot.weaponID == id) && !(IsWeaponOut && Drawn.weaponID == id));
    }

    void ShowOnBack(int id, bool state)
    {
        // RefreshBackModels comes here for each id, so unchanged models must not cost a remote
        // call.
        if (Rig.BackWapons[id].Shown != state)
            RPCSender.CallRPC(netView, SetBackWeapon, RemoteTarget.All, id, state);
    }

    void SetReload()
    {
        if (!CanReload)
            return;

        // The reload plays on to its event once begun, so letting go of the button does not end it.
        if (Controls.WentDown(Buttons.Reload) || Controls.WentUp(Buttons.Reload))
        {
            // Pressing sets the flag and blocks firing; releasing clears the flag but does not
            // give firing back, which ReloadAniEvent does.
            isReload = Controls.IsHeld(Buttons.Reload);
            playerAni.SetBool(AnimatorKeys.Shoot, false);
            canShoot &= !isReload;
        }

        // An empty magazine starts a reload without the button if ammunition is left; without any,
        // firing just stays blocked.
        if (!Drawn.IsLoaded)
        {
            canShoot = false;
            isReload |= Drawn.HasAmmunition;
        }
    }

    void SetBulletText()
    {
        if (AmmunitionTextIfChanged(0) is { } first)
            Hud.SetBulletText01(first);
        if (AmmunitionTextIfChanged(1) is { } second)
            Hud.SetBulletText02(second);
    }

    /// <summary>
    /// Null means that nothing changed since the last call, so the caller leaves the display alone.
    /// A gun with 30 rounds loaded and 90 in reserve gives "30/90" once, then null until a number
    /// or the weapon changes.
    /// </summary>
    string? AmmunitionTextIfChanged(int index)
    {
        var slot = Slots[index];
        var state = (slot.weaponID, slot.realUseBullet, slot.weaponBulletCount);
        if (shownAmmunition[index] == state)
            return null;

        shownAmmunition[index] = state;
        return slot.IsEmpty ? "" : $"{slot.realUseBullet}/{slot.weaponBulletCount}";
    }
}
