namespace LoneIsle.Engine;

/// <summary>Tells who has entered and left each trigger volume. Only what has moved is looked at again.</summary>
sealed class Triggers(ColliderIndex colliders)
{
    static readonly Action<ITriggerListener, Collider> Entered = static (listener, other) => listener.OnEntered(other);
    static readonly Action<ITriggerListener, Collider> Inside = static (listener, other) => listener.OnInside(other);
    static readonly Action<ITriggerListener, Collider> Left = static (listener, other) => listener.OnLeft(other);

    readonly List<ColliderEntry> near = [];
    readonly List<Crossing> crossings = [];

    // The few overlaps that someone wants to hear of in every step.
    readonly List<(ColliderEntry One, ColliderEntry Other)> watched = [];
    long lastMark;

    public void Step()
    {
        colliders.CatchUp();
        foreach (var entry in colliders.Moved)
        {
            entry.AwaitsTriggers = false;
            if (entry.IsLive)
                Review(entry);
        }

        colliders.Moved.Clear();

        // Leaving comes first, so that whoever passes from one zone to the next ends up in the new one.
        crossings.Sort(static (a, b) => (a.IsEntry, a.One.Id, a.Other.Id).CompareTo((b.IsEntry, b.One.Id, b.Other.Id)));
        foreach (var (one, other, isEntry) in crossings)
        {
            Tell(one, other, isEntry ? Entered : Left);
            if (isEntry && (Listeners.Watch(one.Collider) || Listeners.Watch(other.Collider)))
                watched.Add((one, other));
        }

        crossings.Clear();
        watched.RemoveAll(static pair => !StillOverlap(pair.One, pair.Other));
        foreach (var (one, other) in watched)
            Tell(one, other, Inside);
    }

    static void Tell(ColliderEntry one, ColliderEntry other, Action<ITriggerListener, Collider> call)
    {
        if (!one.IsLive || !other.IsLive)
            return;

        Listeners.Tell(one.Collider, other.Collider, call);
        Listeners.Tell(other.Collider, one.Collider, call);
    }

    // An overlap is kept on both sides, so the shorter list answers: the circle shares one with thousands of colliders,
    // a car inside it with a few.
    static bool StillOverlap(ColliderEntry one, ColliderEntry other) =>
        one.IsLive && other.IsLive && (one.Overlaps.Count <= other.Overlaps.Count
            ? one.Overlaps.Contains(other)
            : other.Overlaps.Contains(one));

    static bool AreOneThing(Collider one, Collider other) =>
        one.Owner == other.Owner || (one.Body is { } body && body == other.Body);

    void Review(ColliderEntry entry)
    {
        var (known, confirmed) = (++lastMark, ++lastMark);
        foreach (var other in entry.Overlaps)
            other.Mark = known;

        near.Clear();
        colliders.CollectTriggers(entry.Extent, near);
        if (entry.Collider.IsTrigger)
            colliders.CollectSolids(entry.Extent, near);

        foreach (var other in near)
        {
            if (other == entry || other.Collider.IsHitBox || !Overlap(entry, other))
                continue;

            if (other.Mark != known)
                Join(entry, other);
            other.Mark = confirmed;
        }

        for (var i = entry.Overlaps.Count - 1; i >= 0; i--)
        {
            if (entry.Overlaps[i].Mark == known)
                Part(entry, entry.Overlaps[i]);
        }
    }

    // Always asked the same way round, or a grazing pair could get two answers.
    static bool Overlap(ColliderEntry a, ColliderEntry b) =>
        a.Id < b.Id ? a.Convex.Overlaps(b.Convex) : b.Convex.Overlaps(a.Convex);

    void Join(ColliderEntry one, ColliderEntry other)
    {
        one.Overlaps.Add(other);
        other.Overlaps.Add(one);
        Report(one, other, isEntry: true);
    }

    void Part(ColliderEntry one, ColliderEntry other)
    {
        one.Overlaps.Remove(other);
        other.Overlaps.Remove(one);
        Report(one, other, isEntry: false);
    }

    void Report(ColliderEntry one, ColliderEntry other, bool isEntry)
    {
        if (!AreOneThing(one.Collider, other.Collider))
            crossings.Add(new Crossing(one, other, isEntry));
    }

    readonly record struct Crossing(ColliderEntry One, ColliderEntry Other, bool IsEntry);
}
