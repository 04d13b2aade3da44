namespace LoneIsle.Game;

/// <summary>
/// A card in one of the wardrobe's rows. It is the chosen one while it is in the middle of the window.
/// </summary>
public sealed class RolePanelAnime : Component
{
    /// <summary>In canvas units, which are pixels in a window of the design's size.</summary>
    const float Reach = 80;

    static readonly Vector3 Scale = new(1.5f);

    SummonData? mount;

    public enum ShopItemType { Character, Mount }

    public required ShopItemType shopItemType { get; init; }

    public required int index { get; init; }

    /// <summary>Makes the character or mount when the card is first shown.</summary>
    public required Template Model { get; init; }

    /// <summary>Holds the model, in the 3D picture behind the card.</summary>
    public required SceneObject Stand { get; init; }

    /// <summary>Shown exactly while the card is chosen.</summary>
    public required SceneObject selectFX { get; init; }

    static AnimalManager Wardrobe => MenuieOnPaged.Instance.parachutePanel.Get<AnimalManager>();

    protected override void OnWake()
    {
        Stand.Shown = true;
        var model = Model.Create(Stand);
        model.Find<AniControl>()?.rolePanelAnime = this;
        mount = model.Find<SummonData>();
    }

    protected override void OnEnable()
    {
        (Stand.Shown, selectFX.Shown) = (true, false);
        mount?.animator.SetBool(AnimatorKeys.MountCall, true);
    }

    protected override void OnDisable() => Stand.Shown = false;

    protected override void OnFrame()
    {
        var offCentre = MathF.Abs(Owner.Get<UiBox>().ScreenRect.Centre.X - Display.Width / 2);
        var isChosen = offCentre < Reach * UiCanvas.PixelsPerUnit;
        Owner.LocalScale = isChosen ? Scale : Vector3.One;
        mount?.audioSource.Enabled = isChosen;
        if (isChosen && shopItemType == ShopItemType.Character)
            Wardrobe.SetRoelsUrem(index);
        else if (isChosen)
            Present(mount!);
        selectFX.Shown = isChosen;
    }

    void Present(SummonData chosen)
    {
        if (!selectFX.Shown)
        {
            chosen.animator.SetTrigger(AnimatorKeys.MountShopShow);
            AudioClipManager.Instance.PlayerCallSound(index);
        }

        var wardrobe = Wardrobe;
        wardrobe.speedText.Text = $"{chosen.Speed}";
        wardrobe.powerText.Text = $"{chosen.InitialPower}";
        wardrobe.coldtimeText.Text = $"{chosen.ColdDownTime}";
        wardrobe.GetonAnimediet(index);
    }
}
