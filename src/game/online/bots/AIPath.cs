namespace LoneIsle.Game;

/// <summary>The online bots' waypoints, in zones that are numbered from 1: the <see cref="Paths"/> below it.</summary>
public sealed class AIPath : Component
{
    /// <summary>The zone that hands out only points inside the next safe area.</summary>
    public const int SafeZone = 1;

    readonly List<SceneObject> offered = [];
    List<List<SceneObject>> zonePaths = [];

    public static AIPath _Instance { get; private set; } = null!;

    /// <summary>Whether the zone would still hand that point of its own out. The wait area is safe all over.</summary>
    public static bool Offers(int PathID, SceneObject point) =>
        point.Shown
        && (PathID != SafeZone || SafeArea.Instance is not { } area || !area.Exists()
            || point.Position.DistanceTo(area.centerPoint.Position) < area.SafeAreaRadius);

    /// <summary>A random point of the zone; none when it has none to offer.</summary>
    public SceneObject? GetRandomPathInCurZone(int PathID)
    {
        if (PathID < 1 || PathID > zonePaths.Count)
            return null;

        offered.Clear();
        foreach (var point in zonePaths[PathID - 1])
        {
            if (Offers(PathID, point))
                offered.Add(point);
        }

        return offered.Count > 0 ? Dice.Pick(offered) : null;
    }

    /// <summary>Retires for good the points that lie a circle's radius or more from the next safe area.</summary>
    public void GetSafePos()
    {
        if (!DuQuanTrigger.Instance.Exists())
            return;

        var (centre, radius) = (SafeArea.Instance.Owner.Position, DuQuanTrigger.Instance.duQuanRadius);
        foreach (var zone in zonePaths)
        {
            foreach (var point in zone)
                point.Shown = point.Position.DistanceTo(centre) < radius;
            zone.RemoveAll(static point => !point.Shown);
        }
    }

    protected override void OnWake()
    {
        _Instance = this;
        zonePaths = [.. Owner.FindBelow<Paths>().Select(zone => zone.m_Paths.ToList())];
    }
}
