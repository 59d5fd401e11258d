/*
 * Draws one 32 by 32 picture per item and yields it as a sprite enlarged four times. Draw is a
 * lazy list of calls to Item, which makes the canvas, hands it to the given drawing action and
 * wraps the result. Most actions paint a layer through On, with shapes laid over one another in
 * order, so the order of the calls matters. Helm, Torso, Boots and Blade paint onto a layer their
 * caller has opened, while Flask opens its own and must be given the canvas itself. The helpers
 * keep their parts at fixed places, and callers add details at coordinates that rely on them.
 */
using Mazewalk.Art.Core;
using static Mazewalk.Art.Sources.Icons.Glyphs;

namespace Mazewalk.Art.Sources.Items;

/// <summary>
/// The window picture of every item (item_*), the one the bag, the slots and the loot window show:
/// 32 art pixels square, the thing seen from the front and a little from above, lit from the top left.
/// </summary>
public sealed class ItemPictures : ISpriteSource
{
    /// <summary>
    /// Shared by the iron pieces across armour, weapons and shields, so a change here shifts the
    /// tone of the whole set.
    /// </summary>
    private static readonly Rgba Iron = Palette.Steel.Darker(0.3f);
    private static readonly Rgba Rust = Palette.Leather.Darker(0.35f);

