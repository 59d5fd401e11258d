/*
 * Drives the map window of a running game with taps and frame steps, then reads the outcome from
 * tiles, doors, sprites and the player's figure. Each case builds its own MapGame, which is ready
 * once the player stands at (0, 1), above the entrance hall at (0, 0), with actions on offer. Walk
 * opens the map, taps a door of the player's room and returns with the map closed, so OpenMap has
 * to come before any check or tap on tiles. Expected positions are worked out from the grid
 * spacing, with the player's room at the centre.
 */
using System.Numerics;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Map;

/// <summary>The map in the real game: tiles where the rooms lie, doors by state, steps through doors, the size button.</summary>
public class MapWindowTests
{
    // A tile is 340 wide, so neighbouring rooms stand 340 / 2 + 220 apart.
    private const float Spacing = 390f;

    /// <summary>
    /// Compares by distance with a tolerance of 0.01, because positions are products of float
    /// arithmetic and need not match to the last bit.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    /// <summary>
    /// The two walks lead from (0, 1) to (0, 2) and on to (-1, 2), so four rooms exist and the
    /// player's cell differs from zero on both axes.
    /// </summary>
    [Fact]
    public void Every_room_made_has_a_tile_at_its_grid_place_around_the_players_room_which_is_drawn_on_top()
    {
        using var game = new MapGame();
        game.Walk(DataDirection.Up);
        game.Walk(DataDirection.Left);
        game.OpenMap();

        var map = game.Map;
        // Sorting by x and then y keeps the check free of the tile order, which puts the player's
        // room first.
        Assert.Equal(new[] { (-1, 2), (0, 0), (0, 1), (0, 2) },
            map.GetRoomsMap.Select(t => (t.MyRoom.Position.PosX, t.MyRoom.Position.PosY)).OrderBy(c => c).ToArray());
        Assert.Same(game.CurrentRoom, map.GetRoomsMap[0].MyRoom);
        Assert.Same(map.GetRoomsMap[0], map.content.Children[^1]);
        // The content shifts against the player's cell: (-1, 2) lies at (-390, 780) inside it, so
        // (390, -780) brings that tile to the centre.
        Near(new Vector2(Spacing, -2 * Spacing), map.GetContentPos);
        foreach (var tile in map.GetRoomsMap)
        {
            var cell = tile.MyRoom.Position;
            Near(new Vector2((cell.PosX + 1) * Spacing, (cell.PosY - 2) * Spacing), tile.Position);
            Assert.Equal(tile.MyRoom.Data.Name, tile.nameText.Text);
        }
        // The tile wraps a long name; its first word is drawn as it stands.
        Assert.True(game.Host.IsTextVisible(game.CurrentRoom.Data.Name.Split(' ')[0]));
        var here = map.GetRoomsMap[0];
        Assert.True(here.currentFrame.ActiveSelf);
        Assert.All(map.GetRoomsMap.Skip(1), t => Assert.False(t.currentFrame.ActiveSelf));
        Assert.True(here.playerPosition.ActiveSelf);
        Near(here.playerPosition.Position, game.Player.View.Position);
    }

    /// <summary>
    /// The player ends at (0, 2) with the empty room (0, 1) between it and the entrance hall, so a
    /// single map shows all three kinds of door.
    /// </summary>
    [Fact]
    public void Doors_show_a_step_in_the_players_room_an_open_door_elsewhere_and_bars_where_an_enemy_holds_a_room()
    {
        using var game = new MapGame();
        game.Walk(DataDirection.Up);
        var entrance = game.Rooms.AllRooms[0];
        // Rooms are made without enemies in this game, so one is placed by hand, before the map
        // opens and its doors are read.
        BoxControllers.GetController<EnemiesController>().CrateEnemyInNewRoom(entrance);
        game.OpenMap();

        string Picture(int x, int y, DataDirection side) => game.Door(game.Tile(x, y), side).Sprite!.Name;
        foreach (var side in Enum.GetValues<DataDirection>())
        {
            Assert.Equal("map_foot", Picture(0, 2, side));
            Assert.Equal("map_door_open", Picture(0, 1, side));
            // Only the way back into the room above stays open while the enemy is in the entrance hall.
            Assert.Equal(side == DataDirection.Up ? "map_door_open" : "map_door_block", Picture(0, 0, side));
        }
        var enemyTile = game.Tile(0, 0);
        Assert.True(enemyTile.enemyPosition.ActiveSelf);
        Near(enemyTile.enemyPosition.Position, entrance.EnemiesInRoom[0].View.Position);
        Assert.False(game.Tile(0, 1).enemyPosition.ActiveSelf);

        // Setting states directly on the door reaches sprites that this walk does not produce: in
        // the player's room Lock keeps map_foot, while NotHaveStep changes it to bars.
        var door = game.Door(game.Tile(0, 2), DataDirection.Up);
        door.SetData(true, StateDoor.Lock);
        Assert.Equal("map_foot", door.Sprite!.Name);
        door.SetData(true, StateDoor.NotHaveStep);
        Assert.Equal("map_door_block", door.Sprite!.Name);
    }

