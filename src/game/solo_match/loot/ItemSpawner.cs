using LoneIsle.Multiplayer;

namespace LoneIsle.Game;

/// <summary>A loot point. A few seconds after it is first shown, it gives way to one item.</summary>
public sealed class ItemSpawner : Component
{
    const float ShortestDelay = 4;
    const float LongestDelay = 5;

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
        var item = Dice.Pick(itemObjs);
        if (!Network.InRoom)
            item.Create(Owner.Position, Owner.Rotation);
        else if (Network.IsMaster)
            Network.Create(resourcesPath + item.Name, Owner.Position, Owner.Rotation);
        Owner.Destroy();
    }
}
