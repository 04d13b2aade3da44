/*
 * Holds a sound for each listed cry and movement, in two dictionaries that the Of methods read.
 * The entries are recipes: Take.Once wraps the layers in a function and gives that to a Sound.
 * Cries go through Cry, which adds an echo and time for it to fade; movements go to Take.Once
 * directly and stay dry. The two lookups differ on a missing entry: a cry gives null, a movement
 * throws.
 */
namespace LoneIsle.Content;

/// <summary>What mounts sound like when called, and as they fly.</summary>
public static class MountSounds
{
    /// <summary>
    /// Recording scales the loudest sample to this, so the gains inside a cry balance its layers
    /// and don't make it louder as a whole.
    /// </summary>
    const float CryPeak = 0.35f;
    const float MovementPeak = 0.2f;

    /// <summary>
    /// Pulses counts in seconds over the whole take, with Cry's extra time included. Song thus
    /// lasts 1.3 seconds and its five notes get 0, 0.26 and so on to 1.04; times 0.7, the last
    /// starts at 0.73 and at 2636 hertz.
    /// </summary>
    static readonly Dictionary<MountCry, Sound> Cries = new()
    {
        [MountCry.Screech] = Cry("Screech", 1, take => take
            .Tone(Wave.Saw, (2300, 1350), new(0.6f, Attack: 0.04f, Hold: 0.2f), vibrato: (0.03f, 47))
            .Noise((3600, 2400), new(0.6f, Attack: 0.04f), 0.3f, focus: 4)),
        [MountCry.Song] = Cry("Song", 0.9f, take => take
            .Pulses(5, at => take.Tone(Wave.Sine, (1700 + at * 900, 2900), new(0.1f, Attack: 0.02f), at: at * 0.7f))),
        [MountCry.Hoot] = Cry("Hoot", 1.1f, take => take
            .Tone(Wave.Sine, (420, 370), new(0.16f, Attack: 0.05f, Hold: 0.05f))
            .Tone(Wave.Sine, (440, 340), new(0.4f, Attack: 0.06f, Hold: 0.15f), at: 0.34f, vibrato: (0.02f, 13))),
        [MountCry.Roar] = Cry("Roar", 1.5f, take => take
            .Tone(Wave.Saw, (135, 62), new(0.8f, Attack: 0.15f, Hold: 0.35f), vibrato: (0.16f, 29))
            .Noise((800, 300), new(0.8f, Attack: 0.15f, Hold: 0.3f), 0.6f, focus: 2).Drive(2)),
        [MountCry.Neigh] = Cry("Neigh", 1.2f, take => take
            .Tone(Wave.Saw, (1150, 480), new(0.6f, Attack: 0.05f, Hold: 0.35f), vibrato: (0.1f, 12))),
        [MountCry.Buzz] = Cry("Buzz", 1.1f, take => take
            .Tone(Wave.Saw, (160, 230), new(0.5f, Attack: 0.2f, Hold: 0.3f), vibrato: (0.04f, 6))
            .Tone(Wave.Saw, (325, 455), new(0.5f, Attack: 0.2f, Hold: 0.3f), 0.5f)),
        [MountCry.Engine] = Cry("Starter", 1.2f, take => take
            .Pulses(24, at => take.Tone(Wave.Saw, 70 + at * 60, 0.07f, at: MathF.Sqrt(at) * 0.9f))),
        [MountCry.Jet] = Cry("Jet", 1.5f, take => take
            .Noise((300, 2200), new(0.9f, Attack: 0.45f)).Tone(Wave.Sine, (600, 2600), new(0.8f, Attack: 0.5f), 0.25f)),
        [MountCry.Chime] = Cry("Chime", 1.5f, take => take
            .Pulses(5, at => take.Tone(Wave.Bell, 880 * MathF.Pow(2, at), 0.8f, at: at * 0.3f))),
    };

    /// <summary>
    /// In Motor the sine serves as the gain, so the 30 pulses swell from nothing to full strength
    /// at half a second and die away again.
    /// </summary>
    static readonly Dictionary<MountMovement, Sound> Movements = new()
    {
        [MountMovement.Cloth] = Take.Once("Cloth", 0.5f, MovementPeak / 2, take => take
            .Pulses(4, at => take.Noise(620 - at * 400, new(0.1f, Attack: 0.02f), 1 - at, at * 0.7f))),
        [MountMovement.Wings] = Take.Once("Wings", 0.45f, MovementPeak, take => take
            .Noise((520, 140), new(0.3f, Attack: 0.09f))),
        [MountMovement.Motor] = Take.Once("Motor", 1, MovementPeak, take => take
            .Pulses(30, at => take.Tone(Wave.Saw, 105, 0.06f, MathF.Sin(at * MathF.PI), at))),
        [MountMovement.Magic] = Take.Once("Shimmer", 1.1f, MovementPeak / 2, take => take
            .Pulses(3, at => take.Tone(Wave.Bell, 1320 + at * 1200, new(0.6f, Attack: 0.1f), at: at / 3))),
    };

    /// <summary>
    /// Null when the cry has no entry, so callers must allow for silence.
    /// </summary>
    public static Sound? Of(MountCry cry) => Cries.GetValueOrDefault(cry);

    public static Sound Of(MountMovement movement) => Movements[movement];

    /// <summary>
    /// The echo repeats after 0.14, 0.28 and 0.42 seconds, ever weaker. A take that doesn't loop
    /// drops what runs past its end, so without the added time the repeats of a late note would be
    /// cut off.
    /// </summary>
    static Sound Cry(string name, float seconds, Func<Take, Take> record) =>
        Take.Once(name, seconds + 0.4f, CryPeak, take => record(take).Echo(0.14f, 0.22f));
}
