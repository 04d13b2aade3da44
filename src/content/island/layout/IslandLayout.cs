namespace LoneIsle.Content;

/// <summary>Where things happen on the island, for both modes. Every point is in the world, on the ground.</summary>
public sealed class IslandLayout
{
    public const float FlightHeight = 1100;

    /// <summary>Units a second. Every line then gives more than 80 seconds from first land to its end.</summary>
    public const float FlightSpeed = 48;

    /// <summary>The radius of the poison circle at scale 1.</summary>
    public const float CircleUnit = 650;

    public required IReadOnlyList<FlightLine> FlightLines { get; init; }

    /// <summary>Every flight line enters and leaves this volume above dry land.</summary>
    public required LandVolume Land { get; init; }

    /// <summary>Under open sky, in shuffled order.</summary>
    public required IReadOnlyList<Vector3> LandingPoints { get; init; }

    public required IReadOnlyList<SpawnZone> Zones { get; init; }

    /// <summary>The named places of streets and houses, which a player can make out from the plane.</summary>
    public required IReadOnlyList<Settlement> Settlements { get; init; }

    /// <summary>The zones on whose <see cref="SpawnZone.Centre"/> the last circle may close.</summary>
    public required IReadOnlyList<SpawnZone> FinalZones { get; init; }

    /// <summary>Online safe zones' centres: 8 to 15 for the first, 0 to 6 the second, 17 to 22 the rest.</summary>
    public required IReadOnlyList<Vector3> ZonePoints { get; init; }

    /// <summary>Where online bots walk: all over the island, and dense where the circles end.</summary>
    public required IReadOnlyList<Vector3> Waypoints { get; init; }

    public required IReadOnlyList<Vector3> AirdropPoints { get; init; }

    public required IReadOnlyList<Vector3> BombPoints { get; init; }

    public required IReadOnlyList<VehiclePlace> Vehicles { get; init; }
}

public readonly record struct FlightLine(Vector3 Start, Vector3 End);

/// <param name="Centre">Open ground in the middle of the place.</param>
/// <param name="Radius">How far its houses reach from the middle.</param>
public readonly record struct Settlement(string Name, Vector3 Centre, float Radius);

/// <summary>An upright cylinder, given by its middle.</summary>
public readonly record struct LandVolume(Vector3 Centre, float Radius, float Height);

/// <summary>A place with bots and loot of its own.</summary>
/// <param name="Id">Counts from 1.</param>
/// <param name="Centre">Open ground in the middle of the place, which need not be the middle of the volume.</param>
/// <param name="Volume">Overlaps no other zone's, and reaches almost up to the plane.</param>
public sealed record SpawnZone(
    int Id,
    string Name,
    Vector3 Centre,
    Extent Volume,
    IReadOnlyList<Vector3> SpawnPoints,
    IReadOnlyList<Vector3> PatrolPath,
    IReadOnlyList<LootSpot> Loot);

/// <param name="Position">On the floor.</param>
public readonly record struct LootSpot(Vector3 Position, float Yaw, LootKind Kind, LootTier Tier);

public enum LootKind { Gun, Melee, Ammunition, Armour, Helmet, Medicine, Scope }

public enum LootTier { Common, Good, Best }

public readonly record struct VehiclePlace(Vector3 Position, float Yaw, bool IsTank);

/// <summary>Where players and bots appear in the wait area, and where the bots stroll.</summary>
public sealed record WaitAreaLayout(IReadOnlyList<Vector3> WaitPoints, IReadOnlyList<Vector3> PatrolPath);
