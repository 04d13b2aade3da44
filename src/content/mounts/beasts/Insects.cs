/*
 * Draws the insect models from a shared front part, Forebody, to which each adds its own wings and
 * hind body. Forebody takes only the mesh builder and opens no moving part, so thorax, head and
 * legs hold still while the rest swings from hinges near z -0.5. Inside a BothSides loop the
 * coordinates describe one side, and the scopes opened there close at the end of each pass. Nested
 * scopes apply from the outside in: first the swing about the hinge, then a fixed turn, then any
 * shift or scale of the part itself.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Insects share a thorax, legs and head, and differ in abdomen and wings.</summary>
static class Insects
{
    static readonly Colour Gauze = Colour.Hex(0xD5EEF5);

    public static void Ladybird(Rig rig)
    {
        // Directions from the centre of a wing case, not positions; their lengths don't matter,
        // since they are made unit vectors before use.
        Vector3[] spots = [new(0, 1, 0.1f), new(0.7f, 0.6f, 0.4f), new(0.5f, 0.6f, -0.6f), new(-0.5f, 0.6f, -0.55f)];
        var b = rig.Shapes;
        Forebody(b, Ink, eyes: White, Green);
        b.Sphere(new(0, 0.35f, -1.2f), new Vector3(0.75f, 0.45f, 0.95f), Charcoal);
        BuzzingWings(rig, length: 2.2f, width: 0.75f, sweep: 20);
        foreach (var _ in b.BothSides())
        {
            using var lifted = rig.Moving(new(0.1f, 0.7f, -0.45f), Swing(new(0, 0, 4), beats: 4));
            using var open = b.Turned(pitch: 14, yaw: -28, roll: 12);
            // Shifts the dome back from the hinge, so that the case swings by its front edge,
            // which lies only 0.1 ahead of the hinge.
            using var wingCase = b.At(0.3f, 0, -0.95f);
            var radii = new Vector3(0.62f, 0.5f, 1.05f);
            b.Dome(Vector3.Zero, radii, Red, 10);
            foreach (var spot in spots)
            {
                // Multiplying the unit direction by the radii gives a point on the shell, and
                // dividing by them gives the direction square to its surface, which a stretched
                // dome needs for the spot to lie flat. The 0.92 sinks the spot's rim: the top one
                // starts at y 0.458 under a shell at about 0.498 and rises to roughly 0.53.
                using (b.At(spot.Unit() * radii * 0.92f, Rotations.Between(Vector3.Up, spot / radii)))
                    b.Dome(Vector3.Zero, new(0.2f, 0.07f, 0.2f), Ink, 6);
            }
        }
    }

    public static void Bee(Rig rig)
    {
        var b = rig.Shapes;
        Forebody(b, Autumn, eyes: Ink, Bark);
        BuzzingWings(rig, length: 2.2f, width: 0.95f, sweep: 12);
        // The differing sweep also sets a different lag, 0.8 against 0.2, so the two pairs don't
        // beat as one.
        BuzzingWings(rig, length: 1.5f, width: 0.65f, sweep: 48);
        using var abdomen = rig.Moving(new(0, 0.4f, -0.5f), Swing(new(6, 0, 0), beats: 2));
        b.Loft(
            [
                new(-1.9f, 0.3f, 0.3f, -0.25f), new(-1.6f, 0.85f, 0.8f, -0.15f, Yellow),
                new(-1.25f, 1.2f, 1.1f, -0.08f, Ink), new(-0.9f, 1.3f, 1.2f, 0, Yellow),
                new(-0.55f, 1.2f, 1.1f, 0, Ink), new(-0.25f, 0.9f, 0.85f, 0, Yellow), new(0, 0.4f, 0.4f),
            ],
            Ink, 10);
        // The sting starts just inside the abdomen's end and is drawn while its scope is open, so
        // it nods along.
        b.Cone(new(0, -0.25f, -1.85f), new(0, -0.4f, -2.4f), 0.1f, Ivory, 5);
    }

    public static void Butterfly(Rig rig)
    {
        (float, float)[] fore = [(0, 0), (1.2f, 1.1f), (2.7f, 1.6f), (3.2f, 1.1f), (2.7f, -0.2f), (0, -0.3f)];
        (float, float)[] hind =
            [(0, -0.3f), (2.2f, -0.35f), (2.4f, -1.3f), (1.8f, -1.8f), (1.75f, -2.6f), (1.3f, -1.9f), (0.5f, -1.6f)];
        var b = rig.Shapes;
        Forebody(b, Navy, eyes: Cyan, Purple);
        b.Sphere(new(0, 0.4f, -1.2f), new Vector3(0.25f, 0.25f, 0.9f), Navy, 6);
        foreach (var _ in b.BothSides())
        {
            // Fore and hind wing share this one hinge and flap as a single surface.
            using var flapping = rig.Moving(new(0.25f, 0.65f, -0.5f), Swing(new(0, 0, 28), beats: 3));
            using var raised = b.Turned(pitch: -14, roll: 22);
            PaintedWing(fore, middle: new(1.8f, 0, 0.5f), Blue);
            PaintedWing(hind, middle: new(1.3f, 0, -1), Cyan);
        }

        // Must be called within the raised wing's scope, as it draws wherever the builder stands.
        // Scaling by 0.8 and shifting by a fifth of middle shrinks the outline towards middle, not
        // towards the hinge: the fore wing's tip at x 3.2 moves to 2.92. This leaves a navy border
        // all round, and the greater thickness lets the colour show on both faces.
        void PaintedWing((float, float)[] outline, Vector3 middle, Colour colour)
        {
            b.Plate(outline, 0.04f, Navy);
            using (b.At(middle * 0.2f))
            using (b.Scaled(0.8f, 1, 0.8f))
                b.Plate(outline, 0.06f, colour);
            b.Sphere(middle * 1.2f, new Vector3(0.33f, 0.06f, 0.33f), White);
            b.Sphere(middle * 1.2f, new Vector3(0.18f, 0.09f, 0.18f), Orange);
        }
    }

    public static void Dragonfly(Rig rig)
    {
        var b = rig.Shapes;
        Forebody(b, Teal, eyes: Lime, Navy);
        BuzzingWings(rig, length: 3.4f, width: 0.6f, sweep: -8);
        BuzzingWings(rig, length: 3.1f, width: 0.7f, sweep: 20);
        using var abdomen = rig.Moving(new(0, 0.45f, -0.5f), Swing(new(4, 4, 0), beats: 1));
        // Rings sit 0.45 apart but reach 0.34 each way, so they overlap. The square makes the tail
        // curl upwards, by 0.36 at the last ring.
        for (var ring = 0; ring < 7; ring++)
        {
            var radius = 0.27f - ring * 0.022f;
            b.Sphere(
                new(0, ring * ring * 0.01f, -0.25f - ring * 0.45f), new Vector3(radius, radius, 0.34f),
                ring % 2 == 0 ? Cyan : Teal, 6);
        }
    }

    static void Forebody(MeshBuilder b, Colour shell, Colour eyes, Colour saddle)
    {
        b.Sphere(new(0, 0.4f, 0), new Vector3(0.4f, 0.44f, 0.85f), shell);
        b.Sphere(new(0, 0.6f, 1.1f), 0.42f, shell);
        b.Saddle(saddle);
        b.Reins(new(0.3f, 0.6f, 1));
        foreach (var _ in b.BothSides())
        {
            b.Sphere(new(0.25f, 0.72f, 1.28f), 0.23f, eyes, 6);
            b.Sweep([new(0.1f, 0.95f, 1.2f), new(0.25f, 1.45f, 1.45f), new(0.5f, 1.6f, 1.8f)], 0.03f, 0.025f, Ink, 4);
            b.Sphere(new(0.5f, 1.6f, 1.8f), 0.08f, eyes, 4);
            // Runs for z -0.5, 0 and 0.5, giving three legs on each side.
            for (var z = -0.5f; z < 0.6f; z += 0.5f)
                b.Sweep(
                    [new(0.15f, 0.1f, z), new(0.4f, -0.2f, z), new(0.3f, -0.45f, z - 0.35f)], 0.06f, 0.025f, Ink, 4);
        }
    }

    static void BuzzingWings(Rig rig, float length, float width, float sweep)
    {
        var b = rig.Shapes;
        foreach (var _ in b.BothSides())
        {
            // Dividing the sweep by 60 turns it into a lag, so pairs with different sweeps fall
            // out of step: -8 gives about -0.13 and 20 gives 0.33.
            using var buzzing = rig.Moving(new(0.2f, 0.72f, -0.5f), Swing(new(0, 0, 13), beats: 13, lag: sweep / 60));
            using var swept = b.Turned(yaw: sweep, roll: 16);
            using var angled = b.Turned(pitch: -18);
            // The outlines below are drawn one unit long, and the scale is innermost so that it
            // stretches the wing along its own axes before it is turned.
            using var sized = b.Scaled(length, 1, width);
            b.Plate([(0, 0), (0.7f, 0.3f), (0.93f, 0.2f), (1, -0.1f), (0.85f, -0.55f), (0.5f, -0.6f)], 0.03f, Gauze);
            b.Plate(
                [(0, 0.03f), (0.7f, 0.33f), (0.85f, 0.27f), (0.7f, 0.22f), (0.1f, 0), (0.85f, -0.2f), (0, -0.05f)],
                0.045f, Sky);
        }
    }
}
