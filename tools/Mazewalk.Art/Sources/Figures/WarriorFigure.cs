using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Figures;

/// <summary>
/// The warrior's bare figure, part by part, in the front and the side view (facing right): linen
/// shirt, brown trousers, bare arms and feet. What he wears covers these parts (see Worn/); the
/// sizes of the parts are the places the worn pieces are drawn for.
/// </summary>
public sealed class WarriorFigure : ISpriteSource
{
    public static readonly Rgba Skin = Rgba.Hex("#E0A878");
    public static readonly Rgba Hair = Palette.Wood.Darker(0.35f);
    public static readonly Rgba Shirt = Palette.Parchment.Darker(0.12f);
    public static readonly Rgba Trousers = Palette.Wood.Darker(0.1f);

    public IEnumerable<Sprite> Draw()
    {
        const string f = "fig_warrior";
        yield return Part.Draw(f + "_front_legL", 6, 22, c => Leg(c, false));
        yield return Part.Draw(f + "_front_legR", 6, 22, c => Leg(c, false));
        yield return Part.Draw(f + "_side_legL", 6, 22, c => Leg(c, true));
        yield return Part.Draw(f + "_side_legR", 6, 22, c => Leg(c, true));
        yield return Part.Draw(f + "_front_body", 16, 16, c => Torso(c, 16, Shirt));
        yield return Part.Draw(f + "_side_body", 12, 16, c => Torso(c, 12, Shirt));
        yield return Part.Draw(f + "_front_head", 12, 12, c => HeadFront(c));
        yield return Part.Draw(f + "_side_head", 12, 12, c => HeadSide(c));
        foreach (var name in new[] { "_front_armL", "_front_armR", "_side_armL", "_side_armR" })
            yield return Part.Draw(f + name, 5, 12, c => Part.Box(c, 1, 0, 3, 11, Skin));
        foreach (var name in new[] { "_front_handL", "_front_handR", "_side_handL", "_side_handR" })
            yield return Part.Draw(f + name, 5, 4, c => Part.Box(c, 1, 0, 3, 3, Skin));
        foreach (var name in new[] { "_front_sleeveL", "_front_sleeveR", "_side_sleeveL" })
            yield return Part.Draw(f + name, 7, 6, c => Part.Box(c, 1, 0, 5, 3, Shirt));
        yield return Part.Draw(f + "_side_fingersR", 5, 3, c => Part.Box(c, 2, 0, 2, 2, Skin));
    }

    private static void Leg(Canvas c, bool side)
    {
        Part.Box(c, 1, 0, 4, 19, Trousers);
        Part.Box(c, 1, 18, 4, 1, Trousers.Darker(0.25f));
        Part.Box(c, 1, 19, side ? 5 : 4, 2, Skin);
    }

    /// <summary>A torso: broad shoulders narrowing to the belt; used bare and, recoloured, by the armour.</summary>
    public static void Torso(Canvas c, int width, Rgba cloth)
    {
        var w = width - 2f;
        c.FillPolygon(cloth, (1, 0), (1 + w, 0), (width - 2, 13), (2, 13));
        Part.Box(c, 2, 13, width - 4, 2, Palette.Leather.Darker(0.3f));
        Part.Box(c, width / 2f - 1, 13, 2, 2, Palette.Gold);
    }

    private static void HeadFront(Canvas c)
    {
        c.FillEllipse(6, 6.5f, 4.5f, 5f, Skin);
        Part.Box(c, 1, 1, 10, 3, Hair);
        Part.Box(c, 1, 4, 1, 3, Hair);
        Part.Box(c, 10, 4, 1, 3, Hair);
        c.Plot(4, 6, Palette.Outline);
        c.Plot(7, 6, Palette.Outline);
        Part.Box(c, 5, 9, 2, 1, Skin.Darker(0.3f));
    }

    private static void HeadSide(Canvas c)
    {
        c.FillEllipse(6, 6.5f, 4.5f, 5f, Skin);
        Part.Box(c, 1, 1, 9, 3, Hair);
        Part.Box(c, 1, 4, 4, 4, Hair);
        Part.Box(c, 10, 5, 1, 2, Skin);
        c.Plot(8, 6, Palette.Outline);
        c.Plot(5, 6, Skin.Darker(0.3f));
    }
}
