using System.Diagnostics;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// Types keys named as for xdotool's key command, such as "End N ctrl+v", in one write to the X server, as a
    /// remote desktop passes on what piled up while it waited. The server makes them all in a millisecond or a few,
    /// and stamps them alike. A capital holds Shift.
    /// </summary>
    public static void Burst(string keys)
    {
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            foreach (var stroke in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var names = stroke.Split('+');
                var held = names[..^1].Select(name => ModifierNames.GetValueOrDefault(name, name)).ToList();
                if (names[^1] is [var letter] && char.IsUpper(letter))
                    held.Add("Shift_L");

                var codes = held.Append(names[^1]).Select(name => CodeOf(display, name)).ToArray();
                foreach (var code in codes)
                    XTestFakeKeyEvent(display, code, 1, 0);
                foreach (var code in codes.Reverse())
                    XTestFakeKeyEvent(display, code, 0, 0);
            }

            // Nothing is sent before this: the requests wait in the connection's buffer.
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static readonly Dictionary<string, string> ModifierNames =
        new() { ["ctrl"] = "Control_L", ["shift"] = "Shift_L", ["alt"] = "Alt_L" };

    static uint CodeOf(nint display, string name)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(name));
        Assert.True(code != 0, $"No key types {name}.");
        return code;
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    static extern nuint XStringToKeysym(string name);

    [DllImport("libX11.so.6")]
    static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
