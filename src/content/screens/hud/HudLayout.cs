namespace LoneIsle.Content;

/// <summary>The HUD of all four match scenes. Its buttons call the commands of the current match.</summary>
/// <param name="DirIcon">The arrow in the minimap's middle, for the map camera to turn.</param>
public sealed record HudLayout(GameingEComedPaged Hud, SceneObject DirIcon)
{
    /// <summary>Canvas units between the HUD and the window's edge.</summary>
    internal const float Margin = 16;

    const float DegreesPerPixel = 0.12f;

    /// <summary>The camera's yaw per second for an axis of 1 at the default settings; its pitch is half.</summary>
    const float DegreesPerAxisSecond = 1.5f * 2 * 2.6f;

    internal static MatchCommands Commands => MatchController.Current.Commands;

    /// <summary>Call this while a scene is being built, so that the pieces wake together.</summary>
    /// <param name="map">What the map camera draws into: a square. A scene without one shows no map.</param>
    /// <param name="leaveSpectating">Ends the watching of other players in an online match.</param>
    public static HudLayout Build(Texture? map, bool online, Action? leaveSpectating = null)
    {
        var root = Widgets.Canvas("Hud");
        var lookPerPixel = new Vector2(1, 2) * DegreesPerPixel / DegreesPerAxisSecond;
        root.Add(new MouseLook(Axes.TouchHorizontal, Axes.TouchVertical, lookPerPixel));

        // From the back to the front.
        var sights = new HudSights(root);
        var status = new HudStatus(root, hasMap: map is not null);
        var onFoot = root.Box("PlayerPanel", At.Fill());
        onFoot.Add(new StickSource(Axes.Horizontal, Axes.Vertical));
        var loadout = new HudLoadout(onFoot);
        var actions = new HudActions(onFoot);
        var picks = new HudPickList(onFoot);
        var travel = new HudTravel(root, onFoot, leaveSpectating);
        var notices = new HudNotices(root);
        var maps = new HudMaps(root, map);
        var hurt = new HudHurtArcs(root);
        var pause = new PausePanel(root, online);
        var end = new EndPanel(root, online);

        // Above the stance keys, where nothing else is ever shown.
        root.SavingLine(At.BottomLeft(Margin, 116, 0, 28));

        var hud = root.Add(new GameingEComedPaged
        {
            playerPanel = onFoot,

            aim = sights.Crosshair,
            up = sights.Up,
            down = sights.Down,
            left = sights.Left,
            right = sights.Right,
            mid = sights.Dot,
            aimEnemy = Theme.Danger,
            notAimEnemy = Colour.White,
            aimPanel = sights.ScopePanel,
            AimImage = sights.ScopeImage,
            aimPointImg = HudArt.Scopes,
            inPosion = sights.Poison,
            hitDamage = sights.Damage,
            headShot = sights.HeadShot,
            upHurt = hurt.FromFront,
            downHurt = hurt.FromBehind,
            leftHurt = hurt.FromLeft,
            rightHurt = hurt.FromRight,

            playerHpSlider = status.Health,
            killText = status.Kills,
            aliveText = status.Alive,

            Weapons = Icons.Table,
            weapon01 = loadout.Slots[0].Icon,
            weapon02 = loadout.Slots[1].Icon,
            weapon03 = loadout.Slots[2].Icon,
            SelectImg = [.. loadout.Slots.Select(slot => slot.Highlight)],
            bulletCount01 = loadout.Ammunition[0],
            bulletCount02 = loadout.Ammunition[1],
            aimPointIcon = loadout.ScopeBadges,
            arHp = loadout.Armour.Figure,
            ArImg = loadout.Armour.Icon,
            NoneArImg = loadout.Armour.Placeholder,
            hlHp = loadout.Helmet.Figure,
            HlImg = loadout.Helmet.Icon,
            NoneHlImg = loadout.Helmet.Placeholder,
            medical = loadout.Kits.Figure,
            MeImg = loadout.Kits.Icon,
            NoneMeImg = loadout.Kits.Placeholder,
            medicalColdIma = loadout.KitCooldown,
            agentia = loadout.Agentia.Figure,
            AgImg = loadout.Agentia.Icon,
            NoneAgImg = loadout.Agentia.Placeholder,
            agentiaColdIma = loadout.AgentiaCooldown,

            AutoMovesBtn = actions.AutoRun,
            CrouchBtn = actions.Crouch,
            CrawlBtn = actions.Crawl,
            AimBtn = actions.Scope,
            lookAround = actions.LookAround,
            fireColdIma = actions.FireCooldown,
            SummonClodDown = actions.SummonCharge,

            pickPanel = picks.Panel,
            PickRect = picks.List,
            itemList = picks.Rows,
            pickButton = picks.SingleButton,
            PickBg = HudArt.PickRows,

            leaveButton = travel.LeavePlane,
            driveButton = travel.GetIn,
            drivePanel = travel.DrivePanel,
            carHP = travel.VehicleHealth,
            dangerous = travel.Danger,
            tankFireButton = travel.Cannon,
            tankFireColdIma = travel.CannonCooldown,
            SpectatingPanel = travel.Spectating,

            killReport = notices.KillFeed,
            waitTime = notices.WaitCaption,
            waitTimeCount = notices.WaitCount,
            poisonText = notices.Poison.Owner.Parent!,
            paradropText = notices.Airdrop,
            bombText = notices.Bombs,
            overRange = notices.OutOfRange.Owner.Parent!,
            overRangeText = notices.OutOfRange,

            miniMap = maps.Minimap,
            bigMap = maps.BigMap,
            SoundDir = maps.SoundPatterns,
            soundMarker = HudMaps.SoundMarker,

            pausePanel = pause.Root,
            linMin = pause.Sensitivity,
            autoFire = pause.AutoFire,
            ToggleOff = pause.AutoFire.Face!,

            deathPanel = end.Root,
            EndTips = end.Headline,
            playerNameText = end.PlayerName,
            dapaiming = end.LargePlace,
            xiaopaiming = end.Place,
            paimingdefen = end.PlaceScore,
            jishashu = end.Kills,
            jishadefen = end.KillScore,
            zongdefen = end.Total,
            jiangli = end.Gold,
            Diamond = end.Crystals,
            OfflineEndAdsBtom = end.Video,
            OnlineEndAdsBtom = end.Video,
        });
        root.Add(new StandAside([end.Root, pause.Root], [notices.Banners, .. status.Counters]));
        return new HudLayout(hud, maps.Arrow);
    }

    /// <summary>
    /// Takes the warnings and the counters away while a card is up: the result and the pause card fill the middle of
    /// the picture, and anything left standing beside them would touch them.
    /// </summary>
    sealed class StandAside(SceneObject[] cards, SceneObject[] pieces) : Component
    {
        protected override void OnLateFrame()
        {
            var isCardUp = false;
            foreach (var card in cards)
                isCardUp |= card.Shown;
            foreach (var piece in pieces)
                piece.Shown = !isCardUp;
        }
    }
}
