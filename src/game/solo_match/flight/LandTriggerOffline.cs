namespace LoneIsle.Game;

/// <summary>The air above the island: the player may jump inside it, and has to when the plane leaves it.</summary>
public sealed class LandTriggerOffline : Component, ITriggerListener
{
    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != Tags.Plane)
            return;

        GamePangeViewod.Instance.canLeave = true;
        if (!GamePangeViewod.Instance.isLeave)
            GameingEComedPaged.Instance.SetLeaveButtonOn();
    }

    public void OnLeft(Collider other)
    {
        if (other.Owner.Tag == Tags.Plane)
            GamePangeViewod.Instance.StopMenu();
    }
}
