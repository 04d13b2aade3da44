using System.Diagnostics;
using LoneIsle.App;
using LoneIsle.Content;
using LoneIsle.Desktop;

namespace LoneIsle.Playtest;

/// <summary>One frame as the player saw it, with what was going on and where its time went.</summary>
public sealed record DrawnFrame(double Ms, string Moment, float GameSecond, string Profile = "");

/// <param name="Load">From the menu into the match, as the player waits for it.</param>
/// <param name="Worst">The slowest frames of the match, slowest first.</param>
/// <param name="Triangles">The 99th percentile and the most of the triangles a frame sent, shadows included.</param>
/// <param name="Calls">The 99th percentile and the most of the calls a frame made.</param>
/// <param name="StatesMet">While draw states are recorded, each that a frame of the match met first.</param>
public sealed record DrawnFigures(
    double MedianMs, double P99Ms, double WorstMs, int FramesOver33, int Frames, string Outcome,
    LoadFigures Load, IReadOnlyList<DrawnFrame> Worst, (long P99, long Most) Triangles, (long P99, long Most) Calls,
    IReadOnlyList<string> StatesMet);

/// <summary>
/// The autopilot plays a whole solo match in the window, from the menu to the end panel. Up to the plane the frames
/// keep the window's pace, so that the loads behind them take the time they take for a player; the match itself runs
/// as fast as it draws.
/// </summary>
public static class DrawnMatch
{
    public const double SlowFrameMs = 33;

    const int WorstKept = 12;
    const float LongestMatchSeconds = 3600;

    /// <summary>A frame this long after one of these events still counts as part of it.</summary>
    const float AfterJumpSeconds = 3;
    const float AfterLandingSeconds = 3;

    /// <summary>A zone fills half a second after the player enters it.</summary>
    const float AfterZoneSeconds = 1.5f;

    const float AfterShotSeconds = 2;
    const float AfterMapSeconds = 1;

    /// <summary>The autopilot never looks at the big map, so the bench opens it once for this long.</summary>
    const float MapOpenAt = 20;
    const float MapOpenFor = 4;

    public static DrawnFigures Measure(GameWindow window)
    {
        var pilot = new Autopilot(online: false);
        var load = MatchLoad.Measure(window, pilot);
        return Play(window, pilot, load, drawnFrom: 0, until: LongestMatchSeconds, openMap: true);
    }

    /// <summary>
    /// A stretch of a seeded match, drawn from one second of the match to another, the time before it played
    /// undrawn: the same frames each run, for comparing one version of the drawing with another.
    /// </summary>
    public static DrawnFigures MeasureStretch(GameWindow window, float from, float to)
    {
        GameSetup.Start(new RunOptions { Seed = 1 });
        SharedServices.Boot();
        Scenes.Load(SceneNames.SoloWait);
        Hands.WaitUntil(() => Scenes.IsActive(SceneNames.SoloMatch), seconds: 90);
        var load = new LoadFigures(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, []);
        return Play(window, new Autopilot(online: false), load, from, to, openMap: false);
    }

