using System.Globalization;

namespace LoneIsle.Game;

/// <summary>
/// A store page: asks the host for packs and videos, credits what it reports, and exchanges crystals.
/// </summary>
public sealed class StoreManager : TipPage
{
    public const string ObjectName = "Store";

    /// <summary>The first is the free gold, which can be taken once.</summary>
    public static readonly IReadOnlyList<(int Crystals, int Gold)> Exchanges =
        [(0, 100), (250, 1000), (750, 4000), (1500, 10000)];

    static readonly int[] CrystalGifts = [2500, 8000, 20000];

    public UiButton? FreeBtn { get; set; }

    public required WaitingOverlay LoadingPanel { get; init; }

    // The four packs.
    public void LitleBten() => LoadingPanel.AskHost(SendToAndroid.Buy1);
    public void MidBteun() => LoadingPanel.AskHost(SendToAndroid.Buy2);
    public void LargeBtem() => LoadingPanel.AskHost(SendToAndroid.Buy3);
    public void SuperBurrty() => LoadingPanel.AskHost(SendToAndroid.Buy4);

    // The videos for crystals and for gold.
    public static void VideDiamonsoBtedm() => TellHost(SendToAndroid.Buy1);
    public static void VideCoinesoBtedm() => TellHost(SendToAndroid.FreeCoinBtn);

    /// <summary>Makes one of the <see cref="Exchanges"/>. The balance must be above the price.</summary>
    public void DiaMondSeccued(int SetID)
    {
        if (SetID == 0)
            TakeFreeGold();
        else if (SetID > 0 && SetID < Exchanges.Count)
            Exchange(Exchanges[SetID].Crystals, Exchanges[SetID].Gold);
        RefreshMoney();
    }

    /// <summary>Gives crystals for nothing.</summary>
    public void GetCrystel(int SetID)
    {
        if (SetID >= 0 && SetID < CrystalGifts.Length)
            Credit(Settings.Crystals, CrystalGifts[SetID]);
    }

    /// <summary>The host reports crystals bought.</summary>
    public void CrysDiamondRenDiamoed(string crystlecountstr) => CreditFromHost(Settings.Crystals, crystlecountstr);

    /// <summary>The host reports gold earned.</summary>
    public void CoinMoniSuDuidted(string moneycountstr)
    {
        if (CreditFromHost(Settings.Money, moneycountstr))
            UseUpFreeGold();
    }

    /// <summary>The host reports that nothing was bought.</summary>
    public void FailedDiamond(string str) => LoadingPanel.Hide();

    protected override void OnEnable()
    {
        RefreshMoney();
        FreeBtn?.Interactable = !Settings.FreeMoneyTaken.Get();
        TellHost(SendToAndroid.ShopScene);
    }

    void TakeFreeGold()
    {
        if (Settings.FreeMoneyTaken.Get())
            return;

        Credit(Settings.Money, Exchanges[0].Gold);
        UseUpFreeGold();
    }

    void UseUpFreeGold()
    {
        Settings.FreeMoneyTaken.Set(true);
        FreeBtn?.Interactable = false;
    }

    void Exchange(int crystals, int gold)
    {
        if (!Settings.Crystals.Exceeds(crystals))
        {
            SetTip(TooDear);
            return;
        }

        Settings.Crystals.Add(-crystals);
        Credit(Settings.Money, gold);
    }

    bool CreditFromHost(FloatSetting currency, string text)
    {
        var isNumber = float.TryParse(text, NumberStyles.Float, null, out var amount);
        if (!isNumber || amount < 0 || !float.IsFinite(currency.Get() + amount))
            return false;

        Credit(currency, amount);
        AccountDataController.Push(CloudEntry.Money, CloudEntry.Crystals);
        LoadingPanel.Hide();
        return true;
    }

    void Credit(FloatSetting currency, float amount)
    {
        currency.Add(amount);
        SetTip(Purchased);
        RefreshMoney();
    }
}
