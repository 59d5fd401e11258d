using System.Numerics;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The room's name plate: gold-rimmed slate at the top of the screen, waiting one slide higher, above the edge.</summary>
public static class RoomNameWindowBuilder
{
    public static readonly Vector2 PlateShown = new(0, 840);
    private static readonly Vector2 PlateSize = new(640, 150);

    public static RoomNameWindow Build()
    {
        var name = Ui.Text("RoomNameText", "", UiTheme.FontHeading, PlateSize - new Vector2(40, 30), UiTheme.Parchment);
        name.MinFontSize = 28;
        var inner = Ui.Panel("Plate", PlateSize - new Vector2(16, 16), UiTheme.Night);
        var plate = Ui.Panel("Substrate", PlateSize, UiTheme.Gold, PlateShown + new Vector2(0, RoomNameWindow.OFFSET_ANIMATION));
        // The plate is only read: presses go through it to the room.
        plate.RaycastTarget = inner.RaycastTarget = false;
        return new RoomNameWindow { Name = "RoomNameWindow", substrate = plate, roomNameText = name }.With(plate.With(inner.With(name)));
    }
}
