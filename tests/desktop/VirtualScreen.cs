using System.Diagnostics;

namespace LoneIsle.Desktop.Tests;

/// <summary>A test that opens windows and presses keys, which must not happen on anybody's real screen.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("LONE_ISLE_VIRTUAL_SCREEN") is null)
            Skip = "Needs the virtual screen that ./test provides.";
    }
}

/// <inheritdoc cref="ScreenFactAttribute"/>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("LONE_ISLE_VIRTUAL_SCREEN") is null)
            Skip = "Needs the virtual screen that ./test provides.";
    }
}

static class VirtualScreen
{
    /// <summary>Works the keyboard and the mouse with xdotool's commands.</summary>
    /// <summary>Waits for a window whose name matches the pattern to be shown.</summary>
    public static void AwaitWindow(string name, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(200))
        {
            using var tool = Process.Start("xdotool", $"search --onlyvisible --name {name}");
            tool.WaitForExit();
            if (tool.ExitCode == 0)
                return;
            Assert.True(waited.Elapsed < patience, $"No window named {name} was shown.");
        }
    }

    public static void Do(string commands)
    {
        using var tool = Process.Start("xdotool", commands);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
