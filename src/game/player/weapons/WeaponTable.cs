namespace LoneIsle.Game;

/// <summary>How the fire button drives a weapon.</summary>
public enum FireGroup
{
    Melee,
    SingleShot,

    /// <summary>One shot a press, which also ends the scope.</summary>
    Sniper,

    Automatic,

    /// <summary>Never reloaded by hand: a cooldown loads the next rocket.</summary>
    Rocket,
}

/// <summary>What the rules know of a weapon by its id. Damage, magazine and recoil come with each pickup.</summary>
/// <param name="AnimationType">Tells the animator how the weapon is held.</param>
/// <param name="BoxType">The type of ammunition box that fits, if any.</param>
/// <param name="Amount">A fair supply of cartridges.</param>
/// <param name="ScopedView">The field of view through any scope, in degrees.</param>
/// <param name="FallsOff">Damage shrinks with distance.</param>
public sealed record WeaponKind(
    FireGroup Group,
    int AnimationType,
    int? BoxType = null,
    int Amount = 0,
    float ScopedView = 9.2f,
    bool FallsOff = false);

/// <summary>Weapon ids: 0 the fists or an empty slot, 1 to 18 guns, 19 to 22 melee weapons, 23 the shield.</summary>
public static class WeaponTable
{
    public const int Fists = 0;
    public const int Launcher = 2;

    /// <summary>Holds exactly one cartridge after any gun is picked up.</summary>
    public const int SingleLoader = 12;

    public const int LastGun = 18;
    public const int Shield = 23;
    public const int Count = 24;

    const int PistolRounds = 0;
    const int SniperRounds = 1;
    const int Shells = 2;
    const int RifleRounds = 3;

    static readonly WeaponKind Melee = new(FireGroup.Melee, AnimationType: 10);

    static readonly WeaponKind[] Kinds =
    [
        new(FireGroup.Melee, AnimationType: 0),
        new(FireGroup.SingleShot, AnimationType: 6, Amount: 25),
        new(FireGroup.Rocket, AnimationType: 8, Amount: 60),
        new(FireGroup.SingleShot, AnimationType: 6, Shells, Amount: 28, ScopedView: 4, FallsOff: true),
        new(FireGroup.Automatic, AnimationType: 6, RifleRounds, Amount: 30, ScopedView: 3),
        new(FireGroup.Sniper, AnimationType: 1, SniperRounds, Amount: 20),
        new(FireGroup.Automatic, AnimationType: 2, RifleRounds, Amount: 60),
        new(FireGroup.Automatic, AnimationType: 6, RifleRounds, Amount: 35, ScopedView: 8),
        new(FireGroup.Automatic, AnimationType: 7, RifleRounds, Amount: 500),
        new(FireGroup.Automatic, AnimationType: 7, RifleRounds, Amount: 60),
        new(FireGroup.Automatic, AnimationType: 1, RifleRounds, Amount: 51),
        new(FireGroup.Sniper, AnimationType: 1, SniperRounds, Amount: 28),
        new(FireGroup.SingleShot, AnimationType: 2, PistolRounds, Amount: 5),
        new(FireGroup.SingleShot, AnimationType: 4, PistolRounds, Amount: 30),
        new(FireGroup.Automatic, AnimationType: 4, RifleRounds, Amount: 30),
        new(FireGroup.SingleShot, AnimationType: 2, Shells, Amount: 60, FallsOff: true),
        new(FireGroup.SingleShot, AnimationType: 7, PistolRounds, Amount: 200),
        new(FireGroup.SingleShot, AnimationType: 7, PistolRounds, Amount: 80),
        new(FireGroup.Automatic, AnimationType: 7, RifleRounds, Amount: 70),
        Melee, Melee, Melee, Melee, Melee,
    ];

    /// <summary>An unknown id counts as the fists.</summary>
    public static WeaponKind Of(int id) => Kinds[id is >= 0 and < Count ? id : Fists];

    public static bool IsGun(int id) => id is > Fists and <= LastGun;

    public static int changeWeaponType(int id) => Of(id).AnimationType;

    public static int AddBulletCount(int weaponID) => Of(weaponID).Amount;
}
