/*
 * Shares one set of sounds through the static Instance, which is null until OnWake has run. The
 * play methods here use the bank's own source, while PlayerAudioPlay only takes sounds from the
 * lists and plays them on the character or its weapon.
 */
namespace LoneIsle.Game;

/// <summary>A scene's bank of shared sounds. It plays those of the interface on its own source.</summary>
public sealed class AudioClipManager : Component
{
    float volum;

    public static AudioClipManager Instance { get; private set; } = null!;

    public SoundSource audioPlay { get; private set; } = null!;

    public required Sound buttonClick { get; init; }
    public required Sound meleeAttack { get; init; }
    public required Sound playerJump { get; init; }
    public required Sound playerStep { get; init; }
    public required Sound death { get; init; }
    public required Sound hurt { get; init; }
    public required Sound summonJump { get; init; }
    public required Sound summonCall { get; init; }
    public required Sound windSound { get; init; }

    // By weapon id.
    public required IReadOnlyList<Sound?> gunShoot { get; init; }
    /// <summary>
    /// ReloadAudio indexes this by weapon id without a check, so id 18 needs at least 19 entries.
    /// </summary>
    public required IReadOnlyList<Sound?> gunReload { get; init; }

    /// <summary>The mounts' cries, by mount; a glider has none.</summary>
    public required IReadOnlyList<Sound?> callSound { get; init; }

    public void PlayClick() => audioPlay.PlayOnce(buttonClick, volum);

    public void playSummonJump() => audioPlay.PlayOnce(summonJump, volum);

    public void playSummonCall() => audioPlay.PlayOnce(summonCall, volum);

    public void PlayerCallSound(int index) => audioPlay.PlayOnce(callSound[index], volum);

    protected override void OnWake()
    {
        // The bank that wakes last replaces the one before it.
        Instance = this;
        // Read once, so a later change of the setting does not reach this bank.
        volum = Settings.SoundVolume.Get();
        audioPlay = Owner.Get<SoundSource>();
    }
}
