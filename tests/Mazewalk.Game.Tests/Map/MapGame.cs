using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Map;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Map;

/// <summary>
/// The real game booted headless on the shipped content, with every room made quiet (no enemy is
/// placed when a room is created), so the player can walk the maze through the map: a new game
/// walks up into the room above the entrance hall and offers the room actions there.
/// </summary>
public sealed class MapGame : IDisposable
{
    private readonly TestGame game;

    public MapGame()
    {
        game = new TestGameBuilder().Seed(5).EditContent(QuietRooms).Start(TestGame.WithoutTutorial).Build();
        Assert.True(Host.RunUntil(() => ActionsReady, 30), "the room actions were never offered");
    }

    private static void QuietRooms(string contentDir)
    {
        var rooms = Path.Combine(contentDir, "Data", "Rooms.json");
        File.WriteAllText(rooms, File.ReadAllText(rooms).Replace("\"SpawnEnemyInCreate\": true", "\"SpawnEnemyInCreate\": false"));
    }

    public Engine.Hosting.HeadlessHost Host => game.Host;
    public IReadOnlyList<string> ConsoleErrors => game.ConsoleErrors;

    public RoomsController Rooms => BoxControllers.GetController<RoomsController>();
    public Room CurrentRoom => Rooms.CurrentRoom!;
    public Player Player => BoxControllers.GetController<PlayersController>().CurrentPlayer!;
    public MapWindow Map => UIManager.GetWindow<MapWindow>();
    public ActionsPlayerWindow Actions => Host.Tree.SceneRoot.FindInDescendants<ActionsPlayerWindow>()!;
    public RoomNameWindow RoomName => UIManager.GetWindow<RoomNameWindow>();

    /// <summary>The action block stands in place with its buttons ready to be pressed.</summary>
    public bool ActionsReady =>
        Host.Tree.SceneRoot.FindInDescendants<ActionsPlayerWindow>() != null && Actions.IsShown && Actions.buttons.LocalPosition == ActionsPlayerWindowBuilder.ButtonsShown && GoButton != null && !UIManager.IsUiBlocked;

    public ButtonSimpleAction? GoButton =>
        Actions.actionButtons.FirstOrDefault(b => b.ActiveInHierarchy && b.typePlayer == TypePlayerAction.Go);

    /// <summary>Presses the room's go-on action, as the player does, and waits a frame for the tiles' buttons to wake.</summary>
    public void OpenMap()
    {
        Host.Tap(GoButton!);
        Assert.True(Map.IsShown);
        Host.RunFrames(1);
    }

    public RoomMapElement Tile(int x, int y) =>
        Map.GetRoomsMap.Single(t => t.MyRoom.Position.PosX == x && t.MyRoom.Position.PosY == y);

    public DoorButton Door(RoomMapElement tile, DataDirection direction) => tile.doorButtons.Single(d => d.GetDirection == direction);

    /// <summary>Opens the map, taps a door of the player's room and waits until the next room offers its actions.</summary>
    public void Walk(DataDirection direction)
    {
        OpenMap();
        Host.Tap(Door(Map.GetRoomsMap[0], direction));
        Assert.True(Host.RunUntil(() => ActionsReady, 10), "the next room never offered its actions");
    }

    public void Dispose() => game.Dispose();
}
