/*
 * Builds the hero shop as a hidden page, with balances, three gear rows, a buy button and two
 * arrows. The offers are made once from the list of characters. Build hands them and the widgets
 * to a RoleManageChoose component, then ties the buttons to its methods.
 */
using static LoneIsle.Content.MenuWidgets;

namespace LoneIsle.Content;

/// <summary>The hero shop's page. The hero and the mount stand in the 3D picture to the left of its panel.</summary>
static class HeroPage
{
    const float Width = 330;
    const float Patience = 25;

    /// <summary>
    /// Index comes before Skip, so an offer keeps its number in the whole list: were FirstHero 3,
    /// the first offer would be number 3, not 0. Characters from there on must have a Hero, which
    /// OfferOf reads unchecked.
    /// </summary>
    static readonly HeroOffer[] Offers =
    [
        .. Characters.All.Index().Skip(Settings.FirstHero).Select(entry => OfferOf(entry.Index, entry.Item)),
    ];

    public static SceneObject Build(SceneObject canvas)
    {
        var page = canvas.Page(RoleManageChoose.ObjectName, "Heroes", () => Hub.ClothesView());
        page.TurnPad();
        var (gold, crystals) = page.Purse();
        var panel = page.Panel("Properties", At.Centre(440, 16, Width, 380));
        var (helmetIcon, helmetPoints) = Row(panel, 0, "Helmet");
        var (armourIcon, armourPoints) = Row(panel, 1, "Armour");
        var (mountIcon, mountText) = Row(panel, 2, "Mount");
        // The mount has no points, and its text is not handed to the shop, so a fixed key fills
        // it.
        mountText.Owner.Add(new Localization { Key = "Included" });

        // The three buttons span 275 to 605, the same as the panel above. Their handlers wait
        // until the shop exists, since the shop is itself built from this button.
        var buy = page.Card("BuyHero", At.Centre(440, -222, Width - 140, 64), onClick: null, Theme.Accent);
        var previous = page.IconButton("PreviousHero", At.Centre(305, -222, 60, 64), Pictograms.Back, null, Key.Left);
        var next = page.IconButton("NextHero", At.Centre(575, -222, 60, 64), Pictograms.Next, null, Key.Right);
        var shop = page.Add(new RoleManageChoose
        {
            money = gold,
            crystel = crystals,
            Offers = Offers,
            heroNameText = panel.Text("", At.Row(18, 48, 24), Theme.Title.Left),
            HelmetImg = helmetIcon,
            HelmetDef = helmetPoints,
            ArmourImg = armourIcon,
            ArmourDef = armourPoints,
            ParachuteImg = mountIcon,
            textPrice = buy.Owner.Text("", At.Fill(8), Theme.Title.In(Theme.Ink)),
            tip = buy.Owner.Text("", At.Fill(8), Theme.Heading.In(Theme.Ink)),
            propertiesPanelAnime = panel.Add<PropertiesPanelAnime>(),
            LoadingPanel = page.Overlay(Patience),
        });
        buy.Clicked += shop.CurrentIt;
        previous.Clicked += shop.BeforeIut;
        next.Clicked += shop.AfterIat;
        return page;
    }

    static HeroOffer OfferOf(int number, Character character) => new(
        character.NameKey,
        character.Hero!.HelmetPoints,
        character.Hero.ArmourPoints,
        character.Hero.Mount,
        character.Hero.Dollars,
        Icons.Of(() => HeroGear.Helmet(number)),
        Icons.Of(() => HeroGear.Armour(number)),
        WardrobePage.MountPictures[character.Hero.Mount]);

    static (UiImage Icon, UiText Figure) Row(SceneObject panel, int row, string key)
    {
        // Rows are 96 apart and 86 high, so the last runs from 272 to 358 in a panel of 380.
        var plate = panel.Plate(key, At.Row(80 + row * 96, 86, 20), Theme.Raised);
        return (plate.Icon(At.Left(8, 0, 74, 74), Shapes.Circle), plate.Figure(key, At.Left(98, 0, 180, 54)));
    }
}
