using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.Main;

/// <summary>
/// The text-size setting: every text of the game drawn at 100, 125, 150 or 200 % of its built size.
/// It is kept in the settings store and reaches every label through <see cref="Label.TextScale"/>.
/// </summary>
public static class TextSize
{
    public const string SettingsKey = "TextSize";
    public static readonly int[] Choices = { 100, 125, 150, 200 };

    /// <summary>The chosen size in percent; a stored value that is not one of the choices reads as 100.</summary>
    public static int Current
    {
        get
        {
            var stored = SettingsStore.GetInt(SettingsKey, 100);
            return Array.IndexOf(Choices, stored) >= 0 ? stored : 100;
        }
        set
        {
            if (Array.IndexOf(Choices, value) < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The text size is one of 100, 125, 150 or 200 %.");
            SettingsStore.SetInt(SettingsKey, value);
            Apply();
        }
    }

    /// <summary>The next size after the chosen one, back to 100 after the largest.</summary>
    public static int Next => Choices[(Array.IndexOf(Choices, Current) + 1) % Choices.Length];

    /// <summary>Draws every text at the kept size from the next frame on.</summary>
    public static void Apply() => Label.TextScale = Current / 100f;
}
