namespace Mazewalk.Art.Core;

/// <summary>
/// The house style in two calls: shapes drawn flat on a layer get their light from the top left
/// (<see cref="LightEdges"/>) and their outline, then go onto the picture (<see cref="Stamp"/>).
/// Also the ordered dither that turns smooth light into the few flat steps of pixel art.
/// </summary>
public static class Shading
{
    private static readonly int[] Bayer4 = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    /// <summary>A threshold in [0, 1) that varies over a 4 × 4 pattern of pixels.</summary>
    public static float Dither(int x, int y) => (Bayer4[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;

    /// <summary>
    /// <paramref name="c"/> under a light of <paramref name="light"/> (1 keeps it, below darkens, above
    /// lightens), snapped to steps of 1/<paramref name="steps"/> with an ordered dither.
    /// </summary>
    public static Rgba Lit(Rgba c, float light, int x, int y, int steps = 6)
    {
        var level = MathF.Floor(light * steps + Dither(x, y)) / steps;
        return level >= 1 ? c.Lighter(Math.Min(0.6f, (level - 1) * 0.8f)) : c.Darker(Math.Min(1f, 1 - level));
    }

    /// <summary>
    /// Lightens the filled pixels whose top or left neighbour is clear and darkens those whose bottom
    /// or right neighbour is clear, <paramref name="depth"/> pixels deep.
    /// </summary>
    public static Canvas LightEdges(this Canvas c, float light = 0.35f, float dark = 0.35f, int depth = 1)
    {
        var copy = new Canvas(c.Width, c.Height);
        copy.Draw(c, 0, 0);
        bool Clear(int x, int y) => copy[x, y].IsClear;
        c.Map((x, y, p) =>
        {
            if (p.IsClear) return p;
            for (var d = 1; d <= depth; d++)
            {
                if (Clear(x + d, y) || Clear(x, y + d)) return p.Darker(dark);
                if (Clear(x - d, y) || Clear(x, y - d)) return p.Lighter(light);
            }
            return p;
        });
        return c;
    }

    /// <summary>Lights and outlines the layer, then draws it onto <paramref name="target"/> at (x, y).</summary>
    public static void Stamp(this Canvas target, Canvas layer, int x = 0, int y = 0, bool light = true)
    {
        if (light) layer.LightEdges();
        var ringed = new Canvas(layer.Width + 2, layer.Height + 2);
        ringed.Draw(layer, 1, 1);
        ringed.Outline(Palette.Outline);
        target.Draw(ringed, x - 1, y - 1);
    }

    /// <summary>A fixed pseudo-random value in [0, 1) for a place and a seed: textures that never change between runs.</summary>
    public static float Noise(int x, int y, int seed = 0)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
