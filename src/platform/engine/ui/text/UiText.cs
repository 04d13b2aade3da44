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
    float ownShare = 1;

    public string Text { get; set; } = "";

    public UiFont Font { get; set; } = UiFont.Default;

    /// <summary>The height of an em, in canvas units.</summary>
    public float Size { get; set; } = 16;

    public bool Bold { get; set; }

    /// <summary>The point of the box that the lines keep to: one of <see cref="UiAnchor"/>.</summary>
    public Vector2 Alignment { get; set; } = UiAnchor.Centre;

    public bool Wraps { get; set; }

    /// <summary>The texts that it stands beside in the same part, which are shrunk as far as it is.</summary>
    public UiTextPeers? Peers
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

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

    /// <summary>The size of an em as drawn, after any shrinking to fit the box.</summary>
    public float ShownSize
    {
        get
        {
            Fit(UiPlacement.Of(Owner).Rect.Size);
            return shownSize;
        }
    }

    /// <summary>The lines as drawn, after any shrinking to fit the box.</summary>
    public int LineCount
    {
        get
        {
            Fit(UiPlacement.Of(Owner).Rect.Size);
            return layout.Lines.Length;
        }
    }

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

    /// <summary>
    /// Where the letters stand in a box of that rectangle: from the first to the last that is not a space, and
    /// without the air above the first line and below the last.
    /// </summary>
    internal UiRect LettersWithin(UiRect rect)
    {
        Fit(rect.Size);
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var line in layout.Lines)
        {
            var (first, end) = (line.First, line.End);
            while (first < end && layout.Letters[first].IsSpace)
                first++;
            while (end > first && layout.Letters[end - 1].IsSpace)
                end--;
            if (first == end)
                continue;

            var start = rect.Min.X + (rect.Size.X - line.Width * shownSize) * Alignment.X;
            left = MathF.Min(left, start + layout.WidthOf(line.First, first) * shownSize);
            right = MathF.Max(right, start + layout.WidthOf(line.First, end) * shownSize);
        }

        var (top, air) = (TopOfLines(rect), (TextLayout.LineHeight - 1) / 2 * shownSize);
        var bottom = top - layout.Size.Y * shownSize + air;
        var letters = new UiRect(new Vector2(left, bottom), new Vector2(right, top - air));
        return left > right ? new UiRect(rect.Centre, rect.Centre) : letters;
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
        var share = Peers?.ShareFor(this, room) ?? FitAlone(room);
        if (shownSize != Size * share)
        {
            shownSize = Size * share;
            layout.Break(Wraps ? room.X / shownSize : float.PositiveInfinity);
        }

        return FitsIn(room);
    }

    /// <summary>The share of its size at which it fits its box by itself, or as near to fitting as it comes.</summary>
    internal float FitAlone(Vector2 room)
    {
        _ = Layout;
        if (fitted == (room, Size, Wraps))
            return ownShare;

        fitted = (room, Size, Wraps);
        for (shownSize = Size; ; shownSize -= ShrinkStep)
        {
            layout.Break(Wraps ? room.X / shownSize : float.PositiveInfinity);
            if (FitsIn(room) || shownSize - ShrinkStep < Size * SmallestShare)
                return ownShare = shownSize / Size;
        }
    }

    // The air above the first line and below the last may stick out.
    bool FitsIn(Vector2 room) =>
        layout.Size.X * shownSize <= room.X + FitTolerance
        && (layout.Size.Y - TextLayout.LineHeight + 1) * shownSize <= room.Y + FitTolerance;

    void DrawLetters(UiDrawList list, in UiPlacement placement, bool outlined)
    {
        var rect = placement.Rect;
        var pen = new Vector2(0, TopOfLines(rect) - TextLayout.Baseline * shownSize);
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

    float TopOfLines(UiRect rect) => rect.Max.Y - (rect.Size.Y - layout.Size.Y * shownSize) * (1 - Alignment.Y);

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
