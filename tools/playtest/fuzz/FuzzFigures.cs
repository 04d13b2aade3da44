namespace LoneIsle.Playtest;

/// <param name="Crashes">Exceptions that nothing caught, honest games that lost their room, and server faults.</param>
/// <param name="FloodJoinMs">The slowest join of an honest peer while one host flooded the relay.</param>
public sealed record FuzzFigures(long Inputs, int Crashes, int Errors, double FloodJoinMs = 0)
{
    /// <summary>A real player gets into a room within this, however another host floods the relay.</summary>
    const double LongestFloodJoinMs = 1000;

    static readonly TimeSpan FloodLength = TimeSpan.FromSeconds(10);

    public static FuzzFigures operator +(FuzzFigures one, FuzzFigures other) =>
        new(one.Inputs + other.Inputs, one.Crashes + other.Crashes, one.Errors + other.Errors,
            Math.Max(one.FloodJoinMs, other.FloodJoinMs));

    /// <summary>One round of each kind; the same seed gives the same inputs.</summary>
    public static FuzzFigures OfRound(int seed) =>
        new InputFuzz(seed).Run() + new NetworkFuzz(seed).Run() + new AccountFuzz(seed).Run() + Flood();

    public bool IsSound() => Inputs > 0 && Crashes == 0 && Errors == 0 && FloodJoinMs <= LongestFloodJoinMs;

    /// <summary>A flood counts its requests as inputs, and a refused joiner or a match that noticed as a crash.</summary>
    static FuzzFigures Flood()
    {
        var flood = ConnectFlood.Run(FloodLength);
        var crashes = flood.FailedJoins + (flood.MatchNoticed ? 1 : 0);
        return new FuzzFigures(flood.Requests, crashes, 0, flood.SlowestJoinMs);
    }
}
