namespace LoneIsle.Platform.Tests;

/// <summary>
/// A device takes from the ring in bursts, as a sound server asks for them, while the ring is refilled at its own
/// pace or not at all: what the device plays is held against the mixer's own output for the same sounds.
/// </summary>
public sealed class MixedAheadTests : IDisposable
{
    // What a sound server takes at once: 45 ms.
    const int Burst = 1985;

    const int Refill = Sound.SampleRate / 200;

    // A chord that never repeats within a burst, so a frame played twice or left out shows.
    static readonly Sound Chord = new("Chord", () =>
    [
        .. Enumerable.Range(0, Sound.SampleRate).Select(index =>
            0.3f * MathF.Sin(MathF.Tau * 220 * index / Sound.SampleRate)
            + 0.2f * MathF.Sin(MathF.Tau * 331 * index / Sound.SampleRate)),
    ]);

    static readonly Sound Shot = new("Shot", () =>
    [
        .. Enumerable.Range(0, Sound.SampleRate / 4).Select(index =>
            0.8f * (1 - index / (Sound.SampleRate / 4f)) * MathF.Sin(MathF.Tau * 190 * index / Sound.SampleRate)),
    ]);

    public MixedAheadTests()
    {
        GameLoop.Start(new RunOptions());
        _ = Chord.Samples;
        _ = Shot.Samples;
        new SceneObject("Listener").Add<Camera>();
    }

    public void Dispose() => Mixer.Current = null;

    /// <summary>
    /// Whether the ring is refilled every 5 ms, only between bursts, or not for a while, the device plays
    /// the mix frame for frame: nothing is left out, played twice, or silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(Sound.SampleRate, 0)]
    [InlineData(Sound.SampleRate / 2, Sound.SampleRate / 5)]
    [InlineData(Sound.SampleRate / 3, MixedAhead.Frames - Burst)]
    public void The_device_plays_the_mix_itself_while_nothing_refills_the_ring(int stallAt, int stallFrames)
    {
        const int Length = 3 * Sound.SampleRate;
        var expected = Plain(Length, mixer => Play(mixer, Chord, loops: true));

        var mixer = new Mixer();
        Play(mixer, Chord, loops: true);
        var device = new Device(mixer);
        while (device.Taken < Length)
        {
            if (device.Taken < stallAt || device.Taken >= stallAt + stallFrames)
                device.Refill();
            device.Take(stallAt > 0 && stallFrames == 0 ? Burst : Refill);
        }

        Assert.Equal(expected, device.Played[..Length]);
    }

    /// <summary>
    /// A shot started after the ring was filled is written over what the device has not taken yet, from its first
    /// sample, whether or not the device took a burst of what was mixed ahead without it meanwhile.
    /// </summary>
    [Theory]
    [InlineData(Burst)]
    [InlineData(0)]
    public void A_shot_started_between_refills_is_heard_whole_at_the_next(int takenMeanwhile)
    {
        var expected = Plain(Sound.SampleRate / 4, mixer => Play(mixer, Shot, loops: false));

        var mixer = new Mixer();
        var device = new Device(mixer);
        device.Refill();
        device.Take(Burst);
        device.Refill();
        Play(mixer, Shot, loops: false);
        device.Take(takenMeanwhile);
        var heardFrom = device.Taken;
        device.Refill();
        while (device.Taken < heardFrom + expected.Length)
        {
            device.Take(Refill);
            device.Refill();
        }

        Assert.All(device.Played[..heardFrom], frame => Assert.Equal(Vector2.Zero, frame));
        Assert.Equal(expected, device.Played[heardFrom..(heardFrom + expected.Length)]);
    }

    /// <summary>
    /// Past what was mixed ahead the device has nothing. The sound then goes on as if it had been heard, so it keeps
    /// time with what the game shows.
    /// </summary>
    [Fact]
    public void A_stall_longer_than_what_is_mixed_ahead_falls_silent_and_the_sound_goes_on_after()
    {
        var expected = Plain(MixedAhead.Frames + Sound.SampleRate / 2, mixer => Play(mixer, Chord, loops: true));

        var mixer = new Mixer();
        Play(mixer, Chord, loops: true);
        var device = new Device(mixer);
        device.Refill();
        device.Take(MixedAhead.Frames + Sound.SampleRate / 10);
        var resumedAt = device.Taken;
        device.Refill();
        device.Take(Sound.SampleRate / 4);

        Assert.Equal(expected[..MixedAhead.Frames], device.Played[..MixedAhead.Frames]);
        Assert.All(device.Played[MixedAhead.Frames..resumedAt], frame => Assert.Equal(Vector2.Zero, frame));
        Assert.Equal(expected[resumedAt..(resumedAt + 100)], device.Played[resumedAt..(resumedAt + 100)]);
    }

    static Vector2[] Plain(int length, Action<Mixer> start)
    {
        var mixer = new Mixer();
        start(mixer);
        var frames = new Vector2[length];
        mixer.Mix(frames);
        return frames;
    }

    static void Play(Mixer mixer, Sound sound, bool loops)
    {
        Mixer.Current = mixer;
        var source = new SceneObject("Source").Add(new SoundSource { Clip = sound, Loops = loops });
        source.Play();
    }

    /// <summary>Reads the ring as the native reader does: past what is written there is silence.</summary>
    sealed class Device(Mixer mixer)
    {
        readonly MixedAhead ahead = new(mixer);
        readonly Vector2[] ring = new Vector2[2 * MixedAhead.Frames];
        readonly List<Vector2> played = [];
        long written;

        public int Taken => played.Count;

        public Vector2[] Played => [.. played];

        public void Refill() => written = ahead.Refill(ring, Taken);

        public void Take(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                played.Add(Taken < written ? ring[Taken % ring.Length] : Vector2.Zero);
        }
    }
}
