/*
 * Builds the menu's pages, notices and waiting overlay on one canvas and hands them to the
 * MenuieOnPaged component, along with the stage's places for the models. The wardrobe comes first
 * because the main page needs its mount picture. Statistics and the two notices are simple enough
 * to be built here; the other pages have builders of their own.
 */
using static LoneIsle.Content.MenuWidgets;

namespace LoneIsle.Content;

/// <summary>Puts the menu's pages together around its hub.</summary>
static class MenuLayout
{
    const float AdRemovalPatience = 20;

    public static void Build(MenuStage stage)
    {
        // The hub is made first, so that it is awake before its pages are.
        var hub = new SceneObject(MenuieOnPaged.ObjectName);
        var canvas = Widgets.Canvas("Menu");
        var wardrobe = WardrobePage.Build(canvas);
        // The initialisers run in the order written, so moving a line also changes the order of
        // the canvas's children.
        hub.Add(new MenuieOnPaged
        {
            mainPanel = MainPage.Build(canvas, wardrobe.parachuteMesh.Owner),
            parachutePanel = wardrobe.Owner,
            skinPanel = HeroPage.Build(canvas),
            getGoldPanel = StorePages.Gold(canvas),
            getDiamondPanel = StorePages.Crystals(canvas),
            sourcePanel = Statistics(canvas),
            freeRolePanel = FreeHeroNotice(canvas),
            disconnectPanel = DisconnectNotice(canvas),
            LoadingPanel = canvas.Overlay(AdRemovalPatience),
            players = MenuStage.Previews,
            HeroSummon = MenuStage.HeroMounts,
            playerPos = stage.Main,
            playerPos2 = stage.Fitting,
            playerPos3 = stage.Hero,
            playerPos4 = stage.Mount,
        });

        // In the margin below every page's lowest row.
        canvas.SavingLine(At.Bottom(0, 3, 0, 22));
    }

    static SceneObject Statistics(SceneObject canvas)
    {
        var page = canvas.Page("Statistics", "Career", () => Hub.CharaShowView(), dims: true);
        var (gold, crystals) = page.Purse();
        page.Add(new SourcePanelManager
        {
            money = gold,
            crystel = crystals,
            firstCount = Tile(-1, "CareerWins", Pictograms.Trophy),
            killSource = Tile(0, "CareerKills", Pictograms.Skull),
            allSource = Tile(1, "CareerGold", Pictograms.Coin),
        });
        return page;

        UiText Tile(int column, string key, Sprite icon)
        {
            // Tiles are 280 wide and 310 apart, so the three span -450 to 450 with gaps of 30.
            var tile = page.Panel(key, At.Centre(column * 310, -20, 280, 320));
            tile.Icon(At.Top(0, 44, 96, 96), icon, Theme.Accent);
            tile.Label(key, At.BottomRow(36, 30, 16), Theme.Heading.In(Theme.Muted));
            return tile.Text("", At.Row(160, 80, 16), Theme.Hero);
        }
    }

    /// <summary>
    /// Closing this notice runs the same method as the main page's claim button.
    /// </summary>
    static SceneObject FreeHeroNotice(SceneObject canvas) =>
        Notice(canvas, "FreeHeroWon", Pictograms.Star, OncePageManagers.DeaulftAwardChar);

    static SceneObject DisconnectNotice(SceneObject canvas)
    {
        // Made before the dialog because its method is the close action, then added to the
        // dialog's outer object.
        var notice = new SingleBtemPage();
        return Notice(canvas, "ConnectionLost", Pictograms.Warning, notice.Backetuid).Add(notice).Owner;
    }

    static SceneObject Notice(SceneObject canvas, string key, Sprite icon, Action close)
    {
        var panel = canvas.Dialog(key, 460, 270);
        panel.Icon(At.Top(0, 28, 56, 56), icon, Theme.Accent);
        panel.Label(key, At.Row(96, 80, 32), Theme.Heading.Wrapped);
        panel.Button("Okay", At.Bottom(0, 28, 220, 50), close, primary: true).Keys = [Key.Enter, Key.Escape];
        // Dialog returns the inner panel; its parent is the dimming veil that carries the name,
        // and hiding that hides both.
        return panel.Parent!.Hidden();
    }
}
