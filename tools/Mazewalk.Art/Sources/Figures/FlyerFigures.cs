/*
 * Turns a table of looks into four sprites for each flying insect, all from one body plan. Draw
 * walks Looks, multiplies the plan's coordinates by the look's size and lets its feature words
 * switch details and colours. Part.Draw then lights, outlines and enlarges each layer. The four
 * layers of a look share one canvas size and one coordinate system, so they line up when laid over
 * each other.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Figures;

/// <summary>
/// The insects that fly, facing right, hanging in the air over their feet: four layers over
/// 40 × 40 art pixels times their size: the far wing and the near wing (hinged 18 across and 16
/// down), the body with its dangling legs, and the head (hung 28 across and 18 down).
/// </summary>
public sealed class FlyerFigures : ISpriteSource
{
    /// <summary>
    /// The feature words must match the ones Draw asks for, and the first value becomes the prefix
    /// of the four sprite names.
    /// </summary>
    public static readonly EnemyLook[] Looks =
    {
        new("fig_giant_mosquito", 0.75f, Rgba.Hex("#8A7A6A"), Rgba.Hex("#6E5E50"), Palette.Blood, "proboscis"),
        new("fig_wasp_drone", 1f, Palette.Gold, Palette.Outline.Lighter(0.2f), Palette.Gold.Lighter(0.3f), "stripes sting"),
        new("fig_hornet_queen", 1.25f, Rgba.Hex("#D9702E"), Palette.Outline.Lighter(0.15f), Palette.Gold, "stripes sting crown"),
    };

    public IEnumerable<Sprite> Draw()
    {
        foreach (var look in Looks)
        {
            var s = look.Scale;
            // Size 0.75 gives a 30 × 30 canvas and 1.25 gives 50 × 50; the limbs stay 1 thick at
            // either size.
            int w = (int)MathF.Round(40 * s), h = (int)MathF.Round(40 * s);
            float X(float v) => v * s;
            // A substring test, so no feature word may be contained in another.
            bool Has(string f) => look.Features.Contains(f);
            var wing = Palette.Frost.Lighter(0.5f).WithAlpha(200);

            yield return Part.Draw(look.Sprites + "_back", w, h, c =>
                c.FillPolygon(wing.Darker(0.15f), (X(18), X(16)), (X(6), X(4)), (X(2), X(7)), (X(12), X(16))));
            yield return Part.Draw(look.Sprites + "_body", w, h, c =>
            {
                // The legs go first so that the two ellipses below cover their upper ends.
                foreach (var x in new[] { 17f, 21f, 24f })
                    Part.Limb(c, X(x), X(20), X(x - 3), X(36), 1, look.Cloth.Lighter(0.2f));
                c.FillEllipse(X(11), X(23), X(9), X(5), Has("stripes") ? look.Skin : look.Cloth);
                if (Has("stripes"))
                    for (var i = 0; i < 3; i++) Part.Box(c, X(6 + i * 5), X(19), X(2), X(9), look.Cloth);
                if (Has("sting")) c.FillPolygon(Palette.Outline.Lighter(0.3f), (X(3), X(22)), (X(-1) + 1, X(27)), (X(4), X(25)));
                c.FillEllipse(X(21), X(18), X(4.5f), X(4), look.Cloth);
            });
            yield return Part.Draw(look.Sprites + "_head", w, h, c =>
            {
                c.FillCircle(X(28), X(17), X(3.5f), Has("stripes") ? look.Skin : look.Cloth);
                c.FillCircle(X(29), X(16), X(1.5f), look.Accent.Darker(0.2f));
                if (Has("proboscis")) Part.Limb(c, X(31), X(19), X(38), X(25), 1, look.Cloth.Darker(0.3f));
                Part.Limb(c, X(28), X(14), X(32), X(7), 1, look.Cloth);
                if (Has("crown")) c.FillPolygon(look.Accent, (X(24), X(14)), (X(25), X(9)), (X(27), X(12)), (X(29), X(8)), (X(31), X(13)));
            });
            yield return Part.Draw(look.Sprites + "_front", w, h, c =>
                c.FillPolygon(wing, (X(18), X(16)), (X(10), X(1)), (X(5), X(3)), (X(13), X(17))));
        }
    }
}
