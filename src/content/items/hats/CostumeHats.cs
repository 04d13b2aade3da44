/*
 * Builds novelty hats from lathed, swept and flat solids, added straight to the caller's
 * MeshBuilder. No method here depends on another, and Hats.All lists them as delegates. Loops over
 * Around and BothSides repeat a part in a changed frame, so the coordinates inside describe one
 * copy as if it stood at the front or on one side. Some loops also use the index that they are
 * given, to vary colour or place. Many parts meet only because their numbers agree, so a profile
 * and whatever sits on it have to change together.
 */
using static LoneIsle.Content.HatParts;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Fancy dress, and things that were never meant to be worn.</summary>
static class CostumeHats
{
    public static void PartyHat(MeshBuilder b)
    {
        // Moves the origin to the hat's base, so the heights below count from there: the tip at
        // 0.5 stands about 0.63 above the head's centre.
        using var jaunty = b.At(0, 0.13f, 0, roll: -5);
        b.Lathe([(0, 0), (0.245f, 0), (0, 0.5f)], Pink, 10, Cyan);
        b.Ring(Vector3.Zero, 0.24f, 0.045f, Yellow, sides: 10);
        b.Blob(new(0, 0.5f, 0), new(0.055f), Yellow, seed: 2);
    }

    public static void Bucket(MeshBuilder b)
    {
        b.Lathe([(0, Brow), (0.29f, Brow), (0.21f, 0.42f), (0.19f, 0.42f), (0.19f, 0.4f), (0, 0.4f)], Steel, 12);
        b.Ring(new(0, Brow, 0), 0.29f, 0.018f, Silver);
        b.Ring(new(0, 0.27f, 0), 0.245f, 0.012f, Silver);
        // Each side draws half of the handle, ending at x 0, where the mirrored halves meet below
        // the chin.
        foreach (var _ in b.BothSides())
            b.Sweep(
                [new(0.29f, 0.12f, 0), new(0.27f, -0.08f, 0.1f), new(0.15f, -0.2f, 0.17f), new(0, -0.22f, 0.19f)],
                0.012f, 0.012f, Gunmetal, 4);
    }

    public static void TrafficCone(MeshBuilder b)
    {
        b.Box(new(0, 0.12f, 0), new(0.56f, 0.045f, 0.56f), Orange.Shade(0.85f), 0.015f);
        // Starts at 0.14, just under the slab's top at 0.1425, so no gap shows. Each later section
        // begins with the radius and height at which the one before ends.
        b.Lathe([(0.26f, 0.14f), (0.19f, 0.33f)], Orange, 10);
        b.Lathe([(0.19f, 0.33f), (0.13f, 0.49f)], White, 10);
        b.Lathe([(0.13f, 0.49f), (0.05f, 0.7f), (0, 0.7f)], Orange, 10);
    }

    public static void CookingPot(MeshBuilder b)
    {
        b.Lathe([(0, Brow), (0.29f, Brow), (0.27f, 0.1f), (0.27f, 0.26f), (0.23f, 0.3f), (0, 0.3f)], Copper, 12);
        b.Ring(new(0, Brow, 0), 0.285f, 0.015f, Silver);
        b.Beam(new(0.25f, 0.13f, 0), new(0.6f, 0.08f, -0.08f), 0.07f, 0.035f, Ink, 0.012f);
        b.Plate(
            [(-0.14f, 0), (-0.08f, 0.13f), (0.07f, 0.14f), (0.14f, 0.02f), (0.05f, -0.12f), (-0.07f, -0.1f)],
            0.02f, White, y: 0.31f);
        b.Dome(new(0, 0.32f, 0.02f), new(0.06f, 0.045f, 0.06f), Yellow);
    }

    public static void PropellerCap(MeshBuilder b)
    {
        b.Lathe([(0, Brow), (0.25f, Brow), (0.245f, 0.18f), (0.17f, 0.26f), (0, 0.29f)], Blue, 8, Yellow);
        b.Peak(Green, 0.12f);
        b.Cylinder(new(0, Top, 0), new(0, 0.4f, 0), 0.014f, Silver, 4);
        b.Sphere(new(0, 0.4f, 0), 0.03f, Yellow, 6);
        foreach (var _ in b.Around(3))
        {
            // The roll is set within each blade's own frame and so turns it about its length,
            // which gives the three blades the same twist.
            using (b.At(0, 0.39f, 0, roll: 22))
                b.Plate([(0, 0), (0.055f, 0.19f), (0, 0.25f), (-0.055f, 0.19f)], 0.012f, Red);
        }
    }

    public static void Toadstool(MeshBuilder b)
    {
        var (centre, radii) = (new Vector3(0, 0.13f, 0), new Vector3(0.4f, 0.27f, 0.4f));
        b.Lathe([(0, Brow), (0.22f, Brow), (0.39f, 0.13f)], Ivory, 12, Sand);
        b.Dome(centre, radii, Red, 12);
        // An even count lets low and high spots alternate all the way round: five at 64 degrees
        // from the top and five at 32.
        foreach (var i in b.Around(10))
        {
            var outwards = Rotations.FromAngles(i % 2 == 0 ? 64 : 32, 0, 0).Turn(Vector3.Up);
            // Multiplying by the radii puts a direction on the ellipsoid, and 0.94 sinks the spot
            // a little into the cap. Dividing by them gives the surface's normal there, which on a
            // flattened cap isn't the direction itself. A low spot ends up at height 0.24, a high
            // one at 0.35.
            using (b.At(centre + outwards * radii * 0.94f, Rotations.Between(Vector3.Up, outwards / radii)))
                b.Dome(Vector3.Zero, new(0.07f, 0.025f, 0.07f), White, 6);
        }
    }

