/*
 * Paints room props out of filled shapes, with y growing downwards and each later shape covering
 * the earlier ones, so the order of calls inside a method sets what lies in front. The methods
 * that return a Canvas start a fresh one sized to the prop and leave placing it to the caller.
 * Glow and BackDoor instead work in room coordinates, turned into picture coordinates by
 * RoomScene.P and RoomScene.K, while Web and Icicles paint on the canvas they are given. The class
 * holds no state: variation comes from the arguments, with Shading.Noise supplying the irregular
 * sizes, positions and colours.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Rooms;

/// <summary>
/// The furniture of rooms, each drawn flat and front-facing at doorway scale (the scene shrinks it
/// with depth and lights and rings it): torches, shelves, barrels, beds, racks, an anvil, an altar,
/// a throne, bones, rubble, statues; and things drawn straight onto the scene: doors, webs, icicles.
/// </summary>
public static class RoomProps
{
    public static Canvas Torch()
    {
        var c = new Canvas(14, 40);
        c.FillRect(5, 14, 4, 24, Palette.Wood.Darker(0.2f));
        c.FillRect(3, 12, 8, 4, Palette.Stone);
        c.FillPolygon(Palette.Gold, (7, 0), (12, 9), (10, 12), (4, 12), (2, 9));
        c.FillPolygon(Palette.Gold.Lighter(0.55f), (7, 4), (9, 9), (8, 11), (6, 11), (5, 9));
        return c;
    }

    /// <summary>A flame's glow as a soft disc of light, drawn straight onto the scene.</summary>
    public static void Glow(RoomScene scene, float x, float y, float z, float radius, Rgba colour)
    {
        var (cx, cy) = RoomScene.P(x, y, z);
        // The radius shrinks by the depth scale at z, so a glow matches props standing at the same
        // depth. With a radius of 0 the distance below becomes NaN or infinite, and nothing is
        // plotted.
        var r = radius * RoomScene.K(z);
        for (var j = (int)(cy - r); j <= (int)(cy + r); j++)
            for (var i = (int)(cx - r); i <= (int)(cx + r); i++)
            {
                var d = MathF.Sqrt((i - cx) * (i - cx) + (j - cy) * (j - cy)) / r;
                if (d >= 1) continue;
                // Brightness falls from 1 at the centre to 0 at the rim in thirds, and the dither
                // offset breaks up the edges between bands. At d = 0.5 the sum is 1.5 plus the
                // offset: an offset of 0.25 gives step 1/3 and alpha 23, one of 0.5 gives 2/3 and
                // alpha 46.
                var step = MathF.Floor((1 - d) * 3 + Shading.Dither(i, j)) / 3;
                if (step > 0) scene.Canvas.Plot(i, j, colour.WithAlpha((byte)(step * 70)));
            }
    }

    /// <summary>An arched doorway in the middle of the back wall, dark inside, with a stone frame.</summary>
    public static void BackDoor(RoomScene scene, Rgba frame, float width = 70, float height = 130, bool open = true)
    {
        var k = RoomScene.K(RoomScene.Depth);
        // This point is the middle of the doorway's bottom edge: everything below is measured up
        // and sideways from it.
        var (bx, by) = RoomScene.P(RoomScene.Vx, RoomScene.Height, RoomScene.Depth);
        // Half the width is also the radius of the round top, so the height must be at least half
        // the width or the straight part gets a negative size. Before scaling, the defaults give
        // 95 of upright and 35 of arch, 130 in all.
        float w = width * k, h = height * k, r = w / 2;
        var layer = new Canvas(RoomScene.Width, RoomScene.Height);
        // Joins a rectangle and an ellipse centred on its top edge. Growing widens the sides and
        // raises the top but leaves the bottom at the floor, so the frame has no strip under the
        // door. The growth is in picture pixels and does not shrink with depth.
        void Arch(Canvas c, float grow, Rgba colour)
        {
            c.FillRect((int)(bx - r - grow), (int)(by - h + r), (int)(w + 2 * grow), (int)(h - r), colour);
            c.FillEllipse(bx, by - h + r, r + grow, r + grow, colour);
        }
        Arch(layer, 4, frame);
        scene.Canvas.Stamp(layer);
        // The opening goes on its own layer, so the plank lines below can be limited to its
        // painted pixels, and is drawn after the frame so that only a 4 pixel band of frame stays
        // visible.
        var inside = new Canvas(RoomScene.Width, RoomScene.Height);
        Arch(inside, 0, open ? Palette.Night.Darker(0.5f) : Palette.Wood.Darker(0.3f));
        // A closed door gets a dark line every 6 pixels. Clear pixels are left alone, which makes
        // the lines follow the curve of the arch.
        if (!open)
            for (var x = (int)(bx - r) + 5; x < bx + r; x += 6) inside.Map((i, j, p) => i == x && !p.IsClear ? Palette.Wood.Darker(0.55f) : p);
        scene.Canvas.Draw(inside, 0, 0);
    }

    public static Canvas Bookshelf(int seed, int width = 64, int height = 120)
    {
        var c = new Canvas(width, height);
        c.FillRect(0, 0, width, height, Palette.Wood.Darker(0.35f));
        c.FillRect(3, 3, width - 6, height - 6, Palette.Wood.Darker(0.65f));
        var colours = new[] { Palette.Blood.Darker(0.3f), Palette.Moss.Darker(0.2f), Palette.Frost.Darker(0.35f), Palette.Leather, Palette.Arcane.Darker(0.3f), Palette.Parchment.Darker(0.2f) };
        for (var shelf = 0; shelf < 4; shelf++)
        {
            // Multiplying before dividing spreads the rounding over the four shelves. At height
            // 120 the tops are 4, 32, 61 and 89 and the bottoms 29, 58, 86 and 115, so each 3
            // pixel board ends where the next shelf begins.
            var top = 4 + shelf * (height - 6) / 4;
            var bottom = 4 + (shelf + 1) * (height - 6) / 4 - 3;
            c.FillRect(0, bottom, width, 3, Palette.Wood.Darker(0.2f));
            var x = 4;
            var n = 0;
            // Both branches move x on, which ends the loop. A last book can start at width - 7 and
            // be 6 wide, so it may cover part of the side panel but stays on the canvas.
            while (x < width - 6)
            {
                // One value decides both the thickness and whether there is a gap. The counter
                // moves on here, before the gap test, so a gap does not make the next slot read
                // the same value again. The step of 40 keeps the shelves' slots apart while a
                // shelf has no more than 40.
                var r = Shading.Noise(seed, shelf * 40 + n++, 11);
                var bw = 3 + (int)(r * 4);
                var bh = (bottom - top) - 2 - (int)(Shading.Noise(seed, n, 12) * 8);
                if (r > 0.9f) { x += 5; continue; }
                // The index relies on Noise staying below 1; a value of exactly 1 would read past
                // the end of the array.
                var col = colours[(int)(Shading.Noise(seed, n, 13) * colours.Length)];
                c.FillRect(x, bottom - bh, bw, bh, col);
                c.FillRect(x, bottom - bh + 3, bw, 1, Palette.Gold.Darker(0.2f));
                x += bw + 1;
            }
        }
        return c;
    }

    public static Canvas Barrel()
    {
        var c = new Canvas(30, 38);
        c.FillEllipse(15, 19, 14, 19, Palette.Wood);
        // The hoops are as wide as the barrel's middle, so at these heights they stand out
        // slightly beyond the curved sides.
        c.FillRect(1, 8, 28, 3, Palette.Stone);
        c.FillRect(1, 27, 28, 3, Palette.Stone);
        c.FillRect(8, 1, 2, 36, Palette.Wood.Darker(0.25f));
        c.FillRect(20, 1, 2, 36, Palette.Wood.Darker(0.25f));
        return c;
    }

    public static Canvas Crate()
    {
        var c = new Canvas(34, 30);
        c.FillRect(0, 0, 34, 30, Palette.Wood.Lighter(0.1f));
        c.StrokeRect(2, 2, 30, 26, Palette.Wood.Darker(0.3f));
        c.Line(3, 3, 30, 26, Palette.Wood.Darker(0.3f));
        // The same diagonal one pixel to the right, which thickens the brace.
        c.Line(4, 3, 31, 26, Palette.Wood.Darker(0.3f));
        return c;
    }

    public static Canvas Table()
    {
        var c = new Canvas(90, 36);
        c.FillRect(0, 0, 90, 7, Palette.Wood.Lighter(0.1f));
        c.FillRect(5, 7, 6, 29, Palette.Wood.Darker(0.2f));
        c.FillRect(79, 7, 6, 29, Palette.Wood.Darker(0.2f));
        return c;
    }

    /// <summary>
    /// Both poses share one canvas size, so a caller can place either in the same way. The tipped
    /// one shows a single leg pointing up.
    /// </summary>
    public static Canvas Bench(bool tipped)
    {
        var c = new Canvas(60, 22);
        if (tipped)
        {
            c.FillPolygon(Palette.Wood, (0, 16), (54, 4), (58, 10), (4, 22));
            c.FillRect(46, 0, 5, 10, Palette.Wood.Darker(0.2f));
        }
        else
        {
            c.FillRect(0, 4, 60, 6, Palette.Wood);
            c.FillRect(4, 10, 5, 12, Palette.Wood.Darker(0.2f));
            c.FillRect(51, 10, 5, 12, Palette.Wood.Darker(0.2f));
        }
        return c;
    }

    public static Canvas Bed()
    {
        var c = new Canvas(80, 30);
        c.FillRect(0, 0, 6, 30, Palette.Wood.Darker(0.2f));
        c.FillRect(74, 8, 6, 22, Palette.Wood.Darker(0.2f));
        c.FillRect(4, 12, 72, 10, Palette.Wood);
        // The blanket overlaps the top of the mattress, and the pillow is painted after it to lie
        // on top.
        c.FillRect(6, 6, 68, 8, Palette.Blood.Darker(0.35f));
        c.FillRect(7, 3, 16, 6, Palette.Parchment.Darker(0.1f));
        return c;
    }

    /// <summary>A rack of spears or halberds; <paramref name="rusty"/> browns the heads.</summary>
    public static Canvas WeaponRack(bool rusty)
    {
        var c = new Canvas(64, 80);
        var head = rusty ? Palette.Leather.Darker(0.3f) : Palette.Steel;
        for (var i = 0; i < 4; i++)
        {
            var x = 8 + i * 15;
            c.FillRect(x, 14, 3, 60, Palette.Wood);
            c.FillPolygon(head, (x + 1.5f, 0), (x + 5, 10), (x + 1.5f, 16), (x - 2, 10));
            // The second and fourth weapons get a side blade, making halberds of them; the others
            // stay spears. The last shaft is at x = 53, so its blade ends at 63, just inside the
            // 64 wide canvas.
            if (i % 2 == 1) c.FillPolygon(head, (x + 3, 10), (x + 10, 8), (x + 10, 18), (x + 3, 16));
        }
        // The rails come last so that they cross in front of the shafts.
        c.FillRect(0, 30, 64, 4, Palette.Wood.Darker(0.25f));
        c.FillRect(0, 70, 64, 6, Palette.Wood.Darker(0.25f));
        return c;
    }

    public static Canvas Anvil()
    {
        var c = new Canvas(50, 34);
        c.FillPolygon(Palette.Stone.Lighter(0.1f), (0, 0), (50, 0), (44, 9), (30, 10), (28, 22), (22, 22), (20, 10), (8, 9));
        c.FillRect(12, 22, 26, 12, Palette.Wood.Darker(0.3f));
        return c;
    }

    public static Canvas Forge()
    {
        var c = new Canvas(90, 90);
        c.FillRect(0, 30, 90, 60, Palette.Stone.Darker(0.15f));
        c.FillPolygon(Palette.Stone.Darker(0.25f), (20, 0), (70, 0), (80, 30), (10, 30));
        c.FillRect(15, 45, 60, 30, Palette.Night);
        // The flames stand on the bottom of the opening at y = 75, and the highest tip, at 48,
        // stays below its top at 45. Gold goes over red to form the hot core.
        c.FillPolygon(Palette.Blood, (18, 75), (28, 52), (38, 68), (46, 48), (56, 68), (64, 54), (72, 75));
        c.FillPolygon(Palette.Gold, (26, 75), (34, 62), (44, 72), (52, 60), (62, 75));
        return c;
    }

    public static Canvas Altar(bool flame)
    {
        var c = new Canvas(70, 60);
        c.FillRect(5, 22, 60, 38, Palette.Stone.Lighter(0.1f));
        c.FillRect(0, 16, 70, 8, Palette.Ash.Darker(0.3f));
        c.FillRect(14, 30, 42, 3, Palette.Stone.Darker(0.2f));
        // The top 16 rows are reserved for the flame even when it is absent, so the slab sits at
        // the same height either way. The bowl ends at y = 16, resting on the slab.
        if (flame)
        {
            c.FillRect(30, 11, 10, 5, Palette.Gold.Darker(0.3f));
            c.FillPolygon(Palette.Gold, (35, 0), (40, 8), (38, 11), (32, 11), (30, 8));
            c.FillPolygon(Palette.Gold.Lighter(0.5f), (35, 4), (37, 9), (33, 9));
        }
        return c;
    }

    public static Canvas Throne()
    {
        var c = new Canvas(80, 120);
        var bone = Palette.Parchment.Darker(0.1f);
        c.FillRect(10, 10, 60, 70, bone.Darker(0.15f));
        for (var i = 0; i < 6; i++)
        {
            c.FillRect(12 + i * 10, 0, 6, 80, bone);
            c.FillEllipse(15 + i * 10, 2, 5, 4, bone.Lighter(0.1f));
        }
        c.FillRect(0, 70, 80, 14, bone);
        c.FillRect(4, 84, 12, 36, bone.Darker(0.1f));
        c.FillRect(64, 84, 12, 36, bone.Darker(0.1f));
        c.FillRect(16, 84, 48, 20, bone.Darker(0.25f));
        // Painted after the bars, so the skull sits in front of the backrest.
        SkullOn(c, 40, 28, bone.Lighter(0.1f));
        c.FillRect(18, 72, 44, 6, Palette.Blood.Darker(0.4f));
        return c;
    }

    public static Canvas Skull()
    {
        var c = new Canvas(16, 15);
        SkullOn(c, 8, 6, Palette.Parchment);
        return c;
    }

    /// <summary>
    /// Shared by Skull and Throne. The point given is the centre of the cranium, not of the whole
    /// skull: the jaw reaches 9 pixels below it, which is why Skull uses y = 6 on a canvas 15 high.
    /// Eyes, nose and tooth gaps must follow the bone or they would be covered.
    /// </summary>
    private static void SkullOn(Canvas c, int cx, int cy, Rgba bone)
    {
        c.FillEllipse(cx, cy, 8, 7, bone);
        c.FillRect(cx - 4, cy + 4, 9, 5, bone);
        c.FillRect(cx - 5, cy - 1, 4, 4, Palette.Outline);
        c.FillRect(cx + 2, cy - 1, 4, 4, Palette.Outline);
        c.FillRect(cx - 1, cy + 3, 2, 2, Palette.Outline);
        c.FillRect(cx - 3, cy + 7, 1, 2, Palette.Outline);
        c.FillRect(cx + 1, cy + 7, 1, 2, Palette.Outline);
    }

    public static Canvas BonePile(int seed)
    {
        var c = new Canvas(70, 26);
        var bone = Palette.Parchment.Darker(0.1f);
        c.FillEllipse(35, 22, 34, 8, bone.Darker(0.25f));
        for (var i = 0; i < 7; i++)
        {
            // The angle runs from 0 to about 3 radians, close to a half turn, which is enough
            // because a bone looks the same when turned right round.
            float x = 6 + Shading.Noise(seed, i, 21) * 54, y = 10 + Shading.Noise(seed, i, 22) * 12, a = Shading.Noise(seed, i, 23) * 3;
            // The vertical reach is less than half the horizontal one, so the bones seem to lie on
            // the ground: at angle 0 a bone spans 18 pixels across, upright only 8.
            var (dx, dy) = (MathF.Cos(a) * 9, MathF.Sin(a) * 4);
            c.Line((int)(x - dx), (int)(y - dy), (int)(x + dx), (int)(y + dy), bone);
            c.Line((int)(x - dx), (int)(y - dy) + 1, (int)(x + dx), (int)(y + dy) + 1, bone);
            c.FillCircle(x - dx, y - dy, 2, bone.Lighter(0.1f));
            c.FillCircle(x + dx, y + dy, 2, bone.Lighter(0.1f));
        }
        var skull = Skull();
        c.Draw(skull, 27, 2);
        return c;
    }

    public static Canvas Rubble(int seed, int width = 80)
    {
        var c = new Canvas(width, 30);
        // The number of stones follows the width: 80 gives 11, and anything under 7 gives an empty
        // canvas.
        for (var i = 0; i < width / 7; i++)
        {
            float x = 4 + Shading.Noise(seed, i, 31) * (width - 8), r = 3 + Shading.Noise(seed, i, 32) * 7;
            var tone = Shading.Noise(seed, i, 33) < 0.5f ? Palette.Stone : Palette.Stone.Lighter(0.15f);
            // Each stone rests on the bottom row and rises to 1.6 times its radius, at most about
            // 16 pixels. Stones near the ends can have corners outside the canvas.
            c.FillPolygon(tone, (x - r, 30), (x - r * 0.6f, 30 - r * 1.4f), (x + r * 0.5f, 30 - r * 1.6f), (x + r, 30));
        }
        return c;
    }

    public static Canvas Statue(bool rimed)
    {
        var c = new Canvas(40, 110);
        var stone = rimed ? Palette.Ash.Mix(Palette.Frost, 0.35f) : Palette.Ash;
        c.FillRect(4, 92, 32, 18, stone.Darker(0.2f));
        c.FillEllipse(20, 16, 8, 9, stone);
        c.FillPolygon(stone, (8, 28), (32, 28), (36, 60), (30, 92), (10, 92), (4, 60));
        c.FillRect(0, 32, 6, 30, stone.Darker(0.1f));
        c.FillRect(34, 32, 6, 30, stone.Darker(0.1f));
        // The pale strips lie along the upward-facing edges, at the top of the head, the shoulders
        // and the plinth, where rime would settle.
        if (rimed)
        {
            c.FillRect(12, 8, 16, 3, Palette.Ink);
            c.FillRect(8, 28, 24, 3, Palette.Ink);
            c.FillRect(4, 92, 32, 3, Palette.Ink);
        }
        return c;
    }

    public static Canvas Banner(Rgba cloth, Rgba sign)
    {
        var c = new Canvas(30, 70);
        c.FillRect(0, 0, 30, 3, Palette.Wood);
        // The middle of the lower edge is 10 pixels higher than its corners, which cuts a
        // swallowtail.
        c.FillPolygon(cloth, (2, 3), (28, 3), (28, 68), (15, 58), (2, 68));
        c.FillPolygon(sign, (15, 16), (22, 28), (15, 40), (8, 28));
        return c;
    }

    public static Canvas Pillar(Rgba stone, int height = 300)
    {
        var c = new Canvas(30, height);
        // The cap and base take 10 rows each and the grooves stop 2 rows short of both, so the
        // height must be above 24 for shaft and grooves to have a positive size.
        c.FillRect(4, 10, 22, height - 20, stone);
        c.FillRect(0, 0, 30, 10, stone.Lighter(0.1f));
        c.FillRect(0, height - 10, 30, 10, stone.Darker(0.1f));
        for (var x = 9; x < 24; x += 6) c.FillRect(x, 12, 2, height - 24, stone.Darker(0.15f));
        return c;
    }

    public static Canvas Mushrooms(int seed)
    {
        var c = new Canvas(30, 16);
        for (var i = 0; i < 4; i++)
        {
            var x = 4 + (int)(Shading.Noise(seed, i, 41) * 22);
            // Stems are 5 to 12 pixels tall, which leaves room for the cap above them on the 16
            // high canvas.
            var h = 5 + (int)(Shading.Noise(seed, i, 42) * 8);
            c.FillRect(x - 1, 16 - h, 2, h, Palette.Parchment);
            c.FillEllipse(x, 16 - h, 4, 2.5f, i % 2 == 0 ? Palette.Moss.Lighter(0.2f) : Palette.Poison);
        }
        return c;
    }

    /// <summary>Threads of web spun across a corner of the picture.</summary>
    public static void Web(Canvas c, float cx, float cy, float radius, bool flipX, Rgba thread)
    {
        var spokes = 7;
        var points = new List<(float, float)[]>();
        for (var ring = 1; ring <= 4; ring++)
        {
            var pts = new (float, float)[spokes];
            for (var s = 0; s < spokes; s++)
            {
                // Spreads the spokes evenly over a quarter turn, 15 degrees apart. The cast
                // matters: whole-number division would give 0 for all but the last spoke.
                var a = s / (float)(spokes - 1) * MathF.PI / 2;
                // The wobble shortens a point by up to a tenth but leaves its angle alone, so the
                // points of all four rings stay in line with their spoke. With radius 80, ring 2
                // lies between 36 and 40 from the corner.
                var r = radius * ring / 4 * (0.9f + 0.1f * Shading.Noise(ring, s, 51));
                pts[s] = (cx + (flipX ? -1 : 1) * MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            }
            points.Add(pts);
        }
        // Spokes run out to the outermost ring's points, so the rings have to be worked out before
        // any line is drawn.
        for (var s = 0; s < spokes; s++)
            c.Line((int)cx, (int)cy, (int)points[^1][s].Item1, (int)points[^1][s].Item2, thread);
        foreach (var ring in points)
            for (var s = 0; s + 1 < spokes; s++)
            {
                var (ax, ay) = ring[s];
                var (bx, by) = ring[s + 1];
                // A thread sags a little between two spokes.
                var (mx, my) = ((ax + bx) / 2, (ay + by) / 2 + 2);
                c.Line((int)ax, (int)ay, (int)mx, (int)my, thread);
                c.Line((int)mx, (int)my, (int)bx, (int)by, thread);
            }
    }

    /// <summary>Icicles hanging from a line of the picture, in pale blue with a bright left edge.</summary>
    public static void Icicles(Canvas c, int x0, int x1, Func<int, int> topAt, int seed, int longest = 22)
    {
        // Icicles are 4 wide and touch. The last one may pass x1 by up to 3 pixels: from 0 to 10
        // they start at 0, 4 and 8, and the last ends at 12.
        for (var x = x0; x < x1; x += 4)
        {
            var len = 4 + (int)(Shading.Noise(x, seed, 61) * longest);
            // The height is taken at the left corner and used for both, so along a sloping line
            // the icicles hang in small steps.
            var top = topAt(x);
            c.FillPolygon(Palette.Frost.Lighter(0.25f), (x, top), (x + 4, top), (x + 2, top + len));
            c.VLine(x, top, top + len / 2, Palette.Ink);
        }
    }
}
