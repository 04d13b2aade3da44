/*
 * Builds the wardrobe as one page with three tabs that fill it and start hidden, above a shared
 * bar with the buy button. Build makes the tabs, fills them through AddRow and AddRack, and last
 * adds an AnimalManager that receives the texts, toggles, tabs and price lists. From then on
 * clicks go to that manager, which the handlers find through Wardrobe, while RackMarks reads the
 * chosen helmet back from it. Cards, pictures, prices and ownership flags are matched by index
 * alone, so their lists must keep one order.
 */
using static LoneIsle.Content.MenuWidgets;
using static LoneIsle.Game.AnimalManager;
using static LoneIsle.Game.RolePanelAnime;

namespace LoneIsle.Content;

/// <summary>The wardrobe's page: a row of characters, a rack of helmets and a row of mounts.</summary>
static class WardrobePage
{
    /// <summary>
    /// In the order of Mounts.All. The manager gets the whole array, and the bar's picture starts
    /// with the first.
    /// </summary>
    public static readonly Sprite[] MountPictures =
        [.. Mounts.All.Select(mount => Icons.Of(() => mount.Mesh, 160, 160))];

    // The chosen card stands half as large again, and keeps a gap to its neighbours.
    const float CardStep = 295;
    const int RackColumns = 8;
    const float RackStep = 84;

    // Wide enough for the longest name on one line, in every language.
    static readonly Vector2 CardSize = new(220, 270);
    /// <summary>
    /// In the order of Hats.All, as AddRack picks them by helmet number.
    /// </summary>
    static readonly Sprite[] HatPictures = [.. Hats.All.Select(hat => Icons.Of(() => hat.Mesh))];

    /// <summary>
    /// Looked up at each use and not stored, because the click handlers are made before Build adds
    /// the manager to the page.
    /// </summary>
    static AnimalManager Wardrobe => Hub.parachutePanel.Get<AnimalManager>();

    public static AnimalManager Build(SceneObject canvas)
    {
        var page = canvas.Page("WardrobePage", "Wardrobe", () => Hub.ZuojiPanel(false));
        var (gold, crystals) = page.Purse();
        var bar = page.Panel("Details", At.Centre(0, -296, 1200, 92));
        var (roles, helmets, mounts) = (Tab(page, "Roles"), Tab(page, "Helmets"), Tab(page, "Mounts"));
        // Taken from the front of Characters.All, so a position in this list is also the
        // character's index there, which the ownership flags and the card models rely on.
        var islanders = Characters.All.Take(Settings.FirstHero).ToList();
        AddRow(roles, ShopItemType.Character, [.. islanders.Select(one => one.NameKey)], MenuStage.CardCharacter);
        AddRow(mounts, ShopItemType.Mount, [.. Mounts.All.Select(mount => mount.NameKey)], MenuStage.CardMount);
        AddRack(helmets);

        var buy = bar.Card("BuyOrWear", At.Right(14, 0, 250, 64), () => Wardrobe.BackFromAnimal(), Theme.Accent);
        buy.Keys = [Key.Enter];
        // Both currency signs are laid in this one box, one over the other, and the manager gets
        // each as an object of its own.
        var sign = buy.Owner.Box("Sign", At.Centre(-62, 0, 42, 42));
        // The data lists are drawn from the same sources, in the same order, as the cards, so that
        // card n and price n belong together.
        return page.Add(new AnimalManager
        {
            money = gold,
            crystel = crystals,
            roleDatas = [.. islanders.Select(one => new RoleData(one.Health, one.Price.Amount, Kind(one.Price)))],
            helmetDatas = [.. Hats.All.Select(hat => new HelmetData(hat.Points, hat.Price.Amount, Kind(hat.Price)))],
            parachuteDatas = [.. Mounts.All.Select(mount => new ParachuteData(mount.Price.Amount, Kind(mount.Price)))],
            parachuteMesh = bar.Icon(At.Left(12, 0, 80, 80), MountPictures[0]),
            parachuteMats = MountPictures,
            role = roles,
            helmet = helmets,
            parachute = mounts,
            roleBtn = TabButton(page, -1, "TabCharacters"),
            helmetBtn = TabButton(page, 0, "TabHelmets"),
            parachuteBtn = TabButton(page, 1, "TabMounts"),
            RoleDefText = Detail(roles, "Health", 0),
            DefText = Detail(helmets, "Protection", 0),
            speedText = Detail(mounts, "Speed", 0.5f),
            powerText = Detail(mounts, "Power", 1.5f),
            coldtimeText = Detail(mounts, "Cooldown", 2.5f),
            buyBtnText = buy.Owner.Text("", At.Fill(8), Theme.Heading.In(Theme.Ink)),
            textPrice = buy.Owner.Text("", At.Fill(94, 0, 8, 0), Theme.Title.Left.In(Theme.Ink)),
            btnCoin = Sign(crystals: false),
            btnCrystel = Sign(crystals: true),
        });

        // The currency picture is placed inside the disc, and its parent is returned, so that disc
        // and picture are handled as one.
        SceneObject Sign(bool crystals) =>
            sign.Image(At.Fill(), Shapes.Circle, Theme.Ink).Owner.Currency(At.Fill(8), crystals).Parent!;
    }

