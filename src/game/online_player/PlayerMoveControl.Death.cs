namespace LoneIsle.Game;

public sealed partial class PlayerMoveControl
{
    const int NoWeaponAnimation = -1;
    const float BodyThrow = 1.5f;

    // The order in which this peer saw players die, for a new master who has to place those whom the old one left.
    static int deathsSeen;

    bool hasEndPanel;
    int fellAs;

    /// <summary>The master has said at which place this player died.</summary>
    public bool HasPlace { get; private set; }

    /// <summary>The alive count at the moment of death, as the master counted it; 0 while alive.</summary>
    public int rank { get; private set; }

    /// <summary>The crystals that a place is worth.</summary>
    public static int CrystalsFor(int place) => place switch
    {
        <= 1 => 100,
        2 => 50,
        3 => 30,
        <= 6 => 15,
        <= 10 => 10,
        _ => 0,
    };

    /// <summary>
    /// The master's word on the place, which counts over the owner's own: the master alone counts deaths, one after
    /// another, so two who die at nearly the same moment never share a place.
    /// </summary>
    [RemoteCall]
    public void TakePlace(int place)
    {
        (rank, HasPlace) = (place, true);
        if (IsMine && hasEndPanel)
            EndPanel();
    }

    [RemoteCall]
    public void AddKillCount()
    {
        if (IsMine)
            KillCount++;
    }

    public override void EndPanel()
    {
        // Whoever died cannot be first, even if its own count had already come down to one; but the master's word is
        // final, and when the last two fall together the later one has outlasted everyone, though it has not won.
        if (rank <= 1 && !(isDeath && HasPlace))
        {
            rank = isDeath ? 2 : 1;
            Match.isFirst = !isDeath;
        }

        hasEndPanel = true;
        ShowScore(new MatchScore(rank, KillCount));
        Room.crystals = CrystalsFor(rank);
        Hud.Diamond.Text = $"+ {Room.crystals}";
    }

    /// <summary>The death, which every copy runs once.</summary>
    /// <param name="killerName">Empty for poison, bombs and the sea.</param>
    void Fall(string killerName)
    {
        if (IsMine)
            AnnounceDeath(killerName);
        if (lastHitEnemy.Exists() && lastHitEnemy.playerName == killerName)
            lastHitEnemy.AddKillCount();

        Room.playerObjList.Remove(Owner);
        NamesInUse.Remove(playerName);
        rank = (int)Room.AliveCount;
        fellAs = ++deathsSeen;
        Die(NoWeaponAnimation);
        if (Network.IsMaster)
            GivePlace();

        Vanish();
        if (killerName != "" && Room.playerObjList.Find(other => AIMotor.NameOf(other) == killerName) is { } killer)
            LeaveBody(killer.Position);
    }

    /// <summary>
    /// On a new master: places, in the order of their deaths, those who died while the room had no master to hear it.
    /// </summary>
    internal static void PlaceTheUnplaced()
    {
        var unplaced = Stage.AllTagged(Tags.Player).Select(one => one.Find<PlayerMoveControl>())
            .OfType<PlayerMoveControl>().Where(player => player is { isDeath: true, HasPlace: false, fellAs: > 0 })
            .OrderBy(player => player.fellAs).ToList();
        unplaced.ForEach(player => player.GivePlace());
    }

    void GivePlace()
    {
        var place = Math.Clamp((int)Room.AliveCount, 1, MatchController.Participants);
        CountOut();
        RPCSender.CallRPC(netView, TakePlace, RemoteTarget.All, place);
    }

    void AnnounceDeath(string killerName)
    {
        if (killerName != "")
        {
            Room.HurtTargetName = killerName;
            Room.SetKillReport(killerName, playerName, GameingEComedPaged.KillBetweenOthers);
        }

        // The master fills the box from its own copy, which has to know what is in the guns.
        SendAmmunition();
        RPCSender.CallRPC(netView, PlayerDropItem, RemoteTarget.MasterClient, WeaponIds(), Owner.Position);
        Hud.SetPosionOff();
        StartRoutine(DeathWait());
    }

    /// <summary>The object stays for its network view, but nothing of it can be seen or hit.</summary>
    void Vanish()
    {
        SetAllMesh(false);
        foreach (var collider in Owner.FindBelow<Collider>())
            collider.Enabled = false;
        lookPos.Destroy();
        playerAni.Enabled = false;
        Owner.SetParent(null);
    }

    void LeaveBody(Vector3 killer)
    {
        var deathBody = Room.enemyDeathPrefabs[PrefabID].Create(Owner.Position, Owner.Rotation);
        deathBody.Get<RagdollReplace>().CopyTransformsRecurse(
            ((Owner.Position - killer).Unit() + Vector3.Up) * BodyThrow);
    }

    IEnumerator<Wait> DeathWait()
    {
        yield return Wait.Seconds(DeathWaitSeconds);
        DeathEvent();
    }

    void DeathEvent()
    {
        Network.ForgetBufferedCalls(netView);
        ShowDefeat();
        EndPanel();
        Hud.SetplayerPanelOff();
        Room.SetDeathViewCamera();
        Room.UseUpPreMatchItems();
    }
}
