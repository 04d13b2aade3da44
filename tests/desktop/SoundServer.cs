using System.Diagnostics;
using System.Globalization;

namespace LoneIsle.Desktop.Tests;

/// <summary>A test that needs a sound server of its own besides the virtual screen.</summary>
public sealed class SoundServerFactAttribute : FactAttribute
{
    public SoundServerFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("LONE_ISLE_VIRTUAL_SCREEN") is null)
            Skip = "Needs the virtual screen that ./test provides.";
        else if (!SoundServer.IsInstalled)
            Skip = "Needs the pulseaudio sound server.";
    }
}

/// <summary>A private sound server that plays into nothing, so that a test can see what the game asks of it.</summary>
sealed class SoundServer : IDisposable
{
    const string Program = "pulseaudio";
    const string LatencyLabel = "Buffer Latency:";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly Process server;

    public SoundServer()
    {
        var start = new ProcessStartInfo(Program)
        {
            ArgumentList =
            {
                "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=stderr",
                $"--load=module-native-protocol-unix auth-anonymous=1 socket={Socket}",
                "--load=module-null-sink sink_name=nowhere",
            },
            RedirectStandardError = true,
        };
        start.Environment["HOME"] = start.Environment["XDG_RUNTIME_DIR"] = folder.FullName;
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        for (var waited = Stopwatch.StartNew(); Control("info").ExitCode != 0; Thread.Sleep(100))
            Assert.True(waited.Elapsed < Patience && !server.HasExited, "The sound server did not start.");
    }

    public static bool IsInstalled => Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(folder =>
        File.Exists(Path.Combine(folder, Program)) && File.Exists(Path.Combine(folder, "pactl"))) == true;

    /// <summary>What a client sets to play here.</summary>
    public string Address => $"unix:{Socket}";

    string Socket => Path.Combine(folder.FullName, "native");

    /// <summary>How far ahead of the speakers each client's sound is queued, in milliseconds.</summary>
    public double[] QueuedMilliseconds()
    {
        var (_, listing) = Control("list sink-inputs");
        return
        [
            .. listing.Split('\n')
                .Select(line => line.Trim())
                .Where(line => line.StartsWith(LatencyLabel, StringComparison.Ordinal))
                .Select(line => line[LatencyLabel.Length..].Replace("usec", ""))
                .Select(microseconds => double.Parse(microseconds, CultureInfo.InvariantCulture) / 1000),
        ];
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    (int ExitCode, string Output) Control(string command)
    {
        var start = new ProcessStartInfo("pactl", command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PULSE_SERVER"] = Address;
        start.Environment["LC_ALL"] = "C";
        using var control = Process.Start(start)!;
        var output = control.StandardOutput.ReadToEnd();
        control.WaitForExit();
        return (control.ExitCode, output);
    }
}
