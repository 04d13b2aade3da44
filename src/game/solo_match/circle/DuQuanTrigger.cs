namespace LoneIsle.Game;

/// <summary>A player or bot, as the poison circle sees it.</summary>
public interface ICircleCrosser
{
    /// <param name="damage">What each tick of poison costs from now on; 0 on coming back in.</param>
    void CrossCircle(bool outside, float damage);
}

/// <summary>The poison circle. Its trigger volume is the safe inside.</summary>
public sealed class DuQuanTrigger : Component, ITriggerListener
{
    const float ProbeHeight = 250;

    /// <summary>Handed to whoever leaves the circle.</summary>
    public float damage = 1;

    public static DuQuanTrigger Instance { get; private set; } = null!;

    public required SceneObject centerPoint { get; init; }
    public required SceneObject edgePoint { get; init; }

    /// <summary>The points that the online match draws its safe zones from.</summary>
    public IReadOnlyList<Vector3> pos { get; init; } = [];

    public float duQuanRadius => centerPoint.Position.DistanceTo(edgePoint.Position);

    /// <summary>The edge counts as inside. The distance is measured in space, not on the map.</summary>
    public bool Contains(Vector3 point) => point.DistanceTo(Owner.Position) <= duQuanRadius;

    /// <summary>One of that range of points that has ground under it, or else the circle's own centre.</summary>
    public Vector3 RandomPos(int index, int end)
    {
        var usable = pos.Take(index..end).Where(IsOverGround).ToList();
        return usable.Count > 0 ? Dice.Pick(usable) : Owner.Position;
    }

    /// <summary>The same among all the points.</summary>
    public Vector3 RandomPos()
    {
        Log.Debug(pos.Any(IsOverGround) ? "temp.Count>0" : "temp.Count=0");
        return RandomPos(0, pos.Count);
    }

    public void OnEntered(Collider other) => Crosser(other.Owner)?.CrossCircle(outside: false, 0);

    public void OnLeft(Collider other) => Crosser(other.Owner)?.CrossCircle(outside: true, damage);

    protected override void OnWake() => Instance = this;

    static ICircleCrosser? Crosser(SceneObject subject) =>
        subject.Tag is Tags.PlayerTrigger or Tags.Enemy ? subject.FindAbove<ICircleCrosser>() : null;

    static bool IsOverGround(Vector3 point) =>
        PhysicsWorld.CastRay(new Ray(point + Vector3.Up * ProbeHeight, Vector3.Down), out _, layers: Layers.Ground);
}
