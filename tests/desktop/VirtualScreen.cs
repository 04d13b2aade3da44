using System.Diagnostics;

namespace LoneIsle.Desktop.Tests;

/// <summary>A test that opens windows and presses keys, which must not happen on anybody's real screen.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute() => Skip = VirtualScreen.Absence;
}

/// <inheritdoc cref="ScreenFactAttribute"/>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute() => Skip = VirtualScreen.Absence;
}

static class VirtualScreen
{
    /// <summary>Why a test of the screen is skipped, or null where ./test provides the virtual screen.</summary>
    public static string? Absence => Environment.GetEnvironmentVariable("LONE_ISLE_VIRTUAL_SCREEN") is null
        ? "Needs the virtual screen that ./test provides."
        : null;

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

    /// <summary>Works the keyboard and the mouse with xdotool's commands.</summary>
    public static void Do(string commands)
    {
        using var tool = Process.Start("xdotool", commands);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
