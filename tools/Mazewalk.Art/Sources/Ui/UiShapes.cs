using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Ui;

/// <summary>The shapes the interface pictures share: framed plates, bevelled boxes, rounded corners.</summary>
internal static class UiShapes
{
    /// <summary>
    /// A plate of <paramref name="w"/>×<paramref name="h"/> art pixels: the outline, a rim lit from the
    /// top left, and a fill that darkens towards the bottom. Corners are cut by one pixel.
    /// </summary>
    public static Canvas Plate(int w, int h, Rgba fill, Rgba rim, int rimWidth = 2)
    {
        var c = new Canvas(w, h);
        c.FillRect(1, 0, w - 2, h, Palette.Outline);
        c.FillRect(0, 1, w, h - 2, Palette.Outline);
        for (var i = 0; i < rimWidth; i++)
        {
            var inset = 1 + i;
            var light = rim.Lighter(0.35f - i * 0.15f);
            var dark = rim.Darker(0.25f + i * 0.1f);
            c.HLine(inset, w - 1 - inset, inset, light);
            c.VLine(inset, inset, h - 1 - inset, light);
            c.HLine(inset, w - 1 - inset, h - 1 - inset, dark);
            c.VLine(w - 1 - inset, inset + 1, h - 1 - inset, dark);
        }
        var inner = 1 + rimWidth;
        c.VerticalGradient(inner, inner, w - 2 * inner, h - 2 * inner, fill.Lighter(0.06f), fill.Darker(0.18f));
        // A thin inner line lifts the fill off the rim.
        c.HLine(inner, w - 1 - inner, inner, fill.Lighter(0.2f));
        return c;
    }

    /// <summary>Small gold studs in the four corners of a plate.</summary>
    public static void Studs(Canvas c, int inset)
    {
        foreach (var (x, y) in new[] { (inset, inset), (c.Width - 1 - inset - 1, inset), (inset, c.Height - 1 - inset - 1), (c.Width - 1 - inset - 1, c.Height - 1 - inset - 1) })
        {
            c.FillRect(x, y, 2, 2, Palette.Gold);
            c.Plot(x, y, Palette.Gold.Lighter(0.5f));
            c.Plot(x + 1, y + 1, Palette.Gold.Darker(0.4f));
        }
    }

    /// <summary>Draws a shape in one colour, then rings it in the outline colour.</summary>
    public static Canvas Silhouette(int w, int h, Action<Canvas, Rgba> shape, Rgba colour)
    {
        var c = new Canvas(w, h);
        shape(c, colour);
        c.Outline(Palette.Outline);
        return c;
    }
}
