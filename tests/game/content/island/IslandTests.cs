using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>The island's layout against what the rules of both modes take for granted.</summary>
public sealed class IslandTests
{
    const float Unit = IslandLayout.CircleUnit;
    const int LeastInkPixels = 4000; // about half of what twenty names in white take

    static readonly Dictionary<string, Func<IEnumerable<Vector3>>> Points = new()
    {
        ["landing"] = () => Layout.LandingPoints,
        ["spawn"] = () => Layout.Zones.SelectMany(zone => zone.SpawnPoints),
        ["patrol"] = () => Layout.Zones.SelectMany(zone => zone.PatrolPath),
        ["loot"] = () => Layout.Zones.SelectMany(zone => zone.Loot).Select(spot => spot.Position),
        ["waypoint"] = () => Layout.Waypoints.Concat(Layout.ZonePoints),
        ["drop"] = () => Layout.AirdropPoints.Concat(Layout.BombPoints),
        ["vehicle"] = () => Layout.Vehicles.Select(place => place.Position),
    };

    public IslandTests()
    {
        GameLoop.Start(new RunOptions());
        Stage.Build(() => Island.Build(new SceneObject("Walker")));
        GameLoop.Step();
    }

    public static TheoryData<string> Kinds => [.. Points.Keys];

    static IslandLayout Layout => Island.Layout;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_point_rests_on_dry_footing_that_can_be_walked_to_from_the_town(string kind)
    {
        var (surface, town) = (NavSurface.Active!, Layout.Zones[0].Centre);
        Assert.NotEmpty(Points[kind]());
        Assert.Empty(Points[kind]().Where(point => !IsSound(point)).Select(Describe));

        bool IsSound(Vector3 point) =>
            point.Y > Island.SeaLevel
            && PhysicsWorld.CastRay(new Ray(point + Vector3.Up * 2, Vector3.Down), out var footing)
            && MathF.Abs(footing.Point.Y - point.Y) < 0.2f
            && surface.Nearest(point) is { } walkable
            && walkable.DistanceTo(point) < 1.5f
            && surface.Connects(town, walkable);
    }

    [Fact]
    public void Every_vehicle_has_room_to_stand_and_to_drive_off()
    {
        var hemmedIn = Layout.Vehicles.Where(place => new[] { -2f, 0, 2 }.Any(side =>
        {
            Vector3 At(float ahead) => place.Position + Rotations.FromYaw(place.Yaw).Turn(new(side, 1, ahead));
            return PhysicsWorld.CastLine(At(-4), At(10), out _, Layers.Ground);
        }));
        Assert.Empty(hemmedIn.Select(place => Describe(place.Position)));
    }

    [Fact]
    public void Every_flight_begins_over_land_and_lasts_until_all_have_jumped()
    {
        Assert.True(Layout.FlightLines.Count >= 6 && Layout.LandingPoints.Count >= 100);
        Assert.All(Layout.FlightLines, line =>
        {
            var overLand = Enumerable.Range(0, 1000)
                .Select(step => Vector3.Lerp(line.Start, line.End, step / 1000f))
                .Where(point => point.FlatDistanceTo(Layout.Land.Centre) < Layout.Land.Radius)
                .ToArray();
            Assert.True(overLand[0].DistanceTo(line.End) / IslandLayout.FlightSpeed >= 80);
            Assert.True(Island.GroundAt(overLand[0]).Y > Island.SeaLevel);
            Assert.True(Island.GroundAt(overLand[^1]).Y > Island.SeaLevel);
        });
    }

    [Fact]
    public void All_land_lies_below_the_map_markers_and_inside_every_first_circle()
    {
        var land = Enumerable.Range(0, 200 * 200)
            .Select(i => Island.Centre + new Vector3(i % 200 - 100, 0, i / 200 - 100) * Island.Size / 200)
            .Select(Island.GroundAt)
            .Where(point => point.Y > Island.SeaLevel)
            .ToArray();
        Assert.InRange(land.Max(point => point.Y), 60, 190);
        Assert.True(Layout.FinalZones.Count >= 4);
        Assert.All(
            Layout.FinalZones.Select(zone => zone.Centre).Concat(Layout.ZonePoints),
            centre => Assert.True(land.Max(point => point.FlatDistanceTo(centre)) < 6 * Unit));
    }

