/*
 * Models the heroes' helmets and armour in code, as methods that add coloured shapes to a
 * MeshBuilder. Helmets start from Shell and armour from Cuirass, and the emblems, crests and lamps
 * are then placed against the surfaces of those two, so a change to either base moves the ground
 * under all the ornaments. Helmet and Armour look a piece up by character number.
 */
using static LoneIsle.Content.Heroes;
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The helmets and armour that heroes bring along, about the centre of the head and of the chest.</summary>
public static class HeroGear
{
    /// <summary>
    /// The row is the character number less Characters.FirstHero, so the order must follow that of
    /// the heroes, and a new hero needs a new row.
    /// </summary>
    static readonly (LazyMesh Helmet, LazyMesh Armour)[] Sets =
    [
        (new(EmberHelmet), new(EmberArmour)),
        (new(StarHelmet), new(StarArmour)),
        (new(NightHood), new(NightMantle)),
        (new(HartHelmet), new(HartArmour)),
        (new(FrameHelmet), new(FrameArmour)),
        (new(TideHelmet), new(TideArmour)),
    ];

    /// <summary>
    /// A number below FirstHero or past the last row throws, so ask only for heroes.
    /// </summary>
    public static Mesh Helmet(int character) => Sets[character - Characters.FirstHero].Helmet.Mesh;

    public static Mesh Armour(int character) => Sets[character - Characters.FirstHero].Armour.Mesh;

    /// <summary>A helmet that leaves the face open.</summary>
    static void Shell(MeshBuilder b, Colour colour, Colour trim)
    {
        // The dome covers the head from y = 0.085 up, over its full depth.
        b.TaperedBox(new(0, 0.17f, 0), new(0.42f, 0.17f, 0.42f), new(0.35f), colour, 0.05f);
        // The lower part ends at z = 0.045 while the dome reaches 0.21, and that difference is the
        // opening for the face.
        b.Box(new(0, 0, -0.085f), new(0.42f, 0.3f, 0.26f), colour, 0.04f);
        // Wider than the shell by 0.01 on each side, so the band hides the seam at y = 0.085.
        b.Box(new(0, 0.105f, 0), new(0.44f, 0.05f, 0.44f), trim, 0.02f);
    }

    /// <summary>Plates whose front and back lie at z = 0.18 and -0.18.</summary>
    static void Cuirass(MeshBuilder b, Colour colour, Colour trim)
    {
        // A depth of 0.36 about the middle puts the faces at 0.18 and -0.18. The emblems are
        // placed by those numbers, so a thicker plate would swallow them.
        b.TaperedBox(new(0, 0.08f, 0), new(0.49f, 0.36f, 0.36f), new(0.53f, 0.36f), colour, 0.055f);
        b.TaperedBox(new(0, -0.13f, 0), new(0.46f, 0.12f, 0.32f), new(0.48f, 0.34f), trim, 0.025f);
    }

    static void EmberHelmet(MeshBuilder b)
    {
        Shell(b, Crimson, Gold);
        // The points are depth, then height, and the outline is given its thickness across x. Its
        // foot at y = 0.2 lies inside the dome, whose top is at 0.255, so no gap shows.
        b.Extrude(
            [
                (0.19f, 0.2f), (0.15f, 0.38f), (0.07f, 0.31f), (-0.03f, 0.46f), (-0.1f, 0.33f), (-0.26f, 0.4f),
                (-0.2f, 0.2f),
            ],
            0.06f, Flame);
        b.TaperedBox(new(0, -0.11f, -0.13f), new(0.5f, 0.09f, 0.3f), new(0.42f, 0.2f), Red, 0.015f);
    }

    static void EmberArmour(MeshBuilder b)
    {
        Cuirass(b, Crimson, Gold);
        Blaze(b, 0.07f, 0.18f, 0.1f);
        Blaze(b, 0.07f, -0.18f, 0.12f);
    }

    static void StarHelmet(MeshBuilder b)
    {
        Shell(b, White, Gold);
        // At z = 0.22 the star is level with the front of the trim and clear of the dome, which
        // ends at 0.21.
        Star(b, 0.17f, 0.22f, 0.1f, Starlight);
        b.Ring(new(0, 0.12f, -0.24f), 0.26f, 0.016f, Gold, Vector3.Forward);
        // The loop body gives one side only, with positive x; the builder carries the side from
        // pass to pass, so the loop variable goes unused.
        foreach (var _ in b.BothSides())
            b.Extrude([(0.08f, 0), (-0.02f, 0.2f), (-0.2f, 0.32f), (-0.1f, 0.04f)], 0.025f, Blue, x: 0.225f);
    }

    static void StarArmour(MeshBuilder b)
    {
        Cuirass(b, White, Blue);
        Star(b, 0.08f, 0.18f, 0.12f, Starlight);
        Star(b, 0.08f, -0.18f, 0.13f, Gold);
    }

    static void NightHood(MeshBuilder b)
    {
        Shell(b, Dusk, Purple);
        // Starts inside the shell, whose back is at z = -0.215, so only the tail shows.
        b.Cone(new(0, 0.08f, -0.16f), new(0, -0.06f, -0.4f), 0.15f, Dusk, sides: 5);
        foreach (var _ in b.BothSides())
        {
            // Begins within the dome and ends at z = 0.23, just proud of its front.
            b.Cylinder(new(0.085f, 0.16f, 0.18f), new(0.085f, 0.165f, 0.23f), 0.055f, Signal);
            b.Sweep(
                [new(0.09f, 0.24f, 0.1f), new(0.15f, 0.38f, 0.06f), new(0.27f, 0.45f, -0.06f)],
                0.012f, 0.04f, Teal, sides: 4);
        }
    }

