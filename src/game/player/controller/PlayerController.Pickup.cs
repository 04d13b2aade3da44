namespace LoneIsle.Game;

public abstract partial class PlayerController
{
    const float ScopeSetBack = 0.1f;

    static readonly LayerSet PickupLayer = LayerSet.Of(Layers.Pickup);

    readonly PickList pickList = new();
    readonly List<Collider> withinReach = [];

    protected static Quaternion OnItsSide => Rotations.FromAngles(0, 0, 90);

    /// <summary>Leaves a slot's gun at the player's feet, with its ammunition.</summary>
    protected abstract void DropGun(WeaponSlot slot);

    /// <summary>Leaves an entry of the match's item table at the player's feet.</summary>
    protected abstract void Drop(int item, Quaternion rotation);

    /// <summary>
    /// Asks for an item that would be of use. Solo it is taken at once; online whoever controls it decides, and
    /// <see cref="TakeGranted"/> follows for the one who gets it.
    /// </summary>
    protected abstract void Claim(SceneObject item);

    void Pick()
    {
        withinReach.Clear();
        if (!isAim)
            PhysicsWorld.OverlapSphere(Owner.Position, Rules.PickupReach, PickupLayer, withinReach);

        for (int row = 0, rows = pickList.Show(withinReach); row < rows; row++)
        {
            if (Controls.WentDown(Buttons.Pick[row]))
                cheakItem(withinReach[row].Owner);
        }
    }

    /// <summary>Whether the item is on the pick list of this frame, which nothing is while the player aims.</summary>
    public bool IsWithinReach(SceneObject item)
    {
        foreach (var found in withinReach)
        {
            if (found.Owner == item)
                return true;
        }

        return false;
    }

    /// <summary>Asks for the item if it is of any use; otherwise it stays where it lies.</summary>
    void cheakItem(SceneObject item)
    {
        AudioClipManager.Instance.PlayClick();
        if (item.Tag == Tags.Weapon)
            Hud.SetPickButtonOff();
        if (Wants(item))
            Claim(item);
    }

    /// <summary>Puts an item to use that is this player's now, unless it has become of no use in the meantime.</summary>
    public void TakeGranted(SceneObject item)
    {
        if (!Wants(item))
            return;

        switch (item.Tag)
        {
            case Tags.Weapon:
                TakeGun(item.Get<WeaponData>());
                break;
            case Tags.MeleeWeapon:
                TakeMeleeWeapon(item.Get<WeaponData>());
                break;
            case Tags.Medical:
                Medical++;
                break;
            case Tags.Agentia:
                Agentia++;
                break;
            case Tags.Aimpoint:
                TakeScope(item.Get<AimPoint>().Level);
                break;
            case Tags.Armour:
                TakeArmour(item.Get<EqiupmemtLevel>().eqiupmemtLevel);
                break;
            case Tags.Helmet:
                TakeHelmet(item.Get<EqiupmemtLevel>().eqiupmemtLevel);
                break;
            case Tags.BulletBox:
                ScopeOrAmmunitionSlot(item)!.weaponBulletCount += item.Get<BulletBox>().bulletCount;
                break;
        }
    }

    /// <summary>Armour or a helmet is refused only when it has exactly the points that are left of the one worn.</summary>
    bool Wants(SceneObject item) => item.Tag switch
    {
        Tags.Weapon or Tags.MeleeWeapon or Tags.Medical or Tags.Agentia => true,
        Tags.Aimpoint or Tags.BulletBox => ScopeOrAmmunitionSlot(item) is not null,
        Tags.Armour => arHp != GearKind.Armour.Points(item.Get<EqiupmemtLevel>().eqiupmemtLevel),
        Tags.Helmet => hlHp != GearKind.Helmet.Points(item.Get<EqiupmemtLevel>().eqiupmemtLevel),
        _ => false,
    };

