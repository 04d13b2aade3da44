namespace LoneIsle.Content;

/// <summary>The pieces that the wait scenes and match scenes of both modes are made of.</summary>
public static class MatchScenes
{
    // From the plane the far clip reaches past the whole island; the landing brings it in.
    const float AirFarClip = 7000;
    const float PlaneViewDistance = 85;

    // Steep enough that the ground ahead within a glide fills the lower part of the view at the jump.
    const float PlaneViewPitch = -55;

    /// <summary>Low enough that a crawling player can still aim below the horizon.</summary>
    const float CrawlingLookHeight = 0.45f;

    const int MapPixels = 640;

    // Two loads may ask at once, and each part is made only once, by whichever asks first.
    static readonly Lazy<bool> Crowd = new(() =>
    {
        foreach (var character in Characters.All)
            _ = (character.Look.Mesh, character.Look.Coarse);
        _ = (PlayerGraph.Shared, BotGraph.Shared);
        return true;
    });

    static readonly Lazy<bool> Props = new(() =>
    {
        VehiclePark.Prepare();
        _ = (JumperGraph.Shared, TransportPlane.Body, TransportPlane.Propeller);
        if (Display.Renderer is not null)
        {
            foreach (var icon in Icons.Table)
                _ = icon.Texture;
        }

        return true;
    });

    /// <summary>A mode's wait scene and match scene, each made and handed to the driver before it comes in.</summary>
    public static void Register(string wait, Action buildWait, string match, Action buildMatch)
    {
        Scenes.Add(new Scene(wait, SceneNames.IndexOf(wait), buildWait, PrepareWaitArea)
        {
            FirstShows = WaitArea.FirstShows,
        });
        Scenes.Add(new Scene(match, SceneNames.IndexOf(match), buildMatch, Prepare) { FirstShows = Island.FirstShows });
    }

    /// <summary>Makes the island, and whatever would otherwise stall the frame that first shows it.</summary>
    public static void Prepare() => Parallel.Invoke(Island.Prepare, () => _ = (Crowd.Value, Props.Value));

    /// <summary>Makes the wait area, and the animators of the crowd that the frame which lets it in creates.</summary>
    static void PrepareWaitArea() => Parallel.Invoke(WaitArea.Prepare, () => _ = Crowd.Value);

    /// <summary>The wait area with its cameras, HUD and services.</summary>
    public static MatchFixtures BuildWaitArea(bool online)
    {
        var fixtures = BuildFixtures(online, map: null);
        var camera = fixtures.targetCamera.Owner;
        camera.Get<PlayerCamera>().SetClippingPlanesFar();
        WaitArea.Build(camera);
        BuildWaypoints(WaitArea.Layout.PatrolPath).Add<Paths>();
        return fixtures;
    }

    /// <summary>The island with its cameras, HUD, services, poison circle and fog.</summary>
    /// <param name="markerScale">The size of the first safe zone.</param>
    public static MatchFixtures BuildIsland(bool online, float markerScale, Action? leaveSpectating = null)
    {
        var fixtures = BuildFixtures(online, new RenderTarget(MapPixels, MapPixels), leaveSpectating);
        var view = fixtures.targetCamera.Owner.Get<PlayerCamera>();
        (view.distance, view.y) = (PlaneViewDistance, PlaneViewPitch);
        (fixtures.targetCamera.NearClip, fixtures.targetCamera.FarClip) = (2, AirFarClip);

        Island.Build(view.Owner);
        VehiclePark.Build(online);
        CircleRig.Build(markerScale);
        CircleRig.BuildFogLayer();
        new SceneObject("LODManager").Add<LODManager>();
        return fixtures;
    }

    /// <summary>The points of the island that a match chooses among.</summary>
    public static MatchPlaces IslandPlaces() => new()
    {
        leftWayPoints = [.. Island.Layout.FlightLines.Select(line => line.Start)],
        rightWayPoints = [.. Island.Layout.FlightLines.Select(line => line.End)],
        downMovePos = Island.Layout.LandingPoints,
        paradropPos = Island.Layout.AirdropPoints,
        bombPos = Island.Layout.BombPoints,
    };

    /// <summary>The trigger volume above the island, without its rule.</summary>
    public static SceneObject BuildLandVolume()
    {
        var (centre, radius, height) = Island.Layout.Land;
        var volume = new SceneObject("LandTrigger") { Position = centre };
        volume.Add(new Collider { Shape = CollisionShape.Cylinder(radius, height), IsTrigger = true });
        return volume;
    }

    /// <summary>One object with a child at each point, ready for a <see cref="Paths"/>.</summary>
    public static SceneObject BuildWaypoints(IEnumerable<Vector3> points, SceneObject? parent = null)
    {
        var set = new SceneObject("Paths", parent);
        foreach (var point in points)
            set.AddChild("Waypoint").Position = point;
        return set;
    }

    public static SoundSource AddMusic(SceneObject controller) =>
        controller.Add(new SoundSource { Clip = Music.Match, Loops = true, PlaysOnEnable = true });

    static MatchFixtures BuildFixtures(bool online, RenderTarget? map, Action? leaveSpectating = null)
    {
        SharedServices.AddToScene();
        var hud = HudLayout.Build(map, online, leaveSpectating);

        var camera = new SceneObject("Main Camera");
        var world = LayerSet.All.Without(Layers.Map);
        var lens = camera.Add(new Camera { FieldOfView = PlayerCamera.UnscopedView, Layers = world });
        camera.Add(new PlayerCamera { OffSet1 = CrawlingLookHeight, Floor = Island.SeaLevel + 0.7f });

        Silhouette.AddTo(camera);

        return new MatchFixtures
        {
            targetCamera = lens,
            mapCamera = MapRig.BuildCamera(map, hud.DirIcon),
            playerConvas = MapRig.BuildPlayerMarker(),
            bombCanvas = MapRig.BuildBombMarker(),
            poisonAudio = new SceneObject("PoisonAlarm").Add(
                new SoundSource { Clip = Sounds.PoisonAlarm, Loops = true, PlaysOnEnable = true }),
        };
    }
}
