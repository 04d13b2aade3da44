namespace LoneIsle.Game;

/// <summary>What an ammunition pickup holds.</summary>
public sealed class BulletBox : Component
{
    public enum BulletBoxType
    {
        Pistol,
        SniperRifle,
        Shotgun,
        Rifle,
    }

    public required BulletBoxType boxType { get; init; }
    public required float bulletCount { get; init; }

    /// <summary>The usual refill for one of the first eight guns. A pickup gives its own count instead.</summary>
    public static int AddBulletCount(int weaponID) => weaponID switch
    {
        1 or 4 => 20,
        2 or 3 => 60,
        5 or 6 => 10,
        7 => 50,
        8 => 5,
        _ => 0,
    };
}
