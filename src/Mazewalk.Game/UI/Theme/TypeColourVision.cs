namespace Mazewalk.Game.UI.Theme;

/// <summary>Which colours the player tells apart less well: the game then moves its signal colours to a palette that stays apart for them.</summary>
public enum TypeColourVision
{
    Off = 0,
    RedGreen = 1,
    BlueYellow = 2,
}
