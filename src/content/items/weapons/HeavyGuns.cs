/*
 * Builds the launcher and the big automatic guns from shared gun parts and from shapes of their
 * own. Scopes made with At move or turn the space for the shapes inside them, and end with their
 * using block. The length, rail and bore given to a model set only its muzzle and scope points, so
 * they must be changed along with the drawing.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The launcher and the guns with deep magazines.</summary>
static class HeavyGuns
{
    /// <summary>
    /// Used both as the model's bore and to place the tube, so that Muzzle stays on the tube's
    /// axis.
    /// </summary>
    const float TubeHeight = 0.17f;

    public static readonly WeaponModel Launcher = new(length: 0.6f, rail: 0.235f, bore: TubeHeight, draw: b =>
    {
        b.Grip(Charcoal);
        b.FrontGrip(Charcoal);
        b.Block(new(-0.028f, 0.05f, -0.05f), new(0.028f, 0.12f, 0.35f), Gunmetal, 0.01f);
        // Lathe turns about Y; this pitch lays that axis along +Z, so profile heights read as
        // distances ahead of the grip.
        using (b.At(0, TubeHeight, 0, pitch: 90))
        {
            b.Lathe([(0, -0.45f), (0.085f, -0.55f), (0.1f, -0.55f), (0.062f, -0.4f)], Charcoal);
            b.Lathe([(0.062f, -0.4f), (0.062f, 0.42f), (0.08f, 0.45f), (0.08f, 0.52f), (0, 0.52f)], Olive);
            // Both ends dip to 0.06, below the tube's radius of 0.062, so no open edge shows.
            b.Lathe([(0.06f, -0.26f), (0.074f, -0.25f), (0.074f, -0.04f), (0.06f, -0.03f)], Walnut);
            b.Lathe([(0.064f, 0.34f), (0.064f, 0.38f)], Yellow);
        }

        // The pitched scope has ended, so the rocket is only shifted, not turned.
        using (b.At(0, TubeHeight, 0.5f))
            b.Append(Supplies.Rocket);
    });

    public static readonly WeaponModel Rotary = new(length: 0.8f, rail: 0.18f, draw: b =>
    {
        b.Grip(Charcoal);
        b.Box(new(0, 0.11f, 0.04f), new(0.13f, 0.14f, 0.38f), Crimson, 0.025f);
        b.Barrel(-0.23f, -0.14f, 0.05f, Gunmetal);
        b.Cylinder(new(-0.06f, -0.01f, 0.18f), new(0.06f, -0.01f, 0.18f), 0.075f, Charcoal);
        b.Cylinder(new(-0.064f, -0.01f, 0.18f), new(0.064f, -0.01f, 0.18f), 0.035f, Gold);
        b.Barrel(0.23f, 0.38f, 0.064f, Gunmetal);
        b.FrontGrip(Charcoal);
        // Around turns about the current origin, so this first lifts the origin to the barrel
        // axis.
        using (b.At(0, GunParts.Bore, 0))
        {
            foreach (var _ in b.Around(6, Vector3.Forward))
                b.Cylinder(new(0, 0.038f, 0.38f), new(0, 0.038f, 0.8f), 0.015f, Steel, 4);
            // The radius of 0.062 encloses the barrels, which reach 0.038 + 0.015 = 0.053 from the
            // axis.
            foreach (var z in (float[])[0.55f, 0.73f])
                b.Cylinder(new(0, 0, z), new(0, 0, z + 0.03f), 0.062f, Charcoal);
        }
    });

    public static readonly WeaponModel MachineGun = new(length: 0.8f, rail: 0.165f, draw: b =>
    {
        b.Grip(Charcoal);
        b.SolidStock(Gunmetal);
        b.Receiver(-0.07f, 0.26f, Charcoal, width: 0.085f);
        b.Box(new(0, 0.15f, 0.09f), new(0.075f, 0.03f, 0.24f), Gunmetal, 0.01f);
        b.Box(new(0, -0.025f, 0.18f), new(0.14f, 0.14f, 0.12f), Olive, 0.014f);
        for (var round = 0; round < 4; round++)
        {
            // Each round lies higher and closer in than the last, from (0.075, 0.055) to (0.051,
            // 0.115), as a belt that climbs from the box to the receiver.
            var at = new Vector3(0.075f - round * 0.008f, 0.055f + round * 0.02f, 0.145f);
            b.Tube(at, at + Vector3.Forward * 0.075f, 0.012f, 0.007f, Gold, 4);
        }

        b.Handguard(0.26f, 0.58f, Gunmetal, vents: 6);
        b.Sweep([new(0, 0.13f, 0.4f), new(0, 0.21f, 0.37f), new(0, 0.21f, 0.28f)], 0.01f, 0.018f, Walnut, 4);
        b.Barrel(0.58f, 0.74f, 0.019f, Steel);
        // Starts 0.01 behind the barrel's end, and its front is the model's length.
        b.Tube(new(0, GunParts.Bore, 0.73f), new(0, GunParts.Bore, 0.8f), 0.02f, 0.035f, Charcoal, 6);
        b.Bipod(0.6f);
    });

    public static readonly WeaponModel DrumGun = new(length: 0.6f, draw: b =>
    {
        b.Grip(Wood);
        b.SolidStock(Wood);
        b.Receiver(-0.07f, 0.27f, Charcoal, height: 0.09f);
        b.Cylinder(new(-0.035f, -0.015f, 0.18f), new(0.035f, -0.015f, 0.18f), 0.085f, Gunmetal, 10);
        b.Cylinder(new(-0.04f, -0.015f, 0.18f), new(0.04f, -0.015f, 0.18f), 0.025f, Silver, 6);
        b.FrontGrip(Wood);
        b.Barrel(0.27f, 0.48f, 0.034f, Steel);
        // The width is the jacket's diameter, twice 0.034, so the slots just break its surface.
        b.Slots(0.29f, 0.47f, 5, 0.068f, GunParts.Bore);
        b.Barrel(0.48f, 0.6f, 0.017f, Charcoal);
        b.FrontSight(0.58f);
    });
}
