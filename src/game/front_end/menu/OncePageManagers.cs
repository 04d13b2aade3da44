/*
 * Drives the main page: it checks and stores the player's name, sells three items for the next
 * match and shows how near the free hero is. OnWake settles the name, OnEnable resets gravity and
 * solo mode and redraws the figures, and OnStart connects the buttons. Purchases run through Buy,
 * which changes the settings and labels; its callers then push the new figures to the account.
 * MenuieOnPaged reads enterName through Instance before it starts a match.
 */
namespace LoneIsle.Game;

/// <summary>The main page: the player's name, the items for the next match and the way to the free hero.</summary>
public sealed class OncePageManagers : TipPage
{
    public const int HelmetCrystals = 50;
    public const int ArmourGold = 100;
    public const int MedicalGold = 100;

    /// <summary>The child of an item's button that marks the item as bought.</summary>
    public const string OwnMark = "Own";

    /// <summary>
    /// The bar's share for one crystal spent: 2500 give a fill of 0.25, and the 9999 that unlock
    /// the hero give 0.9999.
    /// </summary>
    const float FillPerCrystal = 0.0001f;
    const int FreeHeroCrystals = 9999;

    static readonly Vector3 Gravity = new(0, -9.81f, 0);

    public static OncePageManagers Instance { get; private set; } = null!;

    public required UiTextField nameInput { get; init; }

    /// <summary>The wardrobe's picture of the chosen mount.</summary>
    public required SceneObject parachute { get; init; }

    public required UiButton BuyHl { get; init; }
    public required UiButton BuyAr { get; init; }
    public required UiButton BuyMe { get; init; }

    /// <summary>The free hero's progress bar.</summary>
    public required UiImage Free { get; init; }

    /// <summary>The label of the free hero's button, which is its parent.</summary>
    public required Localization FreeText { get; init; }

    /// <summary>
    /// A refused rename leaves this, and the stored name, as they were.
    /// </summary>
    public bool enterName { get; private set; }

    /// <summary>
    /// Picks the panel by login state; if that panel is null, nothing happens.
    /// </summary>
    public static void ShowAccountPanel()
    {
        var account = AccountDataController._instance;
        (account.IsLoggedIn ? account.LoginedObj : account.LoginObj)?.Shown = true;
    }

    /// <summary>Claims the free hero.</summary>
    public static void DeaulftAwardChar()
    {
        // Toggles, so the same call opens and closes the panel; setting the ownership flag again
        // changes nothing.
        Hub.freeRolePanel.Shown = !Hub.freeRolePanel.Shown;
        Settings.OwnsCharacter(Settings.FirstHero).Set(true);
        AccountDataController.Push(CloudEntry.Characters);
    }

    /// <summary>The back key, which is the host's to answer.</summary>
    public static void OnBackKey() => TellHost(SendToAndroid.EscapeBtn);

    /// <summary>Stores the name in the field.</summary>
    public void ChangeNaiet()
    {
        AudioClipManager.Instance.PlayClick();
        var name = nameInput.Text;
        // The first failing test decides the tip. A name of exactly Limit characters passes the
        // length test, and a short one made only of spaces is refused as wrong, not as empty.
        var refusal =
            name.Length > nameInput.Limit ? "NameTipTooLong"
            : name.Contains(' ') ? "NameTipWrong"
            : name == "" ? "NameTipPleaseEnter"
            : null;
        if (refusal is null)
        {
            Settings.PlayerName.Set(name);
            enterName = true;
        }

        SetTip(refusal ?? "NameTipSuccess");
    }

    public void BuyHelmet()
    {
        if (!Buy(Settings.BuyHelmet, Settings.Crystals, HelmetCrystals))
            return;

        // Counts towards the free hero, and must be added before the push so that the new total is
        // there to send. Crystals exchanged for gold in StoreManager do not count.
        Settings.CrystalsSpent.Add(HelmetCrystals);
        AccountDataController.Push(CloudEntry.Money, CloudEntry.Crystals, CloudEntry.CrystalsSpent);
    }

    public void BuyArmour() => BuyForGold(Settings.BuyArmour, ArmourGold);

    public void BuyMedical() => BuyForGold(Settings.BuyMedical, MedicalGold);

    protected override void OnWake()
    {
        Instance = this;
        if (Settings.PlayerName.Get() == "")
            Settings.PlayerName.Set(NameLibrarySystem.Instance.GetNameBySystemLanguage());
        nameInput.Text = Settings.PlayerName.Get();
        enterName = nameInput.Text != "";
    }

    protected override void OnEnable()
    {
        PhysicsWorld.Gravity = Gravity;
        parachute.Shown = false;
        LinkManager._instance.SoloMode = false;
        Refresh();
        MarkBoughtItems();
    }

    protected override void OnStart()
    {
        // A handler added twice would run twice per click, and the second run would replace the
        // success tip with a refusal.
        BuyHl.Clicked += BuyHelmet;
        BuyAr.Clicked += BuyArmour;
        BuyMe.Clicked += BuyMedical;
        TellHost(SendToAndroid.MenuScene);
    }

    // A login can change the figures at any time.
    protected override void OnPhysicsStep() => Refresh();

    void Refresh()
    {
        RefreshMoney();
        var spent = Settings.CrystalsSpent.Get();
        Free.Fill = spent * FillPerCrystal;
        if (spent < FreeHeroCrystals)
            return;

        FreeText.SetText(FreeText.Key = "ToUse");
        FreeText.Owner.Parent!.Get<UiButton>().Interactable = true;
    }

    void BuyForGold(FlagSetting item, int price)
    {
        if (Buy(item, Settings.Money, price))
            AccountDataController.Push(CloudEntry.Money, CloudEntry.Crystals);
    }

    /// <summary>
    /// Returns whether the purchase went through. The price is tested first, so a player with 50
    /// gold who already owns the 100-gold armour is told that it is too dear, not that it is owned.
    /// </summary>
    bool Buy(FlagSetting item, FloatSetting currency, int price)
    {
        var refusal = !currency.Covers(price) ? TooDear : item.Get() ? "NoRepeatPurchase" : null;
        if (refusal is null)
        {
            item.Set(true);
            currency.Add(-price);
            MarkBoughtItems();
        }

        SetTip(refusal ?? Purchased);
        RefreshMoney();
        return refusal is null;
    }

    /// <summary>
    /// Sets the marks both ways, so a flag cleared elsewhere loses its mark when the page is next
    /// enabled.
    /// </summary>
    void MarkBoughtItems()
    {
        Mark(BuyHl, Settings.BuyHelmet);
        Mark(BuyAr, Settings.BuyArmour);
        Mark(BuyMe, Settings.BuyMedical);

        static void Mark(UiButton button, FlagSetting item) => button.Owner.Child(OwnMark).Shown = item.Get();
    }
}
