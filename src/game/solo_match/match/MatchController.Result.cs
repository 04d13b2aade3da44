namespace LoneIsle.Game;

public abstract partial class MatchController
{
    const float VictoryPanelDelay = 2;

    // The end panel writes these three; leaving it banks them.
    public float getMoney;
    public float killSource;
    public bool isFirst;

    bool hasWon;

    /// <summary>With a cosmetic helmet chosen, what was bought for the match is not put on, and is kept.</summary>
    public virtual void UseUpPreMatchItems()
    {
        if (Settings.Helmet.Get() == Settings.NoHelmet)
            Settings.ClearPreMatchItems();
    }

    /// <summary>Starts the victory, once, when the player is alive and nobody else is.</summary>
    protected void EndGame()
    {
        if (hasWon || AliveCount > 1 || !PlayerController.Local.Exists() || PlayerController.Local.isDeath)
            return;

        hasWon = true;
        UseUpPreMatchItems();
        Hud.EndTips.Owner.Get<Localization>().Key = "isFirst";
        After(VictoryPanelDelay, EndWait);
    }

    /// <summary>
    /// Adds the match's figures to the purse and the career, and clears them so that they count once.
    /// </summary>
    protected void BankReward()
    {
        Settings.CareerGold.Add(getMoney);
        Settings.Money.Add(getMoney);
        Settings.CareerWins.Add(isFirst ? 1 : 0);
        Settings.CareerKills.Add(killSource);
        (getMoney, killSource, isFirst) = (0, 0, false);
        AccountDataController.Push(CloudEntry.Money, CloudEntry.Crystals);
    }

    protected static void AskForRewardVideo() =>
        SendToAndroid.Instance.SendToAndroidWithItemInfo(SendToAndroid.DoubleCoinBtn);

    protected void DoubleReward()
    {
        getMoney *= 2;
        Hud.JiangLi($"+{getMoney}");
    }

    static void EndWait()
    {
        // A player killed during the wait has lost after all, and its death shows the panel.
        if (PlayerController.Local.isDeath)
            return;

        Hud.SetDeathpanel();
        PlayerController.Local.EndPanel();
    }
}
