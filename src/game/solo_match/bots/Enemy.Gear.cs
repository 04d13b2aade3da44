namespace LoneIsle.Game;

public sealed partial class Enemy
{
    const float ArmourPoints = 120;
    const float HelmetPoints = 100;
    const int GearInTen = 2;
    const int ArmedJumpersInTen = 9;
    const int ShortestSearch = 30;
    const int LongestSearch = 49;

    static readonly GunFamily HandGun =
        new(WeaponIndex.HandGun, WeaponType.HandGun_Shoot, WeaponType.HandGun_Idle, WeaponType.HandGun_Reload);

    static readonly GunFamily Shotgun =
        new(WeaponIndex.Shotgun, WeaponType.Shotgun_Shoot, WeaponType.Shotgun_Idle, WeaponType.Shotgun_Reload);

    static readonly GunFamily Auto =
        new(WeaponIndex.Auto, WeaponType.Auto_SingleShot, WeaponType.Auto_Idle, WeaponType.Auto_Reload);

    /// <summary>The guns a bot may carry: the weapon id, and how it is handled.</summary>
    static readonly (int Item, GunFamily Family)[] weaponIdArr =
    [
        (5, HandGun), (10, HandGun), (11, HandGun),
        (13, Shotgun), (14, Shotgun),
        (16, Auto), (17, Auto), (18, Auto),
    ];

    GunFamily? gun;
    int ownWeapon;

    // Gear that was once worn goes into the box, even if it broke.
    bool DropAR;
    bool DropHl;

    public static IEnumerable<int> WeaponIds => weaponIdArr.Select(choice => choice.Item);

    /// <summary>The hidden gun models, one for each of <see cref="WeaponIds"/>.</summary>
    public required IReadOnlyDictionary<int, SceneObject> enemyWeapons { get; init; }

    public required SceneObject Armour { get; init; }
    public required SceneObject Helmet { get; init; }

    public float ArHp { get; set; }

    /// <summary>The player's head shots work on these points themselves.</summary>
    public float HlHp { get; set; }

    public SceneObject? GunModel => gun is null ? null : enemyWeapons[ownWeapon];

    /// <summary>Rolls the bot's gear: at once, or for a jumper after the time it would take to find some.</summary>
    public void SetWeaponOnActive(bool IsDownCreate)
    {
        if (!IsDownCreate)
        {
            OnRandomWeapon();
            OnRandomArmour();
            OnRandomHelmet();
            return;
        }

        if (Dice.Roll(0, 10) < ArmedJumpersInTen)
            After(RollSearchTime(), OnRandomWeapon);
        After(RollSearchTime(), OnRandomArmour);
        After(RollSearchTime(), OnRandomHelmet);
    }

    public void EquipArmour()
    {
        Armour.Shown = DropAR = true;
        ArHp = ArmourPoints;
    }

    public void EquipHelmet()
    {
        Helmet.Shown = DropHl = true;
        HlHp = HelmetPoints;
    }

    public void UnEquipArmour() => Armour.Shown = false;

    public void UnEquipHelmet() => Helmet.Shown = false;

    public bool IsEquipArmour() => Armour.Shown;

    public bool IsEquipHelmet() => Helmet.Shown;

    static int RollSearchTime() => Dice.Roll(ShortestSearch, LongestSearch + 1);

    void OnRandomWeapon()
    {
        (ownWeapon, gun) = Dice.Pick(weaponIdArr);
        enemyWeapons[ownWeapon].Shown = true;
        HoldGun();
        m_BehaviorState.SetIdleAnimation(EnemyBehaviorState.NoIdleGesture);
    }

    void OnRandomArmour()
    {
        if (Dice.Roll(0, 10) < GearInTen)
            EquipArmour();
    }

    void OnRandomHelmet()
    {
        if (Dice.Roll(0, 10) < GearInTen)
            EquipHelmet();
    }

    void HoldGun() => ShowGun(gun?.Idle);

    void ShowGun(WeaponType? type)
    {
        if (gun is not null && type is not null)
            m_BehaviorState.SetGunAnimation(gun.Index, type.Value);
    }

    sealed record GunFamily(WeaponIndex Index, WeaponType Shot, WeaponType Idle, WeaponType Reload);
}
