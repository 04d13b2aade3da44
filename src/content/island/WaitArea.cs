/*
 * Makes the islet and its camp once, on the first need, and keeps the scenery for Build and
 * FirstShows. Layout is separate: it follows from the camp's centre and level alone, so reading it
 * does not set off the heavy work. Make uses its waiting points to ready the scenery for the
 * places where cameras will be.
 */
using static LoneIsle.Content.Facing;

namespace LoneIsle.Content;

/// <summary>Where participants gather before a match: a walled camp on an islet of its own.</summary>
public static class WaitArea
{
    const float Size = 640;
    const float ShoreRadius = 150;
    const float HalfYard = 48;

    /// <summary>About where the camera stands above a participant's feet.</summary>
    const float EyeHeight = 2.5f;

    /// <summary>
    /// Must be declared above Layout, whose initialiser reads it through Ring. The radius of 76
    /// keeps the whole fence on level ground, as its corners lie 67.9 from the centre.
    /// </summary>
    static readonly Site Camp = new("Muster Camp", Vector2.Zero, Radius: 76, Level: 14, Lay) { Skirt = 40 };
    static readonly Lazy<Scenery> Prepared = new(Make);

    /// <summary>Nothing is built on the parade ground, where these points lie.</summary>
    public static WaitAreaLayout Layout { get; } = new(
        [.. Ring(radius: 9, count: 8), .. Ring(radius: 17, count: 16)],
        [.. Ring(radius: 22, count: 7), .. Ring(radius: 12, count: 5)]);

    /// <summary>Does the heavy work, on any thread.</summary>
    public static void Prepare() => _ = Prepared.Value;

    public static Showing FirstShows() => Prepared.Value.FirstShows();

    public static void Build(SceneObject grassFollows) => Prepared.Value.Build("WaitArea", grassFollows);

    /// <summary>
    /// Points are evenly spaced clockwise from north. With radius 9 and count 8, the first is at
    /// (0, 14, 9) and the next is 45 degrees on.
    /// </summary>
    static IEnumerable<Vector3> Ring(float radius, int count) =>
        Flat.Polygon(Camp.Centre, radius, count).Select(point => point.AtHeight(Camp.Level));

    static Scenery Make()
    {
        var land = new Landscape(new Terrain(Camp.Centre, Size, HeightAt));
        Relief.Level(land.Terrain, Camp);
        SitePlan.Lay(land, Camp, seed: 1);
        Wilds.Grow(land, [Camp]);
        var eyes = Layout.WaitPoints.Select(point => point + Vector3.Up * EyeHeight);
        return new Scenery(land, new GroundPaint(land, [Camp]), isSeenFromAir: false).MakeAheadFor(eyes);
    }

    static float HeightAt(Vector2 point)
    {
        // Positive on land and negative at sea. Without noise, a point 110 from the centre is 40
        // inland, halfway along the hills' ramp from 20 to 60.
        var inland = ShoreRadius - point.Length() + Noise.Smooth(point, 70, 91) * 22;
        return Relief.Shore(inland) + Maths.SmoothFraction(20, 60, inland) * (7 + Noise.Smooth(point, 60, 92) * 6);
    }

    static void Lay(SitePlan p)
    {
        // Has to stay wider than the outermost ring in Layout, which is 22.
        p.KeepClear(0, 0, 26);
        p.Circle(Palette.Sand, 0, 0, 26, PatchLayer.Verge);
        p.Circle(Palette.Concrete, 0, 0, 6);
        // The first corner is repeated at the end to close the square.
        p.Fence(
            Barriers.Compound,
            (-HalfYard, -HalfYard), (-HalfYard, HalfYard), (HalfYard, HalfYard), (HalfYard, -HalfYard),
            (-HalfYard, -HalfYard));
        p.Put(Buildings.Barracks, -8, 37, South);
        p.Put(Buildings.Cottages[2], 22, 37, South);
        p.Put(Buildings.Garage, -36, -8, East);
        p.Row(Fixtures.Tents, (37, -18), (37, 14), West);
        p.Put(Fixtures.Aeroplane, 6, -36, 20);
        p.Put(Fixtures.ArmyLorry, -22, -37, East);
        p.Put(Landmarks.WaterTower, -38, 36);
        // Stands outside the fence but, at 72.8 from the centre, still on the level ground.
        p.Put(Landmarks.Lighthouse, 44, 58);
        p.Row(Fixtures.Flag, 2, (-20, 24), (20, 24));
        p.Scatter(36, Stores.ArmyCrates, Plants.Oak, Barriers.Sandbags, Plants.Spruce, Plants.Birch, Plants.Bush);
    }
}
