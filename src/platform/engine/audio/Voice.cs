namespace LoneIsle.Engine;

/// <summary>One sound on its way through the mixer. Gains are left and right, as X and Y.</summary>
sealed class Voice
{
    // A gain glides to its new value within about 5 ms: a jump would click.
    const float Glide = 0.005f;
    const float Inaudible = 1e-4f;

    // Even a sound at one side reaches the other ear.
    const float WidestPan = 0.75f;

    float volume;
    double position;
    float pitch;
    bool loops;
    bool isStopping;
    Vector2 gain;
    Vector2 placedGain;
    Vector2 wantedGain;

    /// <summary>Absent while the voice is free.</summary>
    public SoundSource? Source { get; private set; }

    public bool IsClip { get; private set; }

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

    public void Start(SoundSource source, Sound played, float loudness, bool isClip, SceneObject? listener)
    {
        (Source, Sound, volume, IsClip) = (source, played, loudness, isClip);
        (position, isStopping, Share) = (0, false, 1);
        Follow(listener);
    }

    /// <summary>Starts at the wanted gain rather than gliding to it.</summary>
    public void Settle() => gain = wantedGain;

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
            frame += gain * float.Lerp(samples[index], next, (float)(position - index));
            position += pitch;
        }
    }
}
