using System.Globalization;
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>
/// The island's places with least room behind the player: a doorway of every kind of building, the gap between two
/// houses, and the smallest room's back wall and corner. Each comes with the way the player faces there.
/// </summary>
public static class TightSpots
{
    /// <summary>The smallest room on the island.</summary>
    public const string Hut = "house 9 by 9";

    const float HutDepth = 9;
    const float Wall = 0.4f;

    /// <summary>From the body's middle to a wall it is pressed against.</summary>
    const float Elbow = 0.5f;

    /// <summary>From the wall behind to the body's middle, between two houses: a step clear of it.</summary>
    const float StepOff = 0.9f;

    static readonly (float Least, float Most) GapWidth = (2.5f, 3.5f);

    static readonly Lazy<(Vector3 Place, Vector3 Facing)> FoundGap = new(FindGap);

    static readonly Lazy<(Vector3 Place, Vector3 Facing)> FoundPier = new(FindPier);

    /// <summary>The inside of the smallest room's door, with the way out of it and the way along its wall.</summary>
    public static (Vector3 Sill, Vector3 Out, Vector3 Along) HutDoor
    {
        get
        {
            var (_, sill, outwards) =
                Island.Doors.First(door => door.Building.StartsWith(Hut, StringComparison.Ordinal));
            return (sill, outwards, new Vector3(outwards.Z, 0, -outwards.X));
        }
    }

    /// <summary>Standing in each kind of doorway, facing along the wall.</summary>
    public static IEnumerable<(string Name, Vector3 Place, Vector3 Facing)> Doorways =>
        Island.Doors.Select(door => ($"the doorway of a {door.Building}", door.Sill, AlongWall(door.Outwards)));

    /// <summary>Facing across the gap between two houses, with the back a step from one of them.</summary>
    public static (string Name, Vector3 Place, Vector3 Facing) BetweenTwoHouses =>
        ("between two houses", FoundGap.Value.Place, FoundGap.Value.Facing);

    public static (string Name, Vector3 Place, Vector3 Facing) BackToWall
    {
        get
        {
            var (sill, outwards, _) = HutDoor;
            return ("with the back to a wall", sill - outwards * (HutDepth - Wall - Elbow), outwards);
        }
    }

    public static (string Name, Vector3 Place, Vector3 Facing) RoomCorner
    {
        get
        {
            var (sill, outwards, along) = HutDoor;
            var corner = sill - outwards * (HutDepth - Wall - Elbow) + along * (HutDepth / 2 - Wall - Elbow);
            return ("in a room corner", corner, -along);
        }
    }

    /// <summary>On the bank under a road bridge, a step from one of its piers, facing it.</summary>
    public static (string Name, Vector3 Place, Vector3 Facing) BridgePier =>
        ("under a bridge by a pier", FoundPier.Value.Place, FoundPier.Value.Facing);

    /// <summary>The stack in the middle of a lone site that has no building, and the way to it from its east.</summary>
    public static (string Name, Vector3 Place, Vector3 Facing) BesideAStack
    {
        get
        {
            const float Off = 5;
            var site = Island.LoneSites.First(site => site.Doors.Length == 0);
            return ($"beside the stack of {site.Name}", site.Centre + Vector3.Right * Off, Vector3.Left);
        }
    }

    public static IEnumerable<(string Name, Vector3 Place, Vector3 Facing)> All =>
        [.. Doorways, BetweenTwoHouses, BackToWall, RoomCorner];

    /// <summary>The log cabin's room and the ground floor of a town house, with its stairs along the left wall.</summary>
    public static IEnumerable<Indoors> Rooms =>
        [Indoors.Of("log cabin", "house 11 by 10, 1 of"), Indoors.Of("town house", "house 15 by 14, 2 of")];

    /// <summary>The first place out from the middle of a lone site along a way where the player stands clear.</summary>
    public static Vector3 BesideTheStack(Vector3 centre, Vector3 way)
    {
        const float Step = 0.25f;
        const float Furthest = 14;
        const float Clear = 0.8f;
        for (var along = Step * 2; along < Furthest; along += Step)
        {
            var ground = Island.GroundAt(centre + way * along);
            if (!PhysicsWorld.TouchesBall(ground + Vector3.Up, Clear, LayerSet.Solid, Staging.Player.Owner))
                return ground;
        }

        return Island.GroundAt(centre + way * Furthest);
    }

    static Vector3 AlongWall(Vector3 outwards) => new(outwards.Z, 0, -outwards.X);

