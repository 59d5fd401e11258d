using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;

namespace Mazewalk.Game.UI.Theme;

/// <summary>The game's colours, text sizes and drawing layers, shared by every window.</summary>
public static class UiTheme
{
    public static readonly Vector2 Canvas = new(GameHost.CanvasWidth, GameHost.CanvasHeight);

    public static readonly Color Night = Hex("#1B1F2A");
    public static readonly Color Slate = Hex("#2E3440");
    public static readonly Color Gold = Hex("#D9A633");
    public static readonly Color Parchment = Hex("#ECE3CF");
    public static readonly Color Ink = Hex("#ECEFF4");
    public static readonly Color Danger = Hex("#E55E5E");
    /// <summary>The red of a warning or a loss written on a slate plate, light enough to read there at 4.5 : 1.</summary>
    public const string DangerTextHex = "#FF8A80";
    public static readonly Color DangerText = Hex(DangerTextHex);
    public static readonly Color PanelShade = Hex("#14171FE0");

    public const float FontTitle = 120f;
    public const float FontHeading = 64f;
    public const float FontBody = 44f;
    public const float FontSmall = 32f;

    /// <summary>The least width and height a control can be pressed over: 44 pixels in the default 540 × 960 window.</summary>
    public const float SmallestTarget = 88f;

    /// <summary>Drawing layers lifted above the scene's windows (higher is on top).</summary>
    public const int LayerBlocker = 50;
    public const int LayerLog = 90;
    /// <summary>The keyboard's focus frame and key hints, over every window of the game.</summary>
    public const int LayerKeyFocus = 95;
    public const int LayerLoading = 100;

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; the palette is written in code, so a bad value is a programming error.</summary>
    public static Color Hex(string value) =>
        Color.TryParse(value, out var c) ? c : throw new ArgumentException($"'{value}' is not a colour.", nameof(value));
}
