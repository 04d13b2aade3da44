namespace LoneIsle.Playtest;

/// <summary>Compares what the peers of a match believe. Only a difference that outlasts the traffic counts.</summary>
public sealed class Agreement(Party party)
{
    /// <summary>How many looks in a row, a second apart, have to show the same difference.</summary>
    const int SettlingLooks = 4;

    const float CircleTolerance = 0.01f;

    // By peer: a master that is cut off may have made a bot that its successor makes again.
    readonly Dictionary<Peer, HashSet<int>> seen = [];
    Dictionary<string, int> streaks = [];

    public List<string> Disagreements { get; } = [];

    /// <summary>Everyone who has taken part in the match.</summary>
    public int Participants => seen.Values.Select(ids => ids.Count).DefaultIfEmpty().Max();

    /// <summary>The fewest that the room has counted alive.</summary>
    public int Alive { get; private set; } = MatchController.Participants;

    /// <summary>Call it once a second.</summary>
    public void Look()
    {
        var beliefs = party.Present.Select(peer => (Peer: peer, Belief: peer.Get(static () => Read())))
            .Where(held => held.Belief.Radius > 0).ToList();
        var differences = new HashSet<string>();
        foreach (var (peer, belief) in beliefs)
        {
            var first = beliefs[0].Belief;
            seen.TryAdd(peer, []);
            seen[peer].UnionWith([.. belief.Alive, .. belief.DeadBots]);
            Alive = Math.Min(Alive, belief.Count);
            differences.UnionWith(Odd(first.Alive, belief.Alive).Select(id => $"whether {id} is alive"));
            differences.UnionWith(Odd(first.Items, belief.Items).Select(id => $"whether item {id} lies there"));
            if (first.Count != belief.Count)
                differences.Add($"the alive count: {first.Count} or {belief.Count}");
            var drift = MathF.Max(MathF.Abs(first.Radius - belief.Radius), first.Centre.DistanceTo(belief.Centre));
            if (drift > first.Radius * CircleTolerance)
                differences.Add("the circle");
        }

        streaks = differences.ToDictionary(
            difference => difference, difference => streaks.GetValueOrDefault(difference) + 1);
        Disagreements.AddRange(streaks.Where(streak => streak.Value == SettlingLooks)
            .Select(streak => $"{party.Net.Time:0} s: {streak.Key}"));
    }

    static IEnumerable<int> Odd(int[] some, int[] others) => some.Except(others).Concat(others.Except(some));

    /// <summary>All zero for a peer that is not in the match, or not any more.</summary>
    static (int[] Alive, int[] DeadBots, int[] Items, int Count, Vector3 Centre, float Radius) Read()
    {
        if (!Network.InRoom || !Scenes.IsActive(SceneNames.OnlineMatch))
            return default;

        var (room, circle) = (OTNetworkHudView.Instance, DuQuanTrigger.Instance);
        // An item that a player has asked for still lies there until its controller has decided.
        var items = Stage.All.Where(item => item is { Layer: Layers.Pickup, Parent: null, IsEnding: false }
            && (item.IsActive || item.Find<NetItemData>() is { IsAskedForHere: true }));
        return (Ids(room.playerObjList), Ids(room.deathAIObjList), Ids(items), (int)room.AliveCount,
            circle.Owner.Position, circle.duQuanRadius);

        static int[] Ids(IEnumerable<SceneObject> objects) => [.. objects.Select(one => one.Get<NetView>().Id)];
    }
}
