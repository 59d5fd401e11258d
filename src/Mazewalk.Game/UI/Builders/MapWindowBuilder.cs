using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Map;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The map: a shaded full-screen page holding the tiles, with the size button in the top-left
/// corner and the close button in the top-right one. The room tile is built here too.
/// </summary>
public static class MapWindowBuilder
{
    public static readonly Vector2 TileSize = new(340, 340);
    public static readonly Vector2 DoorSize = new(88, 88);
    public static readonly Vector2 FigurePlace = new(64, 100);
    private static readonly Vector2 CornerButton = new(140, 140);
    private static readonly Color RoomColor = UiTheme.Hex("#6B7385");

    public static MapWindow Build()
    {
        var content = new Node("Content");
        var scaleButton = CornerButtonOf(new ButtonMy("ScaleButton"), "map_scale", UiTheme.Slate, new Vector2(-420, 820));
        // The picture's magnifier holds a plus; while a press makes the map smaller, the plus's upright
        // stroke is covered in the plate's colour, so the magnifier shows a minus.
        var minus = new Node("ZoomOutMark").With(
            Ui.Panel("UpperStroke", new Vector2(12, 12), UiTheme.Slate, new Vector2(-7.9f, 16.5f)),
            Ui.Panel("LowerStroke", new Vector2(12, 12), UiTheme.Slate, new Vector2(-7.9f, -1.5f)));
        scaleButton.With(minus);
        return new MapWindow { Name = "MapWindow", roomTemplate = BuildTile(), content = content, scaleButton = scaleButton, zoomOutMark = minus }.With(
            Ui.FullScreen("Background", UiTheme.PanelShade).With(
                content,
                scaleButton,
                CornerButtonOf(new CloseButton("CloseButton"), "map_close", UiTheme.Danger, new Vector2(420, 820))));
    }

    /// <summary>One room: a gold rim when it is the player's, its name in the upper half, a door on each side, the figures' places below the name.</summary>
    public static RoomMapElement BuildTile()
    {
        var inset = TileSize.X * 0.5f - 30;
        var doors = new[]
        {
            Door(DataDirection.Up, new Vector2(0, inset)),
            Door(DataDirection.Right, new Vector2(inset, 0)),
            Door(DataDirection.Down, new Vector2(0, -inset)),
            Door(DataDirection.Left, new Vector2(-inset, 0)),
        };
        var name = Ui.Text("NameText", "", UiTheme.FontSmall, new Vector2(196, 84), UiTheme.Ink, new Vector2(0, 42));
        // The names are written on the map's picture of the maze: they keep their size at a larger text size, never smaller.
        name.MinFontSize = 16;
        // The figures stand with their feet on the bottom edge of their places.
        var feet = new Vector2(0, FigurePlace.Y / 2);
        var playerPosition = new Node("PlayerPosition") { Size = FigurePlace, Pivot = new Vector2(0.5f, 0), LocalPosition = new Vector2(-62, -45) - feet };
        var enemyPosition = new Node("EnemyPosition") { Size = FigurePlace, Pivot = new Vector2(0.5f, 0), LocalPosition = new Vector2(62, -45) - feet };
        var frame = Ui.Picture("CurrentFrame", Sprites.Get("map_room_frame"), TileSize);
        frame.Color = UiTheme.Gold;
        return new RoomMapElement("RoomMapElement")
        {
            Sprite = Sprites.Get("map_room"), Size = TileSize, Color = RoomColor, RaycastTarget = false,
            currentFrame = frame, doorButtons = doors, nameText = name, playerPosition = playerPosition, enemyPosition = enemyPosition,
        }.With(frame, name, playerPosition, enemyPosition).With(doors);
    }

    // A door made with the look of a locked door; the room's state gives it its picture.
    private static DoorButton Door(DataDirection direction, Vector2 position) => new("Door" + direction)
    {
        direction = direction, Size = DoorSize, LocalPosition = position, Sprite = Sprites.Get("map_lock"),
    };

    private static T CornerButtonOf<T>(T button, string picture, Color plate, Vector2 position) where T : ButtonMy
    {
        button.Size = CornerButton;
        button.LocalPosition = position;
        button.Color = plate;
        return button.With(Ui.Picture("Icon", Sprites.Get(picture), new Vector2(96, 96)));
    }
}
