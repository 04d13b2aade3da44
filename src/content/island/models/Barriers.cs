using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Lengths of fence and wall. Each runs along X and reaches below the ground, for slopes.</summary>
static class Barriers
{
    public const float Length = 8;

    /// <summary>
    /// A hedge is too high to jump, so every third length of one is left out: a gateway that one pressed against it
    /// finds a few steps away.
    /// </summary>
    public const int HedgeGaps = 3;

    public static readonly Structure Fence = new(d =>
    {
        foreach (var y in new[] { 0.55f, 1.15f })
            d.Beam(new(-Length / 2, y, 0), new(Length / 2, y, 0), 0.14f, 0.26f, Wood);
        foreach (var x in new[] { -3.8f, 0, 3.8f })
            d.Trim.Box(new(x, 0.4f, 0), new(0.3f, 2.2f, 0.3f), Walnut);
    });

    public static readonly Structure StoneWall = new(d =>
    {
        d.Block(Vector3.Down * 0.8f, new(Length, 2.1f, 0.8f), Stone.Blend(Sand, 0.25f));
        for (var i = 0; i < 4; i++)
            d.Trim.Box(new(i * 2 - 3, 1.32f, 0), new(1.9f, 0.2f + i % 2 * 0.08f, 1), Concrete.Shade(1 - i % 2 * 0.08f));
    });

    public static readonly Structure Hedge =
        new(d => d.Block(Vector3.Down * 0.6f, new(Length, 2.3f, 1.5f), Leaf, 0.4f));

    public static readonly Structure Compound = new(d =>
    {
        d.Block(Vector3.Down, new(Length, 4.6f, 0.5f), Concrete);
        d.Block(Vector3.Down, new(0.9f, 5, 0.9f), Olive);
    });

    public static readonly Structure Rampart = new(d =>
    {
        d.Block(Vector3.Down, new(Length, 8, 2.4f), Stone);
        foreach (var x in new[] { -2, 2 })
            d.Block(new(x, 7, 0), new(2.2f, 1.4f, 2.4f), Stone.Shade(1.08f));
    });

    public static readonly Structure Ruin = new(d =>
    {
        foreach (var (i, height) in new[] { 4.4f, 3.2f, 1.4f, 2.2f }.Index())
            d.Block(new(i * 2 - 3, -0.6f, 0), new(2, height + 0.6f, 1), Stone.Shade(1.1f - i * 0.04f));
        d.Block(new(-3.5f, -0.6f, 2.5f), new(1, 3.4f, 4), Stone);
        d.Nook(-1, 0, 2.4f);
    });

    public static readonly Structure Sandbags = new(d =>
    {
        foreach (var yaw in new[] { -50, 0, 50 })
        {
            using var arc = d.At(0, 0, 0, yaw);
            d.Collide(CollisionShape.Box(new(2.9f, 1.35f, 0.9f), new(0, 0.675f, 3)));
            d.Rough.Box(new(0, 0.675f, 3), new(2.9f, 1.35f, 0.9f), Khaki);
            for (var course = 0; course < 3; course++)
            {
                var bag = new Vector3(course % 2 * 0.15f, 0.23f + course * 0.45f, 3);
                d.Trim.Box(bag, new(2.9f, 0.48f, 0.95f), Khaki.Shade(0.92f + course * 0.07f), 0.17f);
            }
        }

        d.Nook(0, 0, 0.6f);
    });

    /// <summary>The kinds of length that fence a place in, by name.</summary>
    public static readonly IReadOnlyList<(string Name, Structure Model)> Lengths =
    [
        ("fence", Fence), ("stone wall", StoneWall), ("hedge", Hedge), ("compound wall", Compound), ("rampart", Rampart),
    ];
}
