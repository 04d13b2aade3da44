/*
 * Builds the menu's first page, which is not hidden at the start as those made by Page are. Build
 * lays it out with a helper for each area, then hands the widgets whose content can change to an
 * OncePageManagers component. The other pages are opened through MenuieOnPaged, either by its
 * static methods or through Hub at the moment of a click. Places are fixed distances from the
 * page's edges, so neighbouring groups rely on each other's sizes.
 */
using static LoneIsle.Content.MenuWidgets;

namespace LoneIsle.Content;

/// <summary>
/// The first page: the way to every other, the player's name, the next match's items and the play buttons.
/// </summary>
static class MainPage
{
    const int LongestName = 16;
    const float LeftWidth = 250;
    const float RightWidth = 372;
    const float ItemWidth = 108;
    /// <summary>
    /// Three cards and two gaps take 3 * 108 + 2 * 8 = 340 of the panel's 372, which leaves 16 at
    /// each side.
    /// </summary>
    const float ItemStep = ItemWidth + 8;
    const float FreeHeroHeight = 100;
    const float ClaimWidth = 120;
    const float BarHeight = 12;

    public static SceneObject Build(SceneObject canvas, SceneObject mountPicture)
    {
        var page = canvas.Box("MainPage", At.Fill());
        // Added before the panels and buttons, so that they come after it among the page's
        // children.
        page.TurnPad();
        page.Logo();
        AddPageButtons(page);
        AddPlayButtons(page);
        AddPromotion(page);

        // From the right edge, the Leave button takes 28 to 72 and the account button 82 to 126,
        // so the purse starts at 136.
        var (gold, crystals) = page.Purse(inset: Margin + 108);
        AddAccountButton(page);
        page.IconButton(
            "Leave", At.TopRight(Margin, 18, 44, 44), Pictograms.Close, OncePageManagers.OnBackKey, Key.Escape);

        // The right column is stacked by hand from the bottom: online play 28 to 100, solo play
        // 110 to 182, this panel 196 to 372, the free hero from 384. Changing one height does not
        // move the others.
        var items = page.Panel("NextMatch", At.BottomRight(Margin, 196, RightWidth, 176));
        items.Label("NextMatch", At.Row(10, 28, 16), Theme.Strong.Left);
        var names = new UiTextPeers();
        var (helmetPrice, medicalPrice) =
            (Price.Crystals(OncePageManagers.HelmetCrystals), Price.Gold(OncePageManagers.MedicalGold));
        var (freeBar, freeLabel) = AddFreeHero(page);
        // The field spans -136 to 84 about the middle and the tick button 90 to 136, so the pair
        // is centred as a whole.
        var name = page.Field("PlayerName", "NameTipPleaseEnter", At.Bottom(-26, Margin, 220, 46));
        name.Limit = LongestName;

        // Item gives its buttons no click action, so the component receives the buttons
        // themselves. It must exist before the name field and the tick button can be tied to its
        // ChangeNaiet.
        var rules = page.Add(new OncePageManagers
        {
            money = gold,
            crystel = crystals,
            nameInput = name,
            tip = page.TipLine(At.Bottom(0, Margin + 58, 40, 40)),
            parachute = mountPicture,
            BuyHl = Item(items, names, -1, "Helmet", () => Gear.Helmet(1), helmetPrice),
            BuyAr = Item(items, names, 0, "Armour", () => Gear.Armour(1), Price.Gold(OncePageManagers.ArmourGold)),
            BuyMe = Item(items, names, 1, "Medical", () => Supplies.MedicalKit, medicalPrice),
            Free = freeBar,
            FreeText = freeLabel,
        });
        name.Submitted += rules.ChangeNaiet;
        page.IconButton("Rename", At.Bottom(113, Margin, 46, 46), Pictograms.Tick, rules.ChangeNaiet);
        return page;
    }

    /// <summary>
    /// Entries that need the hub are lambdas, so that Hub is read at the click and not while the
    /// page is being built; the leaderboard's is a static method.
    /// </summary>
    static void AddPageButtons(SceneObject page)
    {
        (string Key, Sprite Icon, Action Open)[] pages =
        [
            ("Wardrobe", Pictograms.Shirt, () => Hub.ZuojiPanel(true)),
            ("Heroes", Pictograms.Star, () => Hub.ClothesView()),
            ("Store", Pictograms.Bag, () => Hub.XiuCouemPanel()),
            ("Career", Pictograms.Chart, () => Hub.CharaShowView()),
            ("Leaderboard", Pictograms.Trophy, MenuieOnPaged.LeaderBteut),
        ];
        foreach (var (row, (key, icon, open)) in pages.Index())
        {
            // Rows count from the top but are placed from the bottom: with five pages, row 0
            // stands at 74 + 4 * 62 = 322 and row 4 at 74, clear of the small buttons, which end
            // at 64.
            var at = At.BottomLeft(Margin, Margin + 46 + (pages.Length - 1 - row) * 62, LeftWidth, 54);
            var button = page.Card(key, at, open, Theme.Panel).Owner;
            button.Border(Theme.Hairline);
            button.Icon(At.Left(16, 0, 26, 26), icon, Theme.Accent);
            button.Label(key, At.Fill(58, 0, 12, 0), Theme.Heading.Left);
        }

        Minor("RemoveAds", 0, () => Hub.AdsRemovedBteut());
        Minor("Restore", LeftWidth / 2 + 4, MenuieOnPaged.RestoreBteut);

        void Minor(string key, float x, Action click) => page
            .Card(key, At.BottomLeft(Margin + x, Margin, LeftWidth / 2 - 4, 36), click, Theme.Panel).Owner
            .Label(key, At.Fill(6, 0, 6, 0), Theme.Caption);
    }

