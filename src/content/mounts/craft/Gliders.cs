/*
 * Draws three engineless wings: a hang glider, a kite and a paper plane. The first two take a line
 * point from Harness, while the plane is built from folded sheets and handlebars. One half of a
 * wing is described and BothSides mirrors it; parts on the centre line are drawn outside that
 * loop. The kite also trails a Streamer, which calls itself once for each bow so that the swings
 * build up along the string.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Stiff wings with no engine.</summary>
static class Gliders
{
    public static void HangGlider(Rig rig)
    {
        Colour[] stripes = [White, Cyan, Teal, Navy];
        var b = rig.Shapes;
        var shackle = b.Harness(Teal);
        using var banking = rig.Moving(new(0, 2.75f, 0), Swing(new(0, 0, 3), beats: 1));
        // These points are measured from the banking pivot, 2.75 above the mount's origin. The
        // shackle comes from outside, hence the subtraction where the struts are drawn.
        var (nose, tail, tip) = (new Vector3(0, 0.55f, 2), new Vector3(0, 0, -1.1f), new Vector3(3.9f, 0.2f, -1.6f));
        b.Cylinder(nose, tail, 0.05f, Silver, 4);
        b.Extrude([(-0.2f, 0.15f), (-1.1f, 0), (-1.3f, 0.8f)], 0.04f, Orange);
        foreach (var _ in b.BothSides())
        {
            b.Cylinder(nose, tip, 0.06f, Silver, 4);
            b.Cylinder(new(0, 0.2f, 0.2f), shackle - Vector3.Up * 2.75f, 0.03f, Silver, 4);
            // Stripe i lies between seams i and i + 1, so four stripes use seams 0 to 4, and they
            // all meet at the nose.
            for (var i = 0; i < stripes.Length; i++)
                b.Sheet([nose, TrailingEdge(i), TrailingEdge(i + 1)], stripes[i]);
        }

        Vector3 TrailingEdge(int seam)
        {
            // The cast comes before the division, as whole numbers would give 0 for every seam but
            // the last.
            var share = (float)seam / stripes.Length;
            // The sine is zero at both ends, so the edge still meets the tail and the tip, and it
            // bulges up and forward between them. Seam 2 of 4 lands at (1.95, 0.45, -0.85).
            return Vector3.Lerp(tail, tip, share) + new Vector3(0, 0.35f, 0.5f) * float.SinPi(share);
        }
    }

    public static void Kite(Rig rig)
    {
        var b = rig.Shapes;
        var shackle = b.Harness(Blue);
        var (nose, tail) = (new Vector3(0, 5, 1.3f), new Vector3(0, 2.9f, -2));
        var (tip, cross) = (new Vector3(2.5f, 4.6f, 0.2f), new Vector3(0, 4.3f, 0.3f));
        b.Cylinder(nose, tail, 0.05f, Wood, 4);
        foreach (var side in b.BothSides())
        {
            // The colours swap with the side, so diagonally opposite quarters match.
            b.Sheet([nose, tip, cross], side > 0 ? Red : Yellow);
            b.Sheet([cross, tip, tail], side > 0 ? Yellow : Red);
            b.Cylinder(cross, tip, 0.05f, Wood, 4);
            b.Cord(shackle, tip);
            b.Cord(shackle, nose);
        }

        Streamer(rig, tail, bows: 4);
    }

    public static void PaperPlane(Rig rig)
    {
        var b = rig.Shapes;
        var (nose, keel, fold) = (new Vector3(0, 0.8f, 3), new Vector3(0, 0, -2.4f), new Vector3(0.25f, 0.8f, -2.4f));
        var waist = new Vector3(0.2f, 0.8f, 0);
        b.Sheet([nose, fold, fold with { X = -fold.X }], Plaster);
        b.Handlebars(new(0, 0.8f, 0.8f), Red);
        foreach (var _ in b.BothSides())
        {
            b.Sheet([nose, keel, fold], Silver);
            // Opened inside the mirrored loop, so each wing turns about its own fold. The wing's
            // points below are relative to the waist.
            using var fluttering = rig.Moving(waist, Swing(new(0, 0, 4), beats: 3));
            var (root, tip) = (new Vector3(0, 0, -2.4f), new Vector3(2.5f, 0.5f, -2.7f));
            b.Sheet([new(0, 0, 0.4f), tip, root], White);
            b.Sheet([tip, tip + new Vector3(0.15f, 0.55f, -0.1f), Vector3.Lerp(tip, new(0, 0, 0.4f), 0.35f)], Red);
            // Both ends move towards the same front corner, which keeps the lines parallel to the
            // rear edge. Dividing by 5.5 stops the last at 0.73 of the way, before the wing
            // narrows to a point.
            for (var rule = 1; rule <= 4; rule++)
                b.Beam(
                    Vector3.Lerp(root, new(0, 0, 0.4f), rule / 5.5f), Vector3.Lerp(tip, new(0, 0, 0.4f), rule / 5.5f),
                    0.035f, 0.02f, Sky);
        }
    }

    /// <summary>A string of bows, each swinging from the one before.</summary>
    static void Streamer(Rig rig, Vector3 from, int bows)
    {
        // Ends the recursion, which counts down by one, so the first call needs a count of zero or
        // more.
        if (bows == 0)
            return;

        var next = new Vector3(0, -0.05f, -0.6f);
        // The scope is still open during the call at the end, so a bow carries the swing of all
        // those before it. For four bows the lags run -0.8, -0.6, -0.4, -0.2.
        using var swinging = rig.Moving(from, Swing(new(0, 22, 0), beats: 2, lag: -bows * 0.2f));
        rig.Shapes.Cord(Vector3.Zero, next);
        foreach (var _ in rig.Shapes.BothSides())
            rig.Shapes.Cone(next + Vector3.Right * 0.3f, next, 0.15f, bows % 2 == 0 ? Blue : Green, 4);
        Streamer(rig, next, bows - 1);
    }
}