    static MoneyType Kind(Price price) => price.InCrystals ? MoneyType.Crystel : MoneyType.Gold;

    static SceneObject Tab(SceneObject page, string name) => page.Box(name, At.Fill()).Hidden();

    /// <summary>
    /// The figure lies over the bar but belongs to its tab, and so is hidden with it. Column 0 is
    /// centred at -490 and column 0.5 at -400; the mounts start at 0.5, which clears the picture at
    /// the bar's left end.
    /// </summary>
    static UiText Detail(SceneObject tab, string key, float column) =>
        tab.Figure(key, At.Centre(column * 180 - 490, -297, 150, 54));

    /// <summary>
    /// The name is written twice: on the plain plate, and in dark ink on the accent plate that
    /// covers it. The toggle gets the covering plate as its mark. Columns -1, 0 and 1 are centred
    /// at -180, -30 and 120, with gaps of 8.
    /// </summary>
    static UiToggle TabButton(SceneObject page, int column, string key)
    {
        var plate = page.Plate(key, At.Top(column * 150 - 30, 18, 142, 44), Theme.Raised);
        plate.Label(key, At.Fill(6, 0, 6, 0), Theme.Strong);
        var mark = plate.Plate("Open", At.Fill(), Theme.Accent);
        mark.Label(key, At.Fill(6, 0, 6, 0), Theme.Strong.In(Theme.Ink));
        return plate.Add(new UiToggle { Face = plate.Get<UiImage>(), Mark = mark });
    }

