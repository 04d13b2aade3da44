/*
 * Draws three winged, four-legged mounts into a rig's mesh. A builder first calls Body for the
 * trunk, saddle and jointed legs, then adds wings, a tail and a head. Moving, At and Head return
 * scopes, and shapes drawn while a scope is open are placed from its origin. The head scope is
 * declared last and stays open until the method returns, so anything that belongs to the trunk has
 * to be drawn before it.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Four legs and a pair of wings.</summary>
static class Steeds
{
    public static void Pig(Rig rig)
    {
        var b = rig.Shapes;
        Body(rig, Pink, Blue, hooves: Walnut, girth: 1.3f, leg: 0.28f);
        rig.FeatheredWings(span: 2.1f, chord: 0.8f, White, White, Silver, beats: 5);
        b.Sweep(
            [
                new(0, 0.6f, -1.55f), new(0.12f, 0.7f, -1.8f), new(0, 0.9f, -1.8f), new(-0.12f, 0.74f, -1.9f),
                new(0.06f, 0.7f, -2.05f),
            ],
            0.06f, 0.03f, Pink, 4);
        // From here on coordinates count from the middle of the head: the snout at z 0.4 to 0.76
        // sits in front of the face, not in the belly. The tail is drawn above for that reason.
        using var head = Birds.Head(rig, new(0, 0.7f, 1.2f), 0.52f, Pink);
        b.Cylinder(new(0, -0.08f, 0.4f), new(0, -0.08f, 0.76f), 0.22f, Pink.Shade(0.85f));
        foreach (var _ in b.BothSides())
        {
            b.Sphere(new(0.08f, -0.08f, 0.75f), 0.05f, Crimson, 4);
            b.Cone(new(0.3f, 0.35f, 0), new(0.55f, 0.72f, 0.15f), 0.19f, Pink.Shade(0.85f), 3);
        }
    }

    public static void WingedHorse(Rig rig)
    {
        var b = rig.Shapes;
        Body(rig, White, Purple, hooves: Gold, girth: 0.9f, leg: 0.6f);
        rig.FeatheredWings(span: 3.8f, chord: 1.4f, White, White, Sky);
        b.Extrude([(0.6f, 0.8f), (0.75f, 1.2f), (1.1f, 1.75f), (1.5f, 1.95f), (1.45f, 1.4f)], 0.12f, Sky, 0.04f);
        // The path starts at zero because the pivot is already the root of the tail. The scope
        // covers this one statement, so the head below does not swing with it.
        using (rig.Moving(new(0, 0.7f, -1.5f), Swing(new(8, 14, 0), beats: 2)))
            b.Sweep([Vector3.Zero, new(0, 0.2f, -0.4f), new(0, 0, -0.9f), new(0, -0.3f, -1.4f)], 0.2f, 0.05f, Sky);

        using var head = Birds.Head(rig, new(0, 1.55f, 1.5f), 0.3f, White);
        b.Loft(
            [
                new(0.1f, 0.44f, 0.48f, -0.04f), new(0.55f, 0.3f, 0.32f, -0.26f, Silver),
                new(0.75f, 0.26f, 0.24f, -0.35f),
            ],
            White, squareness: 0.3f);
        foreach (var _ in b.BothSides())
            b.Cone(new(0.15f, 0.2f, -0.05f), new(0.22f, 0.56f, -0.08f), 0.09f, White, 4);
    }

    public static void Griffin(Rig rig)
    {
        var b = rig.Shapes;
        Body(rig, Autumn, Navy, hooves: Bark, girth: 1, leg: 0.48f);
        rig.FeatheredWings(span: 4.1f, chord: 1.6f, Ivory, Autumn, Bark);
        using (b.At(0, 0.7f, 0.95f, pitch: -35))
        {
            // The cones are spread about the forward axis of the tilted frame, and lean outwards
            // and back from radius 0.25 to 0.6, which makes a ruff round the neck.
            foreach (var _ in b.Around(9, Vector3.Forward))
                b.Cone(new(0, 0.25f, 0.3f), new(0, 0.6f, -0.25f), 0.2f, Ivory, 4);
        }

        using (rig.Moving(new(0, 0.65f, -1.5f), Swing(new(0, 20, 0), beats: 1)))
        {
            b.Sweep(
                [Vector3.Zero, new(0, -0.1f, -0.6f), new(0, 0.2f, -1.2f), new(0, 0.6f, -1.4f)],
                0.08f, 0.05f, Autumn, 5);
            b.Blob(new(0, 0.7f, -1.45f), new(0.16f, 0.26f, 0.16f), Bark, seed: 3);
        }

        using var head = Birds.Head(rig, new(0, 1.2f, 1.5f), 0.42f, Ivory);
        Birds.Beak(b, length: 0.55f, depth: 0.36f, hook: 0.28f, Gold);
        foreach (var _ in b.BothSides())
            b.Cone(new(0.25f, 0.25f, 0), new(0.45f, 0.8f, -0.35f), 0.13f, Ivory, 4);
    }

    /// <param name="leg">The length of each half of a leg.</param>
    static void Body(Rig rig, Colour coat, Colour saddle, Colour hooves, float girth, float leg)
    {
        // The middle section is centred at 0.82 less half its own height, so the back stays at
        // 0.82 for any girth: 1.3 gives a height of 1.17 about 0.235. The saddle takes no girth
        // and relies on this.
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1.6f, girth * 0.5f, girth * 0.5f, 0.5f), new(-1.05f, girth, girth, 0.42f),
                new(0, 0.76f, girth * 0.9f, 0.82f - girth * 0.45f), new(0.7f, girth * 0.9f, girth * 0.9f, 0.42f),
                new(1.05f, 0.4f, 0.45f, 0.5f),
            ],
            coat);
        b.Saddle(saddle);
        foreach (var side in b.BothSides())
        {
            foreach (var z in (float[])[-1.1f, 0.7f])
            {
                // The lag keeps the legs out of step. Fore and hind legs differ by 1.8 * 0.25 =
                // 0.45, and the side adds a smaller shift between left and right.
                var lag = side * 0.08f + z * 0.25f;
                // The hip follows the girth so that it stays within the trunk: 1.3 puts it at x
                // 0.364, y -0.05.
                using var hip = rig.Moving(
                    new(girth * 0.28f, 0.6f - girth / 2, z), Swing(new(30, 0, 0), beats: 2, lag));
                var knee = new Vector3(0, -leg, z * 0.25f);
                // The thigh begins 0.15 above its pivot, which keeps the joint covered while it
                // swings.
                b.Tube(Vector3.Up * 0.15f, knee, 0.22f, 0.11f, coat, 6);
                // This scope is opened inside the hip's, so the shin's swing adds to the thigh's.
                // Both close at the end of the pass, the shin first.
                using var shin = rig.Moving(knee, Swing(new(25, 0, 0), beats: 2, lag + 0.2f));
                var foot = new Vector3(0, -0.8f, -0.5f) * leg;
                b.Tube(Vector3.Up * 0.04f, foot, 0.115f, 0.085f, coat, 6);
                // The hoof runs on along the shin by a fixed 0.15, so its length does not depend
                // on the leg's.
                b.Tube(foot, foot + foot.Unit() * 0.15f, 0.1f, 0.13f, hooves, 6);
            }
        }
    }
}
