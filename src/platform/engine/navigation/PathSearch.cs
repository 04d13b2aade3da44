namespace LoneIsle.Engine;

/// <summary>An A* search from patch to patch, which can be put down and taken up again in a later frame.</summary>
sealed class PathSearch(NavSurface surface)
{
    // Overrating the way still to go makes paths a little longer, and searches many times shorter.
    const float Haste = 1.25f;

    // Paths pass this far inside the end of a gate.
    const float CornerRoom = 0.15f;

    const float LongestCornerShift = 12;
    const float ShortestCornerShift = 0.7f;

    readonly Visit[] visits = new Visit[surface.PatchCount];
    readonly PriorityQueue<int, float> frontier = new();
    readonly List<NavGate> corridor = [];
    NavPoint start, goal;
    int number;

    public NavSurface Surface => surface;

    /// <summary>The goal has to be reachable.</summary>
    public void Begin(NavPoint from, NavPoint to)
    {
        (start, goal) = (from, to);
        visits[from.Patch] = new Visit(++number, from.Place, Cost: 0, From: -1, Gate: 0);
        frontier.Clear();
        frontier.Enqueue(from.Patch, 0);
    }

    /// <summary>Spends one unit of the budget on each patch that it looks at. True once the way is found.</summary>
    public bool Continue(ref int budget)
    {
        while (budget-- > 0)
        {
            var patch = frontier.Dequeue();
            if (patch == goal.Patch)
                return true;

            if (!visits[patch].IsSettled)
                Spread(patch);
        }

        return false;
    }

    /// <summary>Pulls the way through the gates taut, like a string, and cuts the corners that are none.</summary>
    public void WriteCorners(List<Vector3> corners)
    {
        TraceCorridor();
        corners.Clear();
        var (kept, apex) = (start, start);
        for (var first = 0; first < corridor.Count;)
        {
            var (gate, place) = NextCorner(apex.Place, first) ?? (corridor.Count - 1, goal.Place);
            var next = new NavPoint(corridor[gate].To, place);
            if (apex.Place != kept.Place && !surface.HasBeeline(kept, next))
                corners.Add(surface.InWorld(kept = FarthestInSight(kept, apex, next.Place)));
            (apex, first) = (next, gate + 1);
        }

        corners.Add(surface.InWorld(goal));
    }

    /// <summary>Positive when the point lies to the left of the line from the apex through the mark.</summary>
    static float Side(Vector2 apex, Vector2 mark, Vector2 point) => Vector2.Cross(mark - apex, point - apex);

    /// <summary>The point of a gate that makes the shortest way between two places.</summary>
    static Vector2 Crossing(in NavGate gate, Vector2 from, Vector2 to)
    {
        var (before, after) = (Vector2.Abs(from - gate.Left), Vector2.Abs(to - gate.Left));
        var (near, far) = gate.Left.X == gate.Right.X ? (before.X, after.X) : (before.Y, after.Y);
        return gate.Nearest(from + (to - from) * (near / (near + far + 1e-6f)));
    }

    void Spread(int patch)
    {
        ref var here = ref visits[patch];
        here.IsSettled = true;
        var gates = surface.GatesOf(patch);
        for (var i = 0; i < gates.Length; i++)
        {
            ref var there = ref visits[gates[i].To];
            var isKnown = there.Search == number;
            if (isKnown && there.IsSettled)
                continue;

            var entry = Crossing(gates[i], here.Entry, goal.Place);
            var cost = here.Cost + Vector2.Distance(here.Entry, entry);
            var toGo = Vector2.Distance(entry, goal.Place);
            if (isKnown && there.Cost + Vector2.Distance(there.Entry, goal.Place) <= cost + toGo)
                continue;

            there = new Visit(number, entry, cost, patch, i);
            frontier.Enqueue(gates[i].To, cost + Haste * toGo);
        }
    }

    /// <summary>Pushes a corner along the leg that follows it, as far as the corner before can still see it.</summary>
    NavPoint FarthestInSight(NavPoint eye, NavPoint corner, Vector2 legEnd)
    {
        var leg = legEnd - corner.Place;
        for (var step = MathF.Min(leg.Length() / 2, LongestCornerShift); step > ShortestCornerShift; step /= 2)
        {
            var trial = corner;
            if (surface.Slide(ref trial, Vector2.Normalize(leg) * step) && surface.HasBeeline(eye, trial))
                corner = trial;
        }

        return corner;
    }

    void TraceCorridor()
    {
        corridor.Clear();
        corridor.Add(new NavGate(goal.Patch, goal.Place, goal.Place));
        for (var visit = visits[goal.Patch]; visit.From >= 0; visit = visits[visit.From])
        {
            var gate = surface.GatesOf(visit.From)[visit.Gate];
            var inwards = Vector2.Normalize(gate.Right - gate.Left) * CornerRoom;
            corridor.Add(new NavGate(gate.To, gate.Left + inwards, gate.Right - inwards));
        }

        corridor.Reverse();
    }

    /// <summary>Narrows the view from the apex gate by gate, until one side passes the other at a corner.</summary>
    (int Gate, Vector2 Place)? NextCorner(Vector2 apex, int first)
    {
        var (left, right) = ((Gate: first, Place: apex), (Gate: first, Place: apex));
        for (var i = first; i < corridor.Count; i++)
        {
            var (_, nextLeft, nextRight) = corridor[i];

            // A gate that the apex lies in has been passed already, and says nothing about the view.
            if (left.Place == apex && i < corridor.Count - 1 && Side(apex, nextRight, nextLeft) == 0
                && Vector2.Dot(nextLeft - apex, nextRight - apex) <= 0)
                continue;

            if (Side(apex, left.Place, nextRight) > 0)
                return left;
            if (Side(apex, right.Place, nextLeft) < 0)
                return right;

            if (Side(apex, right.Place, nextRight) >= 0)
                right = (i, nextRight);
            if (Side(apex, left.Place, nextLeft) <= 0)
                left = (i, nextLeft);
        }

        return null;
    }

    /// <param name="Search">The number of the search that made it; one from an earlier search is void.</param>
    record struct Visit(int Search, Vector2 Entry, float Cost, int From, int Gate)
    {
        public bool IsSettled { get; set; }
    }
}
