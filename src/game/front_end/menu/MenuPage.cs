namespace LoneIsle.Game;

/// <summary>A page of the menu that shows the player's gold and crystals.</summary>
public abstract class MenuPage : Component
{
    public required UiText money { get; init; }

    public required UiText crystel { get; init; }

    (float Gold, float Crystals) shown;

    protected static MenuieOnPaged Hub => MenuieOnPaged.Instance;

    static (float Gold, float Crystals) Balances => (Settings.Money.Get(), Settings.Crystals.Get());

    protected static void TellHost(int code) => SendToAndroid.Instance.SendToAndroidWithItemInfo(code);

    /// <summary>Another game on the same account can change the balances while the page is open.</summary>
    protected override void OnLateFrame()
    {
        if (!shown.Equals(Balances))
            RefreshMoney();
    }

    protected void RefreshMoney()
    {
        shown = Balances;
        money.Text = MenuieOnPaged.GetMoneyStr(shown.Gold);
        crystel.Text = MenuieOnPaged.GetMoneyStr(shown.Crystals);
    }
}

/// <summary>A page that answers the player with a short line of text.</summary>
public abstract class TipPage : MenuPage
{
    protected const string Purchased = "PurchaseSucceeded";
    protected const string TooDear = "NotEnoughtMoney";

    const float TipSeconds = 2;

    public required UiText tip { get; init; }

    public void SetTip(string tipKey)
    {
        tip.Text = Localization.Lookup(tipKey);
        After(TipSeconds, CleanText);
    }

    void CleanText() => tip.Text = "";
}
