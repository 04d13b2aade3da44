/*
 * Times the game's loading, simulation and drawing, and prints the figures with a verdict that
 * fails on any logged error. Describe maps the chosen part to one Run method, or to the full Run
 * if none is named. These methods prepare content and programs, open a hidden window where drawing
 * is measured, and pass the measurement through Next. Since a new game forgets logged errors, Next
 * adds up those so far before measuring, and a last count follows the final measurement. Text for
 * people is written first and the verdict last.
 */
using System.CommandLine;
using System.Diagnostics;
using LoneIsle.App;
using LoneIsle.Content;
using LoneIsle.Desktop;

namespace LoneIsle.Playtest;

sealed class BenchVerb : IVerb
{
    /// <summary>
    /// The sum over all measurements of this run, as the game's own log does not outlive the start
    /// of the next game.
    /// </summary>
    int errors;

    public Command Describe()
    {
        var only = new Option<string?>("--only")
        {
            Description = "Only one part: the whole match drawn in the window, a stretch of it, its load, "
                + "the undrawn descent or zone entries, the drawn town fight, the player's outline through cover, "
                + "or the online master.",
        }.AcceptOnlyFromAmong("match", "stretch", "load", "descent", "zones", "fight", "outline", "master");
        // The two ends of the stretch are read by that part alone; the others ignore them.
        var from = new Option<float>("--from")
        {
            Description = "Where the stretch starts drawing, in seconds of the seeded match.",
            DefaultValueFactory = _ => 140,
        };
        var to = new Option<float>("--to") { Description = "Where the stretch ends.", DefaultValueFactory = _ => 175 };
        // Read by the match and the stretch. It is off by default because the timing itself costs
        // time and would raise the frame figures.
        var passes = new Option<bool>("--passes")
        {
            Description = "Times each pass of the drawing on the slowest frames; every drawn frame gets slower.",
        };
        // Read by the match alone.
        var states = new Option<bool>("--states")
        {
            Description = "Lists each draw state the driver meets first, and the frame of the match that met it.",
        };
        var command = new Command("bench", "Time loading, a town fight, an online master and the renderer.")
        {
            only, from, to, passes, states,
        };
        // Unknown names are already refused by the option, so the last arm is reached when no part
        // was named. The number returned becomes the exit code.
        command.SetAction(parsed => parsed.GetValue(only) switch
        {
            "match" => RunMatch(parsed.GetValue(passes), parsed.GetValue(states)),
            "stretch" => RunStretch(parsed.GetValue(from), parsed.GetValue(to), parsed.GetValue(passes)),
            "load" => RunLoad(),
            "descent" => RunUndrawn(SoloBench.Descent),
            "zones" => RunUndrawn(SoloBench.ZoneEntries),
            "fight" => RunFight(),
            "outline" => RunOutline(),
            "master" => RunMaster(),
            _ => Run(),
        });
        return command;
    }

    /// <summary>
    /// Opens no window, so the frames hold no drawing. Waiting for the precompiling first keeps
    /// that work from competing with the frames being timed.
    /// </summary>
    int RunUndrawn(Func<FrameTimes> measure)
    {
        GameSetup.Precompile().Wait();
        var frames = Next(measure);
        errors += Verdict.ShowErrors();
        Console.WriteLine(frames.WorstProfile);
        return Verdict.Print(new { worstFrameMs = frames.Worst, frames.P99, errors }, errors == 0);
    }

    int RunFight()
    {
        GameContent.Preload();
        GameSetup.Precompile().Wait();
        // Prepared, so that compiling programs does not fall into the 300 frames and raise their
        // average.
        using var window = DrawingWindow(prepared: true);
        var drawn = Next(() => SoloBench.TownFight(frameCount: 300, window.Draw));
        errors += Verdict.ShowErrors();
        var figures = new { drawFrameMs = drawn.Average, drawBytesPerFrame = drawn.BytesPerFrame, errors };
        return Verdict.Print(figures, errors == 0);
    }

