namespace LoneIsle.Game;

/// <summary>Sits on a worn armour or helmet and shows the level that matches the wearer's capacity.</summary>
public sealed class SelectMesh : Component
{
    public enum ItemType
    {
        Helmet,
        Armour,
    }

    public required ItemType thisType { get; init; }
    public required SceneObject Level1 { get; init; }
    public required SceneObject Level2 { get; init; }
    public required SceneObject Level3 { get; init; }

    /// <summary>Only the wearer's own machine chooses; the others follow its call.</summary>
    public void ChangeMesh()
    {
        if (Owner.FindAbove<PlayerController>() is not { IsMine: true } wearer)
            return;

        var level = thisType == ItemType.Helmet
            ? GearKind.Helmet.LevelOf(wearer.hlMaxHp)
            : GearKind.Armour.LevelOf(wearer.arMaxHp);
        Action[] openers = [OpenL1, OpenL2, OpenL3];
        if (level > 0)
            RPCSender.CallRPC(Owner.Get<NetView>(), openers[level - 1], RemoteTarget.AllBuffered);
    }

    [RemoteCall]
    public void OpenL1() => Open(Level1);

    [RemoteCall]
    public void OpenL2() => Open(Level2);

    [RemoteCall]
    public void OpenL3() => Open(Level3);

    protected override void OnEnable() => ChangeMesh();

    void Open(SceneObject level)
    {
        Level1.Shown = level == Level1;
        Level2.Shown = level == Level2;
        Level3.Shown = level == Level3;
    }
}
