/*
 * Holds the building blocks of the menu's pages: the hidden page with its title bar, the purse,
 * price tags, tips, figures, the waiting overlay and the pad that turns the models. They are
 * extension methods over the general widgets, and those that return texts or components leave it
 * to the caller to fill or drive them. Click actions reach the menu through Hub.
 */
namespace LoneIsle.Content;

/// <summary>The pieces that the menu's pages share.</summary>
static class MenuWidgets
{
    public const float Margin = 28;

    static readonly Colour CoinGold = Colour.Hex(0xFFCB45);

    /// <summary>
    /// Read afresh at each use. Pages are built before the hub component is added to its object, so
    /// use it inside a click's lambda and not while building.
    /// </summary>
    public static MenuieOnPaged Hub => MenuieOnPaged.Instance;

    public static void Logo(this SceneObject screen)
    {
        var plate = screen.Panel("Logo", At.TopLeft(Margin, 18, 408, 112));
        plate.Text("LONE", At.TopLeft(40, 2, 176, 78), Theme.Hero.Left);
        plate.Text("ISLE", At.TopLeft(230, 2, 150, 78), Theme.Hero.Left.In(Theme.Accent));
        plate.Label("Motto", At.Row(76, 24, 22), Theme.Body.In(Theme.Muted));
    }

    /// <summary>A hidden page with a title bar. Its back button is named after the title.</summary>
    public static SceneObject Page(
        this SceneObject canvas, string name, string titleKey, Action back, bool dims = false)
    {
        var page = canvas.Box(name, At.Fill()).Hidden();
        page.Add<Entrance>();
        if (dims)
            page.Image(At.Fill(-20), null, Theme.Veil);
        // Starts 20 above the page and is 100 high, so its lower edge is at 80, where TurnPad
        // begins.
        page.Image(At.Row(-20, 100), null, Theme.Panel).Owner.Name = "TitleBar";
        page.IconButton($"{titleKey}Back", At.TopLeft(Margin, 16, 48, 48), Pictograms.Back, back, Key.Escape);
        page.Label(titleKey, At.TopLeft(Margin + 64, 16, 420, 48), Theme.Title.Left);
        return page;
    }

    /// <summary>The two balances, each a button to its store.</summary>
    public static (UiText Gold, UiText Crystals) Purse(this SceneObject page, float inset = Margin)
    {
        const float Width = 168;
        // Places count from the right edge: with the usual inset of 28, crystals take 28 to 196
        // and gold starts at 206, to their left.
        return (Chip("OpenGold", inset + Width + 10, false, () => Hub.XiuCouemPanel()),
            Chip("OpenCrystals", inset, true, () => Hub.MoneiuyBuyView()));

        UiText Chip(string name, float x, bool crystals, Action open)
        {
            var chip = page.Card(name, At.TopRight(x, 18, Width, 44), open).Owner;
            chip.Currency(At.Left(10, 0, 26, 26), crystals);
            chip.Icon(At.Right(10, 0, 18, 18), Pictograms.Plus, Theme.Muted);
            return chip.Text("", At.Fill(42, 0, 34, 0), Theme.Strong.Left);
        }
    }

    public static SceneObject Currency(this SceneObject parent, At at, bool crystals) =>
        parent.Icon(at, crystals ? Pictograms.Crystal : Pictograms.Coin, crystals ? Theme.Crystal : CoinGold).Owner;

    /// <summary>An amount behind its currency's sign, together in the middle of that place.</summary>
    public static void PriceTag(this SceneObject parent, At at, Price price, TextStyle style)
    {
        // The outer box holds the place and the inner one grows about its middle. At a text size
        // of 16 the tag is 26 wide, a sign of 20 and a gap of 6; words 30 wide stretch it to 56,
        // still centred.
        var tag = parent.Box("Price", at).Box("Tag", At.Centre(0, 0, style.Size + 10, style.Size + 10));
        tag.Currency(At.Left(0, 0, style.Size + 4, style.Size + 4), price.InCrystals);
        tag.Text(MenuieOnPaged.GetMoneyStr(price.Amount), At.Fill(style.Size + 10, 0, 0, 0), style.Left).Hugged();
    }

    /// <summary>
    /// The plate grows by the width of its words, so the width in the given place should be just
    /// the two insets of 20, as in the main page's 40.
    /// </summary>
    public static UiText TipLine(this SceneObject page, At at)
    {
        var plate = page.Plate("Tip", at, Theme.Ink);
        var text = plate.Text("", At.Fill(20, 0, 20, 0), Theme.Strong.In(Theme.Accent)).Hugged();
        plate.Add(Indicator.Behind(text));
        return text;
    }

    /// <summary>A figure under its caption.</summary>
    public static UiText Figure(this SceneObject parent, string captionKey, At at)
    {
        var box = parent.Box(captionKey, at);
        box.Label(captionKey, At.Row(0, 20), Theme.Caption.Left);
        return box.Text("", At.Row(20, 32), Theme.Heading.Left);
    }

    public static WaitingOverlay Overlay(this SceneObject page, float patience)
    {
        var panel = page.Dialog("Waiting", 300, 90);
        panel.Label("AccountWait", At.Fill(16), Theme.Heading);
        // The overlay goes on the veil, the panel's parent, so that showing its owner brings up
        // the dimming and the words together.
        return panel.Parent!.Hidden().Add(new WaitingOverlay(patience));
    }

    /// <summary>Lets a drag over the page's empty space turn the models.</summary>
    public static void TurnPad(this SceneObject page)
    {
        const float AxisPerUnit = 0.06f;
        // Leaves the top 80 to the title bar. The button has neither face nor click action, and
        // both sources feed on the same drag, one for each axis.
        var pad = page.Box("TurnPad", At.Fill(0, 80, 0, 0));
        pad.Add<UiButton>();
        pad.Add(new DragSource(Axes.Horizontal, AxisPerUnit));
        pad.Add(new DragSource(Axes.SummonHorizontal, AxisPerUnit));
    }
}
