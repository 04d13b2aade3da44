namespace LoneIsle.Game;

public sealed partial class OTNetworkHudView
{
    const float BatchInterval = 5;
    const int JumpersPerBatch = 7;
    const int LongestJumpDelay = 2;

    /// <summary>The bots that are still in the air. Each enters and leaves the list itself.</summary>
    public readonly List<SceneObject> jumpers = [];

    // Members who have jumped keep their place among the hundred when they leave.
    readonly HashSet<int> jumpedMembers = [];
    float downTimer = BatchInterval;

    /// <summary>Absent in the wait scene, and once it has reached the end of its line.</summary>
    public SceneObject? plane { get; private set; }

    public float planeFlySpeed { get; init; }

    /// <summary>The landing point of the latest jumper.</summary>
    public int downPosIndex { get; private set; } = -1;

    /// <summary>The jump.</summary>
    public void LeftOnIutrb() => Jump();

    /// <summary>Makes a plane for the route that the room's receiver holds, if there is none.</summary>
    public void CreatePlane()
    {
        if (IsMasterClient && !Plane.Instance.Exists())
            MakePlane(Receiver.planeLeft, Receiver.planeLeft, Receiver.planeRight);
    }

    /// <summary>Someone has landed.</summary>
    [RemoteCall]
    public void SetBegin(bool value)
    {
        isBegin = value;
        if (value && !isWait)
            Circle.Owner.Shown = true;
    }

    [RemoteCall]
    public void SendDownPosIndex(int value) => downPosIndex = value;

    /// <summary>Brings a dead bot back at a point.</summary>
    [RemoteCall]
    public void SetAIActive(int NetViewID, Vector3 ActivePos)
    {
        if (deathAIObjList.Find(dead => dead.Exists() && dead.Get<NetView>().Id == NetViewID) is not { } bot)
            return;

        bot.Place(ActivePos, Quaternion.Identity);
        bot.Shown = true;
        bot.Get<AIMotor>().SetWeaponOnActive(false);
    }

    void PlaneFly()
    {
        if (plane is null && Plane.Instance.Exists())
        {
            plane = Plane.Instance.Owner;
            Plane.Instance.Init();
        }

        if (!plane.Exists())
            canLeave = false;
        else if (IsMasterClient && Plane.FlyTowards(plane, Plane.Instance.right, planeFlySpeed))
            Network.Destroy(plane);
    }

    void DownCreat()
    {
        if (!canLeave)
            return;

        downTimer += Clock.FrameTime;
        if (downTimer <= BatchInterval)
            return;

        downTimer = 0;
        DownCreatWaitTime();
    }

    /// <summary>Each of a wave's jumpers hesitates for a moment of its own.</summary>
    void DownCreatWaitTime()
    {
        for (var i = 0; i < JumpersPerBatch; i++)
            After(Dice.Roll(1, LongestJumpDelay + 1), DownCreatWait);
    }

    void DownCreatWait()
    {
        if (!IsMasterClient)
            return;

        RPCSender.CallRPC(netView, SendDownPosIndex, RemoteTarget.All, downPosIndex + 1);
        var players = Network.Members.Union(jumpedMembers).Count();
        if (!playerPos.Exists() || downPosIndex + players >= Participants || downPosIndex >= Places.downMovePos.Count)
            return;

        var index = Dice.Roll(0, Templates.downPlayerPrefabs.Length);
        var path = ResourceFolders.Jumpers + Templates.downPlayerPrefabs[index].Name;
        var jumper = Network.CreateForRoom(path, playerPos.Position, Quaternion.Identity);
        RPCSender.CallRPC(jumper.Get<NetView>(), jumper.Get<DownCreat>().GetMoveToAndIndex, RemoteTarget.All,
            Places.downMovePos[downPosIndex], index);
    }

    void NoteJumpedPlayers()
    {
        if (!plane.Exists())
            return;

        foreach (var participant in playerObjList)
        {
            if (participant.Has<PlayerMoveControl>(out _))
                jumpedMembers.Add(participant.Get<NetView>().OwnerId);
        }
    }
}
