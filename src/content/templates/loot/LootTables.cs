using static LoneIsle.Content.Pickups;

namespace LoneIsle.Content;

/// <summary>
/// What lies where. Every entry of a list is equally likely, so an item that is listed twice is commoner.
/// </summary>
public static class LootTables
{
    /// <summary>How often a weapon is listed, by tier and then by its rarity.</summary>
    static readonly int[][] WeaponWeights = [[4, 2, 1, 0], [1, 3, 3, 0], [0, 1, 4, 1]];

    static readonly Dictionary<(LootKind, LootTier), Template[]> Tables =
        Enum.GetValues<LootKind>()
            .SelectMany(_ => Enum.GetValues<LootTier>(), (kind, tier) => (kind, tier))
            .ToDictionary(key => key, key => List(key.kind, key.tier));

    public static Template[] AirdropWeapons { get; } = WeaponsOf(guns: true, weights: [0, 0, 0, 1]);

    /// <summary>A crate holds entries 1 and 2, or 3 and 4.</summary>
    public static Template[] AirdropProps { get; } = [Agentia, HighArmour, Scopes[2], HighHelmet, Medical];

    /// <summary>Makes one object that holds a spawner for each spot.</summary>
    public static SceneObject BuildSpawners(IEnumerable<LootSpot> spots, SceneObject? parent = null)
    {
        var group = new SceneObject("GameProps", parent);
        foreach (var spot in spots)
        {
            var isWeapon = spot.Kind is LootKind.Gun or LootKind.Melee;
            var spawner = group.AddChild("ItemSpawner");
            spawner.Place(spot.Position, Rotations.FromYaw(spot.Yaw));
            spawner.Add(new ItemSpawner
            {
                resourcesPath = isWeapon ? ResourceFolders.Weapons : ResourceFolders.Props,
                itemObjs = Tables[(spot.Kind, spot.Tier)],
            });
        }

        return group;
    }

    static Template[] List(LootKind kind, LootTier tier) => kind switch
    {
        LootKind.Gun or LootKind.Melee => WeaponsOf(guns: kind == LootKind.Gun, WeaponWeights[(int)tier]),
        LootKind.Ammunition => [.. Ammunition, Ammunition[0], Ammunition[3], Ammunition[3]],
        LootKind.Armour => ByTier(tier, Armour, HighArmour),
        LootKind.Helmet => ByTier(tier, Helmet, HighHelmet),
        LootKind.Medicine => ByTier(tier, Agentia, Medical),
        _ => [.. ByTier(tier, Scopes[0], Scopes[2]), Scopes[1]],
    };

    static Template[] ByTier(LootTier tier, Template plain, Template fine) => tier switch
    {
        LootTier.Common => [plain, plain, plain, plain, fine],
        LootTier.Good => [plain, fine],
        _ => [fine],
    };

    static Template[] WeaponsOf(bool guns, int[] weights) =>
    [
        .. Enumerable.Range(1, WeaponTable.Count - 1)
            .Where(id => WeaponTable.IsGun(id) == guns)
            .SelectMany(id => Enumerable.Repeat(Weapons[id], weights[(int)Armoury.All[id].Rarity])),
    ];
}
