using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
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
        // The room's card opens from the plate's right end.
        var info = new ButtonInfo("RoomInfoButton")
        {
            typeObject = TypeObjectAboutInfo.Room, Size = new Vector2(72, 72), LocalPosition = new Vector2(PlateSize.X / 2 + 50, 0),
            Sprite = Sprites.Get("ui_info"), Color = Color.White,
        }.PressableAtLeastSmallestTarget();
        return new RoomNameWindow { Name = "RoomNameWindow", substrate = plate, roomNameText = name }.With(plate.With(inner.With(name), info));
    }
}