    int RunOutline()
    {
        GameContent.Preload();
        GameSetup.Precompile().Wait();
        using var window = DrawingWindow(prepared: true);
        var scenes = Next(() => OutlineBench.Measure(window.Draw));
        errors += Verdict.ShowErrors();
        // Every scene gets a line of text, while the verdict holds only the one with the most
        // outline work.
        foreach (var scene in scenes)
        {
            Console.WriteLine($"{scene.Name}: the outline worked out on {scene.Pixels} pixels; "
                + $"{scene.WithMs:0.0} ms a frame with it, {scene.WithoutMs:0.0} without; all threads on a core "
                + $"{scene.WorkWithMs:0.0} ms a frame with it, {scene.WorkWithoutMs:0.0} without");
        }

        var dearest = scenes.MaxBy(scene => scene.WorkMs)!;
        var figures = new
        {
            outlineWorkMs = dearest.WorkMs,
            outlineWorkOf = dearest.Name,
            outlinePixels = dearest.Pixels,
            errors,
        };
        return Verdict.Print(figures, errors == 0);
    }

    /// <summary>
    /// The online match is measured without a window made here, so the master's frame times stand
    /// for the game's own work.
    /// </summary>
    int RunMaster()
    {
        GameSetup.Precompile().Wait();
        var online = Next(() => OnlineBench.Measure());
        errors += Verdict.ShowErrors();
        var figures = new
        {
            online.MasterFrameMs,
            online.MasterFrameP99Ms,
            onlineMatchSeconds = online.MatchSeconds,
            errors,
        };
        return Verdict.Print(figures, errors == 0);
    }

    int RunMatch(bool passes, bool states)
    {
        GameContent.Preload();
        // Not waited for, unlike in the other drawn parts such as the fight: the precompiling may
        // still be running when the measurement begins.
        _ = GameSetup.Precompile();
        using var window = DrawingWindow();
        // Both switches are static and are set before the measurement, so that they cover it from
        // its first frame.
        PassTimes.IsOn = passes;
        DrawStates.IsRecording = states;
        // The wall clock and the stopwatch are read together, so that a stopwatch reading can be
        // turned into a time of day later.
        var (startedAt, started) = (DateTimeOffset.UtcNow, Stopwatch.GetTimestamp());
        var match = Next(() => DrawnMatch.Measure(window));
        errors += Verdict.ShowErrors();
        if (states)
        {
            // The clock beside each state lets it be matched to what the driver wrote to its cache at that moment.
            foreach (var state in DrawStates.FirstMet)
            {
                // A state met 2.5 s after the start gets the starting time plus 2.5 s, printed as
                // Unix seconds with three decimals.
                var at = startedAt + Stopwatch.GetElapsedTime(started, state.At);
                Console.WriteLine($"state first met at {at.ToUnixTimeMilliseconds() / 1000.0:0.000}: {state.Key}");
            }

            foreach (var line in match.StatesMet)
                Console.WriteLine($"state first met in the match: {line}");
        }

        Describe(match);
        return Verdict.Print(Summarise(match), errors == 0);
    }

    int RunStretch(float from, float to, bool passes)
    {
        GameContent.Preload();
        // Waited for here, so the precompiling is over before the stretch is measured.
        GameSetup.Precompile().Wait();
        using var window = DrawingWindow();
        PassTimes.IsOn = passes;
        var stretch = Next(() => DrawnMatch.MeasureStretch(window, from, to));
        errors += Verdict.ShowErrors();
        Describe(stretch);
        // The averages exist to be shown only if the passes were timed.
        if (passes)
            Console.WriteLine(PassTimes.DescribeAverage());
        var figures = new
        {
            drawnMedianMs = stretch.MedianMs,
            drawnP99Ms = stretch.P99Ms,
            drawnWorstMs = stretch.WorstMs,
            framesOver33 = stretch.FramesOver33,
            frames = stretch.Frames,
            drawnTrianglesP99 = stretch.Triangles.P99,
            drawnCallsP99 = stretch.Calls.P99,
            errors,
        };
        return Verdict.Print(figures, errors == 0);
    }