    static void NightMantle(MeshBuilder b)
    {
        Cuirass(b, Dusk, Ink);
        foreach (var _ in b.BothSides())
        {
            // Starts at x = 0, so the two halves meet in the middle as one chevron.
            b.Panel([(0, 0), (0.19f, 0.12f), (0.19f, 0.19f), (0, 0.08f)], 0.02f, Teal, z: 0.18f);
            // Starts at x = 0.02, which leaves a slit 0.04 wide down the back between the halves.
            b.Panel(
                [(0.02f, 0.22f), (0.24f, 0.24f), (0.36f, -0.05f), (0.27f, -0.4f), (0.16f, -0.22f), (0.04f, -0.3f)],
                0.025f, Purple, z: -0.195f);
            b.Cylinder(new(0.18f, -0.02f, -0.2f), new(0.18f, -0.02f, -0.215f), 0.06f, Signal, sides: 6);
        }
    }

    static void HartHelmet(MeshBuilder b)
    {
        Shell(b, Silver, Pine);
        // Hangs from the trim down to y = -0.04, across the open face.
        b.Box(new(0, 0.04f, 0.21f), new(0.035f, 0.16f, 0.025f), Gold);
        foreach (var _ in b.BothSides())
        {
            b.Sweep(
                [new(0.13f, 0.22f, 0.02f), new(0.26f, 0.33f, 0), new(0.3f, 0.52f, -0.06f)],
                0.035f, 0.01f, Gold, sides: 5);
            // The two cones start on the line of the sweep above, near (0.2, 0.28) and (0.26,
            // 0.33); if the sweep is bent, they have to move with it.
            b.Cone(new(0.2f, 0.28f, 0.01f), new(0.16f, 0.45f, 0.07f), 0.025f, Gold, sides: 4);
            b.Cone(new(0.26f, 0.34f, 0), new(0.41f, 0.41f, 0), 0.025f, Gold, sides: 4);
        }
    }

    static void HartArmour(MeshBuilder b)
    {
        Cuirass(b, Silver, Steel);
        foreach (var z in new[] { 0.18f, -0.18f })
        {
            b.Panel([(-0.12f, 0.19f), (0.12f, 0.19f), (0.12f, 0.03f), (0, -0.07f), (-0.12f, 0.03f)], 0.02f, Pine, z: z);
            // Thicker than the pine shield at the same z, 0.032 against 0.02, so that the gold
            // stands out from it.
            b.Panel([(-0.08f, 0.16f), (0, 0.08f), (0.08f, 0.16f), (0, -0.01f)], 0.032f, Gold, z: z);
        }
    }

    static void FrameHelmet(MeshBuilder b)
    {
        Shell(b, Yellow, Ink);
        b.Box(new(0, 0.1f, 0.24f), new(0.36f, 0.035f, 0.12f), Yellow, 0.012f);
        b.Box(new(0, 0.27f, 0.04f), new(0.32f, 0.06f, 0.1f), Charcoal, 0.015f);
        // Outside any loop over the sides, so there is a single rod, at positive x.
        b.Cylinder(new(0.22f, 0, -0.1f), new(0.22f, 0.46f, -0.14f), 0.01f, Silver, sides: 4);
        // Lamps at x = -0.1, 0 and 0.1, with gaps of 0.03. They are deeper than the charcoal bar,
        // 0.115 against 0.1, so they show in front and behind.
        for (var i = -1; i <= 1; i++)
            b.Box(new(i * 0.1f, 0.275f, 0.04f), new(0.07f, 0.04f, 0.115f), Flame);
    }

    static void FrameArmour(MeshBuilder b)
    {
        Cuirass(b, Orange, Charcoal);
        // Bars at y = 0.02, 0.085 and 0.15. With a depth of 0.385 they run right through the chest
        // and stand out 0.0125 at front and back, so one box marks both faces.
        for (var i = 0; i < 3; i++)
            b.Box(new(0, i * 0.065f + 0.02f, 0), new(0.2f, 0.035f, 0.385f), Ink);
        foreach (var _ in b.BothSides())
        {
            b.Box(new(0.16f, 0.13f, 0), new(0.06f, 0.08f, 0.385f), Signal);
            b.Cylinder(new(0.2f, -0.1f, -0.19f), new(0.24f, 0.36f, -0.21f), 0.04f, Silver, sides: 6);
        }
    }

    static void TideHelmet(MeshBuilder b)
    {
        Shell(b, Teal, Copper);
        b.Extrude(
            [(0.17f, 0.22f), (0, 0.42f), (-0.22f, 0.47f), (-0.16f, 0.3f), (-0.3f, 0.02f), (-0.18f, 0.02f)],
            0.05f, White);
        foreach (var _ in b.BothSides())
        {
            b.Cylinder(new(0.2f, -0.02f, -0.05f), new(0.235f, -0.02f, -0.05f), 0.085f, Copper);
            // Narrower than the copper disc and a little further out, 0.242 against 0.235, which
            // leaves a copper rim round it.
            b.Cylinder(new(0.23f, -0.02f, -0.05f), new(0.242f, -0.02f, -0.05f), 0.058f, Starlight);
        }
    }

    static void TideArmour(MeshBuilder b)
    {
        Cuirass(b, White, Teal);
        // One cylinder through the whole chest makes the disc on both faces, 0.02 proud of the
        // plates.
        b.Cylinder(new(0, 0.08f, -0.2f), new(0, 0.08f, 0.2f), 0.115f, Copper);
        // Longer by 0.008 at each end and narrower, so the copper remains visible as a ring.
        b.Cylinder(new(0, 0.08f, -0.208f), new(0, 0.08f, 0.208f), 0.08f, Starlight);
    }
}
