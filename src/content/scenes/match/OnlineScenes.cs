/*
 * Registers the online wait and match scenes and puts together what each holds. Register hands the
 * two build methods to MatchScenes, which wraps them in scenes, and adds templates to Assets under
 * their folders. Each build method first gets the shared fixtures from MatchScenes, then adds its
 * waypoints and places, and ends in AddController, which gives all of it to an OTNetworkHudView.
 */
namespace LoneIsle.Content;

/// <summary>The wait scene and the match scene of the online mode, and all that is made in them by path.</summary>
public static class OnlineScenes
{
    /// <summary>
    /// The wait scene and the match scene both give their controller's NetView this same SceneId.
    /// </summary>
    const int ControllerView = 1;

    static readonly Template Plane = new(RemoteCalls.PlanePath, root =>
    {
        root.Add(new NetView { OutlivesScenes = true, Keeps = Synced.Pose });
        MatchProps.DressPlane(root);
    });

    static readonly Template Crate = new("Paradrop", root =>
    {
        // Dressing comes first because it returns the weapon slots that the Paradrop needs.
        var slots = MatchProps.DressCrate(root);
        root.Add<NetView>();
        root.Add(new Paradrop
        {
            weaponsPos = slots,
            dropSpeed = MatchProps.CrateDropSpeed,
            weapons = LootTables.AirdropWeapons,
            props = LootTables.AirdropProps,
        });
    });

    static readonly Template Bomb = MatchProps.Bomb("Bomb", blast => blast.Add<BombBoom>());

    /// <summary>
    /// Each read makes a new MatchTemplates, so the two scenes' controllers don't share one.
    /// </summary>
    static MatchTemplates Templates => new()
    {
        playerPrefabs = PlayerTemplates.Online,
        enemyPrefabs = OnlineBots.Bots,
        enemyDeathPrefabs = BotTemplates.Ragdolls,
        downPlayerPrefabs = OnlineBots.Jumpers,
        SummonPrefab = MountTemplates.All,
        dropItem = Pickups.OnlineDrops,
        paradropPre = Crate,
        bombPre = Bomb,
    };

    public static void Register()
    {
        MatchScenes.Register(SceneNames.OnlineWait, BuildWait, SceneNames.OnlineMatch, BuildMatch);
        Assets.Add("", Plane);
        Assets.Add(ResourceFolders.Airdrops, Crate);
        Assets.Add(ResourceFolders.Players, PlayerTemplates.Online);
        Assets.Add(ResourceFolders.Mounts, MountTemplates.All);
        Pickups.Register();
        OnlineBots.Register();
    }

    static void BuildWait()
    {
        var fixtures = MatchScenes.BuildWaitArea(online: true);
        OnlineBots.BuildWaypoints(WaitArea.Layout.PatrolPath);
        // Preparing the wait scene does not prepare the island, so the flight lines come from
        // LayoutPlanner here. Starts and ends are gathered by separate calls, and index i means
        // the same line in both arrays only while the calls agree on order.
        var places = new MatchPlaces
        {
            waitEnemyCreatPos = WaitArea.Layout.WaitPoints,
            leftWayPoints = [.. LayoutPlanner.FlightLines().Select(line => line.Start)],
            rightWayPoints = [.. LayoutPlanner.FlightLines().Select(line => line.End)],
        };
        AddController(fixtures, places, finalZones: []);
    }

    static void BuildMatch()
    {
        // The marker starts at the target size of the first wave. The lambda looks up Instance
        // when it is called, since the controller is not created until the end of this method.
        var fixtures = MatchScenes.BuildIsland(
            online: true, OTNetworkHudView.Waves[0].TargetScale, static () => OTNetworkHudView.Instance.ExitGame());
        MatchScenes.BuildLandVolume().Add<LandTrigger>();
        LootTables.BuildSpawners(Island.Layout.Zones.SelectMany(zone => zone.Loot));

        // These zones carry an id and a position but no collider, unlike the solo ones. Their loot
        // was already spawned above, along with that of the other zones.
        EnemyCreatTrigger[] finalZones = [.. Island.Layout.FinalZones.Select(zone =>
            new SceneObject(zone.Name) { Position = zone.Centre }.Add(new EnemyCreatTrigger { triggerID = zone.Id }))];
        OnlineBots.BuildWaypoints(Island.Layout.Waypoints);
        AddController(fixtures, MatchScenes.IslandPlaces(), finalZones);
    }

    /// <summary>
    /// The wait scene passes an empty finalZones. The music source goes on the same object, and is
    /// added before the view because the initialiser runs before Add.
    /// </summary>
    static void AddController(MatchFixtures fixtures, MatchPlaces places, EnemyCreatTrigger[] finalZones)
    {
        var controller = new SceneObject(OTNetworkHudView.ObjectName);
        controller.Add(new NetView { SceneId = ControllerView });
        controller.Add(new OTNetworkHudView
        {
            Templates = Templates,
            Fixtures = fixtures,
            Places = places,
            mainAudio = MatchScenes.AddMusic(controller),
            planeFlySpeed = IslandLayout.FlightSpeed,
            duQuanPos = finalZones,
        });
    }
}
