using System.Diagnostics;

namespace LoneIsle.Desktop.Tests;

/// <summary>The real program, in a process of its own.</summary>
public sealed class ProgramTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory();
    readonly List<Process> started = [];

    string LogText =>
        Path.Combine(data.FullName, "game.log") is var log && File.Exists(log) ? File.ReadAllText(log) : "";

    public void Dispose()
    {
        foreach (var process in started)
        {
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
        AssertRefused(Start(), "--data");

        VirtualScreen.Do("search --name Lone.Isle windowfocus windowsize %1 1000 700 sleep 1 key F11 sleep 1 key F11");
        Process.Start("kill", $"{game.Id}").WaitForExit();

        Assert.True(game.WaitForExit(Patience));
        Assert.True(game.ExitCode == 0 && LogText.Contains("frames and 0 errors"), LogText);
    }

    [ScreenFact]
    public void Without_a_display_it_says_so() => AssertRefused(Start(environment: ("DISPLAY", "")), "No display");

    [ScreenFact]
    public void With_an_old_driver_it_says_so() =>
        AssertRefused(Start(environment: ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");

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

    static void AssertRefused(Process program, string reason)
    {
        Assert.True(program.WaitForExit(Patience));
        Assert.Contains(reason, Assert.Single(program.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.InRange(program.ExitCode, 1, 2);
    }

    void AwaitLog(string text)
    {
        for (var waited = Stopwatch.StartNew(); !LogText.Contains(text); Thread.Sleep(100))
            Assert.True(waited.Elapsed < Patience, $"\"{text}\" is not in the log:\n{LogText}");
    }

    Process Start(string arguments = "", (string Name, string Value)? environment = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "LoneIsle.App.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments} --data \"{data.FullName}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (environment is var (name, value))
            start.Environment[name] = value;
        started.Add(Process.Start(start)!);
        return started[^1];
    }
}
