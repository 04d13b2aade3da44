namespace LoneIsle.Game;

/// <summary>A loot point. A few seconds after it is first shown, it gives way to one item.</summary>
public sealed class ItemSpawner : Component
{
    const float ShortestDelay = 4;
    const float LongestDelay = 5;

    // Long enough for the room to have noticed that its master has gone, and too short for anyone to have landed.
    const float SecondLookDelay = Wire.SilenceSeconds + 2;
    const float SameSpot = 0.01f;

    /// <summary>The folder that the items are filed under for the online match.</summary>
    public required string resourcesPath { get; init; }

    /// <summary>What may appear here, all equally likely. A fixed item is a list of one.</summary>
    public required IReadOnlyList<Template> itemObjs { get; init; }

    protected override void OnStart()
    {
        if (Scenes.Active.Name is SceneNames.SoloMatch or SceneNames.OnlineMatch)
            After(Dice.Between(ShortestDelay, LongestDelay), SpawnItem);
    }

    void SpawnItem()
    {
        if (Network.Decides)
            GiveWay();
        else
            After(SecondLookDelay, GiveWay);
    }

    void GiveWay()
    {
        if (!Network.InRoom)
            Dice.Pick(itemObjs).Create(Owner.Position, Owner.Rotation);
        else if (Network.IsMaster && !WasServed())
            Network.Create(resourcesPath + Dice.Pick(itemObjs).Name, Owner.Position, Owner.Rotation);
        Owner.Destroy();
    }

    /// <summary>Whether an earlier master has put an item here.</summary>
    bool WasServed()
    {
        var near = new List<Collider>();
        PhysicsWorld.OverlapSphere(Owner.Position, 1, LayerSet.Of(Layers.Pickup), near);
        return near.Exists(item => item.Owner.Position.DistanceTo(Owner.Position) < SameSpot);
    }
}