    public IEnumerable<Sprite> Draw()
    {
        // Head
        yield return Item("item_leather_cap", c => On(c, l =>
        {
            l.FillEllipse(16, 19, 12, 11, Palette.Leather);
            l.FillRect(3, 19, 26, 8, Rgba.Clear);
            l.FillRect(3, 19, 26, 5, Palette.Leather.Darker(0.2f));
            l.FillRect(15, 8, 2, 11, Palette.Leather.Darker(0.3f));
            l.FillCircle(16, 7, 2, Palette.Wood);
        }));
        yield return Item("item_iron_helm", c => On(c, l => Helm(l, Iron, visor: false, plume: null)));
        yield return Item("item_mage_hood", c => On(c, l =>
        {
            var cloth = Palette.Arcane.Darker(0.2f);
            l.FillPolygon(cloth, (16, 2), (27, 20), (28, 29), (4, 29), (5, 20));
            l.FillEllipse(16, 21, 7, 7, Palette.Night);
            l.FillPolygon(Palette.Gold, (6, 27), (26, 27), (27, 29), (5, 29));
            l.FillCircle(16, 5, 1.5f, Palette.Gold);
        }));
        yield return Item("item_knight_helm", c => On(c, l => Helm(l, Palette.Steel.Darker(0.1f), visor: true, plume: Palette.Blood)));
        yield return Item("item_crown_of_thorns", c => On(c, l =>
        {
            var vine = Palette.Moss.Darker(0.45f);
            l.FillEllipse(16, 20, 13, 6, vine);
            l.FillEllipse(16, 20, 9, 3, Rgba.Clear);
            // The inner ellipse again, with radii 9 and 3 written as squares 81 and 9. It must run
            // before the thorns, whose bases at row 18 reach into this opening and would lose
            // pixels to it.
            l.Map((x, y, p) => (x - 15.5f) * (x - 15.5f) / 81 + (y - 19.5f) * (y - 19.5f) / 9 < 1 ? Rgba.Clear : p);
            for (var i = 0; i < 7; i++)
            {
                // Seven thorns run from x = 5 to 26.6. Their tips alternate between rows 9 and 12
                // through i % 2.
                var x = 5 + i * 3.6f;
                l.FillPolygon(vine.Lighter(0.1f), (x - 1.5f, 18), (x + 1.5f, 18), (x, 9 + (i % 2) * 3));
            }
            l.FillCircle(9, 22, 1.5f, Palette.Blood);
            l.FillCircle(22, 23, 1.5f, Palette.Blood);
        }));

        // Armour
        yield return Item("item_padded_jacket", c => On(c, l => Torso(l, Palette.Parchment.Darker(0.25f), (x, y, p) => (x + y) % 5 == 0 || (x - y + 40) % 5 == 0 ? p.Darker(0.15f) : p)));
        yield return Item("item_leather_armor", c => On(c, l =>
        {
            Torso(l, Palette.Leather, (_, y, p) => y is 14 or 20 ? p.Darker(0.3f) : p);
            // The strap is two lines one column apart, which makes it two pixels wide; the buckle
            // is painted last, over it.
            l.Line(8, 7, 22, 27, Palette.Wood.Darker(0.3f));
            l.Line(9, 7, 23, 27, Palette.Wood.Darker(0.3f));
            l.FillRect(14, 16, 4, 3, Palette.Gold);
        }));
        // The rings repeat every four rows. In row 0 columns 0 and 2 of each four are dark, in row
        // 1 only column 0, and in rows 2 and 3 only column 2, because y / 2 % 2 shifts the pattern
        // by two columns in every second pair of rows. The && binds before the ||, so its test
        // adds to the first one and does not narrow it.
        yield return Item("item_chainmail", c => On(c, l => Torso(l, Palette.Ash, (x, y, p) => ((x + (y / 2 % 2) * 2) % 4 == 0) || y % 2 == 0 && x % 4 == 2 ? p.Darker(0.35f) : p)));
        yield return Item("item_iron_armor", c => On(c, l =>
        {
            // The rows are tested before the middle seam, so where they cross, as at (16, 12), the
            // pixel gets the stronger row shade alone and not both.
            Torso(l, Iron, (x, y, p) => y is 12 or 18 or 24 ? p.Darker(0.35f) : x == 16 ? p.Darker(0.2f) : p);
            l.FillCircle(7, 9, 2, Iron.Lighter(0.2f));
            l.FillCircle(25, 9, 2, Iron.Lighter(0.2f));
        }));
        yield return Item("item_steel_plate", c => On(c, l =>
        {
            Torso(l, Palette.Steel, (x, y, p) => x == 16 ? p.Darker(0.25f) : y == 22 ? p.Darker(0.3f) : p);
            l.FillRect(10, 6, 12, 2, Palette.Gold);
            l.FillRect(15, 10, 2, 8, Palette.Gold);
            l.FillRect(12, 13, 8, 2, Palette.Gold);
        }));

        // Boots
        yield return Item("item_worn_shoes", c => On(c, l =>
        {
            // A shaft of 9 starts the left shoe at row 20; the two patches below are placed for
            // that height.
            Boots(l, Palette.Wood, 9);
            l.FillRect(7, 25, 3, 2, Palette.Parchment.Darker(0.3f));
            l.FillRect(21, 23, 2, 2, Palette.Parchment.Darker(0.3f));
        }));
        yield return Item("item_leather_boots", c => On(c, l =>
        {
            Boots(l, Palette.Leather, 20);
            // The cuffs lie at row 12 on the left boot and row 10 on the right, keeping the two
            // pixel offset that Boots gives the pair.
            l.FillRect(3, 12, 10, 2, Palette.Wood.Darker(0.3f));
            l.FillRect(18, 10, 10, 2, Palette.Wood.Darker(0.3f));
        }));
        yield return Item("item_steel_boots", c => On(c, l =>
        {
            Boots(l, Iron, 20);
            // Plate joints fall on rows 12, 16, 20 and 24 of the left boot and two rows higher on
            // the right one.
            for (var y = 12; y < 26; y += 4)
            {
                l.HLine(3, 12, y, Iron.Darker(0.3f));
                l.HLine(18, 27, y - 2, Iron.Darker(0.3f));
            }
        }));
        yield return Item("item_winged_boots", c =>
        {
            On(c, l => Boots(l, Palette.Frost.Darker(0.35f), 18));
            // Both wings share a second layer that goes on after the boots, so they lie in front
            // of the shafts.
            On(c, l =>
            {
                Wing(l, 0, 6, 9, Palette.Ink, left: true);
                Wing(l, 23, 4, 9, Palette.Ink, left: false);
            });
        });

        // Weapons
        yield return Item("item_rusty_dagger", c => On(c, l => Blade(l, 0.62f, Rust.Lighter(0.25f).Mix(Palette.Ash, 0.3f), Palette.Wood.Darker(0.3f), guard: Palette.Stone)));
        yield return Item("item_short_sword", c => On(c, l => Blade(l, 0.82f, Palette.Steel, Palette.Wood, guard: Palette.Gold.Darker(0.1f))));
        yield return Item("item_battle_axe", c => On(c, l =>
        {
            Thick(l, 6, 28, 24, 6, 3, Palette.Wood);
            l.FillPolygon(Iron, (18, 6), (25, 1), (31, 10), (29, 18), (22, 12));
            l.FillPolygon(Iron.Lighter(0.2f), (25, 1), (31, 10), (29, 11), (24, 3));
            l.FillPolygon(Iron, (20, 10), (14, 8), (16, 4), (22, 7));
        }));
        yield return Item("item_frost_staff", c =>
        {
            On(c, l => Thick(l, 5, 29, 22, 10, 2, Palette.Wood.Lighter(0.1f)));
            On(c, l =>
            {
                l.FillPolygon(Palette.Frost, (25, 1), (30, 7), (25, 14), (20, 7));
                l.FillPolygon(Palette.Frost.Lighter(0.5f), (25, 1), (25, 14), (20, 7));
            });
            // These sparkles are plotted on the canvas itself once both layers are down, so
            // nothing painted in a layer can cover them.
            c.Plot(27, 4, Palette.Ink);
            c.Plot(12, 24, Palette.Frost.Lighter(0.4f));
            c.Plot(29, 16, Palette.Frost.Lighter(0.4f));
        });
        yield return Item("item_warlord_blade", c => On(c, l =>
        {
            Blade(l, 1f, Palette.Slate.Lighter(0.3f), Palette.Blood.Darker(0.3f), guard: Palette.Gold);
            l.Line(12, 20, 26, 6, Palette.Blood);
        }));

        // Shields
        yield return Item("item_wooden_shield", c => On(c, l =>
        {
            l.FillRect(5, 3, 22, 26, Palette.Wood);
            // The gaps at columns 10, 15, 20 and 25 divide the board into planks about five wide.
            // The iron bands come afterwards and run across them unbroken.
            for (var x = 10; x < 27; x += 5) l.VLine(x, 3, 28, Palette.Wood.Darker(0.35f));
            l.FillRect(5, 8, 22, 2, Iron);
            l.FillRect(5, 22, 22, 2, Iron);
        }));
        yield return Item("item_round_shield", c => On(c, l =>
        {
            l.FillCircle(16, 16, 14, Iron);
            // Two fewer pixels of radius than the circle beneath leave an iron rim two pixels
            // wide. The cross and then the boss are painted on top, the boss hiding where the bars
            // meet.
            l.FillCircle(16, 16, 12, Palette.Blood.Darker(0.25f));
            l.FillRect(15, 4, 2, 24, Palette.Gold.Darker(0.2f));
            l.FillRect(4, 15, 24, 2, Palette.Gold.Darker(0.2f));
            l.FillCircle(16, 16, 3.5f, Palette.Steel);
        }));
        yield return Item("item_scarab_shield", c => On(c, l =>
        {
            Shield(l, 2, 2, 28, Palette.Arcane.Darker(0.35f).Mix(Palette.Moss, 0.3f), Palette.Gold.Darker(0.15f));
            Beetle(l, 9, 8, 14, Palette.Poison.Darker(0.2f));
        }));
        yield return Item("item_tower_shield", c => On(c, l =>
        {
            l.FillPolygon(Iron, (6, 1), (26, 1), (27, 24), (16, 31), (5, 24));
            l.FillPolygon(Palette.Frost.Darker(0.5f), (8, 3), (24, 3), (25, 23), (16, 29), (7, 23));
            l.FillRect(15, 3, 2, 26, Iron);
            l.FillRect(8, 11, 17, 2, Iron);
        }));

        // Other things
        yield return Item("item_old_backpack", c => On(c, l =>
        {
            Bag(l, 3, 2, 27, Palette.Leather.Darker(0.25f));
            l.FillRect(8, 18, 16, 8, Palette.Leather.Darker(0.1f));
            l.FillRect(11, 21, 3, 3, Palette.Parchment.Darker(0.3f));
        }));
        yield return Item("item_lucky_charm", c =>
        {
            On(c, l => l.Line(16, 2, 16, 11, Palette.Leather), light: false);
            On(c, l =>
            {
                // The points are the middles of the leaves. Heart takes a box by its top left
                // corner, so half of the size 12 is subtracted; middles 8 apart make neighbouring
                // leaves overlap by 4.
                foreach (var (x, y) in new[] { (12f, 16f), (20f, 16f), (12f, 24f), (20f, 24f) }) Heart(l, x - 6, y - 6, 12, Palette.Moss.Lighter(0.1f));
                l.FillRect(15, 26, 2, 5, Palette.Moss.Darker(0.3f));
            });
        });
        yield return Item("item_torch", c =>
        {
            On(c, l =>
            {
                Thick(l, 8, 29, 18, 13, 3, Palette.Wood);
                l.FillRect(16, 11, 6, 4, Palette.Stone);
            });
            On(c, l =>
            {
                // Three flames, each inside the one before, have to be painted from the largest
                // and darkest to the smallest and lightest.
                l.FillPolygon(Palette.Blood.Lighter(0.1f), (22, 1), (28, 9), (25, 13), (16, 12), (16, 6));
                l.FillPolygon(Palette.Gold, (21, 4), (25, 9), (23, 12), (18, 11), (18, 7));
                l.FillPolygon(Palette.Gold.Lighter(0.5f), (21, 8), (22, 11), (20, 11));
            }, light: false);
        });
        yield return Item("item_ancient_coin", c => On(c, l =>
        {
            l.FillCircle(16, 16, 13, Palette.Gold.Darker(0.2f).Mix(Palette.Moss, 0.2f));
            l.FillCircle(16, 16, 10, Palette.Gold.Darker(0.1f));
            l.FillEllipse(16, 14, 4, 5, Palette.Gold.Darker(0.45f));
            l.FillRect(12, 19, 9, 3, Palette.Gold.Darker(0.45f));
            // Twelve marks go round at radius 11.5, midway between the inner disc's edge at 10 and
            // the coin's at 13. A step of 0.52 radians is close to a twelfth of a full turn, so
            // the last gap is nearly the same as the rest.
            for (var a = 0; a < 12; a++) l.Plot((int)(16 + MathF.Cos(a * 0.52f) * 11.5f), (int)(16 + MathF.Sin(a * 0.52f) * 11.5f), Palette.Gold.Darker(0.5f));
        }));

        // Potions
        yield return Item("item_small_healing_potion", c => Flask(c, 8, 14, Palette.Blood));
        yield return Item("item_healing_potion", c => Flask(c, 11, 10, Palette.Blood));
        yield return Item("item_great_healing_potion", c => Flask(c, 14, 6, Palette.Blood.Darker(0.1f), tall: true));
        yield return Item("item_elixir_of_vigour", c => Flask(c, 11, 10, Palette.Gold.Lighter(0.1f), tall: true));

        // Food
        yield return Item("item_bread", c => On(c, l =>
        {
            l.FillEllipse(16, 19, 14, 9, Palette.Leather.Lighter(0.1f));
            l.FillEllipse(16, 17, 12, 6, Palette.Gold.Darker(0.15f).Mix(Palette.Leather, 0.4f));
            // Four cuts start at columns 9, 14, 19 and 24, each slanting three columns to the
            // right over five rows.
            for (var x = 9; x < 25; x += 5) l.Line(x, 14, x + 3, 19, Palette.Parchment);
        }));
        yield return Item("item_roasted_meat", c => On(c, l =>
        {
            l.FillRect(3, 23, 9, 3, Palette.Parchment);
            l.FillCircle(3, 22, 2.5f, Palette.Parchment);
            l.FillCircle(4, 26.5f, 2.5f, Palette.Parchment);
            l.FillEllipse(19, 14, 12, 10, Palette.Wood.Lighter(0.1f));
            l.FillEllipse(17, 12, 7, 4, Palette.Leather.Lighter(0.2f));
        }));
        yield return Item("item_apple", c => On(c, l =>
        {
            l.FillCircle(11, 18, 9, Palette.Blood);
            l.FillCircle(20, 18, 9, Palette.Blood);
            l.FillEllipse(16, 22, 12, 8, Palette.Blood);
            l.FillRect(15, 4, 2, 7, Palette.Wood);
            l.FillEllipse(21, 6, 5, 2.5f, Palette.Moss);
            l.FillCircle(9, 14, 2, Palette.Blood.Lighter(0.55f));
        }));
        yield return Item("item_honeycomb", c => On(c, l =>
        {
            l.FillPolygon(Palette.Gold, (8, 4), (24, 4), (30, 16), (24, 28), (8, 28), (2, 16));
            // The hexagon serves as a mask: clear pixels stay clear and painted ones are replaced
            // by the comb texture. Stepping 1.5 texture units per pixel makes the cells smaller
            // than at their own scale.
            l.Map((x, y, p) => p.IsClear ? p : Rooms.RoomSurfaces.Comb(x * 1.5f, y * 1.5f, Palette.Gold.Darker(0.2f)));
            // The drip follows the Map so that it keeps its plain colour and is not turned into
            // comb.
            l.FillPolygon(Palette.Gold.Lighter(0.2f), (14, 28), (18, 28), (16, 31));
        }));
        yield return Item("item_cheese_wheel", c => On(c, l =>
        {
            var cheese = Palette.Gold.Lighter(0.25f);
            l.FillEllipse(16, 20, 14, 9, cheese.Darker(0.15f));
            l.FillEllipse(16, 15, 14, 8, cheese);
            l.FillRect(2, 15, 28, 5, cheese.Darker(0.15f));
            // The top is painted a second time because the side's rectangle starts at row 15, the
            // middle of the top, and has just covered its front half.
            l.FillEllipse(16, 15, 14, 8, cheese);
            l.FillPolygon(Rgba.Clear, (16, 15), (30, 11), (30, 19));
            // Repeats the wedge pixel by pixel: right of x = 16 a pixel is cleared when it is less
            // than 4/14 of its horizontal distance above or below row 15. At x = 23 the limit is
            // 2, so rows 14 to 16 go. The products stay in whole numbers, which avoids rounding.
            l.Map((x, y, p) => x > 16 && (y - 15) * 14 > -(x - 16) * 4 && (y - 15) * 14 < (x - 16) * 4 ? Rgba.Clear : p);
            l.FillCircle(8, 14, 1.5f, cheese.Darker(0.3f));
            l.FillCircle(12, 18, 1.2f, cheese.Darker(0.3f));
            l.FillCircle(19, 11, 1.2f, cheese.Darker(0.3f));
        }));
    }

