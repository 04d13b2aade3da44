using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>What a newcomer hears in the wait area, through the real mixer.</summary>
public sealed class WaitAreaSoundTests : TestGame
{
    const float Seconds = 20;
    const float StrideSeconds = 1.5f;
    const float LeastDecibelsUnderGunfire = 10;

    readonly Mixer mixer = new();
    readonly Vector2[] frames = new Vector2[(int)(Sound.SampleRate * Clock.NominalFrameTime)];

    public WaitAreaSoundTests() => Mixer.Current = mixer;

    public override void Dispose()
    {
        Mixer.Current = null;
        base.Dispose();
    }

    [Fact]
    public void The_crowd_that_the_player_walks_into_stays_10_dB_under_the_quietest_gun()
    {
        Scenes.Load(SceneNames.SoloWait);
        WaitUntil(() => Stage.AllTagged(Tags.Enemy).Any(), seconds: 5);

        // The music has a switch of its own, so what is left is the crowd's steps and the player's.
        Hud.Feiakedmod();
        var crowdPeak = 0f;
        for (var end = Clock.Time + Seconds; Clock.Time < end;)
        {
            var nearest = Stage.AllTagged(Tags.Enemy).MinBy(bot => bot.Position.DistanceTo(Player.Owner.Position))!;
            Input.MoveMouse(TravelTowards(nearest.Position + Vector3.Up * 1.5f));
            Input.Press(Key.W);
            for (var frame = 0; frame < StrideSeconds / Clock.NominalFrameTime; frame++)
                crowdPeak = MathF.Max(crowdPeak, Listen());
        }

        Input.Release(Key.W);
        Wait(1);
        var quietestGun = WeaponSounds.Shots.OfType<Sound>().MinBy(shot => shot.Samples.Max(MathF.Abs))!;
        Player.Owner.Get<SoundSource>().PlayOnce(quietestGun);
        var shotPeak = 0f;
        for (var frame = 0; frame < quietestGun.Seconds / Clock.NominalFrameTime; frame++)
            shotPeak = MathF.Max(shotPeak, Listen());

        Assert.InRange(crowdPeak, 0.005f, 1);
        Assert.InRange(20 * MathF.Log10(shotPeak / crowdPeak), LeastDecibelsUnderGunfire, 40);
    }

    /// <summary>One frame of the game and of the sound, as the speakers take it; its loudest sample.</summary>
    float Listen()
    {
        Wait();
        mixer.Follow();
        mixer.Mix(frames);
        var peak = 0f;
        foreach (var frame in frames)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        return peak;
    }
}
