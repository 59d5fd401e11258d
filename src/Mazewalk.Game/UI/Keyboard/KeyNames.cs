using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>How a key or a pad button is written on screen: on a digit plate, in a prompt, on the keys page.</summary>
public static class KeyNames
{
    // Made once per key and language of a game (GameState): the digit plates ask for them in frames
    // that must not make garbage.
    private sealed class Made
    {
        public readonly string?[] Names = new string?[KeySet.Capacity];
        public TypeLanguage? In;
    }

    public static string Of(Key key)
    {
        var made = GameState.Current.Get<Made>();
        var language = Localizator.Instance?.language;
        if (language != made.In)
        {
            Array.Clear(made.Names);
            made.In = language;
        }
        return made.Names[(int)key] ??= Make(key);
    }

    private static string Make(Key key) => key switch
    {
        >= Key.D1 and <= Key.D9 => ((char)('1' + (key - Key.D1))).ToString(),
        Key.D0 => "0",
        >= Key.A and <= Key.Z or Key.S or Key.F or Key.M or Key.I or Key.B or Key.Q => key.ToString(),
        >= Key.F3 and <= Key.F11 or Key.F1 or Key.F2 or Key.F12 => key.ToString(),
        Key.Escape => "Esc",
        Key.Space => Text("KeySpace", "Space"),
        Key.Up => "↑", Key.Down => "↓", Key.Left => "←", Key.Right => "→",
        Key.PageUp => "PgUp", Key.PageDown => "PgDn",
        Key.Minus => "-", Key.Equal => "=", Key.Comma => ",", Key.Period => ".", Key.Slash => "/",
        Key.Semicolon => ";", Key.Apostrophe => "'", Key.LeftBracket => "[", Key.RightBracket => "]",
        Key.Backslash => "\\", Key.Grave => "`",
        Key.PadUp => Text("KeyPadCross", "D-pad") + " ↑", Key.PadDown => Text("KeyPadCross", "D-pad") + " ↓",
        Key.PadLeft => Text("KeyPadCross", "D-pad") + " ←", Key.PadRight => Text("KeyPadCross", "D-pad") + " →",
        Key.PadA => "A", Key.PadB => "B", Key.PadX => "X", Key.PadY => "Y",
        Key.PadLeftShoulder => "LB", Key.PadRightShoulder => "RB", Key.PadLeftTrigger => "LT", Key.PadRightTrigger => "RT",
        Key.PadStart => "Start", Key.PadBack => "Back",
        _ => key.ToString(),
    };

    /// <summary>The first key (or, while the pad is in use, pad button) of an action; empty when it has none.</summary>
    public static string HintOf(GameAction action, bool pad)
    {
        var bound = pad ? KeyBindings.Current.PadOf(action) : KeyBindings.Current.KeysOf(action);
        return bound.Count > 0 ? Of(bound[0]) : "";
    }

    /// <summary>The hint for the device played with now.</summary>
    public static string HintOf(GameAction action) => HintOf(action, KeyboardController.PadInUse);

    // The keys the tutorial's lines name, as the player has them now.
    public static string Quest => Taught(GameAction.Quest);
    public static string Bag => Taught(GameAction.Bag);
    public static string Map => Taught(GameAction.Map);
    public static string Take => Taught(GameAction.Confirm);

    /// <summary>
    /// How a line that teaches an action names its key: the key, or the pad's button while the pad is in
    /// use; an action the pad has no button of its own for (the skills, the quest) it reaches by framing
    /// the button with the D-pad and pressing it with the confirming button, and the line says so.
    /// </summary>
    public static string Taught(GameAction action)
    {
        var hint = HintOf(action);
        if (hint.Length > 0 || !KeyboardController.PadInUse) return hint;
        return string.Format(Text("KeyPadFrameThenPress", "{0}, then {1}"), Text("KeyPadCross", "D-pad"), HintOf(GameAction.Confirm, pad: true));
    }

    /// <summary>The key that presses the first skill button of that kind now on screen, or empty when none shows.</summary>
    public static string OfSkill(TypeSkill type)
    {
        var numbered = KeyboardController.NumberedButtons();
        for (var i = 0; i < numbered.Count && i < 9; i++)
            if (numbered[i] is SkillButton { Skill: { } skill } && skill.Type == type) return Taught(GameAction.Skill1 + i);
        return "";
    }

    private static string Text(string key, string fallback) => Localizator.Instance?.GetTextUI(key) ?? fallback;
}
