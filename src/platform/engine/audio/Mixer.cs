namespace LoneIsle.Engine;

/// <summary>Mixes what the sources play into stereo. The game feeds it; the speakers' thread empties it.</summary>
public sealed class Mixer
{
    const int MostVoices = 48;
    const float MasterGain = 0.8f;
    const float Ceiling = 0.95f;

    // After a loud moment the limiter lets go within about a quarter of a second.
    const float LimiterRelease = 4f / Sound.SampleRate;

    readonly Voice[] voices = [.. Enumerable.Range(0, MostVoices).Select(_ => new Voice())];
    readonly Lock gate = new();
    float limiterGain = 1;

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
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)) * MasterGain;
            limiterGain = MathF.Min(limiterGain + (1 - limiterGain) * LimiterRelease, Ceiling / peak);
            frame *= MasterGain * limiterGain;
        }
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

            if (quietest.Worth <= worth)
                quietest.Start(source, sound, volume, isClip, listener);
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
