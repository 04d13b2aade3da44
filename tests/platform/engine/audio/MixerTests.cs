namespace LoneIsle.Platform.Tests;

public sealed class MixerTests : IDisposable
{
    // A steady level makes every gain readable from a single frame.
    static readonly Sound Level = new("Level", () => [.. Enumerable.Repeat(0.5f, Sound.SampleRate / 10)]);

    // A step is a short rustle, so a crowd of them adds up by power.
    static readonly Sound Tap = Tone("Tap", hertz: 0, seconds: 0.12f, peak: 0.16f);
    static readonly Sound Shot = Tone("Shot", hertz: 190, seconds: 0.3f, peak: 0.8f);

    readonly Mixer mixer = new();

    public MixerTests()
    {
        GameLoop.Start(new RunOptions());
        Mixer.Current = mixer;
        _ = Level.Samples;

        // The listener faces +X, so -Z is on its right.
        new SceneObject("Listener") { Rotation = Rotations.FromYaw(90) }.Add<Camera>();
    }

    public void Dispose() => Mixer.Current = null;

    [Fact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        var source = Source(new Vector3(0, 0, -10), loops: true);
        var right = Listen()[^1];
        source.Owner.Position = new Vector3(0, 0, 60);
        var farLeft = Listen()[^1];
        source.Owner.Position = new Vector3(0, 0, source.Range + 1);
        var outOfRange = Listen()[^1];
        source.SpatialBlend = 0;
        var everywhere = Listen()[^1];

        Assert.True(right.Y > right.X * 2 && farLeft.X > farLeft.Y * 2, $"{right} {farLeft}");
        Assert.InRange(farLeft.Length(), 0.01f, right.Length() / 2);
        Assert.InRange(outOfRange.Length(), 0, 0.001f);
        Assert.Equal(everywhere.X, everywhere.Y, 0.001f);
        Assert.True(everywhere.X > 0.3f);
    }

    /// <summary>
    /// A tone from straight behind the listener is as loud as from ahead while it is low, and muffled when it is high,
    /// so that he can tell a shot behind his back from one in front of him. At his side it is not muffled.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 1)]
    [InlineData(6000, 8, 20)]
    public void A_sound_behind_the_listener_is_duller_than_the_same_sound_ahead(
        float hertz, float leastLoss, float mostLoss)
    {
        var tone = new Sound($"Steady{hertz}", () =>
        [
            .. Enumerable.Range(0, Sound.SampleRate)
                .Select(index => 0.5f * MathF.Sin(MathF.Tau * hertz * index / Sound.SampleRate)),
        ]);
        _ = tone.Samples;
        var source = new SceneObject("Source").Add(new SoundSource { Clip = tone, Loops = true, SpatialBlend = 1 });
        source.Play();
        float LevelFrom(Vector3 place)
        {
            source.Owner.Position = place;
            Listen(seconds: 0.2f);
            var frames = Listen(seconds: 0.1f);
            return MathF.Sqrt(frames.Average(frame => frame.LengthSquared()));
        }

        var ahead = LevelFrom(new Vector3(20, 0, 0));
        var behind = LevelFrom(new Vector3(-20, 0, 0));
        var right = LevelFrom(new Vector3(0, 0, -20));

        Assert.InRange(20 * MathF.Log10(ahead / behind), leastLoss, mostLoss);
        Assert.Equal(ahead, right, ahead * 0.12f);
    }

    [Fact]
    public void A_volley_never_clips_and_never_cuts_off_the_music()
    {
        Sound[] guns = [.. Enumerable.Range(0, 3).Select(index => new Sound($"Shot{index}", () => Level.Samples))];
        Array.ForEach(guns, gun => _ = gun.Samples);
        Source(Vector3.Zero, loops: true).Volume = 0.1f;
        var gun = Source(Vector3.Zero, loops: false);
        for (var shot = 0; shot < 200; shot++)
            gun.PlayOnce(guns[shot % guns.Length]);

        Assert.InRange(Listen().Max(frame => MathF.Max(frame.X, frame.Y)), 0.8f, 1);
        Assert.Equal(0.04f, Listen(seconds: 2)[^1].X, 0.002f);
    }

