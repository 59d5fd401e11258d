/*
 * Paints each interface picture from flat shapes on a small canvas of its own, where later shapes
 * cover earlier ones, so the order of the calls decides what stays visible. Outline comes after
 * the last shape and before the fourfold upscale; the two slider bars go without it. Draw is an
 * iterator, so a canvas is painted only when the caller asks for the next sprite, and no state
 * passes between pictures.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Ui;

/// <summary>The bin, the close cross, the lock, the recharge hourglass, the searched-room mark, the info and settings buttons, and the slider.</summary>
public sealed class ControlPictures : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        // A riveted iron bin with its lid, lit from the left.
        var bin = new Canvas(32, 32);
        bin.FillPolygon(Palette.Steel.Darker(0.3f), (7, 10), (25, 10), (23, 29), (9, 29));
        // Ribs at x = 10, 14, 18 and 22, kept inside the body, which narrows from 7–25 at the top
        // to 9–23 at the bottom.
        for (var x = 10; x <= 22; x += 4) bin.VLine(x, 12, 27, Palette.Steel.Darker(0.5f));
        bin.VLine(8, 11, 27, Palette.Steel);
        bin.FillRect(5, 6, 22, 4, Palette.Steel);
        bin.HLine(5, 26, 6, Palette.Steel.Lighter(0.4f));
        bin.FillRect(13, 3, 6, 3, Palette.Steel.Darker(0.2f));
        bin.Outline(Palette.Outline);
        yield return new Sprite("ui_bin", bin.Upscale(4));

        var close = new Canvas(28, 28);
        close.FillCircle(13.5f, 13.5f, 13, Palette.Blood.Darker(0.25f));
        // Two pixels smaller in radius and moved one up and left, so the dark disc shows as a rim
        // about one pixel wide at the upper left and three at the lower right.
        close.FillCircle(12.5f, 12.5f, 11, Palette.Blood);
        // Three copies of each diagonal, shifted sideways by -1, 0 and 1, thicken the cross while
        // keeping it centred on the disc at 13.5.
        for (var i = -1; i <= 1; i++)
        {
            close.Line(8 + i, 8, 19 + i, 19, Palette.Ink);
            close.Line(19 + i, 8, 8 + i, 19, Palette.Ink);
        }
        close.Outline(Palette.Outline);
        yield return new Sprite("ui_close", close.Upscale(4));

        var padlock = new Canvas(24, 24);
        padlock.FillRect(7, 3, 10, 3, Palette.Steel);
        padlock.FillRect(6, 4, 3, 8, Palette.Steel);
        padlock.FillRect(15, 4, 3, 8, Palette.Steel.Darker(0.3f));
        // Drawn after the shackle, whose legs reach down to row 11, so the body covers their ends
        // and leaves no gap.
        padlock.FillRect(4, 11, 16, 11, Palette.Gold);
        padlock.HLine(4, 19, 11, Palette.Gold.Lighter(0.4f));
        padlock.FillRect(4, 20, 16, 2, Palette.Gold.Darker(0.35f));
        padlock.FillRect(11, 14, 2, 5, Palette.Outline);
        padlock.Outline(Palette.Outline);
        yield return new Sprite("ui_lock", padlock.Upscale(4));

        // An hourglass: the mark of a skill that is recharging, so the state reads without its colour.
        var hourglass = new Canvas(32, 32);
        hourglass.FillRect(6, 3, 20, 3, Palette.Wood);
        hourglass.FillRect(6, 26, 20, 3, Palette.Wood.Darker(0.2f));
        hourglass.FillPolygon(Palette.Steel.Darker(0.2f), (8, 6), (24, 6), (17, 16), (24, 26), (8, 26), (15, 16));
        hourglass.FillPolygon(Palette.Gold, (11, 8), (21, 8), (16, 14));
        hourglass.FillPolygon(Palette.Gold.Darker(0.15f), (16, 18), (22, 25), (10, 25));
        // The falling stream joins the upper sand, which ends at row 14, to the heap that starts
        // at row 18, through the waist at row 16.
        hourglass.VLine(16, 14, 19, Palette.Gold);
        hourglass.Outline(Palette.Outline);
        yield return new Sprite("ui_reload", hourglass.Upscale(4));

        var searched = new Canvas(20, 20);
        searched.FillCircle(8, 8, 6, Palette.Ash);
        searched.FillCircle(8, 8, 4, Palette.Slate);
        searched.Line(12, 12, 17, 17, Palette.Ash);
        searched.Line(13, 12, 18, 17, Palette.Ash);
        // The red stroke comes last so that it crosses both lens and handle.
        searched.Line(2, 17, 17, 2, Palette.Blood);
        searched.Line(3, 17, 18, 2, Palette.Blood);
        searched.Outline(Palette.Outline);
        yield return new Sprite("ui_searched", searched.Upscale(4));

        var info = new Canvas(16, 16);
        info.FillCircle(7.5f, 7.5f, 7, Palette.Frost.Darker(0.3f));
        info.FillCircle(7, 7, 6, Palette.Frost);
        info.FillRect(7, 3, 2, 2, Palette.Ink);
        info.FillRect(7, 6, 2, 6, Palette.Ink);
        info.Outline(Palette.Outline);
        yield return new Sprite("ui_info", info.Upscale(4));

        var gear = new Canvas(24, 24);
        for (var a = 0; a < 8; a++)
        {
            var angle = a * MathF.PI / 4;
            // Eight teeth, 45 degrees apart, centred on the rim of the radius 8 disc drawn next:
            // it hides their inner halves and they stick out 2.5 pixels. For a = 0 the centre is
            // (19.5, 11.5).
            gear.FillCircle(11.5f + MathF.Cos(angle) * 8, 11.5f + MathF.Sin(angle) * 8, 2.5f, Palette.Steel.Darker(0.2f));
        }
        gear.FillCircle(11.5f, 11.5f, 8, Palette.Steel);
        gear.FillCircle(10.5f, 10.5f, 5, Palette.Steel.Lighter(0.3f));
        gear.FillCircle(11.5f, 11.5f, 3, Palette.Slate);
        gear.Outline(Palette.Outline);
        yield return new Sprite("ui_settings", gear.Upscale(4));

        var back = new Canvas(150, 10);
        // Two overlapping rectangles, one short by a pixel at each side and one at top and bottom,
        // leave the four corner pixels unpainted.
        back.FillRect(1, 0, 148, 10, Palette.Outline);
        back.FillRect(0, 1, 150, 8, Palette.Outline);
        back.FillRect(2, 2, 146, 6, Palette.Slate.Darker(0.3f));
        back.HLine(2, 147, 2, Palette.Outline);
        yield return new Sprite("ui_slider_back", back.Upscale(4));

        var fill = new Canvas(150, 10);
        // Same canvas size and same rectangle as the trough of the slider back, so the two line up
        // when laid over each other; change them together.
        fill.FillRect(2, 2, 146, 6, Palette.Gold);
        fill.HLine(2, 147, 2, Palette.Gold.Lighter(0.4f));
        fill.HLine(2, 147, 7, Palette.Gold.Darker(0.35f));
        yield return new Sprite("ui_slider_fill", fill.Upscale(4));
    }
}
