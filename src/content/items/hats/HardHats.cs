/*
 * Shapes helmets by adding solids to the caller's MeshBuilder, mostly a shell, sphere or box for
 * the head with fittings laid over it. The methods are independent of one another and are listed
 * in Hats.All. Fittings stand a few thousandths or hundredths proud of what they cover, since a
 * part flush with the surface beneath would flicker or vanish. Counted loops work out position,
 * size or angle from their index, while BothSides mirrors a part drawn for one side.
 */
using static LoneIsle.Content.HatParts;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Helmets for work and for war.</summary>
static class HardHats
{
    public static void Aviator(MeshBuilder b)
    {
        b.Shell(Leather);
        b.NeckGuard(Leather, down: -0.08f, reach: -0.04f);
        b.HatBand(Ivory, y: Brow - 0.005f);
        b.Goggles(0.17f, Gold, Sky);
        foreach (var _ in b.BothSides())
        {
            using var flap = b.At(0.205f, Brow, 0.03f, roll: 12);
            b.Box(new(0.012f, -0.13f, 0), new(0.035f, 0.3f, 0.15f), Leather, 0.015f);
            // The lining is 0.03 wider and 0.02 longer than the leather and sits further in, so
            // from outside it shows only as a pale border.
            b.Box(new(-0.005f, -0.135f, 0), new(0.03f, 0.32f, 0.18f), Ivory, 0.014f);
        }
    }

    public static void HardHat(MeshBuilder b)
    {
        b.Shell(Yellow);
        b.Brim(0.48f, Yellow);
        b.Peak(Yellow, 0.11f);
        // The ribs stand at x -0.09, 0 and 0.09. The middle one is taller, reaching 0.305 against
        // 0.285, to follow the rounded shell.
        for (var rib = -1; rib <= 1; rib++)
            b.Box(new(rib * 0.09f, 0.21f, 0), new(0.04f, rib == 0 ? 0.19f : 0.15f, 0.42f), Yellow.Shade(0.9f), 0.018f);
        b.EarCups(Red);
    }

    public static void Miner(MeshBuilder b)
    {
        b.Shell(Slate);
        b.Brim(0.58f, Slate, droop: 0.02f);
        b.HatBand(Leather, y: 0.13f);
        b.Tube(new(0, 0.21f, 0.15f), new(0, 0.21f, 0.31f), 0.06f, 0.1f, Copper);
        b.Tube(new(0, 0.21f, 0.31f), new(0, 0.21f, 0.33f), 0.082f, 0.05f, Colour.Hex(0xFFF6B0));
        b.Box(new(0, 0.17f, -0.24f), new(0.16f, 0.1f, 0.06f), Copper, 0.015f);
    }

    public static void Firefighter(MeshBuilder b)
    {
        b.Shell(Red);
        // Tips the brim up in front and down behind, and moves it back so that most of the extra
        // length from the stretch falls over the neck. Both frames close before the comb and
        // badge, which keep their shape.
        using (b.At(0, 0, -0.07f, pitch: -9))
        using (b.Scaled(1, 1, 1.3f))
            b.Brim(0.52f, Red, droop: 0.02f);
        b.Extrude([(-0.22f, 0.15f), (-0.14f, 0.3f), (0.05f, 0.35f), (0.2f, 0.33f), (0.15f, 0.15f)], 0.04f, Crimson);
        b.Panel(
            [(-0.09f, 0.12f), (0.09f, 0.12f), (0.1f, 0.28f), (0, 0.37f), (-0.1f, 0.28f)], 0.03f, Gold, 0.01f, z: 0.22f);
        b.Star(new(0, 0.22f, 0.235f), 0.06f, Crimson);
    }

