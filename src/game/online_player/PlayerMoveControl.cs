namespace LoneIsle.Game;

/// <summary>
/// A player of an online match. Every machine holds a copy: the owner's is played, and the others mirror what it
/// tells them.
/// </summary>
public sealed partial class PlayerMoveControl(PlayerRig rig) : PlayerController(rig, OnlineRules)
{
    const int HeroCanopy = 31;

    static readonly ModeRules OnlineRules = new()
    {
        MatchScene = SceneNames.OnlineMatch,
        FallGrace = 0.5f,
        LandingRayLength = 2,
        LandsOn = Layers.Ground,
        FallOutDamage = 1000,
        TurnTime = 0.2f,
        PickupReach = 5,
        ScopeItemOffset = 23,
        Fists = (HeadDamage: 15, Interval: 0.5f, Range: 10),
        FiringSpread = (Target: 20, Step: 5),
        RestingSpread = (Target: 4, Step: 4),
        LastAutoFiredWeapon = 17,
        NearClip = (Scoped: 7, Unscoped: 1),
    };

    /// <summary>The parachute models, by colour.</summary>
    public required IReadOnlyList<Template> parachuteMaterials { get; init; }

    /// <summary>A character whose owner has left is nobody's, not even the master's.</summary>
    public override bool IsMine => netView.IsMine && !IsOrphan;

    static OTNetworkHudView Room => OTNetworkHudView.Instance;

    static List<string> NamesInUse => GameControlReceiver._instance.useNameList;

    bool IsOrphan => netView.OwnerId != 0 && !netView.HasOwner && Network.InRoom;

    string chosenName = "";

    /// <summary>Players may choose the same name; each plays under one that is its own in the room.</summary>
    [RemoteCall]
    public void Init(string PlayerName)
    {
        chosenName = PlayerName;
        TakeName();

        // One who joined earlier and chose the same may be heard of only now, and keeps the name as chosen.
        foreach (var other in Stage.AllTagged(Tags.Player))
        {
            if (other.Find<PlayerMoveControl>() is { isDeath: false } twin && twin != this && twin.chosenName == PlayerName)
                twin.TakeName();
        }
    }

    [RemoteCall]
    public void SetRoleMaxHp(int _maxhp) => Hp = maxHp = _maxhp;

    [RemoteCall]
    public void ChangeGunModel(int[] WeaponIDs, int ModelIndex, int UseWeaponID)
    {
        if (IsMine || isDeath)
            return;

        for (var id = 0; id < Rig.weapons.Length; id++)
            Rig.weapons[id].Shown = id == ModelIndex;
        foreach (var (slot, id) in Slots.Zip(WeaponIDs))
            slot.weaponID = id;
        useWeaponID = UseWeaponID;
    }

    [RemoteCall]
    public void SetParentSummon()
    {
        if (curSummon.Exists())
            Owner.SetParent(curSummon);
    }

    [RemoteCall]
    public void DestroyParachute() => parachuteTemp?.Destroy();

    [RemoteCall]
    public void SetParachuteMaterial(int MaterialIndex) =>
        parachuteTemp = parachuteMaterials[PrefabID >= Settings.FirstHero ? HeroCanopy : MaterialIndex].Create(Owner);

    [RemoteCall]
    public void SetDriveOn(bool IsInTank) => TakeSeat(IsInTank);

    [RemoteCall]
    public void SetDriveOff() => LeaveSeat();

    protected override void OnWake()
    {
        base.OnWake();
        Owner.Name = $"{(IsMine ? "LocalPlayer" : "RemotePlayer")}{netView.Id}";
        if (IsMine)
            Local = this;
    }

    protected override void OnStart()
    {
        Room.playerObjList.Add(Owner);
        if (!IsMine)
            return;

        RPCSender.CallRPC(netView, SetRoleMaxHp, RemoteTarget.All, Settings.CharacterHealth(Settings.Skin.Get()).Get());
        Room.playingCharacter = this;
        View.Begin = true;
        RPCSender.CallRPC(netView, Init, RemoteTarget.AllBuffered, Settings.PlayerName.Get());
        TakeControl();
    }

    protected override void OnFrame()
    {
        if (Network.IsMaster && IsOrphan && !isDeath)
            RemoveLeaver();
        if (!IsMine)
        {
            LieAsTheOwnerSays();
            return;
        }

        SetIsGrounded();
        Summon();
        HandleGear();
        FireAndAim();
    }

    protected override void OnDestroy() => Room.playerObjList.Remove(Owner);

    protected override SceneObject CreateMount(Template template) =>
        Network.Create(ResourceFolders.Mounts + template.Name, Owner.Position, Quaternion.Identity);

    protected override void OnSummoned(SummonData mount)
    {
        RPCSender.CallRPC(mount.Owner.Get<NetView>(), mount.SetMyOwner, RemoteTarget.Others);
        RPCSender.CallRPC(netView, SetParentSummon, RemoteTarget.All);
    }

    protected override void Land()
    {
        RPCSender.CallRPC(netView, DestroyParachute, RemoteTarget.All);
        View.distanceMax = PlayerCamera.FootDistance;
        base.Land();
        RPCSender.CallRPC(Room.netView, Room.SetBegin, RemoteTarget.All, true);
    }

    protected override void OnDrawing()
    {
        var inHand = IsWeaponOut ? Drawn.weaponID : WeaponTable.Fists;
        RPCSender.CallRPC(netView, ChangeGunModel, RemoteTarget.All, WeaponIds(), inHand, useWeaponID);
    }

    /// <summary>Already in the wait room, since bots land and take names while a player is still aboard the plane.</summary>
    void TakeName()
    {
        NamesInUse.Remove(playerName);
        playerName = GameControlReceiver._instance.NameOf(netView.OwnerId, chosenName);
        if (!NamesInUse.Contains(playerName))
            NamesInUse.Add(playerName);
    }

    static void CountOut()
    {
        Room.AliveCount--;
        Room.SendAliveCount();
    }

    int[] WeaponIds() => [.. Slots.Select(slot => slot.weaponID)];

    /// <summary>A leaver counts as one death, without report, box or body.</summary>
    void RemoveLeaver()
    {
        isDeath = true;
        if (InMatch)
            CountOut();
        Network.Destroy(Owner);
    }
}
