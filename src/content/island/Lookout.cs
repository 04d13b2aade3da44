/*
 * Makes the scenery behind the menu and the loading screen once, on the first call to Prepare or
 * Build, and keeps it for later calls. HeightAt raises a coast from a few discs, the three sites
 * are levelled into it, and their Lay methods then place the buildings and plants. Build puts the
 * result into a scene and shortens its shadows.
 */
using static LoneIsle.Content.Facing;

namespace LoneIsle.Content;

/// <summary>Behind the menu: a headland that looks north over a bay, to a hamlet and a lighthouse.</summary>
public static class Lookout
{
    /// <summary>The spot on the headland where the player's character stands.</summary>
    public static readonly Vector3 Spot = new(0, 21, 0);

    /// <summary>Where the menu's camera stands, and the loading screen's.</summary>
    public static readonly Vector3 MenuEye = Spot + new Vector3(0, 1.9f, -6.2f);

    public static readonly Vector3 LoadingEye = Spot + new Vector3(24, 9, 50);

    const float Size = 640;
    const float CloseUpShadows = 30;

    /// <summary>
    /// Takes its level from Spot, so the ground meets the character's feet. The centre is written
    /// separately and has to follow if Spot moves across the map.
    /// </summary>
    static readonly Site Headland = new("Lookout", Vector2.Zero, Radius: 12, Spot.Y, LayHeadland) { Skirt = 26 };
    static readonly Site Hamlet = new("Hamlet", new(-52, 190), Radius: 44, Level: 13, LayHamlet) { Skirt = 24 };
    static readonly Site Point = new("Point", new(42, 215), Radius: 12, Level: 16, LayPoint) { Skirt = 16 };
    static readonly Site[] Sites = [Headland, Hamlet, Point];

    /// <summary>The discs of land that make the coast.</summary>
    static readonly (Vector2 Centre, float Radius)[] Land =
        [(new(-14, -6), 62), (new(-120, 70), 95), (new(-90, 230), 112), (new(36, 222), 34)];

    static readonly Lazy<Scenery> Prepared = new(Make);

    /// <summary>Does the heavy work, on any thread.</summary>
    public static void Prepare() => _ = Prepared.Value;

    /// <summary>
    /// Shadows need only reach the character, 6.2 units in front of the menu's camera; the hamlet
    /// is about 200 away.
    /// </summary>
    public static void Build(SceneObject grassFollows) =>
        Prepared.Value.Build("Lookout", grassFollows).Get<Atmosphere>().ShadowDistance = CloseUpShadows;

    static Scenery Make()
    {
        var land = new Landscape(new Terrain(new Vector2(0, 120), Size, HeightAt));
        // Every site is levelled before any is laid, so that what is placed stands on finished
        // ground.
        foreach (var site in Sites)
            Relief.Level(land.Terrain, site);
        foreach (var site in Sites)
            SitePlan.Lay(land, site, seed: 3);
        Wilds.Grow(land, Sites);
        var scenery = new Scenery(land, new GroundPaint(land, Sites), isSeenFromAir: false);
        return scenery.MakeAheadFor([MenuEye, LoadingEye]);
    }

    static float HeightAt(Vector2 point)
    {
        // The distance in from the coast, by whichever disc reaches deepest, then roughened by
        // noise; it is negative out at sea. At Spot the first disc gives 62 - 15.2, about 47,
        // which is a third of the way up the hills' ramp from 18 to 105.
        var inland = Land.Max(disc => disc.Radius - Vector2.Distance(point, disc.Centre))
            + Noise.Smooth(point, 40, 7) * 7;
        return Relief.Shore(inland) + Maths.SmoothFraction(18, 105, inland) * (30 + Noise.Smooth(point, 60, 8) * 10);
    }

    static void LayHeadland(SitePlan p)
    {
        p.Circle(Palette.Sand, 0, -1, 4.2f, PatchLayer.Verge);
        p.Put(Plants.Bush, 11, 12);
        p.Put(Plants.Oak, -19, 26);
        p.Put(Plants.Palm, 22, 42);
        // Reaches from 10 behind Spot to 38 ahead, which takes in the menu's camera and the start
        // of its view.
        p.KeepClear(0, 14, 24);
    }

    static void LayHamlet(SitePlan p)
    {
        p.Put(Buildings.FishersHouses[0], 20, -16, South - 25);
        p.Put(Buildings.Cottages[1], -4, -26, South);
        p.Put(Buildings.Cottages[3], -28, -22, South + 10);
        p.Put(Buildings.Chapel, 8, 14, South);
        p.Put(Landmarks.Windmill, -22, 18, South);
        p.Scatter(14, Plants.Oak, Plants.Maple, Plants.Cherry);
    }

    static void LayPoint(SitePlan p) => p.Put(Landmarks.Lighthouse, 0, 0, South);
}
