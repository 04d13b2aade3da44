namespace LoneIsle.Game;

public abstract partial class PlayerController
{
    const int FirstCosmeticHelmetIcon = 47;

    protected float arHp;
    protected float hlHp;

    public float arMaxHp { get; protected set; }

    public float hlMaxHp { get; protected set; }

    /// <summary>Armour has been picked up and has not broken since.</summary>
    public bool hasArmour { get; protected set; }

    /// <summary>The switch of the cosmetic helmets, which registers itself.</summary>
    public ShopShow myHelmet { get; set; } = null!;

    public virtual float ArHp
    {
        get => arHp;
        set
        {
            arHp = value;
            if (IsMine)
                Hud.SetArHpText($"{MathF.Floor(value)}", $"{arMaxHp}");
        }
    }

    public virtual float HlHp
    {
        get => hlHp;
        set
        {
            hlHp = value;
            if (IsMine)
                Hud.SetHlHpText($"{MathF.Floor(value)}", $"{hlMaxHp}");
        }
    }

    public bool IsEquipArmour() => Rig.Armour.Shown;

    /// <summary>A cosmetic helmet protects like any other.</summary>
    public bool IsEquipHelmet() => Rig.Helmet.Shown || myHelmet.IsEquip;

    [RemoteCall]
    public void EquipArmour() => Rig.Armour.Shown = true;

    [RemoteCall]
    public void EquipHelmet()
    {
        Rig.Helmet.Shown = true;
        TakeOffCosmeticHelmet();
    }

    [RemoteCall]
    public void UnEquipArmour()
    {
        Rig.Armour.Shown = false;
        if (IsMine)
            ShowIcon(Hud.ArImg, Hud.NoneArImg, false);
    }

    [RemoteCall]
    public void UnEquipHelmet()
    {
        Rig.Helmet.Shown = false;
        TakeOffCosmeticHelmet();
        if (IsMine)
            ShowIcon(Hud.HlImg, Hud.NoneHlImg, false);
    }

    /// <summary>Lets armour, or else the helmet, take an attack. False when nothing of it can reach the body.</summary>
    protected bool PassesGear(ref float damage)
    {
        if (InPoison)
            return true;

        if (IsEquipArmour())
        {
            // Armour that breaks still stops the whole hit.
            WearDownArmour(damage);
            return false;
        }

        if (!IsEquipHelmet())
            return true;

        var excess = damage - hlHp;
        HlHp = MathF.Max(0, -excess);
        damage = MathF.Max(0, excess);
        if (excess > 0 && IsMine)
            RPCSender.CallRPC(netView, UnEquipHelmet, RemoteTarget.All);
        return true;
    }

    /// <summary>Armour worn down to exactly nothing stays on until the next hit.</summary>
    protected void WearDownArmour(float damage)
    {
        var breaks = damage > arHp;
        ArHp = MathF.Max(0, arHp - damage);
        if (!breaks)
            return;

        hasArmour = false;
        if (IsMine)
            RPCSender.CallRPC(netView, UnEquipArmour, RemoteTarget.All);
    }

    static void ShowIcon(UiImage icon, UiImage placeholder, bool held)
    {
        icon.Owner.Shown = held;
        placeholder.Owner.Shown = !held;
    }

    /// <summary>Puts on what the player brings into the match. A hero's own gear replaces what was bought.</summary>
    void HelmetInit()
    {
        var (skin, cosmetic) = (Settings.Skin.Get(), Settings.Helmet.Get());
        if (Settings.BuyMedical.Get())
            Medical++;

        if (skin >= Settings.FirstHero)
        {
            PutOnHelmet(Settings.HeroHelmetPoints(skin).Get(), GearKind.Helmet.HeroIcon(skin));
            PutOnArmour(Settings.HeroArmourPoints(skin).Get(), GearKind.Armour.HeroIcon(skin));
        }
        else if (cosmetic != Settings.NoHelmet)
        {
            SetHelmetPoints(Settings.HelmetPoints(cosmetic).Get(), FirstCosmeticHelmetIcon + cosmetic);
        }
        else
        {
            if (Settings.BuyHelmet.Get())
                PutOnHelmet(GearKind.Helmet.Points(1), GearKind.Helmet.WornIcon(1));
            if (Settings.BuyArmour.Get())
                PutOnArmour(GearKind.Armour.Points(1), GearKind.Armour.WornIcon(1));
        }
    }

    void PutOnArmour(float points, int icon)
    {
        ArHp = arMaxHp = points;
        ShowWornIcon(Hud.ArImg, Hud.NoneArImg, icon);
        PutOn(Rig.Armour, EquipArmour);
    }

    void PutOnHelmet(float points, int icon)
    {
        SetHelmetPoints(points, icon);
        PutOn(Rig.Helmet, EquipHelmet);
    }

    void SetHelmetPoints(float points, int icon)
    {
        HlHp = hlMaxHp = points;
        ShowWornIcon(Hud.HlImg, Hud.NoneHlImg, icon);
    }

    /// <summary>A model picks its level as it appears; one that is already on has to be told.</summary>
    void PutOn(SceneObject model, Action equip)
    {
        if (model.Shown)
            model.Find<SelectMesh>()?.ChangeMesh();
        else
            RPCSender.CallRPC(netView, equip, RemoteTarget.All);
    }

    void ShowWornIcon(UiImage icon, UiImage placeholder, int index)
    {
        if (!InMatch)
            return;

        icon.Sprite = Hud.Weapons[index];
        ShowIcon(icon, placeholder, true);
    }

    void TakeOffCosmeticHelmet()
    {
        if (IsMine && myHelmet.IsEquip)
            myHelmet.ShowEverywhere(Settings.NoHelmet);
    }
}
