using System.Numerics;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>A slate plate with a gold rim and the game's name, at the top of the screen.</summary>
public static class TitlePlateWindowBuilder
{
    public static TitlePlateWindow Build()
    {
        var title = Ui.Text("TitleText", "", UiTheme.FontHeading, new Vector2(560, 110), UiTheme.Gold);
        return new TitlePlateWindow { titleText = title }.With(
            Ui.Panel("PlateRim", new Vector2(640, 150), UiTheme.Gold, new Vector2(0, 840)).With(
                Ui.Panel("Plate", new Vector2(624, 134), UiTheme.Slate).With(title)));
    }
}
