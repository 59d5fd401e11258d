using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.UI.Theme;

/// <summary>
/// The colour-vision setting, kept in the settings store. A store without it, or with a value that
/// is not one of the choices, reads as off: the game's own colours.
/// </summary>
public static class ColourVision
{
    public const string SettingsKey = "ColourVision";

    public static TypeColourVision Current
    {
        // Read every frame by the bars: a look-up, nothing made.
        get => SettingsStore.GetString(SettingsKey) switch
        {
            nameof(TypeColourVision.RedGreen) => TypeColourVision.RedGreen,
            nameof(TypeColourVision.BlueYellow) => TypeColourVision.BlueYellow,
            _ => TypeColourVision.Off,
        };
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Colour vision is off, red-green or blue-yellow.");
            SettingsStore.SetString(SettingsKey, value.ToString());
            UI.LanguageTexts.RelabelAll();
        }
    }

    /// <summary>The signal colours for the setting now in force.</summary>
    public static SignalColours Colours => SignalColours.For(Current);

    /// <summary>The next choice, round from off through red-green and blue-yellow.</summary>
    public static TypeColourVision Next(TypeColourVision vision) => (TypeColourVision)(((int)vision + 1) % Enum.GetValues<TypeColourVision>().Length);
}
