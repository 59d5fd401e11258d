using System.Numerics;
using Mazewalk.Art.Core;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>
/// One meaning as the game draws it: the colour it shows and its outline shape. The colour of a
/// picture is the mean of its opaque pixels that are not its dark ring; its shape is its opaque
/// silhouette cut to its bounds and scaled to <see cref="Grid"/> × <see cref="Grid"/>.
/// </summary>
public sealed record DrawnMark(string Meaning, Vector3 Colour, bool[,] Shape)
{
    public const int Grid = 24;

    /// <summary>Two pictures whose lines lie this much on each other's (within one cell) are one shape.</summary>
    public const double SameShape = 0.75;

    private static readonly string SpritesFolder = Path.Combine(AppContext.BaseDirectory, "content", "Sprites");

    public static DrawnMark Picture(string sprite)
    {
        var picture = Png.Decode(File.ReadAllBytes(Path.Combine(SpritesFolder, sprite + ".png")));
        Vector3 sum = default;
        var count = 0;
        int left = picture.Width, top = picture.Height, right = -1, bottom = -1;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture[x, y];
                if (p.A < 128) continue;
                left = Math.Min(left, x); right = Math.Max(right, x); top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                if (IsRing(p)) continue;
                sum += new Vector3(p.R, p.G, p.B) / 255f;
                count++;
            }
        if (right < 0) throw new InvalidDataException($"{sprite} draws nothing.");
        var shape = new bool[Grid, Grid];
        for (var gy = 0; gy < Grid; gy++)
            for (var gx = 0; gx < Grid; gx++)
            {
                var x = left + (int)((gx + 0.5f) * (right - left + 1) / Grid);
                var y = top + (int)((gy + 0.5f) * (bottom - top + 1) / Grid);
                shape[gx, gy] = IsLine(picture, x, y);
            }
        return new DrawnMark(sprite, count == 0 ? default : sum / count, shape);
    }

    // A line: the dark ring, or an opaque pixel at the edge of the picture's shape (pictures are drawn at ×4).
    private static bool IsLine(Canvas picture, int x, int y)
    {
        var p = picture[x, y];
        if (p.A < 128) return false;
        if (IsRing(p)) return true;
        foreach (var (dx, dy) in new[] { (4, 0), (-4, 0), (0, 4), (0, -4) })
        {
            var (nx, ny) = (x + dx, y + dy);
            if (!picture.Contains(nx, ny) || picture[nx, ny].A < 128) return true;
        }
        return false;
    }

    private static bool IsRing(Rgba p) =>
        Math.Abs(p.R - Palette.Outline.R) + Math.Abs(p.G - Palette.Outline.G) + Math.Abs(p.B - Palette.Outline.B) < 24;

    /// <summary>How much of each picture's lines lie on the other's, within one cell; the smaller of the two ways.</summary>
    public double ShapeOverlap(DrawnMark other) => Math.Min(LinesOn(Shape, other.Shape), LinesOn(other.Shape, Shape));

    private static double LinesOn(bool[,] lines, bool[,] on)
    {
        int total = 0, near = 0;
        for (var y = 0; y < Grid; y++)
            for (var x = 0; x < Grid; x++)
            {
                if (!lines[x, y]) continue;
                total++;
                var found = false;
                for (var dy = -1; dy <= 1 && !found; dy++)
                    for (var dx = -1; dx <= 1 && !found; dx++)
                        found = x + dx is >= 0 and < Grid && y + dy is >= 0 and < Grid && on[x + dx, y + dy];
                if (found) near++;
            }
        return total == 0 ? 1 : (double)near / total;
    }
}
