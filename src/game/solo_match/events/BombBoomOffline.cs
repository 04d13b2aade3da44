namespace LoneIsle.Game;

/// <summary>The blast of a bomb in the solo match. It hurts the player and spares the bots.</summary>
public sealed class BombBoomOffline : Component, ITriggerListener
{
    const float Damage = 100;

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
            other.Owner.Get<PlayerMoveControlOffline>().TakeDamage(Damage);
    }
}
