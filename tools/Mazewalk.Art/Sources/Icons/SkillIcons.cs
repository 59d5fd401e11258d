/*
 * Draws four sprites for each entry of Skills: an icon, a button card, a level-up card and an
 * effect. Draw is a lazy iterator that walks the table and starts each picture on a fresh Canvas
 * in art pixels, enlarging it four times as the sprite is yielded. Glyph supplies the sign for the
 * icon and for the level-up card, Pattern lays a texture over both cards, and Effect paints the
 * fourth picture. All three choose their drawing by the type string, so that string ties the
 * table, the switches and the sprite names together.
 */
using Mazewalk.Art.Core;
using static Mazewalk.Art.Sources.Icons.Glyphs;

namespace Mazewalk.Art.Sources.Icons;

/// <summary>
/// Everything drawn per kind of skill: the icon (skill_), the skill button's card (skillback_), the
/// effect shown on a figure (effect_) and the level-up variant's card (levelupback_), in the skill's colour.
/// </summary>
public sealed class SkillIcons : ISpriteSource
{
    /// <summary>
    /// The type string becomes the ending of four sprite names and is matched in the switches of
    /// Glyph, Pattern and Effect. A new entry needs a case in each of them, since a string without
    /// one falls through to the CritAttack drawing and raises no error.
    /// </summary>
    private static readonly (string Type, Rgba Colour)[] Skills =
    {
        ("SimpleAttack", Rgba.Hex("#A8744A")),
        ("Defend", Rgba.Hex("#3FA36B")),
        ("Poisoning", Rgba.Hex("#7DB83A")),
        ("Vampire", Rgba.Hex("#B02E48")),
        ("Freeze", Rgba.Hex("#3F8FD0")),
        ("CritAttack", Rgba.Hex("#E07A22")),
    };

    public IEnumerable<Sprite> Draw()
    {
        foreach (var (type, colour) in Skills)
        {
            var icon = new Canvas(32, 32);
            // One pixel of margin is left around the sign: it starts at 1 and spans 30 of the 32
            // pixels.
            Glyph(icon, type, 1, 1, 30);
            yield return new Sprite("skill_" + type, icon.Upscale(4));

            var back = new Canvas(40, 38);
            Plate(back, 0, 0, 40, 38, colour.Darker(0.25f), Palette.Gold);
            Pattern(back, type, colour, 2, 2, 36, 34);
            // Forty by 38 art pixels enlarge to 160 by 152, so the crop takes two rows off to
            // reach a height of 150, which is no multiple of four.
            yield return new Sprite("skillback_" + type, back.Upscale(4).Crop(160, 150));

            var card = new Canvas(113, 50);
            Plate(card, 0, 0, 113, 50, colour.Darker(0.35f), Palette.Gold, 4, outline: false);
            Pattern(card, type, colour, 2, 2, 109, 46);
            // The skill's sign stands faintly at the card's left, where the card's icon sits.
            var sign = new Canvas(113, 50);
            // The sign gets its own canvas of the card's size, so that the same x and y address
            // both when they are blended below.
            Glyph(sign, type, 6, 8, 34);
            // Pixels change only where both card and sign are painted, so clear parts of the card
            // stay clear. Elsewhere a quarter of the sign's colour is mixed in, after Pattern, so
            // the sign also tints the texture.
            card.Map((x, y, p) => sign[x, y].IsClear || p.IsClear ? p : p.Mix(sign[x, y], 0.25f));
            // The card is 113 wide because 450 does not divide by four: 113 * 4 = 452, and the
            // crop drops the two spare columns.
            yield return new Sprite("levelupback_" + type, card.Upscale(4).Crop(450, 200));

            var effect = new Canvas(48, 48);
            Effect(effect, type, colour);
            yield return new Sprite("effect_" + type, effect.Upscale(4));
        }
    }

