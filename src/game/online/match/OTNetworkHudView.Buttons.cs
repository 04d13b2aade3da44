namespace LoneIsle.Game;

public sealed partial class OTNetworkHudView
{
    /// <summary>What the end panel shows for the place, and so what leaving it pays.</summary>
    public int crystals;

    /// <summary>From the end panel back to the menu.</summary>
    public void OveruoGoMenu() => LeaveWithReward(SceneNames.MenuLoading);

    /// <summary>From the end panel into another match.</summary>
    public void OnceAgainBtp() => LeaveWithReward(SceneNames.MatchLoading);

    /// <summary>From the pause panel back to the menu, without a reward.</summary>
    public void MenuGameBtum()
    {
        AudioClipManager.Instance.PlayClick();
        UseUpPreMatchItems();
        LeaveFor(SceneNames.MenuLoading);
    }

    /// <summary>Opens the pause panel. The match goes on.</summary>
    public void TemporarilyStop() => OpenPausePanel();

    public void ResumeGameBim() => ClosePausePanel();

    /// <summary>Closes the big map.</summary>
    public void BigDituBatm() => CloseBigMap();

    /// <summary>Opens or closes the big map.</summary>
    public void DituChanged() => ToggleBigMap();

    /// <summary>Asks for the video that doubles the reward.</summary>
    public void OnAndroidOverAdsVidiose() => AskForRewardVideo();

    /// <summary>The host calls this by name once that video has been watched.</summary>
    public void OnAndroidOverAdsVidioSus(string asterdj)
    {
        DoubleReward();
        Hud.OnlineEndAdsBtom.Owner.Shown = false;
    }

    /// <summary>The medical kit comes along whatever is worn, so it is always spent.</summary>
    public override void UseUpPreMatchItems()
    {
        base.UseUpPreMatchItems();
        Settings.BuyMedical.Set(false);
    }

    static void LeaveFor(string scene)
    {
        Network.Disconnect();
        Scenes.Load(scene);
    }

    void LeaveWithReward(string scene)
    {
        AudioClipManager.Instance.PlayClick();
        Settings.Crystals.Add(crystals);
        crystals = 0;
        BankReward();
        LeaveFor(scene);
    }
}
