/*
 * Measures the samples of the game's sounds directly, and the loudness of one sound against
 * another in a mixer's output. All gathers the sounds for the level test, while Loops are also
 * tested for the seam between their end and their start. The crowd test makes a fresh Mixer
 * current for each of its two measurements, so that steps and shot are not mixed together.
 */
using System.Reflection;
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class SoundTests
{
    static readonly Sound[] Loops =
        [Sounds.CarEngine, Sounds.TankEngine, Sounds.PlaneEngine, Sounds.PoisonAlarm, Music.Menu, Music.Match];

    /// <summary>
    /// OfType drops nulls and field values of other types, and Distinct keeps a shared sound from
    /// being tested twice.
    /// </summary>
    static IEnumerable<Sound> All => typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(member => member.GetValue(null))
        .Concat([.. WeaponSounds.Shots, .. WeaponSounds.Reloads, .. Loops])
        .Concat(Enum.GetValues<MountCry>().Select(MountSounds.Of))
        .Concat(Enum.GetValues<MountMovement>().Select(MountSounds.Of))
        .OfType<Sound>()
        .Distinct();

    [Fact]
    public void No_sound_is_silent_clipped_or_off_centre() => Assert.All(All, sound =>
    {
        Assert.All(sound.Samples, sample => Assert.True(MathF.Abs(sample) < 0.95f));
        // The root mean square: a steady 0.1 gives 0.1, and pure silence gives 0 and fails.
        Assert.InRange(MathF.Sqrt(sound.Samples.Average(sample => sample * sample)), 0.008f, 0.4f);
        Assert.InRange(sound.Samples.Average(), -0.02f, 0.02f);
    });

    [Fact]
    public void A_loop_joins_its_start_no_more_steeply_than_it_moves_nearby() => Assert.All(Loops, loop =>
    {
        // With a steepest step of 0.05 among the last 2000 samples, a jump of 0.055 back to the
        // start passes and one of 0.07 fails.
        var ending = loop.Samples[^2000..];
        var steepest = ending.Zip(ending[1..], (a, b) => MathF.Abs(b - a)).Max();
        Assert.InRange(MathF.Abs(loop.Samples[0] - ending[^1]), 0, steepest * 1.2f);
    });

    public static TheoryData<int> Guns => [.. Enumerable.Range(1, WeaponTable.LastGun)];

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_crowd_of_steps_stays_10_dB_under_a_shot_at_the_same_distance(int gun)
    {
        GameLoop.Start(new RunOptions());
        var shot = WeaponSounds.Shots[gun]!;
        (_, _) = (shot.Samples, Sounds.Step.Samples);

        var crowdPeak = PeakOf(mixer =>
        {
            var peak = 0f;
            for (var walker = 0; walker < 30; walker++)
            {
                new SceneObject("Walker").Add(new SoundSource { SpatialBlend = 1 }).PlayOnce(Sounds.Step);
                // Mixing 5 ms after each start staggers the 30 steps over 0.15 s, so that they
                // overlap without beginning together.
                peak = MathF.Max(peak, Peak(mixer, seconds: 0.005f));
            }

            return MathF.Max(peak, Peak(mixer, seconds: 0.3f));
        });
        var shotPeak = PeakOf(mixer =>
        {
            new SceneObject("Gun").Add(new SoundSource { SpatialBlend = 1 }).PlayOnce(shot);
            return Peak(mixer, seconds: shot.Seconds);
        });

        // A ratio of peaks in decibels: 10 dB is about 3.2 times the crowd's peak, 40 dB is 100
        // times.
        Assert.InRange(20 * MathF.Log10(shotPeak / crowdPeak), 10, 40);

        static float PeakOf(Func<Mixer, float> listen)
        {
            Mixer.Current = new Mixer();
            try
            {
                return listen(Mixer.Current);
            }
            finally
            {
                // Cleared even when listening throws, so that this mixer does not stay current
                // afterwards.
                Mixer.Current = null;
            }
        }

        static float Peak(Mixer mixer, float seconds)
        {
            var frames = new Vector2[(int)(seconds * Sound.SampleRate)];
            mixer.Follow();
            mixer.Mix(frames);
            return frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        }
    }

    [Fact]
    public void Every_gun_has_a_shot_of_its_own() =>
        Assert.Equal(WeaponTable.LastGun, WeaponSounds.Shots.OfType<Sound>().Distinct().Count());
}
