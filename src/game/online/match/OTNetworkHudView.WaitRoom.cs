/*
 * Runs the wait scene's countdown. On the master, CountDown calls LeadCountdown, which ticks,
 * sends the seconds out, closes the room, makes the plane and last checks whether to enter the
 * match. Other peers take their seconds from SetWaitTime, and GoToMainScene releases their held
 * scene load. Master or not, a peer draws from waitSeconds.
 */
namespace LoneIsle.Game;

public sealed partial class OTNetworkHudView
{
    const float RoomClosesBelow = 13;
    const float PlaneComesBelow = 7;

    float? secondsOnShow;

    [RemoteCall]
    public void SetWaitTime(float WaitSec)
    {
        // The call goes to the master as well, whose own running count must not be overwritten by
        // what it sent.
        if (!IsMasterClient)
            waitSeconds = WaitSec;
    }

    /// <summary>The master is in the match scene, so this peer follows as soon as it has loaded it.</summary>
    public void GoToMainScene()
    {
        if (!IsMasterClient)
            operation?.IsHeld = false;
    }

    protected override void CreatEnemy()
    {
        var path = ResourceFolders.WaitRoomBots + Dice.Pick(enemyPrefabs).Name;
        if (IsMasterClient)
            Network.Create(path, Places.waitEnemyCreatPos[0], Quaternion.Identity);
    }

    protected override void CountDown()
    {
        if (IsMasterClient)
            LeadCountdown();
        // Null equals no number, so the first frame draws.
        if (waitSeconds == secondsOnShow)
            return;

        secondsOnShow = waitSeconds;
        ShowCountdown(isLoading: waitSeconds <= 1);
    }

    void LeadCountdown()
    {
        if (TickCountdown())
            RPCSender.CallRPC(netView, SetWaitTime, RemoteTarget.All, waitSeconds);
        if (waitSeconds < RoomClosesBelow)
            Network.CloseRoom();

        // An earlier master may have made the plane already.
        if (waitSeconds < PlaneComesBelow && !Plane.Instance.Exists())
        {
            // One index picks both ends, so the two lists must run in step.
            var line = Dice.Roll(0, Places.leftWayPoints.Count);
            MakePlane(Plane.Hangar, Places.leftWayPoints[line], Places.rightWayPoints[line]);
        }

        EnterMatchWhenDue();
    }

    static void MakePlane(Vector3 position, Vector3 left, Vector3 right)
    {
        var made = Network.CreateForRoom(RemoteCalls.PlanePath, position, Quaternion.Identity);
        RPCSender.CallRPC(made.Get<NetView>(), made.Get<Plane>().SetFlyPointa, RemoteTarget.AllBuffered, left, right);
    }
}
