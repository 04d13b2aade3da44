namespace LoneIsle.Content;

/// <summary>The pieces that screens are made of. Each adds a child to the object it is called on.</summary>
public static partial class Widgets
{
    const float ShadowReach = 24;
    const float KeyCapHeight = 18;

    /// <summary>Ems of air at each side of a key's name.</summary>
    const float KeyCapPadding = 0.65f;

    static readonly Colour TextOutline = Theme.Ink.WithAlpha(0.7f);

    /// <summary>A new top object whose box is the window.</summary>
    public static SceneObject Canvas(string name, int order = 0) =>
        new SceneObject(name).Add(new UiCanvas { Order = order }).Owner;

    /// <summary>Draws nothing; it holds other pieces.</summary>
    public static SceneObject Box(this SceneObject parent, string name, At at)
    {
        var child = parent.AddChild(name, new Vector3(at.Offset, 0));
        child.Add(new UiBox { AnchorMin = at.AnchorMin, AnchorMax = at.AnchorMax, Pivot = at.Pivot, Size = at.Size });
        return child;
    }

    /// <summary>A sprite stretched over the box; a plain colour without one.</summary>
    public static UiImage Image(this SceneObject parent, At at, Sprite? sprite, Colour? colour = null) =>
        parent.Box("Image", at).Add(new UiImage { Sprite = sprite, Colour = colour ?? Colour.White });

    /// <summary>A sprite that keeps its shape.</summary>
    public static UiImage Icon(this SceneObject parent, At at, Sprite sprite, Colour? colour = null) =>
        parent.Box("Icon", at).Add(new UiImage { Sprite = sprite, Colour = colour ?? Colour.White, KeepsShape = true });

    /// <summary>A line round the parent's box.</summary>
    public static UiImage Border(this SceneObject parent, Colour colour, bool bold = false) => parent
        .Box("Border", At.Fill())
        .Add(new UiImage { Sprite = bold ? Shapes.Frame : Shapes.Edge, Colour = colour, IsHollow = true });

    /// <summary>A small rounded ground, dark and translucent unless said otherwise.</summary>
    public static SceneObject Plate(this SceneObject parent, string name, At at, Colour? colour = null) =>
        parent.Box(name, at).Add(new UiImage { Sprite = Shapes.Rounded, Colour = colour ?? Theme.Plate }).Owner;

    /// <summary>A large ground with an edge and a shadow. Clicks do not pass through it.</summary>
    public static SceneObject Panel(this SceneObject parent, string name, At at, Colour? ground = null)
    {
        var panel = parent.Box(name, at);
        panel.Image(At.Fill(4 - ShadowReach), Shapes.Glow, Colour.Black.WithAlpha(0.4f)).IsHollow = true;
        panel.Image(At.Fill(), Shapes.Rounded, ground ?? Theme.Panel).BlocksPointer = true;
        panel.Border(Theme.Hairline);
        return panel;
    }

    /// <summary>
    /// A panel in the middle of a dimmed parent, which takes all clicks and keys. Show and hide it by its parent,
    /// which carries the name.
    /// </summary>
    public static SceneObject Dialog(this SceneObject parent, string name, float width, float height)
    {
        var veil = parent.Box(name, At.Fill());
        veil.Add(new UiImage { Colour = Theme.Veil, BlocksPointer = true });
        veil.Add<UiDialog>();
        var panel = veil.Panel("Panel", At.Centre(0, 0, width, height), Theme.Cover);
        panel.Add<Entrance>();
        return panel;
    }

    /// <summary>Words that are the same in every language, such as figures and names.</summary>
    public static UiText Text(this SceneObject parent, string words, At at, TextStyle style) =>
        parent.Box("Text", at).Add(new UiText
        {
            Text = words,
            Size = style.Size,
            Bold = style.Bold,
            Colour = style.Colour,
            Alignment = style.Alignment,
            Wraps = style.Wraps,
            Outline = style.HasOutline ? TextOutline : Colour.Clear,
        });

    /// <summary>The words of a text key, with a <see cref="Localization"/> beside them. The key may be empty.</summary>
    public static UiText Label(this SceneObject parent, string key, At at, TextStyle style)
    {
        var label = parent.Text("", at, style);
        label.Owner.Add(new Localization { Key = key });
        return label;
    }

    /// <summary>Makes the parent's box wider by the width of these words, whatever they come to be.</summary>
    public static UiText Hugged(this UiText text) => text.HuggedBy(text.Owner.Parent!);

    /// <summary>Makes that box wider by the width of these words, as well as by those of any others it hugs.</summary>
    public static UiText HuggedBy(this UiText text, SceneObject box)
    {
        var hugging = box.Get<UiBox>();
        hugging.Hugs = [.. hugging.Hugs, text];
        return text;
    }

    public static SceneObject Hidden(this SceneObject piece)
    {
        piece.Shown = false;
        return piece;
    }

    public static T Hidden<T>(this T piece) where T : Component
    {
        piece.Owner.Shown = false;
        return piece;
    }

    /// <summary>
    /// One line that tells the player, while it lasts, that progress is not being saved, and why. The line is as
    /// wide as its words; <paramref name="at"/> gives its place and its height.
    /// </summary>
    public static SavingNotice SavingLine(this SceneObject parent, At at)
    {
        const float IconSide = 16;
        const float Inset = 10;

        var holder = parent.Box("SavingNotice", At.Fill());
        var bare = at with { Size = at.Size with { X = IconSide + 3 * Inset } };
        var line = holder.Plate("SavingLine", bare, Theme.Panel);
        line.Border(Theme.Accent.WithAlpha(0.55f));
        line.Icon(At.Left(Inset, 0, IconSide, IconSide), Pictograms.Warning, Theme.Accent);
        var words = line.Label("", At.Fill(IconSide + 2 * Inset, 0, Inset, 0), Theme.Small.Left.In(Theme.Accent));
        return holder.Add(new SavingNotice { line = line, words = words.Hugged().Owner.Get<Localization>() });
    }

    /// <summary>A picture of a key or a mouse button. It takes the size that it needs.</summary>
    public static SceneObject KeyCap(this SceneObject parent, Key key, At at)
    {
        var cap = parent.Box("KeyCap", at with { Size = new Vector2(KeyCapWidth(key), KeyCapHeight) });
        cap.Add(new UiImage { Sprite = Shapes.SlightlyRounded, Colour = Theme.Text.WithAlpha(0.88f) });
        if (key is Key.MouseLeft or Key.MouseRight)
            cap.Icon(At.Fill(1), key == Key.MouseLeft ? Pictograms.MouseLeft : Pictograms.MouseRight, Theme.Ink);
        else
            cap.Text(KeyName(key), At.Fill(0), Theme.Tiny.In(Theme.Ink));
        return cap;
    }

    /// <summary>Square for a single letter or a mouse button; as wide as a longer name needs.</summary>
    public static float KeyCapWidth(Key key)
    {
        if (key is Key.MouseLeft or Key.MouseRight || KeyName(key).Length == 1)
            return KeyCapHeight;

        var name = new UiText { Text = KeyName(key), Size = Theme.Tiny.Size, Bold = Theme.Tiny.Bold };
        return MathF.Max(KeyCapHeight, MathF.Ceiling(name.NaturalWidth + 2 * KeyCapPadding * Theme.Tiny.Size));
    }

    static string KeyName(Key key) => key switch
    {
        >= Key.One and <= Key.Five => $"{key - Key.One + 1}",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
