using System.Numerics;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>A full-screen page for the map with a close button in its corner.</summary>
public static class MapWindowBuilder
{
    public static MapWindow Build()
    {
        var closeSize = new Vector2(140, 140);
        var closePlate = Ui.Panel("Plate", closeSize, UiTheme.Danger);
        closePlate.RaycastTarget = false;
        return new MapWindow { Name = "MapWindow" }.With(
            Ui.FullScreen("Background", UiTheme.PanelShade).With(
                new CloseButton("CloseButton") { Size = closeSize, LocalPosition = new Vector2(420, 820) }.With(closePlate)));
    }
}
