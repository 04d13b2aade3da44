namespace LoneIsle.Game;

/// <summary>A page of the menu that shows the player's gold and crystals.</summary>
public abstract class MenuPage : Component
{
    public required UiText money { get; init; }

    public required UiText crystel { get; init; }

    protected static MenuieOnPaged Hub => MenuieOnPaged.Instance;

    protected static void TellHost(int code) => SendToAndroid.Instance.SendToAndroidWithItemInfo(code);

    protected void RefreshMoney()
    {
        money.Text = MenuieOnPaged.GetMoneyStr(Settings.Money.Get());
        crystel.Text = MenuieOnPaged.GetMoneyStr(Settings.Crystals.Get());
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
