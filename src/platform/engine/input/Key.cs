namespace LoneIsle.Engine;

/// <summary>The keys and mouse buttons that mean something to the game. Typed text arrives separately.</summary>
public enum Key
{
    A, C, D, E, F, M, Q, R, S, V, W, X, Z,
    One, Two, Three, Four, Five,
    F1, F2, F3, F4, F11,
    Space, Shift, Control, Alt, Tab, Escape, Enter, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    MouseLeft, MouseRight,
}
