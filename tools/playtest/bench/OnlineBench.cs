using static LoneIsle.Playtest.OnlineStaging;

namespace LoneIsle.Playtest;

/// <param name="AliveByMinute">The alive count at the end of each minute of the match.</param>
/// <param name="MatchSeconds">Until only the watching player and one bot are left, or the limit.</param>
public sealed record OnlineFigures(
    double MasterFrameMs, double MasterFrameP99Ms, int[] AliveByMinute, int MatchSeconds);

/// <summary>A master without a window whose player only watches while 99 bots play the match out.</summary>
public static class OnlineBench
{
    // The frames are timed while the island is at its fullest.
    const int CrowdedAbove = 70;

    public static OnlineFigures Measure(int seed = 1, float mostSeconds = 1800)
    {
        using var party = new Party(seed);
        party.Board(peers: 1);
        var (crowded, others) = (new FrameTimes(), new FrameTimes());
        List<int> alive = [];
        var start = Clock.Time;
        while (Room.AliveCount > 2 && Clock.Time < start + mostSeconds)
        {
            WatchFromAbove();
            (Room.playerObjList.Count > CrowdedAbove ? crowded : others).Step();
            party.Net.Step();
            if (Clock.Time - start >= 60 * (alive.Count + 1))
                alive.Add((int)Room.AliveCount);
        }

        return Verdict.ShowErrors() == 0
            ? new OnlineFigures(crowded.Average, crowded.P99, [.. alive], (int)(Clock.Time - start))
            : throw new InvalidOperationException("The match logged errors.");
    }
}
