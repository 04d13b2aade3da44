namespace LoneIsle.Game;

public sealed partial class GamePangeViewod
{
    /// <summary>From the end panel back to the menu.</summary>
    public void OvedToMenu()
    {
        BankReward();
        Scenes.Load(SceneNames.MenuLoading);
    }

    /// <summary>From the end panel into another match.</summary>
    public void TwiceGamed()
    {
        AudioClipManager.Instance.PlayClick();
        BankReward();
        Scenes.Load(SceneNames.MatchLoading);
    }

    /// <summary>From the pause panel back to the menu, without a reward.</summary>
    public void MenuBtemed()
    {
        AudioClipManager.Instance.PlayClick();
        Settings.ClearPreMatchItems();
        Clock.Scale = 1;
        Scenes.Load(SceneNames.MenuLoading);
    }

    /// <summary>Asks for the video that doubles the reward.</summary>
    public void InListiVideotm() => AskForRewardVideo();

    /// <summary>The host calls this by name once that video has been watched.</summary>
    public void InListiVideotmEarded(string asterdj)
    {
        DoubleReward();
        Hud.OfflineEndAdsBtom.Owner.Shown = false;
    }

    /// <summary>Pauses.</summary>
    public void StopMomentBy()
    {
        Clock.Scale = 0;
        OpenPausePanel();
    }

    public void ResmueGame()
    {
        Clock.Scale = 1;
        ClosePausePanel();
    }

    /// <summary>Closes the big map.</summary>
    public void SuperLargeDitu() => CloseBigMap();

    /// <summary>Opens or closes the big map.</summary>
    public void MapDitheybig() => ToggleBigMap();

    void PauseGame() => EnableSounds(false);

    void GoOnGame() => EnableSounds(true);

    void EnableSounds(bool enabled)
    {
        // The music stays off until the landing, whatever the pause does.
        mainAudio.Enabled = enabled && (isWait || LODManager.Instance.LodState);
        Fixtures.poisonAudio.Enabled = enabled;
        if (plane.Exists())
            plane.Get<SoundSource>().Enabled = enabled;
    }
}
