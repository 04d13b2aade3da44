using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace LoneIsle.Desktop.Tests;

/// <summary>A test that needs a sound server of its own besides the virtual screen.</summary>
public sealed class SoundServerFactAttribute : FactAttribute
{
    /// <param name="needsRealTime">The test needs the game to be let put a thread before all ordinary ones.</param>
    public SoundServerFactAttribute(bool needsRealTime = false)
    {
        if (Environment.GetEnvironmentVariable("LONE_ISLE_VIRTUAL_SCREEN") is null)
            Skip = "Needs the virtual screen that ./test provides.";
        else if (!SoundServer.IsInstalled)
            Skip = "Needs the pulseaudio sound server.";
        else if (needsRealTime && !MayRunInRealTime())
            Skip = "Needs root or a real-time priority limit above 0.";
    }

    static bool MayRunInRealTime()
    {
        var status = File.ReadAllLines("/proc/self/status");
        var isRoot = status.Any(line => line.StartsWith("Uid:", StringComparison.Ordinal) && line.Split('\t')[2] == "0");
        var limit = File.ReadAllLines("/proc/self/limits")
            .Single(line => line.StartsWith("Max realtime priority", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        return isRoot || limit == "unlimited" || int.Parse(limit, CultureInfo.InvariantCulture) > 0;
    }
}

/// <summary>A private sound server that plays into nothing, so that a test can see what the game asks of it.</summary>
sealed class SoundServer : IDisposable
{
    const string Program = "pulseaudio";
    const string Sink = "nowhere";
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
                $"--load=module-null-sink sink_name={Sink}",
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
        new[] { Program, "pactl", "parec" }.All(tool => File.Exists(Path.Combine(folder, tool)))) == true;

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

    /// <summary>What the server plays for this long, as it plays it.</summary>
    public Recording Record(TimeSpan length)
    {
        var start = new ProcessStartInfo("parec")
        {
            ArgumentList =
            {
                $"--device={Sink}.monitor", "--format=s16le", $"--rate={Recording.SampleRate}", "--channels=2",
                "--latency-msec=20",
            },
            RedirectStandardOutput = true,
        };
        start.Environment["PULSE_SERVER"] = Address;
        using var recorder = Process.Start(start)!;
        using var bytes = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(bytes);
        Thread.Sleep(length);
        recorder.Kill();
        recorder.WaitForExit();
        copying.Wait(Patience);
        return new Recording(bytes.ToArray());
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

/// <summary>Stereo sound as a sound server plays it, in 16-bit samples.</summary>
sealed class Recording(byte[] bytes)
{
    public const int SampleRate = 44100;

    const int PerMillisecond = SampleRate / 1000;

    // -60 dBFS: a cut is what silences a sound, not the quiet after one.
    const int Audible = 33;

    readonly short[] samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(0, bytes.Length / 4 * 4)).ToArray();

    int Frames => samples.Length / 2;

    /// <summary>The share of its milliseconds that hold something audible.</summary>
    public double AudibleShare
    {
        get
        {
            var milliseconds = Frames / PerMillisecond;
            var audible = Enumerable.Range(0, milliseconds)
                .Count(millisecond => IsAudible(millisecond * PerMillisecond, (millisecond + 1) * PerMillisecond));
            return milliseconds == 0 ? 0 : (double)audible / milliseconds;
        }
    }

    /// <summary>
    /// Where, in seconds, and how long, in milliseconds, the sound falls to digital silence for over 2 ms with
    /// sound the millisecond before and the millisecond after.
    /// </summary>
    public List<(double At, double Milliseconds)> Cuts()
    {
        var cuts = new List<(double, double)>();
        var start = -1;
        for (var frame = 0; frame <= Frames; frame++)
        {
            var isSilent = frame < Frames && samples[2 * frame] == 0 && samples[2 * frame + 1] == 0;
            if (isSilent && start < 0)
                start = frame;
            if (isSilent || start < 0)
                continue;

            if (frame - start > 2 * PerMillisecond && IsAudible(start - PerMillisecond, start)
                && IsAudible(frame, frame + PerMillisecond))
                cuts.Add(((double)start / SampleRate, (frame - start) / (double)PerMillisecond));
            start = -1;
        }

        return cuts;
    }

    bool IsAudible(int from, int to)
    {
        if (from < 0 || to > Frames)
            return false;

        for (var index = 2 * from; index < 2 * to; index++)
        {
            if (Math.Abs((int)samples[index]) > Audible)
                return true;
        }

        return false;
    }
}
