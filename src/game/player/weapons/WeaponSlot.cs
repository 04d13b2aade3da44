namespace LoneIsle.Game;

/// <summary>One of a player's three places for a weapon, with the values and ammunition of what it holds.</summary>
public sealed class WeaponSlot
{
    public int weaponID;
    public float damage;
    public float HeadShotDamage;

    /// <summary>Seconds between shots or swings.</summary>
    public float fireTime;

    public int fireRange;

    /// <summary>Recoil.</summary>
    public float FireOffset;

    /// <summary>The size of the magazine.</summary>
    public float useBullet;

    /// <summary>Cartridges in the magazine.</summary>
    public float realUseBullet;

    /// <summary>Cartridges in reserve.</summary>
    public float weaponBulletCount;

    /// <summary>The level of the mounted scope; 0 for none.</summary>
    public int AimPointLevel;

    public WeaponKind Kind => WeaponTable.Of(weaponID);

    public bool IsEmpty => weaponID == WeaponTable.Fists;

    public bool IsLoaded => realUseBullet > 0;

    public bool HasAmmunition => IsLoaded || weaponBulletCount > 0;

    /// <summary>Takes everything from a pickup but what is in its magazine.</summary>
    public void Take(WeaponData weapon)
    {
        weaponID = weapon.weaponID;
        damage = weapon.weaponDamage;
        HeadShotDamage = weapon.HeadShotDamage;
        fireTime = weapon.fireTime;
        fireRange = weapon.fireRange;
        FireOffset = weapon.FireOffset;
        useBullet = weapon.useBullet;
        weaponBulletCount = weapon.bulletCount;
    }

    /// <summary>Moves cartridges from the reserve into the magazine, as far as both allow.</summary>
    public void Load(float atMost = float.MaxValue)
    {
        var moved = Math.Clamp(useBullet - realUseBullet, 0, MathF.Min(atMost, weaponBulletCount));
        realUseBullet += moved;
        weaponBulletCount -= moved;
    }
}
