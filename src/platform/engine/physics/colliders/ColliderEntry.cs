using Jitter2.Collision;
using Jitter2.LinearMath;

namespace LoneIsle.Engine;

/// <summary>A running collider as the queries see it. Switching the collider off ends the entry for good.</summary>
sealed class ColliderEntry(Collider collider, int id) : IDynamicTreeProxy, IRayCastable
{
    public static readonly Comparison<ColliderEntry> OldestFirst = static (a, b) => a.Id - b.Id;

    public Collider Collider { get; } = collider;

    public int Id { get; } = id;

    public bool IsLive => Collider.Entry == this;

    public Convex Convex { get; set; }

    public Extent Extent { get; set; }

    /// <summary>The room it has in its tree: a little more than it needs, so that small moves cost nothing.</summary>
    public Extent Berth { get; set; }

    public DynamicTree? Tree { get; set; }

    public bool IsStale { get; set; }

    public bool AwaitsTriggers { get; set; }

    /// <summary>Everything that it shares a trigger overlap with.</summary>
    public List<ColliderEntry> Overlaps { get; } = [];

    /// <summary>Scratch for comparing one list of entries with another.</summary>
    public long Mark { get; set; }

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(Berth.Min, Berth.Max);

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var isHit = Convex.CastRay(new Ray(origin, direction), out lambda, out var face);
        normal = face;
        return isHit;
    }
}
