using System.Reflection;
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class SoundTests
{
    static readonly Sound[] Loops =
        [Sounds.CarEngine, Sounds.TankEngine, Sounds.PlaneEngine, Sounds.PoisonAlarm, Music.Menu, Music.Match];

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
        Assert.InRange(MathF.Sqrt(sound.Samples.Average(sample => sample * sample)), 0.008f, 0.4f);
        Assert.InRange(sound.Samples.Average(), -0.02f, 0.02f);
    });

    [Fact]
    public void A_loop_joins_its_start_no_more_steeply_than_it_moves_nearby() => Assert.All(Loops, loop =>
    {
        var ending = loop.Samples[^2000..];
        var steepest = ending.Zip(ending[1..], (a, b) => MathF.Abs(b - a)).Max();
        Assert.InRange(MathF.Abs(loop.Samples[0] - ending[^1]), 0, steepest * 1.2f);
    });

    [Fact]
    public void Every_gun_has_a_shot_of_its_own() =>
        Assert.Equal(WeaponTable.LastGun, WeaponSounds.Shots.OfType<Sound>().Distinct().Count());
}
