namespace LoneIsle.Engine;

/// <summary>One sound on its way through the mixer. Gains are left and right, as X and Y.</summary>
sealed class Voice
{
    // A gain glides to its new value within about 5 ms: a jump would click.
    const float Glide = 0.005f;
    const float Inaudible = 1e-4f;

    // Even a sound at one side reaches the other ear.
    const float WidestPan = 0.75f;

    // A sound from straight behind loses what lies above this, as the head and the ears shade it, so that a shot
    // behind the listener is told from one ahead of him. Ahead and at the sides nothing is taken.
    const float RearCutoffHertz = 2000;

    // How much of each sample passes the shade of a source straight behind, in a one-pole low-pass.
    static readonly float RearOpenness = 1 - MathF.Exp(-2 * MathF.PI * RearCutoffHertz / Sound.SampleRate);

    float volume;
    double position;
    float pitch;
    bool loops;
    bool isStopping;
    Vector2 gain;
    Vector2 placedGain;
    Vector2 wantedGain;
    float openness = 1;
    float wantedOpenness = 1;
    float shaded;

    /// <summary>Absent while the voice is free.</summary>
    public SoundSource? Source { get; private set; }

    public bool IsClip { get; private set; }

    /// <summary>Was playing when the mixer last took a copy to mix on ahead with.</summary>
    public bool IsHeardAhead { get; set; }

    public Sound Sound { get; private set; } = null!;

    /// <summary>Playing, and not on its way out.</summary>
    public bool IsSounding => Source is not null && !isStopping;

    /// <summary>How loud it would be in the louder ear, were it alone.</summary>
    public float Loudness => MathF.Max(placedGain.X, placedGain.Y);

    /// <summary>The part of its loudness that it keeps among others of its sound.</summary>
    public float Share
    {
        get;
        set
        {
            field = value;
            if (!isStopping)
                wantedGain = placedGain * value;
        }
    } = 1;

    /// <summary>How much would be lost by cutting this voice off. A loop would never come back.</summary>
    public float Worth => Source is null ? -1 : wantedGain.Length() + (loops && !isStopping ? 10 : 0);

    /// <summary>How loud a source is in each ear of the listener.</summary>
    public static Vector2 GainOf(SoundSource source, SceneObject? listener)
    {
        if (listener is null || source.SpatialBlend <= 0)
            return new Vector2(source.Volume);

        var offset = source.Owner.Position - listener.Position;
        var distance = MathF.Max(offset.Length(), source.FullVolumeRange);
        var fade = MathF.Pow(source.FullVolumeRange / distance, 0.8f)
            * (1 - Maths.SmoothFraction(source.Range / 2, source.Range, distance));
        var pan = WidestPan * Vector3.Dot(offset, listener.Right) / distance;
        var placed = Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan)) * fade;
        return Vector2.Lerp(Vector2.One, placed, Maths.Clamp01(source.SpatialBlend)) * source.Volume;
    }

    /// <summary>
    /// How much of a sample's high end passes: 1 for a source ahead of the listener or beside him, falling to
    /// <see cref="RearOpenness"/> as it comes round behind him.
    /// </summary>
    public static float OpennessOf(SoundSource source, SceneObject? listener)
    {
        if (listener is null || source.SpatialBlend <= 0)
            return 1;

        var offset = source.Owner.Position - listener.Position;
        var distance = offset.Length();
        if (distance < 1e-3f)
            return 1;

        var behind = Maths.Clamp01(-Vector3.Dot(offset, listener.Forward) / distance);
        return float.Lerp(1, RearOpenness, behind * Maths.Clamp01(source.SpatialBlend));
    }

    public void Start(SoundSource source, Sound played, float loudness, bool isClip, SceneObject? listener)
    {
        (Source, Sound, volume, IsClip, IsHeardAhead) = (source, played, loudness, isClip, false);
        (position, isStopping, Share, shaded) = (0, false, 1, 0);
        Follow(listener);
    }

    /// <summary>Becomes the same voice as the other, at the same place in its sound.</summary>
    public void CopyFrom(Voice other)
    {
        (Source, Sound, IsClip, IsHeardAhead) = (other.Source, other.Sound, other.IsClip, other.IsHeardAhead);
        (volume, position, pitch, loops, isStopping) =
            (other.volume, other.position, other.pitch, other.loops, other.isStopping);
        Share = other.Share;
        (gain, placedGain, wantedGain) = (other.gain, other.placedGain, other.wantedGain);
        (openness, wantedOpenness, shaded) = (other.openness, other.wantedOpenness, other.shaded);
    }

    /// <summary>Starts at the wanted gain and shade rather than gliding to them.</summary>
    public void Settle() => (gain, openness) = (wantedGain, wantedOpenness);

    /// <summary>
    /// Makes room at once for a newcomer of its crowd. The drop is masked by the newcomer's onset; gliding instead
    /// would let the crowd ring above its share until the glide is over.
    /// </summary>
    public void GiveWay() => gain = Vector2.Min(gain, wantedGain);

    public void Stop() => (isStopping, wantedGain) = (true, Vector2.Zero);

    /// <summary>Takes over the source's state. Main thread only.</summary>
    public void Follow(SceneObject? listener)
    {
        if (Source is null || isStopping)
            return;

        placedGain = GainOf(Source, listener) * volume;
        if (!float.IsFinite(placedGain.X + placedGain.Y))
            placedGain = Vector2.Zero;
        wantedGain = placedGain * Share;
        wantedOpenness = OpennessOf(Source, listener);
        pitch = MathF.Max(Source.Pitch, 0);
        loops = IsClip && Source.Loops;
    }

    public void AddTo(Span<Vector2> frames)
    {
        if (isStopping && (gain.Length() < Inaudible || !Sound.IsReady))
            Source = null;
        if (Source is null || !Sound.IsReady)
            return;

        var samples = Sound.Samples;
        foreach (ref var frame in frames)
        {
            if (position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                {
                    Source = null;
                    return;
                }

                position %= samples.Length;
            }

            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            gain += (wantedGain - gain) * Glide;
            openness += (wantedOpenness - openness) * Glide;
            shaded += (float.Lerp(samples[index], next, (float)(position - index)) - shaded) * openness;
            frame += gain * shaded;
            position += pitch;
        }
    }
}
