/*
 * Finds sites for the small places that fill the gaps between the named ones, and lays out those
 * places and the two bridges. FindSites tries scattered points in turn and accepts each that is
 * far enough from all sites so far, on fit ground and off the roads. A site carries its layout
 * method, taken from Kinds, to be run later with a SitePlan. The bridge methods are public, for
 * sites that are defined elsewhere, and share Crossing.
 */
using static LoneIsle.Content.Buildings;
using static LoneIsle.Content.Facing;

namespace LoneIsle.Content;

/// <summary>The bridges, and the small places that keep the country between settlements worth crossing.</summary>
static class Outposts
{
    const float Radius = 34;
    const float LeastGap = 240;
    const float GreatestUnevenness = 9;

    /// <summary>
    /// Kinds are dealt out in this order, so adding or moving one changes what stands on many
    /// sites.
    /// </summary>
    static readonly (string Name, Action<SitePlan> Lay)[] Kinds =
        [("Croft", Croft), ("Camp", Camp), ("Lookout", Lookout), ("Lodge", Lodge), ("Ruin", Ruin), ("Hamlet", Hamlet)];

    /// <summary>Fills the gaps between the named places, wherever the ground is fairly level.</summary>
    public static IEnumerable<Site> FindSites(IReadOnlyList<Site> named, IReadOnlyList<Road> roads)
    {
        // The fixed seed repeats the same draws for the same input. Points and yaws share it, so
        // one more draw would shift those that follow.
        var random = new Random(3);
        // A copy, so that sites found here also keep later ones at a distance while the caller's
        // list stays as it was.
        var sites = named.ToList();
        var corner = Island.Centre.OnMap() - new Vector2(Island.Size / 2);
        foreach (var point in Flat.Strewn(corner, Island.Size, spacing: 60, random))
        {
            // Measured between centres: two outposts must be at least 34 + 34 + 240 = 308 apart.
            if (sites.Exists(site => site.Centre.DistanceTo(point) < site.Radius + Radius + LeastGap)
                || !IsFit(point)
                || roads.Any(road => road.DistanceTo(point) < Radius + 30))
                continue;

            // The count includes the named places: with 10 of them, the first outpost is Kinds[4],
            // called "Ruin 10".
            var (name, lay) = Kinds[sites.Count % Kinds.Length];
            sites.Add(new Site($"{name} {sites.Count}", point, Radius, Relief.Natural(point), lay)
            {
                IsSettlement = false,
                Yaw = random.Between(0, 360),
                Skirt = 50,
                LootCount = 8,
            });
        }

        return sites.Skip(named.Count);
    }

    public static void StoneBridge(SitePlan p) => Crossing(p, Waterside.StoneBridge, Cottages[0]);

    public static void GirderBridge(SitePlan p) => Crossing(p, Waterside.GirderBridge, Bunker);

    /// <summary>
    /// Compares the ground at six points, 54 out, with the middle. Each may differ by almost 9 up
    /// or down, so two of them can be nearly 18 apart.
    /// </summary>
    static bool IsFit(Vector2 point) =>
        Relief.Inland(point) > 130
        && Relief.FromRiver(point) > 110
        && Flat.Polygon(point, Radius + 20, sides: 6)
            .All(rim => MathF.Abs(Relief.Natural(rim) - Relief.Natural(point)) < GreatestUnevenness);

    /// <summary>
    /// The bridges reach 38 each way from the origin, so everything here stands on the banks beyond
    /// their ends.
    /// </summary>
    static void Crossing(SitePlan p, Structure bridge, Structure guardHouse)
    {
        p.Put(bridge, 0, 0);
        p.Put(guardHouse, 56, 19, South);
        p.Put(Barriers.Sandbags, -50, 13, East);
        p.Put(Barriers.Sandbags, 50, -13, West);
        p.Put(Stores.Crates, -54, -14, South);
    }

    static void Croft(SitePlan p)
    {
        p.Put(Thatched, -12, 10, South);
        p.Put(Workshop, 14, 8, South);
        p.Field(p.Random.Pick([Plants.Wheat, Plants.Greens, Plants.Lavender]), 0, -38, 48, 36);
        p.Field(Plants.Wheat, 64, 0, 56, 80);
        p.Field(Plants.Furrows, -62, -8, 52, 72);
        p.Fence(Barriers.Fence, (-24, -16), (-8, -16));
        p.Fence(Barriers.Hedge, Barriers.HedgeGaps, (32, 16), (32, 40));
        p.Car(-4, -8, East);
        p.Scatter(4, Stores.Bales, Plants.Apple);
    }

    static void Camp(SitePlan p)
    {
        p.Put(Fixtures.Campfire, 0, 0);
        foreach (var (i, tent) in Fixtures.Tents.Index())
        {
            // Bearings go up by 110 degrees, and the added half turn faces each tent to the fire.
            var at = Flat.Towards(i * 110) * 15;
            p.Put(tent, at.X, at.Y, i * 110 + 180);
        }

        p.Scatter(6, Stores.Crates, Stores.Logs, Plants.Birch);
    }

    static void Lookout(SitePlan p)
    {
        p.Put(Landmarks.Watchtower, 12, 12);
        p.Put(Bunker, -12, 8, South);
        p.Put(Fixtures.ArmyTent, -8, -16);
        p.Scatter(5, Barriers.Sandbags, Stores.ArmyCrates);
    }

    static void Lodge(SitePlan p)
    {
        p.Put(Cabin, -11, 10, South);
        p.Put(Cabin, 15, -4, West);
        p.Car(-8, -10, South);
        p.Scatter(6, Stores.Logs, Plants.Fir, Stores.Crates);
    }

    static void Ruin(SitePlan p)
    {
        p.Put(Landmarks.Turret, 0, 18);
        // Heading 0 is left out; the turret stands the same 18 from the middle.
        foreach (var heading in new[] { 60, 120, 180, 240, 300 })
        {
            var at = Flat.Towards(heading) * 18;
            p.Put(Barriers.Ruin, at.X, at.Y, heading + 180);
        }

        p.Scatter(3, Stores.Crates, Plants.Bush);
    }

    static void Hamlet(SitePlan p)
    {
        p.Put(p.Random.Pick(TownHouses), 0, 17, South);
        // The two cottages are picked separately, so they can come out the same.
        p.Put(p.Random.Pick(Cottages), -19, -4, East);
        p.Put(p.Random.Pick(Cottages), 19, -4, West);
        p.Put(Fixtures.Well, 0, -2);
        p.Car(0, -16, South);
        p.Scatter(3, Plants.Cherry, Plants.Bush);
    }
}
