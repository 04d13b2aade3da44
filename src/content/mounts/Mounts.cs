/*
 * Holds the catalogue of mounts as one fixed list, in which a row ties a name and a model to its
 * flight figures, price and sounds. The model column holds a method, not a finished shape:
 * Birds.Gull, for example, takes a Rig and draws on it, so building the list draws nothing, and a
 * model is built when its method is called with a rig. Movement kinds and prices are written bare
 * because of the two static usings. A last argument names the cry, and rows that leave it out are
 * gliders and canopies moved by Cloth.
 */
using static LoneIsle.Content.MountMovement;
using static LoneIsle.Content.Price;

namespace LoneIsle.Content;

/// <summary>
/// Every mount and glider. Saved games refer to them by their place in the list, and the rules have the rider stand
/// on numbers 3 and 10. Numbers 4, 5, 7, 8, 9 and 13 come with a hero, and are chosen to suit.
/// </summary>
public static class Mounts
{
    /// <summary>
    /// Places count from zero: Board is 3 and Carpet is 10, the two the rider stands on, while
    /// Griffin 4, Butterfly 5, HoverBike 7, WingedHorse 8, Phoenix 9 and Manta 13 are the heroes'
    /// mounts. A row put in or taken out higher up shifts those below it, so a save that holds 14
    /// for Gull would then mean its neighbour, and the standing pose would go to the wrong mount.
    /// New rows therefore belong at the end, whatever their price or kind. Changing the figures
    /// within a row leaves its number alone.
    /// </summary>
    public static readonly IReadOnlyList<Mount> All =
    [
        // name, model, speed, launch power, cooldown, price, sounds
        new("Canopy", Canopies.Canopy, 8.1f, 3.9f, 68, Gold(0), Cloth),
        new("RoundChute", Canopies.RoundChute, 7.7f, 4.3f, 63, Gold(200), Cloth),
        new("Kite", Gliders.Kite, 8.5f, 3.9f, 63, Gold(300), Cloth),
        new("Board", Wonders.Board, 9.5f, 3.8f, 58, Gold(450), Magic, MountCry.Jet),
        new("Griffin", Steeds.Griffin, 11.2f, 5.2f, 36, Crystals(520), Wings, MountCry.Screech),
        new("Butterfly", Insects.Butterfly, 9.5f, 4.8f, 38, Crystals(120), Wings, MountCry.Chime),
        new("Parasol", Canopies.Parasol, 8.1f, 4.5f, 58, Gold(500), Cloth),
        new("HoverBike", Machines.HoverBike, 11.8f, 4.5f, 39, Crystals(300), Motor, MountCry.Jet),
        new("WingedHorse", Steeds.WingedHorse, 11.2f, 5, 37, Crystals(420), Wings, MountCry.Neigh),
        new("Phoenix", Birds.Phoenix, 12.2f, 5.2f, 33, Crystals(800), Wings, MountCry.Screech),
        new("Carpet", Wonders.Carpet, 9.5f, 4.3f, 50, Gold(1200), Magic, MountCry.Chime),
        new("HangGlider", Gliders.HangGlider, 9.5f, 4.1f, 60, Gold(600), Cloth),
        new("PaperPlane", Gliders.PaperPlane, 9.1f, 4.1f, 52, Gold(700), Cloth),
        new("Manta", SeaLife.Manta, 10.4f, 4.8f, 41, Crystals(180), Wings, MountCry.Song),
        new("Gull", Birds.Gull, 9.1f, 4.3f, 56, Gold(800), Wings, MountCry.Screech),
        new("Balloons", Canopies.Balloons, 7.7f, 5.1f, 56, Gold(900), Cloth),
        new("Dandelion", Canopies.Dandelion, 8.1f, 4.6f, 46, Gold(1000), Cloth, MountCry.Chime),
        new("Ladybird", Insects.Ladybird, 8.5f, 4.5f, 44, Gold(1300), Motor, MountCry.Buzz),
        new("Pig", Steeds.Pig, 9.1f, 4.7f, 52, Gold(1400), Wings, MountCry.Hoot),
        new("Bat", Dragons.Bat, 9.9f, 4.2f, 48, Gold(1500), Wings, MountCry.Screech),
        new("Parrot", Birds.Parrot, 9.5f, 4.6f, 50, Gold(1600), Wings, MountCry.Song),
        new("Bee", Insects.Bee, 9.9f, 4.2f, 42, Gold(1800), Motor, MountCry.Buzz),
        new("Broom", Wonders.Broom, 10.4f, 4.3f, 50, Gold(2000), Magic, MountCry.Chime),
        new("HotAir", Canopies.HotAir, 8.1f, 5.5f, 50, Gold(2100), Cloth, MountCry.Jet),
        new("FlyingFish", SeaLife.FlyingFish, 10.4f, 4.2f, 44, Gold(2200), Wings, MountCry.Song),
        new("Owl", Birds.Owl, 9.5f, 4.8f, 46, Gold(2400), Wings, MountCry.Hoot),
        new("Gyrocopter", Machines.Gyrocopter, 9.5f, 5.1f, 50, Gold(2600), Motor, MountCry.Engine),
        new("Turtle", SeaLife.Turtle, 8.5f, 5, 36, Gold(2800), Wings, MountCry.Hoot),
        new("Flamingo", Birds.Flamingo, 9.9f, 4.7f, 46, Gold(3000), Wings, MountCry.Song),
        new("Biplane", Machines.Biplane, 10.8f, 4.5f, 48, Gold(3400), Motor, MountCry.Engine),
        new("Airship", Machines.Airship, 9.1f, 5.4f, 42, Gold(3800), Motor, MountCry.Engine),
        new("Eagle", Birds.Eagle, 10.8f, 4.7f, 44, Crystals(150), Wings, MountCry.Screech),
        new("Dragonfly", Insects.Dragonfly, 11.2f, 4.3f, 38, Crystals(200), Motor, MountCry.Buzz),
        new("Thundercloud", Wonders.Thundercloud, 9.9f, 5.2f, 40, Crystals(220), Magic, MountCry.Roar),
        new("Pterosaur", Dragons.Pterosaur, 11.2f, 4.7f, 42, Crystals(260), Wings, MountCry.Screech),
        new("Narwhal", SeaLife.Narwhal, 9.9f, 5.5f, 38, Crystals(340), Wings, MountCry.Song),
        new("Wyvern", Dragons.Wyvern, 10.8f, 5.1f, 39, Crystals(380), Wings, MountCry.Roar),
        new("Rocket", Machines.Rocket, 12.6f, 5.2f, 53, Crystals(460), Motor, MountCry.Jet),
        new("Saucer", Machines.Saucer, 10.8f, 5.4f, 32, Crystals(600), Magic, MountCry.Jet),
        new("Dragon", Dragons.Dragon, 11.8f, 5.4f, 35, Crystals(700), Wings, MountCry.Roar),
    ];
}
