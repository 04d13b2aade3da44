namespace LoneIsle.Content;

/// <summary>The objects that every part of the game leans on.</summary>
public static class SharedServices
{
    /// <summary>Makes those that stay for the whole run, unless they are there already.</summary>
    public static void Boot()
    {
        if (PrefsManager.Instance.Exists())
            return;

        LanguageTables.Service.Create();
        var services = new SceneObject("Services");
        services.Add<PrefsManager>();
        services.Add<AccountDataController>();
        services.Add(new NameLibrarySystem
        {
            chinaNameLibrary = NameLibraries.Chinese,
            englishNameLibrary = NameLibraries.English,
            koreaNameLibrary = NameLibraries.Korean,
            jaPanNameLibrary = NameLibraries.Japanese,
        });
    }

    /// <summary>Makes those that each scene has for itself: the sound bank and the pools of marks.</summary>
    public static void AddToScene()
    {
        var bank = new SceneObject("AudioClipManager");
        bank.Add<SoundSource>();
        bank.Add(new AudioClipManager
        {
            buttonClick = Sounds.Click,
            meleeAttack = Sounds.Swing,
            playerJump = Sounds.Jump,
            playerStep = Sounds.Step,
            death = Sounds.Death,
            hurt = Sounds.Hurt,
            summonJump = Sounds.SummonJump,
            summonCall = Sounds.SummonCall,
            windSound = Sounds.Wind,
            gunShoot = WeaponSounds.Shots,
            gunReload = WeaponSounds.Reloads,
            callSound = [.. Mounts.All.Select(mount => MountSounds.Of(mount.Cry))],
        });

        new SceneObject("PoolController").Add(new PoolController
        {
            meleeMarkObj = Effects.MeleeMark,
            bulletMarkObj = Effects.BulletMark,
            bulletShell = Effects.Shell,
        });
    }
}
