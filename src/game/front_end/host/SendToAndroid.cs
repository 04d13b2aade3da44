namespace LoneIsle.Game;

/// <summary>The program around the game: it shows videos, sells packs and keeps the leaderboard.</summary>
public interface INativeHost
{
    void HostSendToAndroidWithItemInfo(int item);

    void HostSendToAndroidWithStatisticInfo(int kill, int headshoots);

    void HostSendToAndroidWithStringInfo(string urlstr);
}

/// <summary>The bridge to the host. Nothing is awaited: an answer comes back later, as a call by name.</summary>
public sealed class SendToAndroid
{
    // Which screen is shown.
    public const int MenuScene = 0;
    public const int OptionScene = 1;
    public const int ShopScene = 2;
    public const int UpgradeScene = 3;
    public const int SelectLevelScene = 4;
    public const int GameScene = 5;
    public const int PauseScene = 6;
    public const int MissionCompleteScene = 8;
    public const int ParchuteView = 11;

    // Buttons.
    public const int BattleModeBtn = 9;
    public const int MissionModeBtn = 10;
    public const int PauseBtn = 12;
    public const int ResumeBtn = 13;
    public const int BackBtn = 14;
    public const int RestartBtn = 15;
    public const int RankBtn = 20;
    public const int FreeCoinBtn = 21;
    public const int DoubleCoinBtn = 22;
    public const int EscapeBtn = 23;
    public const int Restorebtn = 51;

    // Purchases: the four currency packs, ad removal, and heroes 7 to 11.
    public const int Buy1 = 16;
    public const int Buy2 = 17;
    public const int Buy3 = 18;
    public const int Buy4 = 19;
    public const int RemoveAds = 25;
    public const int Char20 = 30;
    public const int Char21 = 31;
    public const int Char22 = 32;
    public const int Char23 = 33;
    public const int Char24 = 34;

    /// <summary>Asks whether the next match is to be played online.</summary>
    public const int GameMode = 101;

    public static SendToAndroid Instance { get; } = new();

    /// <summary>Without a host, events are only logged.</summary>
    public INativeHost? Host { get; set; }

    public void SendToAndroidWithItemInfo(int item)
    {
        Log.Debug($"Call Android : {item}");
        Host?.HostSendToAndroidWithItemInfo(item);
    }

    public void SendToAndroidWithStatisticInfo(int kill, int headshoots)
    {
        Log.Debug($"Call Android : {kill}{headshoots}");
        Host?.HostSendToAndroidWithStatisticInfo(kill, headshoots);
    }

    public void SendToAndroidWithStringInfo(string urlstr) => Host?.HostSendToAndroidWithStringInfo(urlstr);
}
