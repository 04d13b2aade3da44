namespace LoneIsle.Content;

public static partial class Widgets
{
    const float ButtonPadding = 12;
    const float ButtonIconSize = 22;

    /// <summary>A ground that is clicked, for whatever the caller puts on it.</summary>
    public static UiButton Card(this SceneObject parent, string name, At at, Action? onClick, Colour? colour = null)
    {
        var card = parent.Plate(name, at, colour ?? Theme.Raised);
        var button = card.Add(new UiButton { Face = card.Get<UiImage>() });
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A button named after its text key. The primary one of a screen wears the accent.</summary>
    /// <param name="shortcut">Clicks it too, and is shown on it.</param>
    public static UiButton Button(
        this SceneObject parent, string key, At at, Action? onClick,
        bool primary = false, Sprite? icon = null, Key? shortcut = null)
    {
        var button = parent.Card(key, at, onClick, primary ? Theme.Accent : Theme.Raised);
        var (face, ink) = (button.Owner, primary ? Theme.Ink : Theme.Text);
        var (left, right) = (ButtonPadding, ButtonPadding);
        face.Border(Theme.Hairline);
        if (icon is not null)
        {
            face.Icon(At.Left(left, 0, ButtonIconSize, ButtonIconSize), icon, ink);
            left += ButtonIconSize + 4;
        }

        if (shortcut is { } cap)
        {
            button.Keys = [cap];
            face.KeyCap(cap, At.Right(right, 0, 0, 0));
            right += KeyCapWidth(cap) + 4;
        }

        face.Label(key, At.Fill(left, 2, right, 2), Theme.Strong.In(ink));
        return button;
    }

    public static UiButton IconButton(
        this SceneObject parent, string name, At at, Sprite icon, Action? onClick, params Key[] keys)
    {
        var button = parent.Card(name, at, onClick);
        button.Keys = keys;
        button.Owner.Icon(At.Centre(MathF.Min(at.Size.X, at.Size.Y) * 0.56f), icon, Theme.Text);
        return button;
    }

    /// <summary>A row with words at the left and a switch at the right. Its face is the switch while off.</summary>
    public static UiToggle Switch(this SceneObject parent, string key, At at, bool isOn, Action? onFlip = null)
    {
        var row = parent.Box(key, at);
        var track = At.Right(0, 0, 46, 24);
        var off = row.Image(track, Shapes.Pill, Theme.Raised);
        off.Owner.Image(At.Left(3, 0, 18, 18), Shapes.Circle, Theme.Muted);
        var on = row.Image(track, Shapes.Pill, Theme.Accent);
        on.Owner.Image(At.Right(3, 0, 18, 18), Shapes.Circle, Theme.Ink);
        row.Label(key, At.Fill(0, 0, 56, 0), Theme.Body.Left);

        var toggle = row.Add(new UiToggle { Mark = on.Owner, IsOn = isOn, Face = off });
        toggle.Clicked += onFlip;
        return toggle;
    }

    public static UiSlider Slider(this SceneObject parent, string name, At at, float min, float max)
    {
        var slider = parent.Box(name, at);
        var track = new At(UiAnchor.Left, UiAnchor.Right, UiAnchor.Centre, Vector2.Zero, new Vector2(0, 6));
        slider.Image(track, Shapes.SlightlyRounded, Theme.Raised);
        var bar = slider.Image(track, Shapes.SlightlyRounded, Theme.Accent);
        var handle = slider.Image(At.Centre(20), Shapes.Circle, Theme.Text);
        return slider.Add(
            new UiSlider { Min = min, Max = max, Bar = bar, Handle = handle.Owner.Get<UiBox>(), Face = bar });
    }

    /// <summary>A bar that shows a value from 0 to 1, and starts full.</summary>
    public static UiSlider Gauge(this SceneObject parent, string name, At at, Colour colour)
    {
        var gauge = parent.Box(name, at);
        gauge.Image(At.Fill(), Shapes.SlightlyRounded, Theme.Sunken);
        var bar = gauge.Image(At.Fill(2), Shapes.SlightlyRounded, colour);
        return gauge.Add(new UiSlider { Bar = bar, Interactable = false, Value = 1 });
    }

    /// <summary>A field to type into, which shows the words of a key while it is empty.</summary>
    public static UiTextField Field(this SceneObject parent, string name, string hintKey, At at)
    {
        const float LongestText = 4000;
        var field = parent.Plate(name, at, Theme.Sunken);
        field.Border(Theme.Hairline);
        var focus = field.Border(Theme.Accent, bold: true);
        var window = field.Box("Window", At.Fill(ButtonPadding, 0, ButtonPadding, 0));
        window.Get<UiBox>().Clips = true;
        var hint = window.Label(hintKey, At.Fill(), Theme.Body.Left.In(Theme.Muted.WithAlpha(0.7f)));
        var label = window.Text("", At.Left(0, 0, LongestText, 24), Theme.Body.Left);
        return field.Add(new UiTextField
        {
            Label = label,
            Caret = label.Owner.Image(At.Left(0, 0, 2, 20), null, Theme.Accent),
            Placeholder = hint.Owner,
            FocusMark = focus.Owner,
            Face = field.Get<UiImage>(),
        });
    }

    /// <summary>A window on a row of that length. Put the cards in its <see cref="UiScrollView.Content"/>.</summary>
    /// <param name="step">How far a notch of the wheel or an arrow key moves it.</param>
    public static UiScrollView ScrollRow(this SceneObject parent, string name, At at, float length, float step)
    {
        var view = parent.Box(name, at);
        view.Get<UiBox>().Clips = true;
        var fullHeight = new At(UiAnchor.BottomLeft, UiAnchor.TopLeft, UiAnchor.Left, Vector2.Zero, new(length, 0));
        return view.Add(new UiScrollView { Content = view.Box("Content", fullHeight).Get<UiBox>(), Step = step });
    }
}