    [Theory]
    [InlineData(8, 15, 2.5f, 0, 6, 1.5f)]
    [InlineData(0, 6, 1.5f, 17, 22, 0.5f)]
    [InlineData(17, 22, 0.5f, 17, 22, 0.2f)]
    public void Each_online_zone_lies_inside_the_one_before(
        int first, int last, float scale, int nextFirst, int nextLast, float nextScale)
    {
        var gaps = from centre in Layout.ZonePoints.Take(first..(last + 1))
                   from next in Layout.ZonePoints.Take(nextFirst..(nextLast + 1))
                   select centre.FlatDistanceTo(next);
        Assert.InRange(gaps.Max(), 0, (scale - nextScale) * Unit);
    }

    [Fact]
    public void Every_zone_has_a_gun_and_holds_its_own_loot_and_no_other() => Assert.All(Layout.Zones, zone =>
    {
        Assert.Contains(zone.Loot, spot => spot.Kind == LootKind.Gun);
        Assert.All(zone.Loot, spot => Assert.Same(
            zone, Assert.Single(Layout.Zones, other => other.Volume.DistanceTo(spot.Position) == 0)));
    });

    [Fact]
    public void From_anywhere_a_player_can_land_a_gun_lies_within_a_short_run()
    {
        // Some 25 seconds at a run: a field or a wood is no excuse to go without.
        const float ShortRun = 150;
        Vector2[] guns =
        [
            .. Layout.Zones.SelectMany(zone => zone.Loot).Where(spot => spot.Kind == LootKind.Gun)
                .Select(spot => spot.Position.OnMap()),
        ];
        var far = LandableGround()
            .Select(ground => (Ground: ground, Gun: guns.Min(gun => Vector2.Distance(gun, ground.OnMap()))))
            .Where(found => found.Gun > ShortRun)
            .OrderByDescending(found => found.Gun)
            .Select(found => $"{found.Gun:F0} at {Describe(found.Ground)}")
            .ToArray();
        Assert.True(far.Length == 0, $"{far.Length} points far from a gun: {string.Join("; ", far.Take(12))}");
    }

    [Fact]
    public void A_lone_building_keeps_its_gun_where_one_who_walks_up_to_its_door_sees_it()
    {
        // A player on foot makes for the building; the stack in the middle hides what lies behind it.
        const float FromDoor = 2;
        var guns = Guns();
        var buildings = Island.LoneSites.Where(site => site.Doors.Length > 0).ToArray();
        var unseen = buildings
            .Select(site => (site.Name, Gun: guns.MinBy(gun => gun.FlatDistanceTo(site.Centre)), site.Doors))
            .Where(site => !site.Doors.Any(door => IsSeenFrom(door, FromDoor, site.Gun)))
            .Select(site => $"{site.Name} ({Describe(site.Gun)})");
        AssertNone(unseen, buildings.Length);
    }

    [Fact]
    public void Every_building_of_a_settlement_has_loot_on_its_ground_floor()
    {
        // A newcomer loots the room he comes into; upstairs, bots that follow him in find him first.
        var loot = Layout.Zones.SelectMany(zone => zone.Loot).Select(spot => spot.Position).ToArray();
        var buildings = Island.Settlements.SelectMany(place => place.Buildings).ToArray();
        var bare = buildings.Where(building => !loot.Any(spot => IsOnGroundFloor(spot, building))).Select(Describe);
        AssertNone(bare, buildings.Length, " bare");
    }

    [Fact]
    public void In_every_settlement_the_buildings_nearest_the_middle_keep_a_gun_in_sight_of_a_door()
    {
        // Where most players land, the first door one makes for shows a gun to whoever stops in it.
        const int Nearest = 3;
        const float FromDoor = 1;
        var guns = Guns();
        var central = Island.Settlements.SelectMany(place => place.Buildings
                .OrderBy(building => building.Doors.Min(door => door.Sill.FlatDistanceTo(place.Middle)))
                .Take(Nearest))
            .ToArray();
        var unseen = central.Where(building => !guns.Any(gun => IsOnGroundFloor(gun, building)
                && building.Doors.Any(door => IsSeenFrom(door, FromDoor, gun))))
            .Select(Describe);
        AssertNone(unseen, central.Length);
    }

