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

    // A copy of the voices and the limiter that mixes on ahead of them.
    readonly Voice[] onward = [.. Enumerable.Range(0, MostVoices).Select(_ => new Voice())];
    readonly Limiter onwardLimiter = new();
    int changes;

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
    public void Mix(Span<Vector2> frames) => Mix(frames, catchingUp: false);

    /// <summary>
    /// Takes a copy of where every voice stands, from which <see cref="MixOnward"/> writes how the sound goes on
    /// while nothing new starts, without moving on what <see cref="Mix"/> writes next.
    /// </summary>
    /// <returns>How many voices had been started or stopped by then.</returns>
    internal int Fork()
    {
        lock (gate)
        {
            for (var index = 0; index < voices.Length; index++)
            {
                onward[index].CopyFrom(voices[index]);
                voices[index].IsHeardAhead = true;
            }

            onwardLimiter.CopyFrom(limiter);
            return changes;
        }
    }

    /// <summary>How many voices have been started or stopped. Any thread.</summary>
    internal int Changes => Volatile.Read(ref changes);

    /// <summary>
    /// Keeps the voices from the main thread until <see cref="Let"/>, unless it holds them now: a thread that must
    /// not wait for it then tries again later.
    /// </summary>
    internal bool TryHold() => gate.TryEnter();

    internal void Let() => gate.Exit();

    /// <summary>Goes on from the last <see cref="Fork"/>, or from where the last call left off.</summary>
    internal void MixOnward(Span<Vector2> frames)
    {
        frames.Clear();
        foreach (var voice in onward)
            voice.AddTo(frames);
        Finish(frames, onwardLimiter);
    }

    /// <summary>
    /// Moves on by what was played from a fork's copy, so that every voice goes on from where the listener heard it.
    /// A voice started since that fork was not heard, and starts from its beginning when next mixed.
    /// </summary>
    internal void CatchUp(Span<Vector2> frames) => Mix(frames, catchingUp: true);

    void Mix(Span<Vector2> frames, bool catchingUp)
    {
        frames.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (!catchingUp || voice.IsHeardAhead)
                    voice.AddTo(frames);
            }
        }

        Finish(frames, limiter);
    }

    static void Finish(Span<Vector2> frames, Limiter limiter)
    {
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
            changes++;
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

            changes++;
        }
    }
}
