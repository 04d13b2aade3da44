/*
 * Looks a weapon id up in a fixed table once, at construction, and afterwards serves the figures
 * of that row. Only the ammo count changes: whoever fires or reloads must write it back, as
 * nothing here limits it. An id without a row gets Unknown instead of an error.
 */
namespace LoneIsle.Game;

/// <summary>An online bot's gun. It looks and drops like the player's of that id, with figures of its own.</summary>
public sealed class AIWeapon
{
    /// <summary>
    /// No ammo and no damage, so a caller need not check for null.
    /// </summary>
    static readonly Row Unknown = new(0, AnimatorClass: 7, First: 0, Refill: 0, Damage: 0, Range: 5, Interval: 0.2f);

    /// <summary>
    /// The list of ids that a bot may find is built from these rows, so a new row also becomes
    /// findable. Static initialisers run from top to bottom, so the table must stay above that
    /// list.
    /// </summary>
    static readonly Row[] Table =
    [
        new(5, AnimatorClass: 1, First: 12, Refill: 12, Damage: 105, Range: 40, Interval: 0.3f, FadesFast: true),
        new(10, AnimatorClass: 1, First: 30, Refill: 30, Damage: 19, Range: 80, Interval: 0.08f),
        new(11, AnimatorClass: 1, First: 7, Refill: 7, Damage: 46, Range: 40, Interval: 0.5f),
        new(13, AnimatorClass: 4, First: 1, Refill: 1, Damage: 225, Range: 60, Interval: 3, FadesFast: true),
        new(14, AnimatorClass: 4, First: 30, Refill: 10, Damage: 225, Range: 60, Interval: 0.08f, FadesFast: true),
        new(16, AnimatorClass: 7, First: 30, Refill: 10, Damage: 38, Range: 60, Interval: 0.08f),
        new(17, AnimatorClass: 7, First: 30, Refill: 10, Damage: 35, Range: 65, Interval: 0.08f),
        new(18, AnimatorClass: 7, First: 30, Refill: 10, Damage: 23, Range: 55, Interval: 0.08f),
    ];

    readonly Row row;

    public AIWeapon(int weaponType)
    {
        row = Array.Find(Table, candidate => candidate.Type == weaponType) ?? Unknown;
        // First may exceed Refill: type 14 starts with 30 rounds, though ammoMax reports 10.
        ammo = row.First;
    }

    /// <summary>The weapon ids that a bot may find.</summary>
    public static IReadOnlyList<int> weaponTypes { get; } = Array.ConvertAll(Table, row => row.Type);

    public int ammo { get; set; }

    public int ammoMax => row.Refill;

    public int weaponDamage => row.Damage;

    public int shootRange => row.Range;

    public float shootTime => row.Interval;

    public int AnimatorClass => row.AnimatorClass;

    /// <summary>Against players, its damage halves whenever the distance doubles.</summary>
    public bool FadesFast => row.FadesFast;

    sealed record Row(
        int Type, int AnimatorClass, int First, int Refill, int Damage, int Range, float Interval,
        bool FadesFast = false);
}
