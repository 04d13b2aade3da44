/*
 * Answers ray casts and box queries from two bounding-box trees and a plain list of worlds. A
 * changed collider is only queued, through NoteMoved; CatchUp, which both kinds of query run
 * first, then refreshes its entry's Convex, Extent and place in a tree. Code that reads those
 * values straight from an entry must call CatchUp itself, as Contacts does. Placed entries other
 * than hit boxes also gather in Moved.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace LoneIsle.Engine;

/// <summary>Finds running colliders by place. It catches up with their moves only when it is asked something.</summary>
sealed class ColliderIndex
{
    const float BerthMargin = 2;

    // Trigger volumes are huge, and would slow every ray down if they shared a tree with the rest.
    readonly DynamicTree solids = new(static (_, _) => false);
    readonly DynamicTree triggers = new(static (_, _) => false);
    readonly List<ColliderEntry> stale = [];
    /// <summary>
    /// One delegate serves all rays, so a cast allocates no closure. Its terms go through rayTerms,
    /// which the next cast overwrites.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre rayFilter;
    (LayerSet Layers, SceneObject? Ignored) rayTerms;
    int lastId;

    public ColliderIndex() => rayFilter = proxy => RaySees((ColliderEntry)proxy);

    /// <summary>The colliders that hold a <see cref="StaticGeometry"/>.</summary>
    public List<ColliderEntry> Worlds { get; } = [];

    /// <summary>What has appeared or moved since the triggers were last looked at.</summary>
    public List<ColliderEntry> Moved { get; } = [];

    public ColliderEntry Add(Collider collider)
    {
        var entry = new ColliderEntry(collider, ++lastId);
        if (collider.Geometry is not null)
            Worlds.Add(entry);
        // Placing has to wait: the collider stores its entry only after Add returns, so IsLive is
        // still false here.
        NoteMoved(entry);
        return entry;
    }

    public void Remove(ColliderEntry entry)
    {
        Worlds.Remove(entry);
        // An entry that was never placed has no tree. If it is still queued in stale, CatchUp
        // skips it by IsLive.
        entry.Tree?.RemoveProxy(entry);
        foreach (var other in entry.Overlaps)
            other.Overlaps.Remove(entry);
    }

    public void NoteMoved(ColliderEntry entry)
    {
        if (entry.IsStale || entry.Collider.Geometry is not null)
            return;

        entry.IsStale = true;
        stale.Add(entry);
    }

    public void CatchUp()
    {
        foreach (var entry in stale)
        {
            entry.IsStale = false;
            if (entry.IsLive && entry.Collider.Shape is not null)
                Place(entry);
        }

        stale.Clear();
    }

    /// <summary>Adds the shaped colliders, other than triggers, whose boxes reach into the region.</summary>
    public void CollectSolids(Extent region, List<ColliderEntry> found) => Collect(solids, region, found);

    public void CollectTriggers(Extent region, List<ColliderEntry> found) => Collect(triggers, region, found);

    public bool CastRay(in Ray ray, float reach, LayerSet layers, SceneObject? ignored, out RayHit hit)
    {
        CatchUp();
        rayTerms = (layers, ignored);
        hit = default;
        foreach (var world in Worlds)
        {
            // A hit shortens the reach for what follows. With a reach of 100 and ground at 30, the
            // solids are searched only up to 30, so one found at 12 is nearer and replaces the
            // ground.
            if (RaySees(world) && world.Collider.Geometry!.CastRay(ray, out var found, reach))
                (hit, reach) = (found with { Collider = world.Collider }, found.Distance);
        }

        if (solids.RayCast(ray.Origin, ray.Direction, reach, rayFilter, null, out var proxy, out var face, out var at))
            hit = new RayHit(((ColliderEntry)proxy!).Collider, ray.At(at), face, at, IsTerrain: false);
        return hit.Collider is not null;
    }

    bool RaySees(ColliderEntry entry) =>
        rayTerms.Layers.Contains(entry.Collider.Owner.Layer)
        && (rayTerms.Ignored is null || !entry.Collider.Owner.IsWithin(rayTerms.Ignored));

    void Collect(DynamicTree tree, Extent region, List<ColliderEntry> found)
    {
        CatchUp();
        var sink = new Sink(region, found);
        tree.Query(ref sink, new JBoundingBox(region.Min, region.Max));
    }

    void Place(ColliderEntry entry)
    {
        entry.Convex = entry.Collider.Placed;
        entry.Extent = entry.Convex.Extent;
        var tree = entry.Collider.IsTrigger ? triggers : solids;
        if (tree != entry.Tree || !entry.Berth.Encloses(entry.Extent))
        {
            // Leave the old tree before Tree changes, and set Berth before AddProxy, which takes
            // the proxy's box from it.
            entry.Tree?.RemoveProxy(entry);
            (entry.Tree, entry.Berth) = (tree, entry.Extent.Grown(BerthMargin));
            tree.AddProxy(entry, active: false);
        }

        if (!entry.AwaitsTriggers && !entry.Collider.IsHitBox)
        {
            // The flag keeps a collider that moves repeatedly from being listed twice.
            entry.AwaitsTriggers = true;
            Moved.Add(entry);
        }
    }

    readonly struct Sink(Extent region, List<ColliderEntry> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var entry = (ColliderEntry)item;
            // The tree compares the roomier berths, so a candidate may still lie outside the
            // region.
            if (entry.Extent.Overlaps(region))
                found.Add(entry);
        }
    }
}
