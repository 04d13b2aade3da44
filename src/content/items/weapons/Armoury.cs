using static LoneIsle.Content.Rarity;

namespace LoneIsle.Content;

/// <summary>
/// The tuning of every weapon, by id, against 100 points of health. A gun fires on the first frame after its
/// interval, so the quick ones sit just under a whole number of thirtieths of a second.
/// </summary>
public static class Armoury
{
    public static readonly IReadOnlyList<WeaponStats> All =
    [
        // id, model, rarity, body, head, interval, magazine, reserve, range, recoil
        new(0, HandWeapons.Fists, Common, 15, 25, 0.5f),

        // Two quick hits at any range, but no box refills it.
        new(1, Rifles.HeavyMarksman, Airdrop, 62, 140, 0.36f, 8, 40, 400, 20),

        // Clears a room or stops a car, five times.
        new(2, HeavyGuns.Launcher, Airdrop, 200, 200, 3, 1, 4, 300, 45),

        // One shell kills within 7, and there are six of them.
        new(3, SmallArms.PumpShotgun, Uncommon, 360, 480, 0.83f, 6, 24, 25, 28),

        // The steadiest automatic, with the strongest zoom.
        new(4, Rifles.Precision, Rare, 27, 62, 0.13f, 25, 100, 300, 2.5f),

        // One shot to a bare head, two to the body.
        new(5, Rifles.Hunting, Uncommon, 75, 160, 1.2f, 5, 20, 500, 26),

        // The quickest kill among common guns, if every round lands.
        new(6, SmallArms.Submachine, Common, 14, 26, 0.063f, 32, 128, 80, 3.5f),

        // Good at everything.
        new(7, Rifles.Assault, Rare, 23, 50, 0.096f, 30, 120, 220, 4),

        // Nothing else deals as much, for as long.
        new(8, HeavyGuns.Rotary, Airdrop, 21, 34, 0.063f, 150, 300, 150, 4.5f),

        // Fights a whole squad without reloading.
        new(9, HeavyGuns.MachineGun, Rare, 22, 42, 0.096f, 75, 150, 200, 6),

        // Kills in three rounds, and kicks like it.
        new(10, Rifles.Battle, Uncommon, 34, 66, 0.163f, 24, 96, 200, 9),

        // One hit anywhere on the unarmoured.
        new(11, Rifles.Sniper, Airdrop, 125, 260, 1.7f, 5, 20, 700, 38),

        // One bolt, one unarmoured kill, then a reload.
        new(12, SmallArms.Crossbow, Uncommon, 100, 180, 1, 1, 14, 120, 5),

        // Fires as fast as a finger, with hardly a kick.
        new(13, SmallArms.Pistol, Common, 22, 50, 0.16f, 15, 60, 60, 4),

        // An automatic that forgives bad aim.
        new(14, SmallArms.MachinePistol, Common, 17, 30, 0.096f, 24, 96, 60, 2),

        // The hardest two blows at arm's length.
        new(15, SmallArms.DoubleBarrel, Common, 420, 520, 0.26f, 2, 20, 20, 38),

        // A marksman's rifle fed from the commonest box.
        new(16, Rifles.LeverCarbine, Uncommon, 45, 100, 0.43f, 10, 50, 250, 11),

        // Two hits kill; six chances.
        new(17, SmallArms.Revolver, Common, 52, 95, 0.6f, 6, 36, 100, 22),

        // The deepest magazine short of a machine gun, and a light kick.
        new(18, HeavyGuns.DrumGun, Uncommon, 20, 36, 0.096f, 50, 150, 100, 3),

        new(19, HandWeapons.Machete, Common, 35, 60, 0.5f),
        new(20, HandWeapons.Club, Common, 45, 100, 0.7f),
        new(21, HandWeapons.Axe, Uncommon, 60, 110, 0.8f),
        new(22, HandWeapons.Sledgehammer, Rare, 100, 150, 1.25f),

        // Hits softly, but stops what comes from the side that it covers.
        new(23, HandWeapons.Shield, Rare, 20, 30, 0.8f),
    ];

    /// <summary>The cartridges in an ammunition box, by its type: pistol, sniper rifle, shotgun, rifle.</summary>
    public static readonly IReadOnlyList<int> BoxCartridges = [30, 10, 12, 60];
}
