namespace LoneIsle.Game;

/// <summary>What a match makes things from. The three bot tables are parallel.</summary>
public sealed record MatchTemplates
{
    /// <summary>Indexed by the chosen character.</summary>
    public required Template[] playerPrefabs { get; init; }

    public required Template[] enemyPrefabs { get; init; }
    public required Template[] enemyDeathPrefabs { get; init; }
    public required Template[] downPlayerPrefabs { get; init; }

    /// <summary>Indexed by the chosen mount; jumpers ride the first.</summary>
    public required Template[] SummonPrefab { get; init; }

    /// <summary>Indexed by weapon id, and beyond the weapons by <see cref="ItemIds"/>.</summary>
    public required Template[] dropItem { get; init; }

    public required Template paradropPre { get; init; }
    public required Template bombPre { get; init; }
}

/// <summary>The points of the world that a match chooses among.</summary>
public sealed record MatchPlaces
{
    /// <summary>Where the flight lines start; <see cref="rightWayPoints"/> holds their ends.</summary>
    public IReadOnlyList<Vector3> leftWayPoints { get; init; } = [];

    public IReadOnlyList<Vector3> rightWayPoints { get; init; } = [];

    /// <summary>Where players and bots appear in the wait area.</summary>
    public IReadOnlyList<Vector3> waitEnemyCreatPos { get; init; } = [];

    /// <summary>Where jumpers land, in the order of use.</summary>
    public IReadOnlyList<Vector3> downMovePos { get; init; } = [];

    public IReadOnlyList<Vector3> paradropPos { get; init; } = [];
    public IReadOnlyList<Vector3> bombPos { get; init; } = [];
}

/// <summary>The objects that every wait scene and match scene holds for its controller.</summary>
public sealed record MatchFixtures
{
    public required Camera targetCamera { get; init; }
    public required Camera mapCamera { get; init; }

    /// <summary>The player's marker on the big map; shown exactly while that map is open.</summary>
    public required SceneObject playerConvas { get; init; }

    /// <summary>The map marker of the area that is being bombed.</summary>
    public required SceneObject bombCanvas { get; init; }

    public required SoundSource poisonAudio { get; init; }
}

/// <summary>What the HUD's buttons ask of the match, whichever mode runs it.</summary>
public sealed record MatchCommands(
    Action Jump,
    Action Pause,
    Action Resume,
    Action Quit,
    Action ToMenu,
    Action PlayAgain,
    Action WatchVideo,
    Action OpenMap,
    Action CloseMap,
    Action ToggleMap);

/// <summary>The places in the drop table that follow the weapons.</summary>
public static class ItemIds
{
    public const int Armour = 24;
    public const int Helmet = 25;
    public const int Medical = 29;
    public const int DeathBox = 30;

    public static int Scope(int level) => Helmet + level;
}
