namespace LoneIsle.Game;

/// <summary>A safe volume for the solo player alone. The matches use <see cref="DuQuanTrigger"/> instead.</summary>
public sealed class DuQuanTriggerOffline : Component, ITriggerListener
{
    public float damage = 1;

    static PlayerMoveControlOffline Player => PlayerMoveControlOffline.Instance;

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
            Player.InPoison = false;
    }

    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
            Player.CrossCircle(outside: true, damage);
    }
}
