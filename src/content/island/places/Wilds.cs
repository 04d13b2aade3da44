/*
 * Strews plants and rocks over the island from a loose grid of points. Grow drops points under the
 * sea, in use or inside a site, and asks Choose for a model by height, slope, luck and Woodedness;
 * Choose leaves the kind of tree to TreeAt. The three share one Random, so the order of draws
 * shapes the result.
 */
namespace LoneIsle.Content;

/// <summary>Woods, lone trees, bushes and rocks, wherever nothing else is.</summary>
static class Wilds
{
    const float Spacing = 15;
    const float LowestTree = 11.4f;
    const float TreeLine = 135;
    const float SteepestWood = 32;

    /// <summary>From 0 in the open to 1 in the depth of a wood.</summary>
    public static float Woodedness(Vector2 point) => Maths.SmoothFraction(0.04f, 0.3f, Noise.Rough(point, 330, 81));

    public static void Grow(Landscape land, IReadOnlyList<Site> sites)
    {
        // The fixed seed repeats the same woods for the same land. Adding, removing or reordering
        // draws changes what grows at the points after it.
        var random = new Random(11);
        foreach (var point in Flat.Strewn(land.Terrain.Corner, land.Terrain.Size, Spacing, random))
        {
            var ground = land.Terrain.GroundAt(point);
            if (ground.Y < Island.SeaLevel || Choose(land, ground, random) is not { } model)
                continue;
            if (!land.Uses.IsClear(point, 5) || sites.Any(site => site.Centre.DistanceTo(point) < site.Radius))
                continue;

            // Drawn for rocks and bushes too, though only trees wear it, so the model does not
            // alter how many draws are made here.
            var tint = new Colour(random.Between(0.88f, 1.1f), random.Between(0.92f, 1.06f), random.Between(0.9f, 1));
            var (yaw, scale) = (random.Between(0, 360), random.Between(0.8f, 1.3f));
            land.Put(new Placement(model, ground, yaw, scale, model.IsTree ? tint : null));
        }
    }

    static Structure? Choose(Landscape land, Vector3 ground, Random random)
    {
        var (point, luck) = (ground.OnMap(), random.NextSingle());
        if (ground.Y < LowestTree)
            return luck < 0.025f ? Plants.Boulder : null;
        if (ground.Y > TreeLine || land.Terrain.SlopeAt(point) > SteepestWood)
            return luck < 0.12f ? Plants.Crag : null;

        // The bounds add up on one draw: in the open, luck from 0.11 to 0.17 gives a tree, 6 in
        // 100; deep in a wood it runs to 0.79, or 68 in 100.
        return luck switch
        {
            < 0.012f => Plants.Crag,
            < 0.04f => Plants.Boulder,
            < 0.11f => Plants.Bush,
            _ => luck < 0.17f + 0.62f * Woodedness(point) ? TreeAt(ground, random) : null,
        };
    }

    /// <summary>Conifers hold the heights and the north; some of the other woods have turned.</summary>
    static Structure TreeAt(Vector3 ground, Random random)
    {
        // A height of 45 adds 0.5 and 1000 northwards adds 0.25. Above 0.7 a conifer is certain
        // and below 0.25 impossible; the random bound between them mixes the woods gradually.
        var cold = ground.Y / 90 + (ground.Z - Island.Centre.Z) / 4000 + Noise.Smooth(ground.OnMap(), 400, 83) * 0.4f;
        if (cold > random.Between(0.25f, 0.7f))
            return random.Pick([Plants.Fir, Plants.Spruce]);

        var hasTurned = Noise.Smooth(ground.OnMap(), 260, 85) > random.Between(0, 0.8f);
        return hasTurned ? Plants.Maple : random.Pick([Plants.Oak, Plants.Oak, Plants.Birch]);
    }
}
