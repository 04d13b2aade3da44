/*
 * Lays out five settlements and farms on a SitePlan, measured from the middle of the plan. The
 * layouts place their landmarks, fields and fences by hand and end with Scatter. The town and the
 * two villages also call Streets, which repeats a list of houses along the four headings, and the
 * town and the hill village call Lamps for the same four ways. Both helpers turn a distance along
 * a heading and an offset across it into map coordinates through a Frame.
 */
using static LoneIsle.Content.Buildings;
using static LoneIsle.Content.Facing;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The places where people live and farm.</summary>
static class Villages
{
    static readonly Colour Cobbles = Colour.Hex(0xB9AE9C);

    public static void Town(SitePlan p)
    {
        p.Pave(Cobbles, 0, 0, 84, 84);
        // Two strips, 22 wide and 290 long, cross in the middle and reach 145 out each way. The
        // lamps, 9 from the centre line, stand just inside their edge at 11.
        p.Pave(Concrete, 0, 0, 22, 290);
        p.Pave(Concrete, 0, 0, 290, 22);
        // The four streets make a ring round the square. Those running east and west are 9 wide
        // about z 78, so their inner edge is at 73.5; the other two are 147 long and end at that
        // same 73.5, so they meet without overlapping.
        foreach (var side in new[] { -1, 1 })
        {
            p.Street(Cobbles, 0, side * 78, 164, 9);
            p.Street(Cobbles, side * 78, 0, 9, 147);
        }

        p.Put(Hall, -26, 50, South);
        p.Put(Chapel, 28, 56, South);
        p.Put(Fixtures.Fountain, 24, 23);
        p.Row(Fixtures.Stalls, (-34, 22), (-16, 22), South);
        p.Row(Fixtures.Stalls, (-34, -24), (-16, -24));
        p.Row(Fixtures.Bench, 2, (18, -30), (32, -30));
        p.Put(Plants.Cherry, 25, -22);
        p.Row([Shops[0], Shops[1]], (-40, -50), (-21, -50));
        p.Row([Shops[2], Shops[4]], (21, -50), (40, -50));
        p.Row([Shops[3], TownHouses[1]], (-52, -22), (-52, 22), East);
        p.Row([TownHouses[2], Shops[0]], (52, -22), (52, 22), West);
        // Two houses on each side of four ways make 16, at 98 and 122 from the middle, beyond the
        // ring street at 78.
        Streets(p, TownHouses, from: 98, to: 122, count: 2, setBack: 21);
        p.Row([Cottages[0], Cottages[3]], (-70, 94), (-48, 94), South);
        p.Row([Cottages[2], Cottages[1]], (48, -94), (70, -94));
        p.Row([Cottages[4], Cottages[2]], (94, 48), (94, 70), West);
        p.Row([Cottages[1], Workshop], (-95, -48), (-95, -70), East);
        p.Put(Cottages[3], -60, 58, West);
        p.Put(Cottages[0], 60, 58, East);
        p.Put(Cottages[4], -62, -58, West);
        p.Put(Cottages[1], 62, -58, East);
        p.Put(Landmarks.WaterTower, -100, 96);
        p.Fence(Barriers.Hedge, Barriers.HedgeGaps, (44, 108), (108, 108), (108, 84));
        p.Fence(Barriers.StoneWall, (-44, -108), (-108, -108), (-108, -84));
        Lamps(p, reach: 135);
        p.Car(-44, -78, East);
        p.Car(-78, 30, North);
        p.Car(64, 78, West);
        p.Scatter(22, Stores.Crates, Stores.Barrels, Plants.Bush, Fixtures.Bench, Plants.Bush);
        p.Scatter(44, Plants.Oak, Plants.Birch, Plants.Maple, Plants.Cherry);
    }

    public static void HillVillage(SitePlan p)
    {
        p.Circle(Cobbles, 0, 0, 30, PatchLayer.Yard);
        p.Put(Chapel, -30, 36, 140);
        p.Put(Fixtures.Well, 16, 15);
        p.Put(Shops[1], 30, 30, 225);
        Streets(p, [StoneHouse, Cottages[0], StoneHouse], from: 56, to: 80, count: 2, setBack: 19);
        p.Row(Fixtures.Stalls[..2], (-22, -16), (-14, -22), 45);
        p.Field(Plants.Lavender, 56, -56, 40, 40);
        p.Fence(Barriers.StoneWall, (-40, -72), (-72, -72), (-72, -40));
        p.Fence(Barriers.StoneWall, (40, 72), (72, 72), (72, 40));
        Lamps(p, reach: 70);
        p.Car(18, -26, South);
        p.Scatter(26, Plants.Spruce, Stores.Crates, Plants.Bush, Plants.Oak, Plants.Spruce);
    }

