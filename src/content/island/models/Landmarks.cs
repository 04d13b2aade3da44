/*
 * Builds tall models by stacking shapes on a Draft, where a part usually starts at the height at
 * which the one below ends, so a changed height means moving what stands above it. Two helpers
 * share out the work: Vessel returns a whole hooped tank as a Structure of its own, while Legs
 * only adds a tapering, braced frame to its caller's draft, on which WaterTower, Mast and Crane
 * then build.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Tall things that tell one place from another across the fields.</summary>
static class Landmarks
{
    public static readonly Structure Lighthouse = new(d =>
    {
        d.MapColour = Red;
        for (var band = 0; band < 5; band++)
        {
            var radius = 5 - band * 0.4f;
            // A band's top radius is the next one's bottom radius (5, 4.6, 4.2, 3.8, 3.4, ending
            // at 3), so the wall tapers without steps. Five bands of 6 reach 30, which the gallery
            // repeats as a literal.
            d.Column(Vector3.Up * band * 6, radius, 6, band % 2 == 0 ? White : Red, sides: 10, radius - 0.4f);
        }

        d.Column(Vector3.Up * 30, 4.2f, 0.6f, Charcoal, sides: 10);
        d.Column(Vector3.Up * 30.6f, 2.2f, 3.2f, Yellow.WithAlpha(0));
        d.Body.Cone(Vector3.Up * 33.8f, Vector3.Up * 36.6f, 3.2f, Red);
    });

    public static readonly Structure Windmill = new(d =>
    {
        d.MapColour = Plaster;
        d.Column(Vector3.Zero, 5, 16, Plaster, topRadius: 3.4f);
        d.Body.Dome(Vector3.Up * 16, new(4, 3.6f, 4), Walnut);
        d.Body.Cylinder(new(0, 16.5f, 0), new(0, 16.5f, 5.6f), 0.5f, Bark, sides: 6);
        // The turned frame holds until the delegate ends, so Body parts that must stay upright
        // belong before it. At z = 5.2 the sails clear the tower, whose radius is 5 at its widest.
        using var hub = d.Body.At(0, 16.5f, 5.2f, roll: 25);
        foreach (var _ in d.Body.Around(4, Vector3.Forward))
        {
            d.Body.Box(new(0, 6, 0), new(0.35f, 12, 0.35f), Bark);
            d.Body.Box(new(1.3f, 7.4f, 0), new(2.4f, 9, 0.12f), Ivory);
        }
    });

    public static readonly Structure Silo = Vessel(radius: 3.6f, height: 15, Silver, Red);
    public static readonly Structure FuelTank = Vessel(radius: 7.5f, height: 8, White, Steel);

    public static readonly Structure Chimney = new(d =>
    {
        d.Column(Vector3.Zero, 3, 32, Brick, topRadius: 2);
        d.Column(Vector3.Up * 32, 2, 3, White, topRadius: 1.9f);
        d.Column(Vector3.Up * 35, 2.2f, 1.5f, Charcoal);
    });

    public static readonly Structure WaterTower = new(d =>
    {
        d.MapColour = Teal;
        Legs(d, spread: 3.4f, top: 2.4f, height: 14, Gunmetal);
        d.Column(Vector3.Up * 14, 4.4f, 6, Teal, sides: 10);
        d.Body.Cone(Vector3.Up * 20, Vector3.Up * 22.4f, 4.8f, Slate, sides: 10);
    });

    public static readonly Structure Mast = new(d =>
    {
        Legs(d, spread: 2.6f, top: 0.5f, height: 24, Red);
        d.Body.Cylinder(Vector3.Up * 24, Vector3.Up * 34, 0.3f, White, sides: 4);
        d.Body.Cylinder(new(0, 21, 0.8f), new(0, 21, 1.4f), 1.3f, White);
    });

    public static readonly Structure Radome = new(d =>
    {
        d.MapColour = White;
        d.Column(Vector3.Zero, 6, 7, Concrete, sides: 10);
        d.Body.Blob(Vector3.Up * 12, new(8), White, seed: 1, jitter: 0, detail: 1);
        // The blob is drawn only, so its collision is added by hand, slightly inside the drawn
        // radius of 8. Move and resize the two together.
        d.Collide(CollisionShape.Sphere(7.7f, Vector3.Up * 12));
    });

    public static readonly Structure Turret = new(d =>
    {
        d.MapColour = Stone;
        d.Column(Vector3.Down, 5, 13, Stone.Shade(1.05f), sides: 10);
        d.Column(Vector3.Up * 12, 5.7f, 2, Concrete, sides: 10);
        d.Body.Cone(Vector3.Up * 14, Vector3.Up * 22, 6.2f, Crimson, sides: 10);
    });

    public static readonly Structure Crane = new(d =>
    {
        d.MapColour = Yellow;
        Legs(d, spread: 4, top: 2, height: 16, Yellow);
        d.Block(Vector3.Up * 16, new(5, 3.6f, 7), Orange, 0.3f);
        d.Body.Box(new(0, 18.2f, 2.6f), new(5.1f, 1.3f, 2), Glass);
        d.Beam(new(0, 19, 1), new(0, 29, 22), 1.2f, 1.2f, Yellow);
        d.Body.Beam(new(0, 29, 21.6f), new(0, 14, 21.6f), 0.14f, 0.14f, Ink);
        d.Body.Box(new(0, 13.5f, 21.6f), new(0.9f, 1.4f, 0.9f), Red);
    });

    /// <summary>A roofed platform with a flight of steps up its back.</summary>
    public static readonly Structure Watchtower = new(d =>
    {
        const float Deck = 6.5f;
        d.MapColour = Olive;
        // The flight starts at z = -13.2 and runs 10.2, so it arrives at -3, the back edge of the
        // deck. That is side 2 in the loop below, which therefore gets no rail.
        d.Stairs(new(0, 0, -13.2f), 3, Deck, 10.2f, Wood);
        d.Block(Vector3.Up * (Deck - 0.3f), new(6.4f, 0.3f, 6), Wood);
        foreach (var side in d.Around(4))
        {
            d.Block(new(2.9f, 0, 2.9f), new(0.45f, Deck + 4, 0.45f), Bark);
            if (side != 2)
                d.Block(new(0, Deck, 2.9f), new(5.4f, 1.25f, 0.2f), Olive);
        }

        d.Block(Vector3.Up * (Deck + 4), new(7.6f, 0.2f, 7.6f), Olive);
        d.Body.TaperedBox(Vector3.Up * (Deck + 5.1f), new(7.6f, 1.8f, 7.6f), Vector2.Zero, Olive);
        d.Nook(0, Deck, 0.5f);
        d.Nook(0, 0, 0.5f);
    });

    static Structure Vessel(float radius, float height, Colour walls, Colour lid) => new(d =>
    {
        d.MapColour = lid;
        d.Column(Vector3.Zero, radius, height, walls, sides: 12);
        d.Body.Dome(Vector3.Up * height, new(radius, 2.2f, radius), lid, sides: 12);
        // The silo, 15 high, gets hoops at 2, 5, 8, 11 and 14, the fuel tank, 8 high, at 2 and 5.
        // A height of 2 or less gets none.
        for (var y = 2f; y < height; y += 3)
            d.Trim.Tube(
                Vector3.Up * y, Vector3.Up * (y + 0.3f), radius + 0.08f, radius + 0.08f, lid, 12, capped: false);
    });

    static void Legs(Draft d, float spread, float top, float height, Colour colour)
    {
        const int Braces = 3;
        // A share of 0 is the ground and 1 the top; side, 1 or -1, picks a corner of the +Z face.
        // For WaterTower, Corner(0.5f, 1) gives (2.9, 7, 2.9), so spread and top are measured from
        // the axis, not from leg to leg.
        Vector3 Corner(float share, int side) =>
            new Vector3(side, 0, 1) * Maths.Blend(spread, top, share) + Vector3.Up * height * share;

        foreach (var _ in d.Around(4))
        {
            d.Beam(Corner(0, 1), Corner(1, 1), 0.5f, 0.5f, colour);
            // A brace climbs a quarter of the height from one corner to the next: shares 0.25 to
            // 0.5, 0.5 to 0.75 and 0.75 to 1, which leaves the lowest quarter open. The 1f
            // matters: integer division would cut the shares to 0 or 1.
            for (var i = 1; i <= Braces; i++)
                d.Body.Beam(Corner(i / (Braces + 1f), 1), Corner((i + 1) / (Braces + 1f), -1), 0.22f, 0.22f, colour);
        }
    }
}
