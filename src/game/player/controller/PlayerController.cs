namespace LoneIsle.Game;

/// <summary>
/// The rules that the solo and the online player share. What other copies of a player must show goes through
/// <see cref="RPCSender"/>, which outside a room is a plain call.
/// </summary>
public abstract partial class PlayerController(PlayerRig rig, ModeRules rules) : Component
{
    /// <summary>Character 2 is modelled small; scaled by this it is as tall as the others.</summary>
    const float SmallModelScale = 3;

    const float ModelScale = 1.2f;
    const int SmallModel = 2;
    const float GuideLineScale = 200;

    float cameraTurnspeed;

    /// <summary>How far the body reaches from its feet on them, as the template gives it.</summary>
    float uprightReach;

    /// <summary>The character played on this machine. In a new scene it is absent until one is made.</summary>
    public static PlayerController Local { get; protected set; } = null!;

    public PlayerRig Rig { get; } = rig;

    public int PrefabID => Rig.PrefabID;

    public SceneObject lookPos => Rig.lookPos;

    public string playerName { get; set; } = "";

    /// <summary>Handed over by the match when it makes the local player.</summary>
    public Camera playerCamera { get; set; } = null!;

    public CharacterMover player { get; private set; } = null!;

    public AnimationPlayer playerAni { get; private set; } = null!;

    public PlayerAudioPlay _AudioPlay { get; private set; } = null!;

    public RandomFakeImpact RandomFakeImpact { get; private set; } = null!;

    public NetView netView { get; private set; } = null!;

    /// <summary>Whether this copy is the one that is played, and whose arithmetic counts.</summary>
    public abstract bool IsMine { get; }

    public bool isDeath { get; protected set; }

    public int KillCount
    {
        get;
        set
        {
            field = value;
            if (IsMine)
                Hud.SetKillText($"{value}");
        }
    }

    protected static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    protected static MatchController Match => MatchController.Current;

    protected static PlayerCamera View => PlayerCamera.Instance;

    public ModeRules Rules { get; } = rules;

    protected bool InMatch => Scenes.IsActive(Rules.MatchScene);

    /// <summary>The character of a member of the room.</summary>
    public static PlayerController? OwnedBy(int member) => Stage.AllTagged(Tags.Player)
        .Select(character => character.Get<PlayerController>())
        .LastOrDefault(candidate => candidate.netView.OwnerId == member);

    public static float ScaleOf(int character) => character == SmallModel ? SmallModelScale : ModelScale;

    public void RestoreScale() => Owner.LocalScale = new Vector3(ScaleOf(PrefabID));

    /// <summary>Fills in the end-of-match figures and hands the reward to the match.</summary>
    public abstract void EndPanel();

    /// <summary>Hides or shows the whole character, without changing what it wears or holds.</summary>
    public void SetAllMesh(bool value)
    {
        foreach (var view in Owner.FindBelow<MeshView>(includeHidden: true))
            view.Enabled = value;
    }

    protected override void OnWake()
    {
        player = Owner.Get<CharacterMover>();
        uprightReach = player.Reach;
        playerAni = Owner.Get<AnimationPlayer>();
        _AudioPlay = Owner.Get<PlayerAudioPlay>();
        RandomFakeImpact = Owner.Get<RandomFakeImpact>();
        netView = Owner.Get<NetView>();
        cameraTurnspeed = Settings.TurnSpeed.Get();
        moveSpeed = Rig.moveSpeed;
        RememberRestPose();
    }

    protected override void OnPhysicsStep()
    {
        if (IsMine && !isDrive)
            Move();
    }

    /// <summary>What the played copy does at its start, once its health is set.</summary>
    protected void TakeControl()
    {
        handAttack();
        HelmetInit();
        Hud.AutoMovesBtn.Owner.Get<UiButton>().Clicked += AutoMoveBtn;
        Hud.CrawlBtn.Owner.Get<UiButton>().Clicked += Crawl;
        Hud.CrouchBtn.Owner.Get<UiButton>().Clicked += Crouch;
    }

    /// <summary>The steps of a frame between finding the ground and firing.</summary>
    protected void HandleGear()
    {
        Pick();
        SetUseWeaponID();
        SetReload();
        SetBulletText();
        SetAim();
        UseMedical();
        SetLookAround();
        PoisonDamage();
    }

    /// <summary>The last steps of a frame.</summary>
    protected void FireAndAim()
    {
        playerAni.SetFloat(AnimatorKeys.AimPitch, lookAround ? 0 : playerCamera.Owner.Rotation.Angles().X);
        Fire();
        FireButtonOff();
        AimOffsetChange();
        Hud.AimOffset();
        Hud.AimColorChange(isAimEnemy);
        LayGuideLine();
    }

    protected static void ShowDefeat() => Hud.EndTips.Owner.Get<Localization>().Key = "Sorry";

    protected void ShowScore(MatchScore score)
    {
        Hud.EndPlayerName();
        Hud.JiShaShu($"{score.Kills}");
        Hud.JiShaDeFen($"+{score.KillScore}");
        Hud.DaPaiMing($"{score.Place}");
        Hud.XiaoPaiMing($"{score.Place}");
        Hud.PaiMingDeFen($"+{score.PlaceScore}");
        Hud.ZongDeFen($"{score.Total}");
        Hud.JiangLi($"+{score.Total}");
        SendToAndroid.Instance.SendToAndroidWithStatisticInfo(score.Total, score.Total);
        Match.getMoney = score.Total;
        Match.killSource = score.Kills;
        playerAni.SetFloat(AnimatorKeys.Speed, 0f);
    }

    /// <summary>The line on the map that leads to the next safe zone; it has no size inside the zone.</summary>
    void LayGuideLine()
    {
        if (!MapLine.Instance.Exists() || !SafeArea.Instance.Exists() || Match.isFly)
            return;

        var centre = SafeArea.Instance.Owner.Position;
        if (Vector3.DistanceSquared(Owner.Position, centre) > SafeArea.Instance.SafeAreaRadiusSqr)
            MapLine.Instance.SetLine(Owner.Position, centre, GuideLineScale, 1);
        else
            MapLine.Instance.SetLine(Vector3.Zero, Vector3.One, 0, 0);
    }
}
