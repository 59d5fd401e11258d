/*
 * Holds the drawing vocabulary of the icons. Most shapes scale fractions of their box by a local P
 * and paint back to front, so the order of calls inside a shape decides what covers what. On gives
 * the shapes of one call a layer of their own and stamps it, which joins them under one outline
 * and keeps hole cutting away from the target. Thick draws the lines that several shapes share.
 * Plate is the exception: it writes its own outline, frame and shading straight to the canvas and
 * needs no On.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Icons;

/// <summary>
/// The shapes icons are made of, each drawn flat into a box of the given canvas (x, y, size in art
/// pixels) so that one shape serves a 32-pixel icon and a 48-pixel effect alike. Light and outline
/// come afterwards from <see cref="Shading.Stamp"/>.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// Gives a new square canvas at each call, so layers never share pixels.
    /// </summary>
    public static Canvas Layer(int size) => new(size, size);

    /// <summary>Draws flat shapes on a fresh layer and stamps them, lit and ringed, onto <paramref name="target"/>.</summary>
    public static void On(Canvas target, Action<Canvas> draw, bool light = true)
    {
        // The layer has the target's size, so a shape's coordinates mean the same on both. Later
        // calls land on top of earlier ones.
        var layer = new Canvas(target.Width, target.Height);
        draw(layer);
        target.Stamp(layer, light: light);
    }

    /// <summary>
    /// Runs from the tip at the upper right to the pommel at the lower left. The blade's foot and
    /// the grip's top both reach slightly into the guard, which keeps the three joined after
    /// rounding.
    /// </summary>
    public static void Sword(Canvas c, float x, float y, float s, Rgba blade, Rgba hilt)
    {
        float P(float v) => v * s;
        c.FillPolygon(blade, (x + P(0.92f), y + P(0.04f)), (x + P(0.96f), y + P(0.08f)), (x + P(0.4f), y + P(0.66f)), (x + P(0.32f), y + P(0.6f)));
        // Reuses the lower right edge of the blade and moves in by about 0.03, giving a narrow
        // shaded side.
        c.FillPolygon(blade.Darker(0.2f), (x + P(0.96f), y + P(0.08f)), (x + P(0.4f), y + P(0.66f)), (x + P(0.37f), y + P(0.63f)), (x + P(0.93f), y + P(0.07f)));
        c.FillPolygon(hilt, (x + P(0.18f), y + P(0.56f)), (x + P(0.24f), y + P(0.5f)), (x + P(0.5f), y + P(0.76f)), (x + P(0.44f), y + P(0.82f)));
        c.FillPolygon(Palette.Wood, (x + P(0.32f), y + P(0.68f)), (x + P(0.38f), y + P(0.74f)), (x + P(0.16f), y + P(0.96f)), (x + P(0.1f), y + P(0.9f)));
        c.FillCircle(x + P(0.1f), y + P(0.94f), P(0.06f), hilt);
    }

    /// <summary>
    /// Paints the rim, then the smaller face inside it, then a lighter left half over the face; in
    /// another order the larger shapes would hide the smaller.
    /// </summary>
    public static void Shield(Canvas c, float x, float y, float s, Rgba face, Rgba rim)
    {
        float P(float v) => v * s;
        c.FillPolygon(rim, (x + P(0.12f), y + P(0.08f)), (x + P(0.5f), y), (x + P(0.88f), y + P(0.08f)), (x + P(0.88f), y + P(0.5f)), (x + P(0.5f), y + P(0.98f)), (x + P(0.12f), y + P(0.5f)));
        c.FillPolygon(face, (x + P(0.2f), y + P(0.14f)), (x + P(0.5f), y + P(0.08f)), (x + P(0.8f), y + P(0.14f)), (x + P(0.8f), y + P(0.48f)), (x + P(0.5f), y + P(0.88f)), (x + P(0.2f), y + P(0.48f)));
        c.FillPolygon(face.Lighter(0.25f), (x + P(0.2f), y + P(0.14f)), (x + P(0.5f), y + P(0.08f)), (x + P(0.5f), y + P(0.88f)), (x + P(0.2f), y + P(0.48f)));
    }

    /// <summary>
    /// Two circles and a triangle. At height 0.4 the left circle's edge lies at about 0.068, and
    /// the triangle starts at 0.07, so the outline runs on without a step.
    /// </summary>
    public static void Heart(Canvas c, float x, float y, float s, Rgba colour)
    {
        float P(float v) => v * s;
        c.FillCircle(x + P(0.3f), y + P(0.34f), P(0.24f), colour);
        c.FillCircle(x + P(0.7f), y + P(0.34f), P(0.24f), colour);
        c.FillPolygon(colour, (x + P(0.07f), y + P(0.4f)), (x + P(0.93f), y + P(0.4f)), (x + P(0.5f), y + P(0.92f)));
        c.FillCircle(x + P(0.28f), y + P(0.3f), P(0.08f), colour.Lighter(0.5f));
    }

    /// <summary>
    /// The triangle's base, 0.22 to 0.78, lies just within the circle, which spans about 0.21 to
    /// 0.79 at that height, so no corners stick out.
    /// </summary>
    public static void Drop(Canvas c, float x, float y, float s, Rgba colour)
    {
        float P(float v) => v * s;
        c.FillCircle(x + P(0.5f), y + P(0.64f), P(0.3f), colour);
        c.FillPolygon(colour, (x + P(0.5f), y + P(0.04f)), (x + P(0.78f), y + P(0.56f)), (x + P(0.22f), y + P(0.56f)));
        c.FillCircle(x + P(0.38f), y + P(0.62f), P(0.08f), colour.Lighter(0.55f));
    }

    public static void Snowflake(Canvas c, float x, float y, float s, Rgba colour)
    {
        float cx = x + s / 2, cy = y + s / 2, r = s * 0.46f;
        // At size 28 the arms are 2 wide; below 14 the division gives 0, which is raised to 1 to
        // keep them visible.
        var w = Math.Max(1, (int)(s / 14));
        for (var i = 0; i < 6; i++)
        {
            // Arms stand 60 degrees apart. Because y grows downwards, taking off a quarter turn
            // makes the first one point up.
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            float ex = cx + MathF.Cos(a) * r, ey = cy + MathF.Sin(a) * r;
            Thick(c, cx, cy, ex, ey, w, colour);
            for (var side = -1; side <= 1; side += 2)
            {
                float bx = cx + MathF.Cos(a) * r * 0.6f, by = cy + MathF.Sin(a) * r * 0.6f;
                // Two twigs leave each arm at 60% of its length, 45 degrees to either side, and
                // are 0.3 of the arm long.
                var b = a + side * MathF.PI / 4;
                Thick(c, bx, by, bx + MathF.Cos(b) * r * 0.3f, by + MathF.Sin(b) * r * 0.3f, w, colour);
            }
        }
        c.FillCircle(cx, cy, s * 0.1f, colour.Lighter(0.4f));
    }

    /// <summary>A star of <paramref name="points"/> points; <paramref name="inner"/> sets how deep its notches are.</summary>
    public static void Star(Canvas c, float cx, float cy, float r, int points, float inner, Rgba colour, float turn = 0)
    {
        // Each point needs two corners, its tip and the notch after it.
        var pts = new (float, float)[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Five points give ten corners 36 degrees apart, the first straight up when turn is 0.
            // Even corners are tips; with r 15 and inner 0.45 the odd ones lie 6.75 from the
            // centre.
            var a = turn - MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            pts[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        c.FillPolygon(colour, pts);
    }

    public static void Bolt(Canvas c, float x, float y, float s, Rgba colour)
    {
        float P(float v) => v * s;
        // The corners follow the zigzag's outline in order; swapping two would make its edges
        // cross.
        c.FillPolygon(colour, (x + P(0.58f), y), (x + P(0.18f), y + P(0.56f)), (x + P(0.46f), y + P(0.56f)), (x + P(0.36f), y + P(1f)), (x + P(0.82f), y + P(0.4f)), (x + P(0.54f), y + P(0.4f)), (x + P(0.7f), y));
    }

    /// <summary>
    /// The casts drop fractions because FillRect takes whole pixels: at size 27 a strap is 2.16
    /// wide and becomes 2. The straps end at 0.38, below the bag's top at 0.34, so the body painted
    /// next hides their ends.
    /// </summary>
    public static void Bag(Canvas c, float x, float y, float s, Rgba colour)
    {
        float P(float v) => v * s;
        c.FillRect((int)(x + P(0.32f)), (int)(y + P(0.08f)), (int)P(0.36f), (int)P(0.08f), colour.Darker(0.3f));
        c.FillRect((int)(x + P(0.28f)), (int)(y + P(0.08f)), (int)P(0.08f), (int)P(0.3f), colour.Darker(0.3f));
        c.FillRect((int)(x + P(0.64f)), (int)(y + P(0.08f)), (int)P(0.08f), (int)P(0.3f), colour.Darker(0.3f));
        c.FillPolygon(colour, (x + P(0.16f), y + P(0.34f)), (x + P(0.84f), y + P(0.34f)), (x + P(0.92f), y + P(0.94f)), (x + P(0.08f), y + P(0.94f)));
        c.FillRect((int)(x + P(0.12f)), (int)(y + P(0.5f)), (int)P(0.76f), Math.Max(1, (int)P(0.08f)), colour.Lighter(0.3f));
        c.FillRect((int)(x + P(0.44f)), (int)(y + P(0.46f)), (int)P(0.12f), (int)P(0.14f), Palette.Gold);
    }

    public static void Magnifier(Canvas c, float x, float y, float s, Rgba rim, Rgba glass)
    {
        float P(float v) => v * s;
        // The handle goes first and starts at 0.58, under the rim, which reaches about 0.64 on the
        // diagonal.
        Thick(c, x + P(0.58f), y + P(0.58f), x + P(0.9f), y + P(0.9f), Math.Max(2, (int)P(0.14f)), Palette.Wood);
        c.FillCircle(x + P(0.4f), y + P(0.4f), P(0.34f), rim);
        // The glass is 0.1 smaller in radius than the rim, which leaves a ring of 2.8 pixels at
        // size 28.
        c.FillCircle(x + P(0.4f), y + P(0.4f), P(0.24f), glass);
        c.FillCircle(x + P(0.32f), y + P(0.32f), P(0.08f), glass.Lighter(0.6f));
    }

    public static void Arrow(Canvas c, float x, float y, float s, Rgba colour)
    {
        float P(float v) => v * s;
        // The shaft ends at 0.56 and the head begins at 0.5; the overlap absorbs what the casts
        // cut off.
        c.FillRect((int)(x + P(0.1f)), (int)(y + P(0.38f)), (int)P(0.46f), (int)P(0.24f), colour);
        c.FillPolygon(colour, (x + P(0.5f), y + P(0.12f)), (x + P(0.92f), y + P(0.5f)), (x + P(0.5f), y + P(0.88f)));
    }

    public static void Scroll(Canvas c, float x, float y, float s, Rgba paper)
    {
        float P(float v) => v * s;
        c.FillRect((int)(x + P(0.2f)), (int)(y + P(0.12f)), (int)P(0.6f), (int)P(0.76f), paper);
        c.FillRect((int)(x + P(0.14f)), (int)(y + P(0.06f)), (int)P(0.72f), (int)P(0.1f), paper.Darker(0.2f));
        c.FillRect((int)(x + P(0.14f)), (int)(y + P(0.84f)), (int)P(0.72f), (int)P(0.1f), paper.Darker(0.2f));
        // Four lines of writing, the last one shorter like the end of a paragraph. At size 17
        // their height would be cut to 0, hence the minimum of 1.
        for (var i = 0; i < 4; i++)
            c.FillRect((int)(x + P(0.3f)), (int)(y + P(0.26f + i * 0.14f)), (int)P(i == 3 ? 0.26f : 0.4f), Math.Max(1, (int)P(0.05f)), Palette.Wood.Darker(0.3f));
    }

    public static void Lock(Canvas c, float x, float y, float s, Rgba body)
    {
        float P(float v) => v * s;
        c.FillCircle(x + P(0.5f), y + P(0.36f), P(0.24f), Palette.Steel.Darker(0.2f));
        c.FillCircle(x + P(0.5f), y + P(0.36f), P(0.13f), Rgba.Clear);
        // Makes the hole of the shackle by replacing pixels outright. It tests the whole canvas,
        // so draw a lock before anything that crosses this circle.
        c.Map((i, j, p) => (i - x - P(0.5f)) * (i - x - P(0.5f)) + (j - y - P(0.36f)) * (j - y - P(0.36f)) < P(0.13f) * P(0.13f) ? Rgba.Clear : p);
        // The body must follow the hole: the hole reaches down to 0.49, the body starts at 0.42,
        // and its top would be eaten away.
        c.FillRect((int)(x + P(0.2f)), (int)(y + P(0.42f)), (int)P(0.6f), (int)P(0.48f), body);
        c.FillRect((int)(x + P(0.46f)), (int)(y + P(0.56f)), (int)Math.Max(2, P(0.08f)), (int)P(0.2f), Palette.Outline);
    }

    public static void Door(Canvas c, float x, float y, float s, Rgba wood)
    {
        float P(float v) => v * s;
        c.FillRect((int)(x + P(0.22f)), (int)(y + P(0.1f)), (int)P(0.56f), (int)P(0.84f), Palette.Night);
        // The leaf hangs on the opening's left edge and ends at 0.62, while the opening goes on to
        // 0.78; the dark strip between them makes the door look ajar.
        c.FillPolygon(wood, (x + P(0.22f), y + P(0.1f)), (x + P(0.62f), y + P(0.18f)), (x + P(0.62f), y + P(0.98f)), (x + P(0.22f), y + P(0.94f)));
        c.FillRect((int)(x + P(0.5f)), (int)(y + P(0.52f)), Math.Max(1, (int)P(0.06f)), Math.Max(1, (int)P(0.06f)), Palette.Gold);
    }

    public static void Foot(Canvas c, float x, float y, float s, Rgba colour)
    {
        float P(float v) => v * s;
        c.FillEllipse(x + P(0.5f), y + P(0.62f), P(0.2f), P(0.3f), colour);
        // The toes shrink from 0.07 to 0.05 and follow an arc, highest at the second.
        c.FillCircle(x + P(0.3f), y + P(0.24f), P(0.07f), colour);
        c.FillCircle(x + P(0.44f), y + P(0.18f), P(0.07f), colour);
        c.FillCircle(x + P(0.58f), y + P(0.2f), P(0.06f), colour);
        c.FillCircle(x + P(0.7f), y + P(0.27f), P(0.05f), colour);
    }

    public static void Cross(Canvas c, float x, float y, float s, Rgba colour, float width = 0.16f)
    {
        // At size 18 and width 0.2 the bars are 3 pixels wide (3.6 cut down), and never less than
        // 2.
        var w = Math.Max(2, (int)(s * width));
        Thick(c, x + s * 0.18f, y + s * 0.18f, x + s * 0.82f, y + s * 0.82f, w, colour);
        Thick(c, x + s * 0.82f, y + s * 0.18f, x + s * 0.18f, y + s * 0.82f, w, colour);
    }

    public static void Beetle(Canvas c, float x, float y, float s, Rgba shell)
    {
        float P(float v) => v * s;
        for (var i = 0; i < 3; i++)
        {
            var ly = y + P(0.44f + i * 0.16f);
            Thick(c, x + P(0.2f), ly, x + P(0.06f), ly + P(0.06f), 1, Palette.Outline);
            Thick(c, x + P(0.8f), ly, x + P(0.94f), ly + P(0.06f), 1, Palette.Outline);
        }
        // The feelers start inside the head's ellipse, so the head drawn next covers their roots;
        // the shell then covers the back of the head.
        Thick(c, x + P(0.42f), y + P(0.16f), x + P(0.3f), y + P(0.02f), 1, Palette.Outline);
        Thick(c, x + P(0.58f), y + P(0.16f), x + P(0.7f), y + P(0.02f), 1, Palette.Outline);
        c.FillEllipse(x + P(0.5f), y + P(0.22f), P(0.16f), P(0.1f), shell.Darker(0.35f));
        c.FillEllipse(x + P(0.5f), y + P(0.58f), P(0.3f), P(0.36f), shell);
        c.VLine((int)(x + P(0.5f)), (int)(y + P(0.3f)), (int)(y + P(0.92f)), shell.Darker(0.45f));
        c.FillCircle(x + P(0.38f), y + P(0.44f), P(0.06f), shell.Lighter(0.45f));
    }

    public static void Person(Canvas c, float x, float y, float s, Rgba skin, Rgba cloth)
    {
        float P(float v) => v * s;
        // The shoulders' ellipse reaches down to 1.22 of the size, past the box, so leave room
        // below or let the canvas edge end it.
        c.FillEllipse(x + P(0.5f), y + P(0.9f), P(0.36f), P(0.32f), cloth);
        c.FillRect((int)(x + P(0.14f)), (int)(y + P(0.9f)), (int)P(0.72f), (int)P(0.12f), cloth);
        c.FillCircle(x + P(0.5f), y + P(0.34f), P(0.22f), skin);
        c.FillRect((int)(x + P(0.3f)), (int)(y + P(0.08f)), (int)P(0.42f), (int)P(0.12f), Palette.Wood.Darker(0.2f));
    }

    /// <summary>A feathered wing spreading up and out from the body; the right wing is the left one mirrored.</summary>
    public static void Wing(Canvas c, float x, float y, float s, Rgba colour, bool left)
    {
        float P(float v) => v * s;
        // Here v is the distance from the root outwards. With size 14, a left wing at x 1 runs
        // from 15 to 1, and a right wing at x 17 from 17 to 31.
        float X(float v) => left ? x + s - P(v) : x + P(v);
        c.FillPolygon(colour, (X(0), y + P(0.55f)), (X(0.35f), y + P(0.12f)), (X(0.75f), y), (X(1f), y + P(0.08f)),
            (X(0.92f), y + P(0.35f)), (X(0.98f), y + P(0.45f)), (X(0.8f), y + P(0.62f)), (X(0.85f), y + P(0.72f)),
            (X(0.6f), y + P(0.82f)), (X(0.55f), y + P(0.95f)), (X(0.3f), y + P(0.85f)));
        c.Line((int)X(0.2f), (int)(y + P(0.5f)), (int)X(0.85f), (int)(y + P(0.2f)), colour.Darker(0.25f));
        c.Line((int)X(0.2f), (int)(y + P(0.6f)), (int)X(0.75f), (int)(y + P(0.5f)), colour.Darker(0.25f));
        c.Line((int)X(0.2f), (int)(y + P(0.7f)), (int)X(0.5f), (int)(y + P(0.8f)), colour.Darker(0.25f));
    }

    /// <summary>A line of the given width, as a chain of squares.</summary>
    public static void Thick(Canvas c, float x0, float y0, float x1, float y1, int width, Rgba colour)
    {
        // One step more than the longer side keeps neighbouring squares less than a pixel apart,
        // so the chain has no gaps. It also makes steps at least 1, so a line of no length divides
        // by 1 and not by 0.
        var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // Moves from the line's centre to the square's corner. Round takes halves to the even
            // number, so 7.5 and 8.5 both become 8.
            var cx = x0 + (x1 - x0) * t - width / 2f;
            var cy = y0 + (y1 - y0) * t - width / 2f;
            c.FillRect((int)MathF.Round(cx), (int)MathF.Round(cy), width, width, colour);
        }
    }

    /// <summary>A rounded panel with a frame, darker at its foot: the plate of cards and buttons.</summary>
    /// <remarks>Without <paramref name="outline"/> the frame itself is the edge, for cards that lie on a dark plate.</remarks>
    public static void Plate(Canvas c, int x, int y, int w, int h, Rgba fill, Rgba frame, int corner = 3, bool outline = true)
    {
        // Growing the box by one on each side puts the outermost ring outside the box asked for,
        // where it is skipped. The frame then lies on the asked edge: x 0 and width 80 become -1
        // and 82, with the frame at column 0.
        if (!outline) { x--; y--; w += 2; h += 2; }
        bool Inside(int i, int j, int inset)
        {
            // Each inset shrinks the box and its corner radius together, so the rings stay
            // parallel round the corners.
            int l = x + inset, t = y + inset, r = x + w - 1 - inset, b = y + h - 1 - inset, k = Math.Max(0, corner - inset);
            if (i < l || i > r || j < t || j > b) return false;
            // Distances past the corner circle's centre, 0 along the straight sides. With corner
            // 3, pixel (0, 0) gives 9 + 9, more than 9, and is outside; (1, 1) gives 4 + 4 and is
            // inside.
            int dx = i < l + k ? l + k - i : i > r - k ? i - (r - k) : 0, dy = j < t + k ? t + k - j : j > b - k ? j - (b - k) : 0;
            return dx * dx + dy * dy <= k * k;
        }
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
            {
                // The tests go from the outside inwards, and each continue ends one ring: outline,
                // frame, bevel, then the fill.
                if (!Inside(i, j, 0)) continue;
                if (!Inside(i, j, 1)) { if (outline) c[i, j] = Palette.Outline; continue; }
                if (!Inside(i, j, 2)) { c[i, j] = frame; continue; }
                // An inner bevel: lit along the top and left, shaded along the bottom and right.
                if (!Inside(i, j, 3)) { c[i, j] = i < x + w / 2 && j < y + h / 2 ? frame.Lighter(0.35f) : frame.Darker(0.35f); continue; }
                // Goes from 0 at the top towards 1 at the foot, so the factor falls from 1.12 to
                // about 0.77.
                var t = (j - y) / (float)h;
                c[i, j] = Shading.Lit(fill, 1.12f - 0.35f * t, i, j, 8);
            }
    }
}
