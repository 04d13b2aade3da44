namespace LoneIsle.Game;

/// <summary>The air above the online island: a player may jump inside it, and has to on its far side.</summary>
public sealed class LandTrigger : Component, ITriggerListener
{
    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != Tags.Plane)
            return;

        OTNetworkHudView.Instance.canLeave = true;
        if (!OTNetworkHudView.Instance.isLeave)
            GameingEComedPaged.Instance.SetLeaveButtonOn();
    }

    public void OnLeft(Collider other)
    {
        var (plane, position) = (Plane.Instance, other.Owner.Position);
        if (other.Owner.Tag == Tags.Plane && position.DistanceTo(plane.left) > position.DistanceTo(plane.right))
            OTNetworkHudView.Instance.LeftOnIutrb();
    }
}
