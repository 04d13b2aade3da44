/*
 * Shapes animal hats by adding features to a Hood, or to a bare Shell for the stag. Paired
 * features are written for the right side, at positive x, and BothSides makes the other. Noses,
 * muzzles and ears start inside the cap, whose front is at about z 0.22, so no gaps show at their
 * roots. Shark and Dragon share Teeth, and each passes a position that fits its own snout.
 */
using static LoneIsle.Content.HatParts;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Hoods with ears, eyes and teeth.</summary>
static class AnimalHats
{
    public static void Cat(MeshBuilder b)
    {
        b.Hood(Autumn);
        b.Sphere(new(0, 0.115f, 0.225f), 0.028f, Pink, 4);
        b.Eyes(new(0.09f, 0.175f, 0.195f), 0.04f);
        foreach (var _ in b.BothSides())
        {
            b.Panel([(0.05f, 0.25f), (0.21f, 0.18f), (0.2f, 0.42f)], 0.07f, Autumn, 0.015f, z: 0.04f);
            // The ear's front is at 0.04 + 0.035 = 0.075, so this thin lining at 0.077 shows just
            // in front of it.
            b.Panel([(0.11f, 0.26f), (0.18f, 0.23f), (0.18f, 0.35f)], 0.01f, Pink, z: 0.077f);
            for (var whisker = 0; whisker < 2; whisker++)
                b.Beam(new(0.06f, 0.11f, 0.225f), new(0.3f, 0.08f + whisker * 0.07f, 0.23f), 0.008f, 0.008f, White);
        }
    }

    public static void Rabbit(MeshBuilder b)
    {
        b.Hood(White);
        b.Sphere(new(0, 0.125f, 0.225f), 0.03f, Pink, 6);
        b.Eyes(new(0.1f, 0.18f, 0.19f), 0.04f);
        foreach (var side in b.BothSides())
        {
            b.Box(new(0.024f, 0.065f, 0.222f), new(0.04f, 0.06f, 0.015f), Ivory);
            // The side's value enters both angles, so the ears are not mirror images: a side of 1
            // gives a roll of -6, and -1 gives -22. The pivot lies below the shell's top, which
            // hides the ear's root.
            using var ear = b.At(0.1f, 0.24f, 0, pitch: side * 8, roll: -14 + side * 8);
            b.Sphere(new(0, 0.2f, 0), new Vector3(0.075f, 0.25f, 0.04f), White, 6);
            b.Sphere(new(0, 0.2f, 0.02f), new Vector3(0.042f, 0.18f, 0.028f), Pink, 6);
        }
    }

    public static void Frog(MeshBuilder b)
    {
        b.Hood(Green);
        b.Sphere(new(0, 0.14f, 0.06f), new Vector3(0.28f, 0.085f, 0.24f), Green, 10);
        b.Eyes(new(0.13f, 0.3f, 0.135f), 0.07f);
        // Made once, outside the loop, so there is a single tongue, hanging a little to one side.
        b.Beam(new(0.05f, 0.11f, 0.25f), new(0.07f, 0.06f, 0.35f), 0.07f, 0.015f, Pink);
        foreach (var _ in b.BothSides())
            b.Sphere(new(0.13f, 0.295f, 0.09f), 0.095f, Green);
    }

    public static void Shark(MeshBuilder b)
    {
        b.Hood(Sea);
        // Sections run from tail to snout along z, each with its width, height and middle height.
        // The tail fin below starts at -0.44, inside the body's end at -0.48.
        b.Loft(
            [
                new(-0.48f, 0.05f, 0.07f, 0.1f), new(-0.2f, 0.36f, 0.24f, 0.16f), new(0.18f, 0.44f, 0.22f, 0.19f),
                new(0.42f, 0.1f, 0.06f, 0.21f),
            ],
            Sea, belly: White);
        b.Extrude([(0.08f, 0.28f), (-0.14f, 0.5f), (-0.13f, 0.26f)], 0.04f, Sea, 0.012f);
        b.Extrude([(-0.44f, 0.1f), (-0.6f, 0.3f), (-0.54f, 0.1f), (-0.58f, -0.04f)], 0.03f, Sea);
        Teeth(b, y: 0.1f, z: 0.22f);
        foreach (var _ in b.BothSides())
        {
            b.Sphere(new(0.19f, 0.22f, 0.22f), 0.03f, Ink, 6);
            b.Panel([(0.2f, 0.05f), (0.38f, -0.12f), (0.2f, -0.07f)], 0.04f, Sea);
        }
    }

