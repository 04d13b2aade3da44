/*
 * Turns a player's shots into effects on the other peers. Strike sorts a hit by the tag or name of
 * what was struck, then hands the damage to the vehicle, bot or player. Rockets take another path:
 * Detonate sends the point to all, and each copy creates its own blast there. Loud shots are also
 * announced to the others, as a sound and a direction.
 */
namespace LoneIsle.Game;

public sealed partial class PlayerMoveControl
{
    public const string HeadName = "PlayerHead";

    const float VehicleDamage = 10;
    const float Earshot = 300;

    /// <summary>On this machine's copy of a victim: the local player, once it has hit that victim.</summary>
    public PlayerMoveControl? lastHitEnemy { get; set; }

    protected override bool SwingsWhileHeld => false;

    [RemoteCall]
    public void RPGShoot(Vector3 Pos, Quaternion Rota) => BulletTrigger.Detonate(Rig.rpgBullet, Pos, Rota, this);

    /// <summary>A bot's shot has missed this player.</summary>
    [RemoteCall]
    public void FakeAttack()
    {
        if (IsMine)
            RandomFakeImpact.GetFakePos();
    }

    /// <summary>This player has fired: lets the local player hear it, and shows from which side.</summary>
    [RemoteCall]
    public void SentSoundDir()
    {
        if (!IsMine)
            _AudioPlay.ShootAudio();
        if (Local.Exists() && Local.Owner.Position.DistanceTo(Owner.Position) < Earshot)
            Hud.SetSoundDirShow((int)Local.Owner.SideOf(Owner.Position));
    }

    public void ShootSoundDir()
    {
        if (IsMine)
            SentSoundDir();
    }

    protected override bool IsPrey(SceneObject target) =>
        target.Tag is Tags.Enemy or Tags.EnemyHead or Tags.Player || target.Name == HeadName;

    protected override bool IsTarget(SceneObject target) => IsPrey(target) || target.Tag is Tags.Car or Tags.Tank;

    protected override void OnLoudShot() => RPCSender.CallRPC(netView, SentSoundDir, RemoteTarget.Others);

    protected override void Detonate(Vector3 point, Quaternion facing) =>
        RPCSender.CallRPC(netView, RPGShoot, RemoteTarget.All, point, facing);

    /// <summary>The shooter's machine decides every hit.</summary>
    protected override void Strike(in Blow blow)
    {
        var target = blow.Hit.Owner;
        var inTheHead = target.Tag == Tags.EnemyHead || target.Name == HeadName;
        // The cast drops the fraction, so 37.9 is both shown and dealt as 37.
        var damage = (int)(inTheHead ? blow.Head : blow.Body);
        if (target.Tag is Tags.Car or Tags.Tank)
        {
            target.FindAbove<Vehicle>()!.TakeDamage(VehicleDamage);
            ShowHitNumber(VehicleDamage);
        }
        else if (target.Tag is Tags.Enemy or Tags.EnemyHead)
        {
            var bot = target.FindAbove<IOnlineBot>()!;
            // Judged before OnHit, against the health left before this blow: a head shot of 40 is
            // fatal to a bot with 40 left, but not with 41.
            ShowWound(blow.Hit.Point, damage, isFatalHeadShot: inTheHead && bot.HP <= damage);
            bot.OnHit(new DamagePackage(blow.Hit.Point, Vector3.Zero, blow.Hit.Normal, damage, playerName, "Player"));
        }
        else if (IsPrey(target) && target.FindAbove<PlayerMoveControl>() is { } victim)
        {
            // A deliberate blow at a player without health ends here; any other still shows its
            // wound, though TakeDamage ignores the dead.
            if (blow.IsDeliberate && victim.Hp <= 0)
                return;

            ShowWound(blow.Hit.Point, damage, isFatalHeadShot: inTheHead && victim.Hp <= damage);
            // Has to be set by the time Fall runs on this copy, which credits the kill through it
            // if the killer's name matches.
            victim.lastHitEnemy = this;
            victim.Attack(damage, Owner.Position, playerName);
        }
    }

    void ShowWound(Vector3 point, int damage, bool isFatalHeadShot)
    {
        Bleed(point);
        ShowHitNumber(damage);
        if (isFatalHeadShot)
            Hud.SetHeadShotText();
    }
}