    public static void MillVillage(SitePlan p)
    {
        p.Put(Landmarks.Windmill, 52, 54, 225);
        p.Put(Barn, -54, 54, South);
        // Two houses a side and four in the list keep the pattern in step: the nearer house, at
        // 40, takes an even place in the list and so is Thatched, while the farther one at 66
        // alternates between the other two.
        Streets(p, [Thatched, Cottages[1], Thatched, TownHouses[0]], from: 40, to: 66, count: 2, setBack: 18);
        p.Put(Fixtures.Well, -15, -15);
        p.Field(Plants.Wheat, 56, -56, 44, 44);
        p.Field(Plants.Greens, -54, -54, 36, 36);
        // The fence keeps 2 outside the wheat, which spans 34 to 78 in x and -78 to -34 in z; it
        // has to move with the field.
        p.Fence(Barriers.Fence, (32, -80), (80, -80), (80, -32));
        p.Car(16, 16, North);
        p.Scatter(26, Stores.Bales, Plants.Oak, Plants.Bush, Plants.Maple, Stores.Crates);
    }

    public static void Farm(SitePlan p)
    {
        p.Pave(Earth.Blend(Sand, 0.5f), 0, 0, 76, 64);
        p.Put(TownHouses[0], -26, 26, South);
        p.Put(Barn, 28, 36, South);
        p.Put(Barn, 50, -24, West);
        p.Row(Landmarks.Silo, 2, (48, 32), (48, 42));
        p.Put(Workshop, -24, -28);
        p.Put(Thatched, -52, -20, North);
        p.Put(Cottages[4], -54, 22, South);
        p.Put(Landmarks.Windmill, -34, 62, South);
        p.Field(Plants.Wheat, 46, -72, 64, 56);
        p.Field(Plants.Furrows, -46, -72, 64, 48);
        p.Field(Plants.Greens, 42, 80, 52, 40);
        p.Field(Plants.Wheat, -130, -76, 80, 72);
        p.Field(Plants.Lavender, 124, -68, 64, 64);
        p.Field(Plants.Wheat, 118, 66, 72, 64);
        // Runs along the furrows' near edge: that field spans x -78 to -14 and ends at z -48, 4
        // short of the fence.
        p.Fence(Barriers.Fence, (-14, -44), (-78, -44));
        p.Car(18, -20, North);
        p.Scatter(20, Stores.Bales, Stores.Bales, Plants.Oak, Stores.Barrels, Stores.Crates);
    }

    public static void Orchard(SitePlan p)
    {
        p.Put(TownHouses[3], -22, 22, South);
        p.Put(Barn, 24, 28, South);
        p.Put(Cottages[0], -48, 19, South);
        p.Put(Workshop, 50, 22, South);
        p.Put(Thatched, -20, 50, East);
        p.Row(Fixtures.Stalls, (16, -13), (34, -13));
        // Four rows, at z -26, -38, -50 and -62. Apples end at x -16 and cherries start at 16,
        // which keeps a lane 32 wide open between them.
        for (var z = -26; z >= -62; z -= 12)
        {
            p.Row(Plants.Apple, 4, (-54, z), (-16, z));
            p.Row(Plants.Cherry, 4, (16, z), (54, z));
        }

        p.Fence(Barriers.Hedge, Barriers.HedgeGaps, (-62, -18), (-62, -58));
        p.Car(14, 56, North);
        p.Scatter(16, Stores.Crates, Plants.Apple, Plants.Bush);
    }

    /// <summary>Houses in turn along both sides of the four ways out, facing the street.</summary>
    public static void Streets(SitePlan p, Structure[] houses, float from, float to, int count, float setBack)
    {
        // Counts on across sides and headings, so the list does not start afresh on each street.
        // The list must not be empty, as the remainder by its length would throw.
        var next = 0;
        foreach (var heading in new[] { North, East, South, West })
        {
            foreach (var side in new[] { -1, 1 })
            {
                for (var i = 0; i < count; i++)
                {
                    // Spreads the houses evenly with both ends included: a count of 2 gives from
                    // and to themselves. The lower bound of 1 keeps a single house from dividing
                    // zero by zero, and puts it at from.
                    var along = Maths.Blend(from, to, i / MathF.Max(count - 1, 1));
                    var at = new Frame(Vector2.Zero, heading).ToMap(side * setBack, along);
                    // The house on side 1 is turned 90 back from the heading and the one on side
                    // -1 is turned 90 on, so the two look at each other across the street.
                    p.Put(houses[next++ % houses.Length], at.X, at.Y, heading - side * 90);
                }
            }
        }
    }

    static void Lamps(SitePlan p, float reach)
    {
        // The reach itself is left out. A reach of 70 gives lamps at 12, 37 and 62 on each
        // heading, 12 in all; 135 gives five on each, 20 in all.
        for (var along = 12f; along < reach; along += 25)
        {
            foreach (var heading in new[] { North, East, South, West })
            {
                var at = new Frame(Vector2.Zero, heading).ToMap(9, along);
                p.Put(Fixtures.Lamp, at.X, at.Y);
            }
        }
    }
}
