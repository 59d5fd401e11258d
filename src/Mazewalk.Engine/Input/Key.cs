namespace Mazewalk.Engine.Input;

/// <summary>The keys the game reads. <see cref="Shift"/> is read as held (<see cref="InputState.IsHeld"/>), the rest as pressed.</summary>
public enum Key
{
    None, Escape, Enter, Backspace, Space, Up, Down, Left, Right, F1, F2, F12, Tab,
    D1, D2, D3, D4, D5, D6, D7, D8, D9,
    S, F, M, I, B, Q, Delete, Shift,
}
