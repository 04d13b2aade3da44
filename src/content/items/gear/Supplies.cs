/*
 * Models pickups, the airdrop and its parachute, and the projectiles. Ammunition boxes come from a
 * table indexed by type, all made by one method with different colours and measures. The other
 * meshes are built on first read and kept in their property, so callers share one instance and a
 * change to it would reach them all. Lathe profiles that meet in two colours repeat the point
 * where they join, which keeps the surface closed.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Things that lie on the ground or fall from the sky, in world units, standing on their origin.</summary>
public static class Supplies
{
    /// <summary>The length of the airdrop crate's sides.</summary>
    public const float CrateSize = 2;

    /// <summary>
    /// The order is the type number that AmmunitionBox takes, so moving an entry changes what a
    /// type looks like. Types outside 0 to 3 throw.
    /// </summary>
    static readonly LazyMesh[] AmmunitionBoxes =
    [
        new(b => Ammunition(b, Yellow, Gold, Copper, rounds: 4, radius: 0.042f, length: 0.1f)),
        new(b => Ammunition(b, Blue, Gold, Silver, rounds: 3, radius: 0.04f, length: 0.32f)),
        new(b => Ammunition(b, Red, Crimson, tip: null, rounds: 3, radius: 0.062f, length: 0.2f)),
        new(b => Ammunition(b, Olive, Gold, Green, rounds: 6, radius: 0.03f, length: 0.19f)),
    ];

    /// <summary>By box type: pistol, sniper rifle, shotgun, rifle.</summary>
    public static Mesh AmmunitionBox(int type) => AmmunitionBoxes[type].Mesh;

    public static Mesh MedicalKit => field ??= MeshBuilder.Make(b =>
    {
        b.Box(new(0, 0.22f, 0), new(0.62f, 0.44f, 0.24f), White, 0.045f);
        b.Box(new(0, 0.22f, 0), new(0.635f, 0.455f, 0.03f), Steel, 0.012f);
        b.Box(new(0, 0.22f, 0), new(0.3f, 0.1f, 0.256f), Green);
        // This bar is 0.001 deeper than the other, so their faces do not coincide where they
        // cross. Both run right through the case and show the cross on front and back.
        b.Box(new(0, 0.22f, 0), new(0.1f, 0.3f, 0.257f), Green);
        b.Sweep(
            [new(-0.12f, 0.43f, 0), new(-0.1f, 0.53f, 0), new(0.1f, 0.53f, 0), new(0.12f, 0.43f, 0)],
            0.025f, 0.025f, Charcoal, 4);
    });

    /// <summary>A flask of tonic.</summary>
    public static Mesh Agentia => field ??= MeshBuilder.Make(b =>
    {
        b.Lathe([(0, 0), (0.13f, 0), (0.19f, 0.08f), (0.19f, 0.22f), (0.14f, 0.3f)], Orange);
        b.Lathe([(0.14f, 0.3f), (0.06f, 0.37f), (0.06f, 0.46f), (0.08f, 0.47f), (0.08f, 0.5f), (0, 0.5f)], Cyan);
        b.Tube(new(0, 0.5f, 0), new(0, 0.57f, 0), 0.045f, 0.055f, Wood, 6);
        // An open band, 0.004 outside the flask's wall, kept within the straight stretch from 0.08
        // to 0.22.
        b.Lathe([(0.194f, 0.09f), (0.194f, 0.21f)], White);
        foreach (var _ in b.Around(2))
            b.Star(new(0, 0.147f, 0.18f), 0.06f, Red);
    });

    /// <summary>The chest that the fallen leave behind.</summary>
    public static Mesh DeathBox => field ??= MeshBuilder.Make(b =>
    {
        b.Box(new(0, 0.24f, 0), new(1.1f, 0.48f, 0.7f), Walnut, 0.03f);
        b.TaperedBox(new(0, 0.59f, 0), new(1.14f, 0.2f, 0.74f), new(1.1f, 0.5f), Wood, 0.03f);
        b.Box(new(0, 0.46f, 0), new(0.16f, 0.2f, 0.79f), Gold, 0.02f);
        foreach (var _ in b.BothSides())
        {
            b.Box(new(0.36f, 0.25f, 0), new(0.1f, 0.5f, 0.73f), Gunmetal);
            // Repeats the lid's taper a little larger, so that the strap lies over the slope
            // instead of sinking into it.
            b.TaperedBox(new(0.36f, 0.6f, 0), new(0.1f, 0.22f, 0.78f), new(0.1f, 0.52f), Gunmetal);
            b.Ring(new(0.56f, 0.28f, 0), 0.09f, 0.02f, Steel, Vector3.Right, 6);
        }
    });

    public static Mesh Crate => field ??= MeshBuilder.Make(b =>
    {
        // Only the pallet and the parachute lines follow CrateSize. The other figures here are
        // fitted to a side of 2: the outer runners, for example, end at 0.85 + 0.15 = 1.
        b.Box(new(0, 0.18f, 0), new(CrateSize, 0.08f, CrateSize), Wood);
        for (var runner = -1; runner <= 1; runner++)
            b.Box(new(runner * 0.85f, 0.07f, 0), new(0.3f, 0.14f, CrateSize), Walnut);
        b.Box(new(0, 1, 0), new(1.8f, 1.6f, 1.8f), Orange, 0.05f);
        b.Box(new(0, 1.8f, 0), new(1.94f, 0.36f, 1.94f), White, 0.09f);
        foreach (var _ in b.Around(4))
        {
            b.Box(new(0.86f, 0.95f, 0.86f), new(0.2f, 1.46f, 0.2f), Charcoal, 0.03f);
            // Runs the whole depth of the crate, so four quarter turns give two straps each way.
            // They top out at 1.11 + 0.89 = 2, where the parachute lines begin.
            b.Box(new(0.52f, 1.11f, 0), new(0.12f, 1.78f, 1.97f), Olive);
            b.Star(new(0, 0.92f, 0.88f), 0.36f, White);
        }
    });

    /// <summary>The canopy and its lines, which share the crate's origin.</summary>
    public static Mesh CrateParachute => field ??= MeshBuilder.Make(b =>
    {
        // Sets both the canopy's sides and the number of lines. The profile runs down the inside
        // to the rim and back up the outside, giving the canopy a surface from below too.
        const int Gores = 12;
        using (b.At(0, 6.5f, 0))
            b.Lathe(
                [(0, 2.2f), (2.6f, 1.5f), (4, 0), (3.7f, 0.9f), (2.7f, 1.8f), (1.3f, 2.35f), (0, 2.5f)],
                Orange, Gores, White);
        // Turns the lines by half a gore, 15 degrees. Their upper ends repeat the rim's height of
        // 6.5 and radius of 4, so they must change with it.
        using (b.Turned(yaw: 180f / Gores))
        {
            foreach (var _ in b.Around(Gores))
                b.Cylinder(new(0, CrateSize, 0.6f), new(0, 6.5f, 4), 0.025f, Ivory, 3);
        }
    });

    /// <summary>The launcher's warhead, pointing along +Z from its tail.</summary>
    public static Mesh Rocket => field ??= MeshBuilder.Make(b =>
    {
        // Tips the lathe's upward axis onto +Z, so heights in the profiles become distances from
        // the tail.
        using var alongFlight = b.Turned(pitch: 90);
        b.Lathe([(0, 0), (0.035f, 0), (0.035f, 0.04f), (0.085f, 0.1f), (0.085f, 0.15f)], Gunmetal);
        b.Lathe([(0.085f, 0.15f), (0.025f, 0.29f), (0, 0.31f)], Red);
    });

    /// <summary>Nose down, with the nose at the origin.</summary>
    public static Mesh Bomb => field ??= MeshBuilder.Make(b =>
    {
        b.Lathe([(0, 0), (0.22f, 0.1f), (0.38f, 0.4f)], Charcoal);
        b.Lathe([(0.38f, 0.4f), (0.41f, 0.58f)], Yellow);
        b.Lathe([(0.41f, 0.58f), (0.41f, 1.15f), (0.12f, 1.85f), (0, 1.9f)], Olive);
        // The fins' inner edges are mostly buried in the narrowing tail, while the outer ones
        // reach 0.46, beyond the body's 0.41.
        foreach (var _ in b.Around(4))
            b.Extrude([(0.1f, 1.3f), (0.46f, 1.7f), (0.46f, 2.1f), (0.1f, 1.9f)], 0.04f, Charcoal);
    });

    /// <summary>A tin with a row of cartridges standing in it. Shotgun shells have no tip.</summary>
    static void Ammunition(
        MeshBuilder b, Colour tin, Colour casing, Colour? tip, int rounds, float radius, float length)
    {
        const float Lid = 0.26f;
        b.Box(new(0, Lid / 2, 0), new(0.52f, Lid, 0.28f), tin, 0.02f);
        b.Box(new(0, Lid - 0.02f, 0), new(0.55f, 0.05f, 0.31f), tin.Shade(0.7f), 0.012f);
        b.Box(new(0, 0.11f, 0), new(0.26f, 0.09f, 0.29f), Ivory);
        for (var i = 0; i < rounds; i++)
        {
            // Shares a width of 0.46 among the rounds: four stand 0.115 apart, from -0.1725 to
            // 0.1725. Twice the radius must stay below that pitch or they run into each other.
            var foot = new Vector3((i + 0.5f) * 0.46f / rounds - 0.23f, Lid, 0);
            var top = foot + Vector3.Up * length;
            var shoulder = Vector3.Lerp(foot, top, 0.7f);
            b.Cylinder(foot, shoulder, radius, casing, 6);
            // The last 30% of the length is the tip, narrowing to a quarter of the radius. Without
            // a tip it becomes a straight gold cap, slightly wider than the casing.
            b.Tube(
                shoulder, top, radius * (tip is null ? 1.08f : 0.9f), tip is null ? radius * 1.08f : radius * 0.25f,
                tip ?? Gold, 6);
        }
    }
}
