/*
 * Reads the templates in the controller's dropItem through Inspect, where Describe types each by
 * the first component it finds, or failing that by its tag.
 */
using LoneIsle.Engine;
using LoneIsle.Game;

namespace LoneIsle.Playtest;

/// <summary>Lists the solo match's drop table with each item's figures, for whoever balances them.</summary>
public static class GameItemDataManager
{
    public enum ItemType
    {
        Weapon,
        Armour,
        Ammunition,
        Medicine,
        Scope,
    }

    /// <summary>Empty unless the active scene holds the solo match's controller.</summary>
    public static List<ItemData> EditorModeInit() =>
    [
        .. (Stage.FindNamed(GamePangeViewod.ObjectName)?.Get<GamePangeViewod>().dropItem ?? [])
            .Select((template, id) => template.Inspect(item => Describe(id, item))),
    ];

    static ItemData Describe(int id, SceneObject item)
    {
        // The order of these tests matters: an item with several of these components gets the
        // first match.
        if (item.Has<WeaponData>(out var weapon))
            return new(id, item.Name, ItemType.Weapon, weapon.weaponDamage, weapon.useBullet, weapon.bulletCount);
        if (item.Has<BulletBox>(out var box))
            return new(id, item.Name, ItemType.Ammunition, box.bulletCount);
        if (item.Has<AimPoint>(out var scope))
            return new(id, item.Name, ItemType.Scope, 2 * scope.Level);
        if (item.Has<EqiupmemtLevel>(out var gear))
            return new(id, item.Name, ItemType.Armour, gear.eqiupmemtLevel);

        // Reached with none of the four components; a tag other than these two gives a Weapon row
        // whose figures are all 0.
        return item.Tag switch
        {
            Tags.Agentia => new(id, item.Name, ItemType.Medicine, 75),
            Tags.Medical => new(id, item.Name, ItemType.Medicine, 100),
            _ => new(id, item.Name, ItemType.Weapon),
        };
    }

    /// <summary>
    /// ID is the index in dropItem, from 0. What value0 to value2 hold depends on Type: a scope of
    /// Level 4 has 8 in value0.
    /// </summary>
    public sealed record ItemData(
        int ID, string Name, ItemType Type, float value0 = 0, float value1 = 0, float value2 = 0);
}