    private static Sprite Item(string name, Action<Canvas> draw)
    {
        // A new canvas per item means that a drawing action can rely on starting empty and cannot
        // disturb another picture.
        var c = new Canvas(32, 32);
        draw(c);
        return new Sprite(name, c.Upscale(4));
    }

    private static void Helm(Canvas l, Rgba metal, bool visor, Rgba? plume)
    {
        // The plume goes first so that the dome hides its foot. A null plume skips it.
        if (plume is { } p) l.FillPolygon(p, (16, 1), (24, 3), (26, 9), (18, 7));
        l.FillEllipse(16, 16, 12, 12, metal);
        l.FillRect(4, 16, 24, 13, metal);
        l.FillRect(4, 18, 24, 2, metal.Darker(0.3f));
        if (visor)
        {
            l.FillRect(8, 20, 16, 2, Palette.Outline);
            // Four breathing slots, each 2 by 3, start at columns 10, 14, 18 and 22.
            for (var x = 10; x < 23; x += 4) l.FillRect(x, 23, 2, 3, Palette.Outline);
        }
        else
        {
            // Without a visor the face is opened from row 22 down, and only then are the cheek
            // plates and the nose guard set into the opening. Painted earlier they would be
            // removed with the metal.
            l.FillRect(4, 22, 24, 7, Rgba.Clear);
            l.FillRect(6, 22, 5, 5, metal.Darker(0.1f));
            l.FillRect(21, 22, 5, 5, metal.Darker(0.1f));
            l.FillRect(15, 20, 2, 8, metal.Darker(0.15f));
        }
        l.FillRect(15, 5, 2, 12, metal.Lighter(0.15f));
    }

