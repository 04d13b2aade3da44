/*
 * Walks each road step by step and, away from the sites, lines it with poles, walls, fences or
 * trees; Put then drops a piece whose ground is too steep or not clear.
 */
namespace LoneIsle.Content;

/// <summary>Poles, walls and avenues along the roads.</summary>
static class Roadsides
{
    const int StepsInStretch = 12;

    public static void Furnish(Landscape land, IReadOnlyList<Road> roads, IReadOnlyList<Site> sites)
    {
        foreach (var (number, road) in roads.Index())
        {
            for (var step = 0; step < road.Course.Length; step++)
            {
                var here = road.FrameAt(step);
                if (sites.Any(site => site.Centre.DistanceTo(here.Origin) < site.Radius + 12))
                    continue;

                if (road.IsPaved && step % 7 == 0)
                    Put(land, Fixtures.Pole, here.Inner(11, 0));
                // The 12 steps of a stretch share one hash, so a stretch keeps one look. At 0.1
                // its steps 0 to 4 get a stone wall; at 0.95 steps 0, 3, 6 and 9 get birches, at
                // -15 and 15 across by turns.
                var stretch = Noise.Hash(number, step / StepsInStretch, 71);
                if (stretch < 0.24f && step % StepsInStretch < 5)
                    Put(land, stretch < 0.12f ? Barriers.StoneWall : Barriers.Fence, here.Inner(-11.5f, 0, yaw: 90));
                else if (stretch > 0.8f && step % 3 == 0)
                    Put(land, stretch > 0.9f ? Plants.Birch : Plants.Maple, here.Inner(step % 2 * 30 - 15, 0));
            }
        }
    }

    static void Put(Landscape land, Structure model, Frame place)
    {
        if (land.Terrain.SlopeAt(place.Origin) < 8 && land.Uses.IsClear(place.Origin, 1, GroundUse.Road))
            land.Put(new Placement(model, land.Terrain.GroundAt(place.Origin), place.Yaw));
    }
}
