/*
 * Pairs each weapon id with a shot and, where there is one, a reload, and offers them as two
 * arrays indexed by id. Most shots come from Bang, which builds them from a few numbers, while the
 * rocket, the crossbow and the reloads are composed by hand; several weapons share a reload.
 * Static members are set in the order written, so the single sounds must stand above ById, and
 * ById above Shots and Reloads.
 */
namespace LoneIsle.Content;

/// <summary>Shots and reloads, by weapon id.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// Three actions in turn: a click and a slide at the start, two close knocks near 0.62 seconds,
    /// and a rising slide that ends in the loudest click.
    /// </summary>
    static readonly Sound Magazine = Take.Once("Magazine", 1.3f, 0.35f, take => take
        .Click(2400, at: 0).Noise((1500, 800), 0.15f, 0.3f, at: 0.08f)
        .Click(1500, at: 0.62f).Click(2100, at: 0.67f)
        .Noise((1200, 2600), 0.1f, 0.4f, at: 0.95f).Click(3000, at: 1.06f, gain: 1.2f));

    static readonly Sound Bolt = Take.Once("Bolt", 1.3f, 0.35f, take => take
        .Click(1900, at: 0).Noise((2400, 1200), 0.16f, 0.5f, at: 0.1f)
        .Click(3400, at: 0.5f, gain: 0.5f).Click(3200, at: 0.68f, gain: 0.5f)
        .Noise((1200, 2400), 0.14f, 0.5f, at: 0.95f).Click(1700, at: 1.1f, gain: 1.2f));

    static readonly Sound Shells = Take.Once("Shells", 1.3f, 0.38f, take => take
        .Click(1100, at: 0.05f, gain: 0.6f).Click(1200, at: 0.35f, gain: 0.6f).Click(1150, at: 0.62f, gain: 0.6f)
        .Noise((700, 1600), 0.12f, 0.7f, at: 0.9f).Click(1400, at: 0.98f).Click(1900, at: 1.12f, gain: 1.2f));

    /// <summary>
    /// Sixteen light clicks run from 0.3 to about 0.83 seconds, between the opening knock at 0 and
    /// the heavy one at 1.1.
    /// </summary>
    static readonly Sound Belt = Take.Once("Belt", 1.4f, 0.38f, take => take
        .Pulses(16, at => take.Click(3000 + at * 500, 0.3f + at * 0.4f, gain: 0.3f))
        .Click(1200, at: 0).Click(900, at: 1.1f, gain: 1.4f));

    /// <summary>
    /// The nine clicks are squeezed into 0.35 to 0.72 seconds, as their times are scaled by 0.35,
    /// which leaves the opening and closing knocks clear.
    /// </summary>
    static readonly Sound Cylinder = Take.Once("Cylinder", 1.2f, 0.3f, take => take
        .Pulses(9, at => take.Click(4200, 0.35f + at * 0.35f, gain: 0.35f))
        .Click(2600, at: 0).Click(2200, at: 1));

    /// <summary>
    /// The clicks climb from 900 to about 1570 hertz over a tone that swells for 0.55 seconds, and
    /// a single higher click ends the winding.
    /// </summary>
    static readonly Sound Windlass = Take.Once("Windlass", 1.1f, 0.3f, take => take
        .Pulses(8, at => take.Click(900 + at * 700, at * 0.7f, gain: 0.5f))
        .Tone(Wave.Saw, (70, 150), new(0.2f, Attack: 0.55f), 0.15f).Click(1800, at: 0.9f));

    /// <summary>
    /// Drive stands last, so unlike in Bang it squashes all the layers, the long hiss included.
    /// </summary>
    static readonly Sound Rocket = Take.Once("Rocket", 1.2f, 0.8f, take => take
        .Tone(Wave.Sine, (140, 38), 0.4f, 1.4f).Noise((900, 300), 0.25f)
        .Noise((3200, 700), new(0.95f, Attack: 0.08f), 0.55f, focus: 1.5f).Drive(2));

    static readonly Sound Crossbow = Take.Once("Crossbow", 0.4f, 0.45f, take => take
        .Click(1300, at: 0).Tone(Wave.Saw, (210, 130), 0.3f, 0.5f, vibrato: (0.06f, 34))
        .Noise((5000, 1800), 0.2f, 0.25f, focus: 2));

    /// <summary>
    /// For Bang, crack and thump are in hertz, and the take lasts twice the given seconds to leave
    /// time for the roll and echo. Weapon 1 therefore lasts 1.1 seconds: its crack falls from 5200
    /// to 2600 hertz in about 0.03 seconds, and its thump slides from 200 to about 42. Weapon 2 has
    /// no reload sound.
    /// </summary>
    static readonly Dictionary<int, (Sound Shot, Sound? Reload)> ById = new()
    {
        [1] = (Bang("Marksman", crack: 2600, thump: 125, seconds: 0.55f, peak: 0.8f), Magazine),
        [2] = (Rocket, null),
        [3] = (Bang("Pump", crack: 1100, thump: 95, seconds: 0.6f, peak: 0.85f), Shells),
        [4] = (Bang("Suppressed", crack: 5200, thump: 260, seconds: 0.11f, peak: 0.4f), Magazine),
        [5] = (Bang("Hunting", crack: 3100, thump: 115, seconds: 0.75f, peak: 0.8f), Bolt),
        [6] = (Bang("Submachine", crack: 3600, thump: 230, seconds: 0.14f, peak: 0.48f), Magazine),
        [7] = (Bang("Assault", crack: 2900, thump: 170, seconds: 0.24f, peak: 0.58f), Magazine),
        [8] = (Bang("Rotary", crack: 2000, thump: 130, seconds: 0.13f, peak: 0.55f), Belt),
        [9] = (Bang("MachineGun", crack: 1900, thump: 120, seconds: 0.28f, peak: 0.62f), Belt),
        [10] = (Bang("Battle", crack: 2200, thump: 140, seconds: 0.34f, peak: 0.68f), Magazine),
        [11] = (Bang("Sniper", crack: 2400, thump: 80, seconds: 1, peak: 0.9f), Bolt),
        [12] = (Crossbow, Windlass),
        [13] = (Bang("Pistol", crack: 3300, thump: 250, seconds: 0.2f, peak: 0.55f), Magazine),
        [14] = (Bang("MachinePistol", crack: 4200, thump: 290, seconds: 0.13f, peak: 0.46f), Magazine),
        [15] = (Bang("DoubleBarrel", crack: 850, thump: 80, seconds: 0.65f, peak: 0.88f), Shells),
        [16] = (Bang("Lever", crack: 2500, thump: 160, seconds: 0.45f, peak: 0.7f), Shells),
        [17] = (Bang("Revolver", crack: 1800, thump: 150, seconds: 0.5f, peak: 0.75f), Cylinder),
        [18] = (Bang("Drum", crack: 2300, thump: 190, seconds: 0.19f, peak: 0.55f), Magazine),
    };

    /// <summary>
    /// An id that isn't in ById yields an empty pair, and so null here; id 0 is one such.
    /// </summary>
    public static Sound?[] Shots { get; } = Table(id => ById.GetValueOrDefault(id).Shot);

    /// <summary>
    /// Null both for an id without an entry and for weapon 2, whose entry has no reload.
    /// </summary>
    public static Sound?[] Reloads { get; } = Table(id => ById.GetValueOrDefault(id).Reload);

    /// <summary>A crack, the thump of the charge, and the roll of both over the land.</summary>
    static Sound Bang(string name, float crack, float thump, float seconds, float peak) =>
        Take.Once(name, seconds * 2, peak, take => take
            .Noise((crack * 2, crack), 0.03f, 1.2f)
            .Noise((crack, crack / 7), seconds, 0.9f)
            .Tone(Wave.Sine, (thump * 1.6f, thump / 3), seconds * 0.55f, 1.5f)
            .Drive(2.6f)
            .Noise((420, 140), new(seconds * 1.8f, Attack: 0.03f), 0.16f)
            .Echo(seconds * 0.3f, 0.25f));

    /// <summary>
    /// Covers ids from 0 to one below WeaponTable.Count, so that an id is its own index. An entry
    /// in ById with a higher id would never reach the arrays.
    /// </summary>
    static Sound?[] Table(Func<int, Sound?> soundOf) => [.. Enumerable.Range(0, WeaponTable.Count).Select(soundOf)];
}
