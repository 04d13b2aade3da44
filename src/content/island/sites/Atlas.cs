/*
 * Holds the island's layout as fixed data, built once when the class is initialised. Each site
 * stores its centre, size, ground level and a delegate in Lay that is not called here, and roads
 * refer to the site objects themselves. Static fields are initialised from top to bottom, so the
 * order is part of the logic: gate arrays first, then the sites that use them, then Sites and
 * Roads. A field moved below its first use would be read there as null.
 */
using static LoneIsle.Content.Geography;

namespace LoneIsle.Content;

/// <summary>The island's named places and the roads between them.</summary>
static class Atlas
{
    /// <summary>
    /// Shared by Highwatch and all the bridges, so changing an element would move the gates of each
    /// of them.
    /// </summary>
    static readonly float[] EastAndWest = [Facing.East, Facing.West];
    static readonly float[] NotSouth = [Facing.North, Facing.East, Facing.West];

    /// <summary>The town, where online matches end.</summary>
    public static readonly Site Aldermoor = new("Aldermoor", At(130, 60), Radius: 165, Level: 20, Villages.Town)
    {
        Yaw = 8,
        LootCount = 70,
    };

    /// <summary>
    /// Yaw turns the gates too: with the four default gates, roads may leave on headings -15, 75,
    /// 165 and 255.
    /// </summary>
    static readonly Site StOrrin = new("St Orrin", At(-1050, 250), Radius: 110, Level: 72, Villages.HillVillage)
    {
        Yaw = -15,
        LootCount = 42,
    };

    /// <summary>
    /// Properties that a site leaves out keep the defaults in Site, here 32 pieces of loot and a
    /// Riches of 0.35.
    /// </summary>
    static readonly Site Millbrook = new("Millbrook", At(-480, -1100), Radius: 105, Level: 27, Villages.MillVillage)
    {
        Yaw = -20,
    };

    static readonly Site Barleycombe = new("Barleycombe", At(-850, -600), Radius: 95, Level: 26, Villages.Farm)
    {
        Yaw = -12,
    };

    static readonly Site Applegarth = new("Applegarth", At(-1600, -250), Radius: 90, Level: 24, Villages.Orchard)
    {
        Yaw = 10,
        LootCount = 26,
    };

    /// <summary>
    /// Gates and quay turn with Yaw. At 270 the site's own south points to heading 270 + 180 = 450,
    /// which is 90, so the quay side faces east on the map and roads leave to the west, north and
    /// south.
    /// </summary>
    static readonly Site Gullhaven = new("Gullhaven", At(1350, -562), Radius: 140, Level: 12.5f, Coastline.Harbour)
    {
        Yaw = Facing.West,
        Gates = NotSouth,
        Quay = 72,
        LootCount = 48,
        Riches = 0.5f,
    };

    /// <summary>
    /// Turned half round, so its own north gate opens on heading 180 and the quay side faces north.
    /// </summary>
    static readonly Site Northwick = new("Northwick", At(1370, 1590), Radius: 95, Level: 12, Coastline.FishingVillage)
    {
        Yaw = Facing.South,
        Gates = [Facing.North],
        Quay = 50,
    };

    /// <summary>
    /// The lowest Level of all the sites, only just above the 11.3 at which Meadow stops showing
    /// grass.
    /// </summary>
    static readonly Site ShellbySands = new(
        "Shellby Sands", At(-450, -1720), Radius: 100, Level: 11.6f, Coastline.Resort)
    {
        Gates = NotSouth,
        Soil = Colour.Hex(0xE2D09F),
    };

    /// <summary>
    /// The short skirt returns the ground to its natural height 70 + 45 = 115 from the centre,
    /// where the default would take 180.
    /// </summary>
    static readonly Site WrackPoint = new(
        "Wrack Point", At(-1660, -1490), Radius: 70, Level: 37, Coastline.LightStation)
    {
        Yaw = 15,
        Skirt = 45,
        LootCount = 22,
        Riches = 0.55f,
    };

    static readonly Site Mirrormere = new("Mirrormere", At(60, 850), Radius: 85, Level: 14, Coastline.LakeCamp)
    {
        Gates = [Facing.South],
        LootCount = 26,
    };

    static readonly Site FortKestrel = new(
        "Fort Kestrel", At(-1150, 1100), Radius: 150, Level: 34, Strongholds.ArmyBase)
    {
        Yaw = -8,
        LootCount = 54,
        Riches = 0.8f,
    };

    static readonly Site Larkfield = new("Larkfield", At(950, -1350), Radius: 200, Level: 21, Strongholds.Airfield)
    {
        Gates = [Facing.North, Facing.West],
        Yaw = 6,
        LootCount = 44,
        Riches = 0.65f,
    };

    /// <summary>
    /// The gates open on headings 192 and 282, towards Gullhaven and Tollgate, the two places its
    /// roads lead to.
    /// </summary>
    static readonly Site Ravenkeep = new("Ravenkeep", At(1450, 350), Radius: 90, Level: 72, Strongholds.Castle)
    {
        Yaw = 12,
        Gates = [Facing.South, Facing.West],
        Riches = 0.55f,
    };

