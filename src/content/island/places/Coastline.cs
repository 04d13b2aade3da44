/*
 * Lays out the waterside places, each method filling one SitePlan with buildings, paving, cars and
 * scattered goods. Coordinates are relative to the place, with the water towards negative Z.
 * Harbour and FishingVillage call BuildQuay first, because the edge it returns fixes where their
 * vessels go, and Afloat gives the height that puts those on the sea. The other places need no
 * quay.
 */
using static LoneIsle.Content.Buildings;
using static LoneIsle.Content.Facing;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The places by the water, which lies to their own south.</summary>
static class Coastline
{
    public static void Harbour(SitePlan p)
    {
        // Twelve lengths have their centres from -110 to 110, so the quay itself runs from -120 to
        // 120.
        var edge = BuildQuay(p, lengths: 12);
        p.Pave(Concrete, 0, -26, 220, 54);
        p.Put(Waterside.Freighter, -30, edge - 11, East, Afloat(p));
        p.Put(Waterside.Boats[0], 44, edge - 6, East, Afloat(p));
        p.Put(Waterside.Boats[2], 72, edge - 7, West, Afloat(p));
        p.Row(Landmarks.Crane, 2, (-52, edge + 9), (-10, edge + 9), South);
        p.Row([Stores.ContainerStack, .. Stores.Containers, Stores.ContainerStack], (20, -34), (96, -34));
        p.Row([.. Stores.Containers[..3], Stores.ContainerStack], (-96, -32), (-30, -32), East);
        p.Row(Warehouse, 2, (30, 30), (68, 30), South);
        p.Put(Offices, -28, 22, South);
        p.Row([Shops[2], TownHouses[3], FishersHouses[1]], (-56, 21), (-102, 21), South);
        p.Row([TownHouses[2], FishersHouses[0], Cottages[1]], (-20, 52), (-20, 100), East);
        p.Row([Shops[3], TownHouses[1]], (21, 72), (21, 98), West);
        p.Row(Landmarks.FuelTank, 2, (60, 78), (82, 70));
        p.Put(Fixtures.Lorries[1], 104, 20);
        p.Car(-12, -20, West);
        p.Car(12, 54, North);
        p.Scatter(34, Stores.Crates, Stores.Barrels, Fixtures.Lamp, Stores.Crates);
    }

    public static void FishingVillage(SitePlan p)
    {
        var edge = BuildQuay(p, lengths: 8);
        p.Pave(Sand, 0, -16, 140, 30);
        // Boats lie 34 apart, at -36, -2 and 32, each turned 174 degrees from the one before, so
        // that they point almost opposite ways without looking ruled.
        foreach (var (i, boat) in Waterside.Boats.Index())
            p.Put(boat, i * 34 - 36, edge - 6, East + i * 174, Afloat(p));
        p.Row(FishersHouses[..3], (-64, 6), (-20, 6), South);
        p.Row([.. FishersHouses[3..], Workshop], (20, 6), (64, 6), South);
        p.Row(FishersHouses[1..3], (-18, 34), (-18, 58), East);
        p.Row([Shops[2], FishersHouses[0]], (20, 36), (20, 60), West);
        p.Row(Fixtures.Stalls, (-40, -22), (-20, -22));
        p.Put(Landmarks.Mast, 52, 44);
        p.Car(14, -16, East);
        p.Scatter(24, Stores.Crates, Stores.Barrels, Plants.Boulder, Stores.Planks);
    }

    public static void Resort(SitePlan p)
    {
        p.Put(Hotel, -34, 24, South);
        p.Row([Shops[4], Shops[3]], (24, 22), (48, 22), South);
        p.Row([Cottages[2], Cottages[3]], (20, 52), (20, 74), West);
        p.Pave(White, -36, 56, 32, 22);
        // The paint is 6 smaller than the paving each way about the same centre, which leaves a
        // white rim 3 wide.
        p.Paint(Cyan.Shade(0.85f), -36, 56, 26, 16);
        p.Pave(Wood, 0, -20, 150, 7);
        p.Row([.. BeachHuts, .. BeachHuts[..2]], (-66, -32), (66, -32), South);
        p.Row([.. Fixtures.Parasols, .. Fixtures.Parasols], (-56, -56), (56, -60));
        p.Put(Landmarks.Watchtower, 0, -76, South);
        p.Row(Plants.Palm, 8, (-80, -12), (80, -12));
        p.Car(-14, 44, North);
        p.Scatter(30, Plants.Palm, Plants.Palm, Fixtures.Parasols[0], Plants.Palm, Stores.Crates);
    }

    public static void LightStation(SitePlan p)
    {
        p.Put(Landmarks.Lighthouse, -30, -32);
        p.Put(TownHouses[0], -24, 22, South);
        p.Put(Cottages[2], 22, -20);
        p.Put(Workshop, 24, 24, South);
        p.Put(Bunker, 22, -46);
        p.Put(Fixtures.Flag, -12, -14);
        p.Fence(Barriers.StoneWall, (-48, -12), (-48, -48), (-12, -48));
        p.Car(-44, 14, East);
        p.Scatter(14, Stores.Crates, Plants.Boulder, Plants.Bush, Stores.Barrels);
    }

    public static void LakeCamp(SitePlan p)
    {
        p.Circle(Sand, 0, 12, 22, PatchLayer.Verge);
        p.Put(Fixtures.Campfire, 0, 14);
        // Huts stand 52 out and tents 30 out, 12 degrees further round. Adding half a turn to each
        // one's own bearing makes it face back to the middle.
        foreach (var heading in new[] { -120, -70, -25, 25, 70, 120 })
        {
            var (hut, tent) = (Flat.Towards(heading) * 52, Flat.Towards(heading + 12) * 30);
            p.Put(Cabin, hut.X, hut.Y, heading + 180);
            // Adding 120 keeps the index from going negative. Whole-number division then gives 0
            // to 5 for the six headings, so the tents go 0, 1, 2, 0, 1, 2.
            p.Put(Fixtures.Tents[(heading + 120) / 45 % 3], tent.X, tent.Y, heading + 192);
        }

        p.Put(Landmarks.Watchtower, 24, -56, South);
        p.Car(-16, -44, South);
        p.Scatter(30, Plants.Fir, Plants.Birch, Plants.Spruce, Stores.Logs, Plants.Bush);
    }

    /// <summary>
    /// Heights in a plan count from the site's level, so this turns sea level into one of them: a
    /// site 4 above the sea gives -4. It suits models whose origin is their waterline.
    /// </summary>
    static float Afloat(SitePlan p) => Island.SeaLevel - p.Site.Level;

    /// <summary>Returns where its edge lies.</summary>
    static float BuildQuay(SitePlan p, int lengths)
    {
        // The site must have a Quay distance, or Value throws. The outermost pieces are centred
        // half of (lengths - 1) steps from the middle, so for 8 lengths they lie at -70 and 70.
        var (edge, half) = (-p.Site.Quay!.Value, (lengths - 1) * Waterside.QuayLength / 2);
        p.Row(Waterside.Quay, lengths, (-half, edge), (half, edge));
        return edge;
    }
}