    public static void Stag(MeshBuilder b)
    {
        b.Shell(Walnut);
        // Lower than the band's usual place, so that it covers the shell's bottom edge at Brow.
        b.HatBand(Ivory, y: Brow - 0.005f);
        foreach (var _ in b.BothSides())
        {
            // The tines below grow from these points, so moving a point moves their roots. Their
            // tips are fixed positions and have to be moved separately.
            Vector3[] beam =
                [new(0.1f, 0.24f, 0), new(0.24f, 0.37f, -0.02f), new(0.35f, 0.5f, -0.05f), new(0.36f, 0.68f, 0)];
            b.Sweep(beam, 0.035f, 0.01f, Sand, 5);
            b.Cone(beam[1], new(0.17f, 0.55f, 0.07f), 0.028f, Sand, 5);
            b.Cone(beam[2], new(0.5f, 0.58f, -0.02f), 0.022f, Sand, 5);
            b.Cone(beam[2], new(0.26f, 0.64f, -0.1f), 0.02f, Sand, 5);
            b.Panel([(0.19f, 0.15f), (0.3f, 0.15f), (0.38f, 0.23f), (0.26f, 0.24f)], 0.04f, Walnut, 0.012f);
        }
    }

    public static void Dragon(MeshBuilder b)
    {
        b.Hood(Crimson);
        b.Loft(
            [new(0.1f, 0.4f, 0.18f, 0.18f), new(0.28f, 0.28f, 0.12f, 0.15f), new(0.44f, 0.2f, 0.1f, 0.14f)],
            Crimson, squareness: 0.5f);
        Teeth(b, y: 0.1f, z: 0.28f);
        for (var spine = 0; spine < 4; spine++)
        {
            // Swings the same spine about a point inside the head. The pitches 10, -26, -62 and
            // -98 carry the row from just ahead of the crown down to the back.
            using (b.At(0, 0.04f, 0, pitch: 10 - spine * 36))
                b.Extrude([(0.06f, 0.21f), (-0.06f, 0.37f), (-0.06f, 0.21f)], 0.03f, Gold);
        }

        foreach (var _ in b.BothSides())
        {
            b.Sphere(new(0.14f, 0.225f, 0.2f), new Vector3(0.045f, 0.03f, 0.05f), Yellow, 4);
            b.Sphere(new(0.05f, 0.19f, 0.4f), 0.022f, Ink, 4);
            b.Sweep(
                [new(0.13f, 0.22f, 0.02f), new(0.22f, 0.35f, -0.1f), new(0.24f, 0.42f, -0.32f)], 0.06f, 0.005f, Ivory);
            b.Panel(
                [(0.2f, 0.1f), (0.37f, 0.14f), (0.3f, 0.03f), (0.35f, -0.05f), (0.2f, -0.08f)], 0.02f, Gold, z: -0.05f);
        }
    }

    /// <summary>An upper jaw's teeth, in a row that closes towards the snout.</summary>
    static void Teeth(MeshBuilder b, float y, float z)
    {
        foreach (var _ in b.BothSides())
        {
            for (var tooth = 0; tooth < 3; tooth++)
            {
                // Each tooth is nearer the middle and further forward than the last, following the
                // narrowing snout. With y 0.1, roots lie at 0.14, inside the jaw, and tips hang to
                // 0.04. The dragon's snout has its underside at about 0.09, so roughly half of
                // each tooth shows.
                var root = new Vector3(0.13f - tooth * 0.045f, y + 0.04f, z + tooth * 0.045f);
                b.Cone(root, root + Vector3.Down * 0.1f, 0.03f, White, 4);
            }
        }
    }
}