    // A breastplate or coat with short sleeves; the texture gives its material.
    private static void Torso(Canvas l, Rgba material, Func<int, int, Rgba, Rgba> texture)
    {
        l.FillPolygon(material, (9, 3), (13, 5), (19, 5), (23, 3), (30, 8), (28, 16), (25, 14), (25, 29), (7, 29), (7, 14), (4, 16), (2, 8));
        l.FillPolygon(Rgba.Clear, (13, 3), (19, 3), (16, 8));
        // The texture gets the pixel's place and its present colour and returns the new one. Clear
        // pixels skip it, so a texture need not know the outline of the garment or its neck.
        l.Map((x, y, p) => p.IsClear ? p : texture(x, y, p));
        // The hem follows the texture and is mixed from the plain material, which gives one even
        // line over whatever pattern lies beneath.
        l.HLine(7, 25, 28, material.Darker(0.3f));
    }

    // A pair of boots, the right one a little behind; <paramref name="shaft"/> is where the shafts start.
    private static void Boots(Canvas l, Rgba leather, int shaft)
    {
        // A longer shaft only moves the upper edge. The left shaft ends above row 28 and the right
        // one above row 25 for any value, since the start and height cancel out, so the feet can
        // stay fixed. A shaft of 20 starts at row 9 on the left and row 7 on the right; beyond 27
        // the right one would start above the picture.
        int top = 29 - shaft;
        l.FillRect(18, top - 2, 9, shaft - 2, leather.Darker(0.12f));
        l.FillPolygon(leather.Darker(0.12f), (18, 23), (27, 23), (31, 27), (31, 29), (18, 29));
        l.FillRect(3, top, 9, shaft - 1, leather);
        l.FillPolygon(leather, (3, 24), (12, 24), (17, 28), (17, 31), (3, 31));
        l.HLine(3, 17, 30, leather.Darker(0.4f));
        l.HLine(18, 31, 28, leather.Darker(0.45f));
    }

