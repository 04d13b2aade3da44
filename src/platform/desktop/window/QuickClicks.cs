using System.Runtime.InteropServices;
using Raylib_cs;

namespace LoneIsle.Desktop;

/// <summary>
/// Notices clicks that begin and end between two frames, such as taps on a touchpad. Raylib keeps only a button's
/// latest state, so on X11 this listens to the raw button events on a connection of its own. It hands the raw key
/// events on that connection to <see cref="Keys"/>.
/// </summary>
sealed unsafe class QuickClicks : IDisposable
{
    const string X11 = "libX11.so.6";
    const string XInput = "libXi.so.6";
    const int AllMasterDevices = 1;
    const int RawKeyPress = 13;
    const int RawKeyRelease = 14;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int LeftButton = 1;
    const int RightButton = 3;

    readonly nint display;

    // From a device's buttons to their meaning, which left-handed players swap.
    readonly byte[] meanings = new byte[32];
    int pressed;
    int clicked;

    QuickClicks(nint display)
    {
        this.display = display;
        Keys = new RawKeys(display);
        XGetPointerMapping(display, meanings, meanings.Length);
        var events = 1 << RawKeyPress | 1 << RawKeyRelease | 1 << RawButtonPress | 1 << RawButtonRelease;
        var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&events));
        XISelectEvents(display, XDefaultRootWindow(display), mask, 1);
    }

    /// <summary>Starts listening; absent where that cannot be done.</summary>
    public static QuickClicks? Watch()
    {
        var display = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(XInput, out _) ? XOpenDisplay(0) : 0;
        if (display == 0)
            return null;

        var (major, minor) = (2, 2);
        if (XIQueryVersion(display, ref major, ref minor) == 0)
            return new QuickClicks(display);

        XCloseDisplay(display);
        return null;
    }

    /// <summary>The key presses that the last <see cref="Gather"/> found.</summary>
    public RawKeys Keys { get; }

    /// <summary>Whether the last <see cref="Gather"/> found the end of a click that has not been dismissed.</summary>
    public bool Saw(MouseButton button) => (clicked & BitOf(button)) != 0;

    /// <summary>The window has noticed this click by itself.</summary>
    public void Dismiss(MouseButton button) =>
        (pressed, clicked) = (pressed & ~BitOf(button), clicked & ~BitOf(button));

    /// <summary>A press is kept until its release: the window may get at once what comes apart here.</summary>
    public void Gather()
    {
        clicked = 0;
        Keys.Begin();
        while (XPending(display) > 0)
        {
            XNextEvent(display, out var next);
            if (XGetEventData(display, ref next) == 0)
                continue;

            var raw = (RawEvent*)next.Data;
            var detail = raw->Detail;
            if (next.Kind is RawKeyPress or RawKeyRelease)
            {
                Keys.Take(detail, next.Kind == RawKeyPress, raw->Time);
                XFreeEventData(display, ref next);
                continue;
            }

            var button = detail;
            var bit = button >= 1 && button <= meanings.Length ? 1 << meanings[button - 1] : 0;
            if (next.Kind == RawButtonPress)
                pressed |= bit;
            else
                (clicked, pressed) = (clicked | pressed & bit, pressed & ~bit);
            XFreeEventData(display, ref next);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    static int BitOf(MouseButton button) => 1 << (button == MouseButton.Left ? LeftButton : RightButton);

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    static extern void XCloseDisplay(nint display);

    [DllImport(X11)]
    static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    static extern void XGetPointerMapping(nint display, [Out] byte[] map, int count);

    [DllImport(X11)]
    static extern int XPending(nint display);

    [DllImport(X11)]
    static extern void XNextEvent(nint display, out EventCookie next);

    [DllImport(X11)]
    static extern int XGetEventData(nint display, ref EventCookie cookie);

    [DllImport(X11)]
    static extern void XFreeEventData(nint display, ref EventCookie cookie);

    [DllImport(XInput)]
    static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(XInput)]
    static extern void XISelectEvents(nint display, nuint window, in EventMask masks, int count);

    readonly record struct EventMask(int Device, int Length, nint Bits);

    // Only the fields that are read, at their places in the 64-bit structures.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct EventCookie
    {
        [FieldOffset(36)] public int Kind;
        [FieldOffset(48)] public nint Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    struct RawEvent
    {
        // The X server's clock in milliseconds when the event was made.
        [FieldOffset(40)] public ulong Time;

        // The key's code or the button's number.
        [FieldOffset(56)] public int Detail;
    }
}
