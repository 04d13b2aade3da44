namespace LoneIsle.Playtest;

/// <summary>
/// Reads every text that the interface shows, in a window of each shape from 4:3 to 21:9. A text stays inside its
/// own box, keeps a margin from the edges of the ground it stands on, crosses no other text that can be seen, does
/// not show through a panel that lies wholly over it, and wraps to two lines at most. The grounds of two texts side by
/// side keep a gap: a notice that touches a card reads as part of it.
/// </summary>
public static class TextCheck
{
    public static readonly (string Name, int Width, int Height)[] Shapes =
        [("16x9", 1281, 720), ("4x3", 1024, 768), ("21x9", 2520, 1080)];

    /// <summary>Ems between the letters and the left or right edge of their ground.</summary>
    const float SideMargin = 0.6f;

    /// <summary>Canvas units that are margin enough beside the largest letters.</summary>
    const float WidestSideMargin = 24;

    /// <summary>Ems between the lines and the top or bottom edge of their ground, beyond the air of a line.</summary>
    const float EndMargin = 0.1f;

    /// <summary>Pixels by which letters may touch a box or each other, as rounding does.</summary>
    const float Tolerance = 0.5f;

    /// <summary>Letters fainter than this are not there for the player.</summary>
    const float FaintestText = 0.05f;

    /// <summary>A ground under words is at least this opaque; fainter images tint rather than carry them.</summary>
    const float FaintestGround = 0.3f;

    /// <summary>A panel this opaque is meant to hide what lies under it, and then must hide it wholly.</summary>
    const float PanelAlpha = 0.9f;

    const float OpaqueAlpha = 0.999f;

    /// <summary>Lines that a wrapped text may run to; past them the words read as a block of small print.</summary>
    const int MostLines = 2;

    /// <summary>Canvas units between the grounds of two texts that do not stand one on the other.</summary>
    const float GroundGap = 2;

    /// <summary>The faults of the interface as it stands, in every shape of window; the window keeps its own.</summary>
    public static List<string> Faults()
    {
        var (width, height) = (Display.Width, Display.Height);
        var faults = new List<string>();
        try
        {
            foreach (var (name, shapeWidth, shapeHeight) in Shapes)
            {
                Display.Resize(shapeWidth, shapeHeight);
                faults.AddRange(FaultsInThisShape().Select(fault => $"{name}: {fault}"));
            }
        }
        finally
        {
            Display.Resize(width, height);
        }

        return faults;
    }

    static List<string> FaultsInThisShape()
    {
        var sightings = UiDrawList.Survey();
        var order = new Dictionary<UiGraphic, int>();
        foreach (var (index, sighting) in sightings.Index())
            order[sighting.Graphic] = index;

        var faults = new List<string>();
        var seen = new List<(UiText Text, UiRect Rect)>();
        var grounds = new List<(UiText Text, UiSighting Ground)>();
        foreach (var (index, sighting) in sightings.Index())
        {
            var isFaint = sighting.Graphic.Alpha * sighting.Opacity < FaintestText;
            if (sighting.Graphic is not UiText { Text.Length: > 0 } text || isFaint)
                continue;

            var rect = sighting.Drawn.Overlap(sighting.Clip);
            if (rect.IsEmpty)
                continue;

            var cover = sightings.Skip(index + 1).Where(later => IsGround(later, PanelAlpha) && Holds(later, rect));
            if (cover.Any(later => later.Graphic.Alpha * later.Opacity >= OpaqueAlpha))
                continue;
            if (cover.Any())
                faults.Add($"{Quote(text)} shows through the panel over it");

            seen.Add((text, rect));
            if (GroundOf(text, sightings, order) is { } under && !grounds.Exists(known => known.Ground == under))
                grounds.Add((text, under));

            // A text that its window cuts is on its way in or out of a list that scrolls.
            if (rect != sighting.Drawn)
                continue;

            // A single character, such as a key's letter, is a sign: it is centred like an icon, and needs no margin.
            if (!Within(sighting.Drawn, sighting.Box, 0, 0))
                faults.Add($"{Quote(text)} leaves its box");
            else if (text.Wraps && text.LineCount > MostLines)
                faults.Add($"{Quote(text)} runs to {text.LineCount} lines");
            else if (text.Visible.Trim().Length > 1 && GroundOf(text, sightings, order) is { } ground)
            {
                var em = text.ShownSize * sighting.PixelsPerUnit;
                var side = MathF.Min(SideMargin * em, WidestSideMargin * sighting.PixelsPerUnit);
                if (!Within(sighting.Drawn, ground.Drawn, side, EndMargin * em))
                    faults.Add($"{Quote(text)} has no margin in its {ground.Graphic.Owner.Name}");
            }
        }

        foreach (var (index, (first, firstRect)) in seen.Index())
        {
            foreach (var (second, secondRect) in seen.Skip(index + 1))
            {
                var common = firstRect.Overlap(secondRect);
                if (common.Size.X > Tolerance && common.Size.Y > Tolerance)
                    faults.Add($"{Quote(first)} and {Quote(second)} overlap");
            }
        }

        foreach (var (index, (first, firstGround)) in grounds.Index())
        {
            foreach (var (second, secondGround) in grounds.Skip(index + 1))
            {
                var (a, b) = (firstGround.Drawn, secondGround.Drawn);
                if (Within(a, b, 0, 0) || Within(b, a, 0, 0))
                    continue;

                // Drawn one over the other, they are a card and what it covers; edge to edge, they look joined.
                var apart = Vector2.Max(a.Min - b.Max, b.Min - a.Max);
                var gap = MathF.Max(apart.X, apart.Y);
                if (gap > -Tolerance && gap < GroundGap * firstGround.PixelsPerUnit - Tolerance)
                    faults.Add($"the grounds of {Quote(first)} and {Quote(second)} touch");
            }
        }

        return faults;
    }

