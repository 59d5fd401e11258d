using Mazewalk.Engine.Core;

namespace Mazewalk.Game.UI.Theme;

/// <summary>
/// The few colours that carry a meaning on their own spot of the screen: the fill of the health bar
/// and of the same bar while a defence is held, the energy bar, and the damage and defence numbers
/// on the skill cards. Each has a shape or a word beside it as well; these keep the colours apart
/// for the player's colour vision (<see cref="ColourVision"/>).
/// </summary>
public sealed record SignalColours(Color Health, Color Defence, Color Energy, Color Damage, Color Defend)
{
    /// <summary>The game's own colours.</summary>
    public static readonly SignalColours Usual = new(
        UiTheme.Hex("#D94A4A"), UiTheme.Hex("#3FA36B"), UiTheme.Hex("#E8B923"), UiTheme.Hex("#FF7A70"), UiTheme.Hex("#4CC47E"));

    /// <summary>Red against green is lost: red turns vermilion and green turns sky blue, the bar's defence a deep blue.</summary>
    public static readonly SignalColours RedGreen = new(
        UiTheme.Hex("#D55E00"), UiTheme.Hex("#2F7FD0"), UiTheme.Hex("#F0E442"), UiTheme.Hex("#FF9F40"), UiTheme.Hex("#6CC4F2"));

    /// <summary>Blue against green and yellow against violet are lost: the defence turns pale steel, apart from red and yellow for everyone.</summary>
    public static readonly SignalColours BlueYellow = new(
        UiTheme.Hex("#D94A4A"), UiTheme.Hex("#8C98A6"), UiTheme.Hex("#E8B923"), UiTheme.Hex("#FF7A70"), UiTheme.Hex("#D3DAE2"));

    public static SignalColours For(TypeColourVision vision) => vision switch
    {
        TypeColourVision.RedGreen => RedGreen,
        TypeColourVision.BlueYellow => BlueYellow,
        _ => Usual,
    };

    /// <summary>"#RRGGBB" for the colour mark-up of a text.</summary>
    public static string Markup(Color colour) =>
        $"#{(int)MathF.Round(colour.R * 255):X2}{(int)MathF.Round(colour.G * 255):X2}{(int)MathF.Round(colour.B * 255):X2}";
}
