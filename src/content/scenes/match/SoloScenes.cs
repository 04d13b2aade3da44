/*
 * Registers the solo wait and match scenes and builds them from the same MatchScenes pieces as the
 * online mode, but with solo templates and no network views. Both build methods end by adding a
 * GamePangeViewod that receives the templates, fixtures, places and music.
 */
namespace LoneIsle.Content;

/// <summary>The wait scene and the match scene of the solo mode.</summary>
public static class SoloScenes
{
    const int MostHunters = 4;
    /// <summary>
    /// The marker starts at a third of the poison circle's radius, whose scale starts at 6.
    /// </summary>
    const float FirstSafeZoneScale = 2;

    static MatchTemplates Templates => new()
    {
        playerPrefabs = PlayerTemplates.Solo,
        enemyPrefabs = BotTemplates.Solo,
        enemyDeathPrefabs = BotTemplates.Ragdolls,
        downPlayerPrefabs = BotTemplates.SoloJumpers,
        SummonPrefab = MountTemplates.All,
        dropItem = Pickups.SoloDrops,
        paradropPre = MatchProps.SoloCrate,
        bombPre = MatchProps.SoloBomb,
    };

    public static void Register()
    {
        MatchScenes.Register(SceneNames.SoloWait, BuildWait, SceneNames.SoloMatch, BuildMatch);
    }

    /// <summary>
    /// The plane, its speed and the final zones are left unset here; the match scene alone supplies
    /// them.
    /// </summary>
    static void BuildWait()
    {
        var fixtures = MatchScenes.BuildWaitArea(online: false);
        var controller = new SceneObject(GamePangeViewod.ObjectName);
        controller.Add(new GamePangeViewod
        {
            Templates = Templates,
            Fixtures = fixtures,
            Places = new MatchPlaces { waitEnemyCreatPos = WaitArea.Layout.WaitPoints },
            mainAudio = MatchScenes.AddMusic(controller),
        });
    }

    static void BuildMatch()
    {
        var fixtures = MatchScenes.BuildIsland(online: false, FirstSafeZoneScale);
        MatchScenes.BuildLandVolume().Add<LandTriggerOffline>();
        new SceneObject("PlayerLocked").Add(new PlayerLocked { maxLockByEnemy = MostHunters });

        // The plane is made with the scene and handed over as an object, where the online mode
        // registers a template for it.
        var plane = new SceneObject("Plane");
        MatchProps.DressPlane(plane);

        var controller = new SceneObject(GamePangeViewod.ObjectName);
        // SoloZones.Build does more than fill duQuanPos: it creates every spawn zone with its loot
        // and patrol path, and returns just those where the last circle may close. Without the
        // call the match would lack all of them.
        controller.Add(new GamePangeViewod
        {
            Templates = Templates,
            Fixtures = fixtures,
            Places = MatchScenes.IslandPlaces(),
            mainAudio = MatchScenes.AddMusic(controller),
            plane = plane,
            planeFlySpeed = IslandLayout.FlightSpeed,
            duQuanPos = SoloZones.Build(),
        });
    }
}
