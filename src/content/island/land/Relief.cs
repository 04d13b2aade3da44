/*
 * Builds the terrain in a fixed order, each stage working on the heights the last one left.
 * Natural shapes the ground from coast, hills and noise, Level flattens each place, Grade fits the
 * roads, and Channel cuts the lake and river. Grade follows Level because Profile holds a road to
 * the ground it finds inside a place. Channel comes last so that no road bank is left filling the
 * river.
 */
namespace LoneIsle.Content;

/// <summary>The height of the island: as nature made it, then levelled for places and roads.</summary>
static class Relief
{
    const float SeaBed = -48;
    const float ValleyFloor = 12;
    const float RoadFlatWidth = 11;
    const float RoadBankWidth = 38;

    public static Terrain Raise(IReadOnlyList<Site> sites, IReadOnlyList<Road> roads)
    {
        var terrain = new Terrain(Island.Centre.OnMap(), Island.Size, Natural);
        foreach (var site in sites)
            Level(terrain, site);
        Grade(terrain, roads, sites);
        terrain.Reshape(Geography.Lake, Geography.LakeRadius * 2, Channel);
        for (var i = 0; i < Geography.River.Length; i += 4)
            terrain.Reshape(Geography.River[i], 70, Channel);
        return terrain;
    }

    /// <summary>How far inland a point lies; negative at sea.</summary>
    public static float Inland(Vector2 point) => point.DepthIn(Geography.Coast) + Noise.Rough(point, 260, 11) * 75;

    /// <summary>The distance to the bank of the river or the lake; negative in the water.</summary>
    public static float FromRiver(Vector2 point)
    {
        var river = Geography.River;
        var nearest = float.MaxValue;
        for (var i = 0; i < river.Length; i += 8)
            nearest = MathF.Min(nearest, point.DistanceTo(river[i]));
        // The rough pass over every eighth point decides whether this exact one runs. Beyond 360
        // the rough distance stands, which is enough for Natural, whose valley ends at 300.
        for (var i = 1; i < river.Length && nearest < 360; i++)
            nearest = MathF.Min(nearest, point.DistanceToSegment(river[i - 1], river[i]));

        var lake = point.DistanceTo(Geography.Lake) - Geography.LakeRadius + Noise.Smooth(point, 90, 5) * 24;
        return MathF.Min(nearest - Geography.RiverHalfWidth, lake);
    }

    public static float Natural(Vector2 point)
    {
        var inland = Inland(point);
        if (inland < 0)
            return MathF.Max(Shore(inland), Skerries(point));

        var rolling = 15 + Noise.Rough(point, 380, 21) * 15 + Noise.Smooth(point, 110, 25) * 4.5f;
        // The added terms are all 0 at the shoreline, so land meets sea without a step. Hills take
        // 240 to reach full height but Cliffs only 28, which makes those coasts steep.
        var height = Shore(inland)
            + MathF.Max(rolling, 1) * Maths.SmoothFraction(25, 260, inland)
            + Sum(Geography.Hills, point) * Maths.SmoothFraction(0, 240, inland)
            + Sum(Geography.Cliffs, point) * Maths.SmoothFraction(6, 28, inland);
        var upValley = Maths.SmoothFraction(-20, 300, FromRiver(point));
        return Maths.Blend(MathF.Min(height, ValleyFloor), height, upValley);
    }

    /// <summary>A beach, a shelf that can be waded, then the drop to the sea bed.</summary>
    public static float Shore(float inland) => inland switch
    {
        > 0 => Island.SeaLevel + 2.6f * Maths.Fraction(0, 36, inland),
        > -22 => Island.SeaLevel - 1.4f * Maths.Fraction(0, -22, inland),
        _ => Maths.Blend(Island.SeaLevel - 1.4f, SeaBed, Maths.SmoothFraction(-14, -190, inland)),
    };

    public static void Level(Terrain terrain, Site site)
    {
        terrain.Reshape(site.Centre, site.Radius + site.Skirt, (point, height) =>
        {
            var share = Maths.SmoothFraction(site.Radius + site.Skirt, site.Radius, point.DistanceTo(site.Centre));

            // Beyond its radius a place leaves beaches and the sea as they are.
            if (share < 1)
                share *= MathF.Max(Maths.SmoothFraction(Island.SeaLevel, 12, height), share * share * share * share);
            // Where share was 0.5, ground at 12 or higher keeps it, while ground at sea level gets
            // 0.5 * 0.0625, about 0.03. The fourth power nears 1 at the radius, so low ground
            // still joins the place smoothly.
            return Maths.Blend(height, site.Level, share);
        });

        if (site.Quay is not { } edge)
            return;

        // The basin begins under the quay's slab, which hides the ground's slope.
        terrain.Reshape(site.Centre, site.Radius * 2.4f, (point, height) =>
        {
            var local = site.Frame.ToLocal(point);
            var share = Maths.SmoothFraction(site.Radius + 60, site.Radius - 10, MathF.Abs(local.X));
            // Ground is kept until one cell short of the edge. Past that it is pulled down towards
            // 0, and the minimum keeps a deeper sea bed from being raised.
            return -local.Y < edge - Terrain.Cell ? height : Maths.Blend(height, MathF.Min(height, 0), share);
        });
    }