    [Fact]
    public void Tapping_an_open_door_of_the_players_room_walks_through_it_and_the_next_room_is_named_and_offers_its_actions()
    {
        using var game = new MapGame();
        var start = game.CurrentRoom;
        game.OpenMap();

        // This door belongs to a room the player is not in, so the tap must change nothing; two
        // frames give a wrongly started walk time to show.
        game.Host.Tap(game.Door(game.Tile(0, 0), DataDirection.Right));
        game.Host.RunFrames(2);
        Assert.Same(start, game.CurrentRoom);
        Assert.True(game.Map.IsShown);

        game.Host.Tap(game.Door(game.Map.GetRoomsMap[0], DataDirection.Right));
        // Checked as soon as the tap returns: the map closes and the action buttons go dead at the
        // start of the walk, not at its end.
        Assert.False(game.Map.IsShown);
        Assert.All(game.Actions.actionButtons, b => Assert.False(b.Interactable));
        Assert.True(game.Host.RunUntil(() => game.ActionsReady, 10));

        Assert.Equal((1, 1), (game.CurrentRoom.Position.PosX, game.CurrentRoom.Position.PosY));
        Assert.Same(start, game.Rooms.PrevRoom);
        // The three are the entrance hall, the start room and the one made at (1, 1) by this step.
        Assert.Equal(3, game.Rooms.AllRooms.Count);
        Assert.Same(game.CurrentRoom, game.Player.Data.Room);
        Assert.Empty(game.ConsoleErrors);
    }

    [Theory]
    [InlineData(StateDoor.NotHaveStep, "Not enough energy")]
    [InlineData(StateDoor.Block, "")]
    [InlineData(StateDoor.Lock, "")]
    public void A_door_of_the_players_room_that_is_not_open_keeps_the_player_where_it_is(StateDoor state, string notice)
    {
        using var game = new MapGame();
        var here = game.CurrentRoom;
        game.OpenMap();
        var door = game.Door(game.Map.GetRoomsMap[0], DataDirection.Up);
        // The door up from this room is normally open, as the walks in other cases show, so the
        // forced state alone is what stops the tap.
        door.SetData(true, state);

        game.Host.Tap(door);
        game.Host.RunSeconds(0.5);

        Assert.Same(here, game.CurrentRoom);
        // Two rooms are the entrance hall and the player's own; a third would mean the refused tap
        // had still made the room behind the door.
        Assert.Equal(2, game.Rooms.AllRooms.Count);
        Assert.True(game.Map.IsShown);
        Assert.Equal(notice, UIManager.GetWindow<InfoWindow>().LastMessage);
    }

    [Fact]
    public void The_size_button_halves_the_map_once_per_change_and_the_map_reopens_centred_at_the_size_it_was_left()
    {
        using var game = new MapGame();
        game.OpenMap();
        var map = game.Map;
        var figure = game.Player.View;
        // With the player at (0, 1) the content shift is (0, -390) at full size and half of that,
        // (0, -195), at half size.
        Near(new Vector2(0, -Spacing), map.GetContentPos);
        Near(new Vector2(0, -Spacing / 2), map.GetContentScalePos);

        // At full size the button's magnifier shows a minus (a press makes the map smaller), at half size a plus.
        Assert.True(map.zoomOutMark!.ActiveInHierarchy);
        // The second tap arrives while the first change is still running and is ignored; if it
        // counted, the map would end at full size again.
        game.Host.Tap(map.scaleButton);
        game.Host.Tap(map.scaleButton);
        game.Host.RunSeconds(0.3);
        Assert.False(map.IsMaxScale);
        Assert.False(map.zoomOutMark.ActiveSelf);
        Near(new Vector2(0.5f, 0.5f), map.content.LocalScale);
        Near(map.GetContentScalePos, map.content.LocalPosition);
        // The figure shrinks together with the tiles, to half of sizeInMap on both axes, and has
        // to stay on its tile's marker.
        Near(new Vector2(figure.data.sizeInMap / 2), figure.animator!.LocalScale);
        Near(map.GetRoomsMap[0].playerPosition.Position, figure.Position);

        game.Host.Tap(map.scaleButton);
        game.Host.RunSeconds(0.3);
        Assert.True(map.IsMaxScale);
        Assert.True(map.zoomOutMark.ActiveSelf);
        Near(Vector2.One, map.content.LocalScale);
        Near(map.GetContentPos, map.content.LocalPosition);

        // The map is left at half size before the walk, so reopening shows both that the size is
        // kept and that the centre has moved to the new room at (0, 2).
        game.Host.Tap(map.scaleButton);
        game.Host.RunSeconds(0.3);
        game.Walk(DataDirection.Up);
        game.OpenMap();
        Near(Vector2.Zero, map.GetRoomsMap[0].Position);
        Near(new Vector2(0.5f, 0.5f), map.content.LocalScale);
        Near(new Vector2(figure.data.sizeInMap / 2), figure.animator!.LocalScale);
    }