    /// <summary>
    /// A scope goes on the drawn gun, or else the first; ammunition needs a gun drawn, which has the first claim.
    /// </summary>
    WeaponSlot? ScopeOrAmmunitionSlot(SceneObject item)
    {
        if (item.Tag == Tags.Aimpoint)
            return IsGunOut ? Drawn : Slots[0].IsEmpty ? null : Slots[0];

        var type = (int)item.Get<BulletBox>().boxType;
        return WeaponTable.IsGun(Drawn.weaponID) ? Slots.Prepend(Drawn).FirstOrDefault(slot => slot.Kind.BoxType == type)
            : null;
    }

    void TakeGun(WeaponData gun)
    {
        var slot = Slots.Take(MeleeSlot).FirstOrDefault(slot => slot.IsEmpty || slot.weaponID == gun.weaponID);
        if (slot is null)
            Exchange(useWeaponID == MeleeSlot ? Slots[0] : Drawn, gun);
        else if (slot.IsEmpty)
            slot.Take(gun);
        else
            slot.weaponBulletCount = gun.bulletCount;

        foreach (var singleLoader in Slots.Where(slot => slot.weaponID == WeaponTable.SingleLoader))
            singleLoader.realUseBullet = 1;

        RefreshBackModels();
        Rig.BackHolder.UpdateBackGun();
        ShowSlots();
    }

    void Exchange(WeaponSlot slot, WeaponData gun)
    {
        DropGun(slot);
        DropScope(slot);
        Replace(slot, gun);
        slot.realUseBullet = gun.realUseBullet;
    }

    void TakeMeleeWeapon(WeaponData weapon)
    {
        var slot = Slots[MeleeSlot];
        if (!slot.IsEmpty)
            Drop(slot.weaponID, OnItsSide);
        Replace(slot, weapon);
        RefreshBackModels();
        ShowSlots();
    }

    /// <summary>If the slot is drawn, the new weapon comes into the hand as after any other draw.</summary>
    void Replace(WeaponSlot slot, WeaponData weapon)
    {
        var isDrawn = IsWeaponOut && slot == Drawn;
        if (isDrawn)
            Stow(slot);
        slot.Take(weapon);
        if (isDrawn && !IsRunningUnarmed)
            Draw(useWeaponID);
    }

    /// <summary>Any scope replaces the one that is mounted, even a better one.</summary>
    void TakeScope(int level)
    {
        var slot = IsGunOut ? Drawn : Slots[0];
        DropScope(slot);
        var gun = Rig.weapons[slot.weaponID].Get<ComPonentControl>();
        var scope = gun.curAimPoint = Rig.AimPointPrefab[level - 1].Create(gun.Owner);
        scope.LocalPosition = gun.AimPointTr.LocalPosition + Vector3.Back * ScopeSetBack;
        scope.LocalRotation = gun.AimPointTr.LocalRotation;
        scope.LocalScale = gun.AimPointTr.LocalScale;
        slot.AimPointLevel = level;
        ShowSlots();
    }

    void DropScope(WeaponSlot slot)
    {
        if (slot.AimPointLevel < 1)
            return;

        Rig.weapons[slot.weaponID].Get<ComPonentControl>().curAimPoint?.Destroy();
        Drop(slot.AimPointLevel + Rules.ScopeItemOffset, Quaternion.Identity);
        slot.AimPointLevel = 0;
    }

    void TakeArmour(int level)
    {
        hasArmour = true;
        PutOnArmour(GearKind.Armour.Points(level), GearKind.Armour.WornIcon(level));
        OnConditionChanged();
    }

    void TakeHelmet(int level) => PutOnHelmet(GearKind.Helmet.Points(level), GearKind.Helmet.WornIcon(level));

    void ShowSlots()
    {
        Action<int>[] showIcon = [Hud.SetWeapon01Image, Hud.SetWeapon02Image, Hud.SetWeapon03Image];
        for (var slot = 0; slot < Slots.Count; slot++)
        {
            if (!Slots[slot].IsEmpty)
                showIcon[slot](Slots[slot].weaponID);
            if (slot != MeleeSlot)
                Hud.aimPointIcon[slot].Owner.Shown = Slots[slot].AimPointLevel > 0;
        }
    }
}
