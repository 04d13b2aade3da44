/*
 * Holds ready-made Structure values built by delegates that add shapes to a Draft in local
 * coordinates, with y = 0 as the ground. The sets in several colours come from the private
 * factories at the end, whose delegates capture the colours they are given. Shapes put through
 * d.Body or d.Trim are drawn only, so a part that must be solid goes through d itself or
 * d.Collide. Block and Column grow up from the point given, while Box and TaperedBox are centred
 * on it.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The small things of streets, camps and yards.</summary>
static class Fixtures
{
    public static readonly Structure Lamp = new(d =>
    {
        // The parts stack: the post ends at 5.6, the glowing head is centred at 5.95 and 0.7 high,
        // so it fills 5.6 to 6.3, and the cap goes on to 6.7. A new height has to be carried
        // through all three.
        d.Column(Vector3.Zero, 0.16f, 5.6f, Charcoal, sides: 4);
        d.Trim.TaperedBox(Vector3.Up * 5.95f, new(0.4f, 0.7f, 0.4f), new(0.7f), Ivory.WithAlpha(0));
        d.Trim.TaperedBox(Vector3.Up * 6.5f, new(0.95f, 0.4f, 0.95f), Vector2.Zero, Charcoal);
    });

    public static readonly Structure Pole = new(d =>
    {
        d.Column(Vector3.Down, 0.22f, 10, Bark, sides: 4);
        d.Body.Box(Vector3.Up * 8.2f, new(2.8f, 0.22f, 0.22f), Bark);
    });

    public static readonly Structure Bench = new(d =>
    {
        d.Block(Vector3.Zero, new(3, 0.7f, 0.9f), Wood);
        d.Trim.Box(new(0, 1.15f, -0.42f), new(3, 0.6f, 0.12f), Walnut);
    });

    public static readonly Structure Fountain = new(d =>
    {
        d.Column(Vector3.Zero, 4.4f, 1.1f, Concrete, sides: 12);
        d.Body.Cylinder(Vector3.Up, Vector3.Up * 1.16f, 3.8f, Sea.Shade(1.2f), sides: 12);
        d.Column(Vector3.Up, 0.6f, 2.6f, Plaster);
        d.Body.Tube(Vector3.Up * 3.2f, Vector3.Up * 3.9f, 0.6f, 2, Plaster);
        d.Body.Cone(Vector3.Up * 3.9f, Vector3.Up * 5.6f, 0.8f, Cyan);
    });

    public static readonly Structure Well = new(d =>
    {
        d.Column(Vector3.Zero, 1.6f, 1.3f, Stone);
        d.Body.Cylinder(Vector3.Up, Vector3.Up * 1.34f, 1.2f, Glass);
        foreach (var _ in d.Around(2))
            d.Body.Box(new(0, 2.4f, 1.35f), new(0.22f, 2.4f, 0.22f), Bark);
        d.Body.Gable(Vector3.Up * 4.1f, new(3, 1.1f, 3.6f), Brick);
    });

    public static readonly Structure[] Stalls = [.. new[] { Red, Green, Blue }.Select(Stall)];
    public static readonly Structure[] Tents = [.. new[] { Orange, Teal, Yellow }.Select(Tent)];
    public static readonly Structure ArmyTent = Tent(Olive);
    public static readonly Structure[] Parasols = [.. new[] { Red, Blue, Yellow }.Select(Parasol)];
    public static readonly Structure[] Lorries = [.. new[] { Red, Teal, Yellow }.Select(paint => Lorry(paint, White))];
    public static readonly Structure ArmyLorry = Lorry(Olive, Khaki);

    public static readonly Structure Campfire = new(d =>
    {
        d.Trim.Cone(Vector3.Zero, Vector3.Up * 1.3f, 0.55f, Orange.WithAlpha(0), sides: 5);
        foreach (var i in d.Around(7))
            d.Trim.Blob(new(0, 0.1f, 1), new(0.36f), Stone, i);
        foreach (var _ in d.Around(3))
            d.Pipe(new(-1.4f, 0.35f, 3.8f), new(1.4f, 0.35f, 3.8f), 0.42f, Bark, sides: 6);
    });

    public static readonly Structure Flag = new(d =>
    {
        d.Column(Vector3.Zero, 0.14f, 11, Silver, sides: 5);
        d.Body.Sheet([new(0, 11, 0), new(4.4f, 9.8f, 0.5f), new(0, 8.6f, 0)], Orange);
    });

    public static readonly Structure Forecourt = new(d =>
    {
        d.MapColour = Red;
        d.Block(Vector3.Up * 6, new(22, 1, 12), Red);
        d.Body.Box(Vector3.Up * 6.5f, new(22.2f, 0.3f, 12.2f), White);
        // The half turn flips both x and z, so the pump at (6, 2) has its twin at (-6, -2), not
        // straight across from it.
        foreach (var _ in d.Around(2))
        {
            d.Block(new(6, 0, 0), new(0.6f, 6, 0.6f), White);
            d.Block(new(6, 0, 2), new(1, 2.2f, 1.3f), Red, 0.12f);
            d.Trim.Box(new(6, 1.6f, 2), new(1.06f, 0.6f, 0.9f), Ivory);
        }

        d.Nook(0, 0, 0);
    });

    public static readonly Structure Aeroplane = new(d =>
    {
        d.MapColour = Yellow;
        // Sections run along Z from tail to nose, so the machine faces +Z. The first number is a
        // section's z and the last the height of its centre.
        d.Body.Loft(
            [new(-8, 0.5f, 0.7f, 3), new(-1, 2.2f, 2.4f, 2.4f), new(4, 2.2f, 2.2f, 2.3f), new(5.6f, 1, 1, 2.3f)],
            Yellow);
        // The loft is drawn only, so this capsule is what makes the fuselage solid. With its round
        // ends it covers z from about -4 to 5 and leaves the thin tail without collision.
        d.Collide(CollisionShape.Capsule(1.05f, new Vector3(0, 2.5f, -3), new(0, 2.3f, 4)));
        d.Block(new(0, 3.6f, 1.4f), new(17, 0.3f, 2.8f), White);
        d.Body.Box(new(0, 3.2f, 2.4f), new(1.9f, 0.8f, 2), Glass, 0.2f);
        d.Body.Box(new(0, 3.1f, -7.2f), new(6, 0.2f, 1.6f), White);
        d.Body.Extrude([(-8, 3), (-8.2f, 5.6f), (-7.2f, 5.6f), (-5.8f, 3)], 0.2f, Red);
        d.Body.Box(new(0, 2.3f, 5.7f), new(0.3f, 3.6f, 0.12f), Charcoal);
        // The wheels' radius and the height of their centres are both 0.5, so they just touch the
        // ground. The struts end on the centre line, hidden inside the fuselage.
        foreach (var foot in new Vector3[] { new(-1.7f, 0.5f, 2.4f), new(1.7f, 0.5f, 2.4f), new(0, 0.5f, -5) })
        {
            d.Body.Beam(foot, new(0, 2.4f, foot.Z), 0.2f, 0.2f, Steel);
            d.Body.Cylinder(foot - Vector3.Right * 0.2f, foot + Vector3.Right * 0.2f, 0.5f, Ink);
        }

        d.Nook(4.5f, 0, 1);
    });

    static Structure Stall(Colour cloth) => new(d =>
    {
        d.Block(Vector3.Zero, new(4.4f, 1.2f, 1.6f), Wood);
        // x runs from -2 to 2 and a strip is 1 wide, so the five cover -2.5 to 2.5 without a gap.
        // Even strips take the cloth colour, which puts it at both edges.
        for (var i = 0; i < 5; i++)
        {
            var x = i - 2f;
            d.Body.Beam(new(x, 4, -1.2f), new(x, 3.4f, 1.6f), 1, 0.1f, i % 2 == 0 ? cloth : White);
            d.Trim.Blob(new(x * 0.8f, 1.3f, 0), new(0.36f), i % 2 == 0 ? Orange : Lime, i);
        }

        foreach (var _ in d.Around(2))
            d.Body.Box(new(2.1f, 1.85f, 0), new(0.16f, 3.7f, 0.16f), Bark);
        d.Nook(0, 0, -2.6f);
    });

    /// <summary>Open at both ends, and high enough to stand in.</summary>
    static Structure Tent(Colour cloth) => new(d =>
    {
        d.MapColour = cloth;
        // Turns all that follows until the delegate ends. The beams are wide along local X, so
        // without this the open ends would face along X; with it the ridge runs along Z.
        using var across = d.At(0, 0, 0, yaw: 90);
        foreach (var _ in d.Around(2))
        {
            d.Beam(new(0, 0, 3.4f), new(0, 2.9f, 2.6f), 7, 0.12f, cloth.Shade(0.9f));
            d.Beam(new(0, 2.8f, 2.8f), new(0, 4.6f, 0), 7.3f, 0.12f, cloth);
        }

        d.Nook(0, 0, 0);
    });

    static Structure Parasol(Colour cloth) => new(d =>
    {
        d.Column(Vector3.Zero, 0.08f, 3.6f, White, sides: 4);
        d.Body.Lathe([(2.6f, 3.3f), (0, 4.3f)], cloth, stripe: White);
        d.Trim.Box(new(1.6f, 0.06f, 0), new(1.3f, 0.12f, 2.8f), cloth.Blend(White, 0.3f));
    });

    static Structure Lorry(Colour paint, Colour load) => new(d =>
    {
        d.MapColour = load;
        d.Block(new(0, 0.7f, 0), new(3, 0.6f, 11), Charcoal);
        d.Block(new(0, 1.1f, 4.2f), new(3.3f, 2.9f, 2.9f), paint, 0.3f);
        d.Body.Box(new(0, 3.1f, 4.7f), new(3.36f, 0.9f, 2), Glass, 0.2f);
        d.Block(new(0, 1.3f, -1.5f), new(3.5f, 3.5f, 8), load, 0.12f);
        d.Trim.Box(new(0, 2.6f, -1.5f), new(3.56f, 0.7f, 7), paint);
        // The rear axles stand 1.7 apart, more than a wheel's diameter of 1.5, so the wheels don't
        // cut into each other. Axle height equals wheel radius, which sets them on the ground.
        foreach (var z in new[] { -4, -2.3f, 4 })
            d.Pipe(new(-1.75f, 0.75f, z), new(1.75f, 0.75f, z), 0.75f, Ink);
        d.Nook(3.6f, 0, 0);
    });
}
