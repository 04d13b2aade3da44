using System.Diagnostics;
using System.Reflection;
using LoneIsle.App;
using LoneIsle.Content;
using LoneIsle.Desktop;

namespace LoneIsle.Playtest;

/// <param name="PlaySoloSeconds">From the click on "Play solo" until the wait area shows.</param>
/// <param name="LoaderFloorSeconds">
/// What the loader's own rule takes with the frames it had: its decision delay, then the bar easing to 100 % from the
/// moment the load is ready. The rest of <see cref="PlaySoloSeconds"/> is the game's own loading.
/// </param>
/// <param name="IslandReadySeconds">From the click until the island is made and handed to the driver.</param>
/// <param name="LoaderWorstMs">The slowest frame of the loading screen, which draws for the frames to come.</param>
/// <param name="WaitEntryMs">The frame that lets the wait area in.</param>
/// <param name="WaitWorstMs">The slowest frame in the wait area while the island loads behind it.</param>
/// <param name="MatchEntryMs">The frame that lets the loaded island in.</param>
/// <param name="AfterEntryWorstMs">
/// The slowest of the match's first frames, which first show the island; none where the match's frames count them.
/// </param>
/// <param name="LongestPauseMs">The longest stop of every thread for a garbage collection, from the click on.</param>
/// <param name="PauseTotalMs">All those stops together.</param>
/// <param name="Profiles">Where the time of the frames named above went.</param>
public sealed record LoadFigures(
    double PlaySoloSeconds, double LoaderFloorSeconds, double IslandReadySeconds, double LoaderWorstMs,
    double WaitEntryMs, double WaitWorstMs, double MatchEntryMs, double? AfterEntryWorstMs, double LongestPauseMs,
    double PauseTotalMs, int Pauses, IReadOnlyList<string> Profiles)
{
    public double OurSeconds => Math.Round(PlaySoloSeconds - LoaderFloorSeconds, 2);
}

/// <summary>
/// The autopilot goes from the menu through the loader and the wait area into the match, with frames at the window's
/// pace, so that the loads behind them take the time they take for a player.
/// </summary>
public static class MatchLoad
{
    /// <summary>The match's first frames, which first draw the island, as a run of the load alone takes them.</summary>
    public const int EntryFrames = 60;

    static readonly CollectionPauses Pauses = new();

