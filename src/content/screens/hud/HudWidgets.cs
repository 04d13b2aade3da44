namespace LoneIsle.Content;

/// <summary>The pieces that several corners of the HUD share.</summary>
static class HudWidgets
{
    /// <summary>A plate that holds the named button while it is clicked or one of the keys is down.</summary>
    public static SceneObject Control(this SceneObject parent, string button, At at, params Key[] keys) =>
        parent.Card(button, at, null, Theme.Plate).Owner.Add(new ButtonSource(button, keys)).Owner;

    /// <summary>A shade over a tile that is wiped away as time passes; hidden until it is needed.</summary>
    public static UiImage Cooldown(this SceneObject tile)
    {
        var shade = tile.Image(At.Fill(), HudArt.Tile, Colour.Black.WithAlpha(0.65f)).Hidden();
        shade.FillKind = UiFill.Radial;
        return shade;
    }

    /// <summary>An offer to the player: a key, a sign and a few words, on a plate as wide as they need.</summary>
    public static UiButton Prompt(this SceneObject parent, string name, At at, Key key, Sprite sign, string textKey)
    {
        var afterCap = 12 + Widgets.KeyCapWidth(key) + 10;
        var place = at with { Size = new Vector2(afterCap + 46, 42) };
        var prompt = parent.Card(name, place, null, Theme.Ink.WithAlpha(0.8f));
        prompt.Owner.Border(Theme.Accent.WithAlpha(0.8f));
        prompt.Owner.KeyCap(key, At.Left(12, 0, 0, 0));
        prompt.Owner.Label(textKey, At.Fill(afterCap, 0, 46, 0), Theme.Strong).Hugged();
        prompt.Owner.Icon(At.Right(12, 0, 24, 24), sign, Theme.Accent);
        return prompt;
    }

    /// <summary>A <see cref="Prompt"/> that holds a named button.</summary>
    public static UiButton ControlPrompt(
        this SceneObject parent, string button, At at, Key key, Sprite sign, string textKey)
    {
        var prompt = parent.Prompt(button, at, key, sign, textKey);
        prompt.Owner.Add(new ButtonSource(button, key));
        return prompt;
    }
}
