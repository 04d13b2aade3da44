/*
 * Holds the game's small icons as sprites, each built once when the class is initialised. Every
 * one goes through Sign, which hands a drawing function to the Painter for a 24 by 24 canvas at 5
 * pixels a unit, or 120 pixels a side. In the path strings y grows downwards. Steps run in order:
 * later paint covers earlier paint, and a Cut removes only what is already there, so it has to
 * come after the shape it marks.
 */
using static LoneIsle.Content.Painter;

namespace LoneIsle.Content;

/// <summary>Small signs, drawn on a grid of 24. All but the two currencies are white, to be tinted.</summary>
public static class Pictograms
{
    /// <summary>
    /// Stroke width of the bodies that Figure draws, kept in one place so that all the poses match.
    /// </summary>
    const float Limb = 2.5f;

    // Finding the way round the screens.
    public static Sprite Close { get; } = Sign(p => p.Stroke("M6 6L18 18M18 6L6 18", 2.6f));
    public static Sprite Back { get; } = Sign(p => p.Stroke("M15 5L8 12L15 19", 2.8f));
    public static Sprite Next { get; } = Sign(p => p.Stroke("M9 5L16 12L9 19", 2.8f));
    public static Sprite Fold { get; } = Sign(p => p.Stroke("M8 9L12 5L16 9M8 15L12 19L16 15", 2.4f));
    public static Sprite Tick { get; } = Sign(p => p.Stroke("M5 12.5L10 17.5L19 7", 3));
    public static Sprite Plus { get; } = Sign(p => p.Stroke("M12 5V19M5 12H19", 3));
    /// <summary>
    /// Stroking the filled outline again, 2 units wide with round joins, swells the triangle by 1
    /// unit and softens its corners.
    /// </summary>
    public static Sprite Play { get; } = Sign(p => p.Fill("M8 5L19 12L8 19z").Stroke("M8 5L19 12L8 19z"));
    public static Sprite Pause { get; } = Sign(p => p.Fill(Slab(6, 5, 4, 14, 1) + Slab(14, 5, 4, 14, 1)));
    public static Sprite Video { get; } = Sign(p => p.Fill(Slab(2, 6, 14, 12, 2) + "M17 10.5L22 7V17L17 13.5z"));

    /// <summary>
    /// The shoulders' curve peaks at y 13.5, three quarters of the way from 21 to its control
    /// points at 11. The head ends at 11.7, so a gap stays between them.
    /// </summary>
    public static Sprite Person { get; } = Sign(p => p.Fill(Disc(12, 7.5f, 4.2f) + "M4 21C4 11 20 11 20 21z"));

    public static Sprite Globe { get; } = Sign(p => p
        .Stroke(Disc(12, 12, 9) + "M3 12H21M12 3C6.5 8 6.5 16 12 21C17.5 16 17.5 8 12 3", 1.8f));

    public static Sprite Lock { get; } = Sign(p => p
        .Fill(Slab(5, 10, 14, 11, 2)).Stroke("M8.3 10V7.5a3.7 3.7 0 0 1 7.4 0V10").Cut("M12 14V17", 2));

    public static Sprite Bag { get; } = Sign(p => p
        .Fill("M5 8H19L20.5 21H3.5z").Stroke("M8.5 8V6.5a3.5 3.5 0 0 1 7 0V8", 1.8f).Cut("M9 12Q12 17 15 12", 1.4f));

    public static Sprite Shirt { get; } = Sign(p => p
        .Fill("M8.5 3Q12 7 15.5 3L22.5 7L20 11.5L17.5 10.3V21H6.5V10.3L4 11.5L1.5 7z"));

    public static Sprite Star { get; } = Sign(p => p
        .Fill("M12 2L15 8.7L22.3 9.4L16.8 14.3L18.4 21.5L12 17.8L5.6 21.5L7.2 14.3L1.7 9.4L9 8.7z"));

    /// <summary>
    /// The bowl's half circle reaches down to y 14.5 and the foot starts at 18.5, so a stem from 14
    /// to 19 overlaps both and leaves no seam.
    /// </summary>
    public static Sprite Trophy { get; } = Sign(p => p
        .Fill("M6.5 3H17.5V9a5.5 5.5 0 0 1 -11 0z" + Slab(7, 18.5f, 10, 2.8f, 1))
        .Stroke("M12 14V19M6.5 5.5H3Q3 11 8 11.5M17.5 5.5H21Q21 11 16 11.5", 1.7f));

