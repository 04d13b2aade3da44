namespace LoneIsle.Platform.Tests;

public sealed class MixerTests : IDisposable
{
    // A steady level makes every gain readable from a single frame.
    static readonly Sound Level = new("Level", () => [.. Enumerable.Repeat(0.5f, Sound.SampleRate / 10)]);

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

    [Fact]
    public void A_volley_never_clips_and_never_cuts_off_the_music()
    {
        Source(Vector3.Zero, loops: true).Volume = 0.1f;
        var gun = Source(Vector3.Zero, loops: false);
        for (var shot = 0; shot < 200; shot++)
            gun.PlayOnce(Level);

        Assert.InRange(Listen().Max(frame => MathF.Max(frame.X, frame.Y)), 0.8f, 1);
        Assert.Equal(0.04f, Listen(seconds: 2)[^1].X, 0.002f);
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

    static SoundSource Source(Vector3 position, bool loops) => new SceneObject("Source") { Position = position }
        .Add(new SoundSource { Clip = Level, Loops = loops, PlaysOnEnable = true, SpatialBlend = 1 });

    Vector2[] Listen(float seconds = 0.08f)
    {
        var frames = new Vector2[(int)(seconds * Sound.SampleRate)];
        mixer.Follow();
        mixer.Mix(frames);
        return frames;
    }
}
