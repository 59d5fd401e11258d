/*
 * Draws the signs of the character panel on 32 × 32 canvases and enlarges them four times. Draw is
 * a lazy iterator: a sign is painted when the caller reaches it, through Icon, with shapes from
 * Glyphs stamped by On. The class signs come from the Classes table, which is used twice for each
 * entry, plain and crossed out, so a new entry yields both sprites.
 */
using Mazewalk.Art.Core;
using static Mazewalk.Art.Sources.Icons.Glyphs;

namespace Mazewalk.Art.Sources.Icons;

/// <summary>
/// The small signs of a character's panel: perks (perk_), classes (class_) with their crossed-out
/// forms (notclass_), races (race_) and genders (gender_).
/// </summary>
public sealed class CharacterIcons : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        yield return Icon("perk_Health", c => On(c, l => Heart(l, 2, 3, 28, Palette.Blood)));
        yield return Icon("perk_Energy", c => On(c, l => Bolt(l, 4, 1, 28, Palette.Gold.Lighter(0.1f))));
        yield return Icon("perk_InventoryItems", c => On(c, l => Bag(l, 3, 2, 27, Palette.Leather)));
        yield return Icon("perk_Level", c =>
        {
            On(c, l => Star(l, 16, 17, 15, 5, 0.45f, Palette.Gold));
            On(c, l => Star(l, 14, 14, 5, 5, 0.45f, Palette.Gold.Lighter(0.55f)), light: false);
        });

        foreach (var (type, draw) in Classes)
        {
            yield return Icon("class_" + type, draw);
            yield return Icon("notclass_" + type, c =>
            {
                // Repeats the plain sign on this icon's own canvas, so the greying can't touch the
                // class_ sprite.
                draw(c);
                // Greyed, and struck through with a red bar.
                c.Map((_, _, p) => p.IsClear ? p : p.Mix(Palette.Stone, 0.45f));
                // The bar comes after the greying, or it would lose its red too.
                On(c, l => Thick(l, 4, 28, 28, 4, 4, Palette.Blood), light: false);
            });
        }

        yield return Icon("race_Humanoid", c => On(c, l => Person(l, 3, 2, 26, Palette.Parchment.Mix(Palette.Leather, 0.35f), Palette.Frost.Darker(0.3f))));
        yield return Icon("race_Insect", c => On(c, l => Beetle(l, 2, 2, 28, Palette.Arcane)));

        yield return Icon("gender_Male", c => On(c, l =>
        {
            // The ring goes first because it wipes its own middle; the shaft starts about 8.5 from
            // the centre, within the band between 6 and 9.
            Ring(l, 13, 19, 9, 3, Palette.Frost.Darker(0.1f));
            Thick(l, 19, 13, 27, 5, 3, Palette.Frost.Darker(0.1f));
            l.FillPolygon(Palette.Frost.Darker(0.1f), (20, 3), (29, 3), (29, 12));
        }));
        yield return Icon("gender_Female", c => On(c, l =>
        {
            var pink = Palette.Blood.Lighter(0.35f);
            Ring(l, 16, 11, 9, 3, pink);
            l.FillRect(15, 20, 3, 11, pink);
            l.FillRect(10, 24, 13, 3, pink);
        }));
    }

    private static readonly (string Type, Action<Canvas> Draw)[] Classes =
    {
        ("Fly", c => On(c, l =>
        {
            // The wings' roots land at 15 and 17, and the body drawn next, from 13.5 to 18.5,
            // covers both.
            Wing(l, 1, 5, 14, Palette.Ink.Darker(0.08f), left: true);
            Wing(l, 17, 5, 14, Palette.Ink.Darker(0.08f), left: false);
            l.FillEllipse(16, 16, 2.5f, 8, Palette.Frost.Darker(0.2f));
        })),
        ("Big", c => On(c, l =>
        {
            // Two arrows pointing out: big.
            l.FillPolygon(Palette.Leather, (16, 1), (25, 11), (7, 11));
            // Both heads have their base one row inside the shaft, which fills rows 10 to 21, so
            // no gap shows.
            l.FillPolygon(Palette.Leather, (16, 31), (25, 21), (7, 21));
            l.FillRect(13, 10, 6, 12, Palette.Leather);
        })),
        ("Small", c => On(c, l =>
        {
            // Two arrows pointing in: small.
            l.FillPolygon(Palette.Poison, (16, 14), (25, 4), (7, 4));
            l.FillPolygon(Palette.Poison, (16, 18), (25, 28), (7, 28));
            l.FillRect(5, 1, 22, 3, Palette.Poison.Darker(0.2f));
            l.FillRect(5, 28, 22, 3, Palette.Poison.Darker(0.2f));
        })),
    };

    private static Sprite Icon(string name, Action<Canvas> draw)
    {
        var c = new Canvas(32, 32);
        draw(c);
        return new Sprite(name, c.Upscale(4));
    }

    private static void Ring(Canvas c, float cx, float cy, float r, float width, Rgba colour)
    {
        // Fills the whole disc, then clears the middle. The clearing runs over the full canvas, so
        // whatever was already drawn within the hole goes too.
        c.FillCircle(cx, cy, r, colour);
        // The added 0.5 measures from the pixel's centre. With r 9 and width 3, pixels nearer than
        // 6 (36 squared) are cleared.
        c.Map((x, y, p) => (x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy) < (r - width) * (r - width) ? Rgba.Clear : p);
    }
}