    static void AddAccountButton(SceneObject page)
    {
        var at = At.TopRight(Margin + 54, 18, 44, 44);
        var button = page.IconButton("Account", at, Pictograms.Person, OncePageManagers.ShowAccountPanel).Owner;
        var dot = button.Image(At.BottomRight(5, 5, 12, 12), Shapes.Circle, Theme.Good);
        // Takes a function and not a value, so that the login state can be read again after the
        // page is built.
        dot.Owner.Add(new Indicator(() => AccountDataController._instance.IsLoggedIn));
    }

    static void AddPlayButtons(SceneObject page)
    {
        // Both labels get the same peers, so their words keep one size when either is too long.
        var words = new UiTextPeers();
        Play("PlaySolo", Margin + 82, Pictograms.Play, Theme.Accent, Theme.Ink, MenuieOnPaged.SingreGamesBtir);
        Play("PlayOnline", Margin, Pictograms.Globe, Palette.Blue, Theme.Text, MenuieOnPaged.AfterBtn);

        void Play(string key, float y, Sprite icon, Colour ground, Colour ink, Action start)
        {
            var button = page.Card(key, At.BottomRight(Margin, y, RightWidth, 72), start, ground).Owner;
            button.Border(Colour.White.WithAlpha(0.35f));
            button.Icon(At.Left(20, 0, 34, 34), icon, ink);
            button.Label(key, At.Fill(68, 0, 24, 0), Theme.Title.Left.In(ink)).Peers = words;
        }
    }

    /// <param name="names">The items' names, which shrink together where one is long.</param>
    static UiButton Item(SceneObject panel, UiTextPeers names, int column, string key, Func<Mesh> model, Price price)
    {
        var button = panel.Card($"Buy{key}", At.Bottom(column * ItemStep, 14, ItemWidth, 118), onClick: null);
        var card = button.Owner;
        card.Icon(At.Top(0, 6, 60, 60), Icons.Of(model));
        card.Label(key, At.Row(66, 20, 10), Theme.Small).Peers = names;
        card.PriceTag(At.BottomRow(6, 24), price, Theme.Small);
        // Covers the row of the price tag: the tag stands from 6 to 30 above the card's bottom,
        // the mark from 4 to 30. Its name is a constant of OncePageManagers, so keep the two in
        // step.
        var mark = card.Plate(OncePageManagers.OwnMark, At.BottomRow(4, 26, 4), Theme.Good);
        mark.Icon(At.Centre(20), Pictograms.Tick, Theme.Ink);
        return button;
    }

    static (UiImage Bar, Localization Label) AddFreeHero(SceneObject page)
    {
        // The terms take the panel's whole width beside the icon, so that two lines hold them at the size of the
        // page's other small words; the bar and the claim button share the row below.
        const float TextLeft = 78;
        const float Edge = 12;
        const float RowHeight = 36;
        // With 6 above, this leaves the terms 100 - 6 - 52 = 42 of the panel's height.
        const float TermsBottom = RowHeight + Edge + 4;
        var panel = page.Panel("FreeHero", At.BottomRight(Margin, 384, RightWidth, FreeHeroHeight));
        panel.Icon(At.Left(10, 0, 60, 60), Icons.Of(() => HeroGear.Helmet(Settings.FirstHero)));
        panel.Label("FreeHeroTerms", At.Fill(TextLeft, 6, Edge, TermsBottom), Theme.Small.Left.Wrapped);
        // Comes to 372 - 78 - 120 - 24 = 150, so the bar ends at 228, 12 short of the claim
        // button.
        var barWidth = RightWidth - TextLeft - ClaimWidth - 2 * Edge;
        // Centres the bar on the claim button: 12 + (36 - 12) / 2 = 24, which puts the middle of
        // both at 30.
        var barBottom = Edge + (RowHeight - BarHeight) / 2;
        var track = panel.Image(
            At.BottomLeft(TextLeft, barBottom, barWidth, BarHeight), Shapes.SlightlyRounded, Theme.Raised).Owner;
        var claim = panel.Card(
            "ClaimHero", At.BottomRight(Edge, Edge, ClaimWidth, RowHeight), OncePageManagers.DeaulftAwardChar,
            Theme.Accent);
        claim.Interactable = false;
        var label = claim.Owner.Label("Free", At.Fill(10, 0, 10, 0), Theme.Small.In(Theme.Ink));
        // The bar returned is the coloured one that lies over the track, and the label is returned
        // as its Localization because its words come from a key.
        return (track.Image(At.Fill(), Shapes.SlightlyRounded, Theme.Crystal), label.Owner.Get<Localization>());
    }

    static void AddPromotion(SceneObject page)
    {
        var picture = page.Icon(At.TopLeft(Margin, 150, 150, 150), Shapes.Rounded);
        picture.Owner.Name = "PromotionPicture";
        // The component sits on a top object of its own, not on the page, while the picture and
        // the close button are the page's children. Without a data folder its path falls under the
        // system's temporary folder.
        var promotion = new SceneObject(ClickButtonToWeb.ObjectName).Add(new ClickButtonToWeb
        {
            buttonWebImage = picture,
            buttonCloseWeb =
                page.IconButton("PromotionClose", At.TopLeft(Margin + 154, 150, 28, 28), Pictograms.Close, null),
            path = Path.Combine(GameLoop.Options.DataFolder ?? Path.GetTempPath(), "ImageCache"),
        });
        picture.Owner.Add(new UiButton { Face = picture }).Clicked += promotion.OnGoToWebButton;
        promotion.buttonCloseWeb.Clicked += promotion.OnCloseWebBtn;
    }
}
