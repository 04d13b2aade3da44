/*
 * Tests the main menu through its controls: words and layout, resolution, renaming, match items,
 * the hero reward, moving between pages, quitting and the play buttons. MenuGame's constructor has
 * already booted a game to the main page when a test begins; a test that needs other conditions at
 * start calls Boot again with a beforeFirstFrame action. Most steps click controls by name and let
 * game time pass, then read Settings, the Purse or the objects on the Stage.
 */
using System.Net;
using System.Net.Sockets;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public class MenuTests : MenuGame
{
    /// <summary>
    /// ShopTests takes its languages from here too.
    /// </summary>
    public static TheoryData<string> Languages => [.. GameLanguageController.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_page_has_its_words_and_room_for_them(string language)
    {
        // The checks read what is on the stage at that moment, so they have to run inside the
        // walk, page by page.
        foreach (var page in MenuTour.Walk(language))
        {
            var table = GameLanguageController._Instance.TableOf(language);
            // Objects without a Localization give an empty key, which the next line skips.
            var keys = Stage.All.Select(member => member.Find<Localization>()?.Key ?? "");
            Assert.Empty(keys.Where(key => key != "" && !table.ContainsKey(key)).ToList());
            Assert.Empty(UiInput.FaultyTexts().Select(text => $"{page}: {text.Text}"));
            Assert.Empty(TextCheck.Faults().Select(fault => $"{page}, {fault}"));
        }
    }

    /// <summary>
    /// A fit of 0 by 0 means that no resolution was set, as GetValueOrDefault turns null into
    /// zeros. The fitted widths lie slightly above the exact ratio: 720 * 1920 / 1080 is 1280
    /// against 1281, and 500 * 1024 / 600 is about 853 against 855.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 1281, 720)]
    [InlineData(2340, 1080, true, 1561, 720)]
    [InlineData(1024, 600, false, 855, 500)]
    [InlineData(1280, 800, true, 0, 0)]
    [InlineData(800, 480, false, 0, 0)]
    public void Boot_fits_the_picture_to_the_monitor(
        int width, int height, bool instancing, int fitWidth, int fitHeight)
    {
        Boot(beforeFirstFrame: () => (Display.Monitor, Display.SupportsInstancing) = ((width, height), instancing));

        Assert.Equal((fitWidth, fitHeight), Display.Resolution.GetValueOrDefault());
    }

    [Theory]
    [InlineData("Castaway", "NameTipSuccess", true)]
    [InlineData("Cast away", "NameTipWrong", false)]
    [InlineData("", "NameTipPleaseEnter", false)]
    public void A_name_is_stored_only_if_it_is_one_word(string name, string tip, bool isStored)
    {
        // The name that the new game gave the player. It is checked to be non-empty below, or
        // "unchanged" would prove little.
        var drawn = Settings.PlayerName.Get();
        OncePageManagers.Instance.nameInput.Text = name;
        Click("Rename");

        Assert.NotEqual("", drawn);
        Assert.Equal(isStored ? name : drawn, Settings.PlayerName.Get());
        Assert.Equal(Localization.Lookup(tip), OncePageManagers.Instance.tip.Text);
    }

    [Fact]
    public void An_item_is_sold_once_a_match_to_whoever_can_pay()
    {
        // The armour costs 100 gold and the helmet 50 crystals, so 49 crystals fall one short: the
        // helmet is refused, the armour is bought once and 100 gold remains. The second purse pays
        // exactly for the helmet and the medical kit.
        Purse = (200, 49);
        ClickThrough("BuyHelmet", "BuyArmour");
        Click("BuyArmour");
        Assert.True(Shows("NoRepeatPurchase"));
        Assert.Equal((100, 49), Purse);

        Purse = (100, 50);
        ClickThrough("BuyHelmet", "BuyMedical");
        Assert.Equal((0, 0), Purse);
        Assert.Equal(50, Settings.CrystalsSpent.Get());

        Land();
        Assert.True(Player is { HlHp: > 0, ArHp: > 0, Medical: 1 });
    }

    [Fact]
    public void Spending_enough_crystals_earns_the_first_hero()
    {
        // 9999 is the threshold, and one crystal less must not offer the hero.
        Settings.CrystalsSpent.Set(9998);
        Wait(0.1f);
        Assert.Null(UiInput.FindControl("ClaimHero"));

        Settings.CrystalsSpent.Set(9999);
        Wait(0.1f);
        ClickThrough("ClaimHero", "Okay", "Heroes", "BuyHero");
        Assert.Equal((6, 9), (Settings.Skin.Get(), Settings.Parachute.Get()));
    }

    [Fact]
    public void Any_way_through_the_pages_ends_with_one_preview_and_no_mount()
    {
        ClickThrough(
            "Heroes", "NextHero", "OpenCrystals", "OpenGold", "GoldStoreBack", "Wardrobe", "TabHelmets", "OpenGold");
        ClickThrough("OpenGold", "Career", "OpenCrystals", "CrystalStoreBack", "Heroes", "HeroesBack");
        Wait(2);

        // Inactive models may stay on the stage; what counts is that the player's preview is the
        // single active one.
        var models = Stage.All.Where(
            member => member.IsActive && (member.Has<AniControl>(out _) || member.Has<SummonData>(out _)));
        Assert.Equal([Hub.player], models);
        Assert.True(Hub.mainPanel.Shown);
    }

    [Fact]
    public void A_lost_connection_is_reported_once()
    {
        Settings.WasDisconnected.Set(true);
        Scenes.Load(SceneNames.MenuLoading);
        WaitUntil(() => Shows("ConnectionLost"));
        Click("Okay");

        Assert.False(Settings.WasDisconnected.Get() || Shows("ConnectionLost"));
    }

    [Fact]
    public void The_back_key_closes_a_page_and_then_asks_before_quitting()
    {
        Click("Career");
        Tap(Key.Escape);
        Assert.False(Shows("HostQuitTitle"));

        // The first Escape closed the career page. This one brings up the question, and HasQuit
        // turns true through the quit callback once HostQuit is clicked.
        Tap(Key.Escape);
        Assert.False(HasQuit);
        Click("HostQuit");
        Assert.True(HasQuit);
    }

    [Theory]
    [InlineData("PlaySolo", false)]
    [InlineData("PlayOnline", true)]
    public void Without_a_server_both_play_buttons_lead_to_a_solo_match(string button, bool searches)
    {
        // The socket holds its port but is never read, so the game's packets get no reply and the
        // search has to end by its own time limit.
        using var deaf = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Network.Dial = () => new UdpLink(new ServerAddress("127.0.0.1", ((IPEndPoint)deaf.Client.LocalEndPoint!).Port));
        Click(button);
        WaitUntil(() => Scenes.IsActive(SceneNames.MatchLoading));
        var (began, loader) = (Clock.Time, Stage.FindNamed(LoadMain.ObjectName)!.Get<LoadMain>());
        WaitUntil(() => loader.loadText.Text.EndsWith('%'));

        // A solo start takes 1 second to the first percentage; the online one spends 10 more
        // searching.
        Assert.Equal(searches ? 11 : 1, Clock.Time - began, tolerance: 0.2);
        Assert.Equal(searches, loader.OfflineText.Shown);
        WaitUntil(() => Scenes.IsActive(SceneNames.SoloWait));
    }
}
