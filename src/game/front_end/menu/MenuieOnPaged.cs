/*
 * Runs the menu from one shared object that other components reach through Instance. Button
 * handlers flip which panels are shown, then adjust the preview model to match, and some also tell
 * the host which scene is up. PlayerChange makes the preview models and picks the manner of the
 * swap by whether the hero shop is shown, so panels must be switched before it is called.
 * SummonChange handles the hero's mount, and the two stores share ToggleStore. Starting a match
 * goes through MayPlay, which asks the main page whether a name has been given.
 */
namespace LoneIsle.Game;

/// <summary>The menu's hub: it switches between the pages, keeps the preview model and starts matches.</summary>
public sealed class MenuieOnPaged : Component
{
    public const string ObjectName = "MenuHub";

    const float SwapSeconds = 1;
    /// <summary>
    /// Longer than SwapSeconds, so the outgoing model has finished sliding and shrinking before it
    /// is destroyed.
    /// </summary>
    const float SwappedOutLife = 1.5f;
    const float WingsX = -800;
    const float PreviewScale = 150;

    /// <summary>This character's model is made at a smaller scale than the others.</summary>
    const int SmallModel = 2;

    const float SmallModelScale = 330;

    /// <summary>
    /// Set in OnWake and null until then, so nothing may use the hub before it wakes.
    /// </summary>
    public static MenuieOnPaged Instance { get; private set; } = null!;

    public required SceneObject mainPanel { get; init; }
    public required SceneObject skinPanel { get; init; }
    public required SceneObject getGoldPanel { get; init; }
    public required SceneObject getDiamondPanel { get; init; }
    public required SceneObject sourcePanel { get; init; }
    public required SceneObject parachutePanel { get; init; }
    public required SceneObject disconnectPanel { get; init; }
    public required SceneObject freeRolePanel { get; init; }
    public required WaitingOverlay LoadingPanel { get; init; }

    /// <summary>The preview models, by character.</summary>
    public required IReadOnlyList<Template> players { get; init; }

    /// <summary>The heroes' mounts, from the first hero's on.</summary>
    public required IReadOnlyList<Template> HeroSummon { get; init; }

    // The stands of the main page, the helmet tab, the hero and the hero's mount. Models become their siblings.
    public required SceneObject playerPos { get; init; }
    public required SceneObject playerPos2 { get; init; }
    public required SceneObject playerPos3 { get; init; }
    public required SceneObject playerPos4 { get; init; }

    /// <summary>
    /// Null before the first PlayerChange and after DestroyPlayer, as when the statistics or a
    /// store opens.
    /// </summary>
    public SceneObject? player { get; private set; }

    /// <summary>
    /// Keeps its reference after the mount is destroyed, so test it with Exists rather than against
    /// null.
    /// </summary>
    public SceneObject? Summon { get; private set; }

    public static ShopShow Helmet => ShopShow.OnPreview;

    /// <summary>A currency label: whole, with its thousands grouped as the player's language groups them.</summary>
    public static string GetMoneyStr(float MoneyValue) =>
        MoneyValue.ToString("#,0", GameLanguageController.NumbersOf(Settings.LanguageType.Get()));

    /// <summary>Opens or closes the hero shop.</summary>
    public void ClothesView()
    {
        AudioClipManager.Instance.PlayClick();
        // On closing, the shop is already hidden by the time PlayerChange runs, so the worn hero
        // replaces the browsed one at once, without the slide.
        var opens = !skinPanel.Shown;
        (mainPanel.Shown, skinPanel.Shown) = (!opens, opens);
        if (opens)
            PlayerSetPos3();
        else
            PlayerChange(Settings.Skin.Get());
        TellHost(opens ? SendToAndroid.UpgradeScene : SendToAndroid.MenuScene);
    }

    /// <summary>Opens or closes the gold store.</summary>
    public void XiuCouemPanel() => ToggleStore(getGoldPanel, other: getDiamondPanel);

    /// <summary>Opens or closes the crystal store.</summary>
    public void MoneiuyBuyView() => ToggleStore(getDiamondPanel, other: getGoldPanel);

    /// <summary>Opens or closes the career statistics.</summary>
    public void CharaShowView()
    {
        AudioClipManager.Instance.PlayClick();
        var opens = !sourcePanel.Shown;
        (sourcePanel.Shown, mainPanel.Shown) = (opens, !opens);
        if (opens)
            DestroyPlayer();
        else
            PlayerChange(Settings.Skin.Get());
    }

    /// <summary>Opens or closes the wardrobe.</summary>
    public void ZuojiPanel(bool Value)
    {
        (skinPanel.Shown, mainPanel.Shown, parachutePanel.Shown) = (false, !Value, Value);
        PlayerChange(Settings.Skin.Get());
        if (Value)
        {
            // Acts on the current model only, so it must come after PlayerChange has made the new
            // one.
            SetPlayActiveStatus(false);
            PlayerSetPos3();
        }
        else
        {
            TellHost(SendToAndroid.MenuScene);
        }
    }

