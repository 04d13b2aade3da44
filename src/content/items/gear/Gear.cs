/*
 * Models helmets, armour and scopes, picking a mesh by level from tables that hold one builder
 * method per level. Helmets are put together from the shared hat parts. All three armours start
 * from Cuirass, to which the upper two add plates, and the two longer scopes are one Optic with
 * different measures. Small details are sunk into the surface behind them and stand slightly proud
 * of it, since faces lying in one plane would flicker.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>What is found and worn, each in levels 1 to 3: helmets, armour and scopes.</summary>
public static class Gear
{
    /// <summary>
    /// A mesh sits at its level minus one, so the order in these tables is the order of the levels.
    /// A level outside 1 to 3 throws.
    /// </summary>
    static readonly LazyMesh[] Helmets = [new(SteelPot), new(CombatHelmet), new(VisorHelmet)];
    static readonly LazyMesh[] Armours = [new(Vest), new(PlateCarrier), new(HeavyArmour)];
    static readonly LazyMesh[] Scopes = [new(ReflexSight), new(PrismSight), new(Telescope)];

    /// <summary>Its origin is the centre of the head.</summary>
    public static Mesh Helmet(int level) => Helmets[level - 1].Mesh;

    /// <summary>Its origin is the centre of the chest.</summary>
    public static Mesh Armour(int level) => Armours[level - 1].Mesh;

    /// <summary>Its origin is the middle of its foot.</summary>
    public static Mesh Scope(int level) => Scopes[level - 1].Mesh;

    static void SteelPot(MeshBuilder b)
    {
        b.Shell(Olive);
        b.Brim(0.5f, Olive.Shade(0.85f), droop: 0.02f);
        b.HatBand(Khaki);
        b.ChinStrap(Leather);
    }

    static void CombatHelmet(MeshBuilder b)
    {
        b.Shell(Blue);
        b.NeckGuard(Blue.Shade(0.8f), down: -0.06f);
        b.HatBand(Ink);
        b.Goggles(0.15f, Charcoal, Orange);
        b.EarCups(Charcoal);
        b.ChinStrap(Ink);
    }

    static void VisorHelmet(MeshBuilder b)
    {
        b.Shell(Charcoal);
        b.NeckGuard(Charcoal, down: -0.16f, reach: 0.2f);
        b.Box(new(0, -0.01f, 0.19f), new(0.42f, 0.27f, 0.09f), Steel, 0.035f);
        // The faceplate's front is at 0.19 + 0.045 = 0.235. The slot reaches 0.24 and the red
        // strip 0.243, so both stay visible.
        b.Box(new(0, 0.03f, 0.225f), new(0.3f, 0.06f, 0.03f), Ink);
        b.Box(new(0, 0.03f, 0.23f), new(0.26f, 0.025f, 0.026f), Red);
        b.Box(new(0, 0.24f, 0), new(0.07f, 0.12f, 0.38f), Gold, 0.03f);
        b.EarCups(Gold);
    }

    static void Vest(MeshBuilder b) => Cuirass(b, Olive, Khaki, pouches: 2, thickness: 0.33f);

    static void PlateCarrier(MeshBuilder b)
    {
        // The plates below stand at z 0.175, half the thickness passed here, so change the two
        // together. The loop turns half a circle between passes, which puts one plate in front and
        // one behind.
        Cuirass(b, Blue, Navy, pouches: 3, thickness: 0.35f);
        foreach (var _ in b.Around(2))
            b.TaperedBox(new(0, 0.08f, 0.175f), new(0.36f, 0.2f, 0.04f), new(0.28f, 0.04f), Navy, 0.015f);
        b.Box(new(0, 0.11f, 0.195f), new(0.16f, 0.04f, 0.01f), White);
        b.Box(new(0.13f, 0.08f, -0.21f), new(0.08f, 0.15f, 0.05f), Charcoal, 0.01f);
        b.Cylinder(new(0.15f, 0.15f, -0.21f), new(0.16f, 0.34f, -0.22f), 0.007f, Ink, 4);
    }

    static void HeavyArmour(MeshBuilder b)
    {
        Cuirass(b, Charcoal, Gunmetal, pouches: 4, thickness: 0.37f);
        foreach (var _ in b.Around(2))
        {
            b.TaperedBox(new(0, 0.08f, 0.185f), new(0.3f, 0.22f, 0.05f), new(0.42f, 0.05f), Steel, 0.02f);
            b.Panel([(-0.08f, 0.14f), (0, 0.03f), (0.08f, 0.14f), (0, 0.11f)], 0.01f, Gold, z: 0.212f);
        }

        b.TaperedBox(new(0, -0.27f, 0.16f), new(0.12f, 0.13f, 0.04f), new(0.24f, 0.04f), Charcoal, 0.012f);
        foreach (var _ in b.BothSides())
        {
            // The roll lowers the outer edge, and the gold trim follows because it is placed in
            // the same frame. The frame ends with each pass, so it does not carry over to the
            // other side.
            using var shoulder = b.At(0.31f, 0.25f, 0, roll: -18);
            b.TaperedBox(Vector3.Zero, new(0.23f, 0.08f, 0.27f), new(0.17f, 0.2f), Steel, 0.02f);
            b.Box(new(0.105f, -0.03f, 0), new(0.03f, 0.03f, 0.27f), Gold);
        }
    }

    /// <summary>The padded body, straps, belt and pouches that all armour shares.</summary>
    static void Cuirass(MeshBuilder b, Colour cloth, Colour webbing, int pouches, float thickness)
    {
        b.Box(new(0, -0.09f, 0), new(0.54f, 0.26f, thickness), cloth, 0.035f);
        b.TaperedBox(new(0, 0.1f, 0), new(0.5f, 0.22f, thickness), new(0.42f, thickness - 0.015f), cloth, 0.025f);
        // The chest ends at 0.1 + 0.11 = 0.21, so the top 0.005 of this dark disc shows as the
        // neck opening.
        b.Cylinder(new(0, 0.2f, 0), new(0, 0.215f, 0), 0.125f, Ink);
        b.Box(new(0, -0.19f, 0), new(0.555f, 0.05f, thickness + 0.015f), webbing.Shade(0.7f), 0.015f);
        foreach (var _ in b.BothSides())
            b.Box(new(0.16f, 0.22f, 0), new(0.085f, 0.11f, thickness), webbing, 0.025f);

        // The row stays 0.42 wide whatever the number of pouches. Three give a pitch of 0.14 and
        // centres at -0.14, 0 and 0.14.
        var pitch = 0.42f / pouches;
        for (var i = 0; i < pouches; i++)
        {
            var at = new Vector3((i + 0.5f) * pitch - 0.21f, -0.1f, thickness / 2 + 0.015f);
            b.Box(at, new(pitch * 0.8f, 0.12f, 0.05f), webbing);
            b.Box(at + new Vector3(0, 0.045f, 0.003f), new(pitch * 0.86f, 0.04f, 0.056f), webbing.Shade(1.2f));
        }
    }

    static void ReflexSight(MeshBuilder b)
    {
        b.Box(new(0, 0.012f, 0), new(0.05f, 0.024f, 0.11f), Gunmetal, 0.006f);
        b.TaperedBox(new(0, 0.052f, 0.025f), new(0.064f, 0.064f, 0.05f), new(0.054f, 0.036f), Charcoal, 0.008f);
        // The housing narrows from 0.05 deep at its foot to 0.036 at its top. This block keeps the
        // full 0.05, so it shows at front and back as the glass.
        b.Box(new(0, 0.054f, 0.025f), new(0.036f, 0.036f, 0.05f), Red);
    }

    static void PrismSight(MeshBuilder b) => Optic(b, Khaki, length: 0.17f, lens: 0.04f, Orange);

    static void Telescope(MeshBuilder b) => Optic(b, Gunmetal, length: 0.32f, lens: 0.046f, Cyan);

    static void Optic(MeshBuilder b, Colour tube, float length, float lens, Colour glass)
    {
        const float Height = 0.055f;
        const float Waist = 0.024f;
        var half = length / 2;
        b.Box(new(0, 0.018f, 0), new(0.034f, 0.036f, length * 0.4f), Charcoal);
        b.Cylinder(new(0, Height, 0), new(0, Height + 0.044f, 0), 0.015f, Gold, 6);
        b.Cylinder(new(0, Height, 0), new(0.042f, Height, 0), 0.014f, Steel, 6);
        // Tips the builder until the method ends, so that a lathe's height runs along +Z, from the
        // eyepiece at -half to the front lens at +half. The mount and knobs are made first because
        // they need the upright frame.
        using var alongBarrel = b.At(0, Height, 0, pitch: 90);
        b.Lathe([(0, -half), (0.025f, -half)], glass);
        b.Lathe(
            [
                (0.025f, -half), (0.033f, -half), (0.033f, -half * 0.65f), (Waist, -half * 0.5f), (Waist, half * 0.3f),
                (lens, half * 0.65f), (lens, half), (lens * 0.8f, half),
            ],
            tube);
        // Starts on the tube's last point, so no gap opens at the rim, and bulges 0.005 forwards.
        b.Lathe([(lens * 0.8f, half), (0, half + 0.005f)], glass);
    }
}