    // A blade lying from the bottom left to the top right; <paramref name="length"/> in parts of the picture.
    private static void Blade(Canvas l, float length, Rgba steel, Rgba grip, Rgba guard)
    {
        // The tip moves along the diagonal where x + y = 32, the line the grip and the middle of
        // the blade's foot also follow. Length 1 puts it at (30, 2), still inside the picture, and
        // 0.62 at about (21.6, 10.4).
        float tipX = 8 + 22 * length, tipY = 24 - 22 * length;
        l.FillPolygon(steel, (10, 19), (13, 22), (tipX + 1, tipY + 1), (tipX, tipY));
        // The lighter strip covers the upper half of the blade, from its edge to the middle line.
        l.FillPolygon(steel.Lighter(0.3f), (10, 19), (11.5f, 20.5f), (tipX + 0.5f, tipY + 0.5f), (tipX, tipY));
        // The guard crosses the diagonal at a right angle and is painted after the steel to hide
        // the blade's foot.
        Thick(l, 6, 17, 15, 26, 2, guard);
        Thick(l, 4, 28, 9, 23, 2, grip);
        l.FillCircle(3, 29, 1.6f, guard);
    }

    private static void Flask(Canvas c, float radius, float neckTop, Rgba liquid, bool tall = false)
    {
        On(c, l =>
        {
            var glass = Palette.Frost.Lighter(0.5f);
            // The flask stands on row 31 whatever its radius. A radius of 8 puts the middle at row
            // 23, and one of 14 at row 17.
            float cy = 31 - radius;
            // A tall flask gets a straight body from 6 rows below the neck's start to 2 rows below
            // the middle of the bulb, so the two shapes merge without a gap.
            if (tall) l.FillRect((int)(16 - radius * 0.8f), (int)(neckTop + 6), (int)(radius * 1.6f), (int)(cy - neckTop - 4), glass);
            l.FillCircle(16, cy, radius, glass);
            l.FillRect(13, (int)neckTop, 6, (int)(cy - neckTop), glass);
            // The liquid fills the lower part of the glass.
            var surface = tall ? neckTop + 9 : cy - radius * 0.35f;
            // Glass turns to liquid below the surface and within a circle 1.5 smaller than the
            // bulb, which leaves a wall of glass. In the tall body above the bulb's middle that
            // circle is too narrow, so adding 400 to the squared radius lifts the limit and leaves
            // the two x bounds to keep the wall. For radius 14 and neck 6 this acts on row 16,
            // where columns 4 to 27 fill.
            l.Map((x, y, p) => !p.IsClear && y > surface && (x - 15.5f) * (x - 15.5f) + (y - cy) * (y - cy) < (radius - 1.5f) * (radius - 1.5f) + (tall && y < cy ? 400 : 0)
                && x > 16 - radius + 1 && x < 16 + radius - 2 ? liquid : p);
            // The stopper takes the four rows above the neck, so neckTop has to be at least 4 for
            // it to fit in the picture.
            l.FillRect(12, (int)neckTop - 4, 8, 4, Palette.Wood);
            l.FillRect(12, (int)neckTop - 1, 8, 1, Palette.Wood.Darker(0.3f));
        });
        // The shine is laid on the canvas after the layer, so the liquid cannot cover it. Its
        // start and length follow the radius: a radius of 8 gives row 19 and 4 rows.
        c.FillRect(11, (int)(31 - radius * 1.5f), 2, (int)(radius * 0.6f), Palette.Ink.WithAlpha(200));
    }
}
