namespace LoneIsle.Content;

/// <summary>Gives every place a spawn zone: its share of the country, its loot, and its bots' haunts.</summary>
/// <param name="volumes">Of the places with zones, from <see cref="Volumes"/>.</param>
sealed class ZonePlanner(Landscape land, IReadOnlyList<SitePlan> plans, IReadOnlyList<Extent> volumes, Random random)
{
    const float GrowthStep = 6;
    const float FarthestReach = 320;
    const float OutpostReach = 150;

    /// <summary>How far beyond a lone shed its own zone reaches, where the country has no other.</summary>
    const float LoneReach = 24;
    const float Gap = 2;
    const float Floor = -20;
    const float Ceiling = IslandLayout.FlightHeight - 100;
    const int PatrolPoints = 10;

    /// <summary>
    /// What lies in the first nook of each building or piece of cover, dealt afresh in every place. Mostly a gun; but
    /// a player with a gun and nothing to wear loses to any two bots met in the open, so no more than three in a row go
    /// without armour or a helmet.
    /// </summary>
    static readonly LootKind[] FirstPicks =
    [
        LootKind.Gun, LootKind.Armour, LootKind.Gun, LootKind.Gun, LootKind.Helmet, LootKind.Gun, LootKind.Gun,
        LootKind.Armour, LootKind.Gun, LootKind.Medicine,
    ];

    /// <summary>What lies by a lone shed or hut, nearest its middle first.</summary>
    static readonly LootKind[] LoneKit = [LootKind.Gun, LootKind.Armour, LootKind.Ammunition];

    /// <summary>What lies in a building's second nook and on.</summary>
    static readonly LootKind[] Deck =
    [
        LootKind.Ammunition, LootKind.Armour, LootKind.Medicine, LootKind.Helmet, LootKind.Gun, LootKind.Ammunition,
        LootKind.Scope, LootKind.Medicine, LootKind.Armour, LootKind.Ammunition, LootKind.Helmet, LootKind.Medicine,
        LootKind.Melee,
    ];

    int dealt;

    /// <summary>The places' zones in their order, then one for each lone shed that none of them holds.</summary>
    public SpawnZone[] Plan()
    {
        var places = plans.Where(plan => !plan.Site.IsLone).ToArray();
        var lone = plans.Where(plan => plan.Site.IsLone).ToArray();
        var outside = lone.Where(plan => volumes.All(volume => volume.DistanceTo(Middle(plan)) > 0)).ToArray();
        var ownVolumes = Grow(
            [.. volumes, .. outside.Select(plan => Box(plan.Site))],
            (index, reach) => index >= volumes.Count && reach <= LoneReach)[volumes.Count..];
        var zones = places.Zip(volumes).Select((zone, index) =>
        {
            LootSpot[] loot =
            [
                .. Loot(zone.First),
                .. lone.Where(plan => zone.Second.DistanceTo(Middle(plan)) == 0).SelectMany(LoneLoot),
            ];
            return new SpawnZone(
                index + 1,
                zone.First.Site.Name,
                land.OpenNear(zone.First.Site.Centre),
                zone.Second,
                SpawnPoints(zone.First, loot),
                PatrolPath(zone.First.Site),
                loot);
        });
        var ownZones = outside.Zip(ownVolumes).Select((zone, index) => new SpawnZone(
            places.Length + index + 1,
            zone.First.Site.Name,
            land.OpenNear(zone.First.Site.Centre),
            zone.Second,
            [],
            RoundAbout(zone.First.Site),
            LoneLoot(zone.First)));
        return [.. zones, .. ownZones];
    }

    /// <summary>
    /// The volumes of the places with zones, in their order. Every side of every box is pushed out in turn until it
    /// meets a neighbour.
    /// </summary>
    public static Extent[] Volumes(IReadOnlyList<Site> places) =>
        Grow([.. places.Select(Box)], (index, reach) => GrowsAt(places[index], reach));

    static Extent Box(Site site) => new(
        (site.Centre - new Vector2(site.Radius)).AtHeight(Floor),
        (site.Centre + new Vector2(site.Radius)).AtHeight(Ceiling));