    /// <summary>The sign of a kind of skill in a box of <paramref name="s"/> pixels.</summary>
    public static void Glyph(Canvas c, string type, float x, float y, float s)
    {
        // Positions are mostly fractions of s, so one drawing serves the icon at 30 and the card's
        // sign at 34. Later On calls within a case paint over earlier ones, so their order is part
        // of the picture.
        switch (type)
        {
            case "SimpleAttack":
                On(c, l => Sword(l, x, y, s, Palette.Steel, Palette.Gold.Darker(0.1f)));
                break;
            case "Defend":
                On(c, l => Shield(l, x + s * 0.04f, y + s * 0.02f, s * 0.92f, Palette.Moss, Palette.Steel.Darker(0.15f)));
                break;
            case "Poisoning":
                On(c, l =>
                {
                    Drop(l, x + s * 0.14f, y, s * 0.72f, Palette.Poison);
                    l.FillCircle(x + s * 0.8f, y + s * 0.78f, s * 0.1f, Palette.Poison.Darker(0.2f));
                    l.FillCircle(x + s * 0.14f, y + s * 0.86f, s * 0.07f, Palette.Poison.Darker(0.2f));
                });
                // The two eyes keep a fixed size of 2 by 3 pixels and only their places scale.
                // With x = 1 and s = 30 they start at columns 11 and 17, the cast dropping the
                // fraction.
                c.FillRect((int)(x + s * 0.36f), (int)(y + s * 0.5f), 2, 3, Palette.Outline);
                c.FillRect((int)(x + s * 0.56f), (int)(y + s * 0.5f), 2, 3, Palette.Outline);
                break;
            case "Vampire":
                On(c, l => Heart(l, x, y + s * 0.04f, s, Palette.Blood.Darker(0.15f)));
                // The fangs come in a second call, after the heart, and hang from a shared line at
                // 0.42 of the box down to 0.72.
                On(c, l =>
                {
                    l.FillPolygon(Palette.Ink, (x + s * 0.3f, y + s * 0.42f), (x + s * 0.44f, y + s * 0.42f), (x + s * 0.37f, y + s * 0.72f));
                    l.FillPolygon(Palette.Ink, (x + s * 0.56f, y + s * 0.42f), (x + s * 0.7f, y + s * 0.42f), (x + s * 0.63f, y + s * 0.72f));
                }, light: false);
                break;
            case "Freeze":
                On(c, l => Snowflake(l, x, y, s, Palette.Frost.Lighter(0.2f)));
                break;
            default: // CritAttack: a burst behind a sword
                On(c, l => Star(l, x + s / 2, y + s / 2, s * 0.5f, 8, 0.55f, Palette.Gold));
                On(c, l => Star(l, x + s / 2, y + s / 2, s * 0.28f, 8, 0.6f, Palette.Gold.Lighter(0.5f), 0.2f), light: false);
                On(c, l => Sword(l, x + s * 0.12f, y + s * 0.12f, s * 0.76f, Palette.Steel, Palette.Blood));
                break;
        }
    }

    // A faint texture of the skill's nature over a card.
    private static void Pattern(Canvas c, string type, Rgba colour, int x0, int y0, int w, int h)
    {
        var ink = colour.Lighter(0.18f);
        // The texture stays two pixels inside the given box, which itself starts two pixels inside
        // the plate. On the 40 by 38 card it covers columns 4 to 35 and rows 4 to 33, clear of the
        // frame.
        for (var y = y0 + 2; y < y0 + h - 2; y++)
            for (var x = x0 + 2; x < x0 + w - 2; x++)
            {
                // Each arm decides from the coordinates alone whether a pixel is marked. Halving x
                // and y for Poisoning gives each 2 by 2 block one noise value, so its spots are
                // blocks rather than single pixels. The last arm crosses two sets of diagonals ten
                // apart; x - y may be negative, and adding 10 brings its remainder into 0 to 9, as
                // -3 becomes 7.
                var mark = type switch
                {
                    "SimpleAttack" => (x + y) % 9 == 0,
                    "Defend" => (x % 8 == 0 && y % 2 == 0) || (y % 8 == 0 && x % 2 == 0),
                    "Poisoning" => Shading.Noise(x / 2, y / 2, 201) > 0.94f,
                    "Vampire" => (x + 2 * y) % 11 == 0 && Shading.Noise(x, y, 202) > 0.3f,
                    "Freeze" => Shading.Noise(x, y, 203) > 0.96f,
                    _ => ((x - y) % 10 + 10) % 10 == 0 || (x + y) % 10 == 0,
                };
                if (mark) c.Plot(x, y, ink.WithAlpha(90));
            }
    }

