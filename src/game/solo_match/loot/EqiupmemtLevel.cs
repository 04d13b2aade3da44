namespace LoneIsle.Game;

/// <summary>The level, from 1 to 3, of an armour or helmet pickup, and the model that shows it.</summary>
public sealed class EqiupmemtLevel : Component
{
    public int eqiupmemtLevel { get; private set; } = 1;

    public required SceneObject Level1 { get; init; }
    public required SceneObject Level2 { get; init; }
    public required SceneObject Level3 { get; init; }

    /// <summary>Rolls level 2 or 3 instead of being level 1.</summary>
    public bool highLevel { get; init; }

    /// <summary>The model follows the level, so that every peer sees what it would pick up.</summary>
    [RemoteCall]
    public void SeteqiupmemtLevel(int value)
    {
        eqiupmemtLevel = value;
        Level1.Shown = value == 1;
        Level2.Shown = value == 2;
        Level3.Shown = value == 3;
    }

    protected override void OnStart()
    {
        if (Network.InRoom && !Network.IsMaster)
            SeteqiupmemtLevel(eqiupmemtLevel);
        else
            RPCSender.CallRPC(Owner.Get<NetView>(), SeteqiupmemtLevel, RemoteTarget.All, RollLevel());
    }

    int RollLevel() => highLevel ? Dice.Roll(2, 4) : 1;
}
