/*
 * Defines the short guns, from pistols to shotguns, in the same way as the rifles: a callback
 * stacks shared parts and extra shapes around the grip. Shapes that come in pairs are drawn once,
 * on the +X side, inside a BothSides loop that mirrors the second pass. The y given to Barrel
 * moves only the drawn barrel, while Muzzle keeps the height of the model's bore.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Pistols, shotguns and the other short guns.</summary>
static class SmallArms
{
    public static readonly WeaponModel PumpShotgun = new(length: 0.68f, draw: b =>
    {
        b.Grip(Charcoal);
        b.SolidStock(Charcoal);
        b.Receiver(-0.06f, 0.2f, Steel);
        b.Barrel(0.2f, 0.68f, 0.024f, Gunmetal, y: 0.115f);
        b.Barrel(0.2f, 0.62f, 0.02f, Charcoal, y: 0.068f);
        // The pump encloses the lower tube, which runs from 0.048 to 0.088 in height. Slots below
        // takes the same width of 0.076, so change the two together.
        b.Box(new(0, 0.06f, 0.34f), new(0.076f, 0.07f, 0.2f), Orange, 0.016f);
        b.Slots(0.26f, 0.42f, 5, 0.076f, 0.06f);
        for (var shell = 0; shell < 4; shell++)
        {
            // Gives -0.22, -0.19, -0.16 and -0.13, all on the solid stock. The step of 0.03 just
            // clears the caps, which are 0.028 across.
            var z = -0.22f + shell * 0.03f;
            b.Cylinder(new(0.034f, 0.05f, z), new(0.034f, 0.11f, z), 0.013f, Red, 4);
            b.Cylinder(new(0.034f, 0.11f, z), new(0.034f, 0.125f, z), 0.014f, Gold, 4);
        }
    });

    public static readonly WeaponModel Submachine = new(length: 0.48f, draw: b =>
    {
        b.Grip(Charcoal);
        b.WireStock(Steel);
        b.Receiver(-0.07f, 0.24f, Slate);
        // No vents are given, so Slots draws none.
        b.Handguard(0.24f, 0.39f, Charcoal, top: 0.14f);
        b.Magazine(0.14f, 0.23f, Gunmetal, curve: 0.025f, depth: 0.048f);
        b.Barrel(0.39f, 0.48f, 0.019f, Steel);
        // The ring's axis is Z, so the eye looks through it along the barrel.
        b.Ring(new(0, 0.162f, 0.37f), 0.02f, 0.007f, Ink, Vector3.Forward, 6);
        b.Rail(-0.04f, 0.2f);
    });

    public static readonly WeaponModel Crossbow = new(length: 0.56f, rail: 0.13f, draw: b =>
    {
        b.SportingStock(0.52f, Leather);
        b.Box(new(0, 0.11f, 0.08f), new(0.05f, 0.04f, 0.14f), Gunmetal, 0.01f);
        foreach (var _ in b.BothSides())
        {
            // The limb and the string both end at this point, and the mirrored pass gives the
            // other side its own tip.
            var tip = new Vector3(0.32f, 0.11f, 0.33f);
            b.Sweep(
                [new(0, 0.09f, 0.49f), new(0.13f, 0.1f, 0.47f), new(0.24f, 0.11f, 0.4f), tip], 0.03f, 0.014f, Green, 4);
            // The string ends on the centre line at 0.14, where its mirrored half meets it and the
            // bolt's shaft begins.
            b.Beam(tip, new(0, 0.115f, 0.14f), 0.007f, 0.007f, Ivory);
        }

        b.Cylinder(new(0, 0.115f, 0.14f), new(0, 0.115f, 0.56f), 0.009f, Ivory, 4);
        // The head starts 0.01 inside the shaft and goes 0.07 past the model's length, which marks
        // the shaft's end.
        b.Cone(new(0, 0.115f, 0.55f), new(0, 0.115f, 0.63f), 0.024f, Silver, 4);
        b.Extrude([(0.16f, 0.12f), (0.25f, 0.12f), (0.17f, 0.155f)], 0.006f, Red);
    });

    public static readonly WeaponModel Pistol = new(length: 0.36f, rail: 0.14f, draw: b =>
    {
        b.Grip(Charcoal);
        // The top at 0.08 overlaps the slide, which is 0.068 high and so starts at 0.077.
        b.Block(new(-0.025f, 0.045f, -0.05f), new(0.025f, 0.08f, 0.28f), Charcoal, 0.008f);
        b.Receiver(-0.06f, 0.27f, Silver, height: 0.068f, width: 0.056f);
        b.Slots(-0.045f, 0.02f, 3, 0.056f, 0.11f);
        b.Brake(0.35f);
        b.Barrel(0.24f, 0.34f, 0.02f, Charcoal, y: 0.055f);
        b.FrontSight(0.25f);
    });

    public static readonly WeaponModel MachinePistol = new(length: 0.44f, draw: b =>
    {
        b.Grip(Charcoal);
        // Starts inside the foot of the grip and carries on downwards at a backward slant, as a
        // long magazine.
        b.Beam(new(0, -0.07f, -0.026f), new(0, -0.19f, -0.052f), 0.034f, 0.044f, Steel);
        b.Receiver(-0.1f, 0.33f, Gunmetal, height: 0.09f, width: 0.062f);
        b.Box(new(0, 0.075f, 0.12f), new(0.066f, 0.016f, 0.38f), Yellow);
        b.FrontGrip(Charcoal);
        b.Barrel(0.33f, 0.44f, 0.017f, Steel);
        b.FrontSight(0.31f, top: 0.175f);
        b.Rail(-0.08f, 0.14f);
    });

    public static readonly WeaponModel DoubleBarrel = new(length: 0.54f, rail: 0.14f, draw: b =>
    {
        b.SportingStock(0.38f, Brick);
        b.Receiver(0, 0.14f, Silver, height: 0.11f, width: 0.09f);
        foreach (var _ in b.BothSides())
        {
            // The radius of 0.029 is larger than the offset of 0.026, so the two barrels merge in
            // the middle and leave no gap.
            b.Barrel(0.14f, 0.54f, 0.029f, Gunmetal, x: 0.026f, y: 0.112f);
            b.Beam(new(0.025f, 0.13f, 0.02f), new(0.025f, 0.175f, -0.025f), 0.014f, 0.018f, Ink);
        }

        b.Sphere(new(0, 0.14f, 0.52f), 0.011f, Gold, 4);
    });

    public static readonly WeaponModel Revolver = new(length: 0.5f, draw: b =>
    {
        b.Grip(Ivory);
        b.Extrude([(-0.05f, 0.05f), (0.19f, 0.04f), (0.19f, 0.15f), (0.01f, 0.15f)], 0.04f, Steel, 0.008f);
        // Lays the lathe's axis along the barrel. The drum then spans 0.045 to 0.155, within the
        // frame's length, and its radius of 0.05 bulges 0.03 beyond the frame's sides.
        using (b.At(0, 0.092f, 0.045f, pitch: 90))
            b.Lathe([(0, 0), (0.05f, 0), (0.05f, 0.11f), (0, 0.11f)], Gunmetal, 12, stripe: Silver);
        b.Barrel(0.19f, 0.5f, 0.022f, Silver, y: 0.115f);
        // The top at 0.1 reaches over the barrel's lowest point, 0.093, so no gap shows between
        // them.
        b.Handguard(0.2f, 0.38f, Walnut, top: 0.1f);
        b.Beam(new(0, 0.12f, 0), new(0, 0.165f, -0.05f), 0.016f, 0.018f, Ink);
        b.FrontSight(0.48f, top: 0.165f);
    });
}
