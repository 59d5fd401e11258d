namespace Mazewalk.Art.Core;

/// <summary>
/// A picture written as text: one string a row, one character a pixel, each character looked up in a
/// key ('.' and ' ' are clear). Rows may differ in length; short rows are clear at their end.
/// </summary>
public static class PixelMap
{
    public static Canvas Parse(IReadOnlyDictionary<char, Rgba> key, params string[] rows)
    {
        var width = rows.Max(r => r.Length);
        var canvas = new Canvas(width, rows.Length);
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
            {
                var ch = rows[y][x];
                if (ch is '.' or ' ') continue;
                if (!key.TryGetValue(ch, out var c))
                    throw new ArgumentException($"Pixel map row {y + 1}, column {x + 1}: '{ch}' is not in the colour key.");
                canvas[x, y] = c;
            }
        return canvas;
    }
}