    static Vector3 Middle(SitePlan plan) => plan.Site.Centre.AtHeight(plan.Site.Level);

    static Extent[] Grow(Extent[] boxes, Func<int, float, bool> growsAt)
    {
        for (var reach = GrowthStep; reach <= FarthestReach; reach += GrowthStep)
        {
            for (var i = 0; i < boxes.Length; i++)
            {
                if (!growsAt(i, reach))
                    continue;

                foreach (var side in (Vector3[])[Vector3.Right, Vector3.Forward, Vector3.Left, Vector3.Back])
                {
                    var grown = new Extent(
                        boxes[i].Min + Vector3.Min(side, Vector3.Zero) * GrowthStep,
                        boxes[i].Max + Vector3.Max(side, Vector3.Zero) * GrowthStep);
                    if (boxes.Count(other => Meet(grown, other)) == 1)
                        boxes[i] = grown;
                }
            }
        }

        return boxes;
    }

    static bool GrowsAt(Site site, float reach) => site.Radius < reach && (site.IsSettlement || reach <= OutpostReach);

    static bool Meet(Extent a, Extent b) =>
        a.Min.X < b.Max.X + Gap && b.Min.X < a.Max.X + Gap && a.Min.Z < b.Max.Z + Gap && b.Min.Z < a.Max.Z + Gap;

    /// <summary>
    /// Open ground round the place, each point as far from those before it, and from the open middle where most players
    /// land, as can be, and none near loot: a bot that the zone fills in comes down the street or across the field, in
    /// sight, not out of the next room of the house that a player is looting.
    /// </summary>
    Vector3[] SpawnPoints(SitePlan plan, IReadOnlyList<LootSpot> loot)
    {
        // Within this the last circle holds them; a crowded place that has no such room sends them in from further out.
        const float Reach = 90;
        const float LootClearance = 30;
        var site = plan.Site;

        // A bot for every eight loot spots, and a few at an outpost: as many again come down from the plane, and
        // more than this met a newcomer in the first house it looted.
        var count = site.IsSettlement ? Math.Clamp(site.LootCount / 8, 4, 6) : 3;
        var open = OpenGround(site, Reach, loot, LootClearance);
        if (open.Count < count)
            open = OpenGround(site, site.Radius + LootClearance * 2, loot, LootClearance);
        List<Vector3> chosen = [site.Centre.AtHeight(site.Level)];
        while (chosen.Count <= Math.Min(count, open.Count))
            chosen.Add(open.MaxBy(point => chosen.Min(taken => taken.DistanceTo(point))));
        return [.. chosen.Skip(1)];
    }

    /// <summary>Points on rings round the place, outdoors and clear of its loot.</summary>
    List<Vector3> OpenGround(Site site, float reach, IReadOnlyList<LootSpot> loot, float clearance)
    {
        const int Rings = 6;
        const int Spokes = 24;
        return Enumerable.Range(0, Rings * Spokes)
            .Select(i => site.Centre
                + Flat.Towards(360f * (i % Spokes + (i / Spokes) * 0.5f) / Spokes) * reach * (i / Spokes + 1) / Rings)
            .Where(point => land.IsOpen(point, reach: 3))
            .Select(land.Terrain.GroundAt)
            .Where(point => loot.All(spot => spot.Position.DistanceTo(point) > clearance))
            .ToList();
    }

    /// <summary>Round a lone shed, close enough to see what lies by it from every side.</summary>
    Vector3[] RoundAbout(Site site) =>
        [.. Enumerable.Range(0, 6).Select(i => land.OpenNear(site.Centre + Flat.Towards(60f * i) * (site.Radius - 4)))];

    /// <summary>Round the place, in and out between its middle and its surroundings.</summary>
    Vector3[] PatrolPath(Site site) =>
    [
        .. Enumerable.Range(0, PatrolPoints).Select(i => land.OpenNear(site.Centre
            + Flat.Towards(360f * i / PatrolPoints)
            * (i % 2 == 0 ? site.Radius * random.Between(0.2f, 0.6f) : Math.Clamp(site.Radius * 0.9f, 85, 115)))),
    ];

