/*
 * Draws the sea creatures, each with a body of its own, after which Tack adds saddle, eyes and
 * reins, and moving fins, wings or a tail follow. Turtle and Narwhal share Flippers; the others
 * build their fins in place. Parts that swing are drawn inside a scope from rig.Moving, and a
 * scope followed by more body parts is closed at once, so that those parts don't inherit its
 * swing. Within a scope, positions are measured from its hinge.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Sea creatures that swim through the air.</summary>
static class SeaLife
{
    public static void FlyingFish(Rig rig)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1.9f, 0.15f, 0.3f, 0.4f), new(-0.8f, 0.65f, 0.95f, 0.35f), new(0.9f, 0.75f, 1.1f, 0.3f),
                new(1.6f, 0.5f, 0.7f, 0.3f, Orange), new(1.85f, 0.25f, 0.25f, 0.3f),
            ],
            Blue, belly: Silver);
        Tack(b, Orange, eye: new(0.27f, 0.48f, 1.3f), eyeRadius: 0.17f);
        b.Extrude([(-0.6f, 0.75f), (-1.3f, 1.35f), (-1.5f, 0.55f)], 0.05f, Orange);
        // Closed before the fins are drawn, or they would hang from the tail and wag with it.
        using (rig.Moving(new(0, 0.4f, -1.8f), Swing(new(0, 25, 0), beats: 4)))
            b.Extrude([(0.1f, 0.1f), (-0.9f, 0.95f), (-0.5f, 0), (-1, -0.8f), (0.1f, -0.1f)], 0.08f, Orange, 0.03f);
        foreach (var _ in b.BothSides())
        {
            using var fin = rig.Moving(new(0.25f, 0.55f, -0.3f), Swing(new(0, 0, 14), beats: 4));
            using var raised = b.Turned(pitch: -14, roll: 14);
            // Six rays fan out from one root, from angle 96 down to 41, and shorten from 3.1 to
            // 1.5, so together they form the wing.
            for (var ray = 0; ray < 6; ray++)
                b.Feather(Vector3.Zero, 96 - ray * 11, 3.1f - ray * 0.32f, 0.45f, ray % 2 == 0 ? Cyan : Sky);
        }
    }

    public static void Turtle(Rig rig)
    {
        var b = rig.Shapes;
        // Shell, rim and scutes are all placed from these two values, so changing them moves or
        // reshapes the whole shell together.
        var (centre, radii) = (new Vector3(0, 0.25f, -0.95f), new Vector3(1.15f, 0.75f, 1.3f));
        b.Dome(centre, radii, Bark, 10);
        b.Sphere(centre, new Vector3(1.25f, 0.25f, 1.4f), Sand, 10);
        for (var scute = 0; scute < 8; scute++)
        {
            // The first scute sits on top, and the other seven ring it, tilted by 50 and about
            // 51.4 apart.
            var outwards = Rotations.FromAngles(scute == 0 ? 0 : 50, scute * 360f / 7, 0).Turn(Vector3.Up);
            // Scaling by the radii puts the scute just under the shell, and dividing by them tilts
            // it square to the curve. The top one stands at y 0.91, so its rim is sunk below the
            // shell's 1.0 while its middle rises to 1.07.
            using (b.At(centre + outwards * radii * 0.88f, Rotations.Between(Vector3.Up, outwards / radii)))
                b.Lathe([(0.45f, -0.05f), (0.3f, 0.13f), (0, 0.16f)], Copper, 6);
        }

        b.Sweep([new(0, 0.45f, -0.2f), new(0, 0.48f, 0.6f), new(0, 0.65f, 1.2f)], 0.4f, 0.28f, Leaf, 8);
        b.Sphere(new(0, 0.7f, 1.4f), new Vector3(0.38f, 0.34f, 0.52f), Leaf);
        Tack(b, Teal, eye: new(0.27f, 0.82f, 1.58f), eyeRadius: 0.11f);
        Flippers(rig, new(0.85f, 0.2f, -0.25f), length: 2.2f, Leaf);
        Flippers(rig, new(0.6f, 0.2f, -1.95f), length: 1, Leaf);
    }

    public static void Manta(Rig rig)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1.9f, 0.2f, 0.15f, 0.4f), new(-0.8f, 1.1f, 0.7f, 0.42f), new(0, 0.8f, 0.8f, 0.4f),
                new(1, 1.2f, 0.55f, 0.35f), new(1.5f, 1, 0.25f, 0.3f),
            ],
            Navy, belly: White);
        Tack(b, Cyan, eye: new(0.52f, 0.45f, 1.2f), eyeRadius: 0.11f);
        using (rig.Moving(new(0, 0.4f, -1.8f), Swing(new(10, 10, 0), beats: 1)))
            b.Sweep([Vector3.Zero, new(0, 0.1f, -1), new(0, 0.4f, -2.2f)], 0.08f, 0.015f, Navy, 4);
        foreach (var _ in b.BothSides())
        {
            // Drawn before the wing's scope opens, so these stay with the body while the wing
            // beats.
            b.Sweep([new(0.45f, 0.3f, 1.3f), new(0.55f, 0.28f, 1.8f), new(0.35f, 0.2f, 2.15f)], 0.16f, 0.05f, Slate, 5);
            using var inner = rig.Moving(new(0.3f, 0.2f, 0), Swing(new(0, 0, 10), beats: 1));
            b.Plate([(0, 1.3f), (1.6f, 0.6f), (1.6f, -0.9f), (0, -1.7f)], 0.22f, Navy, 0.09f);
            b.Plate([(0.5f, 0.6f), (1.4f, 0.2f), (0.6f, -0.9f), (0.9f, 0.05f)], 0.23f, Cyan);
            // The outer wing hinges on the inner one, so its swing of 26 comes on top of the inner
            // 10, and the lag makes the tip trail behind. The hinge at x 1.45 lies within the
            // inner plate, which reaches 1.6, so no gap opens at the joint.
            using var outer = rig.Moving(new(1.45f, 0, 0), Swing(new(0, 0, 26), beats: 1, lag: 0.15f));
            using var curled = b.Turned(roll: 18);
            b.Plate([(0, 0.68f), (1.1f, 0.05f), (2, -1), (0.9f, -0.75f), (0, -0.95f)], 0.17f, Navy, 0.07f);
        }
    }

    public static void Narwhal(Rig rig)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-2, 0.45f, 0.5f, 0.35f), new(-0.9f, 1.1f, 1.2f, 0.22f), new(0, 0.85f, 1.35f, 0.15f),
                new(1.2f, 1.45f, 1.5f, 0.25f), new(1.9f, 1.15f, 1.15f, 0.25f), new(2.2f, 0.5f, 0.5f, 0.2f),
            ],
            Sky, 10, belly: White);
        Tack(b, Purple, eye: new(0.6f, 0.3f, 1.65f), eyeRadius: 0.12f);
        // The tusk is turned about an upright axis, so the pitch of 78 lays it almost level,
        // pointing ahead. Its root at z 2 is hidden in the snout, which ends at 2.2.
        using (b.At(0, 0.45f, 2, pitch: 78))
            b.Lathe([(0.14f, 0), (0, 2)], Ivory, 6, Gold);
        Flippers(rig, new(0.55f, 0, 0.9f), length: 1.7f, Sea);
        using var tail = rig.Moving(new(0, 0.35f, -1.85f), Swing(new(18, 0, 0), beats: 2));
        b.Tube(Vector3.Zero, new(0, 0.3f, -0.8f), 0.27f, 0.12f, Sky);
        // Opened inside the tail's scope, so the flukes beat with it; they start at z -0.7,
        // overlapping the tail stem that ends at -0.8.
        using var flukes = b.At(0, 0.3f, -0.7f, pitch: 25);
        b.Plate(
            [(0, 0.15f), (0.8f, -0.15f), (1.25f, -0.8f), (0, -0.5f), (-1.25f, -0.8f), (-0.8f, -0.15f)],
            0.14f, Sea, 0.06f);
    }

    /// <summary>The saddle, the eyes, and reins that end below them.</summary>
    static void Tack(MeshBuilder b, Colour saddle, Vector3 eye, float eyeRadius)
    {
        b.Saddle(saddle);
        b.BeastEyes(eye, eyeRadius, White);
        // The reins end 0.25 behind the eye, so moving the eye moves them too.
        b.Reins(eye + new Vector3(0, 0, -0.25f));
    }

    /// <summary>
    /// The root is in the body's frame and isn't scaled; only the paddle, drawn one unit long,
    /// grows with length, its thickness included. Length also serves as the lag, so the turtle's
    /// front pair at 2.2 and hind pair at 1 paddle at different moments.
    /// </summary>
    static void Flippers(Rig rig, Vector3 root, float length, Colour colour)
    {
        var b = rig.Shapes;
        foreach (var _ in b.BothSides())
        {
            using var paddling = rig.Moving(root, Swing(new(0, 10, 24), beats: 2, lag: length));
            using var sized = b.At(Vector3.Zero, pitch: -12, scale: length);
            b.Plate(
                [(0, 0.1f), (0.45f, 0.16f), (0.8f, -0.05f), (1, -0.42f), (0.5f, -0.22f), (0, -0.16f)],
                0.08f, colour, 0.03f);
        }
    }
}
