/*
 * Takes the game from a claimed data folder to an exit code. Run holds the folder and the log
 * around everything else, Play sets up window, sound, game and network hooks in that order, and
 * RunFrames then steps the game until the window closes or isAskedToEnd is set. If the folder is
 * taken, ShowRefusal runs a small loop of its own instead, with one dialog and no boot scene.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using LoneIsle.Accounts;
using LoneIsle.Content;
using LoneIsle.Desktop;
using LoneIsle.Multiplayer;
using LoneIsle.Server;
using Microsoft.Extensions.Logging;

namespace LoneIsle.App;

/// <summary>The game in its window, from launch to exit.</summary>
public static class DesktopGame
{
    public const string Title = "Lone Isle";

    const string RefusalTitle = "Lone Isle is already running";

    const int FailureExitCode = 1;

    /// <summary>
    /// Set by the player's answer to the quit question or by a signal. Signal handlers run on
    /// another thread, hence the volatile reads in the loops and the interlocked exchange.
    /// </summary>
    static bool isAskedToEnd;

    /// <param name="server">Left out, the game runs a server of its own.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(string dataPath, ServerAddress? server)
    {
        using var data = DataFolder.Claim(dataPath, out var refusal);
        if (data is null)
        {
            Console.Error.WriteLine(refusal);
            // There is no claimed folder to ask for its path here, so the full path is worked out
            // again for display.
            ShowRefusal(Path.GetFullPath(dataPath));
            return FailureExitCode;
        }

        // Disposal runs in reverse: the loggers first, then the log file, and last the claim on
        // the folder. Another game can therefore not take the folder while this log is still open.
        using var logFile = new LogFile(data.Path);
        using var loggers = LoggerFactory.Create(setup => setup.AddProvider(logFile).SetMinimumLevel(LogLevel.Debug));
        // Catches what is thrown on other threads; the catch below sees only what leaves Play.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => logFile.ReportCrash(crash.ExceptionObject);
        try
        {
            Play(data.Path, server, loggers);
            return 0;
        }
        catch (Exception crash)
        {
            // By now Play has unwound, so its window, speakers and built-in server are already
            // disposed, while the log is still open.
            logFile.ReportCrash(crash);
            return FailureExitCode;
        }
    }

    static void Play(string dataPath, ServerAddress? server, ILoggerFactory loggers)
    {
        GameContent.Preload();
        var log = loggers.CreateLogger("Game");
        var started = Stopwatch.StartNew();
        // Nothing waits for this task; play begins while it runs, and the time is logged only if
        // it succeeds.
        _ = GameSetup.Precompile().ContinueWith(
            _ => log.LogInformation("Compiled ahead in {Seconds:F1} s", started.Elapsed.TotalSeconds),
            TaskContinuationOptions.OnlyOnRanToCompletion);
        using var window = new GameWindow(Title);
        using var speakers = Speakers.Open();
        log.LogInformation("Drawing with {Driver}, {Sound}", window.Driver, speakers is null ? "silent" : "with sound");

        using var builtIn = new BuiltInServer(dataPath, loggers);
        var options = new RunOptions
        {
            Seed = Random.Shared.Next(),
            DataFolder = dataPath,
            Logger = log,
            SystemCulture = CultureInfo.CurrentUICulture,
            RealTime = true,
        };
        GameSetup.Boot(options, quit: () => isAskedToEnd = true);
        // Boot has only asked for the first scene, which is entered by the first step in
        // RunFrames, so the hooks set here are in place before any scene runs.
        Web.Browser = OpenInBrowser;
        Network.Dial = () => new UdpLink(FindServer());
        AccountDataController.FindService = () =>
        {
            var address = FindServer();
            builtIn.WaitForAccounts();
            return AccountClient.AddressOf(address.Host, address.Port);
        };
        RunFrames(window, log);

        ServerAddress FindServer()
        {
            // The built-in server is started on first need, and not at all when an address was
            // given. It must be started before its Address is read.
            if (server is null)
                builtIn.EnsureStarted();
            return server ?? builtIn.Address;
        }
    }

    /// <summary>
    /// Says in a window of its own that the folder is taken, so that a player who started the game from a menu hears of
    /// it too. Nothing is read from or written to the folder.
    /// </summary>
    static void ShowRefusal(string folder)
    {
        GameContent.Preload();
        using var window = new GameWindow(RefusalTitle);
        // Start is used rather than Boot, so no host is attached and no scene is loaded; the
        // shared services are therefore booted by hand before the dialog opens.
        GameSetup.Start(new RunOptions { SystemCulture = CultureInfo.CurrentUICulture, RealTime = true });
        SharedServices.Boot();
        var isAnswered = false;
        HostDialogs.AlreadyRunning(folder, onOkay: () => isAnswered = true);
        var pacer = new FramePacer();
        Action draw = window.Draw;
        while (!window.IsClosing && !isAnswered && !Volatile.Read(ref isAskedToEnd))
        {
            var elapsed = pacer.Wait();
            window.Poll();
            GameLoop.Step(elapsed, draw);
        }
    }

    static void OpenInBrowser(Uri link) =>
        Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    static void RunFrames(GameWindow window, ILogger log)
    {
        // The first signal finds the flag unset, so it is cancelled and the loop ends in its own
        // time. If the flag is already set, even by the quit question, the signal takes its
        // default effect. Both registrations end with this method.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToEnd);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToEnd);
        var pacer = new FramePacer();
        // Made once, because converting the method inside the loop would allocate a delegate in
        // every frame.
        Action draw = window.Draw;
        var scene = Scenes.Active;
        while (!window.IsClosing && !Volatile.Read(ref isAskedToEnd))
        {
            var elapsed = pacer.Wait();
            // Window events are polled before the step, so that a frame works with the latest
            // input.
            window.Poll();
            GameLoop.Step(elapsed, draw);
            Mixer.Current?.Follow();
            // The assignment inside the call makes each change log once. Two changes within one
            // step would show only the last.
            if (scene != Scenes.Active)
                log.LogInformation("Entered {Scene}", (scene = Scenes.Active).Name);
        }

        // An exception in the loop skips this line, so its presence in the log marks an orderly
        // end.
        log.LogInformation("Closed after {Frames} frames and {Errors} errors", Clock.FrameCount, Log.ErrorCount);

        // A second signal is not caught, so a game that hangs can still be ended.
        static void AskToEnd(PosixSignalContext signal) =>
            signal.Cancel = !Interlocked.Exchange(ref isAskedToEnd, true);
    }
}
