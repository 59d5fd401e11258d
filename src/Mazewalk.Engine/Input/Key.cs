using System.Numerics;

namespace Mazewalk.Engine.Input;

public enum Key { None, Escape, Enter, Backspace, Space, Up, Down, Left, Right, F1, F2, F12, Tab }
