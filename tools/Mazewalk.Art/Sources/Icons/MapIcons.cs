/*
 * Draws the map's and the room's pictures at art size and enlarges them four times. Draw yields
 * them one by one as the caller asks. Plain signs go through Icon; round buttons go through Badge,
 * which is an Icon with a disc stamped under the sign. The room tile, its frame and the action
 * backs are painted straight onto their canvas, since they bring their own edges.
 */
using Mazewalk.Art.Core;
using static Mazewalk.Art.Sources.Icons.Glyphs;

namespace Mazewalk.Art.Sources.Icons;

/// <summary>
/// The pictures of the map and the room: door states (map_), the room tile and its frame (tinted by
/// the game, so drawn in greys), the map's corner buttons, the room actions (action_, action_back_),
/// the game modes (mode_), and the bag, the sparkle and the level-up mark (ui_, levelup_).
/// </summary>
public sealed class MapIcons : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        yield return Badge("map_foot", Palette.Moss, c => On(c, l => Foot(l, 8, 6, 18, Palette.Ink)));
        yield return Badge("map_lock", Palette.Gold.Darker(0.35f), c => On(c, l => Lock(l, 8, 7, 17, Palette.Gold.Lighter(0.2f))));
        yield return Badge("map_door_open", Palette.Frost.Darker(0.45f), c => On(c, l => Door(l, 8, 7, 17, Palette.Wood.Lighter(0.15f))));
        yield return Badge("map_door_block", Palette.Blood.Darker(0.2f), c => On(c, l => Cross(l, 7, 7, 18, Palette.Ink, 0.2f)));

        yield return Icon("map_close", 32, c => On(c, l => Cross(l, 3, 3, 26, Palette.Ink, 0.2f)));
        yield return Icon("map_scale", 32, c =>
        {
            On(c, l => Magnifier(l, 2, 2, 28, Palette.Ink, Palette.Frost.Darker(0.3f)));
            // The plus is written straight onto the icon, after the stamp, so it stays flat. Its
            // bars cross at 13, close to the glass's centre at 13.2.
            c.FillRect(9, 12, 8, 2, Palette.Ink);
            c.FillRect(12, 9, 2, 8, Palette.Ink);
        });
        yield return Icon("map_room", 64, RoomTile);
        yield return Icon("map_room_frame", 64, RoomFrame);

        yield return Icon("action_go", 32, c => On(c, l => Arrow(l, 2, 2, 28, Palette.Ink)));
        yield return Icon("action_search", 32, c => On(c, l => Magnifier(l, 2, 2, 28, Palette.Ink, Palette.Frost.Darker(0.35f))));
        yield return Icon("action_quests", 32, c => On(c, l => Scroll(l, 2, 2, 28, Palette.Parchment)));
        foreach (var (name, colour) in new[] { ("go", Palette.Moss.Darker(0.2f)), ("search", Palette.Frost.Darker(0.45f)), ("quests", Palette.Arcane.Darker(0.35f)) })
        {
            // Enlarging gives 320 × 152, and the crop takes that to 320 × 150. Plate draws its own
            // outline, so On isn't needed.
            var back = new Canvas(80, 38);
            Plate(back, 0, 0, 80, 38, colour, Palette.Gold, 5);
            yield return new Sprite("action_back_" + name, back.Upscale(4).Crop(320, 150));
        }

        yield return Badge("mode_hunt", Palette.Blood.Darker(0.45f), c => On(c, l =>
        {
            var red = Palette.Blood.Lighter(0.1f);
            // Runs twice, with radius 10 and then 4. The large ring must come first, because its
            // hole of radius 8 would wipe out the small one.
            for (var r = 10; r >= 4; r -= 6)
            {
                l.FillCircle(16, 16, r, red);
                // Subtracting 15.5 is the same as measuring the pixel's centre from 16.
                l.Map((x, y, p) => (x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f) < (r - 2) * (r - 2) ? Rgba.Clear : p);
            }
            // The cross hairs follow the rings, or the holes would cut them.
            l.FillRect(15, 3, 2, 26, red);
            l.FillRect(3, 15, 26, 2, red);
        }));
        yield return Badge("mode_search", Palette.Night.Lighter(0.1f), c => On(c, l =>
        {
            l.FillCircle(16, 16, 10, Palette.Gold);
            l.FillCircle(16, 13, 3, Palette.Outline);
            // Starts at row 14, inside the circle that ends at 16, so the two make one keyhole.
            l.FillPolygon(Palette.Outline, (15, 14), (17, 14), (19, 22), (13, 22));
        }));

        yield return Icon("ui_bag", 32, c => On(c, l => Bag(l, 2, 1, 29, Palette.Leather)));
        yield return Icon("ui_sparkle", 32, c =>
        {
            // An inner share of 0.22 pulls the notches in to 3.3 from the centre, which leaves
            // four thin rays.
            On(c, l => Star(l, 16, 16, 15, 4, 0.22f, Palette.Gold.Lighter(0.45f)), light: false);
            c.FillRect(15, 15, 2, 2, Palette.Ink);
        });
        yield return Icon("levelup_new", 24, c =>
        {
            // Twelve shallow points, between 8.3 and 11.5 from the centre, make a seal for the
            // small star.
            On(c, l => Star(l, 12, 12, 11.5f, 12, 0.72f, Palette.Blood));
            On(c, l => Star(l, 12, 12, 5, 5, 0.45f, Palette.Gold.Lighter(0.3f)), light: false);
        });
    }

    /// <summary>
    /// The sprite is four times the given size: 32 becomes 128 and 64 becomes 256.
    /// </summary>
    private static Sprite Icon(string name, int size, Action<Canvas> draw)
    {
        var c = new Canvas(size, size);
        draw(c);
        return new Sprite(name, c.Upscale(4));
    }

    // A round coloured button with its sign on it.
    private static Sprite Badge(string name, Rgba colour, Action<Canvas> sign) => Icon(name, 32, c =>
    {
        On(c, l =>
        {
            l.FillCircle(16, 16, 15, Palette.Ash.Darker(0.2f));
            l.FillCircle(16, 16, 13, colour);
            // The lighter spot is 5 off the centre and 7 in radius, so it reaches 12 and stays
            // within the face of 13.
            l.FillCircle(13, 12, 7, colour.Lighter(0.1f));
        });
        // The sign comes last, or the disc would cover it.
        sign(c);
    });

    // The room tile: a flagstone floor in light greys, which the map tints with the room's colour.
    private static void RoomTile(Canvas c)
    {
        // The plate must come first, because the loop below darkens the colours it finds.
        Plate(c, 0, 0, 64, 64, new Rgba(214, 218, 226), new Rgba(240, 242, 246), 6);
        // From 4 to 59 the loop stays clear of the plate's three edge rings, even at the rounded
        // corners.
        for (var y = 4; y < 60; y++)
            for (var x = 4; x < 60; x++)
            {
                int i = x / 14, j = y / 14;
                // Seams fall on 4, 18, 32 and 46 in both directions.
                if (x % 14 == 4 || y % 14 == 4) c[x, y] = c[x, y].Darker(0.25f);
                else if (Shading.Noise(i, j, 301) < 0.3f) c[x, y] = c[x, y].Darker(0.08f);
            }
    }

    // The frame around the current room: a white ring with corner studs, tinted gold by the map.
    private static void RoomFrame(Canvas c)
    {
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                // The distance to the nearest edge, 0 on the border itself. Pixels 4 or more away
                // are left alone, so the middle stays open.
                var edge = Math.Min(Math.Min(x, y), Math.Min(63 - x, 63 - y));
                if (edge == 0) c[x, y] = Palette.Outline;
                else if (edge <= 2) c[x, y] = edge == 1 ? new Rgba(255, 255, 255) : new Rgba(200, 200, 200);
                else if (edge == 3) c[x, y] = Palette.Outline;
            }
        // Studs are 6 wide, so 58 places the far ones exactly against the edge at 64. They are
        // drawn after the ring to cover its corners.
        foreach (var (x, y) in new[] { (0, 0), (58, 0), (0, 58), (58, 58) })
        {
            c.FillRect(x, y, 6, 6, Palette.Outline);
            c.FillRect(x + 1, y + 1, 4, 4, new Rgba(255, 255, 255));
            c.FillRect(x + 3, y + 3, 2, 2, new Rgba(190, 190, 190));
        }
    }
}