    // The match controller keeps its load to itself; the bench only reads how far it is.
    static readonly PropertyInfo LoadOfMatch =
        typeof(MatchController).GetProperty("operation", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>Boots a game and plays it into the match scene; the game is left there, ready to go on.</summary>
    /// <param name="entryFrames">How many of the match's frames still count as part of the load.</param>
    public static LoadFigures Measure(GameWindow window, Autopilot pilot, int entryFrames = 0)
    {
        GameSetup.Boot(new RunOptions { Seed = 1, RealTime = true });
        FrameProfile.IsOn = true;
        var pacer = new FramePacer();
        Action draw = window.Draw;
        var watch = Stopwatch.StartNew();
        var clickedAt = -1.0;
        var playSoloSeconds = 0.0;
        var islandReadySeconds = 0.0;
        var bar = new LoaderBar();
        var (waitEntry, waitWorst, matchEntry, afterEntry) = (0.0, 0.0, 0.0, 0.0);
        var profiles = new List<string>();
        var waitWorstProfile = "";
        var (loaderWorst, loaderWorstProfile) = (0.0, "");
        var afterEntryProfile = "";
        var matchFrames = 0;
        var readied = "";
        while (matchFrames <= entryFrames)
        {
            pilot.Step();
            if (clickedAt < 0 && Input.IsHeld(Key.MouseLeft) && Scenes.IsActive(SceneNames.Menu))
            {
                clickedAt = watch.Elapsed.TotalSeconds;
                Pauses.Begin();
            }

            var scene = Scenes.Active;
            var elapsed = pacer.Wait();
            var began = Stopwatch.GetTimestamp();
            GameLoop.Step(elapsed, draw);
            var ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            var entered = scene != Scenes.Active;
            if (readied != "")
                profiles.Add($"{readied} first shown, {ms:0.0} ms: {FrameProfile.Describe()}");
            readied = !entered ? "" : Scenes.IsActive(SceneNames.SoloWait) ? "wait area"
                : Scenes.IsActive(SceneNames.SoloMatch) ? "island" : "";
            if (Scenes.IsActive(SceneNames.MatchLoading))
            {
                bar.Follow(elapsed);
                if (ms > loaderWorst)
                    (loaderWorst, loaderWorstProfile) = (ms, FrameProfile.Describe());
            }

            if (entered && Scenes.IsActive(SceneNames.SoloWait))
            {
                (waitEntry, playSoloSeconds) = (ms, watch.Elapsed.TotalSeconds - clickedAt);
                profiles.Add($"wait area let in, {ms:0.0} ms: {FrameProfile.Describe()}");
            }
            else if (Scenes.IsActive(SceneNames.SoloWait) && ms > waitWorst)
                (waitWorst, waitWorstProfile) = (ms, FrameProfile.Describe());
            else if (entered && Scenes.IsActive(SceneNames.SoloMatch))
            {
                matchEntry = ms;
                profiles.Add($"island let in, {ms:0.0} ms: {FrameProfile.Describe()}");
            }
            else if (Scenes.IsActive(SceneNames.SoloMatch) && ms > afterEntry)
                (afterEntry, afterEntryProfile) = (ms, FrameProfile.Describe());

            if (islandReadySeconds == 0 && Scenes.IsActive(SceneNames.SoloWait) && IsIslandReady())
                islandReadySeconds = watch.Elapsed.TotalSeconds - clickedAt;
            matchFrames += Scenes.IsActive(SceneNames.SoloMatch) ? 1 : 0;
        }

        Pauses.Stop();
        FrameProfile.IsOn = false;
        profiles.Add($"longest pause for the collector, {Pauses.Longest:0.0} ms: {Pauses.LongestWas}");
        profiles.Insert(0, $"slowest on the loading screen, {loaderWorst:0.0} ms: {loaderWorstProfile}");
        profiles.Insert(2, $"slowest in the wait area, {waitWorst:0.0} ms: {waitWorstProfile}");
        if (entryFrames > 0)
        {
            profiles.Add(
                $"slowest of the match's first {entryFrames} frames, {afterEntry:0.0} ms: {afterEntryProfile}");
        }

        return new LoadFigures(
            Math.Round(playSoloSeconds, 2),
            Math.Round(bar.FloorSeconds, 2),
            Math.Round(islandReadySeconds, 1),
            Math.Round(loaderWorst, 1),
            Math.Round(waitEntry, 1),
            Math.Round(waitWorst, 1),
            Math.Round(matchEntry, 1),
            entryFrames > 0 ? Math.Round(afterEntry, 1) : null,
            Pauses.Longest,
            Pauses.Total,
            Pauses.Milliseconds.Length,
            profiles);
    }

    static bool IsIslandReady() => MatchController.Current.Exists()
        && LoadOfMatch.GetValue(MatchController.Current) is SceneLoad { Progress: SceneLoad.Ready };

    /// <summary>
    /// Replays the loader's rule on the frames it had, as if the load were ready at once: its decision delay, then a
    /// bar that closes a share of the gap equal to each frame's time, snapping within 0.02, done at 100 %.
    /// </summary>
    sealed class LoaderBar
    {
        const float DecisionDelay = 1;
        const float Snap = 0.02f;

        float sinceStart;
        float value;
        bool isFull;

        public double FloorSeconds { get; private set; }

        public void Follow(float elapsed)
        {
            if (isFull)
                return;

            FloorSeconds += elapsed;
            sinceStart += elapsed;
            if (sinceStart < DecisionDelay)
                return;

            var eased = Maths.Blend(value, 1, elapsed);
            value = MathF.Abs(eased - 1) < Snap ? 1 : eased;
            isFull = (int)(value * 100) == 100;
        }
    }
}
