/*
 * Models soft hats by adding solids to the MeshBuilder that the caller passes in; nothing is
 * returned, and no method here calls another. Hats.All holds the methods as delegates. A shift or
 * turn opened with using lasts until its scope ends, so the place of a part within a method
 * decides whether it tilts with its neighbours. Faces, peaks and badges go on the +Z side, which
 * is the front.
 */
using static LoneIsle.Content.HatParts;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Hats of felt, wool and straw.</summary>
static class ClothHats
{
    public static void BallCap(MeshBuilder b)
    {
        b.Shell(Red);
        b.Peak(White, 0.18f);
        b.Star(new(0, 0.155f, 0.215f), 0.055f, White);
        b.Sphere(new(0, Top, 0), 0.025f, White, 4);
    }

    public static void Beanie(MeshBuilder b)
    {
        b.Crown([(Fit, Brow), (0.42f, 0.21f), (0.3f, 0.31f), (0.1f, 0.36f)], Teal);
        b.Crown([(0.48f, Brow - 0.01f), (0.48f, 0.15f)], Ivory);
        b.Blob(new(0, 0.41f, 0), new(0.08f), Orange, seed: 1, detail: 1);
    }

    public static void StrawHat(MeshBuilder b)
    {
        b.Lathe(
            [(0, 0.13f), (0.43f, 0.05f), (0.43f, 0.065f), (0.23f, 0.245f), (0, 0.38f)], Sand, 16, Sand.Shade(0.88f));
        b.Cone(new(0, 0.345f, 0), new(0, 0.4f, 0), 0.07f, Walnut);
        b.ChinStrap(Red);
    }

    public static void Beret(MeshBuilder b)
    {
        b.HatBand(Ink);
        // Opened after the band, so that the band stays level while the crown, stem and star lean
        // until the method ends.
        using var slouch = b.At(0.025f, 0.01f, 0, roll: -11);
        b.Crown([(0.42f, 0.11f), (0.54f, 0.18f), (0.48f, 0.24f), (0.22f, Top)], Crimson, squareness: 0.2f);
        b.Cylinder(new(0, Top, 0), new(0, Top + 0.05f, 0), 0.012f, Crimson, 4);
        b.Star(new(-0.09f, 0.18f, 0.265f), 0.045f, Gold);
    }

    public static void ChefsHat(MeshBuilder b)
    {
        b.Crown([(Fit, Brow), (0.42f, 0.36f)], White);
        b.HatBand(Red, height: 0.02f);
        b.Sphere(new(0, 0.45f, 0), new Vector3(0.2f, 0.12f, 0.2f), White);
        // The centres of neighbouring puffs are 0.17 apart, as far as each is from the middle, so
        // with a radius of 0.125 they overlap.
        foreach (var _ in b.Around(6))
            b.Sphere(new(0, 0.41f, 0.17f), 0.125f, White, 6);
    }

    public static void RancherHat(MeshBuilder b)
    {
        b.Crown([(Fit, Brow), (0.41f, 0.23f), (0.3f, 0.29f)], Wood);
        b.HatBand(Leather);
        b.Star(new(0, 0.14f, 0.228f), 0.045f, Silver);
        foreach (var _ in b.BothSides())
        {
            b.Box(new(0.085f, 0.28f, 0), new(0.14f, 0.12f, 0.32f), Wood, 0.045f);
            b.Plate([(0, 0.38f), (0.24f, 0.31f), (0.24f, -0.31f), (0, -0.36f)], 0.022f, Wood, y: Brow + 0.01f);
            // The hinge at 0.235 lies just inside the brim's edge at 0.24, so no gap opens as the
            // roll lifts the outer edge by about 0.1.
            using (b.At(0.235f, Brow + 0.01f, 0, roll: 38))
                b.Plate([(0, 0.31f), (0.17f, 0.17f), (0.17f, -0.17f), (0, -0.31f)], 0.022f, Wood);
        }
    }

    public static void Sombrero(MeshBuilder b)
    {
        b.Crown([(Fit, Brow), (0.39f, 0.23f), (0.22f, 0.44f), (0.1f, 0.48f)], Yellow, squareness: 0.3f);
        b.Brim(0.92f, Yellow, droop: -0.08f);
        b.HatBand(Green, height: 0.06f);
        b.Ring(new(0, Brow + 0.08f, 0), 0.48f, 0.022f, Red);
        foreach (var i in b.Around(12))
            b.Sphere(new(0, Brow + 0.025f, 0.47f), 0.03f, i % 2 == 0 ? Green : White, 4);
    }

    public static void TopHat(MeshBuilder b)
    {
        b.Crown([(Fit, Brow), (0.41f, 0.26f), (0.47f, 0.56f)], Charcoal, squareness: 0.3f);
        b.Brim(0.62f, Charcoal, droop: -0.02f);
        b.HatBand(Purple, height: 0.1f);
        b.Ring(new(0.08f, 0, 0.185f), 0.05f, 0.01f, Gold, Vector3.Forward, 8);
    }

    public static void CaptainsCap(MeshBuilder b)
    {
        b.Crown([(Fit, Brow), (Fit, 0.17f)], Navy);
        // Tilts the white top alone, front upwards; the block closes before the peak, band and
        // star, which stay level.
        using (b.Turned(pitch: -7))
            b.Crown([(0.42f, 0.14f), (0.56f, 0.23f), (0.53f, 0.265f), (0.2f, Top)], White, squareness: 0.2f);
        b.Peak(Ink, 0.11f);
        b.HatBand(Gold, height: 0.015f, y: 0.105f);
        b.Star(new(0, 0.2f, 0.245f), 0.055f, Gold);
    }

    public static void Tricorn(MeshBuilder b)
    {
        b.Shell(Charcoal);
        using var pointForwards = b.Turned(yaw: 60);
        foreach (var _ in b.Around(3))
        {
            // Three such triangles close into one equilateral brim, because 0.225 times the
            // tangent of 60 degrees is 0.39. Changing either number alone leaves gaps or overlaps.
            b.Plate([(0, 0), (0.39f, 0.225f), (-0.39f, 0.225f)], 0.02f, Charcoal, y: Brow + 0.01f);
            using var flap = b.At(0, Brow, 0.225f, pitch: 14);
            b.Panel(
                [(-0.39f, 0), (0.39f, 0), (0.39f, 0.05f), (0.12f, 0.2f), (-0.12f, 0.2f), (-0.39f, 0.05f)],
                0.025f, Charcoal);
            // Follows the upper four corners of the panel above, so the two lists must change
            // together.
            b.Sweep(
                [new(-0.39f, 0.05f, 0), new(-0.12f, 0.2f, 0), new(0.12f, 0.2f, 0), new(0.39f, 0.05f, 0)],
                0.022f, 0.022f, Gold, 4);
        }

        // Still inside the turn of 60 degrees: the feather's root at z 0.17 ends up near x 0.147,
        // z 0.085.
        b.Sweep([new(0, 0.22f, 0.17f), new(0.08f, 0.38f, 0.16f), new(0.24f, 0.45f, 0.08f)], 0.05f, 0.01f, Red, 4);
    }
}
