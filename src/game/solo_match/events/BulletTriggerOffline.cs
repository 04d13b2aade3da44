namespace LoneIsle.Game;

/// <summary>The blast of the player's tank shell or rocket in the solo match. It hurts only bots.</summary>
public sealed class BulletTriggerOffline : Component, ITriggerListener
{
    const float Damage = 1000;

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != Tags.Enemy)
            return;

        other.Owner.Get<Enemy>().TakeDamageForPlayer(Damage, source: Owner);
        GameingEComedPaged.Instance.SetHitDamage(Damage.ToString());
    }
}
