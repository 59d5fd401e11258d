namespace Mazewalk.Engine.Input;

/// <summary>
/// The keys and gamepad buttons the game can read. <see cref="Shift"/> and the pad's triggers are
/// mostly read as held (<see cref="InputState.IsHeld"/>), the rest as pressed. Input records name
/// them, and their numbers order a frame's keys, so new members go at the end.
/// </summary>
public enum Key
{
    None, Escape, Enter, Backspace, Space, Up, Down, Left, Right, F1, F2, F12, Tab,
    D1, D2, D3, D4, D5, D6, D7, D8, D9,
    S, F, M, I, B, Q, Delete, Shift,
    D0, A, C, D, E, G, H, J, K, L, N, O, P, R, T, U, V, W, X, Y, Z,
    F3, F4, F5, F6, F7, F8, F9, F10, F11, Insert, Home, End, PageUp, PageDown, Print,
    Minus, Equal, Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Grave,
    // A gamepad's buttons; the backend turns the left stick into the pad's arrows.
    PadUp, PadDown, PadLeft, PadRight, PadA, PadB, PadX, PadY,
    PadLeftShoulder, PadRightShoulder, PadLeftTrigger, PadRightTrigger, PadStart, PadBack,
}

/// <summary>What kind of device a key belongs to.</summary>
public static class Keys
{
    public static bool IsPad(this Key key) => key >= Key.PadUp;
}
