namespace LoneIsle.Game;

/// <summary>
/// The blast of an online tank shell or rocket. Every peer has its own, and it does not spare the shooter.
/// </summary>
public sealed class BulletTrigger : Component, ITriggerListener
{
    const int Damage = 1000;

    /// <summary>Who gets the credit; set by whoever makes the blast. Without one it is harmless.</summary>
    public PlayerMoveControl? curPlayer;

    public static void Detonate(Template shell, Vector3 point, Quaternion facing, PlayerMoveControl shooter) =>
        shell.Create(point, facing).FindBelow<BulletTrigger>().First().curPlayer = shooter;

    public void OnEntered(Collider other)
    {
        if (!curPlayer.Exists())
            return;

        var (victim, culprit) = (other.Owner, curPlayer.playerName);
        if (victim.Tag == Tags.Enemy && victim.Find<IOnlineBot>() is { HP: > 0 } bot)
            bot.OnHit(new DamagePackage(victim.Position, Vector3.Zero, Owner.Forward, Damage, culprit, ""));
        else if (victim.Tag == Tags.PlayerTrigger && victim.FindAbove<PlayerMoveControl>() is { Hp: > 0 } player)
            player.SendDamage(Damage, culprit);
        else
            return;

        if (curPlayer.IsMine)
            GameingEComedPaged.Instance.SetHitDamage(Damage.ToString());
    }
}
