namespace LoneIsle.Content;

/// <summary>The online bots, their jumpers and their waypoints. The tables are indexed by character.</summary>
public static class OnlineBots
{
    // A little slower than a player. At this pace bots meet seldom enough for a match to last ten minutes or more.
    const float RunSpeed = 6;

    // Nearer than a waypoint counts as reached, so that a fleeing bot chooses anew in every frame.
    const float FlightPointDistance = 12;
    const int FlightPoints = 8;

    static readonly Synced BotSync = new() { Bools = [AnimatorKeys.Shoot, AnimatorKeys.Reload] };

    public static readonly Template[] Bots = BotTemplates.Table("Enemy", Settings.FirstHero, BuildBot);
    public static readonly Template[] Jumpers = BotTemplates.Table("EnemyJumper", Settings.FirstHero, BuildJumper);

    public static readonly Template Wanderer = new("Wanderer", root =>
    {
        root.Add(new NavAgent { Reach = Figure.Reach });
        root.Add(new EnemyController
        {
            enemyAni = BotTemplates.AddModel(root, character: 0).Animator,
            enemyID = 0,
            maxHp = 100,
            attackRange = 2,
            defendRadius = 15,
            alertRadius = 25,
            wanderRadius = 20,
            chaseRadius = 40,
            walkSpeed = 2.5f,
            runSpeed = RunSpeed,
            turnSpeed = 0.3f,
            actRestTme = 4,
        });
    });

    public static void Register()
    {
        Assets.Add(ResourceFolders.Bots, Bots);
        Assets.Add(ResourceFolders.WaitRoomBots, Bots);
        Assets.Add(ResourceFolders.Jumpers, Jumpers);
    }

    /// <summary>The zone that all bots patrol. Its marker has to wake last: build it after all others.</summary>
    public static void BuildWaypoints(IEnumerable<Vector3> points)
    {
        var network = new SceneObject(nameof(AIPath));
        var marker = network.AddChild("BotZone").Add(new EnemyCreatTrigger { triggerID = AIPath.SafeZone });
        MatchScenes.BuildWaypoints(points, network).Add(new Paths { enemyCreatTrigger = marker });
        network.Add<AIPath>();
    }

    static void BuildBot(SceneObject root, int character)
    {
        var figure = BotTemplates.AddBody(root, character);
        root.Get<NavAgent>().Speed = RunSpeed;
        root.Add(new NetView { Keeps = BotSync });
        root.Add(new AIAnim { animator = figure.Animator });
        root.Add<CharacterTargetList>();

        var flight = root.AddChild("WayPaths");
        for (var i = 0; i < FlightPoints; i++)
        {
            var way = Rotations.FromYaw(360f * i / FlightPoints).Turn(Vector3.Forward);
            flight.AddChild(AIWayPaths.PointName, way * FlightPointDistance);
        }

        root.Add(new AIMotor
        {
            ModelID = character,
            shootPoint = root.Child(Enemy.MuzzleName),
            bloodFX = Effects.Blood,
            baseMesh = figure.Body,
            wayPaths = flight.Add<AIWayPaths>(),
            weaponModels = AIWeapon.weaponTypes.ToDictionary(id => id, id => HeldWeapons.Build(id, figure.WeaponRack)),
            Armour = HeldWeapons.Model("Armour", Gear.Armour(1), figure.ArmourPoint),
            Helmet = HeldWeapons.Model("Helmet", Gear.Helmet(1), figure.HelmetPoint),
        });
    }

    static void BuildJumper(SceneObject root, int character)
    {
        Figure.DressJumper(root, character);
        root.Layer = Layers.Parachute;
        root.Add(new NetView { Keeps = Synced.Pose });
        root.Add<DownCreat>();
    }
}