    public static void Racer(MeshBuilder b)
    {
        b.Box(new(0, 0.04f, 0), new(0.48f, 0.47f, 0.48f), White, 0.11f);
        // The visor reaches z 0.26 and x 0.25, outside the box's faces at 0.24, so it wraps round
        // the front without cutting into it.
        b.Plate(
            [(-0.25f, 0), (-0.25f, 0.14f), (-0.14f, 0.26f), (0.14f, 0.26f), (0.25f, 0.14f), (0.25f, 0)],
            0.17f, Glass, 0.01f, y: 0.03f);
        b.TaperedBox(new(0, -0.125f, 0.17f), new(0.3f, 0.13f, 0.28f), new(0.4f, 0.2f), Blue, 0.04f);
        // The pairs are z and height, and the width runs across x. The stripe's top at 0.285
        // clears the box's at 0.275, and the corner at -0.33 forms the spoiler.
        b.Extrude(
            [
                (-0.25f, -0.05f), (-0.25f, 0.17f), (-0.33f, 0.25f), (-0.13f, 0.285f), (0.135f, 0.285f), (0.25f, 0.17f),
                (0.25f, 0.12f),
            ],
            0.12f, Blue);
        // Its front face is at 0.262, just ahead of the visor's 0.26, so the glint isn't hidden in
        // the glass.
        b.Box(new(-0.07f, 0.055f, 0.26f), new(0.14f, 0.018f, 0.004f), Sky);
    }

    public static void Raider(MeshBuilder b)
    {
        b.Shell(Steel);
        b.HatBand(Copper);
        b.Box(new(0, 0.04f, 0.215f), new(0.05f, 0.2f, 0.025f), Copper);
        b.Cone(new(0, Top - 0.01f, 0), new(0, 0.36f, 0), 0.045f, Copper, 6);
        foreach (var _ in b.BothSides())
            b.Sweep(
                [new(0.18f, 0.17f, 0), new(0.33f, 0.2f, 0), new(0.4f, 0.32f, 0.03f), new(0.37f, 0.47f, 0.07f)],
                0.075f, 0.005f, Ivory);
    }

    public static void Crested(MeshBuilder b)
    {
        b.Hood(Gold);
        b.Box(new(0, 0.02f, 0.205f), new(0.045f, 0.16f, 0.03f), Gold);
        // Each cheek guard stops at x 0.06, which leaves an opening 0.12 wide between the pair for
        // the face.
        foreach (var _ in b.BothSides())
            b.Plate(
                [(0.218f, 0.12f), (0.16f, 0.215f), (0.06f, 0.225f), (0.06f, 0.19f), (0.16f, 0.12f)],
                0.17f, Gold, y: -0.13f);
        b.Extrude(
            [
                (0.16f, 0.24f), (0.27f, 0.4f), (0.1f, 0.5f), (-0.12f, 0.49f), (-0.32f, 0.35f), (-0.4f, 0.05f),
                (-0.2f, 0.18f),
            ],
            0.08f, Red, 0.025f);
    }

    public static void Diver(MeshBuilder b)
    {
        b.Sphere(new(0, 0.03f, 0), 0.32f, Copper, 10);
        b.Ring(new(0, -0.19f, 0), 0.23f, 0.045f, Gold);
        b.Cylinder(new(0, 0.33f, 0), new(0, 0.4f, 0), 0.05f, Gold, 6);
        b.Sweep(
            [new(0, 0.15f, -0.27f), new(0, 0.13f, -0.4f), new(0, -0.08f, -0.4f), new(0, -0.22f, -0.22f)],
            0.035f, 0.035f, Charcoal);
        // Ports face 80 degrees to one side, straight ahead, and 80 degrees to the other; the
        // front one is the largest. The frame is centred on the copper sphere, so the glass,
        // ending at 0.325, just clears the sphere's radius of 0.32 at every angle.
        for (var port = -1; port <= 1; port++)
        {
            var radius = port == 0 ? 0.15f : 0.09f;
            using var facing = b.At(0, 0.03f, 0, yaw: port * 80);
            b.Cylinder(new(0, 0, 0.2f), new(0, 0, 0.325f), radius, Glass, 10);
            b.Ring(new(0, 0, 0.32f), radius, 0.028f, Gold, Vector3.Forward, 10);
            b.Box(new(0, 0, 0.33f), new(0.016f, radius * 2, 0.016f), Gold);
        }
    }

