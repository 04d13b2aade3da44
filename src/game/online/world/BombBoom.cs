namespace LoneIsle.Game;

/// <summary>The blast of an online explosion. Every peer has its own, and each kills whoever it meets.</summary>
public sealed class BombBoom : Component, ITriggerListener
{
    const int Damage = 10_000;

    public void OnEntered(Collider other)
    {
        var victim = other.Owner;
        if (victim.Tag == Tags.Enemy && victim.Find<IOnlineBot>() is { HP: > 0 } bot)
            bot.OnHit(new DamagePackage(victim.Position, Vector3.Zero, Owner.Forward, Damage, "", ""));
        else if (victim.Tag == Tags.Player && victim.Find<PlayerMoveControl>() is { Hp: > 0 } player)
            player.SendDamage(Damage, "");
    }
}
