namespace LoneIsle.Engine;

/// <summary>Mixes what the sources play into stereo. The game feeds it; the speakers' thread empties it.</summary>
public sealed class Mixer
{
    const int MostVoices = 48;
    const float MasterGain = 0.8f;

    // Many voices of one sound, such as a crowd's steps, together peak at most this much above the loudest of them.
    const float CrowdHeadroom = 1.25f;

    readonly Voice[] voices = [.. Enumerable.Range(0, MostVoices).Select(_ => new Voice())];
    readonly Lock gate = new();
    readonly Limiter limiter = new();

    /// <summary>Absent when nobody listens; sounds are then never made.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Follows the sources and the main camera. Once a frame, on the main thread.</summary>
    public void Follow()
    {
        var listener = Camera.Main?.Owner;
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Follow(listener);
            ShareOutCrowds();
        }
    }

    /// <summary>Writes the next stretch of sound, left and right as X and Y. Any thread.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(frames);
        }

        foreach (ref var frame in frames)
            frame *= MasterGain;
        limiter.Apply(frames);
    }

    internal void Start(SoundSource source, Sound sound, float volume, bool isClip)
    {
        var listener = Camera.Main?.Owner;
        var worth = isClip ? float.MaxValue : Voice.GainOf(source, listener).Length() * volume;
        if (worth <= 0)
            return;

        sound.Prepare();
        lock (gate)
        {
            var quietest = voices[0];
            foreach (var voice in voices)
            {
                if (isClip && voice.IsClip && voice.Source == source)
                    voice.Stop();
                if (voice.Worth < quietest.Worth)
                    quietest = voice;
            }

            if (quietest.Worth > worth)
                return;

            quietest.Start(source, sound, volume, isClip, listener);
            ShareOutCrowds();
            foreach (var voice in voices)
            {
                if (voice.IsSounding && voice.Sound == sound)
                    voice.GiveWay();
            }

            quietest.Settle();
        }
    }

    /// <summary>
    /// Scales down the voices of a sound that plays many times at once, so that a crowd does not add up to a roar.
    /// Each keeps its place and its share of the loudness.
    /// </summary>
    void ShareOutCrowds()
    {
        foreach (var voice in voices)
        {
            if (!voice.IsSounding)
                continue;

            var (loudest, total) = (0f, 0f);
            foreach (var other in voices)
            {
                if (!other.IsSounding || other.Sound != voice.Sound)
                    continue;

                loudest = MathF.Max(loudest, other.Loudness);
                total += other.Loudness;
            }

            voice.Share = total > CrowdHeadroom * loudest ? CrowdHeadroom * loudest / total : 1;
        }
    }

    internal void Stop(SoundSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                    voice.Stop();
            }
        }
    }
}
