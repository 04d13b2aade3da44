/*
 * Defines the long guns as draw callbacks that combine shared gun parts with a few shapes of their
 * own. A callback runs when the model's Mesh is first read, and the result is kept, so setting up
 * these fields builds no geometry. Muzzle comes from the model's length and not from what is
 * drawn, so length has to follow the front of the last barrel or brake.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The long guns.</summary>
static class Rifles
{
    public static readonly WeaponModel HeavyMarksman = new(length: 0.86f, draw: b =>
    {
        b.Grip(Charcoal);
        b.SolidStock(White);
        b.Receiver(-0.07f, 0.26f, Gunmetal, height: 0.115f, width: 0.078f);
        b.Handguard(0.26f, 0.6f, White, vents: 4, top: 0.15f);
        // 0.07 wide against the handguard's 0.064, so it shows as a stripe on both sides.
        b.Box(new(0, 0.075f, 0.42f), new(0.07f, 0.018f, 0.26f), Orange);
        b.Magazine(0.12f, 0.13f, Orange, depth: 0.11f);
        b.Barrel(0.6f, 0.8f, 0.022f, Charcoal);
        // The brake spans 0.78 to 0.86 and swallows the barrel's end at 0.8, with its black disc.
        b.Brake(0.86f, width: 0.1f);
        b.Rail(-0.04f, 0.25f);
    });

    public static readonly WeaponModel Precision = new(length: 0.72f, draw: b =>
    {
        b.Grip(Charcoal);
        // One outline serves as stock, body and fore-end, so there is no Receiver. Its underside
        // at 0.045 still covers the top of a magazine.
        b.Extrude(
            [(-0.26f, -0.02f), (-0.1f, 0.045f), (0.36f, 0.045f), (0.43f, 0.09f), (0.38f, 0.145f), (-0.26f, 0.145f)],
            0.072f, Teal, 0.014f);
        b.Box(new(0, 0.06f, -0.26f), new(0.076f, 0.175f, 0.024f), Ink);
        b.Slots(0.2f, 0.36f, 3, 0.072f, 0.11f);
        // Negative, so the magazine sits behind the grip, inside the stock.
        b.Magazine(-0.19f, 0.16f, Charcoal, curve: 0.02f);
        b.FrontGrip(Charcoal);
        b.Barrel(0.4f, 0.55f, 0.016f, Gunmetal);
        // The wide sleeve starts 0.03 before the thin barrel ends and hides that end.
        b.Barrel(0.52f, 0.72f, 0.031f, Charcoal);
        b.Rail(-0.06f, 0.33f);
    });

    public static readonly WeaponModel Hunting = new(length: 0.84f, rail: 0.13f, draw: b =>
    {
        b.SportingStock(0.52f, Walnut);
        // The top is at 0.133, which is why the model's rail is 0.13: a scope stands on this tube,
        // without a Rail.
        b.Cylinder(new(0, 0.105f, -0.02f), new(0, 0.105f, 0.2f), 0.028f, Steel, 6);
        b.Barrel(0.2f, 0.84f, 0.017f, Gunmetal, y: 0.105f);
        // The band spans 0.048 to 0.128, enough to wrap both the wood and the barrel.
        b.Box(new(0, 0.088f, 0.46f), new(0.066f, 0.08f, 0.02f), Gold);
        b.Box(new(0, 0.04f, -0.18f), new(0.068f, 0.095f, 0.08f), Khaki, 0.01f);
        b.Bolt(0.02f);
        b.FrontSight(0.81f, top: 0.145f);
    });

    public static readonly WeaponModel Assault = new(length: 0.69f, draw: b =>
    {
        b.Grip(Khaki);
        // Serves as the tube between stock and receiver. Both its ends are buried in them.
        b.Barrel(-0.2f, -0.05f, 0.022f, Charcoal);
        b.Extrude(
            [(-0.27f, -0.02f), (-0.22f, -0.02f), (-0.13f, 0.08f), (-0.13f, 0.135f), (-0.27f, 0.135f)],
            0.056f, Khaki, 0.01f);
        b.Receiver(-0.07f, 0.23f, Gunmetal);
        b.Handguard(0.23f, 0.5f, Khaki, vents: 4, top: 0.143f);
        b.Magazine(0.12f, 0.19f, Charcoal, curve: 0.035f);
        b.Barrel(0.5f, 0.64f, 0.016f, Charcoal);
        b.Brake(0.69f, width: 0.044f);
        b.Rail(-0.05f, 0.48f);
        b.FrontSight(0.53f, top: 0.19f);
    });

    public static readonly WeaponModel Battle = new(length: 0.72f, draw: b =>
    {
        b.Grip(Charcoal);
        b.WireStock(Copper);
        b.Receiver(-0.06f, 0.25f, Navy, height: 0.115f, width: 0.08f);
        b.Handguard(0.25f, 0.43f, Copper, vents: 2, top: 0.15f);
        b.Magazine(0.12f, 0.18f, Steel, curve: 0.06f, depth: 0.09f);
        b.Barrel(0.43f, 0.56f, 0.013f, Steel, y: 0.135f);
        // Joins the thin upper tube at 0.135 to the main barrel at 0.1, and covers the upper
        // tube's front end.
        b.Box(new(0, 0.118f, 0.56f), new(0.034f, 0.066f, 0.024f), Charcoal);
        b.Barrel(0.43f, 0.66f, 0.02f, Gunmetal);
        b.Brake(0.72f, width: 0.07f);
    });

    public static readonly WeaponModel Sniper = new(length: 1, draw: b =>
    {
        b.Grip(Olive);
        b.WireStock(Olive);
        // Rests on the upper bar of the wire stock, sunk 0.005 into it.
        b.Box(new(0, 0.14f, -0.17f), new(0.05f, 0.04f, 0.13f), Charcoal, 0.01f);
        b.Receiver(-0.07f, 0.24f, Olive);
        b.Handguard(0.24f, 0.56f, Olive, vents: 5, top: 0.125f);
        b.Magazine(0.12f, 0.08f, Charcoal, depth: 0.1f);
        b.Barrel(0.56f, 0.93f, 0.02f, Gunmetal);
        b.Brake(1, width: 0.075f);
        b.Bolt(0);
        b.Bipod(0.53f);
        b.Rail(-0.04f, 0.24f);
    });

    public static readonly WeaponModel LeverCarbine = new(length: 0.66f, rail: 0.14f, draw: b =>
    {
        b.SportingStock(0.42f, Wood);
        b.Receiver(0, 0.19f, Gold, height: 0.115f);
        b.Barrel(0.19f, 0.66f, 0.018f, Gunmetal, y: 0.115f);
        // The tube under the barrel starts at 0.4, inside the wood that ends at 0.42.
        b.Barrel(0.4f, 0.62f, 0.014f, Charcoal, y: 0.08f);
        b.Box(new(0, 0.098f, 0.57f), new(0.04f, 0.072f, 0.018f), Gold);
        // The inner scope applies first: the ring is flattened to 0.6 of its height, then tilted.
        // In the other order the tilted ring would be squashed out of shape.
        using (b.At(0, -0.035f, 0, pitch: -35))
        using (b.Scaled(1, 0.6f, 1))
            b.Ring(new(0, -0.04f, 0), 0.06f, 0.009f, Gold, Vector3.Right, 8);
        b.Beam(new(0, 0.12f, 0.01f), new(0, 0.16f, -0.035f), 0.014f, 0.016f, Ink);
        b.FrontSight(0.64f, top: 0.155f);
    });
}
