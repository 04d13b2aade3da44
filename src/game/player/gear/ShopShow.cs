namespace LoneIsle.Game;

/// <summary>The switch of a character's cosmetic helmets, which are its children: one is shown, or none.</summary>
public sealed class ShopShow : Component
{
    /// <summary>The switch on the menu's preview model.</summary>
    public static ShopShow OnPreview { get; private set; } = null!;

    public bool IsEquip { get; private set; }

    [RemoteCall]
    public void selectHelmet(int index)
    {
        var HelmetList = Owner.Children;
        for (var helmet = 0; helmet < HelmetList.Count; helmet++)
            HelmetList[helmet].Shown = helmet == index;
        IsEquip = index != Settings.NoHelmet;
    }

    /// <summary>Selects on every machine, also on those that join later.</summary>
    public void ShowEverywhere(int index) =>
        RPCSender.CallRPC(Owner.Find<NetView>(), selectHelmet, RemoteTarget.AllBuffered, index);

    protected override void OnWake()
    {
        if (Owner.FindAbove<PlayerController>() is { } wearer)
            wearer.myHelmet = this;
        else
            OnPreview = this;
    }

    protected override void OnStart()
    {
        var isOwn = Owner.FindAbove<PlayerController>()?.IsMine ?? true;
        if (isOwn && Settings.Helmet.Get() != Settings.NoHelmet && Settings.Skin.Get() < Settings.FirstHero)
            ShowEverywhere(Settings.Helmet.Get());
    }
}
