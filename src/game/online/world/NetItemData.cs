namespace LoneIsle.Game;

/// <summary>Takes an item out of the room when any player picks it up.</summary>
public sealed class NetItemData : Component, IControlListener
{
    bool isTaken;

    public NetView netView => Owner.Get<NetView>();

    /// <summary>Only the copy that controls the item can end it; the others wait for that.</summary>
    [RemoteCall]
    public void DestroyThisThing()
    {
        isTaken = true;
        Network.Destroy(Owner);
    }

    /// <summary>The old master may have gone before it heard that the item was taken.</summary>
    public void OnControlGained()
    {
        if (isTaken)
            Network.Destroy(Owner);
    }
}