    int RunLoad()
    {
        GameContent.Preload();
        // Left running, so that the load is measured alongside whatever precompiling is still to
        // be done.
        _ = GameSetup.Precompile();
        using var window = DrawingWindow();
        var load = Next(() => MatchLoad.Measure(window, new Autopilot(online: false), MatchLoad.EntryFrames));
        errors += Verdict.ShowErrors();
        foreach (var profile in load.Profiles)
            Console.WriteLine(profile);
        using var process = Process.GetCurrentProcess();
        // The peak covers the process's whole life, preloading included, and is in millions of
        // bytes, not in units of 1024 * 1024.
        var peakMegabytes = process.PeakWorkingSet64 / 1_000_000;
        return Verdict.Print(new { load = Summarise(load), peakMegabytes, errors }, errors == 0);
    }

    /// <summary>Loading comes first, while the process is as cold as a player's.</summary>
    int Run()
    {
        using var process = Process.GetCurrentProcess();
        GameContent.Preload();
        // The continuation notes how long after the process's start the precompiling ended, even
        // if that happens while the menu or the match is loading.
        var precompiled = GameSetup.Precompile().ContinueWith(_ => DateTime.Now - process.StartTime);
        using var window = DrawingWindow();
        GameSetup.Boot(new RunOptions { Seed = 1 });
        Hands.WaitUntil(() => Scenes.IsActive(SceneNames.Menu));
        // One drawn frame belongs to the menu's time, so the figure runs from the process's start
        // until the menu has been drawn, not merely until its scene is active.
        GameLoop.Step(draw: window.Draw);
        var menuSeconds = (DateTime.Now - process.StartTime).TotalSeconds;

        // Covers boarding and the first drawn frame after it. The watch is read before the wait
        // for the precompiling below, which therefore does not count as loading.
        var watch = Stopwatch.StartNew();
        Staging.Board();
        GameLoop.Step(draw: window.Draw);
        var matchLoadSeconds = watch.Elapsed.TotalSeconds;

        // A player has been in the wait area for half a minute by the time of the jump. The undrawn frames are timed
        // without the window, as in their own runs: the zone walk leaps from zone to zone, and a window would build the
        // scenery round each one at once, as after a cut, where a player arrives on foot.
        var precompileSeconds = Math.Round(precompiled.Result.TotalSeconds, 1);
        // Both are kept so that they can be put back for the drawn fight and match after the
        // undrawn runs.
        var (renderer, monitor) = (Display.Renderer, Display.Monitor);
        Display.Renderer = null;
        var descent = Next(SoloBench.Descent);
        Console.WriteLine($"The slowest frame of the descent: {descent.WorstProfile}");
        var zoneEntries = Next(SoloBench.ZoneEntries);
        Console.WriteLine($"The slowest frame on entering a zone: {zoneEntries.WorstProfile}");
        (Display.Renderer, Display.Monitor) = (renderer, monitor);
        // The same size as in DrawingWindow, so that the drawn figures can be compared with those
        // of the single parts.
        window.Resize(1281, 720);

        // A player's menu has been up for long enough to compile every program ahead, one a frame; the bench comes to
        // the fight a few frames after its menu, and would otherwise compile a hundred of them in the fight.
        window.Renderer.PrepareAll();
        // Raised by the drawing callback below. Each is a maximum of its own, so the three can
        // come from different frames.
        var (triangles, shadowTriangles, calls) = (0L, 0L, 0);
        var drawn = Next(() => SoloBench.TownFight(frameCount: 300, () =>
        {
            window.Draw();
            // The total includes the shadows' triangles, so they are taken off: 900,000 in all
            // with 300,000 for shadows counts as 600,000 here.
            triangles = Math.Max(triangles, DrawCounts.Triangles - DrawCounts.ShadowTriangles);
            shadowTriangles = Math.Max(shadowTriangles, DrawCounts.ShadowTriangles);
            calls = Math.Max(calls, DrawCounts.Calls);
        }));

        var match = Next(() => DrawnMatch.Measure(window));
        Describe(match);

        // From here on there is no window, so no scenery is built round the camera.
        Display.Renderer = null;
        // Without a drawing callback this fight times the simulation alone, so its average and its
        // allocated bytes stand apart from those of the drawn fight above.
        var solo = Next(() => SoloBench.TownFight(frameCount: 900));
        var online = Next(() => OnlineBench.Measure());
        // Process keeps the values it has read, so without a refresh the peak could be an old one.
        // It is read before the growth and physics runs, whose memory therefore stays out of it.
        process.Refresh();
        var peakMegabytes = process.PeakWorkingSet64 / 1_000_000;
        var growthMegabytes = Next(SoloBench.Growth);
        var physics = Next(PhysicsBench.Measure);
        // Next counts errors only before a measurement, so those of the last one have to be added
        // here.
        errors += Verdict.ShowErrors();

        return Verdict.Print(
            new
            {
                soloFrameMs = solo.Average,
                allocBytesPerFrame = solo.BytesPerFrame,
                worstDescentFrameMs = descent.Worst,
                worstZoneEntryFrameMs = zoneEntries.Worst,
                online.MasterFrameMs,
                online.MasterFrameP99Ms,
                onlineMatchSeconds = online.MatchSeconds,
                drawFrameMs = drawn.Average,
                drawBytesPerFrame = drawn.BytesPerFrame,
                triangles,
                shadowTriangles,
                drawCalls = calls,
                drawnMatch = Summarise(match),
                menuSeconds = Math.Round(menuSeconds, 1),
                precompileSeconds,
                matchLoadSeconds = Math.Round(matchLoadSeconds, 1),
                peakMegabytes,
                growthMegabytes,
                physics,
                errors,
            },
            errors == 0);
    }