    /// <summary>The nearest image under the text that its box stands on: its own object's, or its parent's.</summary>
    static UiSighting? GroundOf(UiText text, List<UiSighting> sightings, Dictionary<UiGraphic, int> order)
    {
        SceneObject? below = null;
        for (SceneObject? member = text.Owner; member is not null; below = member, member = member.Parent)
        {
            foreach (var graphic in member.Components.OfType<UiImage>())
            {
                if (order.TryGetValue(graphic, out var index) && IsGround(sightings[index], FaintestGround))
                    return sightings[index];
            }

            // A panel's ground is a child that fills it, drawn before what stands on it.
            foreach (var child in member.Children.TakeWhile(child => child != below))
            {
                foreach (var graphic in child.Components.OfType<UiImage>())
                {
                    if (order.TryGetValue(graphic, out var index) && IsGround(sightings[index], FaintestGround)
                        && Within(sightings[index].Box, BoxOf(member), 0, 0)
                        && Within(BoxOf(member), sightings[index].Box, 0, 0))
                        return sightings[index];
                }
            }
        }

        return null;
    }

    /// <summary>An object without a box fills the window, as a canvas does.</summary>
    static UiRect BoxOf(SceneObject member) =>
        member.Find<UiBox>()?.ScreenRect ?? new UiRect(Vector2.Zero, Display.Size);

    /// <summary>An image that covers its box: a plain colour, or a shape that is solid in its middle.</summary>
    static bool IsGround(UiSighting sighting, float alpha)
    {
        if (sighting.Graphic is not UiImage { IsHollow: false, KeepsShape: false, IsRound: false, Fill: 1 } image
            || image.Alpha * sighting.Opacity < alpha)
            return false;

        if (image.Sprite is not { } sprite)
            return true;

        var texture = sprite.Texture;
        var middle = texture.Pixels[texture.Height / 2 * texture.Width + texture.Width / 2];
        return sprite.Border > 0 && Colour.Unpack(middle).A >= OpaqueAlpha;
    }

    static bool Holds(UiSighting cover, UiRect rect) => Within(rect, cover.Drawn.Overlap(cover.Clip), 0, 0);

    static bool Within(UiRect inner, UiRect outer, float side, float end) =>
        inner.Min.X >= outer.Min.X + side - Tolerance && inner.Max.X <= outer.Max.X - side + Tolerance
        && inner.Min.Y >= outer.Min.Y + end - Tolerance && inner.Max.Y <= outer.Max.Y - end + Tolerance;

    static string Quote(UiText text) => $"\"{text.Visible.ReplaceLineEndings(" ")}\"";
}
