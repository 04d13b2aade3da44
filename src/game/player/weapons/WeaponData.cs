namespace LoneIsle.Game;

/// <summary>The combat values of a weapon that lies on the ground. Picking it up copies them into a slot.</summary>
public sealed class WeaponData : Component
{
    public required int weaponID;
    public required float weaponDamage;
    public required float HeadShotDamage;

    /// <summary>Seconds between shots or swings.</summary>
    public required float fireTime;

    /// <summary>The size of the magazine.</summary>
    public float useBullet;

    /// <summary>Cartridges in reserve.</summary>
    public float bulletCount;

    /// <summary>Cartridges in the magazine.</summary>
    public float realUseBullet;

    public int fireRange = 50;

    /// <summary>Recoil.</summary>
    public float FireOffset;

    [RemoteCall]
    public void SetDataValue(float _bulletCount, float _realUseBullet) =>
        (bulletCount, realUseBullet) = (_bulletCount, _realUseBullet);
}
