using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Theme;

/// <summary>
/// Small makers for the parts every window is built from, so that a window's builder reads like
/// the screen: <c>Ui.Panel("Plate", size, UiTheme.Slate).With(Ui.Text("Title", "…", UiTheme.FontHeading, size))</c>.
/// </summary>
public static class Ui
{
    /// <summary>A plain coloured rectangle.</summary>
    public static Image Panel(string name, Vector2 size, Color color, Vector2 position = default) =>
        new(name) { Size = size, Color = color, DrawColorWithoutSprite = true, LocalPosition = position };

    /// <summary>A coloured rectangle over the whole canvas.</summary>
    public static Image FullScreen(string name, Color color) => Panel(name, UiTheme.Canvas, color);

    /// <summary>A picture stretched over its rectangle; draws nothing while it has no picture.</summary>
    public static Image Picture(string name, Sprite? sprite, Vector2 size, Vector2 position = default) =>
        new(name) { Sprite = sprite, Size = size, LocalPosition = position, RaycastTarget = false };

    public static Label Text(string name, string text, float fontSize, Vector2 size, Color? color = null, Vector2 position = default) =>
        new(name) { Text = text, FontSize = fontSize, Size = size, Color = color ?? UiTheme.Ink, LocalPosition = position };

    /// <summary>The height of one line of a text of this size at the largest text size, for a row that must hold it.</summary>
    public static float LineAtLargestText(float fontSize) => MathF.Ceiling(fontSize * Main.TextSize.Choices.Max() / 100f * new Label().LineSpacing);

    /// <summary>Lets a control smaller than <see cref="UiTheme.SmallestTarget"/> be pressed over that much, drawn as small as it is.</summary>
    public static T PressableAtLeastSmallestTarget<T>(this T widget) where T : Widget
    {
        widget.HitMargin = new Vector2(Math.Max(0, UiTheme.SmallestTarget - widget.Size.X) / 2, Math.Max(0, UiTheme.SmallestTarget - widget.Size.Y) / 2);
        return widget;
    }

    /// <summary>Adds children in order and returns the node, for building trees in one expression.</summary>
    public static T With<T>(this T node, params Node[] children) where T : Node
    {
        foreach (var child in children) node.Add(child);
        return node;
    }
}