    /// <summary>
    /// Lays out one card for each name, in index order, and needs at least two names, as the scroll
    /// positions divide by their number less one.
    /// </summary>
    static void AddRow(SceneObject tab, ShopItemType type, string[] nameKeys, Func<int, Template> modelOf)
    {
        // The row is as much wider than the view as its cards span, so that its ends put a card in the middle.
        var span = (nameKeys.Length - 1) * CardStep;
        var row = tab.ScrollRow($"{type}Row", At.Fill(0, 84, 0, 130), span, CardStep);
        row.Content.AnchorMax = UiAnchor.TopRight;
        // Scroll positions run from 0 for the first card to 1 for the last. With four cards the
        // span is 885, the cards are centred at -442.5, -147.5, 147.5 and 442.5, and the positions
        // are 0, 1/3, 2/3 and 1.
        float[] positions = [.. nameKeys.Select((_, index) => index / (nameKeys.Length - 1f))];
        row.Owner.Add(new SetScroll { scrollRect = row, pos = positions });
        foreach (var (index, key) in nameKeys.Index())
        {
            var card = row.Content.Owner.Box(
                $"{type}{index}", At.Centre(index * CardStep - span / 2, 0, CardSize.X, CardSize.Y));
            card.Add<UiButton>().Clicked += () => row.GlideTo(positions[index]);
            card.Plate("Name", At.BottomRow(0, 42), Theme.Ink).Label(key, At.Fill(12, 2, 12, 2), Theme.Strong.Wrapped);
            card.Border(Theme.Raised, bold: true);
            // Any type but Character is looked up as a mount, so a third kind of row would need a
            // case of its own here.
            var owned = type == ShopItemType.Character ? Settings.OwnsCharacter(index) : Settings.OwnsParachute(index);
            AddLock(card, At.TopRight(10, 10, 20, 20), owned);

            // The stand is an object of its own, not a child of the card, and is given the card's
            // box through CardStand. It starts hidden and is handed to the card's RolePanelAnime.
            var stand = new SceneObject($"{type}Stand{index}").Hidden();
            stand.Add(new CardStand(card.Get<UiBox>()));
            // The accent border made here lies over the plain one from above and serves as the
            // mark of selection.
            card.Add(new RolePanelAnime
            {
                shopItemType = type,
                index = index,
                Model = modelOf(index),
                Stand = stand,
                selectFX = card.Border(Theme.Accent, bold: true).Owner,
            });
        }
    }

    static void AddRack(SceneObject tab)
    {
        tab.Box("Fitting", At.Fill(0, 0, 0, 130)).TurnPad();
        // Room for five rows of eight cells. The first cell takes the helmet off, which leaves 39
        // for helmets; more would run over the panel's lower edge.
        var rack = tab.Panel("Rack", At.Centre(250, 20, RackColumns * RackStep + 24, 5 * RackStep + 68));
        var title = rack.Text("", At.Row(10, 40, 20), Theme.Heading.Left);
        rack.IconButton("TakeOffHelmet", Cell(0), Pictograms.Close, UnEqiupHelmet);
        var frames = new SceneObject[Hats.All.Count];
        for (var number = 0; number < frames.Length; number++)
        {
            // The loop's own variable is shared by all the click handlers and would have reached
            // its final value by the time of a click, so each handler needs this copy.
            var helmet = number;
            var cell = rack.Card($"Helmet{number}", Cell(number + 1), () => Wardrobe.SheToukui(helmet)).Owner;
            cell.Icon(At.Fill(6), HatPictures[number]);
            AddLock(cell, At.TopRight(4, 4, 14, 14), Settings.OwnsHelmet(number));
            frames[number] = cell.Border(Theme.Accent, bold: true).Owner;
        }

        rack.Add(new RackMarks(title, frames));

        // Cells fill row by row. Place 9 is column 1 of row 1, at 15 + 84 = 99 across and 56 + 84
        // = 140 down; a side of 78 leaves gaps of 6.
        static At Cell(int place) =>
            At.TopLeft(
                15 + place % RackColumns * RackStep, 56 + place / RackColumns * RackStep, RackStep - 6, RackStep - 6);
    }

    /// <summary>
    /// The flag is read inside the function, not once while building, so the lock can follow a
    /// purchase made while the page exists.
    /// </summary>
    static void AddLock(SceneObject card, At at, FlagSetting owned) =>
        card.Icon(at, Pictograms.Lock, Theme.Muted).Owner.Add(new Indicator(() => !owned.Get()));

    /// <summary>Frames the chosen helmet and names it.</summary>
    sealed class RackMarks(UiText title, SceneObject[] frames) : Component
    {
        protected override void OnLateFrame()
        {
            // Used directly as an index into Hats.All, so it must be valid there whenever this
            // component runs.
            var chosen = Wardrobe.helmetIndex;
            title.Text = Localization.Lookup(Hats.All[chosen].NameKey);
            foreach (var (number, frame) in frames.Index())
                frame.Shown = number == chosen;
        }
    }
}
