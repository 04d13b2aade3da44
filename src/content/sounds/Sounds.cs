/*
 * Defines each sound as a chain of layers on a Take, with a name, a length in seconds and a peak.
 * Take.Once serves for sounds that end, and Take.Loop for those that repeat, where a tail past the
 * end is added to the start. Layers are summed in the order written, which matters for Drive and
 * Echo, as they work on what is there already. The three engines share Engine, which lays the
 * strokes and then lets each add its own layers.
 */
namespace LoneIsle.Content;

/// <summary>The sounds of people, machines and the interface.</summary>
public static class Sounds
{
    /// <summary>
    /// A bare number in place of an envelope is its decay, with an attack of a millisecond and no
    /// hold.
    /// </summary>
    public static readonly Sound Click = Take.Once("Click", 0.09f, 0.25f, take => take
        .Tone(Wave.Sine, (1250, 900), 0.06f).Noise(4500, 0.015f, 0.3f));

    /// <summary>Quiet beside the quietest shot, as a crowd walks and runs all round the player.</summary>
    public static readonly Sound Step = Take.Once("Step", 0.16f, 0.08f, take => take
        .Tone(Wave.Sine, (130, 60), 0.08f).Noise((1400, 500), new(0.11f, Attack: 0.012f), 0.45f));

    public static readonly Sound Jump = Take.Once("Jump", 0.3f, 0.22f, take => take
        .Tone(Wave.Sine, (110, 70), 0.08f).Noise((500, 1700), new(0.2f, Attack: 0.05f), 0.5f));

    public static readonly Sound Swing = Take.Once("Swing", 0.3f, 0.35f, take => take
        .Noise((350, 2200), new(0.17f, Attack: 0.1f), focus: 2.5f));

    /// <summary>
    /// Gains above 1 do no harm to the level, as the finished take is scaled to its peak of 0.5;
    /// they set how far the thump stands out from the voice.
    /// </summary>
    public static readonly Sound Hurt = Take.Once("Hurt", 0.32f, 0.5f, take => take
        .Tone(Wave.Sine, (170, 55), 0.12f, 1.3f)
        .Tone(Wave.Saw, (215, 140), new(0.22f, Attack: 0.02f, Hold: 0.04f), 0.6f, at: 0.02f)
        .Noise(750, new(0.2f, Attack: 0.02f), 0.3f, focus: 3));

    /// <summary>
    /// The voice lasts 0.73 seconds, and the low thump comes in at 0.65, while it is fading.
    /// </summary>
    public static readonly Sound Death = Take.Once("Death", 1, 0.55f, take => take
        .Tone(Wave.Saw, (200, 85), new(0.55f, Attack: 0.03f, Hold: 0.15f), 0.7f, vibrato: (0.04f, 11))
        .Noise((800, 450), new(0.6f, Attack: 0.04f), 0.25f, focus: 3)
        .Tone(Wave.Sine, (95, 40), 0.25f, 1.1f, at: 0.65f).Noise(500, 0.18f, 0.4f, at: 0.65f));

    /// <summary>Lasts a whole descent, as it is played only once.</summary>
    public static readonly Sound Wind = Take.Once("Wind", 36, 0.35f, take => take
        .Noise(380, new(8, Attack: 1, Hold: 27))
        .Pulses(9, at => take.Noise((550 + at * 40 % 300, 950), new(4, Attack: 2.5f), 0.7f, at * 0.85f, focus: 5)));

    public static readonly Sound SummonJump = Take.Once("SummonJump", 0.8f, 0.4f, take => take
        .Noise((250, 2400), new(0.55f, Attack: 0.2f), focus: 1.5f).Tone(Wave.Sine, (80, 190), 0.35f, 0.7f));

    /// <summary>A two-note whistle.</summary>
    public static readonly Sound SummonCall = Take.Once("SummonCall", 0.8f, 0.22f, take => take
        .Tone(Wave.Sine, (1300, 1900), new(0.08f, Attack: 0.03f, Hold: 0.1f))
        .Tone(Wave.Sine, (1400, 2300), new(0.2f, Attack: 0.04f, Hold: 0.15f), at: 0.25f, vibrato: (0.01f, 9))
        .Echo(0.11f, 0.25f));

    /// <summary>
    /// Strokes start 1/46 of a second apart but last about three times as long, so they overlap
    /// into a steady drone.
    /// </summary>
    public static readonly Sound CarEngine = Engine("CarEngine", strokes: 46, hertz: 92, peak: 0.3f, take => take
        .Bed(700, 0.1f));

    /// <summary>
    /// Nine knocks a second, evenly spaced, so the rhythm runs on across the loop's seam.
    /// </summary>
    public static readonly Sound TankEngine = Engine("TankEngine", strokes: 26, hertz: 52, peak: 0.4f, take => take
        .Bed(180, 0.3f).Pulses(9, at => take.Click(1900, at, gain: 0.2f)));

    /// <summary>
    /// The 66 sine pulses run against 64 strokes, so the two drift apart and fall into step again
    /// twice a second. Whole numbers of both keep that throb unbroken when the loop repeats.
    /// </summary>
    public static readonly Sound PlaneEngine = Engine("PlaneEngine", strokes: 64, hertz: 128, peak: 0.3f, take => take
        .Pulses(66, at => take.Tone(Wave.Sine, 66, new(0.03f, Attack: 0.004f), 0.8f, at)).Bed(450, 0.3f));

    /// <summary>
    /// The second tone starts at 1 and lasts 1.1 seconds, so its last tenth overlaps the start of
    /// the next round and leaves no gap.
    /// </summary>
    public static readonly Sound PoisonAlarm = Take.Loop("PoisonAlarm", 2, 0.22f, take => take
        .Tone(Wave.Saw, (380, 620), new(0.3f, Attack: 0.2f, Hold: 0.7f))
        .Tone(Wave.Saw, (620, 400), new(0.4f, Attack: 0.1f, Hold: 0.6f), at: 1)
        .Echo(0.23f, 0.35f));

    /// <summary>
    /// Drive comes before the clicks and the echo, so the blast is squashed and the debris stays
    /// crisp. The square spreads the eleven clicks ever wider, from 0.3 to about 1.23 seconds.
    /// </summary>
    public static readonly Sound Explosion = Take.Once("Explosion", 2.6f, 0.92f, take => take
        .Noise((2600, 200), 0.35f).Tone(Wave.Sine, (110, 26), 1.1f, 2).Noise((420, 55), 2.3f, 1.1f)
        .Drive(3).Pulses(11, at => take.Click(2600 - at * 500, 0.3f + at * at / 6, gain: 0.1f)).Echo(0.27f, 0.3f));

    /// <summary>
    /// Drive first scales by the loudest sample, so at 3 the highest peak ends at tanh 3, just
    /// under 1. The click added afterwards is thus a fifth of a known level.
    /// </summary>
    public static readonly Sound Cannon = Take.Once("Cannon", 1.8f, 0.9f, take => take
        .Noise((3000, 500), 0.1f, 1.3f).Tone(Wave.Sine, (150, 32), 0.7f, 2).Noise((700, 90), 1.2f)
        .Drive(3).Click(800, at: 0.7f, gain: 0.2f).Echo(0.21f, 0.3f));

    /// <summary>A loop of one second: so many strokes of the pistons, and whatever else the machine adds.</summary>
    static Sound Engine(string name, int strokes, float hertz, float peak, Action<Take> extras) =>
        Take.Loop(name, 1, peak, take =>
            extras(take.Pulses(strokes, at => take.Tone(Wave.Saw, hertz, new(3f / strokes, Attack: 0.003f), at: at))));
}
