using System.Globalization;
using System.Net;
using System.Text;

namespace Mazewalk.Autoplay.Report;

/// <summary>
/// Draws a horizontal bar chart as inline SVG: one row per category, one bar per series in it, each
/// bar labelled with its figure. No script and nothing from outside: the page stands on its own.
/// </summary>
public static class SvgChart
{
    public sealed record Series(string Name, string Colour, IReadOnlyList<double> Values, Figure Figure);

    /// <summary>How a bar's value is written: with at least <paramref name="Decimals"/> decimals, scaled and with a unit ("12 %").</summary>
    public sealed record Figure(int Decimals, double Scale = 1, string Unit = "")
    {
        public string Write(double value, int decimals) => (value * Scale).ToString("F" + decimals, CultureInfo.InvariantCulture) + Unit;
    }

    /// <summary>How many decimals a label may add to its figure's own to tell two different bars apart.</summary>
    public const int MaxDecimals = 3;

    // As few decimals as tell every two different values of the chart apart, from the figure's own on.
    private static int DecimalsFor(IReadOnlyList<Series> series)
    {
        var least = series.Select(s => s.Figure.Decimals).DefaultIfEmpty(0).Max();
        var bars = series.SelectMany(s => s.Values.Select(v => (Value: Math.Round(v, 9), s.Figure))).ToList();
        for (var d = least; d < least + MaxDecimals; d++)
            if (bars.GroupBy(b => b.Figure.Write(b.Value, d)).All(g => g.Select(b => b.Value).Distinct().Count() == 1)) return d;
        return least + MaxDecimals;
    }

    public const int Width = 1000;
    private const int LabelWidth = 230;
    private const int BarHeight = 16;
    private const int RowGap = 10;
    private const int Top = 52;

    public static string Bars(string title, IReadOnlyList<string> categories, IReadOnlyList<Series> series, double? max = null)
    {
        var top = max ?? series.SelectMany(s => s.Values).DefaultIfEmpty(0).Max();
        if (top <= 0) top = 1;
        var rowHeight = series.Count * BarHeight + RowGap;
        var height = Top + Math.Max(1, categories.Count) * rowHeight + 10;
        var plot = Width - LabelWidth - 90;
        var decimals = DecimalsFor(series);
        var o = new StringBuilder();
        o.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{height}\" viewBox=\"0 0 {Width} {height}\" role=\"img\">"));
        o.Append(Invariant($"<title>{Esc(title)}</title><rect width=\"{Width}\" height=\"{height}\" fill=\"#ffffff\"/>"));
        o.Append(Invariant($"<text x=\"4\" y=\"18\" font-size=\"15\" font-weight=\"bold\" fill=\"#222\">{Esc(title)}</text>"));
        var legendX = LabelWidth;
        foreach (var s in series.Where(_ => series.Count > 1))
        {
            o.Append(Invariant($"<rect x=\"{legendX}\" y=\"26\" width=\"12\" height=\"12\" fill=\"{s.Colour}\"/><text x=\"{legendX + 16}\" y=\"37\" font-size=\"12\" fill=\"#333\">{Esc(s.Name)}</text>"));
            legendX += 24 + 8 * s.Name.Length;
        }
        if (categories.Count == 0)
            o.Append(Invariant($"<text x=\"{LabelWidth}\" y=\"{Top + 12}\" font-size=\"12\" fill=\"#777\">nothing to show</text>"));
        for (var c = 0; c < categories.Count; c++)
        {
            var y = Top + c * rowHeight;
            o.Append(Invariant($"<text x=\"{LabelWidth - 6}\" y=\"{y + series.Count * BarHeight / 2.0 + 4:F0}\" font-size=\"12\" text-anchor=\"end\" fill=\"#222\">{Esc(categories[c])}</text>"));
            for (var s = 0; s < series.Count; s++)
            {
                var value = c < series[s].Values.Count ? series[s].Values[c] : 0;
                var w = Math.Max(0, value / top * plot);
                var by = y + s * BarHeight;
                o.Append(Invariant($"<rect x=\"{LabelWidth}\" y=\"{by + 1}\" width=\"{w:F1}\" height=\"{BarHeight - 2}\" fill=\"{series[s].Colour}\"/>"));
                o.Append(Invariant($"<text x=\"{LabelWidth + w + 4:F1}\" y=\"{by + BarHeight - 4}\" font-size=\"11\" fill=\"#333\">{Esc(series[s].Figure.Write(value, decimals))}</text>"));
            }
        }
        o.Append(Invariant($"<line x1=\"{LabelWidth}\" y1=\"{Top - 4}\" x2=\"{LabelWidth}\" y2=\"{height - 8}\" stroke=\"#999\"/>"));
        o.Append("</svg>");
        return o.ToString();
    }

    public static string Esc(string text) => WebUtility.HtmlEncode(text);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
