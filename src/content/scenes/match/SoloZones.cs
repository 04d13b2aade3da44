namespace LoneIsle.Content;

/// <summary>The spawn zones of the solo match.</summary>
static class SoloZones
{
    /// <summary>Builds every zone, and returns those on which the last circle may close.</summary>
    public static List<EnemyCreatTriggerOffline> Build()
    {
        var zones = Island.Layout.Zones.ToDictionary(zone => zone.Id, Build);
        return [.. Island.Layout.FinalZones.Select(zone => zones[zone.Id])];
    }

    static EnemyCreatTriggerOffline Build(SpawnZone zone)
    {
        var owner = new SceneObject(zone.Name) { Position = zone.Centre };
        var volume = CollisionShape.Box(zone.Volume.Size, zone.Volume.Centre - zone.Centre);
        owner.Add(new Collider { Shape = volume, IsTrigger = true });
        return owner.Add(new EnemyCreatTriggerOffline
        {
            triggerID = zone.Id,
            enemyCreatPos = zone.SpawnPoints,
            gameProps = LootTables.BuildSpawners(zone.Loot, owner),
            path = MatchScenes.BuildWaypoints(zone.PatrolPath, owner).Add<Paths>(),
        });
    }
}
