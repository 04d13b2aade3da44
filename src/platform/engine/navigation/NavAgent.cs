namespace LoneIsle.Engine;

/// <summary>
/// Walks its object over the scene's <see cref="NavSurface"/> to a destination, or as near to it as one can get.
/// Wherever the object is put, it stands on the nearest walkable place from the next frame on.
/// </summary>
public sealed partial class NavAgent : Component
{
    // A destination has to move this far, plus a share of its distance, to be worth a new path.
    const float LeastShift = 0.25f;
    const float ShiftPerDistance = 0.08f;

    readonly List<Vector3> corners = [];
    NavSurface? surface;
    NavPoint point;
    Vector3 leftAt;
    Vector3? destination;
    Vector3 plannedFor, searchedFor;
    int nextCorner;

    public float Speed { get; set; } = 8;

    public float Acceleration { get; set; } = 40;

    /// <summary>In degrees a second. The agent does not turn while other code is turning its object.</summary>
    public float TurnSpeed { get; set; } = 540;

    /// <summary>The body's radius: agents keep that far from each other and from walking characters.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>
    /// How far what the character shows, its arms, legs and what it carries, reaches from its axis: others keep their
    /// bodies beyond it. No less than the radius.
    /// </summary>
    public float Reach
    {
        get => MathF.Max(field, Radius);
        set;
    }

    /// <summary>How much of the path is left unwalked.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>A stopped agent keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>As it was given, or the agent's own position while it has none. It may be set every frame.</summary>
    public Vector3 Destination
    {
        get => destination ?? Owner.Position;
        set
        {
            Settle();
            var allowedShift = LeastShift + ShiftPerDistance * value.DistanceTo(Owner.Position);
            var isNew = destination is null || value.DistanceTo(plannedFor) > allowedShift;
            destination = value;
            if (isNew)
                Plan();
        }
    }

    public bool HasPath => nextCorner < corners.Count;

    /// <summary>A new path has been asked for. Until it comes, the agent keeps to the old one.</summary>
    public bool IsPlanning { get; private set; }

    /// <summary>Along the path; in a straight line while a path is being planned.</summary>
    public float RemainingDistance => IsPlanning ? Owner.Position.DistanceTo(Destination) : PathLength();

    public Vector3 Velocity { get; private set; }

    /// <summary>Forgets the destination and the way there.</summary>
    public void ClearPath()
    {
        destination = null;
        corners.Clear();
        StopPlanning();
    }

    protected override void OnWake() => Crowd.Know(this);

    protected override void OnEnable() => Crowd.Add(this);

    protected override void OnDisable()
    {
        Crowd.Remove(this);
        ClearPath();
        (surface, Velocity, pace) = (null, Vector3.Zero, 0);
    }

    protected override void OnDestroy() => Crowd.Forget(this);

    /// <summary>Finds its place on the surface again if other code has moved the object.</summary>
    internal void Settle()
    {
        if (!IsRunning || (surface == NavSurface.Active && Owner.Position == leftAt))
            return;

        StopPlanning();
        corners.Clear();
        surface = null;
        if (NavSurface.Active?.Locate(Owner.Position) is not { } found)
            return;

        (surface, point) = (NavSurface.Active, found);
        Owner.Position = surface.InWorld(point);
        leftAt = Owner.Position;
        Plan();
    }

    internal void BeginSearch(PathSearch search)
    {
        searchedFor = Destination;
        search.Begin(point, surface!.LocateReachable(searchedFor, point));
    }

    internal void TakePath(PathSearch search)
    {
        search.WriteCorners(corners);
        (nextCorner, plannedFor) = (0, searchedFor);
        StopPlanning();

        // The destination may have moved on while the search ran.
        if (destination is { } latest)
            Destination = latest;
    }

    void Plan()
    {
        if (surface is null || destination is not { } goal)
            return;

        plannedFor = goal;
        if (TryBeeline(surface, goal))
        {
            StopPlanning();
        }
        else if (!IsPlanning)
        {
            IsPlanning = true;
            Crowd.AskForPath(this);
        }
    }

    bool TryBeeline(NavSurface ground, Vector3 goal)
    {
        var end = ground.LocateReachable(goal, point);
        if (!ground.HasBeeline(point, end))
            return false;

        corners.Clear();
        corners.Add(ground.InWorld(end));
        nextCorner = 0;
        return true;
    }

    void StopPlanning()
    {
        if (IsPlanning)
            Crowd.Withdraw(this);
        IsPlanning = false;
    }

    float PathLength()
    {
        var (length, from) = (0f, point.Place);
        for (var i = nextCorner; i < corners.Count; from = corners[i++].OnMap())
            length += Vector2.Distance(from, corners[i].OnMap());
        return length;
    }
}
