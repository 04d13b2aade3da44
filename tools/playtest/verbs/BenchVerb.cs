using System.CommandLine;
using System.Diagnostics;
using LoneIsle.App;
using LoneIsle.Content;
using LoneIsle.Desktop;

namespace LoneIsle.Playtest;

sealed class BenchVerb : IVerb
{
    int errors;

    public Command Describe()
    {
        var command = new Command("bench", "Time loading, a town fight, an online master and the renderer.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>Loading comes first, while the process is as cold as a player's.</summary>
    int Run()
    {
        using var process = Process.GetCurrentProcess();
        GameContent.Preload();
        using var window = new GameWindow(DesktopGame.Title, hidden: true);
        window.Resize(1281, 720);
        GameSetup.Boot(new RunOptions { Seed = 1 });
        Hands.WaitUntil(() => Scenes.IsActive(SceneNames.Menu));
        GameLoop.Step(draw: window.Draw);
        var menuSeconds = (DateTime.Now - process.StartTime).TotalSeconds;

        var watch = Stopwatch.StartNew();
        Staging.Board();
        GameLoop.Step(draw: window.Draw);
        var matchLoadSeconds = watch.Elapsed.TotalSeconds;

        var descent = Next(SoloBench.Descent);
        var (triangles, shadowTriangles, calls) = (0L, 0L, 0);
        var drawn = Next(() => SoloBench.TownFight(frameCount: 300, () =>
        {
            window.Draw();
            triangles = Math.Max(triangles, DrawCounts.Triangles - DrawCounts.ShadowTriangles);
            shadowTriangles = Math.Max(shadowTriangles, DrawCounts.ShadowTriangles);
            calls = Math.Max(calls, DrawCounts.Calls);
        }));

        // From here on there is no window, so no scenery is built round the camera.
        Display.Renderer = null;
        var solo = Next(() => SoloBench.TownFight(frameCount: 900));
        var online = Next(() => OnlineBench.Measure());
        process.Refresh();
        var peakMegabytes = process.PeakWorkingSet64 / 1_000_000;
        var growthMegabytes = Next(SoloBench.Growth);
        var physics = Next(PhysicsBench.Measure);
        errors += Verdict.ShowErrors();

        return Verdict.Print(
            new
            {
                soloFrameMs = solo.Average,
                allocBytesPerFrame = solo.BytesPerFrame,
                worstDescentFrameMs = descent.Worst,
                online.MasterFrameMs,
                online.MasterFrameP99Ms,
                onlineMatchSeconds = online.MatchSeconds,
                drawFrameMs = drawn.Average,
                drawBytesPerFrame = drawn.BytesPerFrame,
                triangles,
                shadowTriangles,
                drawCalls = calls,
                menuSeconds = Math.Round(menuSeconds, 1),
                matchLoadSeconds = Math.Round(matchLoadSeconds, 1),
                peakMegabytes,
                growthMegabytes,
                physics,
                errors,
            },
            errors == 0);
    }

    /// <summary>Each measurement starts a new game, which forgets the errors of the one before.</summary>
    T Next<T>(Func<T> measure)
    {
        errors += Verdict.ShowErrors();
        return measure();
    }
}
