using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Ui;

/// <summary>The frame of one game mode in the mode list, as it looks when not chosen and when chosen.</summary>
public sealed class ModeEntryPictures : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        yield return new Sprite("ui_mode_entry", UiShapes.Plate(205, 50, Palette.Slate, Palette.Stone.Lighter(0.2f)).Upscale(4));
        var chosen = UiShapes.Plate(205, 50, Palette.Slate.Lighter(0.08f), Palette.Gold, rimWidth: 3);
        UiShapes.Studs(chosen, 5);
        yield return new Sprite("ui_mode_entry_selected", chosen.Upscale(4));
    }
}
