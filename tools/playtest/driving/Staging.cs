using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>Short cuts into the real solo match, for tests and pictures. The autopilot takes none.</summary>
public static class Staging
{
    const float Clearing = 45;

    public static PlayerMoveControlOffline Player => PlayerMoveControlOffline.Instance;

    /// <summary>Level, open ground outside every spawn zone, so that no bot or loot turns up by itself.</summary>
    public static Vector3 QuietSpot => Island.Layout.Waypoints.Concat(Island.Layout.LandingPoints).Concat(Country)
        .First(point => IsOutsideZones(point) && IsOpen(point));

    /// <summary>Dry ground all over the island, row by row.</summary>
    static IEnumerable<Vector3> Country
    {
        get
        {
            const float Spacing = 40;
            var corner = Island.Centre - new Vector3(Island.Size / 2, 0, Island.Size / 2);
            for (var z = 0f; z < Island.Size; z += Spacing)
            {
                for (var x = 0f; x < Island.Size; x += Spacing)
                {
                    var ground = Island.GroundAt(corner + new Vector3(x, 0, z));
                    if (ground.Y > Island.SeaLevel + 1)
                        yield return ground;
                }
            }
        }
    }

    /// <summary>Enters the solo match, aboard the plane.</summary>
    public static void Board()
    {
        SharedServices.Boot();
        Scenes.Load(SceneNames.SoloMatch);
        Hands.Wait();
    }

    /// <summary>Enters the solo match and puts the player down, facing +Z, with the landing done.</summary>
    public static void Land(Vector3? place = null)
    {
        Board();
        MatchController.Current.Commands.Jump();
        Player.Owner.Position = (place ?? QuietSpot) + Vector3.Up * 0.1f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (180, 0);
        Hands.WaitUntil(() => !MatchController.Current.isFly && Player.canShoot);
    }

    /// <summary>The three stances by name, and the key that takes the player into each from standing.</summary>
    public static readonly (string Name, Key? Key)[] Stances =
        [("standing", null), ("crouching", Key.C), ("crawling", Key.Z)];

    /// <summary>Shuts every spawn zone, so that no bot or loot turns up wherever the player is stood.</summary>
    public static void ShutTheZones()
    {
        foreach (var zone in Stage.All.Select(found => found.Find<EnemyCreatTriggerOffline>()).OfType<Component>())
            zone.Owner.Shown = false;
    }

    /// <summary>
    /// Stands the player at a place, looking at a pitch if given, and turns him with the mouse in a quick sweep until he
    /// faces a way, as a player turns: the camera comes to its place as it does in play, not set there.
    /// </summary>
    public static void TurnInto(Vector3 standing, Vector3 facing, float? pitch = null)
    {
        const int TurningFrames = 12;
        const float TurnPixels = 60;
        const float DegreesPerPixel = 0.12f;
        Player.Owner.Position = standing;
        PlayerCamera.Instance.x = (-facing).Heading() - TurningFrames * TurnPixels * DegreesPerPixel;
        if (pitch is { } looking)
            PlayerCamera.Instance.y = looking;
        Hands.Wait(0.5f);
        for (var frame = 0; frame < TurningFrames; frame++)
        {
            Input.MoveMouse(new Vector2(TurnPixels, 0));
            Hands.Wait();
        }
    }

    /// <summary>Makes an entry of the match's item table at the player's feet.</summary>
    public static SceneObject LayDown(int item) =>
        MatchController.Current.dropItem[item].Create(Player.Owner.Position, Quaternion.Identity);

    /// <summary>Lays an item down and takes it with the pick key.</summary>
    public static SceneObject PickUp(SceneObject item)
    {
        Hands.Wait(0.1f);
        Hands.Tap(Key.F);
        return item;
    }

    /// <summary>Picks a weapon up and draws it, ready to use.</summary>
    public static void Arm(int weapon)
    {
        PickUp(LayDown(weapon));
        var slot = Player.Slots.Index().First(entry => entry.Item.weaponID == weapon).Index;
        if (!Player.IsWeaponOut || Player.useWeaponID != slot)
            Hands.Tap(Key.One + slot);
        Hands.Wait(1);
        Hands.WaitUntil(() => Player.canShoot && !Player.isReload);
        Hands.Wait(0.5f);
    }

    /// <summary>A bare, unarmed bot that stands still, at an offset from the player.</summary>
    public static Enemy Dummy(Vector3 offset)
    {
        var place = Island.GroundAt(Player.Owner.Position + offset);
        var bot = MatchController.Current.enemyPrefabs[1].Create(place, Quaternion.Identity).Get<Enemy>();
        bot.SetWeaponOnActive(IsDownCreate: true);
        bot.CancelDelayed();
        Hands.Wait(0.1f);
        return bot;
    }

    /// <summary>Lays the player on the ground: dead, or crawling with a rifle out and nothing able to hurt him.</summary>
    public static void LieOnTheGround(bool isDead)
    {
        const int Rifle = 7;
        if (isDead)
        {
            while (!Player.isDeath)
                Player.TakeDamage(1000);
            return;
        }

        Player.isVip = true;
        Arm(Rifle);
        Hands.Tap(Key.Z);
    }

    /// <summary>How bots come up to a body on the ground, and how long it lies and is watched, solo and online.</summary>
    public static class BodyApproach
    {
        public const int Comers = 6;
        public const float From = 4;
        public const float LieDownSeconds = 1.5f;
        public const float WatchSeconds = 4;
    }

