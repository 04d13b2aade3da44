/*
 * Show pairs the items with the HUD's fixed rows by index and hides the rows left over. For each
 * row in use, Refresh has Describe turn the item into a Label, chosen by its tag, and writes that
 * into the row's background, icon, name and value. What a row last showed is remembered, so it is
 * rewritten only when its item or one of the compared numbers changes.
 */
namespace LoneIsle.Game;

/// <summary>Fills the HUD's list of the items within reach.</summary>
sealed class PickList
{
    const int MedicalIcon = 30;
    const int AgentiaIcon = 31;
    const int ScopeIconBase = 38;
    const int FirstAmmunitionIcon = 43;

    /// <summary>
    /// Keyed by row, not by item: when the list shifts, a row's new item differs from the stored
    /// one and the row is redrawn. Entries outlive Hide, so a row that comes back with the same
    /// state keeps its contents.
    /// </summary>
    readonly Dictionary<int, (SceneObject Item, int Level, float Loaded, float Reserve)> shown = [];

    /// <summary>
    /// Cast to an index into Hud.PickBg, so the order here must match the order of the sprites
    /// there.
    /// </summary>
    enum Background
    {
        Medicine,
        Gun,
        Supplies,
        Protection,
        Melee,
    }

    static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    static SceneObject Panel => Hud.pickPanel;

    public void Hide() => Panel.Shown = false;

    /// <summary>Shows as many items as there are rows, and tells how many that is.</summary>
    public int Show(List<Collider> items)
    {
        Panel.Shown = items.Count > 0;
        for (var row = 0; row < Hud.itemList.Length; row++)
        {
            Hud.itemList[row].Shown = row < items.Count;
            if (row < items.Count)
                Refresh(row, items[row].Owner);
        }

        return Math.Min(items.Count, Hud.itemList.Length);
    }

    /// <summary>
    /// Icons are indexes into Hud.Weapons: a scope of level 2 gets 38 + 2 = 40 and reads 4X.
    /// </summary>
    static Label? Describe(SceneObject item) => item.Tag switch
    {
        Tags.Weapon when item.Get<WeaponData>() is var gun =>
            new(Background.Gun, gun.weaponID, $"WeaponID{gun.weaponID}", $"{gun.realUseBullet}/{gun.bulletCount}"),
        Tags.MeleeWeapon when item.Get<WeaponData>() is var weapon =>
            new(Background.Melee, weapon.weaponID, $"WeaponID{weapon.weaponID}", $"{weapon.weaponDamage}"),
        Tags.Medical => new(Background.Medicine, MedicalIcon, item.Tag, "100%"),
        Tags.Agentia => new(Background.Medicine, AgentiaIcon, item.Tag, "75%"),
        Tags.Aimpoint when item.Get<AimPoint>().Level is var level =>
            new(Background.Supplies, ScopeIconBase + level, item.Tag, $"{level * 2}X"),
        Tags.Armour => Describe(item, GearKind.Armour),
        Tags.Helmet => Describe(item, GearKind.Helmet),
        Tags.BulletBox when item.Get<BulletBox>() is var box && (int)box.boxType is var type =>
            new(Background.Supplies, FirstAmmunitionIcon + type, $"BulletBox{type}", $"+ {box.bulletCount}"),
        _ => null,
    };

    static Label Describe(SceneObject item, GearKind gear)
    {
        var level = item.Get<EqiupmemtLevel>().eqiupmemtLevel;
        return new(Background.Protection, gear.PickupIcon(level), item.Tag, $"{gear.Points(level)}");
    }

    void Refresh(int index, SceneObject item)
    {
        // An item's level and ammunition may arrive a moment after the item does.
        var weapon = item.Find<WeaponData>();
        var level = item.Find<EqiupmemtLevel>()?.eqiupmemtLevel ?? 0;
        var state = (item, level, weapon?.realUseBullet ?? 0, weapon?.bulletCount ?? 0);
        if (shown.GetValueOrDefault(index) == state || Describe(item) is not { } label)
            return;

        // Stored only once there is a label, so an item without one is tried again at the next
        // call.
        shown[index] = state;
        var row = Hud.itemList[index];
        row.Get<UiImage>().Sprite = Hud.PickBg[(int)label.Background];
        row.Children[0].Get<UiImage>().Sprite = Hud.Weapons[label.Icon];
        row.Children[1].Get<Localization>().SetText(label.NameKey);
        row.Children[2].Get<UiText>().Text = label.Value;
    }

    sealed record Label(Background Background, int Icon, string NameKey, string Value);
}
