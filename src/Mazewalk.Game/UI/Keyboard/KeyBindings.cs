using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// The one table from the game's actions to the keys and pad buttons that do them. The keyboard's
/// router, the screenshot key, the window's fullscreen key and every hint on screen read it, so a
/// key changed here is changed everywhere. The player's own keys are kept in the settings store, one
/// entry per changed action ("Keys.Skip": "X", key names joined by commas, empty for none); the pad's
/// buttons are fixed.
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
    public static int Version { get => Game.Version; private set => Game.Version = value; }

    public const string SettingsPrefix = "Keys.";

    /// <summary>The table the game plays with now: the shipped keys until a game start reads the player's.</summary>
    public static KeyBindings Current { get => Game.Current; private set => Game.Current = value; }

    // The running game's keys (GameState).
    private sealed class InForce
    {
        public int Version;
        public KeyBindings Current = new();
    }

    private static InForce Game => GameState.Current.Get<InForce>();

    /// <summary>Reads the player's keys from the settings store again (a game starting).</summary>
    public static void Reload()
    {
        Current = Read();
        Version++;
    }

    // A stored entry that names no key is left out, and so is one whose key another action holds
    // (a file edited by hand): the action keeps the keys it ships with.
    private static KeyBindings Read()
    {
        var table = new KeyBindings();
        var stored = new List<GameAction>();
        foreach (var action in AllActions)
        {
            var entry = SettingsPrefix + action;
            if (!SettingsStore.HasKey(entry)) continue;
            if (ParseKeys(SettingsStore.GetString(entry)) is { } chosen)
            {
                table.keys[(int)action] = chosen;
                stored.Add(action);
            }
            else DebugConsole.LogWarning($"Settings.json: {entry} is \"{SettingsStore.GetString(entry)}\", which names no key; {action} keeps its own keys.");
        }
        // Going back to the shipped keys can clash with another stored entry in turn; each round drops one.
        while (table.FirstClash(stored) is { } clash)
        {
            DebugConsole.LogWarning($"Settings.json: {SettingsPrefix}{clash} names a key another action has; {clash} keeps its own keys.");
            table.keys[(int)clash] = DefaultKeys(clash);
            stored.Remove(clash);
        }
        return table;
    }

    private GameAction? FirstClash(List<GameAction> among)
    {
        foreach (var action in among)
            foreach (var key in keys[(int)action])
                if (HolderOf(key, action) != null) return action;
        return null;
    }

    private static Key[]? ParseKeys(string stored)
    {
        var keys = new List<Key>();
        foreach (var name in stored.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // By name only: a number would read as whatever key happens to have it.
            if (!Enum.TryParse<Key>(name, out var key) || key.ToString() != name || !CanBeBound(key)) return null;
            keys.Add(key);
        }
        return keys.ToArray();
    }

    /// <summary>A key of the keyboard, not a pad's button nor nothing.</summary>
    public static bool CanBeBound(Key key) => key != Key.None && !key.IsPad();

    /// <summary>
    /// Gives the action this one key in place of its keys and keeps it in the settings; refused, and
    /// the action that holds the key returned, when another action has it already.
    /// </summary>
    public GameAction? TryBind(GameAction action, Key key)
    {
        if (!CanBeBound(key)) throw new ArgumentException($"{key} is no key of the keyboard.", nameof(key));
        if (HolderOf(key, action) is { } other) return other;
        keys[(int)action] = new[] { key };
        SettingsStore.SetString(SettingsPrefix + action, key.ToString());
        Version++;
        return null;
    }

    /// <summary>Every action gets the keys the game ships with again; the settings keep none of the player's.</summary>
    public void ResetAll()
    {
        foreach (var action in AllActions)
        {
            keys[(int)action] = DefaultKeys(action);
            if (SettingsStore.HasKey(SettingsPrefix + action)) SettingsStore.DeleteKey(SettingsPrefix + action);
        }
        Version++;
    }

    // The action other than this one whose keys hold the key.
    private GameAction? HolderOf(Key key, GameAction except)
    {
        for (var i = 0; i < keys.Length; i++)
            if (i != (int)except && Array.IndexOf(keys[i], key) >= 0) return AllActions[i];
        return null;
    }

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