    /// <summary>
    /// <see cref="Dummy"/> bots, evenly round the player at a distance and the first on the given side, that walk at the
    /// middle of his body as it lies now.
    /// </summary>
    public static List<Enemy> ComeUpToTheBody(int count, float from, Vector3 firstSide)
    {
        var middle = Player.Owner.Child("RigSpine3").Position;
        var bots = Enumerable.Range(0, count)
            .Select(i => Dummy(Rotations.FromYaw(360f * i / count).Turn(firstSide) * from))
            .ToList();
        foreach (var bot in bots)
            bot.Owner.Get<NavAgent>().Destination = middle;
        return bots;
    }

    /// <summary>A <see cref="Dummy"/> with a patrol of one point, so that it lives and dies by the rules.</summary>
    public static Enemy Patrolling(Vector3 offset)
    {
        var bot = Dummy(offset);
        bot.m_Paths.Add(new SceneObject("Post") { Position = bot.Owner.Position });
        bot.Owner.Get<NavAgent>().IsStopped = true;
        return bot;
    }

    /// <summary>An armed bot that is coming the player's way.</summary>
    public static Enemy Hunter(Vector3 offset)
    {
        var place = Island.GroundAt(Player.Owner.Position + offset);
        var facing = Rotations.FromYaw((-offset).Heading());
        var bot = MatchController.Current.enemyPrefabs[3].Create(place, facing).Get<Enemy>();
        bot.SetWeaponOnActive(IsDownCreate: false);
        bot.UnEquipArmour();
        bot.m_Paths.Add(Player.Owner);
        Hands.Wait();
        return bot;
    }

    /// <summary>Fetches one of the island's vehicles; by default to where the player can get in.</summary>
    public static T Bring<T>(float yaw = 0, Vector3? offset = null) where T : Vehicle
    {
        var vehicle = Stage.All.Select(found => found.Find<T>()).First(found => found is not null)!;
        var place = Island.GroundAt(Player.Owner.Position + (offset ?? new Vector3(3.6f, 0, 2)));
        vehicle.Owner.Place(place, Rotations.FromYaw(yaw));
        Hands.Wait(0.3f);
        return vehicle;
    }

    /// <summary>1 with the camera over the player's right shoulder, -1 over his left, 0 behind him.</summary>
    public static int CameraShoulder()
    {
        const float Middle = 0.3f;
        var lens = PlayerCamera.Instance.Owner;
        var across = Vector3.Dot(lens.Position - Player.Owner.Position, lens.Right);
        return MathF.Abs(across) < Middle ? 0 : MathF.Sign(across);
    }

    /// <summary>Turns slowly until the camera goes over the other shoulder; false if it never does.</summary>
    public static bool TurnUntilTheCameraChangesShoulders(float pixelsEachFrame)
    {
        const int Longest = 300;
        var first = CameraShoulder();
        for (var frame = 0; frame < Longest; frame++)
        {
            if (CameraShoulder() is var now && now != first && now != 0)
                return true;

            Input.MoveMouse(new Vector2(pixelsEachFrame, 0));
            Hands.Wait();
        }

        return false;
    }

    /// <summary>The nearest wall from just inside the door of a building, at chest height, and the way to it.</summary>
    public static (Vector3 Point, Vector3 Towards) WallInside(string building)
    {
        const float Inside = 2.5f;
        const float Chest = 1.3f;
        const float Across = 9;
        const float Nearest = 2;
        var (_, sill, outwards) = Island.Doors.First(door => door.Building.StartsWith(building, StringComparison.Ordinal));
        var inside = sill - outwards * Inside + Vector3.Up * Chest;
        var side = new Vector3(outwards.Z, 0, -outwards.X);
        var (point, towards, distance) = (inside, -outwards, float.MaxValue);
        foreach (var way in new[] { -outwards, side, -side })
        {
            if (PhysicsWorld.CastLine(inside, inside + way * Across, out var hit, Layers.Ground)
                && hit.Distance > Nearest && hit.Distance < distance)
                (point, towards, distance) = (hit.Point, way, hit.Distance);
        }

        return (point, towards);
    }

    public static bool IsIndoors(Vector3 floor) =>
        PhysicsWorld.CastLine(floor + Vector3.Up * 2.3f, floor + Vector3.Up * 11, out _, Layers.Ground);

    /// <summary>
    /// The first of the zone's loot spots upstairs, where no one in the street sees a player who hides there: on the
    /// ground floor a bot may shoot in through a window instead of coming in after him.
    /// </summary>
    public static Vector3 Hideout(SpawnZone zone) =>
        zone.Loot.Select(spot => spot.Position).First(spot => IsIndoors(spot) && spot.Y > zone.Centre.Y + 3);

    /// <summary>A bot that attacks the player from the same room.</summary>
    public static Enemy? Intruder() => GamePangeViewod.Instance.enemyList.Find(bot =>
        bot.m_state == EnemyState.Attack
        && IsIndoors(bot.Owner.Position)
        && bot.Owner.Position.DistanceTo(Player.Owner.Position) < 10
        && !PhysicsWorld.CastLine(bot.Owner.Position + Vector3.Up, Player.lookPos.Position, out _, Layers.Ground));

    static bool IsOutsideZones(Vector3 point) => Island.Layout.Zones.All(zone =>
        Vector3.Clamp(point, zone.Volume.Min, zone.Volume.Max).FlatDistanceTo(point) > Clearing);

    static bool IsOpen(Vector3 point) => Enumerable.Range(0, 24).All(turn =>
    {
        var rim = point + Rotations.FromYaw(turn * 15).Turn(Vector3.Forward) * Clearing / 2;
        return MathF.Abs(Island.GroundAt(rim).Y - point.Y) < 1
            && !PhysicsWorld.CastLine(point + Vector3.Up, rim + Vector3.Up * 1.5f, out _, Layers.Ground);
    });
}
