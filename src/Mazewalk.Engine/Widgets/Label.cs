using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Engine.Widgets;

/// <summary>
/// Text in the node's rectangle: font size, colour, alignment, word wrapping and colour mark-up.
/// Text that is too tall for the rectangle is shrunk down to <see cref="MinFontSize"/> when
/// <see cref="AutoShrink"/> is on. Every size is multiplied by <see cref="TextScale"/>, the player's text size.
/// </summary>
public class Label : Widget
{
    /// <summary>
    /// The player's text size as a factor (1 is as built, 2 twice as large), applied to every label's
    /// font size and to its smallest shrunk size; a scaled text also shrinks no smaller than it is drawn unscaled.
    /// A change lays every label out again in the frame that draws it.
    /// </summary>
    public static float TextScale
    {
        get => Game.TextScale;
        set => Game.TextScale = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A text scale is a positive number.");
    }

    /// <summary>Measures text for wrapping; the backend replaces it with the real font.</summary>
    public static ITextMeasurer Measurer { get => Game.Measurer; set => Game.Measurer = value; }

    // The text size and the font are the running game's (GameState).
    private sealed class Sizing
    {
        public float TextScale = 1f;
        public ITextMeasurer Measurer = new FixedWidthTextMeasurer();
    }

    private static Sizing Game => GameState.Current.Get<Sizing>();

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

    /// <summary>
    /// Lines as they will be drawn, each a list of coloured runs, and the font size used. Lines break
    /// at spaces (a word in several colours stays whole) and at "\n"; a word wider than the label
    /// gets a line of its own. With <see cref="AutoShrink"/> the size goes down in steps of 2 to
    /// <see cref="MinFontSize"/> until the text fits the label's height and width.
    /// The layout is made once and kept until something it depends on changes (text, colour, size,
    /// box, wrapping, the measurer), so a changed text is laid out anew in the frame that draws it.
    /// </summary>
    public (List<List<TextRun>> Lines, float FontSize) Layout()
    {
        var game = Game;
        var key = new LayoutKey(Text ?? "", Color.WithAlpha(1f), FontSize * game.TextScale, Size, Wrap, AutoShrink, MinFontSize * game.TextScale, LineSpacing, game.Measurer);
        if (layout == null || !layout.Key.Same(key)) layout = MakeLayout(key);
        return (layout.Lines, layout.FontSize);
    }

    private CachedLayout MakeLayout(LayoutKey key)
    {
        var runs = RichText.Parse(key.Text, key.Color);
        // A larger text size never draws a text smaller than the built size would: it shrinks no further than that.
        var smallest = key.MinFontSize;
        if (AutoShrink && key.FontSize > FontSize) smallest = Math.Max(smallest, Fit(runs, FontSize, MinFontSize).Size);
        var (lines, size) = Fit(runs, key.FontSize, smallest);
        return new CachedLayout(key, lines, size);
    }

    private (List<List<TextRun>> Lines, float Size) Fit(List<TextRun> runs, float size, float smallest)
    {
        while (true)
        {
            var (lines, widest) = BreakLines(runs, size);
            var height = lines.Count * size * LineSpacing;
            var fits = (Size.Y <= 0 || height <= Size.Y + 0.5f) && (Size.X <= 0 || widest <= Size.X + 0.5f);
            if (!AutoShrink || fits || size <= smallest) return (lines, size);
            size = Math.Max(smallest, size - 2f);
        }
    }

    private readonly record struct LayoutKey(string Text, Color Color, float FontSize, Vector2 Box, bool Wrap, bool AutoShrink,
        float MinFontSize, float LineSpacing, ITextMeasurer Measurer)
    {
        // Field by field without the generated equality's comparers: every label asks on every frame.
        public bool Same(in LayoutKey o) =>
            Color == o.Color && FontSize == o.FontSize && Box == o.Box && Wrap == o.Wrap && AutoShrink == o.AutoShrink && MinFontSize == o.MinFontSize
            && LineSpacing == o.LineSpacing && ReferenceEquals(Measurer, o.Measurer) && string.Equals(Text, o.Text);
    }

    /// <summary>A layout with the drawn widths of its runs, measured by one renderer at one drawn size.</summary>
    private sealed class CachedLayout(LayoutKey key, List<List<TextRun>> lines, float fontSize)
    {
        public LayoutKey Key { get; } = key;
        public List<List<TextRun>> Lines { get; } = lines;
        public float FontSize { get; } = fontSize;
        public IRenderer? MeasuredBy { get; private set; }
        public float MeasuredSize { get; private set; } = float.NaN;
        public float[][] RunWidths { get; } = lines.Select(l => new float[l.Count]).ToArray();
        public float[] LineWidths { get; } = new float[lines.Count];

        public void Measure(IRenderer renderer, float drawnSize)
        {
            if (ReferenceEquals(MeasuredBy, renderer) && MeasuredSize == drawnSize) return;
            MeasuredBy = renderer;
            MeasuredSize = drawnSize;
            for (var i = 0; i < Lines.Count; i++)
            {
                var total = 0f;
                for (var j = 0; j < Lines[i].Count; j++)
                {
                    RunWidths[i][j] = renderer.MeasureText(Lines[i][j].Text, drawnSize).X;
                    total += RunWidths[i][j];
                }
                LineWidths[i] = total;
            }
        }
    }

