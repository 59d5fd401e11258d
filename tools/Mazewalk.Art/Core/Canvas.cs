namespace Mazewalk.Art.Core;

/// <summary>
/// A picture being drawn, in art pixels with (0, 0) at the top left. Drawing outside the picture is
/// clipped. Pictures are drawn small and blown up by <see cref="Upscale"/> to the game's pixel scale.
/// </summary>
public sealed class Canvas
{
    private readonly Rgba[] pixels;

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A picture cannot be {width}×{height}.");
        Width = width;
        Height = height;
        pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Rgba this[int x, int y]
    {
        get => Contains(x, y) ? pixels[y * Width + x] : Rgba.Clear;
        set { if (Contains(x, y)) pixels[y * Width + x] = value; }
    }

    public ReadOnlySpan<Rgba> Pixels => pixels;

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>Paints over what is there; a colour with opacity below 255 is blended over it.</summary>
    public void Plot(int x, int y, Rgba c)
    {
        if (!Contains(x, y) || c.A == 0) return;
        ref var p = ref pixels[y * Width + x];
        if (c.A == 255 || p.A == 0) { p = c; return; }
        float a = c.A / 255f, under = p.A / 255f * (1 - a), outA = a + under;
        byte Ch(byte src, byte dst) => (byte)Math.Round((src * a + dst * under) / outA);
        p = new Rgba(Ch(c.R, p.R), Ch(c.G, p.G), Ch(c.B, p.B), (byte)Math.Round(outA * 255));
    }

    public void Fill(Rgba c) => FillRect(0, 0, Width, Height, c);

    public void FillRect(int x, int y, int w, int h, Rgba c)
    {
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++) Plot(i, j, c);
    }

    public void StrokeRect(int x, int y, int w, int h, Rgba c)
    {
        HLine(x, x + w - 1, y, c);
        HLine(x, x + w - 1, y + h - 1, c);
        VLine(x, y, y + h - 1, c);
        VLine(x + w - 1, y, y + h - 1, c);
    }

    public void HLine(int x0, int x1, int y, Rgba c)
    {
        for (var x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++) Plot(x, y, c);
    }

    public void VLine(int x, int y0, int y1, Rgba c)
    {
        for (var y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++) Plot(x, y, c);
    }

    /// <summary>A one-pixel line from end to end (Bresenham), both ends included.</summary>
    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1, dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Plot(x0, y0, c);
            if (x0 == x1 && y0 == y1) return;
            var e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A filled disc of pixels whose centres lie within <paramref name="r"/> of (cx, cy).</summary>
    public void FillCircle(float cx, float cy, float r, Rgba c) => FillEllipse(cx, cy, r, r, c);

    public void FillEllipse(float cx, float cy, float rx, float ry, Rgba c)
    {
        for (var y = (int)Math.Floor(cy - ry); y <= (int)Math.Ceiling(cy + ry); y++)
            for (var x = (int)Math.Floor(cx - rx); x <= (int)Math.Ceiling(cx + rx); x++)
            {
                float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
                if (nx * nx + ny * ny <= 1f) Plot(x, y, c);
            }
    }

    /// <summary>A filled polygon (even-odd rule over pixel centres); points in art pixels.</summary>
    public void FillPolygon(Rgba c, params (float X, float Y)[] points)
    {
        if (points.Length < 3) return;
        var minY = (int)Math.Floor(points.Min(p => p.Y));
        var maxY = (int)Math.Ceiling(points.Max(p => p.Y));
        var xs = new List<float>();
        for (var y = minY; y <= maxY; y++)
        {
            var sy = y + 0.5f;
            xs.Clear();
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                    xs.Add(a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            xs.Sort();
            for (var k = 0; k + 1 < xs.Count; k += 2)
                for (var x = (int)Math.Ceiling(xs[k] - 0.5f); x <= (int)Math.Floor(xs[k + 1] - 0.5f); x++) Plot(x, y, c);
        }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over the given rows.</summary>
    public void VerticalGradient(int x, int y, int w, int h, Rgba top, Rgba bottom)
    {
        for (var j = 0; j < h; j++)
            HLine(x, x + w - 1, y + j, top.Mix(bottom, h == 1 ? 0 : j / (float)(h - 1)));
    }

    /// <summary>Draws another picture with its top left at (x, y), blending over what is here.</summary>
    public void Draw(Canvas other, int x, int y)
    {
        for (var j = 0; j < other.Height; j++)
            for (var i = 0; i < other.Width; i++) Plot(x + i, y + j, other[i, j]);
    }

    /// <summary>Rings every filled shape with a one-pixel line of <paramref name="c"/> on the clear pixels beside it.</summary>
    public void Outline(Rgba c, bool diagonals = false)
    {
        var copy = (Rgba[])pixels.Clone();
        bool Filled(int x, int y) => Contains(x, y) && copy[y * Width + x].A != 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (Filled(x, y)) continue;
                var near = Filled(x - 1, y) || Filled(x + 1, y) || Filled(x, y - 1) || Filled(x, y + 1)
                    || (diagonals && (Filled(x - 1, y - 1) || Filled(x + 1, y - 1) || Filled(x - 1, y + 1) || Filled(x + 1, y + 1)));
                if (near) pixels[y * Width + x] = c;
            }
    }

    /// <summary>Replaces every pixel for which <paramref name="map"/> gives a new colour (shading, recolouring).</summary>
    public void Map(Func<int, int, Rgba, Rgba> map)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) pixels[y * Width + x] = map(x, y, pixels[y * Width + x]);
    }

    public Canvas FlipX()
    {
        var flipped = new Canvas(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) flipped.pixels[y * Width + (Width - 1 - x)] = pixels[y * Width + x];
        return flipped;
    }

    /// <summary>Every art pixel becomes a <paramref name="factor"/>×<paramref name="factor"/> block.</summary>
    public Canvas Upscale(int factor)
    {
        if (factor < 1) throw new ArgumentOutOfRangeException(nameof(factor));
        var big = new Canvas(Width * factor, Height * factor);
        for (var y = 0; y < big.Height; y++)
            for (var x = 0; x < big.Width; x++) big.pixels[y * big.Width + x] = pixels[y / factor * Width + x / factor];
        return big;
    }

    /// <summary>The top-left <paramref name="width"/> × <paramref name="height"/> of the picture (for files whose size is not a multiple of the pixel scale).</summary>
    public Canvas Crop(int width, int height)
    {
        var part = new Canvas(width, height);
        part.Draw(this, 0, 0);
        return part;
    }
}