    /// <summary>
    /// Shares the loot out among the buildings and the cover, the roomy ones getting more. Every building and piece of
    /// cover gets its first nook before any gets a second, so that no house a player enters is bare while the place
    /// has loot to give, and the nook nearest the open middle, where most players land, always holds a gun. A
    /// building's first nook is on its ground floor where one who comes in at a door sees it, and holds a gun in the
    /// three buildings nearest the middle, the first that a newcomer runs into; elsewhere it holds what the first picks
    /// deal, armour among the guns.
    /// </summary>
    LootSpot[] Loot(SitePlan plan)
    {
        const int CentralBuildings = 3;
        var middle = Middle(plan);
        var nearest = plan.Nooks.SelectMany(group => group.Free).MinBy(nook => nook.DistanceTo(middle));
        var central = plan.Nooks.Where(group => group.Sills.Length > 0)
            .OrderBy(group => group.Sills.Min(sill => sill.FlatDistanceTo(middle)))
            .Take(CentralBuildings)
            .ToHashSet();
        var firsts = 0;
        var turns = plan.Nooks.SelectMany(group => InTurn(group).Select((nook, rank) => (
            Nook: nook,
            Rank: rank,
            Turn: nook == nearest ? -1 : Turn(rank, group.Free.Length),
            HasGun: nook == nearest || (rank == 0 && central.Contains(group)))));
        return
        [
            .. turns.OrderBy(spot => spot.Rank > 0 && spot.Nook != nearest).ThenBy(spot => spot.Turn)
                .Take(plan.Site.LootCount)
                .Select(spot => new LootSpot(
                    spot.Nook,
                    random.Between(0, 360),
                    spot.HasGun ? LootKind.Gun
                    : spot.Rank == 0 ? FirstPicks[firsts++ % FirstPicks.Length]
                    : Deck[dealt++ % Deck.Length],
                    TierIn(plan.Site))),
        ];
    }

    /// <summary>
    /// A building's nooks in the order they are dealt to: first the one on its ground floor that lies nearest to all
    /// its doors at once, then the rest in any order. Cover's nooks come in any order.
    /// </summary>
    IEnumerable<Vector3> InTurn(NookGroup group)
    {
        // Less than a storey over the lowest nook is on the ground floor.
        const float GroundFloor = 1.5f;
        var shuffled = group.Free.OrderBy(_ => random.Next()).ToArray();
        if (group.Sills.Length == 0)
            return shuffled;

        var floor = shuffled.Min(nook => nook.Y);
        var byTheDoors = shuffled.Where(nook => nook.Y < floor + GroundFloor)
            .MinBy(nook => group.Sills.Max(sill => sill.DistanceTo(nook)));
        return [byTheDoors, .. shuffled.Where(nook => nook != byTheDoors)];
    }

    /// <summary>
    /// A lone shed or hut always has a gun and armour beside it: whoever lands out in the country walks into the next
    /// place with bots. Where it has a building, whose door looks away from the stack, the gun lies just inside the
    /// door, since a player on foot makes for the building and would not see it behind the stack; elsewhere it lies in
    /// the nook nearest the middle.
    /// </summary>
    LootSpot[] LoneLoot(SitePlan plan)
    {
        var near = plan.Doors.Select(door => door.Sill).DefaultIfEmpty(Middle(plan)).ToArray();
        return
        [
            .. plan.Nooks.SelectMany(group => group.Free).OrderBy(nook => near.Min(step => step.DistanceTo(nook)))
                .Take(plan.Site.LootCount)
                .Select((nook, rank) => new LootSpot(
                    nook, random.Between(0, 360), LoneKit[rank % LoneKit.Length], TierIn(plan.Site))),
        ];
    }

    /// <summary>A building's nooks take their turns one by one, a big building's more often.</summary>
    float Turn(int rank, int nooks) => (rank + random.Between(0.5f, 1)) / MathF.Sqrt(nooks);

    LootTier TierIn(Site site) => (random.NextSingle() / site.Riches) switch
    {
        < 0.3f => LootTier.Best,
        < 1 => LootTier.Good,
        _ => LootTier.Common,
    };
}
