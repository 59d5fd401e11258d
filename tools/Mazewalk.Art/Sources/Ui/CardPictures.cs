/*
 * Draws the framed backgrounds of the cards, notice, inventory sheet, menu and buttons, and the
 * figure's stand, at a quarter of their final size, then enlarges each by four. Later calls paint
 * over earlier ones, so studs, bands and lines must follow the plate. Draw is an iterator: a
 * canvas is built only when the caller asks for its sprite.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Ui;

/// <summary>The plates of the info cards, the passing notice, the inventory sheet and the menu panel.</summary>
public sealed class CardPictures : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        var card = UiShapes.Plate(205, 75, Palette.Night, Palette.Gold);
        UiShapes.Studs(card, 4);
        yield return new Sprite("ui_card", card.Upscale(4));

        var notice = UiShapes.Plate(225, 35, Palette.Slate, Palette.Gold);
        yield return new Sprite("ui_notice", notice.Upscale(4));

        var sheet = UiShapes.Plate(260, 440, Palette.Night, Palette.Gold, rimWidth: 3);
        // The inset is two more than the rim width, which keeps one pixel of fill between them:
        // with a rim of 3 the fill starts at 4 and the stud at 5.
        UiShapes.Studs(sheet, 5);
        // The title band and the line between the held items and the backpack.
        sheet.FillRect(6, 6, 248, 30, Palette.Slate);
        sheet.HLine(6, 253, 36, Palette.Gold.Darker(0.3f));
        sheet.HLine(14, 245, 204, Palette.Gold.Darker(0.45f));
        sheet.HLine(14, 245, 205, Palette.Outline);
        sheet.HLine(14, 245, 382, Palette.Gold.Darker(0.45f));
        yield return new Sprite("ui_frame_inventory", sheet.Upscale(4));

        var stand = new Canvas(75, 105);
        // The darker ellipse lies one row lower, so its lower edge shows as the stand's thickness.
        stand.FillEllipse(37, 96, 34, 7, Palette.Stone.Darker(0.3f));
        stand.FillEllipse(37, 95, 30, 5, Palette.Stone);
        stand.Outline(Palette.Outline);
        yield return new Sprite("ui_figure_stand", stand.Upscale(4));

        var menu = UiShapes.Plate(225, 300, Palette.Night, Palette.Gold, rimWidth: 3);
        UiShapes.Studs(menu, 5);
        menu.FillRect(6, 6, 213, 34, Palette.Slate);
        menu.HLine(6, 218, 40, Palette.Gold.Darker(0.3f));
        yield return new Sprite("ui_menu_panel", menu.Upscale(4));

        yield return new Sprite("ui_button", UiShapes.Plate(160, 30, Palette.Gold, Palette.Gold.Lighter(0.2f)).Upscale(4));
        yield return new Sprite("ui_button_dark", UiShapes.Plate(160, 30, Palette.Slate, Palette.Gold).Upscale(4));
    }
}
