namespace LoneIsle.Game;

/// <summary>
/// Hands an item to one of the players who reach for it. Whoever controls the item decides, so of any number who ask at
/// once exactly one gets it, and the others see it go.
/// </summary>
public sealed class NetItemData : Component, IControlListener
{
    // Those who asked while another peer decided, in the order heard, in case the decision passes to this one.
    readonly List<int> askers = [];
    bool isTaken;

    public NetView netView => Owner.Get<NetView>();

    /// <summary>This peer's player has asked for it and hides it meanwhile, but the room has yet to hear who gets it.</summary>
    public bool IsAskedForHere { get; private set; }

    /// <summary>A player asks for the item. Its controller grants it to the first who asks, once.</summary>
    [RemoteCall]
    public void DestroyThisThing()
    {
        if (isTaken)
            return;

        IsAskedForHere |= Network.Caller == Network.Self;
        if (netView.IsMine)
            Grant(Network.Caller);
        else
            askers.Add(Network.Caller);
    }

    /// <summary>The item is that member's; the destruction that follows takes it away from everyone.</summary>
    [RemoteCall]
    public void GiveTo(int member)
    {
        isTaken = true;
        if (member == Network.Self && PlayerController.Local is { isDeath: false } player && player.Exists())
            player.TakeGranted(Owner);
    }

    /// <summary>
    /// The old master may have gone before it decided, or after it decided but before its destruction got through.
    /// </summary>
    public void OnControlGained()
    {
        if (isTaken)
            Network.Destroy(Owner);
        else if (askers.Find(asker => Network.Members.Contains(asker)) is var first && first != 0)
            Grant(first);
    }

    void Grant(int member)
    {
        isTaken = true;
        RPCSender.CallRPC(netView, GiveTo, RemoteTarget.All, member);
        Network.Destroy(Owner);
    }
}