    static DrawnFigures Play(
        GameWindow window, Autopilot pilot, LoadFigures load, float drawnFrom, float until, bool openMap)
    {
        FrameProfile.IsOn = true;
        Action draw = window.Draw;
        var moments = new Moments();
        List<DrawnFrame> frames = [];
        List<long> triangles = [];
        List<long> calls = [];
        var worstSoFar = new PriorityQueue<double, double>();
        var mapTaps = 0;
        List<string> statesMet = [];
        var statesBefore = DrawStates.FirstMet.Count;
        while (Scenes.IsActive(SceneNames.SoloMatch) && Clock.Time < until)
        {
            pilot.Step();
            if (openMap && Clock.Time > moments.LandedAt + MapOpenAt + mapTaps * MapOpenFor && mapTaps < 2)
            {
                Input.Press(Key.M);
                mapTaps++;
            }

            var isDrawn = Clock.Time >= drawnFrom;
            var began = Stopwatch.GetTimestamp();
            var workedBefore = ThreadTime.Milliseconds();
            GameLoop.Step(Clock.NominalFrameTime, isDrawn ? draw : null);
            var ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            var worked = ThreadTime.Milliseconds() - workedBefore;
            moments.Observe();
            if (!isDrawn)
                continue;

            for (; statesBefore < DrawStates.FirstMet.Count; statesBefore++)
            {
                var state = DrawStates.FirstMet[statesBefore].Key;
                statesMet.Add($"{ms,6:0.0} ms at {Clock.Time,5:0.0} s, {moments.Name()}: {state}");
            }

            triangles.Add(DrawCounts.Triangles);
            calls.Add(DrawCounts.Calls);
            var frame = new DrawnFrame(Math.Round(ms, 1), moments.Name(), MathF.Round(Clock.Time, 1));
            if (worstSoFar.Count < WorstKept || ms > worstSoFar.Peek())
            {
                // Only the frames that may end up in the report are described, which costs a string.
                worstSoFar.Enqueue(ms, ms);
                if (worstSoFar.Count > WorstKept)
                    worstSoFar.Dequeue();
                var passes = PassTimes.IsOn ? $"; passes {PassTimes.Describe()}" : "";
                frame = frame with
                {
                    Profile = $"{FrameProfile.Describe()}; "
                        + (worked is { } busy ? $"the main thread on a core {busy:0.0} ms; " : "")
                        + $"{DrawCounts.Uploads} uploads, "
                        + $"{DrawCounts.Triangles} triangles in {DrawCounts.Calls} calls, "
                        + $"the outline worked out on {DrawCounts.EffectPixels} pixels, "
                        + (DrawCounts.ProgramsCompiled.Count > 0
                            ? $"programs compiled: {string.Join(", ", DrawCounts.ProgramsCompiled)}, " : "")
                        + (DrawCounts.ProgramsPrepared > 0 ? $"{DrawCounts.ProgramsPrepared} compiled ahead, " : "")
                        + $"{window.SwapMilliseconds:0.0} ms to show{passes}",
                };
            }

            frames.Add(frame);
        }

        FrameProfile.IsOn = false;
        var sorted = frames.Select(frame => frame.Ms).Order().ToList();
        return new DrawnFigures(
            sorted[sorted.Count / 2],
            sorted[sorted.Count * 99 / 100],
            sorted[^1],
            sorted.Count(ms => ms > SlowFrameMs),
            sorted.Count,
            pilot.Outcome is null ? "stalled" : pilot.Outcome.Won ? "won" : "died",
            load,
            [.. frames.OrderByDescending(frame => frame.Ms).Take(WorstKept)],
            HighAndMost(triangles),
            HighAndMost(calls),
            statesMet);
    }

    static (long P99, long Most) HighAndMost(List<long> counts)
    {
        counts.Sort();
        return (counts[counts.Count * 99 / 100], counts[^1]);
    }

    /// <summary>Names what the player was doing in a frame, from what can be read of the match.</summary>
    sealed class Moments
    {
        float jumpedAt = float.NaN;
        float zoneEnteredAt = float.NaN;
        float shotAt = float.NaN;
        float mapAt = float.NaN;
        int zonesEntered;
        bool wasMapShown;
        EnemyCreatTriggerOffline[]? zones;

        public float LandedAt { get; private set; } = float.PositiveInfinity;

        static MatchController Match => MatchController.Current;

        public void Observe()
        {
            if (!Match.Exists())
                return;

            if (Match.isLeave && float.IsNaN(jumpedAt))
                jumpedAt = Clock.Time;
            if (Match.isLeave && !Match.isFly && float.IsPositiveInfinity(LandedAt))
                LandedAt = Clock.Time;

            var entered = 0;
            zones ??= [.. Stage.All.SelectMany(member => member.Components).OfType<EnemyCreatTriggerOffline>()];
            foreach (var zone in zones)
                entered += zone.normalEnter ? 1 : 0;
            if (entered > zonesEntered)
                zoneEnteredAt = Clock.Time;
            zonesEntered = entered;

            if (Match.isLeave && Input.IsHeld(Key.MouseLeft))
                shotAt = Clock.Time;
            var isMapShown = Match.Fixtures.playerConvas.Shown;
            if (isMapShown != wasMapShown)
                mapAt = Clock.Time;
            wasMapShown = isMapShown;
        }

        public string Name()
        {
            if (!Match.Exists() || GameingEComedPaged.Instance.deathPanel.Shown)
                return "end panel";
            if (wasMapShown || Clock.Time < mapAt + AfterMapSeconds)
                return "map";
            if (Clock.Time < jumpedAt + AfterJumpSeconds)
                return "jump";
            if (Clock.Time < LandedAt + AfterLandingSeconds && Clock.Time >= LandedAt)
                return "landing";
            if (Clock.Time < zoneEnteredAt + AfterZoneSeconds)
                return "zone entry";
            if (Clock.Time < shotAt + AfterShotSeconds)
                return "fight";
            if (!Match.isLeave)
                return "plane";
            return Match.isFly ? "descent" : "on foot";
        }
    }
}
