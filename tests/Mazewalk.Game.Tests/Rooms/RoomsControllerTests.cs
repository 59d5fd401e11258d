/*
 * Drives the rooms controller through a small maze world: the maze gains a room when the player
 * moves into an empty cell, and known cells are entered again. Boot starts the game with a given
 * mode, PlayerGoToNextRoom moves, and the tests then read the rooms list, the doors, the enemies
 * and the save. The second half plays a short fixed game, edits its save file, relaunches and
 * boots again to see what is rebuilt. Those tests count on the order of the rooms list, which is
 * the order of creation and of the save.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.Tests.Maze;
using static Mazewalk.Game.Tests.Maze.MazeRecords;

namespace Mazewalk.Game.Tests.Rooms;

/// <summary>The maze grows by moving: the start room, entering and creating rooms, neighbours and doors, the test room, rebuilding from the save.</summary>
public sealed class RoomsControllerTests : IDisposable
{
    private readonly MazeWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// One mode with the enemies 101 and 102. The tests expect 101 wherever a room asks for an
    /// enemy first.
    /// </summary>
    private static SCRO_DataGameMode[] OneMode(SCRO_Room[] rooms) => new[] { Mode(0, rooms, new[] { Enemy(101, 10), Enemy(102, 10) }) };

    /// <summary>
    /// Turns the position into a tuple, so that id and cell can be compared in one assertion.
    /// </summary>
    private static (int, int) Cell(Room room) => (room.Position.PosX, room.Position.PosY);

    [Fact]
    public void A_new_game_has_one_room_at_0_0_from_the_first_record_with_the_player_in_it()
    {
        world.Boot(OneMode(RoomSet(3)));

        var start = Assert.Single(world.Rooms.AllRooms);
        Assert.Equal((1, (0, 0)), (start.Id, Cell(start)));
        Assert.Same(start, world.Rooms.CurrentRoom);
        Assert.Same(world.Player, start.PlayerInRoom);
        Assert.Same(start, world.Player.Data.Room);
        // The start room has used record 1, so the next new room is made from index 1, record 2.
        Assert.Equal(1, LoadSaveManager.GetCounterRooms);
        Assert.Empty(world.Enemies.AllEnemies);
    }

    [Fact]
    public void A_start_room_that_asks_for_an_enemy_gets_one()
    {
        world.Boot(OneMode(new[] { Room(1, enemy: true), Room(2) }));
        var start = world.Rooms.CurrentRoom!;
        var enemy = Assert.Single(start.EnemiesInRoom);
        Assert.Equal(101, enemy.IdSave);
        Assert.Same(enemy, world.Enemies.CurrentEnemy);
        // No neighbour is known yet, so with an enemy in the room there is no way out.
        Assert.All(start.Doors, d => Assert.Equal(StateDoor.Block, d.StateDoor));
    }

    [Fact]
    public void Walking_up_then_down_returns_to_the_start_room_without_making_a_room_and_saves_each_move()
    {
        world.Boot(OneMode(new[] { Room(1), Room(2), Room(3) }));
        var start = world.Rooms.CurrentRoom!;

        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);
        var above = world.Rooms.CurrentRoom!;
        Assert.Equal((2, (0, 1)), (above.Id, Cell(above)));
        Assert.Null(start.PlayerInRoom);
        Assert.Same(world.Player, above.PlayerInRoom);
        // The second argument is only the failure message: it lists the console lines and the
        // scene, because a missing save file says nothing about its cause.
        Assert.True(File.Exists(world.SavePath), string.Join("\n", DebugConsole.Lines.Select(l => l.Text)) + $" scene {world.Host.Scenes.CurrentIndex} player {world.Player}");
        Assert.Equal(2, world.ReadSave().DataRooms.Rooms.Count);

        // Leads back to (0, 0), which is known, so the count stays at two and no record is used
        // up.
        world.Rooms.PlayerGoToNextRoom(DataDirection.Down);

        Assert.Equal(2, world.Rooms.GetCountRooms);
        Assert.Same(start, world.Rooms.CurrentRoom);
        Assert.Same(above, world.Rooms.PrevRoom);
        Assert.Equal(DataDirection.Down, world.Rooms.PrevDirection);
        Assert.Same(start, world.Player.Data.Room);
        // The save keeps the order of creation: the start room comes first and now holds the mark,
        // which has been taken off the upper room.
        Assert.Equal(new[] { true, false }, world.ReadSave().DataRooms.Rooms.Select(r => r.PlayerInRoom));
    }

    [Theory]
    [InlineData(DataDirection.Up, 0, 1)]
    [InlineData(DataDirection.Right, 1, 0)]
    [InlineData(DataDirection.Down, 0, -1)]
    [InlineData(DataDirection.Left, -1, 0)]
    public void Each_direction_leads_one_cell_that_way(DataDirection direction, int x, int y)
    {
        world.Boot(OneMode(RoomSet(2)));
        world.Rooms.PlayerGoToNextRoom(direction);
        Assert.Equal((x, y), Cell(world.Rooms.CurrentRoom!));
    }

    [Fact]
    public void A_new_room_that_asks_for_an_enemy_gets_one_whose_doors_open_only_towards_known_rooms()
    {
        world.Boot(OneMode(new[] { Room(1), Room(2), Room(3, enemy: true) }));
        world.Rooms.PlayerGoToNextRoom(DataDirection.Right);
        // Goes from (0, 0) over (1, 0) to (1, 1), where record 3 brings its enemy. Only the room
        // below is known there.
        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);

        var room = world.Rooms.CurrentRoom!;
        Assert.Equal((3, (1, 1)), (room.Id, Cell(room)));
        Assert.Same(Assert.Single(world.Enemies.AllEnemies), Assert.Single(room.EnemiesInRoom));
        Assert.Equal(new[] { DataDirection.Down }, world.Rooms.GetDirectionsBesideRoomWithEnemy(room));
        // The third door leads down and the fourth left, as the two comparisons in this test show.
        Assert.Equal(new[] { StateDoor.Block, StateDoor.Block, StateDoor.Open, StateDoor.Block }, room.Doors.Select(d => d.StateDoor));

        world.Rooms.PlayerGoToNextRoom(DataDirection.Down);
        world.Rooms.PlayerGoToNextRoom(DataDirection.Left);
        // Passes (1, 0) and (0, 0) and makes a room at (0, 1), the left neighbour of the room with
        // the enemy, without entering that room again.
        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);
        Assert.Equal(new[] { DataDirection.Down, DataDirection.Left }, world.Rooms.GetDirectionsBesideRoomWithEnemy(room));
        // The doors are worked out anew here, because the player has not been back in this room
        // since its left neighbour was made.
        room.UpdateStatesDoors();
        Assert.Equal(new[] { StateDoor.Block, StateDoor.Block, StateDoor.Open, StateDoor.Open }, room.Doors.Select(d => d.StateDoor));
    }

    [Fact]
    public void Neighbours_are_listed_in_the_order_of_the_rooms_list()
    {
        world.Boot(OneMode(RoomSet(5)));
        // Visits the four sides in the order up, left, right, down, each time returning to the
        // start room. The expected directions follow this order of creation and no fixed order of
        // the compass.
        foreach (var d in new[] { DataDirection.Up, DataDirection.Down, DataDirection.Left, DataDirection.Right, DataDirection.Right, DataDirection.Left, DataDirection.Down })
            world.Rooms.PlayerGoToNextRoom(d);

        Assert.Equal(new[] { DataDirection.Up, DataDirection.Left, DataDirection.Right, DataDirection.Down },
            world.Rooms.GetDirectionsBesideRoomWithEnemy(world.Rooms.AllRooms[0]));
    }

    [Fact]
    public void A_test_room_is_made_at_the_next_empty_cell_and_a_move_into_a_known_room_drops_the_request()
    {
        world.Boot(OneMode(RoomSet(4)));
        // An empty answer means that the request was accepted. It waits until a move needs a new
        // room.
        Assert.Equal("", world.Rooms.CreateTestRoom(4));
        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);
        Assert.Equal(4, world.Rooms.CurrentRoom!.Id);
        // -1 means that no test room is waiting: the request is used up by the one room made from
        // it.
        Assert.Equal(-1, world.Rooms.GetIdTestRoom);

        Assert.Equal("", world.Rooms.CreateTestRoom(3));
        world.Rooms.PlayerGoToNextRoom(DataDirection.Down);
        // The start room is already known, so nothing is made, yet the request is gone and cannot
        // surprise a later move.
        Assert.Equal(-1, world.Rooms.GetIdTestRoom);
        world.Rooms.PlayerGoToNextRoom(DataDirection.Left);
        // Record 2 and not 3 shows that the dropped request has no effect, and that the test room
        // before it did not move the position in the list.
        Assert.Equal(2, world.Rooms.CurrentRoom!.Id);

        // An id without a record is answered with a message and leaves no request behind.
        Assert.Equal("Нет команты с таким ID!", world.Rooms.CreateTestRoom(9));
        Assert.Equal(-1, world.Rooms.GetIdTestRoom);
    }

    // ---- rebuilding from the save ----

    private void PlayAndSave()
    {
        // Ends with room 1 at (0, 0), room 2 with enemy 101 at (0, 1) and room 3 at (1, 0), where
        // the player stands. The edits in the tests below rely on these indices 0, 1 and 2.
        world.Boot(OneMode(new[] { Room(1), Room(2, enemy: true), Room(3), Room(4) }));
        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);
        world.Rooms.PlayerGoToNextRoom(DataDirection.Down);
        world.Rooms.PlayerGoToNextRoom(DataDirection.Right);
        world.Rooms.CurrentRoom!.AddItemInRoom(new Item(world.Content.GetItem(253)!));
        world.Rooms.CurrentRoom!.AddItemInRoom(new Item(world.Content.GetItem(271)!));
        // Leaves the room searched although two items still lie in it, so the rebuilding has to
        // keep the flag and the items apart.
        world.Rooms.CurrentRoom!.SearchRoom();
        // The items and the search came after the last move, so they need a save of their own.
        LoadSaveManager.SaveGame();
    }

    /// <summary>
    /// Lets a test change the saved rooms, then starts the game afresh on the changed file. The
    /// file must be written before the relaunch, and the records must match those of PlayAndSave,
    /// or rooms would be lost that the test did not touch.
    /// </summary>
    private void Resume(Action<List<SaveDataRoom>> change)
    {
        var document = world.ReadSave();
        change(document.DataRooms.Rooms);
        world.WriteSave(document);
        world.Relaunch();
        world.Boot(OneMode(new[] { Room(1), Room(2, enemy: true), Room(3), Room(4) }));
    }

    [Fact]
    public void A_saved_maze_is_rebuilt_with_its_cells_items_enemy_search_flags_and_the_player_in_its_room()
    {
        PlayAndSave();
        Resume(_ => { });

        var rooms = world.Rooms.AllRooms;
        Assert.Equal(new[] { (1, (0, 0)), (2, (0, 1)), (3, (1, 0)) }, rooms.Select(r => (r.Id, Cell(r))));
        Assert.Same(rooms[2], world.Rooms.CurrentRoom);
        Assert.Same(world.Player, rooms[2].PlayerInRoom);
        Assert.Equal(new[] { 253, 271 }, rooms[2].ItemsInRoom.Select(i => i.Data.Id));
        Assert.Equal(new[] { true, true, false }, rooms.Select(r => r.Data.CanSearch));
        Assert.Equal(101, Assert.Single(rooms[1].EnemiesInRoom).IdSave);
        Assert.Same(rooms[1].EnemiesInRoom[0], Assert.Single(world.Enemies.AllEnemies));
        // The enemy stands in room 2 while the player is in room 3, so it is rebuilt but is not
        // the current one.
        Assert.Null(world.Enemies.CurrentEnemy);
        // Only the start room borders on (0, 1). Room 3 at (1, 0) lies diagonally and opens no
        // door.
        Assert.Equal(new[] { StateDoor.Block, StateDoor.Block, StateDoor.Open, StateDoor.Block }, rooms[1].Doors.Select(d => d.StateDoor));
        Assert.True(DebugConsole.Contains("IdItems = 253, 271"));
        // Three records are used up, so the next new room must be made from the fourth, as the
        // move below confirms.
        Assert.Equal(3, LoadSaveManager.GetCounterRooms);

        world.Rooms.PlayerGoToNextRoom(DataDirection.Right);
        Assert.Equal(4, world.Rooms.CurrentRoom!.Id);
    }

    [Fact]
    public void A_saved_room_an_item_or_an_enemy_without_a_record_is_left_out_with_a_message()
    {
        PlayAndSave();
        Resume(rooms =>
        {
            // Put between two good items, so that the one behind it must still be loaded.
            rooms[2].IdItems.Insert(1, 999);
            rooms[1].Enemies[0].Id = 555;
            // Inserted last, because it shifts the rooms behind it and the two edits above count
            // by the old indices.
            rooms.Insert(1, new SaveDataRoom { Id = 77, PosX = 5, PosY = 5 });
        });

        Assert.Equal(new[] { 1, 2, 3 }, world.Rooms.AllRooms.Select(r => r.Id));
        Assert.Equal(new[] { 253, 271 }, world.Rooms.AllRooms[2].ItemsInRoom.Select(i => i.Data.Id));
        Assert.Empty(world.Rooms.AllRooms[1].EnemiesInRoom);
        Assert.Empty(world.Enemies.AllEnemies);
        Assert.True(DebugConsole.Contains("Нет SCRO_ROOM с id 77"));
        Assert.True(DebugConsole.Contains("<color=red>Не получилось создать item с id 999 в загружаемой комнате!</color>"));
        Assert.True(DebugConsole.Contains("<color=red>Не получилось создать enemy с id 555 в загружаемой комнате!</color>"));
        // The missing enemy is reported twice, once by the lookup and once by the loading of the
        // room.
        Assert.True(DebugConsole.Contains("Not have SCRO_ENEMY in load game 555"));
    }

    [Fact]
    public void Only_the_first_saved_enemy_of_a_room_is_rebuilt_and_the_enemy_of_the_players_room_is_the_current_one()
    {
        PlayAndSave();
        Resume(rooms =>
        {
            rooms[1].Enemies.Add(rooms[1].Enemies[0]);
            // Replaces the copied entry with an enemy that has a record and health, so 102 is left
            // out for its place in the list and for no other reason.
            rooms[1].Enemies[1] = new SaveDataCharacter { Id = 102, Health = 5, MaxHealth = 5, Level = 1, Skills = new(), ClassesCharacter = new() };
            // Moves the player's mark to the room with the enemy; exactly one room may carry it
            // here.
            foreach (var room in rooms) room.PlayerInRoom = room == rooms[1];
        });

        var enemy = Assert.Single(world.Rooms.AllRooms[1].EnemiesInRoom);
        Assert.Equal(101, enemy.IdSave);
        Assert.Same(enemy, world.Enemies.CurrentEnemy);
        Assert.Same(world.Rooms.AllRooms[1], world.Rooms.CurrentRoom);
    }

    public static TheoryData<bool[], int, string> PlayerMarks => new()
    {
        // which saved rooms are marked as holding the player, the room the player goes on in, what is reported
        { new[] { false, true, true }, 1, "The save marks 2 rooms as holding the player; the player goes on in the first of them, Room 2 at (0, 1)." },
        { new[] { false, false, false }, 0, "The save marks no room as holding the player; the player goes on in the start room, Room 1 at (0, 0)." },
        { new[] { true, true, true }, 0, "The save marks 3 rooms as holding the player; the player goes on in the first of them, Room 1 at (0, 0)." },
    };

    [Theory]
    [MemberData(nameof(PlayerMarks))]
    public void A_save_that_marks_no_room_or_several_for_the_player_resumes_in_the_first_marked_or_the_start_room(bool[] marks, int expected, string report)
    {
        PlayAndSave();
        // The marks follow the order of the saved rooms: index 0 is the start room, 1 the room
        // with the enemy, 2 the room the player was in.
        Resume(rooms => { for (var i = 0; i < rooms.Count; i++) rooms[i].PlayerInRoom = marks[i]; });

        var rooms = world.Rooms.AllRooms;
        Assert.Same(rooms[expected], world.Rooms.CurrentRoom);
        Assert.Same(world.Player, rooms[expected].PlayerInRoom);
        // The surplus marks must be gone from the rebuilt rooms, not just passed over when the
        // current room is chosen.
        Assert.Single(rooms, r => r.PlayerInRoom != null);
        Assert.True(DebugConsole.Contains(report), string.Join("\n", DebugConsole.Lines.Select(l => l.Text)));
        // Room 2 gives its enemy. The start room has none, so both sides are null there.
        Assert.Equal(rooms[expected].EnemiesInRoom.FirstOrDefault(), world.Enemies.CurrentEnemy);

        LoadSaveManager.SaveGame();
        // Saving again writes exactly one mark, so the next start has nothing to report.
        Assert.Equal(rooms.Select(r => r == rooms[expected]), world.ReadSave().DataRooms.Rooms.Select(r => r.PlayerInRoom));
    }

    [Fact]
    public void A_player_whose_saved_room_cannot_be_rebuilt_goes_on_in_the_start_room()
    {
        PlayAndSave();
        // Room 3 holds the player, and no record has the id 88, so the mark is lost together with
        // the room.
        Resume(rooms => rooms[2].Id = 88);

        Assert.Same(world.Rooms.AllRooms[0], world.Rooms.CurrentRoom);
        Assert.True(DebugConsole.Contains("The room the save marks for the player could not be rebuilt; the player goes on in the start room, Room 1 at (0, 0)."));
    }

    [Fact]
    public void A_save_whose_rooms_all_lack_records_starts_the_maze_again()
    {
        PlayAndSave();
        // The ids 1, 2 and 3 become 51, 52 and 53, none of which has a record.
        Resume(rooms => { foreach (var room in rooms) room.Id += 50; });

        var start = Assert.Single(world.Rooms.AllRooms);
        Assert.Equal((1, (0, 0)), (start.Id, Cell(start)));
        Assert.Same(start, world.Rooms.CurrentRoom);
        Assert.True(DebugConsole.Contains("no saved room could be rebuilt; the maze starts again from its start room."));
    }

    [Fact]
    public void An_enemy_saved_without_health_is_a_cleared_room_not_a_fight_that_cannot_end()
    {
        PlayAndSave();
        Resume(rooms =>
        {
            // The record of the enemy still exists, so its health of 0 is the only reason to leave
            // it out.
            rooms[1].Enemies[0].Health = 0;
            // With the player in that room, the enemy would otherwise become the current one.
            foreach (var room in rooms) room.PlayerInRoom = room == rooms[1];
        });

        Assert.Empty(world.Rooms.AllRooms[1].EnemiesInRoom);
        Assert.Empty(world.Enemies.AllEnemies);
        Assert.Null(world.Enemies.CurrentEnemy);
        Assert.True(DebugConsole.Contains("was saved without health; the room is resumed as cleared"));
    }
}
