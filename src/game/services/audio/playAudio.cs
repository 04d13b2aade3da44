namespace LoneIsle.Game;

/// <summary>Plays one sound at an animation event of a mount's or showcase's model.</summary>
public sealed class playAudio : Component
{
    SoundSource _AudioSource = null!;

    public Sound? audioClip { get; init; }

    public void MoveAudio()
    {
        if (Owner.Parent?.Find<SoundSource>() is { } parentSource)
            _AudioSource.Enabled = parentSource.Enabled;
        _AudioSource.PlayOnce(audioClip);
    }

    protected override void OnWake()
    {
        _AudioSource = Owner.Get<SoundSource>();
        if (Scenes.IsActive(SceneNames.Menu))
            _AudioSource.SpatialBlend = 0;
    }
}
