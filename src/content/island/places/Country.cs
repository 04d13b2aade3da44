using static LoneIsle.Content.Buildings;
using static LoneIsle.Content.Facing;

namespace LoneIsle.Content;

/// <summary>
/// Lone sheds, huts and stacks out in the fields and woods, each with a gun, so that whoever lands far from any
/// place still finds one within a short run. They have no bots: their loot belongs to the zone round them, or to a
/// small zone of their own where the country has none.
/// </summary>
static class Country
{
    const float Radius = 16;
    const float Spacing = 24;
    const float PadSpacing = 40;

    /// <summary>A shed that would serve fewer points of the country than this leaves them to its neighbours.</summary>
    const int LeastServed = 3;

    /// <summary>How far from a shed its gun is counted on, well short of the run that a player is promised.</summary>
    const float GunRun = 120;

    /// <summary>A place's guns lie all over it, so it serves this share of its radius and a gun's run beyond.</summary>
    const float PlaceServes = 0.3f;

    /// <summary>Between the middle of a shed's pad and its rim, before levelling.</summary>
    const float GreatestUnevenness = 7.5f;

    /// <summary>Where the ground lies this low by the sea, flotsam rather than a shed.</summary>
    const float Shore = 13;

    /// <summary>
    /// Covers the country that no place serves with as few sheds as it can: each goes on the pad of fairly level ground
    /// that serves the most of what is still unserved.
    /// </summary>
    /// <param name="volumes">Of the places' zones, in the order of the places.</param>
    public static IEnumerable<Site> FindSites(
        IReadOnlyList<Site> places, IReadOnlyList<Extent> volumes, IReadOnlyList<Road> roads)
    {
        var random = new Random(5);
        var corner = Island.Centre.OnMap() - new Vector2(Island.Size / 2);
        var across = (int)(Island.Size / Spacing);
        var points = Flat.Strewn(corner, Island.Size, Spacing, random).ToArray();
        var isUnserved = Array.ConvertAll(points, point => Relief.Inland(point) > 0
            && Relief.Natural(point) > Island.SeaLevel + 0.5f
            && !places.Any(place => place.Centre.DistanceTo(point) < place.Radius * PlaceServes + GunRun));
        var reach = (int)MathF.Ceiling(GunRun / Spacing) + 1;
        var pads = Flat.Strewn(corner, Island.Size, PadSpacing, random)
            .Where(pad => IsFit(pad, places, volumes, roads))
            .ToArray();
        var serves = new List<int>[pads.Length];
        var waiting = new PriorityQueue<int, int>();
        foreach (var (pad, at) in pads.Index())
        {
            var (column, row) = ((int)((at.X - corner.X) / Spacing), (int)((at.Y - corner.Y) / Spacing));
            serves[pad] = [];
            for (var z = Math.Max(row - reach, 0); z <= Math.Min(row + reach, across - 1); z++)
            {
                for (var x = Math.Max(column - reach, 0); x <= Math.Min(column + reach, across - 1); x++)
                {
                    var other = z * across + x;
                    if (isUnserved[other] && points[other].DistanceTo(at) < GunRun)
                        serves[pad].Add(other);
                }
            }

            waiting.Enqueue(pad, -serves[pad].Count);
        }

        var found = new List<Site>();
        while (waiting.TryDequeue(out var pad, out var promise) && -promise >= LeastServed)
        {
            serves[pad].RemoveAll(other => !isUnserved[other]);
            var isCrowded = found.Exists(lone => lone.Centre.DistanceTo(pads[pad]) < Radius * 2 + 16);
            if (serves[pad].Count < LeastServed || isCrowded)
                continue;
            if (waiting.TryPeek(out _, out var next) && -serves[pad].Count > next)
            {
                waiting.Enqueue(pad, -serves[pad].Count);
                continue;
            }

            foreach (var other in serves[pad])
                isUnserved[other] = false;
            var (name, lay) = KindAt(pads[pad], found.Count);
            var (at, number) = (pads[pad], places.Count + found.Count);
            found.Add(new Site($"{name} {number}", at, Radius, Relief.Natural(at), lay)
            {
                IsSettlement = false,
                IsLone = true,
                Yaw = random.Between(0, 360),
                Skirt = 16,
                LootCount = 3,
            });
        }

        return found;
    }

    /// <summary>Fairly level, dry ground off the roads, wholly inside a zone or well clear of all.</summary>
    static bool IsFit(
        Vector2 point, IReadOnlyList<Site> places, IReadOnlyList<Extent> volumes, IReadOnlyList<Road> roads)
    {
        const float Margin = Radius + 4;
        var depths = volumes.Select(volume => MathF.Min(
            MathF.Min(point.X - volume.Min.X, volume.Max.X - point.X),
            MathF.Min(point.Y - volume.Min.Z, volume.Max.Z - point.Y)));
        return depths.All(depth => depth < -Margin || depth > Margin)
            && places.All(place => place.Centre.DistanceTo(point) > place.Radius + place.Skirt + Radius)
            && Relief.Inland(point) > 12
            && Flat.Polygon(point, Radius, sides: 6)
                .All(rim => MathF.Abs(Relief.Natural(rim) - Relief.Natural(point)) < GreatestUnevenness)
            && Relief.FromRiver(point) > 24
            && roads.All(road => road.DistanceTo(point) > Radius + 14);
    }

    /// <summary>By what grows there: a hut in a wood, a shed among the fields, a ruin on the heights.</summary>
    static (string Name, Action<SitePlan> Lay) KindAt(Vector2 point, int count)
    {
        var height = Relief.Natural(point);
        if (height < Shore)
            return ("Flotsam", Flotsam);
        if (Wilds.Woodedness(point) > 0.5f)
            return count % 2 == 0 ? ("Hut", Hut) : ("Woodpile", Woodpile);
        if (height > 60)
            return count % 2 == 0 ? ("Sheepfold", Sheepfold) : ("Post", Post);
        return count % 2 == 0 ? ("Shed", FieldShed) : ("Ricks", Ricks);
    }

    // A building turns its door away from the stack in the middle, and keeps the gun just inside it. Without one, the gun
    // lies in the open by the stack, where a glider coming down sees it.
    static void Hut(SitePlan p)
    {
        p.Put(Stores.Logs, 0, -2);
        p.Put(Cabin, -1, 8);
    }

    static void Woodpile(SitePlan p)
    {
        p.Put(Stores.Crates, 0, 0, South);
        p.Put(Stores.Logs, -3, 7);
        p.Put(Stores.Logs, 2, 7, 8);
    }

    static void FieldShed(SitePlan p)
    {
        p.Put(Stores.Bales, 0, -2, South + 20);
        p.Put(Workshop, 0, 8);
    }

    static void Ricks(SitePlan p)
    {
        p.Put(Stores.Bales, -3, 0, 10);
        p.Put(Stores.Bales, 3, 3, -20);
        p.Fence(Barriers.Fence, (-9, -6), (7, -6));
    }

    static void Sheepfold(SitePlan p)
    {
        p.Put(Stores.Crates, 0, 0, South + 30);
        p.Put(Barriers.Ruin, -2, 8);
        p.Put(Barriers.Ruin, -7, 3, West);
    }

    static void Post(SitePlan p)
    {
        p.Put(Stores.ArmyCrates, 0, 0, South);
        p.Put(Barriers.Sandbags, 0, 6);
    }

    static void Flotsam(SitePlan p)
    {
        p.Put(Stores.Crates, 0, 0, 15);
        p.Put(Stores.Barrels, 5, 2);
        p.Put(Stores.Crates, -5, -2, 40);
    }
}