    public static void Jester(MeshBuilder b)
    {
        b.Shell(Purple);
        b.HatBand(Gold);
        // Points the first horn backwards, so that the other two come out at the front on either
        // side.
        using var oneBehind = b.Turned(yaw: 180);
        foreach (var horn in b.Around(3))
        {
            var tip = new Vector3(0, 0.27f, 0.42f);
            b.Sweep(
                [new(0, 0.18f, 0.05f), new(0, 0.37f, 0.17f), new(0, 0.41f, 0.32f), tip],
                0.13f, 0.015f, horn switch { 0 => Purple, 1 => Green, _ => Red });
            b.Sphere(tip, 0.045f, Gold, 6);
        }
    }

    public static void Wizard(MeshBuilder b)
    {
        b.Brim(0.74f, Navy, droop: 0.025f);
        b.Crown([(Fit, Brow), (0.4f, 0.21f), (0.27f, 0.32f)], Navy, squareness: 0.3f);
        // Begins inside the crown, at height 0.27, where the crown is about 0.33 wide and the
        // sweep 0.34, so the cone carries on its slope. The stars below are placed by hand along
        // this bend and don't follow it.
        b.Sweep(
            [new(0, 0.27f, 0), new(0, 0.45f, -0.01f), new(0.04f, 0.6f, -0.05f), new(0.19f, 0.66f, -0.12f)],
            0.17f, 0.005f, Navy, 8);
        b.HatBand(Gold);
        b.Star(new(-0.04f, 0.22f, 0.2f), 0.05f, Yellow);
        b.Star(new(0.03f, 0.4f, 0.125f), 0.04f, Yellow);
        b.Star(new(0.2f, 0.62f, -0.12f), 0.055f, Yellow);
    }

    public static void Pumpkin(MeshBuilder b)
    {
        b.Lathe(
            [(0, -0.2f), (0.24f, -0.2f), (0.31f, -0.09f), (0.31f, 0.14f), (0.23f, 0.26f), (0, 0.25f)],
            Orange, 14, Orange.Shade(0.88f));
        b.Sweep([new(0, 0.24f, 0), new(0.01f, 0.33f, 0), new(0.07f, 0.38f, 0)], 0.05f, 0.025f, Pine);
        foreach (var _ in b.BothSides())
        {
            using (b.Turned(yaw: 24))
                b.Panel([(-0.065f, 0.04f), (0.06f, 0.04f), (0.02f, 0.13f)], 0.04f, Ink, z: 0.29f);
            // The yaw carries the half mouth about 0.064 sideways, which brings its inner edge
            // from -0.072 to about -0.006. The mirrored halves thus overlap slightly in the
            // middle.
            using (b.Turned(yaw: 13))
                b.Panel(
                    [
                        (-0.072f, -0.09f), (0.05f, -0.09f), (0.11f, -0.01f), (0.03f, -0.04f), (0, -0.06f),
                        (-0.072f, -0.03f),
                    ],
                    0.05f, Ink, z: 0.285f);
        }
    }

    public static void Screen(MeshBuilder b)
    {
        b.Box(new(0, 0.03f, 0), new(0.54f, 0.44f, 0.46f), Plaster, 0.04f);
        b.Box(new(-0.035f, 0.03f, 0.22f), new(0.38f, 0.32f, 0.04f), Ink, 0.015f);
        // Opened outside the mirroring, so the face is symmetrical about the off-centre screen and
        // not about the head: the eyes lie at x 0.045 and -0.115.
        using (b.At(-0.035f, 0.03f, 0.24f))
        {
            foreach (var _ in b.BothSides())
            {
                b.Box(new(0.08f, 0.05f, 0), new(0.05f, 0.08f, 0.01f), Cyan);
                b.Panel([(0, -0.1f), (0.07f, -0.09f), (0.12f, -0.04f), (0.06f, -0.06f), (0, -0.065f)], 0.01f, Cyan);
            }
        }

        foreach (var side in b.BothSides())
        {
            b.Cylinder(new(0.02f, 0.25f, 0), new(0.18f, 0.5f, 0), 0.009f, Steel, 4);
            b.Sphere(new(0.18f, 0.5f, 0), 0.025f, Red, 4);
            // Multiplying x by side cancels the mirroring, so both knobs land at x 0.2, beside the
            // screen, one at height 0.11 and the other at -0.01.
            b.Sphere(new(0.2f * side, 0.05f + 0.06f * side, 0.23f), 0.03f, Walnut, 6);
        }
    }

    public static void RoyalCrown(MeshBuilder b)
    {
        b.Crown([(0.42f, 0.12f), (0.42f, 0.25f), (0.25f, 0.34f)], Crimson);
        b.Crown([(0.48f, Brow), (0.5f, 0.105f), (0.48f, 0.135f)], White);
        b.Sphere(new(0, 0.37f, 0), 0.05f, Gold, 6);
        foreach (var point in b.Around(8))
        {
            using var leaning = b.At(0, 0.13f, 0.235f, pitch: 10);
            // Eight panels at a distance of 0.235 need a half width of at least 0.097 to touch at
            // the base; 0.1 just closes the ring. Fewer points would need wider panels.
            b.Panel([(-0.1f, 0), (0.1f, 0), (0.11f, 0.1f), (0, 0.24f), (-0.11f, 0.1f)], 0.025f, Gold);
            b.Sphere(new(0, 0.25f, 0), 0.024f, White, 4);
            b.Sphere(new(0, 0.08f, 0.012f), 0.035f, point % 2 == 0 ? Red : Blue, 4);
        }
    }
}
