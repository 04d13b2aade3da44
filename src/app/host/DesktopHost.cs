/*
 * Answers the requests that the game sends through SendToAndroid, either with a dialog of
 * HostDialogs or straight away. Results go back as text through HostCallbacks.Send, addressed by
 * the name of a scene object and of its method. Attach must run after GameSetup.Start, which
 * clears the host. Apart from those requests, a routine fetches a promotion list, which is handed
 * to the menu once both are there.
 */
using System.Text;
using LoneIsle.Content;

namespace LoneIsle.App;

/// <summary>
/// The game's host on a desktop, where nothing is sold and there are no ads. It lives for the whole run.
/// </summary>
public sealed class DesktopHost(Action quit) : Component, INativeHost
{
    const int ScoresKept = 8;

    /// <summary>The promotion list, once it has been fetched.</summary>
    string? promotions;

    bool hasSentPromotions;

    /// <summary>Best first.</summary>
    static int[] BestScores
    {
        // Parts that are not whole numbers are dropped, so "120:x:85" reads as 120 and 85. The
        // order is not checked here; it holds because new scores are sorted before they are set.
        get => [.. Settings.BestScores.Get().Split(':').Where(score => int.TryParse(score, out _)).Select(int.Parse)];
        set => Settings.BestScores.Set(string.Join(':', value));
    }

    public static void Attach(Action quit) =>
        SendToAndroid.Instance.Host = new SceneObject("Host") { OutlivesScene = true }.Add(new DesktopHost(quit));

    public void HostSendToAndroidWithItemInfo(int item)
    {
        switch (item)
        {
            case SendToAndroid.GameMode:
                HostCallbacks.Send(LoadMain.ObjectName, nameof(LoadMain.ReceivedGameModeStr), LoadMain.OnlineMode);
                break;
            // The item numbers run in step with the packs: Buy1 is Packs[0] and Buy4 is Packs[3],
            // so reordering either side would sell the wrong pack.
            case >= SendToAndroid.Buy1 and <= SendToAndroid.Buy4:
                SellPack(StorePages.Packs[item - SendToAndroid.Buy1].Crystals);
                break;
            // Char20 gives the character at FirstForSale, and Char24 the one four places on.
            case >= SendToAndroid.Char20 and <= SendToAndroid.Char24:
                SellHero(RoleManageChoose.FirstForSale + item - SendToAndroid.Char20);
                break;
            case SendToAndroid.FreeCoinBtn:
                HostDialogs.Video(
                    () => TellStore(nameof(StoreManager.CoinMoniSuDuidted), StorePages.VideoGold),
                    () => TellStore(nameof(StoreManager.FailedDiamond)));
                break;
            case SendToAndroid.DoubleCoinBtn:
                HostDialogs.Video(DoubleReward, onCancel: null);
                break;
            case SendToAndroid.RemoveAds:
                HostDialogs.Notice("HostNoAds");
                // The refusal goes out at once, without waiting for the notice to be closed.
                HostCallbacks.Send(MenuieOnPaged.ObjectName, nameof(MenuieOnPaged.FailedAdsRemoved), "");
                break;
            case SendToAndroid.Restorebtn:
                HostDialogs.Notice("HostNoPurchases");
                break;
            case SendToAndroid.BattleModeBtn:
                HostDialogs.Notice("HostNoGames");
                break;
            case SendToAndroid.RankBtn:
                HostDialogs.Leaderboard(BestScores, ScoresKept);
                break;
            // Question takes its title as finished text and the rest as keys, so only the title is
            // looked up here.
            case SendToAndroid.EscapeBtn:
                HostDialogs.Question(
                    Localization.Lookup("HostQuitTitle"), "HostQuitText", "HostQuit", quit, onNo: null);
                break;
        }
    }

    /// <summary>The game sends a match's score as both figures.</summary>
    public void HostSendToAndroidWithStatisticInfo(int kill, int headshoots) =>
        BestScores = [.. BestScores.Append(kill).OrderDescending().Take(ScoresKept)];

    public void HostSendToAndroidWithStringInfo(string urlstr)
    {
        if (Web.IsAddress(urlstr, out _))
            StartRoutine(FetchPromotions(Web.Download(urlstr)));
    }

    protected override void OnSceneLoaded() => OfferPromotions();

    static void TellStore(string method, int amount = 0) =>
        HostCallbacks.Send(StoreManager.ObjectName, method, $"{amount}");

    static void SellPack(int crystals) => HostDialogs.Question(
        string.Format(null, Localization.Lookup("HostPack"), MenuieOnPaged.GetMoneyStr(crystals)),
        "HostNoPayment", "HostTake",
        () => TellStore(nameof(StoreManager.CrysDiamondRenDiamoed), crystals),
        () => TellStore(nameof(StoreManager.FailedDiamond)));

    static void SellHero(int hero) => HostDialogs.Question(
        Localization.Lookup(Characters.All[hero].NameKey), "HostNoPayment", "HostTake",
        () => HostCallbacks.Send(RoleManageChoose.ObjectName, nameof(RoleManageChoose.SuiperCharSecced), $"{hero}"),
        () => HostCallbacks.Send(RoleManageChoose.ObjectName, nameof(RoleManageChoose.FailedCharacter), ""));

    static void DoubleReward()
    {
        // Runs when the video ends, so the scene of that moment decides. Any scene but the solo
        // match is treated as an online one.
        if (Scenes.IsActive(SceneNames.SoloMatch))
            HostCallbacks.Send(GamePangeViewod.ObjectName, nameof(GamePangeViewod.InListiVideotmEarded), "");
        else
            HostCallbacks.Send(OTNetworkHudView.ObjectName, nameof(OTNetworkHudView.OnAndroidOverAdsVidioSus), "");
    }

    IEnumerator<Wait> FetchPromotions(Task<byte[]?> download)
    {
        // Waiting here lets the frames go on, and Result does not block once the task has
        // completed. A null result leaves the list as it was.
        yield return Wait.Until(() => download.IsCompleted);
        if (download.Result is { } list)
            promotions = Encoding.UTF8.GetString(list).Trim();
        OfferPromotions();
    }

    /// <summary>Each new menu gets the list: fresh the first time, and after that from its own copy.</summary>
    void OfferPromotions()
    {
        // Reached both when a scene loads and when a download ends, since either may come last;
        // the call that finds menu and list together sends it.
        if (!Scenes.IsActive(SceneNames.Menu) || promotions is null)
            return;

        if (hasSentPromotions)
            HostCallbacks.Send(ClickButtonToWeb.ObjectName, nameof(ClickButtonToWeb.OnGameEnd));
        else
            HostCallbacks.Send(ClickButtonToWeb.ObjectName, nameof(ClickButtonToWeb.OnGetPicLink), promotions);
        hasSentPromotions = true;
    }
}
