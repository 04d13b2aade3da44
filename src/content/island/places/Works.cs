/*
 * Lays out four working places on a SitePlan, measured from the middle of the plan. Each method
 * sets buildings, stores and vehicles at fixed points and then calls Scatter last for loose
 * pieces. Row takes either one model with a count or a list of models, and spaces them between two
 * points. The methods share no state, so one layout can change without touching the others.
 */
using static LoneIsle.Content.Buildings;
using static LoneIsle.Content.Facing;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The places of industry and trade.</summary>
static class Works
{
    public static void Factory(SitePlan p)
    {
        p.Pave(Concrete.Shade(0.85f), 0, 0, 170, 160);
        p.Row(Foundry, 2, (-66, 38), (-30, 38), South);
        p.Row(Landmarks.Chimney, 3, (-70, 68), (-26, 68));
        p.Put(Warehouse, 30, 34, South);
        p.Row(Landmarks.FuelTank, 2, (64, 26), (64, 48));
        p.Row(Landmarks.Silo, 3, (22, 66), (42, 66));
        p.Put(Offices, 28, -22);
        p.Put(Workshop, 60, -22);
        p.Put(Warehouse, -32, -34);
        p.Put(Landmarks.WaterTower, -66, -24);
        // The stack and the first three containers form one list of four, so the row needs no
        // count. The range throws if there are fewer than three containers.
        p.Row([Stores.ContainerStack, .. Stores.Containers[..3]], (20, -58), (68, -58));
        p.Row(Fixtures.Lorries[..2], (-70, -56), (-58, -56));
        // Follows the slab's south-west corner: the slab reaches 85 in x and 80 in z. Both arms
        // stop 14 from the middle lines, which leaves the ways in open.
        p.Fence(Barriers.Compound, (-14, -80), (-86, -80), (-86, -14));
        p.Car(-13, -62, South);
        p.Car(92, 14, East);
        p.Scatter(32, Stores.Barrels, Stores.Crates, Stores.Blocks, Fixtures.Lamp);
    }

    public static void Quarry(SitePlan p)
    {
        p.Put(Landmarks.Crane, 10, 44, 320);
        p.Put(Warehouse, -36, -22, East);
        p.Put(Offices, 30, -40, West);
        p.Put(Workshop, 44, 4, West);
        p.Put(Cabin, -24, -62, East);
        p.Put(Bunker, -44, 42, 140);
        // Both ends differ in x and z, so the silos stand on a slant.
        p.Row(Landmarks.Silo, 2, (58, -28), (66, -20));
        p.Row(Stores.Blocks, 5, (-20, 18), (28, 22));
        p.Put(Fixtures.Lorries[2], -14, 62, 70);
        p.Put(Landmarks.Watchtower, 52, 50, 45);
        p.Car(14, -70, South);
        p.Tank(-66, 8, South);
        p.Scatter(40, Plants.Crag, Stores.Blocks, Plants.Boulder, Stores.Barrels, Plants.Crag);
    }

    public static void Sawmill(SitePlan p)
    {
        p.Put(Barn, 26, 28, South);
        p.Row(Workshop, 2, (-24, 22), (-48, 22), South);
        p.Put(Landmarks.Chimney, 44, 40);
        p.Row(Cabin, 3, (-66, -20), (-20, -20));
        p.Put(Cabin, -20, -52, East);
        // Logs and planks both start at x 20, in rows 22 apart, which keeps a lane open between
        // them.
        p.Row(Stores.Logs, 4, (20, -26), (62, -26));
        p.Row(Stores.Planks, 4, (20, -48), (50, -48));
        p.Put(Landmarks.Watchtower, -34, 62);
        p.Put(Fixtures.Lorries[0], 60, 20, East);
        p.Car(14, 60, North);
        p.Scatter(26, Stores.Logs, Plants.Fir, Stores.Planks, Plants.Spruce, Stores.Crates);
    }

    public static void TruckStop(SitePlan p)
    {
        p.Pave(Concrete, 0, 0, 124, 100);
        // The forecourt and the shop behind it share x 28, and the car at (50, 18) stands beside
        // them; move them together.
        p.Put(Fixtures.Forecourt, 28, 20);
        p.Put(Shops[1], 28, 42, South);
        p.Put(Hotel, -34, 34, South);
        p.Put(Garage, 26, -30);
        p.Put(Shops[3], 52, -26);
        p.Put(Cottages[2], -20, 66, East);
        p.Row(Fixtures.Lorries, (-52, -28), (-22, -28), 15);
        p.Put(Landmarks.WaterTower, 56, 40);
        p.Put(Stores.Containers[1], -30, -60, East);
        p.Car(50, 18, West);
        p.Car(-30, 15, East);
        p.Scatter(22, Stores.Barrels, Stores.Crates, Plants.Birch, Fixtures.Lamp, Plants.Bush);
    }
}
