using System.Numerics;
using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>Checks on screenshots, with canvas points placed through the window's mapping.</summary>
public static class ScreenshotAssert
{
    /// <summary>Not blank and not one colour: several colours each cover a visible share of the picture.</summary>
    public static void ShowsAPicture(PngImage image, string name)
    {
        var counts = image.Pixels().GroupBy(p => p).Select(g => g.Count()).OrderByDescending(c => c).ToList();
        var total = image.Width * image.Height;
        Assert.True(counts.Count > 1, $"{name} is a single colour.");
        Assert.True(counts[0] < total * 0.98, $"{name} is almost a single colour ({counts[0]} of {total} pixels).");
        Assert.True(counts.Count(c => c > total / 1000) >= 3, $"{name} shows fewer than three colours that cover any area.");
    }

    public static void ColourAt(PngImage image, CanvasMapping mapping, Vector2 canvasPoint, Rgb expected, string what)
    {
        var p = mapping.CanvasToWindow(canvasPoint);
        ColourAtPixel(image, (int)p.X, (int)p.Y, expected, $"{what} (canvas {canvasPoint})");
    }

    public static void ColourAtPixel(PngImage image, int x, int y, Rgb expected, string what)
    {
        var actual = image[x, y];
        Assert.True(actual.IsNear(expected), $"{what}: pixel ({x}, {y}) is {actual}, expected {expected}.");
    }

    /// <summary>How many pixels of a window rectangle are near a colour.</summary>
    public static int CountNear(PngImage image, int x0, int y0, int x1, int y1, Rgb colour, int tolerance = 40)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
                if (image[x, y].IsNear(colour, tolerance)) n++;
        return n;
    }

    public static double ShareOf(PngImage image, Rgb colour) =>
        image.Pixels().Count(p => p.IsNear(colour)) / (double)(image.Width * image.Height);
}
