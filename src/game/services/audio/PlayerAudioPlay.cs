namespace LoneIsle.Game;

/// <summary>The sounds of a player's character. Most of them answer animation events.</summary>
public sealed class PlayerAudioPlay : Component
{
    const float WindBlend = 0.95f;

    PlayerController controller = null!;
    float volum;

    public SoundSource playerAudio { get; private set; } = null!;

    static AudioClipManager Bank => AudioClipManager.Instance;

    /// <summary>Another player's copy has no slots, and knows its weapon only by the model in its hands.</summary>
    int WeaponId => controller.IsMine
        ? controller.Drawn.weaponID
        : Math.Max(Array.FindLastIndex(controller.Rig.weapons, static weapon => weapon.Shown), WeaponTable.Fists);

    SceneObject Weapon => controller.Rig.weapons[WeaponId];

    public void StepAudio() => Play(playerAudio, Bank.playerStep, volum);

    public void JumpAudio() => Play(playerAudio, Bank.playerJump, volum);

    public void DeathAudio() => Play(playerAudio, Bank.death, 1);

    public void MeleeAudio() => PlayOnWeapon(Bank.meleeAttack);

    public void ReloadAudio() => PlayOnWeapon(Bank.gunReload[WeaponId]);

    public void ShootAudio()
    {
        Weapon.Find<ComPonentControl>()?.SetIE();
        PlayOnWeapon(Bank.gunShoot[WeaponId]);
    }

    public void Wind() => Play(playerAudio, Bank.windSound, 1, WindBlend);

    /// <summary>Silences everything on the character's own source, but not its weapon.</summary>
    public void StopWind()
    {
        playerAudio.SpatialBlend = 1;
        playerAudio.Stop();
    }

    protected override void OnWake()
    {
        playerAudio = Owner.Get<SoundSource>();
        controller = Owner.Get<PlayerController>();
        volum = Settings.SoundVolume.Get();
    }

    // Bare hands have no model that is shown, and a hidden source makes no sound.
    void PlayOnWeapon(Sound? sound) => Play(Weapon.IsActive ? Weapon.Get<SoundSource>() : playerAudio, sound, volum);

    void Play(SoundSource source, Sound? sound, float volume, float blend = 1)
    {
        playerAudio.SpatialBlend = blend;
        source.PlayOnce(sound, volume);
    }
}
