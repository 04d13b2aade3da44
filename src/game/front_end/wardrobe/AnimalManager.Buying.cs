namespace LoneIsle.Game;

public sealed partial class AnimalManager
{
    const float AnswerSeconds = 1.5f;

    // The centred card refreshes the button in every frame, which must not wipe out the answer to a click.
    (Ware About, float Until) answer;

    // The buy button shows either words, or a price with its currency.
    public required UiText buyBtnText { get; init; }
    public required UiText textPrice { get; init; }
    public required SceneObject btnCoin { get; init; }
    public required SceneObject btnCrystel { get; init; }

    public void RefreshBuyBtnStatus(int MatIndex) => ShowStatus(Mount(MatIndex));

    public void RefreshHelmetBuyBtnStatus(int helmetIndex) => ShowStatus(Helmet(helmetIndex));

    public void RefreshRoleBuyBtnStatus(int RoleIndex) => ShowStatus(Character(RoleIndex));

    /// <summary>Buys the open tab's chosen thing, or wears it if it is owned. A character is worn at once.</summary>
    public void BackFromAnimal()
    {
        AudioClipManager.Instance.PlayClick();
        var ware = role.Shown ? Character(roleIndex) : helmet.Shown ? Helmet(helmetIndex) : Mount(matIndex);
        var wasOwned = ware.Owned.Get();
        if (!wasOwned && !Buy(ware))
        {
            Answer(ware, "LackOfMoney");
            return;
        }

        if (wasOwned || role.Shown)
            ware.Worn.Set(ware.Number);
        if (role.Shown)
            Answer(ware, "UseSuccess");
        else
            ShowStatus(ware);
    }

    Ware Character(int number) => new(
        number, roleDatas[number].roleMoney, roleDatas[number].roleTyoe,
        Settings.OwnsCharacter(number), Settings.Skin, CloudEntry.Characters);

    Ware Helmet(int number) => new(
        number, helmetDatas[number].helmetMoney, helmetDatas[number].helmeTyoe,
        Settings.OwnsHelmet(number), Settings.Helmet, CloudEntry.Helmets);

    Ware Mount(int number) => new(
        number, parachuteDatas[number].parachuteMoney, parachuteDatas[number].parachuteTyoe,
        Settings.OwnsParachute(number), Settings.Parachute, CloudEntry.Parachutes);

    bool Buy(Ware ware)
    {
        var (purse, label) = ware.Currency == MoneyType.Gold ? (Settings.Money, money) : (Settings.Crystals, crystel);
        if (!purse.Covers(ware.Price))
            return false;

        purse.Add(-ware.Price);
        label.Text = $"{purse.Get()}";
        if (ware.Currency == MoneyType.Crystel)
            Settings.CrystalsSpent.Add(ware.Price);
        ware.Owned.Set(true);
        AccountDataController.Push(ware.List, CloudEntry.Money, CloudEntry.Crystals, CloudEntry.CrystalsSpent);
        return true;
    }

    void Answer(Ware ware, string key)
    {
        answer = (ware, Clock.Time + AnswerSeconds);
        ShowOnButton(ware, key);
    }

    void ShowStatus(Ware ware)
    {
        if (ware == answer.About && Clock.Time < answer.Until)
            return;

        answer = default;
        ShowOnButton(ware, !ware.Owned.Get() ? null : ware.Worn.Get() == ware.Number ? "Using" : "AlreadyObtained");
    }

    /// <param name="key">Without one, the price shows.</param>
    void ShowOnButton(Ware ware, string? key)
    {
        buyBtnText.Text = key is null ? "" : Localization.Lookup(key);
        textPrice.Text = $"{ware.Price}";
        textPrice.Owner.Shown = key is null;
        btnCoin.Shown = key is null && ware.Currency == MoneyType.Gold;
        btnCrystel.Shown = key is null && ware.Currency == MoneyType.Crystel;
    }

    /// <summary>Anything on sale, with the places where owning and wearing it are recorded.</summary>
    readonly record struct Ware(
        int Number, int Price, MoneyType Currency, FlagSetting Owned, IntSetting Worn, CloudEntry List);
}
