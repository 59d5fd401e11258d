using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>
/// Finds the texts on screen that do not fit: laid out by the engine as they are drawn, a text wider
/// or taller than its label's box, or running past the edge of the canvas (cut by the window).
/// </summary>
public static class TextFit
{
    private static readonly Rect Canvas = new(-GameHost.CanvasWidth / 2, -GameHost.CanvasHeight / 2, GameHost.CanvasWidth, GameHost.CanvasHeight);

    public static List<string> Faults(HeadlessHost host)
    {
        var faults = new List<string>();
        foreach (var label in host.ActiveLabels())
        {
            if (label.EffectiveAlpha <= 0f || label.PlainText.Trim().Length == 0) continue;
            var (width, height) = Measure(label);
            var box = label.Size;
            var scale = new Vector2(MathF.Abs(label.LossyScale.X), MathF.Abs(label.LossyScale.Y));
            if (scale.X < 0.01f || scale.Y < 0.01f) continue;
            var rect = label.WorldRect;
            if (!Overlaps(rect, Canvas)) continue;
            if ((box.X > 0 && width > box.X + 0.5f) || (box.Y > 0 && height > box.Y + 0.5f))
                faults.Add($"{PathOf(label)} \"{label.PlainText}\" needs {width:0}×{height:0} in a box of {box.X:0}×{box.Y:0}");
            var drawn = DrawnRect(label, rect, width * scale.X, height * scale.Y);
            if (drawn.Left < Canvas.Left - 0.5f || drawn.Right > Canvas.Right + 0.5f || drawn.Bottom < Canvas.Bottom - 0.5f || drawn.Top > Canvas.Top + 0.5f)
                faults.Add($"{PathOf(label)} \"{label.PlainText}\" is cut by the window's edge ({drawn.Left:0}..{drawn.Right:0}, {drawn.Bottom:0}..{drawn.Top:0})");
        }
        return faults;
    }

    /// <summary>The widest line and the height of the text as the label lays it out, in the label's own units.</summary>
    public static (float Width, float Height) Measure(Label label)
    {
        var (lines, size) = label.Layout();
        var widest = lines.Count == 0 ? 0f : lines.Max(line => line.Sum(run => Label.Measurer.MeasureText(run.Text, size).X));
        return (widest, lines.Count * size * label.LineSpacing);
    }

    private static Rect DrawnRect(Label label, Rect box, float width, float height)
    {
        var left = label.Align switch
        {
            TextAlign.Left => box.Left,
            TextAlign.Right => box.Right - width,
            _ => box.Center.X - width / 2,
        };
        var top = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => box.Top,
            TextVerticalAlign.Bottom => box.Bottom + height,
            _ => box.Center.Y + height / 2,
        };
        return new Rect(left, top - height, width, height);
    }

    private static bool Overlaps(Rect a, Rect b) => a.Left < b.Right && a.Right > b.Left && a.Bottom < b.Top && a.Top > b.Bottom;

    public static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null && n.Parent != null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
