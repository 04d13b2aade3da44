namespace LoneIsle.Game;

/// <summary>An online bot on its way down from the plane.</summary>
public sealed class DownCreat : Jumper
{
    [RemoteCall]
    public void GetMoveToAndIndex(Vector3 AIMoveTo, int AIIndex) => (moveTo, index) = (AIMoveTo, AIIndex);

    protected override void OnWake() => OTNetworkHudView.Instance.jumpers.Add(Owner);

    protected override void OnDestroy() => OTNetworkHudView.Instance.jumpers.Remove(Owner);
}
