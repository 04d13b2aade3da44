namespace LoneIsle.Engine;

/// <summary>Words in a box. They shrink to fit it, and are laid out anew only after a change.</summary>
public sealed class UiText : UiGraphic
{
    const float SmallestShare = 0.6f;
    const float ShrinkStep = 0.5f;
    const float FitTolerance = 0.5f;
    const float LargestPhasedSize = 28;

    readonly TextLayout layout = new();
    (string Text, UiFont Font, bool Bold, bool HasMarkup) read;
    (Vector2 Room, float Size, bool Wraps)? fitted;
    float shownSize;

    public string Text { get; set; } = "";

    public UiFont Font { get; set; } = UiFont.Default;

    /// <summary>The height of an em, in canvas units.</summary>
    public float Size { get; set; } = 16;

    public bool Bold { get; set; }

    /// <summary>The point of the box that the lines keep to: one of <see cref="UiAnchor"/>.</summary>
    public Vector2 Alignment { get; set; } = UiAnchor.Centre;

    public bool Wraps { get; set; }

    /// <summary>Whether <see cref="UiMarkup"/> tags colour the text; otherwise they show as written.</summary>
    public bool HasMarkup { get; set; }

    /// <summary>A rim that keeps the letters legible over any scenery.</summary>
    public Colour Outline { get; set; } = Colour.Clear;

    /// <summary>The width in canvas units at full size, without wrapping.</summary>
    public float NaturalWidth => Layout.NaturalWidth * Size;

    /// <summary>The characters as the player sees them, without tags.</summary>
    public string Visible => string.Concat(Layout.Letters.ToArray().Select(letter => letter.Character));

    /// <summary>Too large for its box even when shrunk as far as it goes.</summary>
    public bool Overflows => !Fit(UiPlacement.Of(Owner).Rect.Size);

    /// <summary>No installed font has one of the characters.</summary>
    public bool LacksGlyph => Layout.Letters.ToArray().Any(letter => letter.Glyph is { IsMissing: true });

    internal TextLayout Layout
    {
        get
        {
            if (read != (Text, Font, Bold, HasMarkup))
            {
                (read, fitted) = ((Text, Font, Bold, HasMarkup), null);
                layout.Read(Text, Font, Bold, HasMarkup);
            }

            return layout;
        }
    }

    /// <summary>How far from the box's left edge the first line stands after that many letters.</summary>
    internal float OffsetAfter(int letters)
    {
        var room = UiPlacement.Of(Owner).Rect.Size;
        Fit(room);
        var indent = (room.X - layout.Lines[0].Width * shownSize) * Alignment.X;
        return indent + layout.WidthOf(0, Math.Min(letters, layout.Letters.Length)) * shownSize;
    }

    internal override void Draw(UiDrawList list, in UiPlacement placement)
    {
        if (Text.Length == 0 || Alpha <= 0)
            return;

        Fit(placement.Rect.Size);
        if (Outline.A > 0)
            DrawLetters(list, placement, outlined: true);
        DrawLetters(list, placement, outlined: false);
    }

    bool Fit(Vector2 room)
    {
        _ = Layout;
        if (fitted == (room, Size, Wraps))
            return FitsIn(room);

        fitted = (room, Size, Wraps);
        for (shownSize = Size; ; shownSize -= ShrinkStep)
        {
            layout.Break(Wraps ? room.X / shownSize : float.PositiveInfinity);
            if (FitsIn(room) || shownSize - ShrinkStep < Size * SmallestShare)
                return FitsIn(room);
        }
    }

    // The air above the first line and below the last may stick out.
    bool FitsIn(Vector2 room) =>
        layout.Size.X * shownSize <= room.X + FitTolerance
        && (layout.Size.Y - TextLayout.LineHeight + 1) * shownSize <= room.Y + FitTolerance;

    void DrawLetters(UiDrawList list, in UiPlacement placement, bool outlined)
    {
        var rect = placement.Rect;
        var top = rect.Max.Y - (rect.Size.Y - layout.Size.Y * shownSize) * (1 - Alignment.Y);
        var pen = new Vector2(0, top - TextLayout.Baseline * shownSize);
        foreach (var line in layout.Lines)
        {
            pen.X = rect.Min.X + (rect.Size.X - line.Width * shownSize) * Alignment.X;
            foreach (var letter in layout.Letters[line.First..line.End])
            {
                var colour = outlined ? Outline : letter.Colour ?? Colour.WithAlpha(1);
                if (!letter.IsSpace)
                    DrawGlyph(list, placement, letter.Glyph!, pen, colour, outlined);
                pen.X += letter.Glyph!.Advance * shownSize;
            }

            pen.Y -= TextLayout.LineHeight * shownSize;
        }
    }

    void DrawGlyph(UiDrawList list, in UiPlacement placement, Glyph glyph, Vector2 pen, Colour colour, bool outlined)
    {
        var scale = UiCanvas.PixelsPerUnit;
        var toScreen = Matrix3x2.CreateScale(1 / scale) * placement.ToScreen;
        var origin = placement.ToPixels(pen);
        var phase = 0;

        // Text that is neither turned nor scaled lies pixel for pixel on the window.
        if (placement.IsUpright && placement.ToScreen.M11 == scale)
        {
            var left = MathF.Floor(origin.X);
            if (shownSize * scale <= LargestPhasedSize)
                phase = (int)((origin.X - left) * GlyphAtlas.Phases);
            origin = new Vector2(left, MathF.Round(origin.Y));
        }

        toScreen.Translation = origin;
        var entry = GlyphAtlas.Find(glyph, shownSize * scale, phase, outlined);
        var packed = colour.WithAlpha(colour.A * Alpha * placement.Opacity).Packed;
        list.AddQuad(entry.Page, placement with { ToScreen = toScreen }, entry.Bounds, entry.Uvs, packed);
    }
}
