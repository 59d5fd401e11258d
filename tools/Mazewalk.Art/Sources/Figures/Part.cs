using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Figures;

/// <summary>
/// One picture of a figure's part, drawn at art size: shapes in flat colours, then lit from the top
/// left (light on edges facing up or left, shade on edges facing down or right), ringed with the
/// outline and blown up four times. Shapes keep one pixel clear at the canvas edge for the outline.
/// </summary>
public static class Part
{
    public static Sprite Draw(string name, int width, int height, Action<Canvas> draw)
    {
        var canvas = new Canvas(width, height);
        draw(canvas);
        Light(canvas);
        canvas.Outline(Palette.Outline);
        return new Sprite(name, canvas.Upscale(4));
    }

    /// <summary>Lights the top and left edge of every shape and shades its bottom and right edge.</summary>
    public static void Light(Canvas canvas)
    {
        var copy = new Rgba[canvas.Width, canvas.Height];
        for (var y = 0; y < canvas.Height; y++)
            for (var x = 0; x < canvas.Width; x++) copy[x, y] = canvas[x, y];
        bool Clear(int x, int y) => !canvas.Contains(x, y) || copy[x, y].IsClear;
        canvas.Map((x, y, c) =>
        {
            if (c.IsClear || c == Palette.Outline) return c;
            if (Clear(x, y - 1) || Clear(x - 1, y)) return c.Lighter(0.3f);
            if (Clear(x, y + 1) || Clear(x + 1, y)) return c.Darker(0.3f);
            return c;
        });
    }

    /// <summary>A filled rectangle from float corners, rounded to the art grid.</summary>
    public static void Box(Canvas c, float x, float y, float w, float h, Rgba colour) =>
        c.FillRect((int)MathF.Round(x), (int)MathF.Round(y), Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)), colour);

    /// <summary>A thick line between two points (a limb, a blade).</summary>
    public static void Limb(Canvas c, float x0, float y0, float x1, float y1, float thickness, Rgba colour)
    {
        var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) * 2 + 1;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            c.FillCircle(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, thickness / 2, colour);
        }
    }
}
