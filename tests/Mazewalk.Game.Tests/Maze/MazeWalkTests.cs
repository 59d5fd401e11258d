/*
 * Plays a seeded random walk through the maze and checks the game's own bookkeeping after each
 * step. A round may kill the enemy, pick up or drop an item, then leaves by a random open door; it
 * repeats until enough rooms exist. CheckMaze compares rooms, player, doors and enemies with each
 * other, and CheckSave compares them with the save file. Every fifth move Describe renders the
 * state as text before and after a resume, and the two texts must match. The helpers all read the
 * world field, so it has to be launched and booted before any of them is called.
 */
using System.Text;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Maze;

/// <summary>
/// A player walks the shipped modes through a dozen new rooms and more, fighting some enemies and
/// fleeing others, picking things up; after every move the maze, its doors, its enemies and the
/// save agree, and every few moves the game is saved and resumed into the very same state.
/// </summary>
public sealed class MazeWalkTests : IDisposable
{
    private const int NewRooms = 12;
    private const int MovesBetweenResumes = 5;

    private MazeWorld world = null!;

    /// <summary>
    /// The field is filled by the test body, so it is still null here if the MazeWorld constructor
    /// threw.
    /// </summary>
    public void Dispose() => world?.Dispose();

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 2)]
    [InlineData(1, false, 3)]
    [InlineData(1, true, 4)]
    public void A_walk_keeps_the_maze_the_doors_the_enemies_and_the_save_consistent_across_resumes(int mode, bool random, int seed)
    {
        world = new MazeWorld(seed);
        // The content is loaded anew for each MazeWorld, so changing the record here does not
        // reach the other cases.
        var record = world.Content.GameModes[mode];
        record.SpawnRandomRooms = random;
        record.SpawnRandomEnemies = random;
        world.LaunchInMode(mode);
        world.Boot();
        // The walk has its own generator beside the game's, both built from the case's seed, so a
        // failing walk can be repeated.
        var walk = new Random(seed);
        var moves = 0;

        // The room the player starts in is counted too, hence one more than the new rooms wanted.
        while (world.Rooms.GetCountRooms < NewRooms + 1)
        {
            // Steps back into known rooms add nothing to the room count, so without this cap the
            // loop might never end.
            Assert.True(moves < 400, "the walk is stuck");
            var room = world.Rooms.CurrentRoom!;
            // Two times in three the enemy is killed; otherwise it lives on and the player has to
            // leave through a door to a room that is already known.
            if (room.EnemiesInRoom.Count > 0 && walk.Next(3) > 0)
            {
                // Taken before the kill, so its items can still be handed to the player once it is
                // gone from the room.
                var enemy = room.EnemiesInRoom[0];
                world.KillEnemyInCurrentRoom();
                foreach (var loot in enemy.Items) world.Player.ItemsPlayer.AddItem(loot);
            }
            if (walk.Next(3) == 0) PickUp(record.SpawnItems[walk.Next(record.SpawnItems.Length)]);
            if (walk.Next(5) == 0 && world.Player.ItemsPlayer.GetInventoryItems.Count > 0)
                world.Player.ItemsPlayer.DropItem(world.Player.ItemsPlayer.GetInventoryItems[0]);

            // Read after the fight, because a living enemy blocks the doors towards rooms that do
            // not exist yet.
            var open = room.Doors.Where(d => d.StateDoor == StateDoor.Open).Select(d => d.Direction).ToList();
            Assert.NotEmpty(open);
            world.Rooms.PlayerGoToNextRoom(open[walk.Next(open.Count)]);
            moves++;
            CheckMaze();
            CheckSave();

            if (moves % MovesBetweenResumes != 0) continue;
            var before = Describe();
            // The room variable belongs to the game before the resume and must not be used below;
            // the world's properties look the controllers up again on each call.
            world.SaveAndResume();
            Assert.Equal(before, Describe());
            CheckMaze();
        }

        var quest = world.Modes.GetCurrentGameMode!.Quest;
        Assert.Equal(mode, world.Modes.GetCurrentGameMode!.Id);
        Assert.True(quest.ProgressValue > 0, "nothing of the quest was done in a dozen rooms");
        // Each step of the quest uses up one wanted id: with 10 needed and 7 still wanted,
        // progress must be 3.
        Assert.Equal(quest.NeedValue - quest.GetWantedIds.Count, quest.ProgressValue);
    }

    private void PickUp(int idItem) => world.Player.ItemsPlayer.AddItem(new Item(world.Content.GetItem(idItem)!));

    private void CheckMaze()
    {
        var rooms = world.Rooms.AllRooms;
        var current = world.Rooms.CurrentRoom!;
        // No two rooms may share a cell of the maze.
        Assert.Equal(rooms.Count, rooms.Select(r => (r.Position.PosX, r.Position.PosY)).Distinct().Count());
        // Fails when no room holds the player as well as when two do, such as a room left without
        // being cleared.
        Assert.Same(current, Assert.Single(rooms, r => r.PlayerInRoom != null));
        Assert.Same(world.Player, current.PlayerInRoom);
        Assert.Same(current, world.Player.Data.Room);

        // Checked before the loop refreshes anything: the doors of the player's room must already
        // be right after the move itself.
        CheckDoors(current);
        foreach (var room in rooms)
        {
            // The map brings a room's doors up to date before it draws the room.
            room.UpdateStatesDoors();
            CheckDoors(room);
            Assert.True(room.EnemiesInRoom.Count <= 1);
            Assert.All(room.EnemiesInRoom, e => Assert.Same(room, e.Data.Room));
        }
        // With at most one enemy in a room, sorting by room index gives one possible order, so a
        // dead enemy still listed or a living one missing shows up here.
        Assert.Equal(rooms.SelectMany(r => r.EnemiesInRoom), world.Enemies.AllEnemies.OrderBy(e => rooms.IndexOf(e.Data.Room!)));
    }

    private void CheckDoors(Room room)
    {
        foreach (var door in room.Doors)
        {
            var target = Controllers.RoomsController.Step(room.Position, door.Direction);
            var known = world.Rooms.AllRooms.Any(r => r.Position.PosX == target.PosX && r.Position.PosY == target.PosY);
            // A door is blocked only when an enemy is in the room and no room lies behind the
            // door. With an enemy and one known neighbour, that neighbour's door stays open and
            // the others are blocked.
            var expected = room.EnemiesInRoom.Count == 0 || known ? StateDoor.Open : StateDoor.Block;
            Assert.Equal(expected, door.StateDoor);
        }
    }

    private void CheckSave()
    {
        // Nothing is saved here first: the file is read as the last move left it, so the move must
        // have written it.
        var saved = world.ReadSave();
        var rooms = world.Rooms.AllRooms;
        Assert.Equal(rooms.Select(r => (r.Id, r.Position.PosX, r.Position.PosY, r.PlayerInRoom != null, r.Data.CanSearch)),
            saved.DataRooms.Rooms.Select(r => (r.Id, r.PosX, r.PosY, r.PlayerInRoom, r.CanSearch)));
        // Each room becomes one string, items before the slash and enemies after it, such as
        // "3,5/2", or "/" for an empty room; the order within a room counts too.
        Assert.Equal(rooms.Select(r => string.Join(",", r.ItemsInRoom.Select(i => i.Data.Id)) + "/" + string.Join(",", r.EnemiesInRoom.Select(e => e.IdSave))),
            saved.DataRooms.Rooms.Select(r => string.Join(",", r.IdItems) + "/" + string.Join(",", r.Enemies.Select(e => e.Id))));
        Assert.Equal(world.Rooms.GetCreator.GetCounterRooms, saved.DataMain.CounterRooms);
        Assert.Equal(world.Enemies.GetCreator.GetCounterEnemies, saved.DataMain.CounterEnemies);
        Assert.Equal(world.Modes.GetCurrentGameMode!.Quest.ProgressValue, saved.DataMain.ProgressQuestValue);
        // The launch began with this flag true and Boot cleared it once the player was made.
        Assert.False(saved.DataMain.IsNewGame);
    }

    // Everything a resumed game must give back as it was.
    private string Describe()
    {
        var text = new StringBuilder();
        foreach (var room in world.Rooms.AllRooms)
        {
            text.Append($"room {room.Id} at {room.Position} search {room.Data.CanSearch} items [{string.Join(",", room.ItemsInRoom.Select(i => i.Data.Id))}]");
            foreach (var enemy in room.EnemiesInRoom)
                text.Append($" enemy {enemy.IdSave} health {enemy.Data.GetValuePerk(TypePerk.Health)} energy {enemy.Data.GetValuePerk(TypePerk.Energy)}");
            text.AppendLine();
        }
        var player = world.Player;
        text.AppendLine($"player in {world.Rooms.CurrentRoom!.Position} health {player.Data.GetValuePerk(TypePerk.Health)}/{player.Data.GetValuePerk(TypePerk.MaxHealth)} " +
                        $"level {player.Data.GetValuePerk(TypePerk.Level)} experience {player.Data.Experience}");
        // Sorted, so only the items and their worn (*) and new (+) marks have to survive a resume,
        // not their order in the list.
        text.AppendLine("items " + string.Join(",", player.ItemsPlayer.GetAllItems.Select(i => $"{i.Data.Id}{(i.IsClothe ? "*" : "")}{(i.IsNew ? "+" : "")}").Order()));
        // The save keeps how much of the quest is done, not which of the wanted ids were used up.
        var quest = world.Modes.GetCurrentGameMode!.Quest;
        text.AppendLine($"mode {world.Modes.GetCurrentGameMode!.Id} quest {quest.ProgressValue}/{quest.NeedValue} wanted {quest.GetWantedIds.Count}");
        text.AppendLine($"counters rooms {LoadSaveManager.GetCounterRooms} enemies {LoadSaveManager.GetCounterEnemies} items {LoadSaveManager.GetCounterItems}");
        return text.ToString();
    }
}
