namespace LoneIsle.Game;

/// <summary>An online bot on its way down from the plane. The master flies it, and lands a bot in its place.</summary>
public sealed class DownCreat : Jumper
{
    const float ShortestFlight = 18;
    const float LongestFlight = 22;
    const float GiveUpAfter = 60;
    const float ArrivalDistance = 2;
    const float CullDelay = 5;
    const int RareMountOdds = 11;

    NetView netView = null!;
    float? speed;
    float moveTimer;

    static OTNetworkHudView Match => OTNetworkHudView.Instance;

    /// <summary>Every copy works out a speed, so that any of them can finish the flight.</summary>
    [RemoteCall]
    public void GetMoveToAndIndex(Vector3 AIMoveTo, int AIIndex)
    {
        (moveTo, index) = (AIMoveTo, AIIndex % Match.enemyPrefabs.Length);
        speed = DistanceLeft / Dice.Between(ShortestFlight, LongestFlight);
    }

    protected override void OnWake()
    {
        Enabled = !Scenes.IsActive(SceneNames.Menu);
        if (!Enabled)
            return;

        netView = Owner.Get<NetView>();
        Match.jumpers.Add(Owner);
    }

    protected override void OnFrame()
    {
        if (speed is not null && Mount is null)
            Saddle();
        if (!netView.IsMine || !Network.IsMaster)
            return;

        if (speed is not { } pace)
            Network.Destroy(Owner);
        else if (DistanceLeft <= ArrivalDistance)
            Land();
        else if ((moveTimer += Clock.FrameTime) >= GiveUpAfter)
            Mount!.Owner.Position = moveTo;
        else
            Glide(pace);
    }

    /// <summary>The mount is each peer's own. Where the network moves the rider, it is kept beneath.</summary>
    protected override void OnLateFrame()
    {
        if (netView.IsMine || !Mount.Exists())
            return;

        var (position, rotation) = (Owner.Position, Owner.Rotation);
        Mount.Owner.Place(position, rotation);
        Owner.Place(position, rotation);
    }

    protected override void OnDestroy()
    {
        DismissMount();
        if (Match.Exists())
            Match.jumpers.Remove(Owner);
    }

    void Saddle()
    {
        var mounts = Match.SummonPrefab;
        var choice = mounts.Length > 1 && Dice.Roll(0, RareMountOdds) == 0 ? Dice.Roll(1, mounts.Length) : 0;
        TakeMount(mounts[choice]).Owner.Name += Match.downPosIndex;
        After(CullDelay, AnimatorCull);
    }

    void Land()
    {
        var path = ResourceFolders.Bots + Match.enemyPrefabs[index].Name;
        var bot = Network.CreateForRoom(path, moveTo, Quaternion.Identity);
        bot.Get<AIMotor>().SetWeaponOnActive(IsDownCreate: true);
        Network.Destroy(Owner);
    }
}
