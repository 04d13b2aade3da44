/*
 * Defines what a hat is and lists those on offer, joining each drawing method to its protection
 * and price. A Hat hands its method, not yet run, to LazyMesh, and Icons later reads the Mesh to
 * draw the picture. The list's order is shared knowledge: Icons.Table maps its indices 47 to 85
 * onto places 0 to 38 here.
 */
using static LoneIsle.Content.Price;

namespace LoneIsle.Content;

/// <summary>A helmet from the wardrobe. Its origin is the centre of the head.</summary>
/// <param name="points">The damage that it soaks up in a match.</param>
public sealed class Hat(string name, Action<MeshBuilder> draw, int points, Price price) : LazyMesh(draw)
{
    /// <summary>
    /// Built from the name in the list and not from the method's, so RoyalCrown, listed as "Crown",
    /// gets "HatCrown". Renaming an entry changes the key under which its text is looked up.
    /// </summary>
    public string NameKey { get; } = $"Hat{name}";
    public int Points { get; } = points;
    public Price Price { get; } = price;
}

/// <summary>The wardrobe's helmets. Saved games refer to them by their place in the list.</summary>
public static class Hats
{
    /// <summary>
    /// Inserting, removing or reordering entries would make saved places point at other hats. The
    /// 39 entries also fill the picture table's range exactly: index 86 there is already the bomb,
    /// so a hat added at the end needs that table changed too. Points never fall from one entry to
    /// the next, and prices rise within each currency, gold first and then crystals.
    /// </summary>
    public static readonly IReadOnlyList<Hat> All =
    [
        new("BallCap", ClothHats.BallCap, 20, Gold(100)),
        new("Beanie", ClothHats.Beanie, 20, Gold(120)),
        new("StrawHat", ClothHats.StrawHat, 25, Gold(150)),
        new("Beret", ClothHats.Beret, 25, Gold(180)),
        new("PartyHat", CostumeHats.PartyHat, 25, Gold(200)),
        new("Bucket", CostumeHats.Bucket, 30, Gold(250)),
        new("TrafficCone", CostumeHats.TrafficCone, 30, Gold(280)),
        new("CookingPot", CostumeHats.CookingPot, 35, Gold(320)),
        new("ChefsHat", ClothHats.ChefsHat, 35, Gold(360)),
        new("PropellerCap", CostumeHats.PropellerCap, 40, Gold(400)),
        new("RancherHat", ClothHats.RancherHat, 40, Gold(450)),
        new("Sombrero", ClothHats.Sombrero, 45, Gold(500)),
        new("TopHat", ClothHats.TopHat, 45, Gold(550)),
        new("CaptainsCap", ClothHats.CaptainsCap, 50, Gold(600)),
        new("Aviator", HardHats.Aviator, 50, Gold(680)),
        new("HardHat", HardHats.HardHat, 55, Gold(750)),
        new("Miner", HardHats.Miner, 60, Gold(850)),
        new("Firefighter", HardHats.Firefighter, 65, Gold(950)),
        new("Tricorn", ClothHats.Tricorn, 65, Gold(1050)),
        new("Toadstool", CostumeHats.Toadstool, 70, Gold(1150)),
        new("Jester", CostumeHats.Jester, 70, Gold(1250)),
        new("Wizard", CostumeHats.Wizard, 75, Gold(1400)),
        new("Cat", AnimalHats.Cat, 75, Gold(1550)),
        new("Rabbit", AnimalHats.Rabbit, 80, Gold(1700)),
        new("Frog", AnimalHats.Frog, 80, Gold(1850)),
        new("Racer", HardHats.Racer, 85, Gold(2000)),
        new("Raider", HardHats.Raider, 90, Gold(2400)),
        new("Pumpkin", CostumeHats.Pumpkin, 90, Crystals(60)),
        new("Shark", AnimalHats.Shark, 95, Crystals(80)),
        new("Stag", AnimalHats.Stag, 95, Crystals(100)),
        new("Crested", HardHats.Crested, 105, Crystals(120)),
        new("Screen", CostumeHats.Screen, 110, Crystals(140)),
        new("Diver", HardHats.Diver, 115, Crystals(170)),
        new("Knight", HardHats.Knight, 120, Crystals(200)),
        new("Warlord", HardHats.Warlord, 125, Crystals(240)),
        new("Astronaut", HardHats.Astronaut, 130, Crystals(280)),
        new("Winged", HardHats.Winged, 135, Crystals(320)),
        new("Dragon", AnimalHats.Dragon, 140, Crystals(380)),
        new("Crown", CostumeHats.RoyalCrown, 145, Crystals(450)),
    ];
}
