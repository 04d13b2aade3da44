namespace LoneIsle.Game;

public sealed partial class OTNetworkHudView
{
    /// <summary>Far more than a player swaps in a match.</summary>
    public const int DropsPerMember = 300;

    readonly Dictionary<int, int> dropsByMember = [];
    bool canBomb = true;

    /// <summary>
    /// Whether this peer is to make the item that the running call asks for. The relay charges items to the master,
    /// so a member who could ask without end could have the master dropped.
    /// </summary>
    public bool GrantDrop() =>
        Network.Decides
        && (dropsByMember[Network.Caller] = dropsByMember.GetValueOrDefault(Network.Caller) + 1) <= DropsPerMember;

    [RemoteCall]
    public void SetBombUIOn(int BombIndex, Vector3 BombCanvasPos) => Bombing.Announce(BombCanvasPos);

    /// <summary>Every peer drops a bomb of its own.</summary>
    [RemoteCall]
    public void CreateBomb(Vector3 BombPos) => Templates.bombPre.Create(BombPos, Quaternion.Identity);

    [RemoteCall]
    public void BombClear() => Bombing.Clear();

    [RemoteCall]
    public void SetCanBomb(bool value) => canBomb = value;

    /// <summary>Ends a run that has had all its turns. For the master.</summary>
    public void CloseBombCanvas()
    {
        if (Bombing.IsSpent)
            RPCSender.CallRPC(netView, BombClear, RemoteTarget.All);
    }

    protected override SceneObject CreateCrate(Vector3 position) =>
        Network.CreateForRoom(ResourceFolders.Airdrops + Templates.paradropPre.Name, position, Quaternion.Identity);

    void Bomb()
    {
        if (!canBomb)
            return;

        if (Bombing.ChooseTarget(AliveCount, FinalCentre, paraDistance) is { } target)
            RPCSender.CallRPC(netView, SetBombUIOn, RemoteTarget.All, Places.bombPos.ToList().IndexOf(target), target);
        if (Bombing.NextBomb(AliveCount) is { } point)
            RPCSender.CallRPC(netView, CreateBomb, RemoteTarget.All, point);
    }
}