    private CachedLayout? layout;

    private (List<List<TextRun>> Lines, float Widest) BreakLines(List<TextRun> runs, float size)
    {
        var max = Wrap && Size.X > 0 ? Size.X : float.PositiveInfinity;
        var lines = new List<List<TextRun>> { new() };
        var widths = new List<float> { 0f };
        foreach (var word in Words(runs))
        {
            if (word.HardBreak)
            {
                lines.Add(new());
                widths.Add(0f);
                continue;
            }
            var visible = word.Pieces.Sum(p => Measurer.MeasureText(p.Text, size).X);
            if (widths[^1] > 0 && widths[^1] + visible > max)
            {
                TrimTrailingSpaces(lines[^1], widths, size);
                lines.Add(new());
                widths.Add(0f);
            }
            foreach (var piece in word.Pieces.Append(word.Spaces))
            {
                if (piece.Text.Length == 0) continue;
                var line = lines[^1];
                if (line.Count > 0 && line[^1].Color == piece.Color) line[^1] = new TextRun(line[^1].Text + piece.Text, piece.Color);
                else line.Add(piece);
                widths[^1] += Measurer.MeasureText(piece.Text, size).X;
            }
        }
        return (lines, widths.Count == 0 ? 0 : widths.Max());
    }

    private static void TrimTrailingSpaces(List<TextRun> line, List<float> widths, float size)
    {
        if (line.Count == 0) return;
        var last = line[^1];
        var trimmed = last.Text.TrimEnd(' ');
        if (trimmed.Length == last.Text.Length) return;
        widths[^1] -= Measurer.MeasureText(last.Text[trimmed.Length..], size).X;
        if (trimmed.Length == 0) line.RemoveAt(line.Count - 1);
        else line[^1] = last with { Text = trimmed };
    }

    private readonly record struct Word(List<TextRun> Pieces, TextRun Spaces, bool HardBreak);

    /// <summary>Words with their coloured pieces and the spaces after them; "\n" is a word of its own.</summary>
    private static IEnumerable<Word> Words(List<TextRun> runs)
    {
        var pieces = new List<TextRun>();
        var spaces = new System.Text.StringBuilder();
        var spaceColor = Color.White;
        var current = new System.Text.StringBuilder();
        var currentColor = Color.White;

        foreach (var run in runs)
        {
            foreach (var ch in run.Text)
            {
                if (ch == '\n')
                {
                    foreach (var w in FlushWord()) yield return w;
                    yield return new Word(new List<TextRun>(), default, true);
                    continue;
                }
                if (ch == ' ')
                {
                    if (current.Length > 0) { pieces.Add(new TextRun(current.ToString(), currentColor)); current.Clear(); }
                    if (spaces.Length == 0) spaceColor = run.Color;
                    spaces.Append(' ');
                    continue;
                }
                if (spaces.Length > 0) foreach (var w in FlushWord()) yield return w;
                if (current.Length > 0 && currentColor != run.Color) { pieces.Add(new TextRun(current.ToString(), currentColor)); current.Clear(); }
                currentColor = run.Color;
                current.Append(ch);
            }
        }
        foreach (var w in FlushWord()) yield return w;

        IEnumerable<Word> FlushWord()
        {
            if (current.Length > 0) { pieces.Add(new TextRun(current.ToString(), currentColor)); current.Clear(); }
            if (pieces.Count == 0 && spaces.Length == 0) yield break;
            var word = new Word(new List<TextRun>(pieces), new TextRun(spaces.ToString(), spaceColor), false);
            pieces.Clear();
            spaces.Clear();
            yield return word;
        }
    }

    public override void Draw(IRenderer renderer)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var alpha = EffectiveAlpha;
        if (alpha <= 0f) return;
        Layout();
        var laid = layout!;
        var rect = WorldRect;
        var scale = MathF.Abs(LossyScale.Y);
        var fontSize = laid.FontSize * scale;
        laid.Measure(renderer, fontSize);
        var lineHeight = fontSize * LineSpacing;
        var total = laid.Lines.Count * lineHeight;
        float top = VerticalAlign switch
        {
            TextVerticalAlign.Top => rect.Top,
            TextVerticalAlign.Bottom => rect.Bottom + total,
            _ => rect.Center.Y + total / 2,
        };
        for (var i = 0; i < laid.Lines.Count; i++)
        {
            var line = laid.Lines[i];
            var lineWidth = laid.LineWidths[i];
            float x = Align switch
            {
                TextAlign.Left => rect.Left,
                TextAlign.Right => rect.Right - lineWidth,
                _ => rect.Center.X - lineWidth / 2,
            };
            for (var j = 0; j < line.Count; j++)
            {
                var c = line[j].Color;
                renderer.DrawText(line[j].Text, new Vector2(x, top - (lineHeight - fontSize) / 2), fontSize, c.WithAlpha(c.A * alpha));
                x += laid.RunWidths[i][j];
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
