/*
 * Builds stacks of goods as shared Structures, each drawn once by its lambda when the static
 * fields are initialised. Most calls to Block, Column and Pipe shape the bulk, while details go
 * into Trim, which Structure shows only near. Nooks mark free floor beside or inside a stack. The
 * containers are also parts for larger models, which pick them by index.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Goods that lie about, and give cover.</summary>
static class Stores
{
    public static readonly Structure Crates = new(d =>
    {
        Crate(d, -1, 0, 0, Wood);
        Crate(d, 0.9f, 0, 0.2f, Wood.Shade(1.12f));
        // Crates are 1.7 high and placed by their underside, so this one rests on the two below.
        Crate(d, -0.3f, 1.7f, 0.1f, Wood.Shade(0.92f));
        d.Nook(0, 0, 2.8f);
    });

    public static readonly Structure ArmyCrates = new(d =>
    {
        Crate(d, -1, 0, 0, Olive);
        Crate(d, 0.9f, 0, 0.1f, Olive.Shade(1.15f));
        d.Nook(0, 0, 2.8f);
    });

    public static readonly Structure Barrels = new(d =>
    {
        foreach (var i in d.Around(3))
        {
            // There must be a paint for each turn, so the array and the count given to Around
            // change together.
            var paint = new[] { Blue, Red, Steel }[i];
            d.Column(new(0, 0, 0.72f), 0.6f, 1.6f, paint);
            foreach (var y in new[] { 0.45f, 1.05f })
                d.Trim.Tube(new(0, y, 0.72f), new(0, y + 0.1f, 0.72f), 0.64f, 0.64f, paint.Shade(0.7f), capped: false);
        }
    });

    public static readonly Structure Bales = new(d =>
    {
        foreach (var (x, y) in new[] { (-1.05f, 1f), (1.05f, 1f), (0, 2.7f) })
            d.Pipe(new(x, y, -1), new(x, y, 1), 1.05f, Gold.Blend(Sand, 0.45f + x * 0.15f));
        d.Nook(0, 0, 3);
    });

    public static readonly Structure Logs = new(d =>
    {
        foreach (var (x, y) in new[] { (-1.2f, 0.6f), (0, 0.6f), (1.2f, 0.6f), (-0.6f, 1.6f), (0.6f, 1.6f) })
        {
            d.Pipe(new(x, y, -4), new(x, y, 4), 0.62f, Bark.Shade(1.1f + x * 0.1f), sides: 6);
            // Narrower than the log but 0.04 longer at each end, so only its pale ends show, like
            // sawn wood.
            d.Trim.Cylinder(new(x, y, -4.04f), new(x, y, 4.04f), 0.5f, Sand, sides: 6);
        }

        d.Nook(3.6f, 0, 0);
    });

    public static readonly Structure Planks = new(d =>
    {
        for (var layer = 0; layer < 4; layer++)
            d.Block(
                new(0, layer * 0.45f, layer % 2 * 0.3f), new(2.6f, 0.45f, 6), Sand.Blend(Wood, 0.3f + layer * 0.1f));
    });

    public static readonly Structure Blocks = new(d =>
    {
        d.Block(new(-1.7f, 0, 0), new(3, 2.2f, 2.6f), Concrete, 0.15f);
        d.Block(new(1.6f, 0, 0.4f), new(3, 1.5f, 2.6f), Plaster, 0.15f);
        d.Nook(0, 0, 3.6f);
    });

    /// <summary>
    /// Other models index this array, so the order of the paints matters: 0 is red, 1 blue, 2
    /// orange and 3 teal.
    /// </summary>
    public static readonly Structure[] Containers = [.. new[] { Red, Blue, Orange, Teal }.Select(Container)];

    /// <summary>
    /// Must stay below Containers: static fields are initialised in the order they are written, and
    /// this lambda runs at once and reads that array.
    /// </summary>
    public static readonly Structure ContainerStack = new(d =>
    {
        d.MapColour = Steel;
        d.Put(Containers[1], -2.2f, 0, 0);
        d.Put(Containers[2], 2.2f, 0, 0.6f);
        d.Put(Containers[0], 0, 4, 0.3f);
        d.Nook(-2.2f, 0.15f, 0);
    });

    static void Crate(Draft d, float x, float y, float z, Colour colour)
    {
        d.Block(new(x, y, z), new(1.7f), colour);
        // The battens stand 0.05 proud of each side, or they would be hidden in the crate.
        foreach (var batten in new[] { 0.12f, 1.6f })
            d.Trim.Box(new(x, y + batten, z), new(1.8f, 0.24f, 1.8f), colour.Shade(0.75f));
    }

    /// <summary>Open at both ends.</summary>
    static Structure Container(Colour paint) => new(d =>
    {
        d.MapColour = paint;
        d.Block(Vector3.Zero, new(4, 0.15f, 10), paint.Shade(0.6f));
        d.Block(new(0, 3.8f, 0), new(4, 0.2f, 10), paint);
        // Draws one side wall with its ribs, then the same again half a turn round, which leaves
        // the two ends open.
        foreach (var _ in d.Around(2))
        {
            d.Block(new(1.9f, 0.15f, 0), new(0.2f, 3.65f, 10), paint);
            // Nine ribs, from -4.8 to 4.8. The limit of 5 leaves room for rounding, so the last is
            // not lost.
            for (var z = -4.8f; z < 5; z += 1.2f)
                d.Trim.Box(new(2, 2, z), new(0.16f, 3.9f, 0.4f), paint.Shade(0.85f));
        }

        d.Nook(0, 0.15f, 0);
    });
}