    [Fact]
    public void Closing_the_map_gives_the_player_back_to_its_panel_as_it_stood_and_the_actions_stay_offered()
    {
        using var game = new MapGame();
        var figure = game.Player.View;
        var panelMarker = UIManager.GetWindow<CharactersWindow>().PositionPlayer;
        // Read before the map opens, because opening resizes this same figure.
        var panelScale = figure.animator!.LocalScale;
        var hidden = 0;
        game.Map.EndHide.AddListener(() => hidden++);
        game.OpenMap();
        // Without this check, the equality after closing would also hold if the map had never
        // touched the figure.
        Assert.NotEqual(panelScale, figure.animator.LocalScale);

        game.Host.Tap(game.Map.GetCloseButton!);
        game.Host.RunFrames(2);

        Assert.False(game.Map.IsShown);
        Assert.Equal(1, hidden);
        Assert.Equal(panelScale, figure.animator.LocalScale);
        Near(panelMarker.Position, figure.Position);
        Assert.True(game.ActionsReady);

        // Hiding a map that is not open leaves the figure alone.
        game.Map.Hide();
        Assert.Equal(panelScale, figure.animator.LocalScale);
    }

    [Fact]
    public void Tiles_off_the_canvas_are_neither_built_nor_drawn_until_their_place_comes_into_view()
    {
        using var game = new MapGame();
        // Four steps up from (0, 1) reach (0, 5) and leave six rooms in one column, y 0 to 5.
        for (var i = 0; i < 4; i++) game.Walk(DataDirection.Up);
        game.OpenMap();
        var map = game.Map;
        var entrance = game.Rooms.AllRooms.Single(r => r.Position.PosX == 0 && r.Position.PosY == 0);
        Assert.Equal((0, 5), (game.CurrentRoom.Position.PosX, game.CurrentRoom.Position.PosY));

        // Five cells below the player's room lies beyond the bottom of the canvas; the nearer rooms are there.
        Assert.False(map.HasTile(entrance));
        // Rooms 5, 4 and 3 lie 0, 390 and 780 below the centre and are in view; room 2, at 1170,
        // is already out.
        Assert.Equal(new[] { 3, 4, 5 }, map.GetRoomsMap.Where(t => !t.Hidden).Select(t => t.MyRoom.Position.PosY).Order().ToArray());
        Assert.DoesNotContain(entrance.Data.Name, game.Host.VisibleTexts);

        // At half size it comes into view: built and drawn in the frames that show it.
        game.Host.Tap(map.scaleButton);
        // At half size the entrance hall moves from 5 * 390 = 1950 to 975 below the centre, which
        // is inside the canvas.
        game.Host.RunSeconds(MapWindow.TimeScale);
        // Tile uses Single, so this lookup itself fails if the entrance hall still has no tile.
        var tile = game.Tile(0, 0);
        Assert.Contains(game.Host.Recorder.SpritesDrawn, d => d.Rect == tile.WorldRect);
        Assert.Equal(6, map.GetRoomsMap.Count(t => !t.Hidden));

        // Back at full size it is off the canvas again and costs nothing to draw.
        game.Host.Tap(map.scaleButton);
        game.Host.RunSeconds(MapWindow.TimeScale);
        Assert.True(tile.Hidden);
        Assert.DoesNotContain(game.Host.Recorder.SpritesDrawn, d => d.Rect == tile.WorldRect);
        Assert.Empty(game.ConsoleErrors);
    }
}
