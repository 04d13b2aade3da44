/*
 * Takes a bot from a hit to its death. On the peer that dealt the blow, OnHit lets armour or
 * helmet absorb damage, then sends the attacker, the new health and, if none is left, the death.
 * The attacker must go first, because AIDeath reads lastHitEnemy, hitDir and enemyID for the
 * ragdoll and the kill report. AIDeath runs on the peers behind the isDead guard, while the master
 * alone does the counting and has the box made.
 */
namespace LoneIsle.Game;

public sealed partial class AIMotor
{
    const int FlightsInTen = 5;

    Vector3 hitDir;
    bool isDead;
    bool diedOfPoison;

    /// <summary>The last attacker that could be found by name.</summary>
    public SceneObject? lastHitEnemy { get; set; }

    /// <summary>The least roll, from 0 to 9, at which it turns on an attacker.</summary>
    int Temper => aIType switch { AIType.High => 1, AIType.Mid => 4, _ => 7 };

    /// <summary>Works a hit out on the peer that dealt it, and tells the others what came of it.</summary>
    public void OnHit(DamagePackage dp)
    {
        if (HP <= 0 || isDead || Match.isWait)
            return;

        var damage = dp.Damage;
        if (Armour.Shown)
            damage = Absorb(damage, ref arHp, UnEquipArmour);
        // Armour.Shown is read again: while armour is still on, the helmet takes nothing, and once
        // it is off, the damage left over meets the helmet.
        if (Helmet.Shown && !Armour.Shown)
            damage = Absorb(damage, ref hlHp, UnEquipHelmet);

        FXPoolManager.GetInstance().FXInstantiate(bloodFX).Place(dp.Position, Rotations.Looking(dp.Normal));
        // The roll is made once and sent along, so that peers compare the same number with Temper.
        RPCSender.CallRPC(netView, OnHitGetTarget, RemoteTarget.All, dp.ID, Dice.Roll(0, 10), dp.Normal, dp.Team);
        RPCSender.CallRPC(netView, UpdateHP, RemoteTarget.All, HP - damage);
        // Reads the health that UpdateHP has set, so it relies on the call to All having already
        // run on this peer.
        if (HP <= 0)
            SendToAll(AIDeath);
    }

    [RemoteCall]
    public void OnHitGetTarget(string enemyID, int FindTargetOdds, Vector3 HitDir, string EnemyTeam)
    {
        if (EnemyTeam == BotTeam && Dice.Roll(0, 10) < FlightsInTen)
            isInjuredEsc = true;

        (hitDir, this.enemyID) = (HitDir, enemyID);
        // If nobody bears the name, lastHitEnemy keeps the earlier attacker, although enemyID has
        // already changed.
        var attacker = Match.playerObjList.FindLast(other => NameOf(other) == enemyID);
        if (isDead || enemyID == "" || attacker is null)
            return;

        cTargetsList.AddEnemyTargetList(attacker);
        lastHitEnemy = attacker;
        // Of the ten possible rolls, High turns on its attacker for nine, Mid for six and Low for
        // three.
        if (FindTargetOdds >= Temper)
            ChangeTarget(attacker);
    }

    [RemoteCall]
    public void UpdateHP(int HP) => this.HP = HP;

    /// <summary>Several peers may see the killing blow at once, and each says so: only the first counts.</summary>
    [RemoteCall]
    public void AIDeath()
    {
        if (isDead)
            return;

        isDead = true;
        if (baseMesh.IsVisible)
            LeaveBody();
        // Left to one peer, or the count would drop once for each peer that hears of the death.
        if (Network.IsMaster)
            CountOut();

        NamesInUse.Remove(AIID);
        DestroyDeathBody();
    }

    /// <summary>The object stays in the room, hidden.</summary>
    [RemoteCall]
    public void DestroyDeathBody()
    {
        aiAnim.OnDeathAnim();
        aiAnim.OnRunAnim(0);
        aiAnim.OnShootAnim(false);
        Owner.Layer = Layers.IgnoreRaycast;
        patrolTarget = escapeTarget = InjuredEscTarget = null;
        cTargetsList.Clear();
        nav.Enabled = false;
        Owner.Shown = false;
    }

    /// <summary>On the master: makes the box with what the bot owned, broken or not.</summary>
    [RemoteCall]
    public void DropItem()
    {
        if (!Network.Decides)
            return;

        // Made by the first Pack, so a bot that owned nothing leaves no box.
        Box? box = null;
        if (ownWeapon != WeaponTable.Fists)
            Pack(0, PlayerMoveControl.PathOf(ownWeapon));
        if (OwnAr)
            Pack(1, ResourceFolders.Props + nameof(Armour));
        if (OwnHl)
            Pack(2, ResourceFolders.Props + nameof(Helmet));

        void Pack(int slot, string path)
        {
            const float AsNew = -1;
            box ??= PlayerMoveControl.CreateDeathBox(Owner.Position);
            RPCSender.CallRPC(
                box.Owner.Get<NetView>(), box.SetPlayerDropItemToBox, RemoteTarget.All, slot, path, AsNew, AsNew);
        }
    }

    /// <summary>Returns the damage that gets through.</summary>
    int Absorb(int damage, ref int points, Action breakPiece)
    {
        // For 46 damage against 30 points, the excess is 16: the piece breaks and 16 gets through.
        // Against 50 points it is -4: 4 points remain and nothing gets through. An exact match
        // leaves the piece on with 0 points.
        var excess = damage - points;
        points = Math.Max(0, -excess);
        if (excess > 0)
            SendToAll(breakPiece);
        return Math.Max(0, excess);
    }

    void LeaveBody()
    {
        // The body falls away from the attacker, or along the last hit's normal if the attacker is
        // gone.
        var push = lastHitEnemy.Exists() ? (Owner.Position - lastHitEnemy.Position).Unit() : hitDir;
        var body = Match.enemyDeathPrefabs[ModelID].Create(Owner.Position, Owner.Rotation);
        body.Get<RagdollReplace>().CopyTransformsRecurse(push.Unit());
    }

    void CountOut()
    {
        RPCSender.CallRPC(netView, DropItem, RemoteTarget.MasterClient);
        Match.AliveCount--;
        Match.SendAliveCount();
        var killer = diedOfPoison ? Localization.Lookup("Smog") : enemyID;
        Match.SetKillReport(killer, AIID, GameingEComedPaged.KillBetweenOthers);
        // Only a player who is still alive is credited; a bot's kill appears just in the report.
        if (lastHitEnemy.Exists() && lastHitEnemy.Find<PlayerMoveControl>() is { Hp: > 0 } player)
            RPCSender.CallRPC(lastHitEnemy.Get<NetView>(), player.AddKillCount, RemoteTarget.All);
    }
}
