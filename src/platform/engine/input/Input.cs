using System.Runtime.InteropServices;

namespace LoneIsle.Engine;

/// <summary>
/// Keyboard and mouse. A window, a test or the autopilot feeds it between frames; the game reads what stood at
/// the start of the frame.
/// </summary>
public static class Input
{
    static readonly KeyState[] Keys = new KeyState[Enum.GetValues<Key>().Length];
    static Vector2 pendingTravel;
    static float pendingWheel;
    static string pendingText = "";
    static List<Stroke> pendingStrokes = [];
    static List<Stroke> strokes = [];

    /// <summary>Raised when the window gains (true) or loses the focus. A new game starts without listeners.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Where the free pointer is, in pixels from the window's bottom left corner.</summary>
    public static Vector2 Pointer { get; set; }

    /// <summary>How far the captured mouse moved in this frame, in pixels; y grows upwards.</summary>
    public static Vector2 MouseTravel { get; private set; }

    /// <summary>Notches the wheel turned away from the player in this frame.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>
    /// This frame's key presses and typing, each once and in the order they came. An editor reads these rather than
    /// the edges, which show queued presses one a frame.
    /// </summary>
    public static ReadOnlySpan<Stroke> Strokes => CollectionsMarshal.AsSpan(strokes);

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether the mouse turns the camera instead of moving a pointer. The window follows this.</summary>
    public static bool PointerCaptured { get; internal set; }

    public static Func<string> ReadClipboard { get; set; } = () => "";

    public static bool IsHeld(Key key) => Keys[(int)key].Held;

    public static bool WentDown(Key key) => Keys[(int)key] is { Held: true, WasHeld: false };

    public static bool WentUp(Key key) => Keys[(int)key] is { Held: false, WasHeld: true };

    /// <summary>Whether the key was down as the frame began, however many of its presses wait to show.</summary>
    public static bool IsDown(Key key) => Keys[(int)key].Down;

    public static void Press(Key key)
    {
        ref var state = ref Keys[(int)key];
        if (!state.Fed)
        {
            state.PendingPresses++;
            pendingStrokes.Add(new Stroke(key, ""));
        }

        state.Fed = true;
    }

    public static void Release(Key key) => Keys[(int)key].Fed = false;

    public static void MoveMouse(Vector2 pixels) => pendingTravel += pixels;

    public static void TurnWheel(float notches) => pendingWheel += notches;

    public static void Type(string text)
    {
        pendingText += text;
        if (text.Length > 0)
            pendingStrokes.Add(new Stroke(null, text));
    }

    /// <summary>Losing the focus releases every key.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;

        HasFocus = hasFocus;
        foreach (ref var state in Keys.AsSpan())
            (state.Fed, state.PendingPresses) = (false, 0);
        Mailbox.Post(() => FocusChanged?.Invoke(hasFocus));
    }

    internal static void BeginFrame()
    {
        foreach (ref var state in Keys.AsSpan())
            state.Advance();

        (MouseTravel, pendingTravel) = (pendingTravel, Vector2.Zero);
        (Wheel, pendingWheel) = (pendingWheel, 0);
        (TypedText, pendingText) = (pendingText, "");
        (strokes, pendingStrokes) = (pendingStrokes, strokes);
        pendingStrokes.Clear();
    }

    internal static void Reset()
    {
        Array.Clear(Keys);
        (pendingTravel, pendingWheel, pendingText) = (Vector2.Zero, 0, "");
        pendingStrokes.Clear();
        strokes.Clear();
        (Pointer, HasFocus, PointerCaptured) = (Vector2.Zero, true, false);
        FocusChanged = null;
    }

    /// <summary>A press of <paramref name="Pressed"/>, or else the typing of <paramref name="Typed"/>.</summary>
    public readonly record struct Stroke(Key? Pressed, string Typed);

    struct KeyState
    {
        public bool Fed;
        public int PendingPresses;
        public bool Held;
        public bool WasHeld;
        public bool Down;

        /// <summary>Every press shows as one frame down, with a frame up before it, however short it was.</summary>
        public void Advance()
        {
            (WasHeld, Down) = (Held, Fed);
            Held = PendingPresses > 0 ? !WasHeld : Fed;
            if (Held && PendingPresses > 0)
                PendingPresses--;
        }
    }
}
