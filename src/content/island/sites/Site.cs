namespace LoneIsle.Content;

/// <summary>A levelled, round place with something built on it. Roads enter along its own two axes.</summary>
/// <param name="Lay">Puts its buildings down, in its own frame.</param>
sealed record Site(string Name, Vector2 Centre, float Radius, float Level, Action<SitePlan> Lay)
{
    const float StraightRun = 70;

    public float Yaw { get; init; }

    /// <summary>Settlements are named on the map; outposts and bridges are not.</summary>
    public bool IsSettlement { get; init; } = true;

    /// <summary>
    /// A lone shed or hut. It has no bots, and its loot belongs to the zone round it, or to a small zone of its own where
    /// the country has none.
    /// </summary>
    public bool IsLone { get; init; }

    /// <summary>How far beyond its radius the ground returns to its natural height.</summary>
    public float Skirt { get; init; } = 110;

    /// <summary>The headings, in its own frame, by which a road may leave.</summary>
    public float[] Gates { get; init; } = [Facing.North, Facing.East, Facing.South, Facing.West];

    /// <summary>How far south of the middle deep water begins, for a place with a quay.</summary>
    public float? Quay { get; init; }

    /// <summary>The colour of its trodden ground, when that is not grass.</summary>
    public Colour? Soil { get; init; }

    public int LootCount { get; init; } = 32;

    /// <summary>From 0 to 1: how much of its loot is better than common.</summary>
    public float Riches { get; init; } = 0.35f;

    public Frame Frame => new(Centre, Yaw);

    /// <summary>From the middle out through the gate that best suits a destination.</summary>
    public Vector2[] WayOut(Vector2 destination)
    {
        var direction = Gates.Select(gate => Flat.Towards(Yaw + gate))
            .MaxBy(way => Vector2.Dot(way, destination - Centre));
        return [Centre, Centre + direction * Radius * 0.9f, Centre + direction * (Radius + StraightRun)];
    }
}

/// <summary>Headings in a place's own frame. A model's front is its +Z side.</summary>
static class Facing
{
    public const float North = 0;
    public const float East = 90;
    public const float South = 180;
    public const float West = 270;
}
