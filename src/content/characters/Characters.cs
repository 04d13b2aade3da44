namespace LoneIsle.Content;

/// <summary>One of the playable characters.</summary>
public sealed class Character
{
    internal Character(string nameKey, Look look, int health) => (NameKey, Look, Health) = (nameKey, look, health);

    public string NameKey { get; }

    public int Health { get; }

    /// <summary>The scale that the rules give the player's object; the body comes out the same height.</summary>
    public float Scale { get; init; } = Skeleton.WorldScale;

    /// <summary>The wardrobe's price. Heroes are not sold there.</summary>
    public Price Price { get; init; }

    public Hero? Hero { get; init; }

    internal Look Look { get; }
}

/// <summary>What a hero brings along: the points of the built-in gear, and the number of the paired mount.</summary>
public sealed record Hero(int HelmetPoints, int ArmourPoints, int Mount, float Dollars);

/// <summary>Six islanders, then six heroes.</summary>
public static class Characters
{
    public const int FirstHero = 6;

    public static IReadOnlyList<Character> All { get; } =
    [
        new("Character0", Islanders.Scout, health: 100),
        new("Character1", Islanders.Runner, health: 100),
        new("Character2", Islanders.Woodcutter, health: 110) { Price = Price.Gold(800), Scale = 3 },
        new("Character3", Islanders.Courier, health: 120) { Price = Price.Gold(2000) },
        new("Character4", Islanders.Skipper, health: 135) { Price = Price.Crystals(60) },
        new("Character5", Islanders.Mechanic, health: 150) { Price = Price.Crystals(120) },
        new("Emberguard", Heroes.Emberguard, health: 100) { Hero = new(160, 160, Mount: 9, Dollars: 0) },
        new("Starwarden", Heroes.Starwarden, health: 100) { Hero = new(180, 180, Mount: 8, Dollars: 1.99f) },
        new("Nightglider", Heroes.Nightglider, health: 100) { Hero = new(220, 190, Mount: 5, Dollars: 2.99f) },
        new("Steelhart", Heroes.Steelhart, health: 100) { Hero = new(240, 260, Mount: 4, Dollars: 3.99f) },
        new("Shiftframes", Heroes.Shiftframe, health: 100) { Hero = new(280, 280, Mount: 7, Dollars: 4.99f) },
        new("Tideframe", Heroes.Tideframe, health: 100) { Hero = new(300, 300, Mount: 13, Dollars: 5.99f) },
    ];
}
