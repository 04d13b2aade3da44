/*
 * Draws the leather-winged beasts: a lofted body with hind legs, then wings, for some a jointed
 * tail, and last a neck and head from Birds.Head. The builder held in b is the rig's own, so once
 * the head scope is open, whatever is drawn through b lands on the head and moves with it. Tails,
 * back spines and forelegs are placed from the body and have to come earlier. Tail opens its
 * scopes one inside another and closes them all before it returns, which leaves the rig in the
 * body's frame for the head.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Beasts with wings of skin.</summary>
static class Dragons
{
    public static void Bat(Rig rig)
    {
        var b = rig.Shapes;
        Body(b, Charcoal, Slate, Crimson, length: 1.3f);
        rig.LeatherWings(span: 3.4f, chord: 1.9f, Charcoal, Purple, fingers: 3, beats: 4);
        using var head = Birds.Head(rig, new(0, 0.85f, 1.2f), 0.45f, Charcoal);
        b.Sphere(new(0, -0.05f, 0.48f), 0.13f, Pink, 6);
        foreach (var _ in b.BothSides())
        {
            b.Panel([(0.08f, 0.3f), (0.42f, 0.1f), (0.66f, 0.6f), (0.55f, 1.1f)], 0.12f, Charcoal, 0.04f);
            // The inner ear is slightly thicker than the outer one, 0.13 against 0.12, so the pink
            // stands proud of both faces instead of being hidden inside.
            b.Panel([(0.25f, 0.38f), (0.42f, 0.28f), (0.54f, 0.85f)], 0.13f, Pink);
            b.Cone(new(0.12f, -0.2f, 0.42f), new(0.12f, -0.45f, 0.44f), 0.05f, White, 4);
        }
    }

    public static void Pterosaur(Rig rig)
    {
        var b = rig.Shapes;
        Body(b, Copper, Sand, Teal, length: 1.5f);
        rig.LeatherWings(span: 5, chord: 1.4f, Copper, Sand, fingers: 1);
        using var head = Birds.Head(rig, new(0, 1.15f, 1.9f), 0.32f, Copper);
        Birds.Beak(b, length: 1.5f, depth: 0.3f, hook: 0.1f, Ivory);
        // Extrude takes its outline as (z, y) pairs, so this crest sweeps back to z -0.9 and up to
        // 0.95, opposite the long beak.
        b.Extrude([(0.3f, 0.15f), (-0.2f, 0.75f), (-0.9f, 0.95f), (-0.3f, 0.05f)], 0.07f, Teal, 0.025f);
    }

    public static void Wyvern(Rig rig)
    {
        var b = rig.Shapes;
        Body(b, Pine, Lime, Leather, length: 1.6f);
        rig.LeatherWings(span: 3.7f, chord: 1.9f, Pine, Lime, fingers: 2);
        // The root lies 0.1 inside the body's rear end at -1.6. It is given by hand, so it must be
        // moved whenever the body's length changes.
        Tail(rig, new(0, 0.5f, -1.5f), joints: 4, Pine, spines: null, barb: Purple);
        using var head = Birds.Head(rig, new(0, 1.45f, 1.9f), 0.32f, Pine);
        Jaws(b, Pine, Lime, length: 0.8f);
        foreach (var _ in b.BothSides())
            b.Panel(
                [
                    (0.1f, 0.25f), (0.45f, 0.7f), (0.5f, 0.3f), (0.85f, 0.2f), (0.55f, -0.05f), (0.65f, -0.45f),
                    (0.1f, -0.2f),
                ],
                0.05f, Purple, z: -0.15f);
    }

    public static void Dragon(Rig rig)
    {
        var b = rig.Shapes;
        Body(b, Crimson, Gold, Charcoal, length: 1.9f);
        rig.LeatherWings(span: 4.7f, chord: 2.4f, Crimson, Orange, fingers: 4);
        Tail(rig, new(0, 0.5f, -1.8f), joints: 3, Crimson, spines: Gold, barb: Gold);
        // Gives three spines, at z -0.7, -1.15 and -1.6, each set a little lower than the last to
        // follow the falling back.
        for (var z = -0.7f; z > -1.8f; z -= 0.45f)
            Spine(b, new(0, 0.88f + z * 0.1f, z), 0.5f, Gold);
        // Body has already drawn the hind pair at z -1.4; this adds a front pair, which makes the
        // dragon four-legged.
        foreach (var _ in b.BothSides())
            Leg(b, new(0.3f, 0.3f, 0.8f), Crimson);

        using var head = Birds.Head(rig, new(0, 1.3f, 1.8f), 0.45f, Crimson);
        Jaws(b, Crimson, Gold, length: 1.1f);
        foreach (var _ in b.BothSides())
        {
            b.Sweep([new(0.2f, 0.28f, 0), new(0.42f, 0.6f, -0.3f), new(0.5f, 0.95f, -0.4f)], 0.12f, 0.01f, Ivory);
            b.Cone(new(0.35f, -0.1f, 0), new(0.7f, -0.1f, -0.4f), 0.1f, Ivory, 4);
        }
    }

    /// <summary>
    /// Only the rear end and the hips follow length, the hips staying 0.5 ahead of the end. Length
    /// must stay above 0.8, or the rear section would no longer lie behind the next one.
    /// </summary>
    static void Body(MeshBuilder b, Colour back, Colour belly, Colour saddle, float length)
    {
        b.Loft(
            [
                new(-length, 0.5f, 0.5f, 0.5f), new(-0.8f, 0.95f, 0.92f, 0.4f), new(0, 0.76f, 0.9f, 0.37f),
                new(0.9f, 0.6f, 0.65f, 0.5f),
            ],
            back, belly: belly);
        b.Saddle(saddle);
        foreach (var _ in b.BothSides())
            Leg(b, new(0.36f, 0.3f, 0.5f - length), back);
    }

    static void Leg(MeshBuilder b, Vector3 hip, Colour colour)
    {
        var ankle = hip + new Vector3(0.1f, -0.5f, -0.55f);
        b.Sweep([hip, hip + new Vector3(0.12f, -0.4f, 0), ankle], 0.22f, 0.08f, colour, 5);
        for (var claw = -1; claw <= 1; claw++)
            b.Cone(ankle, ankle + new Vector3(claw * 0.12f, -0.18f, -0.2f), 0.06f, Ivory, 3);
    }

    static void Jaws(MeshBuilder b, Colour hide, Colour chin, float length)
    {
        b.Loft([new(0.1f, 0.55f, 0.4f, 0.02f), new(length, 0.32f, 0.2f, -0.02f)], hide, squareness: 0.5f);
        b.Beam(new(0, -0.2f, 0.1f), new(0, -0.36f, length - 0.1f), 0.3f, 0.1f, chin, 0.03f);
        foreach (var _ in b.BothSides())
        {
            b.Sphere(new(0.09f, 0.09f, length - 0.1f), 0.05f, Ink, 4);
            // Teeth start near the tip and stop before the head: length 0.8 gives two on each side
            // and 1.1 gives four, while 0.48 or less gives none.
            for (var z = length - 0.08f; z > 0.4f; z -= 0.17f)
                b.Cone(new(0.12f, -0.08f, z), new(0.12f, -0.26f, z), 0.045f, White, 3);
        }
    }

    /// <summary>A chain of ever thinner joints that waves from side to side.</summary>
    static void Tail(Rig rig, Vector3 from, int joints, Colour hide, Colour? spines, Colour barb)
    {
        var b = rig.Shapes;
        // The lag depends on the joints still to come, -0.6 for four and 0 for the barb, so the
        // swing passes along the tail as a wave.
        using var waving = rig.Moving(from, Swing(new(0, 13, 0), beats: 1, lag: -joints * 0.15f));
        // The last call draws the barb as a swinging part of its own and ends the recursion.
        if (joints == 0)
        {
            b.Plate([(0, 0.1f), (0.35f, 0.05f), (0, -0.7f), (-0.35f, 0.05f)], 0.1f, barb, 0.04f);
            return;
        }

        var next = new Vector3(0, -0.04f, -0.7f);
        // A joint ends exactly as thick as the next one begins: with four left it runs from 0.31
        // to 0.25, and with three from 0.25 to 0.19.
        b.Tube(Vector3.Forward * 0.1f, next, 0.07f + joints * 0.06f, 0.01f + joints * 0.06f, hide, 6);
        if (spines is { } colour)
            Spine(b, new(0, joints * 0.05f, -0.3f), 0.35f, colour);
        // Called while this joint's scope is still open, so next is measured from this joint and
        // the rest of the tail inherits its swing.
        Tail(rig, next, joints - 1, hide, spines, barb);
    }

    static void Spine(MeshBuilder b, Vector3 at, float height, Colour colour) =>
        b.Extrude([(at.Z + 0.2f, at.Y), (at.Z - 0.2f, at.Y + height), (at.Z - 0.2f, at.Y - 0.05f)], 0.07f, colour);
}
