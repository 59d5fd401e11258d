/*
 * Draws each crawling insect from a table row, in the same four-layer scheme of _back, _body,
 * _head and _front sprites on equal canvases. One flag, spider or not, chooses between two builds
 * for legs, body and face. Both leg layers come from the same local function Legs, which returns a
 * drawing action for a given colour and offset.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Figures;

/// <summary>
/// The insects that crawl, facing right, low and long: four layers over 48 × 28 art pixels times
/// their size: the far legs, the shell, the head (hung at the neck, 34 across and 14 down) and the
/// near legs.
/// </summary>
public sealed class CrawlerFigures : ISpriteSource
{
    public static readonly EnemyLook[] Looks =
    {
        new("fig_cave_beetle", 0.75f, Rgba.Hex("#6B4A2E"), Rgba.Hex("#8A6440"), Palette.Ash, "shell"),
        new("fig_spider_matron", 1.5f, Rgba.Hex("#3A2E48"), Rgba.Hex("#5A3E6E"), Palette.Blood, "spider"),
        new("fig_scarab_colossus", 1.5f, Rgba.Hex("#2E6E5E"), Rgba.Hex("#3E8E6E"), Palette.Gold, "shell horn"),
    };

    public IEnumerable<Sprite> Draw()
    {
        foreach (var look in Looks)
        {
            var s = look.Scale;
            int w = (int)MathF.Round(48 * s), h = (int)MathF.Round(28 * s);
            float X(float v) => v * s;
            // A substring test, unlike a whole-word match: a feature word that merely contains
            // "spider" would count too.
            var spider = look.Features.Contains("spider");
            // Hip positions for one side; drawn once far and once near, they make eight legs for a
            // spider and six otherwise.
            var legs = spider ? new[] { 12f, 18f, 26f, 32f } : new[] { 16f, 24f, 32f };

            // y grows downwards, so a positive lift lowers the hips. Only the hips move; knees and
            // feet are equal in both layers.
            Action<Canvas> Legs(Rgba colour, float lift) => c =>
            {
                foreach (var x in legs)
                {
                    // Spider knees rise to 4 and spread away from 22: a hip at 12 has its knee at
                    // 6 and foot at 4, one at 26 goes to 32 and 34. Other insects bend low: a hip
                    // at 16 has its knee at 18 and its foot back at 16.
                    var knee = spider ? X(x < 22 ? x - 6 : x + 6) : X(x + 2);
                    var kneeY = spider ? X(4) : X(17);
                    Part.Limb(c, X(x), X(14) + lift, knee, kneeY, 1.6f * s, colour);
                    Part.Limb(c, knee, kneeY, knee + X(x < 22 ? -2 : 2), h - 2, 1.6f * s, colour);
                }
            };
            yield return Part.Draw(look.Sprites + "_back", w, h, Legs(look.Skin.Darker(0.3f), -X(1)));
            yield return Part.Draw(look.Sprites + "_body", w, h, c =>
            {
                if (spider)
                {
                    c.FillEllipse(X(16), X(12), X(11), X(9), look.Cloth);
                    Part.Box(c, X(12), X(7), X(6), X(2), look.Accent);
                    Part.Box(c, X(14), X(11), X(2), X(5), look.Accent);
                    c.FillEllipse(X(30), X(14), X(6), X(5), look.Skin);
                }
                else
                {
                    c.FillEllipse(X(21), X(13), X(13), X(8), look.Cloth);
                    Part.Limb(c, X(10), X(12), X(31), X(12), 1, look.Cloth.Darker(0.35f));
                    // Painted after the shell, which reaches 34, so this front segment (26 to 36)
                    // overlaps it and joins it to the head.
                    c.FillEllipse(X(31), X(14), X(5), X(5), look.Skin);
                }
            });
            yield return Part.Draw(look.Sprites + "_head", w, h, c =>
            {
                c.FillEllipse(X(37), X(15), X(4.5f), X(4), look.Skin);
                // Eyes are single pixels at any size. Truncation keeps the spider's four apart: at
                // size 1.5 their columns are 55, 58, 57 and 60.
                if (spider)
                    foreach (var (ex, ey) in new[] { (37f, 13f), (39f, 13f), (38f, 15f), (40f, 15f) }) c.Plot((int)X(ex), (int)X(ey), look.Accent);
                else c.Plot((int)X(39), (int)X(13), look.Accent);
                Part.Limb(c, X(40), X(17), X(44), X(19), 1.5f * s, look.Skin.Darker(0.2f));
                // A horn replaces the feeler; a spider without a horn gets neither.
                if (look.Features.Contains("horn")) c.FillPolygon(look.Accent, (X(37), X(12)), (X(45), X(3)), (X(40), X(12)));
                else if (!spider) Part.Limb(c, X(39), X(11), X(44), X(7), 1, look.Skin);
            });
            // The near legs use the plain skin colour and hips one art pixel below the middle,
            // where the far ones are darker and one above.
            yield return Part.Draw(look.Sprites + "_front", w, h, Legs(look.Skin, X(1)));
        }
    }
}