    // The picture shown over a figure when the skill lands on it.
    private static void Effect(Canvas c, string type, Rgba colour)
    {
        switch (type)
        {
            case "SimpleAttack": // three claw-like slashes
                On(c, l =>
                {
                    for (var i = 0; i < 3; i++)
                    {
                        // The slashes start 9 pixels apart but end only 2.7 apart, because the
                        // lower points move by 0.3 of the offset. Their upper left corners are at
                        // 6, 15 and 24, so they draw together towards the bottom right.
                        var o = i * 9;
                        l.FillPolygon(Palette.Ink, (6 + o, 4), (10 + o, 4), (38 + o * 0.3f, 44), (35 + o * 0.3f, 44));
                    }
                }, light: false);
                break;
            case "Defend": // a ring of protection
                On(c, l =>
                {
                    l.FillCircle(24, 24, 22, Palette.Moss.Lighter(0.3f).WithAlpha(230));
                    l.FillCircle(24, 24, 18, Rgba.Clear);
                    // This tints the inside of the ring after the hole is cut. The centre is 23.5
                    // here and 24 in the circles because Map passes whole pixel indices, whose
                    // middles lie half a pixel further on.
                    l.Map((x, y, p) => (x - 23.5f) * (x - 23.5f) + (y - 23.5f) * (y - 23.5f) < 18 * 18 ? Palette.Moss.Lighter(0.5f).WithAlpha(70) : p);
                }, light: false);
                Shield(c, 14, 12, 20, Palette.Moss.Lighter(0.2f).WithAlpha(200), Palette.Ink.WithAlpha(200));
                break;
            case "Poisoning": // bubbling drops
                On(c, l =>
                {
                    foreach (var (x, y, r) in new[] { (24f, 26f, 11f), (11f, 14f, 6f), (37f, 12f, 5f), (38f, 36f, 6f), (10f, 38f, 4f), (24f, 6f, 3f) })
                    {
                        l.FillCircle(x, y, r, Palette.Poison);
                        // The highlight is placed and sized by the bubble's radius: for r = 11 it
                        // sits 3.85 up and to the left, with a radius of 3.3.
                        l.FillCircle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, Palette.Poison.Lighter(0.5f));
                    }
                });
                break;
            case "Vampire": // drops of blood flying to the drinker
                On(c, l =>
                {
                    Drop(l, 14, 8, 20, Palette.Blood);
                    Drop(l, 28, 22, 14, Palette.Blood.Darker(0.15f));
                    Drop(l, 6, 30, 12, Palette.Blood.Darker(0.1f));
                    Drop(l, 32, 4, 10, Palette.Blood);
                });
                break;
            case "Freeze": // a burst of ice shards around a flake
                On(c, l =>
                {
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.PI / 4 + 0.3f;
                        // The tip lies 22 from the centre, which keeps it between 2 and 46 on the
                        // 48 pixel canvas. (px, py) is at right angles to the shard and 3 long, so
                        // adding and subtracting it gives a base 6 wide.
                        float ex = 24 + MathF.Cos(a) * 22, ey = 24 + MathF.Sin(a) * 22, px = -MathF.Sin(a) * 3, py = MathF.Cos(a) * 3;
                        l.FillPolygon(Palette.Frost.Lighter(0.3f), (24 + px, 24 + py), (ex, ey), (24 - px, 24 - py));
                    }
                });
                // The flake is drawn after the shards so that it covers the place where their
                // bases meet.
                On(c, l => Snowflake(l, 12, 12, 24, Palette.Ink));
                break;
            default: // CritAttack: a great star burst
                On(c, l => Star(l, 24, 24, 23, 10, 0.45f, colour.Lighter(0.2f)));
                On(c, l => Star(l, 24, 24, 14, 10, 0.5f, Palette.Gold, 0.3f), light: false);
                On(c, l => l.FillCircle(24, 24, 6, Palette.Gold.Lighter(0.6f)), light: false);
                break;
        }
    }
}
