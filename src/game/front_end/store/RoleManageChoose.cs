namespace LoneIsle.Game;

/// <summary>What the hero shop shows of a hero, and what comes with one.</summary>
/// <param name="Mount">The paired mount, which is worn with the hero.</param>
/// <param name="HeroCost">In dollars.</param>
public sealed record HeroOffer(
    string NameKey,
    int HelmetProperties,
    int ArmourProperties,
    int Mount,
    float HeroCost,
    Sprite HelmetIcon,
    Sprite ArmourIcon,
    Sprite ParachutePartIcon);

/// <summary>The hero shop. The first hero is earned on the main page; the host sells the others.</summary>
public sealed class RoleManageChoose : MenuPage
{
    public const string ObjectName = "HeroShop";
    public const int FirstForSale = Settings.FirstHero + 1;

    int startIndex = FirstForSale;

    /// <summary>The heroes, from <see cref="Settings.FirstHero"/> on.</summary>
    public required IReadOnlyList<HeroOffer> Offers { get; init; }

    public required UiImage HelmetImg { get; init; }
    public required UiImage ArmourImg { get; init; }
    public required UiImage ParachuteImg { get; init; }
    public required UiText HelmetDef { get; init; }
    public required UiText ArmourDef { get; init; }
    public required UiText heroNameText { get; init; }
    public required UiText textPrice { get; init; }

    /// <summary>Says, in place of the price, that the hero is owned or worn.</summary>
    public required UiText tip { get; init; }

    public required WaitingOverlay LoadingPanel { get; init; }
    public required PropertiesPanelAnime propertiesPanelAnime { get; init; }

    /// <summary>The hero on show.</summary>
    public int index { get; private set; } = FirstForSale;

    public void BeforeIut() => Browse(-1);

    public void AfterIat() => Browse(1);

    /// <summary>Wears the hero on show, or asks the host to sell it.</summary>
    public void CurrentIt()
    {
        AudioClipManager.Instance.PlayClick();
        if (Settings.OwnsCharacter(index).Get())
        {
            Wear(index);
            ShowState("UseSuccess");
        }
        else if (index >= FirstForSale)
        {
            LoadingPanel.AskHost(SendToAndroid.Char20 + index - FirstForSale);
        }
    }

    /// <summary>The host reports a hero bought.</summary>
    public void SuiperCharSecced(string heroID)
    {
        LoadingPanel.Hide();
        if (!int.TryParse(heroID, out var hero) || hero < Settings.FirstHero || hero >= Hub.players.Count)
            return;

        Settings.OwnsCharacter(hero).Set(true);
        Settings.OwnsParachute(OfferOf(hero).Mount).Set(true);
        Wear(hero);
        if (hero == index)
            ShowState("AlreadyObtained");
        AccountDataController.Push(CloudEntry.Characters, CloudEntry.Parachutes);
    }

    /// <summary>The host reports that no hero was bought.</summary>
    public void FailedCharacter(string str) => LoadingPanel.Hide();

    protected override void OnEnable()
    {
        Settings.OwnsCharacter(0).Set(true);
        RefreshMoney();
        startIndex = Settings.OwnsCharacter(Settings.FirstHero).Get() ? Settings.FirstHero : FirstForSale;
        Show(startIndex);
    }

    protected override void OnDisable() => Hub.DestroySummon();

    HeroOffer OfferOf(int hero) => Offers[hero - Settings.FirstHero];

    void Browse(int step)
    {
        AudioClipManager.Instance.PlayClick();
        propertiesPanelAnime.DoFade();
        Show(Math.Clamp(index + step, startIndex, Hub.players.Count - 1));
        Hub.PlayerSetPos3();
    }

    void Show(int hero)
    {
        index = hero;
        var offer = OfferOf(hero);
        StorePoints(hero);
        heroNameText.Text = Localization.Lookup(offer.NameKey);
        textPrice.Text = $"${offer.HeroCost}";
        (HelmetDef.Text, ArmourDef.Text) = ($"{offer.HelmetProperties}", $"{offer.ArmourProperties}");
        (HelmetImg.Sprite, ArmourImg.Sprite) = (offer.HelmetIcon, offer.ArmourIcon);
        ParachuteImg.Sprite = offer.ParachutePartIcon;
        var ownedState = Settings.Skin.Get() == hero ? "Using" : "AlreadyObtained";
        ShowState(Settings.OwnsCharacter(hero).Get() ? ownedState : null);
        Hub.PlayerChange(hero);
        Hub.SummonChange(hero - Settings.FirstHero);
    }

    /// <param name="key">Without one, the price shows.</param>
    void ShowState(string? key)
    {
        tip.Text = key is null ? "" : Localization.Lookup(key);
        textPrice.Owner.Shown = key is null;
    }

    void Wear(int hero)
    {
        StorePoints(hero);
        Settings.Skin.Set(hero);
        Settings.Parachute.Set(OfferOf(hero).Mount);
    }

    /// <summary>A match reads the hero's gear from the settings.</summary>
    void StorePoints(int hero)
    {
        Settings.HeroHelmetPoints(hero).Set(OfferOf(hero).HelmetProperties);
        Settings.HeroArmourPoints(hero).Set(OfferOf(hero).ArmourProperties);
    }
}
