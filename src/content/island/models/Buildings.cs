/*
 * Models the houses, sheds and towers that stand on the island, once, before the first of them is
 * read, and keeps each as a finished structure to be shared. An entry describes a House and calls
 * Build; Family does so once for each of the Paints, Shed fills in what barnlike buildings have in
 * common, and Extras hands the draft to Spire for a tower. Static fields are set from top to
 * bottom, so the colours must stay above Paints, and Paints above the first family, or Family
 * would find no array and the class would fail to load.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Everything that can be walked into. Families come in several paints.</summary>
static class Buildings
{
    static readonly Colour Tile = Colour.Hex(0xC2553C);
    static readonly Colour Thatch = Colour.Hex(0xC4A45E);
    static readonly Colour Ochre = Colour.Hex(0xE2B469);
    static readonly Colour DuckEgg = Colour.Hex(0xA9CFCF);
    static readonly Colour Rose = Colour.Hex(0xE5A997);
    static readonly Colour Sage = Colour.Hex(0xB7C79A);

    /// <summary>
    /// The roof colour also picks the shape in some families, by comparison with Tile or Slate, so
    /// a new roof here can change storeys, gables or walls as well as paint.
    /// </summary>
    static readonly (Colour Walls, Colour Roof, Colour Accent)[] Paints =
    [
        (Plaster, Tile, Pine), (Ochre, Walnut, Navy), (DuckEgg, Slate, Blue), (Rose, Slate, Crimson),
        (Sage, Tile, Teal),
    ];

    public static readonly Structure[] Cottages = Family((walls, roof, accent) =>
        new(13, 10, walls, roof) { Shutters = accent, HasChimney = true });

    /// <summary>
    /// Slate roofs belong to the third and fourth paints, so just those two show a gable.
    /// </summary>
    public static readonly Structure[] TownHouses = Family((walls, roof, accent) =>
        new(15, 14, walls, roof) { Storeys = 2, Shutters = accent, HasChimney = true, ShowsGable = roof == Slate });

    /// <summary>
    /// The paint's roof is not drawn here: Tile, in the first and last paints, means two storeys,
    /// and the other three get one.
    /// </summary>
    public static readonly Structure[] Shops = Family((walls, roof, accent) =>
        new(16, 14, walls, Gunmetal) { Storeys = roof == Tile ? 2 : 1, Pitch = 0, Awning = accent });

    public static readonly Structure[] BeachHuts = Family((_, _, accent) =>
        new(9, 9, accent.Blend(Cyan, 0.3f).Shade(1.2f), White) { IsBoarded = true, ShowsGable = true, Pitch = 0.5f });

    /// <summary>
    /// The first and last paints have Tile roofs and so both come out in brick; the others take
    /// their accent for walls.
    /// </summary>
    public static readonly Structure[] FishersHouses = Family((_, roof, accent) =>
        new(12, 10, roof == Tile ? Brick : accent, Charcoal) { IsBoarded = true, ShowsGable = true, Pitch = 0.8f });

    public static readonly Structure Thatched =
        new House(14, 10, White, Thatch) { Pitch = 0.85f, Woodwork = Bark, HasChimney = true }.Build();

    public static readonly Structure StoneHouse = new House(15, 14, Concrete.Blend(Sand, 0.5f), Tile)
    {
        Storeys = 2,
        Pitch = 0.4f,
        Woodwork = Plaster,
        Shutters = Blue,
    }.Build();

    public static readonly Structure Cabin =
        new House(11, 10, Wood, Pine) { IsBoarded = true, Woodwork = Bark, HasChimney = true }.Build();

    public static readonly Structure Hall = new House(24, 15, Brick, Slate)
    {
        Storeys = 2,
        Woodwork = Ivory,
        Extras = d => Spire(d, new(0, 12, 0), width: 3.6f, height: 5.5f, Ivory, Teal),
    }.Build();

    public static readonly Structure Hotel =
        new House(32, 15, White, Sand) { Storeys = 2, Pitch = 0, Awning = Teal, Shutters = Orange }.Build();

    /// <summary>
    /// The tower's foot is at the storey's height, 7.5, which leaves the floor below it clear. Its
    /// front face is at 10.7 + 2.7 = 13.4, just past half the depth, 13.
    /// </summary>
    public static readonly Structure Chapel = new House(14, 26, Plaster, Slate)
    {
        StoreyHeight = 7.5f,
        Pitch = 0.9f,
        ShowsGable = true,
        Woodwork = Stone,
        Extras = d => Spire(d, new(0, 7.5f, 10.7f), width: 5.4f, height: 13, Plaster, Slate),
    }.Build();

    public static readonly Structure Keep = new House(20, 18, Stone, Gunmetal)
    {
        Storeys = 2,
        Pitch = 0,
        Woodwork = Concrete,
        Shutters = Crimson,
        Extras = d => Spire(d, new(-4, 9.8f, 2), width: 7, height: 9, Stone, Crimson),
    }.Build();

    public static readonly Structure Barn = Shed(18, 24, 7, Brick, Charcoal, gate: 7, pitch: 0.7f);
    public static readonly Structure Workshop = Shed(14, 14, 5.4f, Wood, Slate, gate: 6, pitch: 0.45f);
    public static readonly Structure Warehouse = Shed(24, 32, 8, Steel.Blend(Sea, 0.35f), Concrete, gate: 9);
    public static readonly Structure Foundry = Shed(28, 42, 11, Brick.Shade(0.85f), Gunmetal, gate: 10);
    public static readonly Structure Hangar = Shed(36, 32, 10, Silver, Olive, gate: 24, pitch: 0.25f);
    public static readonly Structure Garage = Shed(18, 16, 6.4f, Olive, Gunmetal, gate: 10, pitch: 0.2f);

    public static readonly Structure Barracks =
        new House(26, 10, Khaki, Olive) { Pitch = 0.35f, Woodwork = Olive, IsBoarded = true }.Build();

    public static readonly Structure Offices =
        new House(22, 14, Concrete, Gunmetal) { Storeys = 2, Pitch = 0, Woodwork = Slate }.Build();

    public static readonly Structure Bunker =
        new House(12, 10, Stone, Olive) { Pitch = 0, Woodwork = Gunmetal, Gate = 3.2f }.Build();

    /// <summary>
    /// The result keeps the order of Paints, so one index means the same paint in every family.
    /// </summary>
    static Structure[] Family(Func<Colour, Colour, Colour, House> plan) =>
        [.. Paints.Select(paint => plan(paint.Walls, paint.Roof, paint.Accent).Build())];

    static Structure Shed(
        float width, float depth, float height, Colour walls, Colour roof, float gate, float pitch = 0.3f) =>
        new House(width, depth, walls, roof)
        {
            StoreyHeight = height,
            Gate = gate,
            Pitch = pitch,
            ShowsGable = true,
            IsBoarded = true,
        }.Build();

    /// <summary>A square tower with a clock on each side.</summary>
    static void Spire(Draft d, Vector3 foot, float width, float height, Colour walls, Colour roof)
    {
        d.Block(foot, new(width, height, width), walls);
        // Block leaves Far untouched, and a body stands in only for an empty Far, so the shaft is
        // added here too. Box wants the middle, not the foot, hence half the height.
        d.Far.Box(foot + Vector3.Up * height / 2, new(width, height, width), walls);
        // Until the method returns, the origin is the top of the shaft, so the turns below go
        // about the tower's own axis and not the building's.
        using var top = d.At(foot.X, foot.Y + height, foot.Z);
        // The middle is half the roof's height up, which sets its underside on the shaft, with
        // eaves 0.5 out on each side. Drawn straight into the builders, it stops nothing.
        foreach (var builder in new[] { d.Body, d.Far })
            builder.TaperedBox(Vector3.Up * width * 0.7f, new(width + 1, width * 1.4f, width + 1), Vector2.Zero, roof);
        foreach (var _ in d.Around(4))
        {
            // The dial's lower edge is 0.36 + 0.26 = 0.62 widths below the top, so a shaft must be
            // taller than that: 4.34 for the keep's width of 7.
            var dial = new Vector3(0, -width * 0.36f, width / 2);
            d.Body.Cylinder(dial, dial + Vector3.Forward * 0.15f, width * 0.26f, Navy, sides: 10);
            // The hands' front is 0.19 out, ahead of the dial's depth of 0.15. Being trim, they go
            // at middle distance while the dial stays.
            d.Trim.Box(dial + new Vector3(0, width * 0.1f, 0.16f), new(0.14f, width * 0.22f, 0.06f), Gold);
            d.Trim.Box(dial + new Vector3(width * 0.06f, 0, 0.16f), new(width * 0.15f, 0.14f, 0.06f), Gold);
        }
    }
}