    [Fact]
    public void A_loud_burst_is_limited_without_a_flat_top_and_the_gain_comes_back()
    {
        Source(Vector3.Zero, loops: true).Volume = 0.1f;
        var quiet = Listen()[^1].X;
        foreach (var hertz in (float[])[220, 330, 470, 610, 790])
            Silent(Vector3.Zero).PlayOnce(Tone($"Loud{hertz}", hertz, seconds: 0.25f, peak: 0.9f));
        var burst = Listen(seconds: 0.3f);
        var after = Listen(seconds: 1.5f)[^1].X;

        var loudest = burst.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        var flatTops = Enumerable.Range(2, burst.Length - 2).Count(index =>
            AtCeiling(burst[index - 2].X) && AtCeiling(burst[index - 1].X) && AtCeiling(burst[index].X));
        Assert.InRange(loudest, 0.8f, 0.95f + 1e-5f);
        Assert.Equal(0, flatTops);
        Assert.Equal(quiet, after, 0.002f);

        // Within one step of a 16-bit recording of the ceiling. Two samples may be, where a crest falls between them.
        static bool AtCeiling(float sample) => MathF.Abs(sample) >= 0.95f - 1f / 32768;
    }

    [Fact]
    public void A_crowd_of_steps_stays_10_dB_under_a_shot_at_the_same_distance()
    {
        var crowd = Enumerable.Range(0, 30).Select(index => Silent(new Vector3(index % 3, 0, 5))).ToArray();
        var crowdPeak = 0f;
        foreach (var walker in crowd)
        {
            walker.PlayOnce(Tap);
            crowdPeak = MathF.Max(crowdPeak, Peak(Listen(seconds: 0.004f)));
        }

        crowdPeak = MathF.Max(crowdPeak, Peak(Listen(seconds: 0.2f)));
        Listen(seconds: 1);
        Silent(new Vector3(1, 0, 5)).PlayOnce(Shot);
        var shotPeak = Peak(Listen(seconds: 0.3f));

        Assert.InRange(20 * MathF.Log10(shotPeak / crowdPeak), 10, 20);
    }

    [Fact]
    public void Steps_that_start_in_one_frame_ring_no_louder_than_their_crowd_may()
    {
        Silent(new Vector3(1, 0, 5)).PlayOnce(Tap);
        var alone = Peak(Listen(seconds: 0.2f));
        Listen(seconds: 1);

        // A crowd that walks in step starts its steps between two refills of the speakers.
        foreach (var walker in Enumerable.Range(0, 30).Select(index => Silent(new Vector3(index % 3, 0, 5))))
            walker.PlayOnce(Tap);
        var together = Peak(Listen(seconds: 0.2f));

        Assert.InRange(together / alone, 0.5f, 1.3f);
    }

    [Fact]
    public void Hiding_a_source_silences_it_without_a_click()
    {
        var source = Source(Vector3.Zero, loops: true);
        var before = Listen()[^1];
        source.Owner.Shown = false;
        var after = Listen();

        Assert.Equal(before.X, after[0].X, 0.01f);
        Assert.InRange(after[^1].Length(), 0, 0.001f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>A tone, or at 0 Hz noise, that starts at its peak and dies away. It is made at once.</summary>
    static Sound Tone(string name, float hertz, float seconds, float peak)
    {
        var noise = new Random(7);
        var tone = new Sound(name, () =>
        [
            .. Enumerable.Range(0, (int)(seconds * Sound.SampleRate)).Select(index =>
            {
                var time = (float)index / Sound.SampleRate;
                var wave = hertz > 0 ? MathF.Sin(MathF.Tau * hertz * time) : noise.NextSingle() * 2 - 1;
                return peak * (1 - time / seconds) * wave;
            }),
        ]);
        _ = tone.Samples;
        return tone;
    }

    static float Peak(Vector2[] frames) => frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));

    static SoundSource Source(Vector3 position, bool loops) => new SceneObject("Source") { Position = position }
        .Add(new SoundSource { Clip = Level, Loops = loops, PlaysOnEnable = true, SpatialBlend = 1 });

    /// <summary>A placed source that plays only what it is asked to.</summary>
    static SoundSource Silent(Vector3 position) =>
        new SceneObject("Source") { Position = position }.Add(new SoundSource { SpatialBlend = 1 });

    Vector2[] Listen(float seconds = 0.08f)
    {
        var frames = new Vector2[(int)(seconds * Sound.SampleRate)];
        mixer.Follow();
        mixer.Mix(frames);
        return frames;
    }
}
