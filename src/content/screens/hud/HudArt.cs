using static LoneIsle.Content.Painter;

namespace LoneIsle.Content;

/// <summary>The pictures that only the HUD uses.</summary>
static class HudArt
{
    public static readonly Colour ScopeBlack = Colour.Hex(0x05070A);

    const string MapArrowShape = "M12 4L17.5 21.5H6.5z";
    const string HurtArcShape = "M3 37Q34 16 64 14L75 2L86 14Q116 16 147 37Q75 14 3 37z";

    static readonly Colour Rim = Theme.Ink.WithAlpha(0.8f);
    static readonly Colour Reticle = Colour.Hex(0xFF3B2E);

    public static Sprite UprightArm { get; } = Rimmed(4, 10);

    public static Sprite LevelArm { get; } = Rimmed(10, 4);

    public static Sprite CrosshairDot { get; } = Rimmed(4, 4);

    /// <summary>A dark rim keeps it plain over the player's own figure and over bright ground.</summary>
    public static Sprite HurtArc { get; } = Sprite(150, 40, 2, p => p
        .Stroke(HurtArcShape, 3, Rim).Fill(HurtArcShape));

    public static Sprite SoundArc { get; } = Sprite(100, 100, 3, p => p
        .Stroke("M29 10.3A45 45 0 0 1 71 10.3", 4.4f, Rim).Stroke("M29 10.3A45 45 0 0 1 71 10.3", 3));

    public static Sprite MapRim { get; } = Sprite(100, 100, 4, p => p
        .Stroke(Disc(50, 50, 48), 3.6f, Theme.Ink.WithAlpha(0.92f))
        .Stroke(Disc(50, 50, 46.4f), 0.6f, Colour.White.WithAlpha(0.5f)));

    /// <summary>
    /// A plain wedge with a flat back. A notched back, read at a glance, is a chevron that points the other way.
    /// </summary>
    public static Sprite MapArrow { get; } = Sprite(24, 24, 4, p => p
        .Stroke(MapArrowShape, 3, Theme.Ink).Fill(MapArrowShape, Theme.Accent));

    /// <summary>The shape of a tile, in one piece so that a radial fill can cut it.</summary>
    public static Sprite Tile { get; } = Sprite(52, 68, 2, p => p.Fill(Slab(0, 0, 52, 68, 8)));

    public static Sprite EmptySlot { get; } = Sprite(48, 24, 4, p => p.Fill(
        "M3 9H13L15 7.5H33V9H45V10.5H33V12.5H27L28.5 18.5L25.5 19.3L23.5 13H20L18.5 18H15.5L16.5 12.5H12L3 15z",
        Colour.White.WithAlpha(0.16f)));

    /// <summary>By kind of item: healing, guns, scopes and ammunition, armour and helmets, melee weapons.</summary>
    public static Sprite[] PickRows { get; } =
        [.. new[] { Theme.Good, Theme.Accent, Theme.Muted, Theme.Crystal, Theme.Danger }.Select(PickRow)];

    /// <summary>By scope level, from 1.</summary>
    public static Sprite[] Scopes { get; } =
    [
        Scope(p => p
            .Stroke(Disc(100, 100, 13), 0.55f, Reticle).Fill(Disc(100, 100, 0.8f), Reticle)
            .Stroke("M100 83V87M100 113V117M83 100H87M113 100H117", 0.55f, Reticle)),
        Scope(p => p
            .Stroke("M6 100H88M112 100H194M100 108V194", 0.35f, ScopeBlack)
            .Stroke("M6 100H52M148 100H194M100 148V194", 1.6f, ScopeBlack)
            .Stroke("M93 114H107M95 123H105M97 132H103", 0.35f, ScopeBlack)
            .Stroke("M96.5 104.5L100 100L103.5 104.5", 0.7f, Reticle)),
        Scope(p => p
            .Stroke("M6 100H194M100 6V194", 0.28f, ScopeBlack)
            .Stroke("M6 100H45M155 100H194M100 155V194M100 6V45", 1.8f, ScopeBlack)
            .Stroke(string.Concat(Enumerable.Range(6, 9).Where(n => n != 10).Select(RangeMark)), 0.35f, ScopeBlack)
            .Fill(Disc(100, 100, 0.6f), Reticle)),
    ];

    /// <summary>A white bar in a dark rim, which shows against sky and grass alike.</summary>
    static Sprite Rimmed(float width, float height) => Sprite(width, height, 2, p => p
        .Fill(Slab(0, 0, width, height, 1), Rim).Fill($"M1 1H{width - 1}V{height - 1}H1z"));

    static string RangeMark(int tenth) => $"M{tenth * 10} 98.3v3.4M98.3 {tenth * 10}h3.4";

    static Sprite PickRow(Colour stripe) => Shapes.Stretching(8, p => p
        .Fill(Slab(0, 0, 20, 20, 6), Theme.Ink.WithAlpha(0.8f))
        .Fill("M4 0.4A6 6 0 0 0 0 6V14A6 6 0 0 0 4 19.6z", stripe));

    static Sprite Scope(Action<Painter> paintReticle) => Sprite(200, 200, 5, p =>
    {
        const int ShadeRings = 14;
        p.Fill("M0 0H200V200H0z", ScopeBlack).Cut(Disc(100, 100, 94));
        for (var ring = 1; ring <= ShadeRings; ring++)
            p.Stroke(Disc(100, 100, 94), ring * 1.3f, ScopeBlack.WithAlpha(0.07f));
        p.Stroke(Disc(100, 100, 96), 1, Theme.Raised);
        paintReticle(p);
    });
}
