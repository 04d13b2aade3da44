namespace LoneIsle.Game.Tests;

/// <summary>A bot's shots as the landed player hears them over his own steps, through the real mixer.</summary>
public sealed class ShotHearingTests : TestGame
{
    const float ShooterDistance = 35;
    const float LeastDecibelsOverSteps = 5;
    const float LeastDecibelsTowardsItsSide = 6;

    readonly Mixer mixer = new();
    readonly Vector2[] frames = new Vector2[(int)(Sound.SampleRate * Clock.NominalFrameTime)];

    public ShotHearingTests()
    {
        Mixer.Current = mixer;
        Land();
        Player.isVip = true;
        Hud.Feiakedmod();
    }

    public override void Dispose()
    {
        Mixer.Current = null;
        base.Dispose();
    }

    /// <summary>Bearings are clockwise from where the camera looks.</summary>
    [Theory]
    [InlineData(180)]
    [InlineData(-90)]
    [InlineData(90)]
    [InlineData(0)]
    public void A_shot_from_35_m_rises_over_the_players_own_steps_from_its_side(float bearing)
    {
        Input.Press(Key.W);
        var steps = Listen(seconds: 3);
        Input.Release(Key.W);
        Listen(seconds: 1);

        var shot = Shoot(bearing);

        var (nearer, further) = bearing < 0 ? (shot.Peak.X, shot.Peak.Y) : (shot.Peak.Y, shot.Peak.X);
        Assert.InRange(Decibels(nearer / MathF.Max(steps.Peak.X, steps.Peak.Y)), LeastDecibelsOverSteps, 40);
        if (bearing is 90 or -90)
            Assert.InRange(Decibels(nearer / further), LeastDecibelsTowardsItsSide, 20);
        else
            Assert.Equal(shot.Peak.X, shot.Peak.Y, shot.Peak.X * 0.1f);
    }

    [Fact]
    public void A_shot_from_behind_sounds_duller_than_the_same_shot_from_ahead()
    {
        var ahead = Shoot(bearing: 0);
        var behind = Shoot(bearing: 180);

        Assert.InRange(behind.Brightness / ahead.Brightness, 0, 0.5f);
    }

    /// <summary>A rifleman at the bearing fires once, and stands still for it.</summary>
    (Vector2 Peak, float Brightness) Shoot(float bearing)
    {
        const int Rifle = 7;
        var view = Camera.Main!.Owner.Forward;
        var bot = Hunter(Rotations.FromYaw(bearing).Turn(Vector3.Normalize(view with { Y = 0 })) * ShooterDistance);
        (bot.Enabled, bot.Owner.Get<NavAgent>().IsStopped) = (false, true);
        Wait(0.5f);
        bot.GunModel!.Get<SoundSource>().PlayOnce(AudioClipManager.Instance.gunShoot[Rifle]);
        var heard = Listen(seconds: 0.6f);
        bot.Owner.Destroy();
        Listen(seconds: 0.5f);
        return heard;
    }

    /// <summary>
    /// The game and its sound for a while, as the speakers take it: the loudest sample on each side, and how much of
    /// the sound lies in its high end, as the energy of its changes from sample to sample over its own energy.
    /// </summary>
    (Vector2 Peak, float Brightness) Listen(float seconds)
    {
        var (peak, energy, change, last) = (Vector2.Zero, 0f, 0f, Vector2.Zero);
        for (var frame = 0; frame < seconds / Clock.NominalFrameTime; frame++)
        {
            Wait();
            mixer.Follow();
            mixer.Mix(frames);
            foreach (var sample in frames)
            {
                peak = Vector2.Max(peak, Vector2.Abs(sample));
                energy += sample.LengthSquared();
                change += (sample - last).LengthSquared();
                last = sample;
            }
        }

        return (peak, change / MathF.Max(energy, 1e-12f));
    }

    static float Decibels(float ratio) => 20 * MathF.Log10(ratio);
}
