namespace HeroHarbour.Platform.Input;

/// <summary>Keys the game and its tools read.</summary>
public enum Key
{
    None, Escape, Space, Enter, Tab, Backspace,
    Up, Down, Left, Right, W, A, S, D, Q, E, R, F, P, M,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Count,
}
