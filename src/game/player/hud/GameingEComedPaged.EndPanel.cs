namespace LoneIsle.Game;

public sealed partial class GameingEComedPaged
{
    /// <summary>The end panel, after a win as much as after a death.</summary>
    public required SceneObject deathPanel;

    /// <summary>The headline. Whoever ends the match sets the key of its <see cref="Localization"/>.</summary>
    public required UiText EndTips;

    public required UiText playerNameText;
    public required UiText dapaiming;
    public required UiText xiaopaiming;
    public required UiText paimingdefen;
    public required UiText jishashu;
    public required UiText jishadefen;
    public required UiText zongdefen;
    public required UiText jiangli;

    /// <summary>The crystals won, which only an online match pays.</summary>
    public required UiText Diamond;

    // The video that doubles the gold, in each mode.
    public required UiButton OfflineEndAdsBtom;
    public required UiButton OnlineEndAdsBtom;

    public void SetDeathpanel()
    {
        if (deathPanel.Shown)
            return;

        deathPanel.Shown = true;
        playerPanel.Shown = false;
        SendToAndroid.Instance.SendToAndroidWithItemInfo(SendToAndroid.MissionCompleteScene);
    }

    public void EndPlayerName() => playerNameText.Text = Settings.PlayerName.Get();

    /// <summary>The place, in large.</summary>
    public void DaPaiMing(string a) => dapaiming.Text = "# " + a;

    /// <summary>The place, in the table.</summary>
    public void XiaoPaiMing(string a) => xiaopaiming.Text = a;

    /// <summary>The score for the place.</summary>
    public void PaiMingDeFen(string a) => paimingdefen.Text = a;

    /// <summary>The number of kills.</summary>
    public void JiShaShu(string a) => jishashu.Text = a;

    /// <summary>The score for the kills.</summary>
    public void JiShaDeFen(string a) => jishadefen.Text = a;

    /// <summary>The total score.</summary>
    public void ZongDeFen(string a) => zongdefen.Text = a;

    /// <summary>The gold won.</summary>
    public void JiangLi(string a) => jiangli.Text = a;
}
