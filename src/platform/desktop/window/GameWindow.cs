using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LoneIsle.Desktop;

/// <summary>The one window: it shows the engine's frames and tells it the window's size.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int FirstWidth = 1280;
    const int FirstHeight = 720;
    const int NoWindowExitCode = 2;

    // The two numbers stand for "no OpenGL at all" and "not this version".
    static readonly string[] NoOpenGlMessages =
        ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Failed to initialize Window"];

    readonly WindowInput input;

    /// <summary>Ends the process with one line of explanation when no window can be had.</summary>
    /// <param name="quality">Left out, it suits the driver.</param>
    public GameWindow(string title, bool hidden = false, Quality? quality = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryMessage);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(FirstWidth, FirstHeight, title);
        Raylib.SetWindowMinSize(FirstWidth / 2, FirstHeight / 2);
        Raylib.SetExitKey(KeyboardKey.Null);

        input = new WindowInput();
        Connect();
        Display.Renderer = Renderer = new Renderer(quality ?? (DrawsInSoftware ? Quality.Software : Quality.Hardware));
        var monitor = Raylib.GetCurrentMonitor();
        Display.Monitor = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Input.ReadClipboard = () => Raylib.GetClipboardText_() ?? "";
    }

    public Renderer Renderer { get; }

    public string Driver => DriverName;

    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>How long the last frame waited for the driver to finish drawing and show it.</summary>
    public double SwapMilliseconds { get; private set; }

    /// <summary>Feeds the engine what has happened since the last call. Call it before each step.</summary>
    public void Poll()
    {
        input.Poll();
        if (Input.WentDown(Key.F11))
            Raylib.ToggleBorderlessWindowed();
        if (!Raylib.IsWindowMinimized())
            Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Whether the last <see cref="Draw"/> put a new picture on screen.</summary>
    public bool Showed { get; private set; }

    /// <summary>Draws the game as it stands and shows it, unless a scene has just come in and its picture is readied.</summary>
    public void Draw()
    {
        (Showed, SwapMilliseconds) = (false, 0);
        if (Raylib.IsWindowMinimized() || !Renderer.DrawFrameToShow())
            return;

        Showed = true;
        var began = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        SwapMilliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        Display.Resize(width, height);
    }

    public void Dispose()
    {
        Display.Renderer = null;
        Input.ReadClipboard = () => "";
        input.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>After these failures the library carries on and crashes, so the process has to end here.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLibraryMessage(int level, sbyte* format, sbyte* arguments)
    {
        var reason = Logging.GetLogMessage((nint)format, (nint)arguments) switch
        {
            "GLFW: Failed to initialize GLFW" => "No display was found, so no window can be opened.",
            var message when Array.Exists(NoOpenGlMessages, message.StartsWith) =>
                "No window could be opened: the graphics driver lacks OpenGL 3.3.",
            _ => null,
        };
        if (reason is null)
            return;

        Console.Error.WriteLine(reason);
        Environment.Exit(NoWindowExitCode);
    }
}
