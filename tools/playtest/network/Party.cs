using LoneIsle.App;

namespace LoneIsle.Playtest;

/// <summary>
/// Several whole games and the real relay on one stepped clock; the same seed gives the same run. The first peer is
/// this process's own game, so it can also be drawn.
/// </summary>
public sealed class Party(int seed = 0, LineQuality quality = default) : IDisposable
{
    // Kept from party to party: compiling the code and building the island anew would take most of a test's time.
    static readonly List<GameContext> Contexts = [];

    readonly List<Peer> peers = [];

    public SimulatedNetwork Net { get; } = new(seed, quality);

    public IReadOnlyList<Peer> Peers => peers;

    /// <summary>The peers that have not been dropped.</summary>
    public IEnumerable<Peer> Present => peers.Where(peer => !peer.IsDropped);

    public Peer this[int index] => peers[index];

    /// <summary>Starts one more game, with the content but no scene, that dials this party's relay.</summary>
    /// <param name="boots">Starts it as a player meets it instead, in the boot scene.</param>
    public Peer Add(bool boots = false)
    {
        if (peers.Count > Contexts.Count)
            Contexts.Add(new GameContext());

        var peer = new Peer(peers.Count == 0 ? null : Contexts[peers.Count - 1], Net);
        var (ownSeed, name) = (seed * 100 + peers.Count, $"Player{peers.Count + 1}");
        peer.Do(() =>
        {
            var options = new RunOptions { Seed = ownSeed };
            if (boots)
                GameSetup.Boot(options);
            else
                GameSetup.Start(options);
            Settings.PlayerName.Set(name);
        });
        peer.Plug();
        peers.Add(peer);
        return peer;
    }

    /// <summary>One frame. The games share nothing but their lines, so they take it side by side.</summary>
    public void Step()
    {
        Parallel.ForEach(peers, static peer => peer.Step());
        Net.Step();
    }

    public void Run(float seconds)
    {
        for (var end = Net.Time + seconds - Clock.NominalFrameTime / 2; Net.Time < end;)
            Step();
    }

    /// <summary>
    /// Steps until the condition holds, which is tested here and not inside a peer; false if it never does.
    /// </summary>
    public bool TryRunUntil(Func<bool> condition, float mostSeconds)
    {
        for (var end = Net.Time + mostSeconds; !condition(); Step())
        {
            if (Net.Time >= end)
                return false;
        }

        return true;
    }

    /// <summary>Ends every game, so that none is left in a room.</summary>
    public void Dispose()
    {
        foreach (var peer in peers)
        {
            peer.Do(static () =>
            {
                GameLoop.Start(new RunOptions());
                Network.Dial = null;
            });
        }
    }
}