    static readonly Site Highwatch = new("Highwatch", At(340, 1400), Radius: 75, Level: 128, Strongholds.RadarStation)
    {
        Gates = EastAndWest,
        Yaw = 10,
        LootCount = 26,
        Riches = 0.75f,
    };

    static readonly Site Cinderworks = new("Cinderworks", At(780, -420), Radius: 125, Level: 24, Works.Factory)
    {
        Yaw = 10,
        LootCount = 44,
        Riches = 0.5f,
    };

    /// <summary>
    /// With a single gate, WayOut gives the same way for any destination, ending 105 + 70 = 175
    /// south of the centre. The track to Northwick, which lies to the north, therefore has its
    /// first bend to the south-east.
    /// </summary>
    static readonly Site Greyscar = new("Greyscar", At(1000, 1110), Radius: 105, Level: 36, Works.Quarry)
    {
        Gates = [Facing.South],
        Skirt = 34,
        Soil = Colour.Hex(0xB9B2A4),
    };

    static readonly Site Pinewick = new("Pinewick", At(-520, 1400), Radius: 100, Level: 32, Works.Sawmill)
    {
        Yaw = -10,
        Soil = Colour.Hex(0xA58B5C),
    };

    static readonly Site Tollgate = new("Tollgate", At(740, 400), Radius: 90, Level: 27, Works.TruckStop)
    {
        Yaw = -14,
        LootCount = 28,
    };

    static readonly Site MereBridge = Bridge("Mere Bridge", At(-200, 520), Outposts.StoneBridge);
    static readonly Site TownBridge = Bridge("Town Bridge", At(-330, -20), Outposts.StoneBridge);
    static readonly Site IronBridge = Bridge("Iron Bridge", At(60, -800), Outposts.GirderBridge);
    static readonly Site SaltBridge = Bridge("Salt Bridge", At(230, -1250), Outposts.GirderBridge);

    /// <summary>
    /// Most sites are private, so a new one must be added here as well as declared; a road to it
    /// does not list it.
    /// </summary>
    public static readonly Site[] Sites =
    [
        Aldermoor, StOrrin, Millbrook, Barleycombe, Applegarth, Gullhaven, Northwick, ShellbySands, WrackPoint,
        Mirrormere, FortKestrel, Larkfield, Ravenkeep, Highwatch, Cinderworks, Greyscar, Pinewick, Tollgate,
        MereBridge, TownBridge, IronBridge, SaltBridge,
    ];

    /// <summary>
    /// Bridges are ends of roads, so a crossing takes a road on either side, as Aldermoor to
    /// TownBridge and TownBridge to StOrrin. Each link is entered once, in one direction.
    /// </summary>
    public static readonly Road[] Roads =
    [
        Paved(Aldermoor, TownBridge), Paved(Aldermoor, Tollgate), Paved(Aldermoor, Cinderworks, At(280, -330)),
        Paved(Aldermoor, MereBridge, At(110, 450)), Paved(TownBridge, Barleycombe, At(-700, -200)),
        Paved(TownBridge, StOrrin), Paved(MereBridge, Pinewick, At(-460, 640), At(-480, 1050)),
        Paved(StOrrin, FortKestrel), Paved(FortKestrel, Pinewick), Paved(Tollgate, Greyscar),
        Paved(Tollgate, Ravenkeep), Paved(Ravenkeep, Gullhaven), Paved(Cinderworks, Gullhaven),
        Paved(Gullhaven, Larkfield, At(1300, -900), At(1020, -970)), Paved(Cinderworks, IronBridge),
        Paved(IronBridge, Millbrook), Paved(Larkfield, SaltBridge), Paved(SaltBridge, ShellbySands, At(-60, -1560)),
        Paved(Millbrook, Barleycombe, At(-700, -900)), Paved(Millbrook, ShellbySands), Paved(Barleycombe, Applegarth),
        Track(Applegarth, StOrrin, At(-1500, 60)), Track(ShellbySands, WrackPoint, At(-1150, -1380)),
        Track(WrackPoint, Applegarth, At(-1540, -1050)), Track(Mirrormere, MereBridge),
        Track(Pinewick, Highwatch, At(-150, 1400)), Track(Highwatch, Tollgate, At(640, 1180), At(560, 850)),
        Track(Greyscar, Northwick, At(1250, 900), At(1430, 1130)),
    ];

    /// <summary>
    /// Bends are given in order from the first site to the second; with none, via is an empty
    /// array, not null.
    /// </summary>
    static Road Paved(Site from, Site to, params Vector2[] via) => new(from, to, isPaved: true, via);

    static Road Track(Site from, Site to, params Vector2[] via) => new(from, to, isPaved: false, via);

    /// <summary>
    /// Yaw stays 0, so a bridge placed here runs east to west on the map, with its ways out ending
    /// 76 + 70 = 146 from the centre.
    /// </summary>
    static Site Bridge(string name, Vector2 centre, Action<SitePlan> lay) => new(name, centre, 76, 13, lay)
    {
        IsSettlement = false,
        Gates = EastAndWest,
        Skirt = 60,
        LootCount = 6,
    };
}