    [Fact]
    public void Along_every_hedge_a_way_through_or_round_lies_within_a_few_steps()
    {
        // A hedge is too high to jump: whoever is pressed against it should have the way on in sight.
        const int FewSteps = 12;
        const float Knee = 0.6f;
        const float Reach = 2;
        var hedges = Island.Fences.Where(fence => fence.Kind == "hedge").ToArray();
        var shut = hedges.Where(hedge =>
            {
                var (middle, along) = ((hedge.From + hedge.To) / 2, (hedge.To - hedge.From).WithY(0).Unit());
                var across = new Vector3(along.Z, 0, -along.X) * Reach;
                return !Enumerable.Range(-FewSteps, 2 * FewSteps + 1).Any(step =>
                {
                    var point = Island.GroundAt(middle + along * step) + Vector3.Up * Knee;
                    return !PhysicsWorld.CastLine(point - across, point + across, out _, Layers.Ground);
                });
            })
            .Select(hedge => Describe((hedge.From + hedge.To) / 2))
            .ToArray();
        Assert.NotEmpty(hedges);
        Assert.True(shut.Length == 0, $"{shut.Length} of {hedges.Length} shut in: {string.Join("; ", shut.Take(12))}");
    }

    [Fact]
    public void The_bots_of_a_zone_appear_under_the_open_sky_and_clear_of_its_loot()
    {
        // Nearer than this, a bot that appears while a player loots is upon him before he can see it come.
        const float LootClearance = 30;
        var hidden = Layout.Zones.SelectMany(zone => zone.SpawnPoints.Where(point =>
                PhysicsWorld.CastLine(point + Vector3.Up * 0.5f, point + Vector3.Up * 30, out _, Layers.Ground)
                || zone.Loot.Any(spot => spot.Position.DistanceTo(point) < LootClearance)))
            .Select(Describe)
            .ToArray();
        Assert.True(hidden.Length == 0, $"{hidden.Length} hidden: {string.Join("; ", hidden.Take(12))}");
    }

    [Fact]
    public void Every_place_of_a_few_houses_has_armour_beside_its_guns()
    {
        // Every house has its first loot spot before any has a second.
        const int FewHouses = 4;
        var bare = Layout.Zones.Where(zone =>
            zone.Loot.Count >= FewHouses && zone.Loot.All(spot => spot.Kind != LootKind.Armour));
        Assert.Empty(bare.Select(zone => zone.Name));
    }

    [Fact]
    public void Grass_takes_root_on_the_ground_round_whoever_walks_over_a_meadow()
    {
        var sower = Stage.All.Single(found => found.Has<realtimeGrass>(out _));
        var tufts = Stage.FindNamed("GrassPool")!.Children;
        var meadows = Layout.LandingPoints.Count(point =>
        {
            sower.Position = point + Vector3.Up;
            GameLoop.Step();
            return tufts.Any(tuft => tuft.Shown && tuft.Get<MeshView>().Enabled && tuft.Position.DistanceTo(point) < 5);
        });
        Assert.True(meadows > Layout.LandingPoints.Count / 2, $"Grass grew at only {meadows} points.");
    }

    [Fact]
    public void Nothing_stands_where_the_waiting_appear()
    {
        GameLoop.Start(new RunOptions());
        Stage.Build(() => WaitArea.Build(new SceneObject("Walker")));
        GameLoop.Step();
        Assert.All(WaitArea.Layout.WaitPoints.Concat(WaitArea.Layout.PatrolPath), point =>
        {
            Assert.True(PhysicsWorld.CastRay(new Ray(point + Vector3.Up * 30, Vector3.Down), out var hit));
            Assert.Equal(point.Y, hit.Point.Y, 0.05f);
        });
    }