    /// <summary>
    /// The first point of the settlements, on a grid of metres, that has a house wall on each side, facing each other a
    /// player's stride or two apart, and is open both ways along them.
    /// </summary>
    static (Vector3 Place, Vector3 Facing) FindGap()
    {
        const float Open = 4;
        const float Chest = 1.2f;
        foreach (var zone in Island.Layout.Zones)
        {
            for (var x = MathF.Ceiling(zone.Volume.Min.X); x <= zone.Volume.Max.X; x++)
            {
                for (var z = MathF.Ceiling(zone.Volume.Min.Z); z <= zone.Volume.Max.Z; z++)
                {
                    var ground = Island.GroundAt(new Vector3(x, 0, z));
                    var point = ground + Vector3.Up * Chest;
                    foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Forward])
                    {
                        var along = new Vector3(axis.Z, 0, axis.X);
                        if (ground.Y > Island.SeaLevel
                            && HouseWall(point, axis) is { } one
                            && HouseWall(point, -axis) is { } other
                            && Vector3.Dot(one.Normal, other.Normal) < -0.95f
                            && MathF.Abs(one.Distance - other.Distance) < 0.3f
                            && one.Distance + other.Distance is var width
                            && width >= GapWidth.Least
                            && width <= GapWidth.Most
                            && !PhysicsWorld.CastRay(new Ray(point, along), out _, Open, Layers.Ground)
                            && !PhysicsWorld.CastRay(new Ray(point, -along), out _, Open, Layers.Ground)
                            && !Staging.IsIndoors(ground))
                        {
                            return (ground + axis * (one.Distance - StepOff), -axis);
                        }
                    }
                }
            }
        }

        throw new InvalidOperationException("no two houses stand close enough on the island");
    }

    /// <summary>
    /// The first dry ground near a bridge, under its deck, with the upright face of one of its piers within a stride
    /// or two at chest height.
    /// </summary>
    static (Vector3 Place, Vector3 Facing) FindPier()
    {
        const float Chest = 1.2f;
        const float Deck = 12;
        const float Near = 2.5f;
        const float Farthest = 30;
        const float Step = 1.5f;
        const int Degrees = 10;
        foreach (var zone in Island.Layout.Zones.Where(zone => zone.Name.EndsWith("Bridge", StringComparison.Ordinal)))
        {
            for (var reach = Step; reach < Farthest; reach += Step)
            {
                for (var bearing = 0; bearing < 360; bearing += Degrees)
                {
                    var ground = Island.GroundAt(zone.Centre + Rotations.FromYaw(bearing).Turn(Vector3.Forward) * reach);
                    var chest = ground + Vector3.Up * Chest;
                    if (ground.Y < Island.SeaLevel + 0.3f
                        || !PhysicsWorld.CastRay(new Ray(chest, Vector3.Up), out _, Deck, Layers.Ground))
                        continue;

                    for (var way = 0; way < 360; way += 3 * Degrees)
                    {
                        var facing = Rotations.FromYaw(way).Turn(Vector3.Forward);
                        if (PhysicsWorld.CastRay(new Ray(chest, facing), out var pier, Near, Layers.Ground)
                            && !pier.IsTerrain
                            && MathF.Abs(pier.Normal.Y) < 0.2f)
                            return (ground, facing);
                    }
                }
            }
        }

        throw new InvalidOperationException("no bridge on the island has a pier on dry ground");
    }

    static RayHit? HouseWall(Vector3 from, Vector3 way) =>
        PhysicsWorld.CastRay(new Ray(from, way), out var hit, GapWidth.Most, Layers.Ground) && !hit.IsTerrain
            ? hit
            : null;
}

/// <summary>
/// The ground-floor room of a building, within its walls: its floor's middle, the way out of its front door, and its half
/// width along that wall and half depth.
/// </summary>
public readonly record struct Indoors(string Name, Vector3 Middle, Vector3 Outwards, float HalfWidth, float HalfDepth)
{
    const float Wall = 0.4f;

    /// <summary>From a wall to the body's middle where the player stands pressed against it.</summary>
    const float Elbow = 0.5f;

    /// <summary>The places across the room, and in from its front wall, at which the player is stood.</summary>
    const int Across = 4;

    public Vector3 Along => new(Outwards.Z, 0, -Outwards.X);

    /// <summary>Whether a point lies within the room's walls, seen from above.</summary>
    public bool Holds(Vector3 point)
    {
        var from = point - Middle;
        return MathF.Abs(Vector3.Dot(from, Along)) < HalfWidth + Wall && MathF.Abs(Vector3.Dot(from, Outwards)) < HalfDepth + Wall;
    }

    /// <summary>The room of the first building of a kind on the island, whose kind begins with its plan's size.</summary>
    public static Indoors Of(string name, string kind)
    {
        var (building, sill, outwards) =
            Island.Doors.First(door => door.Building.StartsWith(kind, StringComparison.Ordinal));
        var size = building.Split(' ');
        var width = float.Parse(size[1], CultureInfo.InvariantCulture);
        var depth = float.Parse(size[3].TrimEnd(','), CultureInfo.InvariantCulture);
        return new Indoors(name, sill - outwards * (depth / 2), outwards, width / 2 - Wall, depth / 2 - Wall);
    }

    /// <summary>
    /// Floor spots on a grid across the room, from against its walls to its open middle, where the player stands clear
    /// of the furniture and the stairs.
    /// </summary>
    public IEnumerable<Vector3> Spots()
    {
        const float Clear = 0.45f;
        const float Knee = 0.6f;
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Across; j++)
            {
                var floor = Floor(i / (Across - 1f) * 2 - 1, j / (Across - 1f) * 2 - 1);
                var knee = floor + Vector3.Up * Knee;
                if (!PhysicsWorld.TouchesBall(knee, Clear, LayerSet.Solid, Staging.Player.Owner)
                    && !PhysicsWorld.TouchesBall(knee + Vector3.Up, Clear, LayerSet.Solid, Staging.Player.Owner))
                    yield return floor;
            }
        }
    }

    /// <summary>
    /// The floor at shares of the way from the middle of the room to where the player stands against its walls: along
    /// the front wall to his right, and in from the back wall towards the front door.
    /// </summary>
    public Vector3 Floor(float along, float inwards)
    {
        var above = Middle + Along * (along * (HalfWidth - Elbow)) + Outwards * (inwards * (HalfDepth - Elbow));
        return PhysicsWorld.CastRay(new Ray(above + Vector3.Up, Vector3.Down), out var floor, 1.5f, Layers.Ground)
            ? floor.Point
            : above;
    }
}
