/*
 * Room pieces with their base at y = 0, which House.Furnish puts at floor height and at fixed
 * distances from the walls, so a larger size here can push a piece into one.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>What stands in rooms.</summary>
static class Furniture
{
    public static readonly Structure Table = new(d =>
    {
        d.Block(new(0, 1, 0), new(1.7f, 0.16f, 2.8f), Walnut);
        d.Block(new(0, 0, 0), new(0.4f, 1, 2), Bark);
        d.Trim.Tube(new(0, 1.16f, 0.4f), new(0, 1.4f, 0.4f), 0.2f, 0.38f, Teal, sides: 6);
    });

    public static readonly Structure Bed = new(d =>
    {
        d.Block(Vector3.Zero, new(1.9f, 0.75f, 3.2f), Ivory);
        d.Body.Box(new(0, 0.55f, 0.45f), new(2, 0.5f, 2.35f), Blue.Blend(Plaster, 0.2f));
        d.Body.Box(new(0, 0.85f, -1.15f), new(1.3f, 0.22f, 0.6f), White);
        d.Block(new(0, 0, -1.65f), new(2, 1.25f, 0.16f), Walnut);
    });

    public static readonly Structure Dresser = new(d =>
    {
        // The front is +Z. House turns the piece by -90 to face into the room, its centre 0.6 from
        // the wall, so half the depth, 0.45, leaves 0.15 behind it.
        d.Block(Vector3.Zero, new(2, 2.7f, 0.9f), Walnut);
        for (var shelf = 0; shelf < 3; shelf++)
            d.Trim.Box(new(0, 0.55f + shelf * 0.8f, 0.45f), new(1.7f, 0.62f, 0.08f), Wood);
    });

    public static readonly Structure Chest = new(d =>
    {
        d.Block(Vector3.Zero, new(1.8f, 1, 0.9f), Bark);
        d.Trim.Box(new(0, 0.7f, 0), new(1.86f, 0.1f, 0.96f), Gold);
    });
}
