/*
 * Draws the inventory slot and the layers that go with it. Socket, board cover and selection light
 * share a 36 × 36 canvas, so they line up when laid over each other; a change of size must be made
 * in all three. The badge is smaller and is read from rows of characters instead of being painted.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Ui;

/// <summary>An inventory slot, the cover of a closed slot, the selection light and the new-item badge.</summary>
public sealed class SlotPictures : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        // A recessed stone socket: dark on the top and left inside, lit on the bottom and right.
        var slot = new Canvas(36, 36);
        // Two crossed rectangles fill the square except its four corner pixels, which stay clear
        // and round it off.
        slot.FillRect(1, 0, 34, 36, Palette.Outline);
        slot.FillRect(0, 1, 36, 34, Palette.Outline);
        slot.FillRect(2, 2, 32, 32, Palette.Stone.Darker(0.2f));
        slot.HLine(2, 33, 2, Palette.Slate.Darker(0.3f));
        slot.VLine(2, 2, 33, Palette.Slate.Darker(0.3f));
        slot.HLine(2, 33, 33, Palette.Stone.Lighter(0.2f));
        // Starting at row 3 leaves the upper right corner to the dark top edge.
        slot.VLine(33, 3, 33, Palette.Stone.Lighter(0.2f));
        slot.FillRect(3, 3, 30, 30, Palette.Slate);
        yield return new Sprite("ui_slot", slot.Upscale(4));

        // Wooden boards nailed over the socket.
        var cover = new Canvas(36, 36);
        for (var b = 0; b < 4; b++)
        {
            // Boards are 7 rows high at a step of 8, so one row stays open between them: they
            // start at rows 3, 11, 19 and 27, and the last ends at row 33.
            var y = 3 + b * 8;
            cover.FillRect(2, y, 32, 7, Palette.Wood);
            cover.HLine(2, 33, y, Palette.Wood.Lighter(0.25f));
            cover.HLine(2, 33, y + 6, Palette.Wood.Darker(0.3f));
            cover.Plot(5, y + 3, Palette.Steel);
            cover.Plot(30, y + 3, Palette.Steel);
        }
        // The brace is painted after the boards to lie across them; its second line, one row
        // lower, is its shaded edge.
        cover.Line(4, 30, 31, 5, Palette.Wood.Darker(0.2f));
        cover.Line(4, 31, 31, 6, Palette.Wood.Darker(0.45f));
        cover.Outline(Palette.Outline);
        yield return new Sprite("ui_slot_cover", cover.Upscale(4));

        // A gold ring with a soft glow inside.
        var light = new Canvas(36, 36);
        light.StrokeRect(0, 0, 36, 36, Palette.Gold.Lighter(0.4f));
        light.StrokeRect(1, 1, 34, 34, Palette.Gold);
        // The two inner rings fade from alpha 120 to 60, and nothing is painted further in, so the
        // slot's content stays visible.
        light.StrokeRect(2, 2, 32, 32, Palette.Gold.WithAlpha(120));
        light.StrokeRect(3, 3, 30, 30, Palette.Gold.WithAlpha(60));
        yield return new Sprite("ui_slot_highlight", light.Upscale(4));

        // Each character is one art pixel. The 'w' marks in the middle column form an exclamation
        // mark: a stroke in rows 2 to 5, a gap, and a dot in row 7, counted from 0.
        var badge = PixelMap.Parse(new Dictionary<char, Rgba>
            {
                ['o'] = Palette.Outline, ['h'] = Palette.Frost.Lighter(0.5f), ['b'] = Palette.Frost, ['d'] = Palette.Frost.Darker(0.35f), ['w'] = Palette.Ink,
            },
            "...ooooo...",
            ".oohhbbboo.",
            ".ohbbwbbdo.",
            "ohbbbwbbbdo",
            "ohbbbwbbbdo",
            "obbbbwbbbdo",
            "obbbbbbbbdo",
            "obbbbwbbddo",
            ".odbbbbddo.",
            ".oodddddoo.",
            "...ooooo...");
        yield return new Sprite("ui_badge_new", badge.Upscale(4));
    }
}
