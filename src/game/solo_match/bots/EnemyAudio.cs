namespace LoneIsle.Game;

/// <summary>A bot of either mode, as its animated model sees it.</summary>
public interface IAnimatedBot
{
    /// <summary>The gun in its hand, if it has one.</summary>
    SceneObject? GunModel { get; }

    void ReloadOver() { }

    void AttackMotion() { }
}

/// <summary>
/// Receives the animation events of a bot's model: it plays the sounds and passes the rest on to the bot.
/// </summary>
public sealed class EnemyAudio : Component
{
    SoundSource enemyAudio = null!;
    IAnimatedBot? bot;
    float volum;

    static AudioClipManager Bank => AudioClipManager.Instance;

    public void StepAudio() => enemyAudio.PlayOnce(Bank.playerStep, volum);

    public void JumpAudio() => enemyAudio.PlayOnce(Bank.playerJump, volum);

    public void DeathAudio() => enemyAudio.PlayOnce(Bank.death);

    public void ShootAudio()
    {
        if (bot?.GunModel is not { } gun)
            return;

        gun.Get<ComPonentControl>().SetIE();
        PlayOnGun(Bank.gunShoot);
    }

    public void ReloadAudio() => PlayOnGun(Bank.gunReload);

    public void ReloadOver() => bot?.ReloadOver();

    public void AttackMotion() => bot?.AttackMotion();

    protected override void OnWake()
    {
        enemyAudio = Owner.Get<SoundSource>();
        volum = Settings.SoundVolume.Get();
        bot = Owner.FindAbove<IAnimatedBot>();
    }

    /// <summary>A bot sounds like the gun that it is seen to hold.</summary>
    void PlayOnGun(IReadOnlyList<Sound?> byWeapon)
    {
        if (bot?.GunModel is { } gun)
            gun.Get<SoundSource>().PlayOnce(byWeapon[gun.Get<ComPonentControl>().WeaponId], volum);
    }
}
