namespace LoneIsle.Game;

/// <summary>The shot effects of a weapon model, and the place for its scope.</summary>
public sealed class ComPonentControl : Component
{
    const float FlashSeconds = 0.02f;
    const float ArrowSeconds = 1;

    bool shootArrow;
    Vector3 InitPos;

    public int WeaponId { get; init; }

    public required SceneObject AimPointTr { get; init; }

    public required ShotEffects Components { get; init; }

    /// <summary>The scope model that is mounted.</summary>
    public SceneObject? curAimPoint { get; set; }

    /// <summary>Plays the effects of one shot.</summary>
    public void SetIE()
    {
        if (Owner.IsActive)
            StartRoutine(MuzzleFlash());
    }

    protected override void OnWake() => InitPos = Components.Arrow?.LocalPosition ?? default;

    // A weapon that is put away in the middle of a shot comes back dark.
    protected override void OnEnable()
    {
        ShowFlash(false);
        ReturnArrow();
    }

    protected override void OnFrame()
    {
        if (shootArrow && Components.Arrow is { } arrow)
            arrow.LocalPosition += arrow.LocalRotation.Turn(Vector3.Forward) * Clock.FrameTime * Components.ArrowSpeed;
    }

    IEnumerator<Wait> MuzzleFlash()
    {
        if (Components is { sideMuzzle: { } side, topMuzzle: { } top, muzzleflashSideSprites: [_, ..] sprites })
            (side.Sprite, top.Sprite) = (Dice.Pick(sprites), Dice.Pick(sprites));
        ShowFlash(true);
        shootArrow = true;
        Components.smokeParticles?.Play();
        Components.sparkParticles?.Play();
        Components.bulletTracerParticles?.Play();
        yield return Wait.Seconds(FlashSeconds);

        ShowFlash(false);
        yield return Wait.Seconds(ArrowSeconds);

        ReturnArrow();
    }

    void ShowFlash(bool on)
    {
        Components.sideMuzzle?.Enabled = on;
        Components.topMuzzle?.Enabled = on;
        Components.frontMuzzle?.Enabled = on;
        Components.lightFlash?.Enabled = on;
    }

    void ReturnArrow()
    {
        shootArrow = false;
        Components.Arrow?.LocalPosition = InitPos;
    }
}

/// <summary>What a weapon shows when it is fired. Whatever is left unset is not used.</summary>
public sealed record ShotEffects
{
    public SpriteView? sideMuzzle { get; init; }
    public SpriteView? topMuzzle { get; init; }
    public SpriteView? frontMuzzle { get; init; }
    public Sprite[] muzzleflashSideSprites { get; init; } = [];
    public PointLight? lightFlash { get; init; }
    public ParticleEmitter? smokeParticles { get; init; }
    public ParticleEmitter? sparkParticles { get; init; }
    public ParticleEmitter? bulletTracerParticles { get; init; }

    /// <summary>A bolt that is seen to leave the weapon.</summary>
    public SceneObject? Arrow { get; init; }

    /// <summary>In the weapon's own units a second.</summary>
    public float ArrowSpeed { get; init; } = 2;
}
