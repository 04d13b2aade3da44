/*
 * Draws four unlikely mounts: a board, a carpet, a broom and a thundercloud. Their parts are
 * placed in nested scopes, where a moving scope opened inside another adds its swing to the outer
 * one. The carpet depends on this to ripple, joining strips made by Rug end to end at the pivots.
 * The loop index from Around varies lag, size, colour or seed, so that repeated parts do not look
 * or move alike.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Things that have no business flying.</summary>
static class Wonders
{
    /// <summary>Ridden standing.</summary>
    public static void Board(Rig rig)
    {
        var b = rig.Shapes;
        // Lowers the whole board so that its top stays just under y 0, where the feet are: the
        // stripe is 0.07 thick and ends at -0.04 + 0.035 = -0.005.
        using var underfoot = b.At(0, -0.04f, 0);
        b.Loft(
            [
                new(-1.5f, 0.7f, 0.1f, -0.04f, Yellow), new(-0.9f, 1.15f, 0.16f, -0.08f, Teal),
                new(0.7f, 1.2f, 0.16f, -0.08f, Yellow), new(1.5f, 0.7f, 0.12f, 0), new(1.95f, 0.1f, 0.06f, 0.2f),
            ],
            Teal, squareness: 0.5f, belly: Navy);
        b.Box(new(0, 0, -0.1f), new(0.16f, 0.07f, 1.6f), White);
        foreach (var _ in b.BothSides())
        {
            b.Tube(new(0.62f, -0.12f, -1.5f), new(0.62f, -0.12f, -0.5f), 0.2f, 0.13f, Silver);
            using (b.At(0.7f, -0.05f, -1.1f, roll: 28))
                b.Plate([(0, 0.5f), (0.75f, -0.3f), (0.75f, -0.6f), (0, -0.3f)], 0.05f, Yellow);
            // The flame starts at the rear end of the tube above and repeats its point.
            rig.Flame(new(0.62f, -0.12f, -1.5f), 0.17f, Cyan, White);
        }
    }

    /// <summary>Ridden standing.</summary>
    public static void Carpet(Rig rig)
    {
        var b = rig.Shapes;
        Rug(b, -0.7f, 0.7f);
        // Centred on the rug's thickness, which runs from -0.1 to -0.04, and 0.13 thick, so the
        // pattern shows on both faces.
        b.Plate([(0, 0.65f), (0.7f, 0), (0, -0.65f), (-0.7f, 0)], 0.13f, Teal, y: -0.07f);
        foreach (var end in b.Around(2))
        {
            // The pivot is the edge of the middle strip at 0.7. The two passes face opposite ways,
            // and the lag of 0 or 0.3 keeps the ends from flapping together.
            using var inner = rig.Moving(new(0, 0, 0.7f), Swing(new(12, 0, 0), beats: 2, lag: end * 0.3f));
            Rug(b, 0, 0.7f);
            b.Plate([(0, 0.6f), (0.35f, 0.35f), (0, 0.1f), (-0.35f, 0.35f)], 0.13f, Gold, y: -0.07f);
            // Hinged on the far edge of the inner strip while that scope is open, so its 22
            // degrees add to the inner 12. The further 0.2 of lag sends the ripple outwards.
            using var outer = rig.Moving(new(0, 0, 0.7f), Swing(new(22, 0, 0), beats: 2, lag: end * 0.3f + 0.2f));
            using var curled = b.Turned(pitch: -20);
            Rug(b, 0, 0.55f);
            b.Box(new(0, -0.07f, 0.5f), new(2.44f, 0.12f, 0.14f), Gold);
            for (var tassel = -3; tassel <= 3; tassel++)
                b.Cone(new(tassel * 0.38f, -0.07f, 0.9f), new(tassel * 0.38f, -0.07f, 0.5f), 0.08f, Ivory, 4);
        }
    }

    public static void Broom(Rig rig)
    {
        var b = rig.Shapes;
        b.Sweep(
            [new(0, 0.7f, -1.1f), new(0, 0.76f, 0.1f), new(0, 1.15f, 0.6f), new(0, 1.3f, 1.4f), new(0, 1.6f, 1.9f)],
            0.09f, 0.06f, Walnut);
        b.Box(new(0, 0.8f, -0.1f), new(0.36f, 0.1f, 0.55f), Purple, 0.04f);
        // The lantern's pivot is near the tip of the handle. The block ends its scope before the
        // bristles open theirs, so the two swing independently.
        using (rig.Moving(new(0, 1.55f, 1.85f), Swing(new(14, 0, 8), beats: 2)))
        {
            b.Cone(new(0, -0.25f, 0), Vector3.Zero, 0.17f, Ink, 4);
            b.Tube(new(0, -0.52f, 0), new(0, -0.25f, 0), 0.1f, 0.15f, Yellow.Glowing(), 4);
        }

        using var wagging = rig.Moving(new(0, 0.7f, -0.9f), Swing(new(3, 7, 0), beats: 3));
        b.Cylinder(new(0, 0, -0.1f), new(0, 0, -0.35f), 0.24f, Purple);
        // The remainders by 3 and by 2 combine into six shapes: tips at heights 0.25, 0.39 or
        // 0.53, ending at -1.9 or -1.6.
        foreach (var twig in b.Around(11, Vector3.Forward))
            b.Sweep(
                [new(0, 0.08f, -0.1f), new(0, 0.36f, -0.9f), new(0, 0.25f + twig % 3 * 0.14f, -1.9f + twig % 2 * 0.3f)],
                0.16f, 0.04f, twig % 2 == 0 ? Autumn : Sand, 4);
    }

    public static void Thundercloud(Rig rig)
    {
        var b = rig.Shapes;
        // The shading covers the puffs only. The bolts come after the block and keep their full
        // glow.
        using (b.Shaded(-0.3f, 1, darkest: 0.5f))
        {
            b.Blob(new(0, 0.35f, 0), new(0.5f, 0.5f, 0.9f), Silver, seed: 0, jitter: 0.06f, detail: 1);
            foreach (var puff in b.Around(7))
            {
                // The lags run evenly from 0 to 6/7, so the billow travels round the cloud. The
                // divisor has to be a float, or every lag would be 0.
                using var billowing = rig.Moving(new(0, 0.2f, 0.7f), Swing(new(7, 0, 7), beats: 1, lag: puff / 7f));
                b.Blob(new(0, 0, 0.65f), new(0.8f, 0.45f + puff % 3 * 0.13f, 0.75f), Silver, puff, 0.08f, detail: 1);
            }
        }

        foreach (var side in b.BothSides())
        {
            // The side's sign moves one bolt towards the back and the other towards the front.
            using var crackling = rig.Moving(new(1.1f, 0, -0.9f * side), Swing(new(0, 30, 8), beats: 5));
            b.Panel(
                [(-0.2f, 0), (0.25f, 0), (0.1f, -0.55f), (0.4f, -0.5f), (-0.1f, -1.4f), (0, -0.8f), (-0.3f, -0.85f)],
                0.08f, Yellow.Glowing());
        }
    }

    static void Rug(MeshBuilder b, float from, float to)
    {
        // The strips share edges at 1 and 1.08 without overlapping, and reach 1.2 on either side.
        // Calls with matching ends join along z, as long as from is less than to.
        b.Block(new(-1, -0.1f, from), new(1, -0.04f, to), Crimson);
        foreach (var _ in b.BothSides())
        {
            b.Block(new(1, -0.1f, from), new(1.08f, -0.04f, to), Navy);
            b.Block(new(1.08f, -0.1f, from), new(1.2f, -0.04f, to), Gold);
        }
    }
}
