/*
 * Lays out four military places on a SitePlan, in coordinates measured from the middle of the
 * plan. Each layout starts with the ground, then sets its fixed pieces by hand, and leaves Scatter
 * for last. The army base and the castle are walled by Enclose, which takes its square from
 * Corners, as their towers do, so walls and towers stay in line.
 */
using static LoneIsle.Content.Buildings;
using static LoneIsle.Content.Facing;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The places of soldiers, old and new, where the best loot lies.</summary>
static class Strongholds
{
    public static void ArmyBase(SitePlan p)
    {
        p.Pave(Concrete.Shade(0.9f), 0, 0, 120, 110);
        Enclose(p, Barriers.Compound, half: 100);
        // The towers stand on a square of 88, which is 12 inside the walls at 100; moving one
        // means checking the other.
        foreach (var (x, z) in Corners(88))
            p.Put(Landmarks.Watchtower, x, z, z > 0 ? North : South);
        p.Row(Barracks, 3, (-40, 22), (-40, 70), South);
        p.Put(Offices, 30, 24, South);
        p.Put(Fixtures.Flag, 13, 13);
        p.Put(Landmarks.Mast, 58, 26);
        p.Row(Fixtures.ArmyTent, 4, (24, 66), (66, 66), South);
        p.Row(Garage, 2, (26, -48), (52, -48));
        p.Put(Hangar, -42, -52);
        p.Put(Bunker, 76, -22, West);
        p.Put(Bunker, -78, 22, East);
        p.Row(Fixtures.ArmyLorry, 3, (22, -78), (50, -78));
        p.Circle(Asphalt, 78, 46, 11);
        p.Paint(Yellow, 78, 46, 9, 1.4f);
        p.Tank(26, -26, North);
        p.Tank(-42, -22, North);
        p.Car(52, -26, North);
        p.Scatter(40, Barriers.Sandbags, Stores.ArmyCrates, Stores.Barrels, Stores.ArmyCrates);
    }

    public static void Airfield(SitePlan p)
    {
        p.Street(Asphalt.Shade(0.9f), 0, -72, 350, 32);
        p.Pave(Concrete, 20, -20, 190, 72);
        // Fifteen dashes, 20 apart, follow the middle of the strip at z -72. The last is centred
        // on x 140 and the end bars on 164, so with lengths of 10 and 14 they leave 12 between
        // them.
        for (var x = -140; x <= 140; x += 20)
            p.Paint(White, x, -72, 10, 0.9f);
        // Seven bars at each end, from z -84 to -60, stay within the strip, which is 32 wide and
        // so reaches from -88 to -56.
        for (var z = -12; z <= 12; z += 4)
        {
            p.Paint(White, -164, z - 72, 14, 2);
            p.Paint(White, 164, z - 72, 14, 2);
        }

        p.Row(Hangar, 2, (36, 34), (84, 34), South);
        p.Put(Offices, -28, 22, South);
        p.Put(Landmarks.Watchtower, -54, 22, South);
        p.Put(Landmarks.Radome, -44, 56);
        p.Row(Barracks, 2, (-86, 20), (-86, 46), South);
        p.Put(Garage, 24, 76, West);
        p.Row(Landmarks.FuelTank, 2, (66, 78), (88, 78));
        p.Row(Fixtures.Aeroplane, 3, (24, -26), (92, -26), 200);
        p.Put(Fixtures.Lorries[2], -36, -26, East);
        p.Put(Fixtures.Flag, -70, -46);
        p.Tank(-60, -20, South);
        p.Car(-14, -30, South);
        p.Car(112, -10, South);
        p.Scatter(44, Stores.ArmyCrates, Stores.Barrels, Stores.Containers[3], Barriers.Sandbags, Plants.Bush);
    }

    public static void Castle(SitePlan p)
    {
        p.Pave(Stone.Blend(Sand, 0.55f), 0, 0, 100, 100);
        Enclose(p, Barriers.Rampart, half: 52);
        // Turrets use the rampart's own 52, so each stands where two arms of wall meet; the two
        // numbers must change together.
        foreach (var (x, z) in Corners(52))
            p.Put(Landmarks.Turret, x, z);
        p.Put(Keep, 24, 28, South);
        p.Put(Chapel, -26, 28, South);
        p.Put(StoneHouse, 32, -28, West);
        p.Put(Workshop, -28, -30);
        p.Put(Fixtures.Well, 14, -6);
        p.Put(Fixtures.Flag, 9, 12);
        p.Row(Fixtures.Stalls[..2], (30, 0), (42, 0), South);
        p.Car(16, -68, South);
        p.Scatter(22, Barriers.Ruin, Stores.Crates, Stores.Bales, Plants.Bush, Plants.Maple);
    }

    public static void RadarStation(SitePlan p)
    {
        // The slab reaches 35 from the middle in z, so the radomes at 42 and the watchtower at -58
        // stand beyond it.
        p.Pave(Concrete, 0, 0, 84, 70);
        p.Row(Landmarks.Radome, 2, (-28, 42), (28, 42));
        p.Put(Offices, 0, 22, South);
        p.Put(Barracks, -22, -24);
        p.Put(Bunker, 16, -24);
        p.Put(Bunker, 0, 52, South);
        p.Put(Landmarks.Mast, 40, -24);
        p.Put(Landmarks.Watchtower, 4, -58, South);
        p.Car(32, 16, East);
        p.Scatter(16, Barriers.Sandbags, Stores.ArmyCrates, Plants.Boulder);
    }

    static (float X, float Z)[] Corners(float half) => [(-half, -half), (-half, half), (half, half), (half, -half)];

    /// <summary>A square of walls with a gateway in the middle of each side.</summary>
    static void Enclose(SitePlan p, Structure wall, float half)
    {
        const float HalfGateway = 12;
        // Each corner gets one bent fence. With half 52, the corner (-52, -52) is fenced from
        // (-12, -52) through itself to (-52, -12); the next corner's arm begins at 12, which
        // leaves a gateway 24 wide. The half must be more than 12, or no wall is left beside the
        // gateway.
        foreach (var (x, z) in Corners(half))
            p.Fence(wall, (MathF.Sign(x) * HalfGateway, z), (x, z), (x, MathF.Sign(z) * HalfGateway));
    }
}