    /// <summary>
    /// Top and height of each bar add up to 21, which keeps all three on one baseline.
    /// </summary>
    public static Sprite Chart { get; } = Sign(p => p
        .Fill(Slab(3, 12, 5, 9, 1) + Slab(9.5f, 3, 5, 18, 1) + Slab(16, 8, 5, 13, 1)));

    /// <summary>
    /// The face is smaller than the dark disc and 0.6 higher, so the rim shows 1.5 units at the
    /// bottom but only 0.3 at the top, which gives the coin thickness.
    /// </summary>
    public static Sprite Coin { get; } = Sign(p => p
        .Fill(Disc(12, 12, 10.5f), Colour.Hex(0xD98A1B)).Fill(Disc(12, 11.4f, 9.6f), Colour.Hex(0xFFCF4D))
        .Stroke(Disc(12, 11.4f, 6.8f), 1.1f, Colour.Hex(0xE8A227))
        .Fill("M12 7L15.3 11.4L12 15.8L8.7 11.4z", Colour.Hex(0xD98A1B)));

    /// <summary>
    /// The lighter top and the half-clear middle facet lie over the full outline, so this order
    /// must stay.
    /// </summary>
    public static Sprite Crystal { get; } = Sign(p => p
        .Fill("M6.5 3.5H17.5L22.5 9.5L12 22L1.5 9.5z", Colour.Hex(0x35A7E8))
        .Fill("M6.5 3.5H17.5L22.5 9.5H1.5z", Theme.Crystal)
        .Fill("M12 3.5L16.5 9.5L12 22L7.5 9.5z", Colour.White.WithAlpha(0.5f)));

    // The controls of a match.
    public static Sprite Sprint { get; } =
        Figure(16, 4, "M14 8.5L11 14L15 17L14 22M11 14L8.5 18L4 18M8 10L11 7.7L14 8.5L17 12H20");

    public static Sprite Jump { get; } =
        Figure(12, 4, "M12 8.5V13.5L7.5 15.5L9 19.5M12 13.5L16 16.5L19.5 17M5.5 5L9 9H15L18.5 5");

    public static Sprite Crouch { get; } =
        Figure(13.5f, 6, "M11.5 10.5L8.5 16.5L15 16L15 21M8.5 16.5L10 21H5M11.5 10.5L15 12.5L19.5 11.5");

    public static Sprite Crawl { get; } = Figure(19, 11.5f, "M2 18.5H9L15 15.5L16.5 19H22");
    public static Sprite AutoRun { get; } = Sign(p => p.Stroke("M5.5 11L12 4.5L18.5 11M5.5 19L12 12.5L18.5 19", 2.7f));

    /// <summary>
    /// A curve passes halfway to its control point, so the lids reach y 6 and 18, not 0 and 24.
    /// </summary>
    public static Sprite Eye { get; } = Sign(p => p
        .Stroke("M2 12Q12 0 22 12Q12 24 2 12z", 1.9f).Fill(Disc(12, 12, 3.3f)));

    /// <summary>
    /// Each cut line runs across both rounds at once, parting tip, case and base at the same
    /// heights.
    /// </summary>
    public static Sprite Bullet { get; } = Sign(p => p
        .Fill("M4.5 21V9Q4.5 5 7.5 2.5Q10.5 5 10.5 9V21zM13.5 21V9Q13.5 5 16.5 2.5Q19.5 5 19.5 9V21z")
        .Cut("M3 9.5H21M3 18.5H21", 1));

    public static Sprite Scope { get; } = Sign(p => p
        .Stroke(Disc(12, 12, 7.5f) + "M12 2V7.5M12 16.5V22M2 12H7.5M16.5 12H22", 1.9f).Fill(Disc(12, 12, 1.5f)));

    /// <summary>
    /// The arc's two flags of 1 choose the long way round, clockwise. With the first at 0 only the
    /// short piece at the right would be drawn.
    /// </summary>
    public static Sprite Reload { get; } = Sign(p => p
        .Stroke("M19.5 14.5A8 8 0 1 1 17.5 6.5", 2.5f).Fill("M21.5 2.5V10.5H13.5z"));