    /// <summary>Plays online.</summary>
    public static void AfterBtn()
    {
        if (MayPlay())
            Scenes.Load(SceneNames.MatchLoading);
    }

    /// <summary>Plays solo.</summary>
    public static void SingreGamesBtir()
    {
        // OncePageManagers.OnEnable sets this back to false, so each enabling of the main page
        // starts from online play.
        LinkManager._instance.SoloMode = true;
        if (MayPlay())
            Scenes.LoadInBackground(SceneNames.MatchLoading);
    }

    public static void LeaderBteut() => TellHost(SendToAndroid.RankBtn);

    public static void RestoreBteut() => TellHost(SendToAndroid.Restorebtn);

    /// <summary>
    /// The overlay goes when FailedAdsRemoved hides it or when its own patience runs out.
    /// </summary>
    public void AdsRemovedBteut() => LoadingPanel.AskHost(SendToAndroid.RemoveAds);

    /// <summary>The host's answer when the ads were not removed.</summary>
    public void FailedAdsRemoved(string str) => LoadingPanel.Hide();

    /// <summary>Replaces the preview. In the hero shop the old one slides away while the new one grows.</summary>
    public void PlayerChange(int index)
    {
        // Outside the hero shop the swap is immediate, and the new model keeps the scale it was
        // made with.
        if (!skinPanel.Shown)
        {
            DestroyPlayer();
            player = CreateOnStand(players[index]);
            return;
        }

        if (player.Exists())
        {
            Tweens.Move(player, player.LocalPosition with { X = WingsX }, SwapSeconds);
            Tweens.Scale(player, Vector3.Zero, SwapSeconds);
            player.DestroyAfter(SwappedOutLife);
        }

        // From here player means the new model, while the old one lives out its 1.5 seconds under
        // its own tweens. The new one grows from zero to 150, or to 330 for index 2.
        player = CreateOnStand(players[index]);
        player.LocalScale = Vector3.Zero;
        Tweens.Scale(player, new Vector3(index == SmallModel ? SmallModelScale : PreviewScale), SwapSeconds);
    }

    /// <summary>
    /// The index counts from the first hero, so callers subtract Settings.FirstHero from the
    /// character's number.
    /// </summary>
    public void SummonChange(int index)
    {
        DestroySummon();
        Summon = CreateOnStand(HeroSummon[index]);
        var mount = Summon.Get<SummonData>();
        mount.animator.SetBool(AnimatorKeys.MountCall, true);
        mount.audioSource.PlayOnce(mount.audioSource.Clip);
        // CreateOnStand puts every model on the main page's stand, so the mount is moved to its
        // own here.
        Summon.Place(playerPos4.Position, playerPos4.Rotation);
    }

    public void DestroySummon()
    {
        if (Summon.Exists())
            Summon.Destroy();
    }

    public void SetPlayActiveStatus(bool Value)
    {
        if (player.Exists())
            player.Shown = Value;
    }

    public void PlayerSetPos2() => player?.Position = playerPos2.Position;

    public void PlayerSetPos3() => player?.Position = playerPos3.Position;

    protected override void OnWake()
    {
        Instance = this;
        PhysicsWorld.SetLayersCollide(Layers.Player, Layers.Vehicle, true);
        PlayerChange(Settings.Skin.Get());
        // The flag is stored, so the notice comes back at each wake of the menu until
        // SingleBtemPage.Backetuid clears it.
        disconnectPanel.Shown = Settings.WasDisconnected.Get();
    }

    static void TellHost(int code) => SendToAndroid.Instance.SendToAndroidWithItemInfo(code);

    /// <summary>
    /// Plays the click for both ways of starting. Without a name it puts a tip on the main page and
    /// returns false, and the caller loads nothing.
    /// </summary>
    static bool MayPlay()
    {
        AudioClipManager.Instance.PlayClick();
        var page = OncePageManagers.Instance;
        if (!page.enterName)
            page.SetTip("PLEASE ENTER");
        return page.enterName;
    }

    void ToggleStore(SceneObject store, SceneObject other)
    {
        AudioClipManager.Instance.PlayClick();
        // Pressing crystals while gold is open hides gold, reports the menu scene and then opens
        // crystals, so the two stores are not left open together.
        if (other.Shown)
        {
            other.Shown = false;
            TellHost(SendToAndroid.MenuScene);
        }

        store.Shown = !store.Shown;
        mainPanel.Shown = !store.Shown;
        if (store.Shown)
        {
            // The page that was open is closed for good, so closing the store leads to the main
            // page and not back to that page.
            parachutePanel.Shown = skinPanel.Shown = sourcePanel.Shown = false;
            DestroyPlayer();
        }
        else
        {
            TellHost(SendToAndroid.MenuScene);
            PlayerChange(Settings.Skin.Get());
        }
    }

    SceneObject CreateOnStand(Template model) => model.Create(playerPos.Position, playerPos.Rotation, playerPos.Parent);

    void DestroyPlayer()
    {
        if (player.Exists())
            player.Destroy();
        // PlayerSetPos2 and PlayerSetPos3 test only for null, so a destroyed model must not stay
        // referenced.
        player = null;
    }
}
