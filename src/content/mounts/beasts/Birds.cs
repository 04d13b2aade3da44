/*
 * Draws the bird models on the rig it is given. A bird starts with its body, wings and tail fans,
 * placed relative to the body, and opens the head last. Head hands back a scope that is still
 * open, so a beak or crest drawn before it is disposed is placed from the head's centre and turns
 * with it. Parts that belong to the body must therefore come before Head or after its scope has
 * closed. The dragons borrow Head and Beak too.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Birds share a body and differ in neck, head, wings and tail.</summary>
static class Birds
{
    public static void Gull(Rig rig)
    {
        Body(rig, White, White, Blue, legs: Orange);
        rig.FeatheredWings(span: 3.9f, chord: 1, Silver, Steel, Ink);
        Fan(rig, feathers: 2, length: 0.9f, White);
        using (Head(rig, new(0, 1, 1.45f), 0.36f, White))
            Beak(rig.Shapes, length: 0.65f, depth: 0.2f, hook: 0.06f, Yellow);
    }

    public static void Parrot(Rig rig)
    {
        Body(rig, Green, Yellow, Red, legs: Steel);
        rig.FeatheredWings(span: 3, chord: 1.2f, Green, Yellow, Blue, beats: 3);
        // The narrow spread sets the feathers at angles 2.4 and 10.4, so the long tail trails as a
        // streamer instead of opening as a fan.
        Fan(rig, feathers: 2, length: 2.4f, Red, spread: 8);
        using var head = Head(rig, new(0, 1.1f, 1.3f), 0.44f, Red);
        Beak(rig.Shapes, length: 0.45f, depth: 0.45f, hook: 0.4f, Ivory);
        Crest(rig.Shapes, 0.6f, Yellow);
    }

    public static void Owl(Rig rig)
    {
        var b = rig.Shapes;
        Body(rig, Wood, Ivory, Pine, legs: Sand);
        rig.FeatheredWings(span: 3.1f, chord: 1.7f, Wood, Ivory, Walnut);
        Fan(rig, feathers: 3, length: 0.8f, Walnut);
        using var head = Head(rig, new(0, 1, 1.3f), 0.6f, Wood);
        // Beak would run straight out from inside the head, so the owl gets a cone that starts
        // just under the face, at z 0.62 of a head reaching 0.69, and points down.
        b.Cone(new(0, -0.02f, 0.62f), new(0, -0.3f, 0.75f), 0.11f, Ink, 4);
        b.Eyes(new(0.26f, 0.1f, 0.58f), 0.16f);
        foreach (var _ in b.BothSides())
        {
            b.Tube(new(0.2f, 0.08f, 0.2f), new(0.27f, 0.08f, 0.62f), 0.36f, 0.3f, Ivory);
            b.Cone(new(0.33f, 0.4f, 0.1f), new(0.6f, 0.9f, 0), 0.18f, Walnut, 4);
        }
    }

    public static void Flamingo(Rig rig)
    {
        // These legs end at z -3.2, against -1.6 at the usual length, and so trail far behind the
        // tail's root at -1.55.
        Body(rig, Pink, Pink.Shade(1.1f), Teal, legs: Brick, legLength: 2.3f);
        rig.FeatheredWings(span: 3.3f, chord: 1.1f, Pink, White, Charcoal);
        Fan(rig, feathers: 2, length: 0.6f, Pink);
        using (Head(rig, new(0, 1.75f, 2.2f), 0.27f, Pink))
            Beak(rig.Shapes, length: 0.6f, depth: 0.3f, hook: 0.4f, Ink);
    }

    public static void Eagle(Rig rig)
    {
        Body(rig, Bark, Walnut, Crimson, legs: Yellow);
        rig.FeatheredWings(span: 4.2f, chord: 1.55f, Bark, Walnut, Charcoal);
        Fan(rig, feathers: 4, length: 1.3f, White);
        using (Head(rig, new(0, 0.95f, 1.45f), 0.42f, White))
            Beak(rig.Shapes, length: 0.55f, depth: 0.34f, hook: 0.26f, Gold);
    }

    public static void Phoenix(Rig rig)
    {
        Body(rig, Red, Gold, Gold, legs: Gold);
        rig.FeatheredWings(span: 4.3f, chord: 1.6f, Red, Orange, Yellow.Glowing());
        // Both fans hinge at the same point and swing in step, but the long one is pitched 6.4 and
        // the short one 11.5, which keeps their feathers out of one plane.
        Fan(rig, feathers: 3, length: 3.2f, Orange.Glowing(), spread: 13);
        Fan(rig, feathers: 4, length: 1.5f, Crimson);
        using var head = Head(rig, new(0, 1.4f, 1.7f), 0.34f, Red);
        Beak(rig.Shapes, length: 0.5f, depth: 0.22f, hook: 0.14f, Gold);
        Crest(rig.Shapes, 1, Yellow.Glowing());
    }

    /// <summary>Draws a neck and a head, and until disposed lets more be drawn on the head as it looks about.</summary>
    public static PartScope Head(Rig rig, Vector3 at, float radius, Colour colour)
    {
        var b = rig.Shapes;
        var shoulders = new Vector3(0, 0.5f, 0.5f);
        // The middle point is pushed down and forward, so the neck leans out before it rises: for
        // the gull it lies at (0, 0.65, 1.22). The neck is drawn before the head starts to move
        // and stays still, its thin end hidden in the head.
        b.Sweep(
            [shoulders, Vector3.Lerp(shoulders, at, 0.6f) + new Vector3(0, -0.15f, 0.15f), at],
            0.38f, radius * 0.65f, colour, 8);
        b.Reins(at + new Vector3(radius * 0.6f, -radius * 0.5f, 0));
        // This scope is deliberately left open, and the caller must dispose it, or later parts
        // would swing with the head.
        var head = rig.Moving(at, Swing(new(4, 12, 0), beats: 1));
        b.Sphere(Vector3.Zero, new Vector3(1, 0.95f, 1.15f) * radius, colour);
        b.BeastEyes(new Vector3(0.66f, 0.28f, 0.5f) * radius, 0.1f, Yellow);
        return head;
    }

    /// <summary>
    /// Needs the head's frame: the root at z 0.2 is buried in the head, and hook only lowers the
    /// tip, so the parrot's ends at y -0.45.
    /// </summary>
    public static void Beak(MeshBuilder b, float length, float depth, float hook, Colour colour) => b.Sweep(
        [new(0, -0.03f, 0.2f), new(0, -0.02f, 0.3f + length * 0.6f), new(0, -0.05f - hook, 0.3f + length)],
        depth * 0.7f, 0.02f, colour);

    static void Body(Rig rig, Colour back, Colour belly, Colour saddle, Colour legs, float legLength = 0.7f)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1.8f, 0.35f, 0.2f, 0.6f), new(-0.9f, 0.95f, 0.85f, 0.42f), new(0, 0.76f, 0.9f, 0.37f),
                new(0.6f, 0.75f, 0.8f, 0.45f), new(0.95f, 0.35f, 0.4f, 0.55f),
            ],
            back, belly: belly);
        b.Saddle(saddle);
        foreach (var _ in b.BothSides())
        {
            var ankle = new Vector3(0.2f, -0.05f, -0.9f - legLength);
            b.Tube(new(0.2f, 0.15f, -0.8f), ankle, 0.08f, 0.04f, legs, 4);
            for (var toe = -1; toe <= 1; toe++)
                b.Cone(ankle, ankle + new Vector3(toe * 0.13f, -0.1f, -0.3f), 0.055f, legs, 3);
        }
    }

    /// <summary>A tail with that many feathers on each side.</summary>
    static void Fan(Rig rig, int feathers, float length, Colour colour, float spread = 12)
    {
        using var tail = rig.Moving(new(0, 0.62f, -1.55f), Swing(new(9, 0, 0), beats: 2, lag: 0.3f));
        // Longer tails are raised less: length 0.8 gives a pitch of 13.6 and 3.2 gives 6.4. Beyond
        // about 5.3 the tail would tilt the other way.
        using var lifted = rig.Shapes.Turned(pitch: 16 - length * 3);
        foreach (var _ in rig.Shapes.BothSides())
        {
            // The 0.3 keeps the first feather off the centre line, where it would meet its mirror
            // image. With a spread of 12 the angles are 3.6, 15.6, 27.6 and so on, and the length
            // shrinks a little with each step outwards.
            for (var i = 0; i < feathers; i++)
                rig.Shapes.Feather(
                    new(0.08f, 0, 0), (i + 0.3f) * spread, length * (1 - 0.08f * i) + 0.2f, 0.32f, colour);
        }
    }

    /// <summary>
    /// The roots sit at a fixed height of 0.22 whatever the head's size, so a head of radius below
    /// about 0.23 would leave them bare.
    /// </summary>
    static void Crest(MeshBuilder b, float length, Colour colour)
    {
        for (var plume = 0; plume < 3; plume++)
        {
            using (b.At(0, 0.22f, 0.1f - plume * 0.12f, pitch: 80 - plume * 25, roll: 83))
                b.Feather(Vector3.Zero, 0, length, 0.2f, colour);
        }
    }
}
