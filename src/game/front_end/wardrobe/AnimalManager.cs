namespace LoneIsle.Game;

/// <summary>The wardrobe: three tabs of characters, helmets and mounts, and one button that buys or wears.</summary>
public sealed partial class AnimalManager : MenuPage
{
    const float HelmetTabZoom = 1.3f;

    public enum MoneyType { Gold, Crystel }

    public readonly record struct RoleData(int roleHp, int roleMoney, MoneyType roleTyoe);

    public readonly record struct HelmetData(int helmetHp, int helmetMoney, MoneyType helmeTyoe);

    public readonly record struct ParachuteData(int parachuteMoney, MoneyType parachuteTyoe);

    public required IReadOnlyList<RoleData> roleDatas { get; init; }
    public required IReadOnlyList<HelmetData> helmetDatas { get; init; }
    public required IReadOnlyList<ParachuteData> parachuteDatas { get; init; }

    /// <summary>The picture of the chosen mount, which is one of <see cref="parachuteMats"/>.</summary>
    public required UiImage parachuteMesh { get; init; }

    public required IReadOnlyList<Sprite> parachuteMats { get; init; }

    // The tabs, and their buttons, whose marks show while the tab is open.
    public required SceneObject role { get; init; }
    public required SceneObject helmet { get; init; }
    public required SceneObject parachute { get; init; }
    public required UiToggle roleBtn { get; init; }
    public required UiToggle helmetBtn { get; init; }
    public required UiToggle parachuteBtn { get; init; }

    // The figures of the chosen helmet, character and mount.
    public required UiText DefText { get; init; }
    public required UiText RoleDefText { get; init; }
    public required UiText speedText { get; init; }
    public required UiText powerText { get; init; }
    public required UiText coldtimeText { get; init; }

    public int matIndex { get; private set; }
    public int roleIndex { get; private set; }
    public int helmetIndex { get; private set; }

    /// <summary>Heroes wear no helmets from here, so the first character stands in for them.</summary>
    static int Model => Settings.Skin.Get() < Settings.FirstHero ? Settings.Skin.Get() : 0;

    public static void UnEqiupHelmet()
    {
        Settings.Helmet.Set(Settings.NoHelmet);
        MenuieOnPaged.Helmet.selectHelmet(Settings.NoHelmet);
    }

    public void OpenRole() => Open(role);

    public void OpenParachute() => Open(parachute);

    public void OpenHelmet()
    {
        Open(helmet);
        Hub.PlayerChange(Model);
        Hub.player!.LocalScale *= HelmetTabZoom;
        Hub.PlayerSetPos2();

        // The button must speak of the helmet that it would buy. The new preview puts on the worn one as it starts.
        SheToukui(Settings.Helmet.Get() == Settings.NoHelmet ? helmetIndex : Settings.Helmet.Get());
    }

    /// <summary>Chooses a mount.</summary>
    public void GetonAnimediet(int MatIndex)
    {
        parachuteMesh.Sprite = parachuteMats[MatIndex];
        matIndex = MatIndex;
        RefreshBuyBtnStatus(MatIndex);
    }

    /// <summary>Chooses a character.</summary>
    public void SetRoelsUrem(int RoleIndex)
    {
        RoleDefText.Text = $"{roleDatas[RoleIndex].roleHp}";
        roleIndex = RoleIndex;
        RefreshRoleBuyBtnStatus(RoleIndex);
    }

    /// <summary>Chooses a helmet and tries it on.</summary>
    public void SheToukui(int HelmetIndex)
    {
        DefText.Text = $"{helmetDatas[HelmetIndex].helmetHp}";
        helmetIndex = HelmetIndex;
        RefreshHelmetBuyBtnStatus(HelmetIndex);
        MenuieOnPaged.Helmet.selectHelmet(HelmetIndex);
    }

    protected override void OnWake()
    {
        Settings.OwnsParachute(0).Set(true);
        Settings.OwnsCharacter(1).Set(true);
    }

    protected override void OnEnable()
    {
        Settings.OwnsCharacter(0).Set(true);
        Hub.PlayerChange(Model);
        OpenRole();
        GetonAnimediet(0);

        // A match reads these from the settings.
        foreach (var (number, data) in helmetDatas.Index())
            Settings.HelmetPoints(number).Set(data.helmetHp);
        foreach (var (number, data) in roleDatas.Index())
            Settings.CharacterHealth(number).Set(data.roleHp);
        TellHost(SendToAndroid.ParchuteView);
    }

    protected override void OnStart()
    {
        roleBtn.Clicked += OpenRole;
        parachuteBtn.Clicked += OpenParachute;
        helmetBtn.Clicked += OpenHelmet;
    }

    protected override void OnFrame() =>
        (roleBtn.IsOn, helmetBtn.IsOn, parachuteBtn.IsOn) = (role.Shown, helmet.Shown, parachute.Shown);

    protected override void OnDisable()
    {
        parachuteMesh.Owner.Shown = false;
        Hub.SetPlayActiveStatus(true);
    }

    void Open(SceneObject tab)
    {
        (role.Shown, helmet.Shown, parachute.Shown) = (tab == role, tab == helmet, tab == parachute);
        parachuteMesh.Owner.Shown = tab == parachute;
        Hub.SetPlayActiveStatus(false);
        RefreshMoney();
    }
}
