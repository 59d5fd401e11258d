using Mazewalk.Engine.Input;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The player's own keys: every action with its key and pad button. A line pressed waits for a key,
/// and the next key pressed becomes the action's key, unless another action has it: then it is
/// refused with that action's name. The pad's buttons are shown, not changed. A reset brings back the
/// keys the game ships with.
/// </summary>
public class KeysWindow : Window
{
    public sealed record Row(GameAction Action, Button button, Label nameText, Label keysText, Label padText);

    public Row[] rows = Array.Empty<Row>();
    public Label titleText = null!;
    public Label keyboardText = null!;
    public Label padText = null!;
    public Label messageText = null!;
    public Button resetButton = null!;
    public Label resetText = null!;

    private GameAction? waiting;

    public bool IsShown => background?.ActiveSelf == true;

    /// <summary>True while a line waits for the key the player presses next.</summary>
    public bool IsWaitingForKey => IsShown && waiting != null;

    public override void AfterInitialize()
    {
        foreach (var row in rows)
            row.button.Click += () => Wait(row.Action);
        resetButton.Click += () =>
        {
            waiting = null;
            KeyBindings.Current.ResetAll();
            messageText.Text = Text("KeysReset");
            ShowKeys();
        };
        background?.SetActive(false);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        titleText.Text = Text("Keys");
        keyboardText.Text = Text("KeysKeyboard");
        padText.Text = Text("KeysPad");
        resetText.Text = Text("ResetKeys");
        foreach (var row in rows) row.nameText.Text = ActionName(row.Action);
        messageText.Text = "";
        ShowKeys();
    }

    public override void Show()
    {
        waiting = null;
        messageText.Text = "";
        ShowKeys();
        background?.SetActive(true);
    }

    public override void Hide()
    {
        waiting = null;
        background?.SetActive(false);
    }

    /// <summary>
    /// The key pressed while a line waits: it becomes the line's key, or is refused when another action
    /// has it. Pad buttons are not taken (they go on to move and press as ever); false for them.
    /// </summary>
    public bool TakeKey(Key key)
    {
        if (waiting is not { } action || key.IsPad() || !KeyBindings.CanBeBound(key)) return false;
        waiting = null;
        var name = KeyNames.Of(key);
        messageText.Text = KeyBindings.Current.TryBind(action, key) is { } holder
            ? string.Format(Text("KeyTaken"), name, ActionName(holder))
            : string.Format(Text("KeyChanged"), ActionName(action), name);
        ShowKeys();
        return true;
    }

    private void Wait(GameAction action)
    {
        waiting = action;
        messageText.Text = string.Format(Text("PressNewKey"), ActionName(action));
        ShowKeys();
    }

    private void ShowKeys()
    {
        var bindings = KeyBindings.Current;
        foreach (var row in rows)
        {
            row.keysText.Text = waiting == row.Action ? "…"
                // Shift with the next-button key goes back when going back has no key of its own.
                : row.Action == GameAction.Previous && bindings.KeysOf(row.Action).Count == 0 && bindings.KeysOf(GameAction.Next).Count > 0
                    ? "Shift+" + KeyNames.Of(bindings.KeysOf(GameAction.Next)[0])
                    : Names(bindings.KeysOf(row.Action));
            row.padText.Text = Names(bindings.PadOf(row.Action));
        }
    }

    private static string Names(IReadOnlyList<Key> keys) => keys.Count == 0 ? "—" : string.Join(", ", keys.Select(KeyNames.Of));

    /// <summary>The action's name in the language now in force.</summary>
    public static string ActionName(GameAction action) => action is >= GameAction.Skill1 and <= GameAction.Skill9
        ? string.Format(Text("ActionSkill"), action - GameAction.Skill1 + 1)
        : Text("Action" + action);

    private static string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
}
