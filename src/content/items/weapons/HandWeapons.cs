/*
 * Models the hand-held weapons straight from MeshBuilder shapes, without the gun parts. The fist
 * is at the origin, so handles pass through it and heads sit far up +Y. Extrude outlines are (Z,
 * Y) pairs, while Lathe profiles are (radius, height) pairs about Y. Layers of different colour
 * differ slightly in thickness so that one shows over the other.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Things to swing. A handle runs through the fist along +Y, and the edge faces +Z.</summary>
static class HandWeapons
{
    /// <summary>Bare hands hold nothing.</summary>
    public static readonly WeaponModel Fists = new(_ => { });

    public static readonly WeaponModel Machete = new(b =>
    {
        b.Extrude(
            [(-0.025f, -0.1f), (0.045f, -0.11f), (0.022f, -0.05f), (0.022f, 0.09f), (-0.025f, 0.09f)],
            0.04f, Leather, 0.01f);
        b.Box(new(0, 0.095f, 0.005f), new(0.046f, 0.02f, 0.1f), Gold);
        b.Extrude(
            [(-0.025f, 0.1f), (0.035f, 0.1f), (0.085f, 0.55f), (0.04f, 0.67f), (-0.04f, 0.72f)],
            0.018f, Silver, 0.008f);
        // The strip along the back is 0.022 thick against the blade's 0.018, so it stands out from
        // both faces.
        b.Extrude([(-0.028f, 0.1f), (-0.005f, 0.1f), (-0.012f, 0.6f), (-0.04f, 0.64f)], 0.022f, Steel);
    });

    public static readonly WeaponModel Club = new(b =>
    {
        // Both profiles have the radius 0.024 at 0.14, so the colours meet without a step. A
        // radius of 0 closes an end.
        b.Lathe([(0, -0.13f), (0.038f, -0.12f), (0.024f, -0.09f), (0.024f, 0.14f)], Red);
        b.Lathe([(0.024f, 0.14f), (0.055f, 0.46f), (0.06f, 0.7f), (0.04f, 0.74f), (0, 0.745f)], Wood);
        foreach (var stud in b.Around(9))
        {
            // Studs are 40 degrees apart and cycle through three heights, 0.48, 0.57 and 0.66,
            // which makes a spiral. Stud 4 stands at 160 degrees and 0.57. The base at 0.045 is
            // inside the wood.
            var y = 0.48f + stud % 3 * 0.09f;
            b.Cone(new(0, y, 0.045f), new(0, y + 0.01f, 0.115f), 0.016f, Silver, 4);
        }
    });

    public static readonly WeaponModel Axe = new(b =>
    {
        b.Sweep(
            [new(0, -0.14f, 0.02f), new(0, 0.05f, -0.005f), new(0, 0.4f, 0.01f), new(0, 0.72f, 0)],
            0.027f, 0.022f, Sand);
        b.Extrude(
            [(-0.15f, 0.6f), (-0.04f, 0.59f), (0.05f, 0.59f), (0.15f, 0.52f), (0.15f, 0.72f), (-0.04f, 0.69f)],
            0.055f, Red, 0.012f);
        // The bit starts at 0.135, behind the red head's front at 0.15, so the two overlap.
        b.Extrude(
            [(0.135f, 0.525f), (0.19f, 0.49f), (0.215f, 0.62f), (0.19f, 0.735f), (0.135f, 0.715f)],
            0.03f, Silver, 0.014f);
    });

    public static readonly WeaponModel Sledgehammer = new(b =>
    {
        b.Cylinder(new(0, -0.14f, 0), new(0, 0.12f, 0), 0.029f, Charcoal, 6);
        b.Cylinder(new(0, 0.12f, 0), new(0, 0.77f, 0), 0.024f, Yellow, 6);
        b.Box(new(0, 0.68f, 0), new(0.12f, 0.13f, 0.24f), Gunmetal, 0.015f);
        // Half a turn about Y puts the second face on the -Z end. Each overlaps the head by 0.02.
        foreach (var _ in b.Around(2))
            b.Box(new(0, 0.68f, 0.13f), new(0.14f, 0.15f, 0.06f), Steel, 0.02f);
    });

    /// <summary>Upright, with its face towards +Z.</summary>
    public static readonly WeaponModel Shield = new(b =>
    {
        (float, float)[] outline =
            [(-0.3f, 0.38f), (-0.22f, 0.46f), (0.22f, 0.46f), (0.3f, 0.38f), (0.3f, -0.3f), (0, -0.5f), (-0.3f, -0.3f)];
        // The offset of 0.08 leaves room for the fist between the panel and the origin.
        b.Panel(outline, 0.04f, Steel, 0.012f, z: 0.08f);
        // The smaller navy panel leaves a steel rim. Z is not scaled, so both panels keep the same
        // offset.
        using (b.Scaled(0.88f, 0.92f, 1))
            b.Panel(outline, 0.056f, Navy, 0.008f, z: 0.08f);
        b.Box(new(0, 0.28f, 0.08f), new(0.34f, 0.11f, 0.07f), Ink, 0.01f);
        b.Box(new(0, 0.28f, 0.08f), new(0.29f, 0.065f, 0.076f), Sky);
        foreach (var y in (float[])[0.06f, -0.09f])
            b.Panel(
                [(-0.2f, y), (0, y - 0.13f), (0.2f, y), (0.2f, y + 0.07f), (0, y - 0.06f), (-0.2f, y + 0.07f)],
                0.01f, Yellow, z: 0.11f);
        // The handle passes through the origin, where the hand is, and bends forwards at both ends
        // to meet the panel.
        b.Sweep(
            [new(0, -0.11f, 0.06f), new(0, -0.08f, 0), new(0, 0.08f, 0), new(0, 0.11f, 0.06f)], 0.02f, 0.02f, Ink, 4);
    });
}