    static float Sum(Hill[] hills, Vector2 point)
    {
        var sum = 0f;
        foreach (var hill in hills)
        {
            // The factor peaks in a sharp crest where the noise crosses 0: with Crags at 1 it is
            // 1.15 there, and 0.75 where the noise is 0.4 either way.
            if (hill.ShareAt(point) is var share and > 0)
                sum += hill.Height * share * (1 + hill.Crags * (0.15f - MathF.Abs(Noise.Rough(point, 150, 31))));
        }

        return sum;
    }

    static float Skerries(Vector2 point)
    {
        var height = SeaBed;
        foreach (var rock in Geography.Skerries)
        {
            var share = 1 - point.DistanceTo(rock.Centre) / rock.Radius + Noise.Smooth(point, 22, 7) * 0.25f;
            // Past the radius share turns negative, so the flanks run on under the sea until
            // SeaBed is higher. The steep slope yields to the gentle one at a share of about 0.52.
            height = MathF.Max(height, Island.SeaLevel + rock.Height * MathF.Min(share * 1.7f, 0.75f + share / 4));
        }

        return height;
    }

    /// <summary>
    /// The minimum only ever lowers ground, so overlapping circles along the river do no harm. At
    /// 50 from the bank the cap is 8.1 + 0.24 * 54, about 21.
    /// </summary>
    static float Channel(Vector2 point, float height) =>
        MathF.Min(height, Geography.RiverBed + 0.24f * MathF.Max(FromRiver(point) + 4, 0));

    /// <summary>Cuts and banks the ground so that every road is level across and gentle along.</summary>
    static void Grade(Terrain terrain, IReadOnlyList<Road> roads, IReadOnlyList<Site> sites)
    {
        // Pulls are gathered from all roads before any height changes, so each Profile reads
        // ungraded ground. Where roads meet, nearer steps weigh more; levels 20 and 30 at equal
        // weight give 25.
        var pulls = new (float Weight, float Level, float Share)[terrain.Heights.Length];
        foreach (var road in roads)
        {
            foreach (var (centre, level) in road.Course.Zip(Profile(terrain, road.Course, sites)))
            {
                foreach (var (index, point) in terrain.PointsAround(centre, RoadBankWidth))
                {
                    var distance = point.DistanceTo(centre);
                    var share = Maths.SmoothFraction(RoadBankWidth, RoadFlatWidth, distance);
                    var weight = share / (60 + distance * distance);
                    var pull = pulls[index];
                    pulls[index] = (pull.Weight + weight, pull.Level + level * weight, MathF.Max(pull.Share, share));
                }
            }
        }

        foreach (var site in sites)
        {
            // Share falls to 0 within a place's radius, so road banks leave its levelled ground
            // alone.
            foreach (var (index, point) in terrain.PointsAround(site.Centre, site.Radius + 16))
                pulls[index].Share *= Maths.Fraction(site.Radius, site.Radius + 16, point.DistanceTo(site.Centre));
        }

        foreach (var (index, (weight, level, share)) in pulls.Index())
        {
            if (weight > 0)
                terrain.Heights[index] = Maths.Blend(terrain.Heights[index], level / weight, share);
        }
    }

    static float[] Profile(Terrain terrain, Vector2[] course, IReadOnlyList<Site> sites)
    {
        const int smoothingPasses = 120;
        var levels = Array.ConvertAll(course, point => MathF.Max(terrain.HeightAt(point), ValleyFloor));
        var fixedAt = Array.ConvertAll(
            course, point => sites.Any(site => point.DistanceTo(site.Centre) < site.Radius + Terrain.Cell / 2));
        for (var pass = 0; pass < smoothingPasses; pass++)
        {
            for (var i = 1; i < levels.Length - 1; i++)
            {
                // Levels inside places and at both ends stay put, and the rest ease towards them.
                // Between neighbours at 12, a level of 20 becomes (12 + 40 + 12) / 4 = 16 in one
                // pass.
                if (!fixedAt[i])
                    levels[i] = (levels[i - 1] + levels[i] * 2 + levels[i + 1]) / 4;
            }
        }

        return levels;
    }
}
