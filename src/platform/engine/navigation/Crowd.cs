namespace LoneIsle.Engine;

/// <summary>All running agents: it plans their paths in turn, within a budget, and moves them once a frame.</summary>
static class Crowd
{
    // Counted in patches looked at rather than in time, so that runs repeat.
    const int PlanningBudget = 4000;
    const int CostOfStarting = 50;

    // Agents nearer than this push each other apart, at up to this speed.
    const float ElbowRoom = 1.1f;
    const float StrongestPush = 3;

    static readonly List<NavAgent> Agents = [];
    static readonly List<NavAgent> Waiting = [];
    static Vector3[] places = [];
    static PathSearch? search;
    static bool isSearching;

    public static void Add(NavAgent agent) => Agents.Add(agent);

    public static void Remove(NavAgent agent) => Agents.Remove(agent);

    public static void AskForPath(NavAgent agent) => Waiting.Add(agent);

    public static void Withdraw(NavAgent agent)
    {
        isSearching &= Waiting.IndexOf(agent) != 0;
        Waiting.Remove(agent);
    }

    public static void Step()
    {
        if (NavSurface.Active is not { } surface || Agents.Count == 0 || Clock.FrameTime == 0)
            return;

        if (places.Length < Agents.Count)
            places = new Vector3[2 * Agents.Count];
        for (var i = 0; i < Agents.Count; i++)
        {
            Agents[i].Settle();
            places[i] = Agents[i].Owner.Position;
        }

        Plan(surface);
        for (var i = 0; i < Agents.Count; i++)
            Agents[i].Advance(PushOn(i));
    }

    static void Plan(NavSurface surface)
    {
        if (search?.Surface != surface)
            (search, isSearching) = (new PathSearch(surface), false);

        for (var budget = PlanningBudget; budget > 0 && Waiting.Count > 0; budget -= CostOfStarting)
        {
            var agent = Waiting[0];
            if (!isSearching)
                agent.BeginSearch(search);
            isSearching = !search.Continue(ref budget);
            if (!isSearching)
                agent.TakePath(search);
        }
    }

    static Vector2 PushOn(int agent)
    {
        var push = Vector2.Zero;
        for (var other = 0; other < Agents.Count; other++)
        {
            var away = places[agent] - places[other];
            if (away.LengthSquared() >= ElbowRoom * ElbowRoom || other == agent)
                continue;

            // A little to the side as well, so that two who meet head on pass each other.
            var way = away.WithY(0).Unit().OnMap();
            way = way == Vector2.Zero ? new Vector2(Math.Sign(agent - other), 0) : way + new Vector2(-way.Y, way.X) / 2;
            push += way * (1 - away.Length() / ElbowRoom) * 2;
        }

        return push / MathF.Max(1, push.Length()) * StrongestPush;
    }
}
