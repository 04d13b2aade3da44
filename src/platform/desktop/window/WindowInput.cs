using Raylib_cs;

namespace LoneIsle.Desktop;

/// <summary>Hands the window's keyboard and mouse to the engine, and captures the pointer when it asks.</summary>
sealed class WindowInput : IDisposable
{
    const int SettlingPolls = 2;

    // Raylib keeps this many presses, and as many characters, between two polls, and drops the rest.
    const int LibraryQueueLength = 16;

    static readonly (Key Key, KeyboardKey[] Sources)[] Keyboard =
    [
        .. Enum.GetValues<Key>()
            .Where(key => key is not (Key.MouseLeft or Key.MouseRight))
            .Select(key => (key, SourcesOf(key))),
    ];

    // Held with a key, these make it a command rather than typing.
    static readonly KeyboardKey[] Combining =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftAlt, KeyboardKey.RightAlt];

    static readonly (Key Key, MouseButton Button)[] Mouse =
        [(Key.MouseLeft, MouseButton.Left), (Key.MouseRight, MouseButton.Right)];

    readonly QuickClicks? quickClicks = QuickClicks.Watch();
    readonly List<KeyboardKey> pressedKeys = [];
    readonly List<int> typedCharacters = [];
    readonly List<(KeyboardKey Key, int Character)> strokes = [];
    bool isCaptured;
    Vector2 lastPosition;
    (Vector2 Place, int Width, int Height, bool HoldsPointer) lastWindow;
    int pollsUntilSettled;

    public void Poll()
    {
        quickClicks?.Gather();
        Raylib.PollInputEvents();
        Input.SetFocus(Raylib.IsWindowFocused());
        FeedKeys();
        FeedButtons();
        FeedPointer();
    }

    public void Dispose() => quickClicks?.Dispose();

    static KeyboardKey[] SourcesOf(Key key) => key switch
    {
        Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
        Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper],
        Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        _ => [Enum.Parse<KeyboardKey>(key.ToString())],
    };

    void FeedKeys()
    {
        GatherStrokes();
        foreach (var (pressed, character) in strokes)
        {
            foreach (var (key, sources) in Keyboard)
            {
                if (Array.IndexOf(sources, pressed) < 0)
                    continue;

                Input.Release(key);
                Input.Press(key);
            }

            if (character != 0)
                Input.Type(char.ConvertFromUtf32(character));
        }

        foreach (var (key, sources) in Keyboard)
        {
            if (!IsAnyDown(sources))
                Input.Release(key);
        }
    }

    /// <summary>
    /// Raylib queues presses and characters apart, so they are put back in step: a key that prints, pressed without
    /// Control or Alt, brings the next character. Characters that no key accounts for, as from an input method,
    /// come last. Where Raylib shows that it lost presses, this poll's presses are taken from the raw keyboard
    /// instead, if there is one and it holds everything Raylib kept.
    /// </summary>
    void GatherStrokes()
    {
        // The queues also hold the presses that were over before this poll.
        pressedKeys.Clear();
        typedCharacters.Clear();
        strokes.Clear();
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            pressedKeys.Add((KeyboardKey)pressed);
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            typedCharacters.Add(code);

        if (quickClicks?.Keys is { Presses: { Count: > 0 } raw } rawKeys && LostSome(rawKeys) && HoldsKept(raw))
        {
            strokes.AddRange(raw);
            return;
        }

        var isCombined = IsAnyDown(Combining);
        var typed = 0;
        foreach (var pressed in pressedKeys)
        {
            var brings = typed < typedCharacters.Count && !isCombined && Prints(pressed);
            strokes.Add((pressed, brings ? typedCharacters[typed++] : 0));
        }

        for (; typed < typedCharacters.Count; typed++)
            strokes.Add((KeyboardKey.Null, typedCharacters[typed]));
    }

    /// <summary>
    /// Raylib drops what is beyond its queues, takes a release and a press of one key that come together for the key
    /// repeating by itself, which it does not queue, and drops a press made in the millisecond of that key's last
    /// press. The raw keyboard never repeats, so a key it saw pressed more often than Raylib queued, in a poll where
    /// Raylib saw that key repeat or the raw keyboard saw it pressed again at once, was lost. Nothing short of that
    /// evidence lets the raw list in, as it also holds presses the window never got, such as a desktop's shortcuts.
    /// </summary>
    bool LostSome(RawKeys rawKeys)
    {
        if (pressedKeys.Count >= LibraryQueueLength || typedCharacters.Count >= LibraryQueueLength)
            return true;

        var raw = rawKeys.Presses;
        foreach (var (key, _) in raw)
        {
            var wasDropped = key != KeyboardKey.Null
                             && (Raylib.IsKeyPressedRepeat(key) || rawKeys.PressedAgainAtOnce.Contains(key));
            if (wasDropped && RawCount(raw, key) > KeptCount(key))
                return true;
        }

        return false;
    }

    int KeptCount(KeyboardKey key)
    {
        var count = 0;
        foreach (var pressed in pressedKeys)
            count += pressed == key ? 1 : 0;
        return count;
    }

    static int RawCount(IReadOnlyList<(KeyboardKey Key, int Character)> raw, KeyboardKey key)
    {
        var count = 0;
        foreach (var (pressed, _) in raw)
            count += pressed == key ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Whether the presses and characters Raylib kept come in the raw list in the same order. Where they do not, as
    /// with a layout whose characters the raw keyboard cannot name, the raw list is not to be trusted.
    /// </summary>
    bool HoldsKept(IReadOnlyList<(KeyboardKey Key, int Character)> raw)
    {
        var (keys, characters) = (0, 0);
        foreach (var (key, character) in raw)
        {
            if (keys < pressedKeys.Count && pressedKeys[keys] == key)
                keys++;
            if (character != 0 && characters < typedCharacters.Count && typedCharacters[characters] == character)
                characters++;
        }

        return keys == pressedKeys.Count && characters == typedCharacters.Count;
    }

    static bool IsAnyDown(KeyboardKey[] sources) => Array.Exists(sources, static source => Raylib.IsKeyDown(source));

    static bool Prints(KeyboardKey key) =>
        key is >= KeyboardKey.Space and <= KeyboardKey.Grave
            or >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd
            or KeyboardKey.KpEqual;

    void FeedButtons()
    {
        foreach (var (key, button) in Mouse)
        {
            if (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button))
                quickClicks?.Dismiss(button);

            var wasMissed =
                quickClicks?.Saw(button) == true && Input.HasFocus && (isCaptured || Raylib.IsCursorOnScreen());
            if (wasMissed || Raylib.IsMouseButtonPressed(button))
                Input.Press(key);
            if (!Raylib.IsMouseButtonDown(button))
                Input.Release(key);
        }

        Input.TurnWheel(Raylib.GetMouseWheelMove());
    }

    void FeedPointer()
    {
        var position = Raylib.GetMousePosition();
        var travel = position - lastPosition;
        lastPosition = position;

        // The pointer jumps when the window changes under it, and when it is captured. Neither must turn the camera.
        (Vector2, int, int, bool) window =
            (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsCursorOnScreen());
        if (window != lastWindow)
            (lastWindow, pollsUntilSettled) = (window, SettlingPolls);

        if (!isCaptured)
            Input.Pointer = new Vector2(position.X, Raylib.GetScreenHeight() - position.Y);
        else if (--pollsUntilSettled < 0)
            Input.MoveMouse(travel with { Y = -travel.Y });

        if (isCaptured == (Input.PointerCaptured && Input.HasFocus))
            return;

        (isCaptured, pollsUntilSettled) = (!isCaptured, SettlingPolls);
        if (isCaptured)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }
}
