using Mazewalk.Engine.Input;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// The one table from the game's actions to the keys and pad buttons that do them. The keyboard's
/// router, the screenshot key, the window's fullscreen key and every hint on screen read it, so a
/// key changed here is changed everywhere.
/// </summary>
public sealed class KeyBindings
{
    private static readonly GameAction[] AllActions = Enum.GetValues<GameAction>();

    private readonly Key[][] keys = new Key[AllActions.Length][];
    private readonly Key[][] pad = new Key[AllActions.Length][];

    private KeyBindings()
    {
        for (var i = 0; i < AllActions.Length; i++)
        {
            keys[i] = DefaultKeys(AllActions[i]);
            pad[i] = DefaultPad(AllActions[i]);
        }
    }

    /// <summary>Moves on whenever a key is changed, so what shows keys can tell it must show them anew.</summary>
    public static int Version { get; private set; }

    /// <summary>The table the game plays with now.</summary>
    public static KeyBindings Current { get; private set; } = new();

    public static IReadOnlyList<GameAction> Actions => AllActions;

    /// <summary>The keyboard keys of an action, the first one the one hints show.</summary>
    public IReadOnlyList<Key> KeysOf(GameAction action) => keys[(int)action];

    /// <summary>The pad buttons of an action, the first one the one hints show.</summary>
    public IReadOnlyList<Key> PadOf(GameAction action) => pad[(int)action];

    /// <summary>The action a key or pad button does, if any.</summary>
    public GameAction? ActionOf(Key key)
    {
        var table = key.IsPad() ? pad : keys;
        for (var i = 0; i < table.Length; i++)
            if (Array.IndexOf(table[i], key) >= 0) return AllActions[i];
        return null;
    }

    public bool WasPressed(InputState input, GameAction action) => Any(input.PressedKeys, action);

    public bool IsHeld(InputState input, GameAction action) => Any(input.HeldKeys, action);

    private bool Any(KeySet set, GameAction action)
    {
        foreach (var k in keys[(int)action]) if (set.Contains(k)) return true;
        foreach (var k in pad[(int)action]) if (set.Contains(k)) return true;
        return false;
    }

    /// <summary>The keys the game ships with.</summary>
    public static Key[] DefaultKeys(GameAction action) => action switch
    {
        >= GameAction.Skill1 and <= GameAction.Skill9 => new[] { Key.D1 + (action - GameAction.Skill1) },
        GameAction.Skip => new[] { Key.Space, Key.S },
        GameAction.Confirm => new[] { Key.Enter },
        GameAction.Search => new[] { Key.F },
        GameAction.Map => new[] { Key.M },
        GameAction.Quest => new[] { Key.Q },
        GameAction.Bag => new[] { Key.I, Key.B },
        GameAction.Bin => new[] { Key.Delete },
        GameAction.Up => new[] { Key.Up },
        GameAction.Down => new[] { Key.Down },
        GameAction.Left => new[] { Key.Left },
        GameAction.Right => new[] { Key.Right },
        GameAction.Next => new[] { Key.Tab },
        GameAction.Back => new[] { Key.Escape },
        GameAction.FastPlay => new[] { Key.Shift },
        GameAction.Fullscreen => new[] { Key.F11 },
        GameAction.Screenshot => new[] { Key.F12, Key.Print },
        // Shift with the Next key goes back; the settings open with Back when nothing else is open.
        _ => Array.Empty<Key>(),
    };

    /// <summary>The pad's buttons, the same for every pad.</summary>
    public static Key[] DefaultPad(GameAction action) => action switch
    {
        GameAction.Skip => new[] { Key.PadX },
        GameAction.Confirm => new[] { Key.PadA },
        GameAction.Map => new[] { Key.PadBack },
        GameAction.Bag => new[] { Key.PadY },
        GameAction.Up => new[] { Key.PadUp },
        GameAction.Down => new[] { Key.PadDown },
        GameAction.Left => new[] { Key.PadLeft },
        GameAction.Right => new[] { Key.PadRight },
        GameAction.Next => new[] { Key.PadRightShoulder },
        GameAction.Previous => new[] { Key.PadLeftShoulder },
        GameAction.Back => new[] { Key.PadB },
        GameAction.Settings => new[] { Key.PadStart },
        GameAction.FastPlay => new[] { Key.PadLeftTrigger, Key.PadRightTrigger },
        // Skills, search, the quest, the bin and the window's keys: the pad frames their buttons and presses them with A.
        _ => Array.Empty<Key>(),
    };
}
