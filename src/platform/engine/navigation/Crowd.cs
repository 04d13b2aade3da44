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

    // Pushing one pair apart can push one of them into a third: a crowd pressing on one body takes many rounds.
    const int SeparatingRounds = 20;

    // A walker is stepped back only when a wall holds the agent by more than this, in units.
    const float Unmoved = 0.01f;

    // Bodies further apart than this in height stand on different floors.
    const float SameFloor = 1.5f;

    static readonly List<NavAgent> Agents = [];
    static readonly List<NavAgent> Known = [];
    static readonly List<NavAgent> Waiting = [];
    static Vector3[] places = [];
    static PathSearch? search;
    static bool isSearching;

    public static void Know(NavAgent agent) => Known.Add(agent);

    public static void Forget(NavAgent agent) => Known.Remove(agent);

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
        if (NavSurface.Active is not { } surface || Known.Count + CharacterMover.All.Count == 0 || Clock.FrameTime == 0)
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
        for (var (round, isShoving) = (0, true); round < SeparatingRounds && isShoving; round++)
            isShoving = KeepApart();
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

    /// <summary>
    /// Moves apart, at once, the bodies that the pushes have not kept apart, far enough that neither reaches into the
    /// other's body with what it shows: two agents each give half the way, and an agent gives a walking character all
    /// of it that the ground lets it, since nothing moves a character but its own mover. Agents are not steered round
    /// characters, so that a bot that closes in on a player is not turned aside at the last step.
    /// </summary>
    /// <returns>Whether any body had to be moved.</returns>
    static bool KeepApart()
    {
        var isShoving = false;
        for (var i = 0; i < Agents.Count; i++)
        {
            var agent = Agents[i];
            for (var j = i + 1; j < Agents.Count; j++)
            {
                var other = Agents[j];
                var room = Room(agent.Radius, agent.Reach, other.Radius, other.Reach);
                var overlap = Overlap(agent.Owner.Position, other.Owner.Position, room, out var way);
                if (overlap <= 0)
                    continue;

                // What a wall keeps one of them from giving, the other gives.
                var given = Vector2.Dot(agent.Shove(way * overlap / 2), way);
                other.Shove(-way * (overlap - MathF.Max(0, given)));
                isShoving = true;
            }

            foreach (var walker in CharacterMover.All)
            {
                var room = Room(agent.Radius, agent.Reach, walker.WorldRadius, walker.WorldReach);
                var overlap = Overlap(agent.Owner.Position, walker.Owner.Position, room, out var way);
                if (overlap <= 0)
                    continue;

                // An agent that a wall holds cannot give way, so the walker steps back, on its own mover.
                var held = overlap - MathF.Max(0, Vector2.Dot(agent.Shove(way * overlap), way));
                if (held > Unmoved && walker.GivesWay)
                    walker.Move(-way.AtHeight(0) * held);
                isShoving = true;
            }
        }

        for (var i = 0; i < CharacterMover.All.Count; i++)
            isShoving |= KeepWalkerApart(CharacterMover.All[i], i);
        return isShoving;
    }

    /// <summary>
    /// Steps a walking character back, on its own mover, from other walkers, who each step back half the way or all of
    /// it from one that does not give way, and from the bodies of agents that are moved elsewhere, such as the copies
    /// of another game's bots, which do not give way either.
    /// </summary>
    static bool KeepWalkerApart(CharacterMover walker, int index)
    {
        var isShoving = false;
        var (radius, reach) = (walker.WorldRadius, walker.WorldReach);
        for (var j = index + 1; j < CharacterMover.All.Count; j++)
        {
            var other = CharacterMover.All[j];
            var room = Room(radius, reach, other.WorldRadius, other.WorldReach);
            var overlap = Overlap(walker.Owner.Position, other.Owner.Position, room, out var way);
            var shares = (walker.GivesWay ? 1 : 0) + (other.GivesWay ? 1 : 0);
            if (overlap > Unmoved && shares > 0)
            {
                if (walker.GivesWay)
                    walker.Move(way.AtHeight(0) * overlap / shares);
                if (other.GivesWay)
                    other.Move(-way.AtHeight(0) * overlap / shares);
                isShoving = true;
            }
        }

        foreach (var still in Known)
        {
            if (still.IsRunning || !still.Owner.IsActive || !walker.GivesWay)
                continue;

            var room = Room(radius, reach, still.Radius, still.Reach);
            var overlap = Overlap(walker.Owner.Position, still.Owner.Position, room, out var way);
            if (overlap > Unmoved)
            {
                walker.Move(way.AtHeight(0) * overlap);
                isShoving = true;
            }
        }

        return isShoving;
    }

    /// <summary>How near two characters may come, axis to axis, before one reaches into the other's body.</summary>
    static float Room(float radius, float reach, float otherRadius, float otherReach) =>
        MathF.Max(reach + otherRadius, otherReach + radius);

    /// <summary>How far two upright bodies reach into each other, and the way from the second to the first.</summary>
    static float Overlap(Vector3 first, Vector3 second, float room, out Vector2 way)
    {
        var away = first - second;
        way = Vector2.UnitX;
        if (MathF.Abs(away.Y) >= SameFloor || away.OnMap().LengthSquared() >= room * room)
            return 0;

        var apart = away.OnMap().Length();
        if (apart > 0)
            way = away.OnMap() / apart;
        return room - apart;
    }
}
