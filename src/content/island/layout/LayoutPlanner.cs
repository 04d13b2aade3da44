namespace LoneIsle.Content;

/// <summary>Reads the points that matches need off the finished island.</summary>
/// <param name="volumes">Of the places with zones, from <see cref="ZonePlanner.Volumes"/>.</param>
sealed class LayoutPlanner(Landscape land, IReadOnlyList<SitePlan> plans, IReadOnlyList<Extent> volumes)
{
    const float LandRadius = 1560;

    // The jump is offered, and forced, only this far from the middle, so that from every point where a player may
    // jump, the view ahead still shows a settlement within a glide.
    const float JumpRadius = 1350;

    const float RunIn = 320;
    const float RouteFromFirstLand = 4200; // so that 80 s of flight lie ahead where the jump volume begins
    const float LeastInlandJump = 120;
    const float LastCircleRadius = IslandLayout.CircleUnit * 0.2f;
    const float HighestFinalCentre = 36;
    const float FarthestFinalCentre = 1550;

    readonly Random random = new(7);

    /// <summary>Those with bots: not the lone sheds and huts.</summary>
    readonly SitePlan[] places = [.. plans.Where(plan => !plan.Site.IsLone)];

    /// <summary>Where the online circles close.</summary>
    static Vector2 Finale => Atlas.Aldermoor.Centre;

    public IslandLayout Plan()
    {
        var zones = new ZonePlanner(land, plans, volumes, random).Plan();
        return new IslandLayout
        {
            FlightLines = [.. FlightLines()],
            Land = new LandVolume(Island.Centre.WithY(IslandLayout.FlightHeight), JumpRadius, Height: 400),
            LandingPoints = LandingPoints(),
            Zones = zones,
            Settlements = [.. places.Index().Where(plan => plan.Item.Site.IsSettlement)
                .Select(plan => new Settlement(plan.Item.Site.Name, zones[plan.Index].Centre, plan.Item.Site.Radius))],
            FinalZones =
            [
                .. zones.Take(places.Length)
                    .Where((zone, index) => places[index].Site.IsSettlement && CanHoldLastCircle(zone)),
            ],
            ZonePoints = ZonePoints(),
            Waypoints = [.. Spread(230, reach: 2.5f), .. Disc(Finale, 420, count: 10), .. Disc(Finale, 110, count: 8)],
            AirdropPoints = [.. Spread(330, reach: 8), .. Disc(Finale, 260, count: 6, reach: 8)],
            BombPoints = [.. places.Select(plan => land.OpenNear(plan.Site.Centre))],
            Vehicles = [.. plans.SelectMany(plan => plan.Vehicles)],
        };
    }

    /// <summary>
    /// How far right of the middle the line of each heading passes, a heading every 20 degrees. Each is chosen so that
    /// the settlements lie along it at less than a glide apart, since the view from the plane looks ahead.
    /// </summary>
    static readonly float[] Asides =
        [600, 240, -360, 0, -600, 480, 480, 120, -600, -600, 480, 480, 600, 600, -480, 600, 120, 480];

    /// <summary>They follow from the coast alone, so the wait room can ask before the island is ready.</summary>
    public static IEnumerable<FlightLine> FlightLines()
    {
        for (var heading = 0; heading < 360; heading += 20)
        {
            var aside = Asides[heading / 20];
            var halfChord = MathF.Sqrt(LandRadius * LandRadius - aside * aside);
            var line = new Frame(Island.Centre.OnMap(), heading).Inner(aside, -halfChord);
            if (IsWellAshore(line.Origin) && IsWellAshore(line.ToMap(0, halfChord * 2)))
            {
                yield return new FlightLine(
                    line.ToMap(0, -RunIn).AtHeight(IslandLayout.FlightHeight),
                    line.ToMap(0, RouteFromFirstLand).AtHeight(IslandLayout.FlightHeight));
            }
        }

        static bool IsWellAshore(Vector2 point) => Relief.Inland(point) > LeastInlandJump;
    }

    static bool CanHoldLastCircle(SpawnZone zone)
    {
        var room = Vector3.Min(zone.Centre - zone.Volume.Min, zone.Volume.Max - zone.Centre);
        return zone.Centre.Y < HighestFinalCentre
            && zone.Centre.FlatDistanceTo(Island.Centre) < FarthestFinalCentre
            && MathF.Min(room.X, room.Z) > LastCircleRadius + 10
            && zone.SpawnPoints.Count(point => point.DistanceTo(zone.Centre.WithY(0)) < LastCircleRadius * 0.8f) >= 4;
    }

    Vector3[] LandingPoints()
    {
        var points = places
            .SelectMany(plan => Disc(plan.Site.Centre, plan.Site.Radius + 30, plan.Site.IsSettlement ? 5 : 1, reach: 6))
            .ToArray();
        random.Shuffle(points);
        return points;
    }

    /// <summary>
    /// The zones' radii are 2.5, 1.5, 0.5 and 0.2 circle units, so a centre may lie 650, 650 and 195 from the one
    /// before. Points 7 and 16 are never drawn.
    /// </summary>
    Vector3[] ZonePoints() =>
    [
        .. Ring(radius: 250, count: 7), land.OpenNear(Finale),
        .. Ring(radius: 330, count: 8), land.OpenNear(Finale),
        .. Ring(radius: 80, count: 6),
    ];

    IEnumerable<Vector3> Ring(float radius, int count) =>
        Enumerable.Range(0, count).Select(i => land.OpenNear(Finale + Flat.Towards(360f * i / count) * radius));

    Vector3[] Disc(Vector2 centre, float radius, int count, float reach = 2.5f) =>
    [
        .. Enumerable.Range(0, count).Select(_ => land.OpenNear(
            centre + Flat.Towards(random.Between(0, 360)) * radius * MathF.Sqrt(random.NextSingle()), reach)),
    ];

    /// <summary>Open ground all over the island, about that far apart.</summary>
    IEnumerable<Vector3> Spread(float spacing, float reach) =>
        Flat.Strewn(land.Terrain.Corner, Island.Size, spacing, random)
            .Where(point => Relief.Inland(point) > 90)
            .Select(point => land.OpenNear(point, reach));
}