    /// <summary>The figures of the drawn match that belong in the last line.</summary>
    static object Summarise(DrawnFigures match) => new
    {
        drawnMedianMs = match.MedianMs,
        drawnP99Ms = match.P99Ms,
        drawnWorstMs = match.WorstMs,
        framesOver33 = match.FramesOver33,
        frames = match.Frames,
        outcome = match.Outcome,
        worstFell = match.Worst.Take(5).Select(frame => $"{frame.Moment} {frame.Ms}").ToList(),
        drawnTrianglesP99 = match.Triangles.P99,
        drawnTrianglesMost = match.Triangles.Most,
        drawnCallsP99 = match.Calls.P99,
        drawnCallsMost = match.Calls.Most,
        load = Summarise(match.Load),
    };

    /// <summary>
    /// Used both for the load on its own and inside the summary of a drawn match, so a renamed
    /// figure changes in both outputs.
    /// </summary>
    static object Summarise(LoadFigures load) => new
    {
        playSoloSeconds = load.PlaySoloSeconds,
        loaderFloorSeconds = load.LoaderFloorSeconds,
        ourLoadSeconds = load.OurSeconds,
        islandReadySeconds = load.IslandReadySeconds,
        loaderWorstFrameMs = load.LoaderWorstMs,
        waitEntryFrameMs = load.WaitEntryMs,
        waitWorstFrameMs = load.WaitWorstMs,
        matchEntryFrameMs = load.MatchEntryMs,
        afterEntryWorstMs = load.AfterEntryWorstMs,
        longestCollectionPauseMs = load.LongestPauseMs,
        collectionPausesMs = load.PauseTotalMs,
        collectionPauses = load.Pauses,
    };

    /// <summary>Where the slowest frames of the match spent their time, one line each, before the figures.</summary>
    static void Describe(DrawnFigures match)
    {
        // The load's profiles come first, then all the frames in Worst; the summary keeps just the
        // first five of those, without their profiles.
        foreach (var profile in match.Load.Profiles)
            Console.WriteLine(profile);
        foreach (var frame in match.Worst)
            Console.WriteLine($"{frame.Ms,6:0.0} ms at {frame.GameSecond,5:0} s, {frame.Moment}: {frame.Profile}");
    }

    /// <summary>Each measurement starts a new game, which forgets the errors of the one before.</summary>
    T Next<T>(Func<T> measure)
    {
        // This has to come before the measurement: once the new game has started, the earlier
        // errors can no longer be counted. Anything logged while preparing is included too.
        errors += Verdict.ShowErrors();
        return measure();
    }

    /// <summary>
    /// A hidden window the size that the figures are drawn at; prepared, it has compiled every program, as a player's
    /// menu has long before a match.
    /// </summary>
    static GameWindow DrawingWindow(bool prepared = false)
    {
        var window = new GameWindow(DesktopGame.Title, hidden: true);
        window.Resize(1281, 720);
        // Done before the window is handed out, so the compiling falls outside whatever the caller
        // times.
        if (prepared)
            window.Renderer.PrepareAll();
        return window;
    }
}
