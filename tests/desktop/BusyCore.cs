using System.Diagnostics;
using System.Globalization;

namespace LoneIsle.Desktop.Tests;

/// <summary>
/// Keeps a program on one core beside busy loops, each in a session of its own, as a loaded machine's other programs
/// are. The system shares a core out between sessions first, so the program gets a small part of it.
/// </summary>
sealed class BusyCore : IDisposable
{
    readonly List<Process> loops = [];

    public BusyCore(Process program, int loops)
    {
        var core = LastAllowedCore().ToString(CultureInfo.InvariantCulture);
        Run("taskset", "--all-tasks", "--pid", "--cpu-list", core, program.Id.ToString(CultureInfo.InvariantCulture))
            .WaitForExit();
        for (var loop = 0; loop < loops; loop++)
            this.loops.Add(Run("setsid", "taskset", "--cpu-list", core, "sh", "-c", "while :; do :; done"));
    }

    public void Dispose()
    {
        foreach (var loop in loops)
        {
            loop.Kill();
            loop.WaitForExit();
            loop.Dispose();
        }
    }

    static int LastAllowedCore()
    {
        var allowed = File.ReadAllLines("/proc/self/status")
            .Single(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal));
        return int.Parse(allowed.Split(':', ',', '-')[^1].Trim(), CultureInfo.InvariantCulture);
    }

    static Process Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }
}
