/*
 * Builds the quay, boats and bridges as Structures, each drawn once when the static fields are
 * initialised. Every model keeps a fixed origin that its users rely on: the quay's edge, a
 * vessel's waterline, or the middle of a bridge near road level. Boat and the freighter share
 * Hull, and both bridges start from Deck and add their own sides. The freighter also carries
 * containers taken from Stores.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Quays, boats and bridges.</summary>
static class Waterside
{
    public const float QuayLength = 20;

    const float BridgeHalfSpan = 38;
    const float DeckTop = 0.1f;

    /// <summary>A length of quay whose edge runs along X through the origin, with the water towards -Z.</summary>
    public static readonly Structure Quay = new(d =>
    {
        d.MapColour = Concrete;
        // Reaches from 14 below the origin up to DeckTop, so that the wall goes on down under
        // water. Its width is QuayLength, so pieces laid at that spacing meet without a gap.
        d.Block(new(0, -14, 10), new(QuayLength, 14 + DeckTop, 20), Concrete);
        d.Block(new(0, DeckTop, 0.4f), new(QuayLength, 0.7f, 0.8f), Stone);
        d.Column(new(0, DeckTop, 1.8f), 0.4f, 1, Charcoal, sides: 6);
    });

    /// <summary>Boats float with their waterline at the origin.</summary>
    public static readonly Structure[] Boats = [.. new[] { Red, Blue, Green }.Select(Boat)];

    public static readonly Structure Freighter = new(d =>
    {
        d.MapColour = Navy;
        Hull(d, length: 70, beam: 15, freeboard: 6, Navy);
        d.Block(new(0, 6, -26), new(12, 8, 9), White, 0.3f);
        d.Body.Box(new(0, 12.4f, -25.6f), new(12.2f, 1.2f, 8.6f), Glass);
        d.Column(new(0, 14, -28), 1.6f, 4, Red);
        // Whole-number division makes two columns, at -2.3 and 2.3, and three rows, at -12, -1 and
        // 10. Containers are 4 wide and 10 long, so gaps of 0.6 and 1 remain between them.
        for (var i = 0; i < 6; i++)
            d.Put(Stores.Containers[i % 4], i % 2 * 4.6f - 2.3f, 6, i / 2 * 11 - 12);
    });

    /// <summary>Bridges run along X.</summary>
    public static readonly Structure StoneBridge = new(d =>
    {
        Deck(d, Stone);
        foreach (var _ in d.Around(2))
        {
            d.Block(new(0, 0, 6.1f), new(BridgeHalfSpan * 2, 1.35f, 0.8f), Stone.Blend(Sand, 0.3f));
            // Five pillars, at -38, -19, 0, 19 and 38. The step is exact in floating point, so the
            // last one is reached.
            for (var x = -BridgeHalfSpan; x <= BridgeHalfSpan; x += BridgeHalfSpan / 2)
                d.Block(new(x, -1.2f, 6.2f), new(1.5f, 3.3f, 1.4f), Concrete, 0.15f);
        }
    });

    public static readonly Structure GirderBridge = new(d =>
    {
        const int Bays = 6;
        const float Bay = BridgeHalfSpan * 2 / Bays;
        const float Top = 8;
        Deck(d, Gunmetal);
        foreach (var _ in d.Around(2))
        {
            d.Railing(new(-BridgeHalfSpan, 0, 6.1f), new(BridgeHalfSpan, 0, 6.1f), Brick);
            d.Beam(
                new(Bay / 2 - BridgeHalfSpan, Top, 6.2f), new(BridgeHalfSpan - Bay / 2, Top, 6.2f), 0.8f, 0.8f, Brick);
            // Steps through the middles of the bays, about -31.7 to 31.7 and 12.7 apart. Two
            // slanting beams meet at the top of each bay, and a cross beam runs to the centre
            // line, where the other side's half joins it.
            for (var x = Bay / 2 - BridgeHalfSpan; x < BridgeHalfSpan; x += Bay)
            {
                d.Beam(new(x - Bay / 2, 0, 6.2f), new(x, Top, 6.2f), 0.6f, 0.6f, Brick);
                d.Beam(new(x + Bay / 2, 0, 6.2f), new(x, Top, 6.2f), 0.6f, 0.6f, Brick);
                d.Beam(new(x, Top, 0), new(x, Top, 6.2f), 0.5f, 0.5f, Brick);
            }
        }
    });

    static void Deck(Draft d, Colour piers)
    {
        d.MapColour = Concrete;
        d.Block(Vector3.Down, new(BridgeHalfSpan * 2, 1 + DeckTop, 13), Concrete);
        d.Body.Box(Vector3.Up * DeckTop, new(BridgeHalfSpan * 2 + 0.1f, 0.08f, 10), Asphalt);
        // The dashes are thicker than the asphalt and share its centre height, so their tops show
        // 0.015 above it.
        for (var x = 4 - BridgeHalfSpan; x < BridgeHalfSpan; x += 8)
            d.Trim.Box(new(x, DeckTop, 0), new(3.2f, 0.11f, 0.32f), Ivory);
        // Piers rise from -6 to -1, where the deck's underside begins.
        foreach (var x in new[] { -19, -7, 7, 19 })
            d.Block(new(x, -6, 0), new(2.4f, 5, 12), piers, 0.5f);
    }

    static Structure Boat(Colour paint) => new(d =>
    {
        Hull(d, length: 14, beam: 4.6f, freeboard: 1.6f, paint);
        d.Block(new(0, 1.6f, -2.4f), new(3, 2.8f, 3.4f), White, 0.2f);
        d.Body.Box(new(0, 3.5f, -2.2f), new(3.06f, 0.8f, 3.1f), Glass);
        d.Body.Cylinder(new(0, 1.6f, 2), new(0, 8, 2), 0.14f, Wood, sides: 4);
    });

    static void Hull(Draft d, float length, float beam, float freeboard, Colour paint)
    {
        var (side, end) = (beam / 2, length / 2);
        (float, float)[] outline = [(-side * 0.8f, -end), (-side, 0), (-side * 0.85f, end * 0.6f), (0, end),
            (side * 0.85f, end * 0.6f), (side, 0), (side * 0.8f, -end)];
        // The hull reaches from 1 below the waterline to the freeboard: for the freighter, 7 thick
        // about 2.5, so -1 to 6.
        d.Body.Plate(outline, freeboard + 1, paint, y: (freeboard - 1) / 2);
        using (d.Body.Scaled(0.88f, 1, 0.94f))
            d.Body.Plate(outline, 0.2f, Wood, y: freeboard);
        // The solid runs from the stern to where the bow starts to narrow, -35 to 21 for the
        // freighter, so nothing is blocked beside the pointed bow.
        d.Collide(
            CollisionShape.Box(new(beam * 0.85f, freeboard + 1, length * 0.8f), new(0, (freeboard - 1) / 2, -end / 5)));
    }
}
