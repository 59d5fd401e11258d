using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// The names of the keys that press the game's buttons, as the texts that teach them print them.
/// The one place a text asks which key does what: it follows <see cref="KeyboardController"/>'s keys.
/// </summary>
public static class KeyNames
{
    public const string Quest = "Q";
    public const string Bag = "I";
    public const string Map = "M";
    public const string Take = "Enter";

    /// <summary>The digit that presses the first skill button of that kind now on screen, or empty when none shows.</summary>
    public static string OfSkill(TypeSkill type)
    {
        var numbered = KeyboardController.NumberedButtons();
        for (var i = 0; i < numbered.Count; i++)
            if (numbered[i] is SkillButton { Skill: { } skill } && skill.Type == type) return (i + 1).ToString();
        return "";
    }
}
