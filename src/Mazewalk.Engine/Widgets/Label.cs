using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Engine.Widgets;

/// <summary>
/// Text in the node's rectangle: font size, colour, alignment, word wrapping and colour mark-up.
/// Text that is too tall for the rectangle is shrunk down to <see cref="MinFontSize"/> when
/// <see cref="AutoShrink"/> is on.
/// </summary>
public class Label : Widget
{
    /// <summary>Measures text for wrapping; the backend replaces it with the real font.</summary>
    public static ITextMeasurer Measurer { get; set; } = new FixedWidthTextMeasurer();

    public Label() : this(null) { }
    public Label(string? name) : base(name) { RaycastTarget = false; }

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;
    public bool Wrap { get; set; } = true;
    public bool AutoShrink { get; set; } = true;
    public float MinFontSize { get; set; } = 18f;
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The text as shown, without mark-up.</summary>
    public string PlainText => RichText.Strip(Text);

    /// <summary>Lines as they will be drawn, each a list of coloured runs, and the font size used.</summary>
    public (List<List<TextRun>> Lines, float FontSize) Layout()
    {
        var runs = RichText.Parse(Text ?? "", Color.WithAlpha(1f));
        var size = FontSize;
        while (true)
        {
            var lines = BreakLines(runs, size);
            var height = lines.Count * size * LineSpacing;
            if (!AutoShrink || Size.Y <= 0 || height <= Size.Y + 0.5f || size <= MinFontSize) return (lines, size);
            size = Math.Max(MinFontSize, size - 2f);
        }
    }

    private List<List<TextRun>> BreakLines(List<TextRun> runs, float size)
    {
        var lines = new List<List<TextRun>> { new() };
        var width = 0f;
        var max = Wrap && Size.X > 0 ? Size.X : float.PositiveInfinity;
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0) { lines.Add(new()); width = 0; }
                foreach (var word in SplitKeepingSpaces(parts[p]))
                {
                    var w = Measurer.MeasureText(word, size).X;
                    if (width + w > max && width > 0 && word.Trim().Length > 0)
                    {
                        lines.Add(new());
                        width = 0;
                        if (word.Trim().Length == 0) continue;
                    }
                    var line = lines[^1];
                    if (line.Count > 0 && line[^1].Color == run.Color) line[^1] = new TextRun(line[^1].Text + word, run.Color);
                    else line.Add(new TextRun(word, run.Color));
                    width += w;
                }
            }
        }
        return lines;
    }

    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ')
            {
                yield return text.Substring(start, i - start + 1);
                start = i + 1;
            }
        }
        if (start < text.Length) yield return text[start..];
    }

    public override void Draw(IRenderer renderer)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var alpha = EffectiveAlpha;
        if (alpha <= 0f) return;
        var (lines, size) = Layout();
        var rect = WorldRect;
        var scale = MathF.Abs(LossyScale.Y);
        var fontSize = size * scale;
        var lineHeight = fontSize * LineSpacing;
        var total = lines.Count * lineHeight;
        float top = VerticalAlign switch
        {
            TextVerticalAlign.Top => rect.Top,
            TextVerticalAlign.Bottom => rect.Bottom + total,
            _ => rect.Center.Y + total / 2,
        };
        foreach (var line in lines)
        {
            var lineWidth = line.Sum(r => renderer.MeasureText(r.Text, fontSize).X);
            float x = Align switch
            {
                TextAlign.Left => rect.Left,
                TextAlign.Right => rect.Right - lineWidth,
                _ => rect.Center.X - lineWidth / 2,
            };
            foreach (var run in line)
            {
                var c = run.Color;
                renderer.DrawText(run.Text, new Vector2(x, top - (lineHeight - fontSize) / 2), fontSize, c.WithAlpha(c.A * alpha));
                x += renderer.MeasureText(run.Text, fontSize).X;
            }
            top -= lineHeight;
        }
    }

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        var t = (Label)template;
        Text = t.Text; FontSize = t.FontSize; Align = t.Align; VerticalAlign = t.VerticalAlign;
        Wrap = t.Wrap; AutoShrink = t.AutoShrink; MinFontSize = t.MinFontSize; LineSpacing = t.LineSpacing;
    }
}