    public static Sprite Wing { get; } = Sign(p => p
        .Fill("M2.5 20C3 10 10 7 22.5 3C22 7 20 9 16 10.5H20C19 13.5 16.5 14.5 12.5 15L16 16C13 19 8 18 2.5 20z"));

    public static Sprite Wheel { get; } = Sign(p => p
        .Stroke(Disc(12, 12, 9) + "M3.5 11H20.5M12 12V21", 2.2f).Fill(Disc(12, 12, 3.2f)));

    /// <summary>
    /// The cords end at y 17.5, just inside the pack that starts at 17, so they join it without a
    /// gap.
    /// </summary>
    public static Sprite Parachute { get; } = Sign(p => p
        .Fill("M2 11C2 -0.5 22 -0.5 22 11Q18.5 8.5 15.5 11Q12 8.5 8.5 11Q5.5 8.5 2 11z" + Slab(9, 17, 6, 5.5f, 1))
        .Stroke("M2.7 11L10 17.5M21.3 11L14 17.5M8.5 11L11 17.5M15.5 11L13 17.5", 0.9f));

    public static Sprite Shield { get; } = Sign(p => p.Fill("M12 2L20.5 5C20.5 14 18 19 12 22C6 19 3.5 14 3.5 5z"));
    public static Sprite Helmet { get; } = Sign(p => p.Fill("M3 14C3 0.5 21 0.5 21 13L23 15H12L10 19.5H3z"));

    public static Sprite Kit { get; } =
        Sign(p => p.Fill(Slab(2.5f, 6.5f, 19, 14, 2.5f)).Stroke("M9 6.5V4H15V6.5", 1.6f)
            .Cut("M12 10V17M8.5 13.5H15.5", 2.4f));

    public static Sprite Flask { get; } = Sign(p => p
        .Fill(Slab(8.5f, 2, 7, 3, 1) + "M9.5 6H14.5V8.5Q18 9.5 18 13V20Q18 22 16 22H8Q6 22 6 20V13Q6 9.5 9.5 8.5z")
        .Cut("M12 13V18M9.5 15.5H14.5", 1.7f));

    /// <summary>
    /// Without a width, Cut rubs out the whole inside of the eyes and nose; with 0.9 it rubs out
    /// thin lines for the teeth.
    /// </summary>
    public static Sprite Skull { get; } = Sign(p => p
        .Fill("M3 11C3 -1 21 -1 21 11Q21 16 17 17V21.5H7V17Q3 16 3 11z")
        .Cut(Disc(8.2f, 11.3f, 2.3f) + Disc(15.8f, 11.3f, 2.3f) + "M12 13.5L13.4 16.3H10.6z")
        .Cut("M10.3 19V22M13.7 19V22", 0.9f));

    /// <summary>
    /// The last stroke is only 0.01 long, but its round caps make it a dot 2.3 units across.
    /// </summary>
    public static Sprite Warning { get; } = Sign(p => p
        .Fill("M12 3.5L21.5 20H2.5z").Stroke("M12 3.5L21.5 20H2.5z").Cut("M12 9V13.8M12 17.4v0.01", 2.3f));

    /// <summary>
    /// Both button shapes start from the middle line at x 12 and mirror each other, reaching out to
    /// 6 and to 18.
    /// </summary>
    public static Sprite MouseLeft { get; } = Mouse("M12 3Q6 3 6 9V12H12z");
    public static Sprite MouseRight { get; } = Mouse("M12 3Q18 3 18 9V12H12z");

    /// <summary>A new sign in the same manner as the others.</summary>
    public static Sprite Sign(Action<Painter> paint) => Sprite(24, 24, 5, paint);

    /// <summary>
    /// Takes the head's centre and one path for body and limbs, which must leave room for a head of
    /// radius 2.4.
    /// </summary>
    static Sprite Figure(float headX, float headY, string limbs) =>
        Sign(p => p.Fill(Disc(headX, headY, 2.4f)).Stroke(limbs, Limb));

    static Sprite Mouse(string pressedButton) =>
        Sign(p => p.Stroke(Slab(5.5f, 2.5f, 13, 19, 6.5f), 1.8f).Fill(pressedButton));
}
