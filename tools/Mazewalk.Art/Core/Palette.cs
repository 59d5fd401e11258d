namespace Mazewalk.Art.Core;

/// <summary>
/// The colours every picture is drawn from, so that icons, rooms, figures and frames belong together.
/// Light falls from the top left: use <c>Lighter</c> on top and left faces, <c>Darker</c> below and right.
/// </summary>
public static class Palette
{
    /// <summary>Every drawn shape is ringed in this near-black.</summary>
    public static readonly Rgba Outline = Rgba.Hex("#14171F");

    public static readonly Rgba Night = Rgba.Hex("#1B1F2A");
    public static readonly Rgba Slate = Rgba.Hex("#2E3440");
    public static readonly Rgba Stone = Rgba.Hex("#4C566A");
    public static readonly Rgba Ash = Rgba.Hex("#9AA1AC");
    public static readonly Rgba Ink = Rgba.Hex("#ECEFF4");
    public static readonly Rgba Parchment = Rgba.Hex("#ECE3CF");
    public static readonly Rgba Gold = Rgba.Hex("#D9A633");
    public static readonly Rgba Leather = Rgba.Hex("#C08A4E");
    public static readonly Rgba Wood = Rgba.Hex("#8A5A33");
    public static readonly Rgba Steel = Rgba.Hex("#C9D2DE");
    public static readonly Rgba Blood = Rgba.Hex("#E55E5E");
    public static readonly Rgba Moss = Rgba.Hex("#5E9E5E");
    public static readonly Rgba Poison = Rgba.Hex("#8FD14F");
    public static readonly Rgba Frost = Rgba.Hex("#7FC8F0");
    public static readonly Rgba Arcane = Rgba.Hex("#A77BD9");
}
