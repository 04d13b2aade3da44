/*
 * Builds the trees, bushes and rocks as ready Structures, and the crops that fields are sown with.
 * Structure's constructor runs each drawing lambda once, when the static fields are initialised,
 * so each model is made a single time and then shared. The lambda draws into parts of a Draft:
 * Body and Trim are shown near, Body and Rough at middle distance, Far from afar. Where Far is
 * left empty, Structure shows the body afar if it is large enough, and otherwise nothing. Trunk
 * and Rock add a look and its solid together, so that the two stay in step.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>What a field is sown with.</summary>
sealed record Crop(Colour Soil, Colour Row, Structure? Plant = null);

/// <summary>Trees, bushes, crops and rocks. Trunks and rocks stop shots; leaves only hide.</summary>
static class Plants
{
    public static readonly Structure Oak = Broadleaf(Leaf, height: 8, radius: 4.6f, seed: 1);
    public static readonly Structure Maple = Broadleaf(Autumn, height: 7.5f, radius: 4, seed: 2);
    public static readonly Structure Birch = Broadleaf(Lime, height: 8.5f, radius: 3.1f, seed: 3, bark: Plaster);
    public static readonly Structure Cherry = Broadleaf(Pink, height: 5.6f, radius: 2.9f, seed: 4);
    public static readonly Structure Apple = Broadleaf(Grass, height: 5.2f, radius: 2.6f, seed: 5, fruit: Red);
    public static readonly Structure Fir = Conifer(Pine, height: 16, radius: 4.2f);
    public static readonly Structure Spruce = Conifer(Pine.Blend(Leaf, 0.45f), height: 12, radius: 3.5f);

    public static readonly Structure Palm = new(d =>
    {
        (d.IsTree, d.MapColour) = (true, Leaf);
        var top = new Vector3(1.2f, 9, 0);
        d.Pipe(Vector3.Down, top, 0.36f, Wood, sides: 5);
        using var crown = d.At(top.X, top.Y, 0);
        foreach (var i in d.Around(7))
        {
            // The factor alternates between 1 and 1.18. Seven is odd, so the last frond and the
            // first, which are neighbours, come out alike.
            var green = Leaf.Shade(1 + i % 2 * 0.18f);
            // Two triangles make a frond: one rises from the crown to the widest part, the next
            // droops from there to the tip. They name their shared edge in opposite order, so that
            // both face the same way.
            d.Body.Sheet([Vector3.Zero, new(-0.9f, 0.8f, 2.4f), new(0.9f, 0.8f, 2.4f)], green);
            d.Body.Sheet([new(0.9f, 0.8f, 2.4f), new(-0.9f, 0.8f, 2.4f), new(0, -1, 5)], green);
        }
    });

    public static readonly Structure Bush = new(d =>
    {
        d.Body.Blob(new(0, 0.7f, 0), new(1.7f, 1.3f, 1.7f), Leaf, seed: 6);
        d.Trim.Blob(new(1.3f, 0.4f, 0.5f), new(1.1f, 0.9f, 1.1f), Leaf.Blend(Lime, 0.4f), seed: 7);
    });

    public static readonly Structure Boulder = new(d => Rock(d, new(0, 0.6f, 0), 2.1f, seed: 8));

    public static readonly Structure Crag = new(d =>
    {
        Rock(d, new(0, 1.2f, 0), 3.8f, seed: 9);
        Rock(d, new(3.6f, 0.3f, 1.2f), 2.3f, seed: 10);
        Rock(d, new(-2.6f, 0, -2.2f), 1.7f, seed: 11);
    });

    public static readonly Crop Furrows = new(Earth, Earth.Shade(0.8f));
    public static readonly Crop Wheat = new(Sand, Gold.Blend(Sand, 0.35f), Stalks(Gold.Blend(Sand, 0.2f), 1.5f));
    public static readonly Crop Lavender = new(
        Earth, Purple.Blend(Stone, 0.3f), Stalks(Purple.Blend(Pink, 0.3f), 0.9f));
    public static readonly Crop Greens = new(Earth, Leaf, Stalks(Lime, 0.7f));

    static Structure Broadleaf(
        Colour leaves, float height, float radius, int seed, Colour? bark = null, Colour? fruit = null) => new(d =>
    {
        (d.IsTree, d.MapColour) = (true, leaves);
        var crown = Vector3.Up * height;
        Trunk(d, radius * 0.13f, height, bark ?? Bark);
        d.Rough.Blob(crown, new Vector3(1.15f, 1, 1.15f) * radius, leaves, seed);
        d.Far.Tube(
            crown - Vector3.Up * radius, crown + Vector3.Up * radius, radius * 1.3f, 0, leaves, 4, capped: false);
        // The shading spans the crown from foot to top, 3.4 to 12.6 for the oak. It acts on Trim
        // alone and stays open until the model ends, so the blobs it should cover must be drawn
        // after it.
        using var shade = d.Trim.Shaded(height - radius, height + radius, 0.72f);
        d.Trim.Blob(crown, new Vector3(1, 0.88f, 1) * radius, leaves, seed, jitter: 0.12f, detail: 1);
        foreach (var i in d.Trim.Around(3))
        {
            // The boughs' centres lie 0.42, 0.28 and 0.14 of the radius below the crown's.
            var bough = crown + new Vector3(0, 0.14f * i - 0.42f, 0.75f) * radius;
            d.Trim.Blob(bough, new Vector3(radius * 0.58f), leaves.Shade(1 + 0.05f * i), seed + i);
            if (fruit is { } colour)
                d.Trim.Blob(crown + new Vector3(0.82f, 0.2f * i - 0.2f, 0.5f) * radius, new(0.3f), colour, seed);
        }
    });

    static Structure Conifer(Colour needles, float height, float radius) => new(d =>
    {
        const float LowestBough = 3.2f;
        const int Tiers = 4;
        (d.IsTree, d.MapColour) = (true, needles);
        Trunk(d, 0.48f, height * 0.6f, Bark);
        d.Far.Tube(Vector3.Up * 2, Vector3.Up * height, radius * 1.2f, 0, needles, sides: 4, capped: false);
        d.Rough.Cone(Vector3.Up * LowestBough, Vector3.Up * height * 0.75f, radius, needles.Shade(0.92f), sides: 6);
        d.Rough.Cone(Vector3.Up * height * 0.55f, Vector3.Up * height, radius * 0.62f, needles, sides: 5);
        for (var tier = 0; tier < Tiers; tier++)
        {
            // Each tier covers two fifths of the height above the lowest bough and starts a fifth
            // above the last, so neighbours overlap by half. The fir's feet are at 3.2, 5.76, 8.32
            // and 10.88, and its last tip at 16, the full height; with another number of tiers the
            // top would no longer meet it.
            var foot = Maths.Blend(LowestBough, height, tier * 0.2f);
            var tip = Maths.Blend(LowestBough, height, tier * 0.2f + 0.4f);
            using var twist = d.Trim.Turned(yaw: tier * 25);
            var green = needles.Shade(0.88f + tier * 0.07f);
            d.Trim.Cone(Vector3.Up * foot, Vector3.Up * tip, radius * (1 - tier * 0.19f), green, sides: 7);
        }
    });

    static void Trunk(Draft d, float radius, float height, Colour bark)
    {
        d.Body.Tube(Vector3.Down, Vector3.Up * height, radius * 1.15f, radius * 0.7f, bark, sides: 5, capped: false);
        // Centred so as to reach from 1 below the ground to the trunk's top: the oak's is 9 tall
        // about 3.5, hence -1 to 8.
        d.Collide(CollisionShape.Cylinder(radius * 0.9f, height + 1, Vector3.Up * (height - 1) / 2));
    }

    static void Rock(Draft d, Vector3 centre, float radius, int seed)
    {
        d.Body.Blob(centre, new Vector3(radius), Stone.Shade(1 + seed % 3 * 0.06f), seed, jitter: 0.1f);
        // Smaller than the drawn rock, whose surface is uneven, so that the solid stays mostly
        // beneath it: 1.785 for the boulder's 2.1.
        d.Collide(CollisionShape.Sphere(radius * 0.85f, centre));
    }

    /// <summary>
    /// Draws into Trim alone, so a crop's plants show near and are gone at middle distance.
    /// </summary>
    static Structure Stalks(Colour colour, float height) => new(d =>
    {
        for (var i = 0; i < 4; i++)
        {
            var root = new Vector3(i % 2 * 0.9f - 0.45f, 0, i - 1.5f);
            d.Trim.Tube(root, root + Vector3.Up * height, 0.55f, 0, colour.Shade(1 - i % 2 * 0.08f), 3, capped: false);
        }
    });
}
