/*
 * Runs the game as a child process and judges it from outside, by its log, its standard streams,
 * its exit code and its window. Start and StartScript give a process the test's temporary data
 * folder and enter it in a shared list, which Dispose uses to end it. Progress is followed by
 * polling game.log in that folder, so a test starts the game, waits for an entry, acts, and then
 * checks how the process ended.
 */
using System.Diagnostics;

namespace LoneIsle.Desktop.Tests;

/// <summary>The real program, in a process of its own.</summary>
[Collection(Alone.Name)]
public sealed class ProgramTests : IDisposable
{
    /// <summary>Where the menu has its solo button in a window of the first size.</summary>
    const string PlaySolo = "1080 574";

    /// <summary>
    /// An upper bound only: the waits return as soon as what they wait for has happened.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory();
    readonly List<Process> started = [];

    string LogPath => Path.Combine(data.FullName, "game.log");

    /// <summary>
    /// A log that does not exist yet reads as empty, so it can be polled from the moment the
    /// process starts.
    /// </summary>
    string LogText => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    public void Dispose()
    {
        foreach (var process in started)
        {
            // The processes write into the folder, so they must be gone before it is deleted. Kill
            // does nothing to one that has already exited.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        data.Delete(recursive: true);
    }

    [ScreenFact]
    public void The_game_runs_in_its_window_keeps_its_folder_to_itself_and_closes_cleanly()
    {
        var game = Start();
        AwaitLog("Drawing with");
        // It gets the same data folder as the first, which is still running, and that is what it
        // must refuse.
        var second = Start();
        VirtualScreen.AwaitWindow("already.running", TimeSpan.FromMinutes(1));
        VirtualScreen.Do("search --name already.running windowfocus --sync %1 sleep 1 key Return");
        AssertRefused(second, "--data");

        // Nothing is asserted about these steps themselves. An error logged on the way would spoil
        // the "0 errors" that the clean close looks for.
        VirtualScreen.Do("search --name Lone.Isle windowfocus windowsize %1 1000 700 sleep 1 key F11 sleep 1 key F11");

        AssertClosesCleanly(game);
    }

    [ScreenFact]
    public void A_click_on_the_menu_leads_to_the_wait_area_even_where_decimals_have_a_comma()
    {
        var game = Start(environment: [("LC_ALL", "de_DE.UTF-8")]);
        AwaitEntry(SceneNames.Menu);

        // A click that comes before the menu is laid out is lost, so it is repeated.
        AwaitEntry(SceneNames.MatchLoading, meanwhile: () => VirtualScreen.Do(
            $"search --name Lone.Isle windowfocus mousemove --window %1 {PlaySolo} sleep 0.5 click 1"));
        AwaitEntry(SceneNames.SoloWait);
        VirtualScreen.Do("keydown w sleep 2 keyup w");

        AssertClosesCleanly(game);
    }

    [ScreenFact]
    public void Without_a_display_it_says_so() => AssertRefused(Start(environment: [("DISPLAY", "")]), "No display");

    [ScreenFact]
    public void Without_a_sound_device_it_plays_on_and_says_so_in_one_line()
    {
        // Both ways to a device are closed: a PulseAudio socket that does not exist, and an ALSA
        // configuration with nothing in it.
        var game = Start(environment: [("PULSE_SERVER", "unix:/nowhere"), ("ALSA_CONFIG_PATH", "/dev/null")]);
        AwaitEntry(SceneNames.Menu);

        AssertClosesCleanly(game);
        Assert.Contains("silent", LogText);
        // Comparing the whole stream, read after the exit, also rules out a second line.
        Assert.Equal(Speakers.SilenceNotice, game.StandardError.ReadToEnd().Trim());
    }

    [SoundServerFact]
    public void The_sound_server_keeps_enough_queued_to_ride_out_a_busy_machine()
    {
        using var server = new SoundServer();
        var game = Start(environment: [("PULSE_SERVER", server.Address)]);
        AwaitEntry(SceneNames.Menu);

        // The queue runs down between refills, so its fullest shows what the game asks for. A busy machine keeps
        // the device's thread from a core for a few tens of milliseconds.
        var fullest = 0.0;
        // Twenty looks 50 ms apart cover about a second. Single also demands that the game have
        // exactly one stream open at the server.
        for (var look = 0; look < 20; look++, Thread.Sleep(50))
            fullest = Math.Max(fullest, Assert.Single(server.QueuedMilliseconds()));
        Assert.InRange(fullest, 35, 150);
        AssertClosesCleanly(game);
    }

    [SoundServerFact(needsRealTime: true)]
    public void The_sound_plays_on_unbroken_on_a_core_that_busy_programs_share()
    {
        using var server = new SoundServer();
        var game = Start(environment: [("PULSE_SERVER", server.Address)]);
        AwaitEntry(SceneNames.Menu);

        // What is measured is the sound going on in the menu, not the startup's work: that is let finish before the
        // game is left a ninth of one core, on which compiling ahead would take many seconds. The menu's music starts
        // once it is ready.
        AwaitLog("Compiled ahead");
        var waited = Stopwatch.StartNew();
        // Each turn records a whole second, and the wait ends with the first in which 90% of the
        // milliseconds are audible.
        while (server.Record(TimeSpan.FromSeconds(1)).AudibleShare < 0.9)
            Assert.True(waited.Elapsed < Patience, "The menu stayed silent.");

        Recording recording;
        using (new BusyCore(game, loops: 8))
            recording = server.Record(TimeSpan.FromSeconds(10));

        Assert.InRange(recording.AudibleShare, 0.9, 1);
        // A share of 0.9 would still let one second of the ten go silent, so short breaks are
        // looked for separately.
        Assert.Empty(recording.Cuts());
        AssertClosesCleanly(game);
    }

    /// <summary>
    /// Mesa is told to report OpenGL 2.1, which is below the 3.3 that the refusal must name.
    /// </summary>
    [ScreenFact]
    public void With_an_old_driver_it_says_so() =>
        AssertRefused(Start(environment: [("MESA_GL_VERSION_OVERRIDE", "2.1")]), "OpenGL 3.3");

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--server a/b", "HOST:PORT")]
    [InlineData("serve --listen everywhere", "IP address")]
    public void A_bad_option_brings_the_usage(string arguments, string complaint)
    {
        var program = Start(arguments);

        Assert.Contains("Usage:", program.StandardOutput.ReadToEnd());
        Assert.Contains(complaint, program.StandardError.ReadToEnd());
        Assert.True(program.WaitForExit(Patience) && program.ExitCode != 0);
    }

    /// <summary>
    /// Exit code 137 is the shell's 128 plus 9, the number of SIGKILL. After SIGTERM the game
    /// closes in good order, which gives 0.
    /// </summary>
    [ScreenTheory]
    [InlineData("KILL", 137)]
    [InlineData("TERM", 0)]
    public void The_play_script_tells_of_an_end_by_a_signal_and_writes_it_in_the_log(string signal, int exitCode)
    {
        var script = StartScript();
        AwaitEntry(SceneNames.Menu);
        // SIGKILL cannot be caught, so the script could tell nothing if it were hit itself. The
        // signal goes to its child instead, whose id Linux lists here; SIGTERM goes to the script.
        var game = signal == "KILL" ? File.ReadAllText($"/proc/{script.Id}/task/{script.Id}/children").Trim() : "";
        Process.Start("kill", $"-{signal} {(game.Length > 0 ? game : script.Id)}").WaitForExit();

        Assert.True(script.WaitForExit(Patience));
        var told = script.StandardError.ReadToEnd().Split('\n').Where(line => line.Contains("game.log")).ToList();
        var lastLine = File.ReadAllLines(Path.Combine(data.FullName, "game.log"))[^1];
        Assert.Equal(exitCode, script.ExitCode);
        if (exitCode == 0)
        {
            Assert.Empty(told);
            Assert.Contains("frames and 0 errors", lastLine);
        }
        else
        {
            var expected = $"Lone Isle ended abnormally, by the signal SIG{signal}. Its log is {LogPath}";
            Assert.Equal(expected, Assert.Single(told));
            Assert.EndsWith($"[Critical] The game was ended by the signal SIG{signal}.", lastLine);
        }
    }

    static void AssertRefused(Process program, string reason)
    {
        Assert.True(program.WaitForExit(Patience));
        // Single makes a refusal of more than one line fail, such as one with a stack trace.
        Assert.Contains(reason, Assert.Single(program.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.InRange(program.ExitCode, 1, 2);
    }

    void AssertClosesCleanly(Process game)
    {
        // Without an option kill sends SIGTERM, on which the game is to shut down by itself and
        // log its count of frames and errors.
        Process.Start("kill", $"{game.Id}").WaitForExit();

        Assert.True(game.WaitForExit(Patience));
        Assert.True(game.ExitCode == 0 && LogText.Contains("frames and 0 errors"), LogText);
    }

    /// <summary>
    /// The newline keeps the entry of a scene whose longer name begins with this one from matching.
    /// </summary>
    void AwaitEntry(string scene, Action? meanwhile = null) => AwaitLog($"Entered {scene}\n", meanwhile);

    void AwaitLog(string text, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !LogText.Contains(text); Thread.Sleep(100))
        {
            // The first process started is the one whose log is awaited. If it has exited, the
            // wait fails at once instead of after five minutes.
            var isStillToCome = waited.Elapsed < Patience && !started[0].HasExited;
            Assert.True(isStillToCome, $"\"{text}\" is not in the log:\n{LogText}");
            // Runs after each look that finds nothing, so an action given here is repeated until
            // the text appears.
            meanwhile?.Invoke();
        }
    }

    /// <summary>Starts the game through the script that players use.</summary>
    Process StartScript()
    {
        // Climbs from the build output to the nearest folder that holds the play script, so the
        // tests must run from somewhere below it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "play")))
            root = root.Parent!;
        var start = new ProcessStartInfo(Path.Combine(root.FullName, "play"), $"--data \"{data.FullName}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        started.Add(Process.Start(start)!);
        return started[^1];
    }

    Process Start(string arguments = "", (string Name, string Value)[]? environment = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "LoneIsle.App.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments} --data \"{data.FullName}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // These are laid over the inherited environment, so a test names only the variables it
        // changes.
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        started.Add(Process.Start(start)!);
        return started[^1];
    }
}
