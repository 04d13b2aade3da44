using System.Runtime.InteropServices;
using Raylib_cs;

namespace LoneIsle.Desktop;

/// <summary>
/// Every key press since the last gather, in order, with the character it types, read from the raw keyboard events
/// of the X connection that <see cref="QuickClicks"/> opens. Raylib keeps only so many presses between two polls;
/// this list keeps them all, so the window can fall back on it when Raylib's queue comes back full.
/// </summary>
sealed class RawKeys(nint display)
{
    const string X11 = "libX11.so.6";
    const uint CoreKeyboard = 0x100;
    const int LockMask = 1 << 1;
    const int UnicodeKeysyms = 0x0100_0000;
    const int LastUnicodeKeysym = UnicodeKeysyms + 0x10_FFFF;

    // Keysyms from the printable ASCII range and the rest of Latin-1 are the characters themselves.
    const int FirstAscii = 0x20;
    const int LastAscii = 0x7E;
    const int FirstLatin1 = 0xA0;
    const int LastLatin1 = 0xFF;

    static readonly (int Keysym, KeyboardKey Key)[] Named =
    [
        (0xFF08, KeyboardKey.Backspace), (0xFF09, KeyboardKey.Tab), (0xFF0D, KeyboardKey.Enter),
        (0xFF1B, KeyboardKey.Escape), (0xFFFF, KeyboardKey.Delete), (0xFF63, KeyboardKey.Insert),
        (0xFF50, KeyboardKey.Home), (0xFF57, KeyboardKey.End), (0xFF55, KeyboardKey.PageUp),
        (0xFF56, KeyboardKey.PageDown), (0xFF51, KeyboardKey.Left), (0xFF52, KeyboardKey.Up),
        (0xFF53, KeyboardKey.Right), (0xFF54, KeyboardKey.Down), (0xFF8D, KeyboardKey.KpEnter),
        (0xFFE1, KeyboardKey.LeftShift), (0xFFE2, KeyboardKey.RightShift), (0xFFE3, KeyboardKey.LeftControl),
        (0xFFE4, KeyboardKey.RightControl), (0xFFE9, KeyboardKey.LeftAlt), (0xFFEA, KeyboardKey.RightAlt),
        (0xFFEB, KeyboardKey.LeftSuper), (0xFFEC, KeyboardKey.RightSuper),
        (0xFFBE, KeyboardKey.F1), (0xFFBF, KeyboardKey.F2), (0xFFC0, KeyboardKey.F3), (0xFFC1, KeyboardKey.F4),
        (0xFFC2, KeyboardKey.F5), (0xFFC3, KeyboardKey.F6), (0xFFC4, KeyboardKey.F7), (0xFFC5, KeyboardKey.F8),
        (0xFFC6, KeyboardKey.F9), (0xFFC7, KeyboardKey.F10), (0xFFC8, KeyboardKey.F11), (0xFFC9, KeyboardKey.F12),
    ];

    readonly List<(KeyboardKey Key, int Character)> presses = [];
    readonly HashSet<KeyboardKey> pressedAgainAtOnce = [];

    // When each key was last pressed, by the X server's clock in milliseconds, kept from one gather to the next.
    readonly ulong[] lastPressTimes = new ulong[256];
    bool shiftHeld;
    bool combiningHeld;
    bool isStateRead;
    bool capsLocked;
    int group;

    /// <summary>The presses since the last <see cref="Begin"/>, each with its character, or 0 for none.</summary>
    public IReadOnlyList<(KeyboardKey Key, int Character)> Presses => presses;

    /// <summary>
    /// The keys among <see cref="Presses"/> pressed again in the millisecond of their previous press. Raylib's
    /// window library lets through only one press of a key a millisecond, as the input method may hand it the same
    /// press twice, so it dropped the others. No hand presses a key that fast, but keys sent in a burst, as by a
    /// remote desktop or an on-screen keyboard, reach the X server together when it is busy, and are stamped alike.
    /// </summary>
    public IReadOnlySet<KeyboardKey> PressedAgainAtOnce => pressedAgainAtOnce;

    public void Begin()
    {
        presses.Clear();
        pressedAgainAtOnce.Clear();
        isStateRead = false;
    }

    /// <summary>
    /// Takes one raw press or release, made at the time given by the X server's clock. The modifiers are followed
    /// here, as raw events carry none.
    /// </summary>
    public void Take(int keycode, bool isPress, ulong time)
    {
        var key = KeyOf(Keysym(keycode, 0, 0));
        if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift)
            shiftHeld = isPress;
        else if (key is KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftAlt
                 or KeyboardKey.RightAlt)
            combiningHeld = isPress;

        if (!isPress)
            return;

        var code = (byte)keycode;
        if (lastPressTimes[code] == time && key != KeyboardKey.Null)
            pressedAgainAtOnce.Add(key);
        lastPressTimes[code] = time;

        // The layout group and Caps Lock are read once a gather: they change far less often than keys are pressed.
        if (!isStateRead)
        {
            XkbGetState(display, CoreKeyboard, out var state);
            (group, capsLocked, isStateRead) = (state.Group, (state.LockedMods & LockMask) != 0, true);
        }

        var character = combiningHeld ? 0 : CharacterOf(Keysym(keycode, group, shiftHeld ? 1 : 0));
        if (capsLocked && character < char.MaxValue && char.IsLetter((char)character))
        {
            var flipped = (char)character;
            character = char.IsUpper(flipped) ? char.ToLowerInvariant(flipped) : char.ToUpperInvariant(flipped);
        }

        presses.Add((key, character));
    }

    int Keysym(int keycode, int inGroup, int level) => (int)XkbKeycodeToKeysym(display, (byte)keycode, inGroup, level);

    /// <summary>The key at the place of the first layout's symbol, as Raylib names keys by their place.</summary>
    static KeyboardKey KeyOf(int keysym)
    {
        if (keysym is >= 'a' and <= 'z')
            return (KeyboardKey)char.ToUpperInvariant((char)keysym);
        if (keysym is >= FirstAscii and <= LastAscii && Enum.IsDefined((KeyboardKey)keysym))
            return (KeyboardKey)keysym;

        foreach (var (named, key) in Named)
        {
            if (named == keysym)
                return key;
        }

        return KeyboardKey.Null;
    }

    static int CharacterOf(int keysym) => keysym switch
    {
        >= FirstAscii and <= LastAscii or >= FirstLatin1 and <= LastLatin1 => keysym,
        > UnicodeKeysyms and <= LastUnicodeKeysym => keysym - UnicodeKeysyms,
        _ => 0,
    };

    [DllImport(X11)]
    static extern nuint XkbKeycodeToKeysym(nint display, byte keycode, int group, int level);

    [DllImport(X11)]
    static extern int XkbGetState(nint display, uint device, out KeyboardState state);

    // The fields that are read, at their places in the structure the keyboard extension fills.
    [StructLayout(LayoutKind.Explicit, Size = 20)]
    struct KeyboardState
    {
        [FieldOffset(0)] public byte Group;
        [FieldOffset(11)] public byte LockedMods;
    }
}
