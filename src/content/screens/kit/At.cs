namespace LoneIsle.Content;

/// <summary>
/// A place in a parent's box, in canvas units. Offsets run inwards from an edge; from a middle they run right and up.
/// </summary>
public readonly record struct At(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    public static At TopLeft(float x, float y, float width, float height) =>
        Pin(UiAnchor.TopLeft, x, -y, width, height);

    public static At Top(float x, float y, float width, float height) => Pin(UiAnchor.Top, x, -y, width, height);

    public static At TopRight(float x, float y, float width, float height) =>
        Pin(UiAnchor.TopRight, -x, -y, width, height);

    public static At Left(float x, float y, float width, float height) => Pin(UiAnchor.Left, x, y, width, height);

    public static At Centre(float x, float y, float width, float height) => Pin(UiAnchor.Centre, x, y, width, height);

    public static At Centre(float side) => Centre(0, 0, side, side);

    public static At Right(float x, float y, float width, float height) => Pin(UiAnchor.Right, -x, y, width, height);

    public static At BottomLeft(float x, float y, float width, float height) =>
        Pin(UiAnchor.BottomLeft, x, y, width, height);

    public static At Bottom(float x, float y, float width, float height) => Pin(UiAnchor.Bottom, x, y, width, height);

    public static At BottomRight(float x, float y, float width, float height) =>
        Pin(UiAnchor.BottomRight, -x, y, width, height);

    public static At Fill(float inset = 0) => Fill(inset, inset, inset, inset);

    public static At Fill(float left, float top, float right, float bottom) => new(
        Vector2.Zero, Vector2.One, UiAnchor.Centre,
        new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, top + bottom));

    /// <summary>The parent's whole width, less an inset at each side, that far below its top.</summary>
    public static At Row(float y, float height, float inset = 0) =>
        new(UiAnchor.TopLeft, UiAnchor.TopRight, UiAnchor.Top, new Vector2(0, -y), new Vector2(-2 * inset, height));

    /// <summary>As <see cref="Row"/>, that far above the parent's bottom.</summary>
    public static At BottomRow(float y, float height, float inset = 0) => new(
        UiAnchor.BottomLeft, UiAnchor.BottomRight, UiAnchor.Bottom, new Vector2(0, y), new Vector2(-2 * inset, height));

    static At Pin(Vector2 anchor, float x, float y, float width, float height) =>
        new(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));
}
