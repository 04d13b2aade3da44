namespace LoneIsle.Game;

/// <summary>The families of guns that the bots' animations know. These are not weapon ids.</summary>
public enum WeaponIndex
{
    Unarmed = 0,
    SubMachineGun = 3,
    Auto,
    Auto0,
    Shotgun,
    Rifle,
    Rifle0,
    HandGun,
    MiniGun,
    RPG,
}

/// <summary>What a bot does with a gun of each family.</summary>
public enum WeaponType
{
    MiniGun_Idle, MiniGun,
    RPG_Idle, RPG_Shoot,
    HandGun_Shoot, HandGun_Idle, HandGun_Reload,
    Auto_Idle, Auto_SingleShot, Auto_FullAuto_Shoot, Auto_Reload,
    Auto_Idle_0, Auto_SingleShot_0, Auto_FullAuto_Shoot_0, Auto_Reload_0,
    Shotgun_Idle, Shotgun_Shoot, Shotgun_Reload,
    Rifle_Idle, Rifle_Shoot_Reload, Rifle_Shoot_Reload_0, Rifle_Idle_0,
    SubMachineGun_Reload, SubMachineGun_FullAuto_Shoot, SubMachineGun_SingleShot, SubMachineGun_Idle,
}