    public static void Knight(MeshBuilder b)
    {
        b.Crown([(0.46f, -0.19f), (Fit, 0.2f), (0.3f, Top), (0.05f, 0.32f)], Silver);
        b.Plate(
            [(-0.23f, 0.05f), (-0.2f, 0.2f), (0, 0.31f), (0.2f, 0.2f), (0.23f, 0.05f)], 0.25f, Steel, 0.02f, y: -0.02f);
        // The eye slit is a dark strip and not a hole: it reaches z 0.315 where the visor beneath
        // ends at 0.31. The gold bar that follows reaches 0.32 and so crosses over it.
        b.Plate([(-0.18f, 0.215f), (0, 0.315f), (0.18f, 0.215f)], 0.035f, Ink, y: 0.035f);
        b.Box(new(0, -0.02f, 0.305f), new(0.03f, 0.25f, 0.03f), Gold);
        b.EarCups(Gold);
        b.Sweep(
            [new(0, 0.3f, 0), new(0, 0.45f, -0.06f), new(0, 0.45f, -0.24f), new(0, 0.26f, -0.38f)], 0.04f, 0.08f, Blue);
    }

    public static void Warlord(MeshBuilder b)
    {
        b.Shell(Charcoal);
        b.Peak(Charcoal, 0.08f);
        // Each plate hangs 0.065 lower than the last and is wider, by factors of 1.08, 1.21 and
        // 1.34, so that they flare like a skirt. The height keeps a scale of 1, so the drop and
        // the plates' thickness stay even.
        for (var lame = 0; lame < 3; lame++)
        {
            using (b.At(0, -0.065f * lame, 0))
            using (b.Scaled(1.08f + 0.13f * lame, 1, 1.08f + 0.13f * lame))
                b.NeckGuard(lame == 1 ? Charcoal : Crimson, down: 0.025f, reach: 0.09f);
        }

        b.Sphere(new(0, 0.17f, 0.235f), 0.05f, Red, 6);
        foreach (var _ in b.BothSides())
            b.Panel(
                [(0, 0.13f), (0.16f, 0.2f), (0.25f, 0.36f), (0.21f, 0.54f), (0.18f, 0.37f), (0.11f, 0.26f), (0, 0.21f)],
                0.018f, Gold, z: 0.23f);
    }

    public static void Astronaut(MeshBuilder b)
    {
        b.Sphere(new(0, 0.03f, 0), 0.32f, White, 12);
        b.Sphere(new(0, 0.03f, 0.15f), new Vector3(0.27f, 0.2f, 0.24f), Gold, 12);
        b.Ring(new(0, -0.2f, 0), 0.22f, 0.04f, Blue);
        // One cylinder right through the helmet makes both ear pieces; each end shows 0.025 beyond
        // the sphere's radius of 0.32.
        b.Cylinder(new(-0.345f, 0.03f, 0), new(0.345f, 0.03f, 0), 0.09f, Steel);
        b.Cylinder(new(0.33f, 0.08f, 0), new(0.35f, 0.42f, -0.04f), 0.009f, Steel, 4);
        // Sits on the end point of the aerial above, so the two positions must match.
        b.Sphere(new(0.35f, 0.42f, -0.04f), 0.025f, Red, 4);
    }

    public static void Winged(MeshBuilder b)
    {
        b.Shell(Silver);
        b.NeckGuard(Silver, down: -0.1f);
        b.HatBand(Gold);
        b.Sphere(new(0, 0.13f, 0.225f), new Vector3(0.05f, 0.07f, 0.03f), Cyan, 4);
        foreach (var _ in b.BothSides())
        {
            // The feathers share one root and fan backwards: pitch goes -12, -34, -56, -78 while
            // scale falls 1, 0.87, 0.74, 0.61. A sixth step of this kind would still be positive,
            // but a ninth would bring the scale below zero.
            for (var feather = 0; feather < 4; feather++)
            {
                using (b.At(
                    0.23f, 0.1f, 0.05f, pitch: -12 - feather * 22, yaw: -28, roll: -12, scale: 1 - feather * 0.13f))
                    b.Extrude([(0, 0), (0.06f, 0.25f), (-0.01f, 0.46f), (-0.06f, 0.24f)], 0.025f, White, 0.01f);
            }
        }
    }
}
