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

    /// <summary>Takes an item that has been picked up out of the world.</summary>
    protected abstract void Consume(SceneObject item);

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

    /// <summary>Takes the item if it is of any use; otherwise it stays where it lies.</summary>
    void cheakItem(SceneObject item)
    {
        AudioClipManager.Instance.PlayClick();
        var taken = item.Tag switch
        {
            Tags.Weapon => TakeGun(item.Get<WeaponData>()),
            Tags.MeleeWeapon => TakeMeleeWeapon(item.Get<WeaponData>()),
            Tags.Medical => ++Medical > 0,
            Tags.Agentia => ++Agentia > 0,
            Tags.Aimpoint => TakeScope(item.Get<AimPoint>().Level),
            Tags.Armour => TakeArmour(item.Get<EqiupmemtLevel>().eqiupmemtLevel),
            Tags.Helmet => TakeHelmet(item.Get<EqiupmemtLevel>().eqiupmemtLevel),
            Tags.BulletBox => TakeAmmunition(item.Get<BulletBox>()),
            _ => false,
        };
        if (taken)
            Consume(item);
    }

    bool TakeGun(WeaponData gun)
    {
        Hud.SetPickButtonOff();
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
        return true;
    }

    void Exchange(WeaponSlot slot, WeaponData gun)
    {
        DropGun(slot);
        DropScope(slot);
        Replace(slot, gun);
        slot.realUseBullet = gun.realUseBullet;
    }

    bool TakeMeleeWeapon(WeaponData weapon)
    {
        var slot = Slots[MeleeSlot];
        if (!slot.IsEmpty)
            Drop(slot.weaponID, OnItsSide);
        Replace(slot, weapon);
        RefreshBackModels();
        ShowSlots();
        return true;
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
    bool TakeScope(int level)
    {
        var slot = IsGunOut ? Drawn : Slots[0];
        if (slot.IsEmpty)
            return false;

        DropScope(slot);
        var gun = Rig.weapons[slot.weaponID].Get<ComPonentControl>();
        var scope = gun.curAimPoint = Rig.AimPointPrefab[level - 1].Create(gun.Owner);
        scope.LocalPosition = gun.AimPointTr.LocalPosition + Vector3.Back * ScopeSetBack;
        scope.LocalRotation = gun.AimPointTr.LocalRotation;
        scope.LocalScale = gun.AimPointTr.LocalScale;
        slot.AimPointLevel = level;
        ShowSlots();
        return true;
    }

    void DropScope(WeaponSlot slot)
    {
        if (slot.AimPointLevel < 1)
            return;

        Rig.weapons[slot.weaponID].Get<ComPonentControl>().curAimPoint?.Destroy();
        Drop(slot.AimPointLevel + Rules.ScopeItemOffset, Quaternion.Identity);
        slot.AimPointLevel = 0;
    }

    /// <summary>Refused only when it has exactly the points that are left of the armour being worn.</summary>
    bool TakeArmour(int level)
    {
        if (arHp == GearKind.Armour.Points(level))
            return false;

        hasArmour = true;
        PutOnArmour(GearKind.Armour.Points(level), GearKind.Armour.WornIcon(level));
        OnConditionChanged();
        return true;
    }

    bool TakeHelmet(int level)
    {
        if (hlHp == GearKind.Helmet.Points(level))
            return false;

        PutOnHelmet(GearKind.Helmet.Points(level), GearKind.Helmet.WornIcon(level));
        return true;
    }

    /// <summary>Only with a gun slot chosen; that gun has the first claim.</summary>
    bool TakeAmmunition(BulletBox box)
    {
        var slot = Slots.Prepend(Drawn).FirstOrDefault(slot => slot.Kind.BoxType == (int)box.boxType);
        if (slot is null || !WeaponTable.IsGun(Drawn.weaponID))
            return false;

        slot.weaponBulletCount += box.bulletCount;
        return true;
    }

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
