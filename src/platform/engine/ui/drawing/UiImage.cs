namespace LoneIsle.Engine;

/// <summary>How an image gives way as its fill falls.</summary>
public enum UiFill
{
    FromLeft,

    /// <summary>Clockwise from the top, like a clock's hand.</summary>
    Radial,
}

/// <summary>A picture, or a plain colour when it has none.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Sprites with a border are painted at twice their size, to stay sharp in a large window.</summary>
    public const float BorderPixelsPerUnit = 2;

    // A multiple of eight, so that the corners of a square lie on spokes.
    const int Spokes = 48;

    static readonly Texture Plain = Texture.Paint(1, 1, _ => Colour.White);

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the image is drawn, held between 0 and 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public UiFill FillKind { get; set; }

    /// <summary>Cuts the picture to the disc inside its box.</summary>
    public bool IsRound { get; set; }

    /// <summary>Fits the picture inside the box instead of stretching it.</summary>
    public bool KeepsShape { get; set; }

    /// <summary>Leaves out the middle of a sprite with a border, where drawing nothing would still cost time.</summary>
    public bool IsHollow { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching the controls underneath.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>A control's answer to the pointer: towards white above 0, towards black below.</summary>
    internal float Glow { get; set; }

    internal override void Draw(UiDrawList list, in UiPlacement placement)
    {
        var lit = Colour.Blend(Glow > 0 ? Colour.White : Colour.Black, MathF.Abs(Glow));
        var colour = lit.WithAlpha(Alpha * placement.Opacity);
        if (colour.A <= 0 || Fill <= 0)
            return;

        var texture = Sprite?.Texture ?? Plain;
        if (Sprite is { Border: > 0 })
        {
            DrawSliced(list, placement, Sprite, colour.Packed);
            return;
        }

        var rect = KeepsShape ? Fitted(placement.Rect, texture) : placement.Rect;
        if (texture is not RenderTarget)
            texture = Reductions.For(texture, Vector2.TransformNormal(rect.Size, placement.ToScreen).Length());

        if (IsRound || (FillKind == UiFill.Radial && Fill < 1))
            DrawFan(list, placement, texture, rect, colour.Packed);
        else
            list.AddQuad(texture, placement, Filled(Snapped(rect, placement)), Filled(UiRect.Unit), colour.Packed);
    }

    static UiRect Fitted(UiRect room, Texture texture)
    {
        var shape = new Vector2(texture.Width, texture.Height);
        var half = shape * MathF.Min(room.Size.X / shape.X, room.Size.Y / shape.Y) / 2;
        return new UiRect(room.Centre - half, room.Centre + half);
    }

    /// <summary>Edges on whole pixels stay sharp, and a hairline stays one pixel wide.</summary>
    static UiRect Snapped(UiRect rect, in UiPlacement placement)
    {
        if (placement is not { IsUpright: true, ToScreen: { M11: > 0, M22: > 0 } })
            return rect;

        // The nudge sends all edges that lie between two pixels the same way.
        var nudge = new Vector2(0.01f);
        var min = Vector2.Round(placement.ToPixels(rect.Min) + nudge);
        var max = Vector2.Max(Vector2.Round(placement.ToPixels(rect.Max) + nudge), min + Vector2.One);
        return new UiRect(placement.FromPixels(min), placement.FromPixels(max));
    }

    UiRect Filled(UiRect whole) => whole with { Max = whole.At(new Vector2(Fill, 1)) };

    void DrawSliced(UiDrawList list, in UiPlacement placement, Sprite sprite, uint colour)
    {
        var rect = Snapped(Filled(placement.Rect), placement);
        var rim = MathF.Min(sprite.Border / BorderPixelsPerUnit, MathF.Min(rect.Size.X, rect.Size.Y) / 2);
        var uvRim = new Vector2(sprite.Border) / new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + new Vector2(rim), rect.Max - new Vector2(rim), rect.Max];
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, uvRim, Vector2.One - uvRim, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!IsHollow || row != 1 || column != 1)
                    list.AddQuad(sprite.Texture, placement, Cell(cuts, column, row), Cell(uvCuts, column, row), colour);
            }
        }
    }

    static UiRect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    void DrawFan(UiDrawList list, in UiPlacement placement, Texture texture, UiRect rect, uint colour)
    {
        var hub = new UiVertex(placement.ToPixels(rect.Centre), UiAnchor.Centre, colour);
        var previous = hub;
        for (var spoke = 0; spoke <= MathF.Ceiling(Fill * Spokes); spoke++)
        {
            var (x, y) = MathF.SinCos(MathF.Min((float)spoke / Spokes, Fill) * MathF.Tau);
            var reach = IsRound ? 0.5f : 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
            var uv = UiAnchor.Centre + new Vector2(x, y) * reach;
            var tip = new UiVertex(placement.ToPixels(rect.At(uv)), uv, colour);
            if (spoke > 0)
                list.AddTriangle(texture, placement.Clip, hub, previous, tip);
            previous = tip;
        }
    }
}
