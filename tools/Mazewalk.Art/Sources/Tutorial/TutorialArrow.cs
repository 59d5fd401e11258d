using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Tutorial;

/// <summary>
/// The tutorial's pointing arrow: a gold arrow pointing left, lit from the top left. The game turns
/// it to point down or up at the control the player is to tap.
/// </summary>
public sealed class TutorialArrow : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        const int w = 40, h = 26;
        var arrow = new Canvas(w, h);
        // Head from the tip at the left to its back edge, then the shaft to a notched tail.
        arrow.FillPolygon(Palette.Gold,
            (1, 13), (15, 1), (15, 8), (36, 8), (39, 5), (39, 21), (36, 18), (15, 18), (15, 25));
        arrow.Map((x, y, c) =>
        {
            if (c.IsClear) return c;
            // Light from the top left: the upper faces lighter, the lower ones darker.
            if (y <= 9 && y < 13 - (x < 15 ? (15 - x) * 12 / 14 : 0) + 3) return Palette.Gold.Lighter(0.35f);
            if (y >= 16) return Palette.Gold.Darker(0.3f);
            return c;
        });
        arrow.Outline(Palette.Outline);
        yield return new Sprite("tutorial_arrow", arrow.Upscale(4));
    }
}
