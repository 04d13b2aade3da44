using System.Diagnostics;
using static LoneIsle.Playtest.OnlineStaging;

namespace LoneIsle.Playtest;

/// <param name="AliveByMinute">The alive count at the end of each minute of the match.</param>
/// <param name="MatchSeconds">Until only the watching player and one bot are left, or the limit.</param>
public sealed record OnlineFigures(
    double MasterFrameMs, double MasterFrameP99Ms, long AllocBytesPerFrame, int[] AliveByMinute, int MatchSeconds);

/// <summary>A master without a window whose player only watches while 99 bots play the match out.</summary>
public static class OnlineBench
{
    // The frames are timed while the island is at its fullest.
    const int CrowdedAbove = 70;

    public static OnlineFigures Measure(int seed = 1, float mostSeconds = 1800)
    {
        using var party = new Party(seed);
        party.Board(peers: 1);
        List<double> frames = [];
        List<int> alive = [];
        var (start, bytes) = (Clock.Time, 0L);
        while (Room.AliveCount > 2 && Clock.Time < start + mostSeconds)
        {
            WatchFromAbove();
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            GameLoop.Step();
            if (Room.playerObjList.Count > CrowdedAbove)
            {
                frames.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }

            party.Net.Step();
            if (Clock.Time - start >= 60 * (alive.Count + 1))
                alive.Add((int)Room.AliveCount);
        }

        if (Verdict.ShowErrors() > 0 || frames.Count == 0)
            throw new InvalidOperationException("The match logged errors, or never filled up.");

        frames.Sort();
        return new OnlineFigures(
            frames.Average(), frames[frames.Count * 99 / 100], bytes / frames.Count, [.. alive], (int)(Clock.Time - start));
    }
}
