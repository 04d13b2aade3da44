namespace LoneIsle.Engine;

/// <summary>Plays sounds from its object. Disabling or hiding it stops them; pausing the game does not.</summary>
public sealed class SoundSource : Component
{
    double startTime;
    bool isStarted;

    /// <summary>Raised for every sound started, with its volume, with or without speakers.</summary>
    public static event Action<SoundSource, Sound, float>? Played;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public Sound? Clip { get; set; }

    public bool Loops { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Scales everything that the source plays, also what is already playing.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave higher.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>0 is heard alike everywhere; 1 comes from the object and fades with distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance of the main camera a placed sound is at its loudest.</summary>
    public float FullVolumeRange { get; set; } = 8;

    /// <summary>Beyond this distance a placed sound is not heard.</summary>
    public float Range { get; set; } = 150;

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying =>
        isStarted && Clip is not null && (Loops || (Clock.UnscaledTime - startTime) * Pitch < Clip.Seconds);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (!IsRunning || Clip is null)
            return;

        (isStarted, startTime) = (true, Clock.UnscaledTime);
        Begin(Clip, 1, isClip: true);
    }

    /// <summary>Plays a sound over whatever is playing. An absent sound is silence.</summary>
    public void PlayOnce(Sound? sound, float volume = 1)
    {
        if (IsRunning && sound is not null)
            Begin(sound, volume, isClip: false);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        isStarted = false;
        Mixer.Current?.Stop(this);
    }

    internal static void Reset() => Played = null;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    void Begin(Sound sound, float volume, bool isClip)
    {
        Mixer.Current?.Start(this, sound, volume, isClip);
        Played?.Invoke(this, sound, volume * Volume);
    }
}