    /// <summary>
    /// Every 20 units, the dry ground that is not so steep that a glider would slide off it, and from which one can
    /// walk to the town: the rocks out at sea are left out.
    /// </summary>
    static IEnumerable<Vector3> LandableGround()
    {
        const float Spacing = 20;
        const float Steepest = 35;
        var (surface, town) = (NavSurface.Active!, Layout.Zones[0].Centre);
        var corner = Island.Centre - new Vector3(Island.Size / 2, 0, Island.Size / 2);
        for (var z = Spacing / 2; z < Island.Size; z += Spacing)
        {
            for (var x = Spacing / 2; x < Island.Size; x += Spacing)
            {
                var ground = Island.GroundAt(corner + new Vector3(x, 0, z));
                var (across, along) = (Rise(ground, Vector3.Right), Rise(ground, Vector3.Forward));
                var slope = MathF.Atan(MathF.Sqrt(across * across + along * along)) / Maths.ToRadians;
                if (ground.Y > Island.SeaLevel + 0.5f && slope < Steepest && surface.Connects(town, ground, Spacing))
                    yield return ground;
            }
        }

        // Over one unit of the way.
        static float Rise(Vector3 ground, Vector3 way) =>
            (Island.GroundAt(ground + way * 2).Y - Island.GroundAt(ground - way * 2).Y) / 4;
    }

    /// <summary>Inside the building's outline and less than a storey over its lowest door.</summary>
    static bool IsOnGroundFloor(Vector3 point, Building building)
    {
        const float Storey = 1.5f;
        return building.Covers(point) && point.Y < building.Doors.Min(door => door.Sill.Y) + Storey;
    }

    static Vector3[] Guns() =>
    [
        .. Layout.Zones.SelectMany(zone => zone.Loot).Where(spot => spot.Kind == LootKind.Gun)
            .Select(spot => spot.Position),
    ];

    /// <summary>Whether one who stops that far out of the door, at eye height, sees what lies at the point.</summary>
    static bool IsSeenFrom((Vector3 Sill, Vector3 Outwards) door, float fromDoor, Vector3 point)
    {
        const float Eye = 1.6f;
        return !PhysicsWorld.CastLine(
            door.Sill + door.Outwards * fromDoor + Vector3.Up * Eye, point + Vector3.Up * 0.3f, out _, Layers.Ground);
    }

    /// <summary>Fails with the first dozen of what fails a rule, which each of that many was to keep.</summary>
    static void AssertNone(IEnumerable<string> failing, int of, string what = "")
    {
        var found = failing.ToArray();
        Assert.True(of > 0, "nothing to hold the rule");
        Assert.True(found.Length == 0, $"{found.Length} of {of}{what}: {string.Join("; ", found.Take(12))}");
    }

    static string Describe(Building building) => $"{building.Kind} at {Describe(building.Doors[0].Sill)}";

    static string Describe(Vector3 point)
    {
        var zone = Layout.Zones.MinBy(zone => zone.Centre.FlatDistanceTo(point))!;
        return $"{point - zone.Centre:F0} from {zone.Name}";
    }

    /// <remarks>
    /// What the system calls "sans-serif" follows its locale; under a Japanese one it names a face without Latin
    /// letters, which leaves the map unnamed. Run the test under such a locale to see it catch that.
    /// </remarks>
    [Fact]
    public void The_big_map_letters_the_settlements_in_white_on_a_dark_rim()
    {
        var names = Stage.FindNamed("MapNames")!.Get<MeshView>().Material.MainTexture!;
        var (ink, rim) = (0, 0);
        foreach (var packed in names.Pixels)
        {
            var pixel = Colour.Unpack(packed);
            if (pixel.A > 0.9f && pixel.R > 0.9f && pixel.G > 0.9f && pixel.B > 0.9f)
                ink++;
            else if (pixel.A > 0.5f && pixel.R < 0.3f)
                rim++;
        }

        Assert.InRange(ink, LeastInkPixels, int.MaxValue);
        Assert.InRange(rim, ink, int.MaxValue);
    }
}
