/*
 * Walks a player through a small maze and checks which enemy each room receives, what is written
 * to the save, and what a death changes. Every test calls Boot first, which fills the world with
 * one mode holding enemies 101, 102 and 103; moves through the rooms controller then trigger the
 * placing, while deaths are passed to the enemies controller directly. The world field belongs to
 * one test, as xUnit builds a new instance of the class for each, and Dispose tears it down.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Maze;
using static Mazewalk.Game.Tests.Maze.MazeRecords;

namespace Mazewalk.Game.Tests.Enemies;

/// <summary>Placing enemies in new rooms, the test enemy, and taking a dead enemy out of the world.</summary>
public sealed class EnemiesControllerTests : IDisposable
{
    private readonly MazeWorld world = new();

    public void Dispose() => world.Dispose();

    private void Boot(bool random = false) => world.Boot(new[]
    {
        Mode(0, RoomSet(6), new[] { Enemy(101, 10), Enemy(102, 10), Enemy(103, 10) }, randomEnemies: random),
    });

    [Fact]
    public void Each_new_room_with_an_enemy_gets_the_next_one_which_becomes_current_and_is_saved()
    {
        Boot();
        var placed = new List<int>();
        // Down and the first Left lead back to the start room, which holds no enemy, so five steps
        // enter three new rooms and use up the list of three.
        foreach (var d in new[] { DataDirection.Up, DataDirection.Down, DataDirection.Right, DataDirection.Left, DataDirection.Left })
        {
            world.Rooms.PlayerGoToNextRoom(d);
            if (world.Rooms.CurrentRoom!.EnemiesInRoom.Count > 0) placed.Add(world.Enemies.CurrentEnemy!.IdSave);
        }

        Assert.Equal(new[] { 101, 102, 103 }, placed);
        Assert.Equal(placed, world.Enemies.AllEnemies.Select(e => e.IdSave));
        Assert.All(world.Enemies.AllEnemies, e => Assert.Same(e, e.Data.Room!.EnemiesInRoom[0]));
        Assert.Equal(0, LoadSaveManager.GetCounterEnemies);
        Assert.Equal(new[] { 101, 102, 103 }, world.ReadSave().DataRooms.Rooms.SelectMany(r => r.Enemies).Select(e => e.Id));
    }

    [Fact]
    public void A_test_enemy_is_placed_in_every_new_room_while_it_is_requested()
    {
        Boot(random: true);
        Assert.Equal("Нет Enemy с таким ID!", world.Enemies.CreateTestEnemy(114));
        Assert.Equal("", world.Enemies.CreateTestEnemy(102));
        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);
        // This death takes one of three placed enemies off the living list, so two entries with id
        // 102 remain at the end.
        world.KillEnemyInCurrentRoom();
        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);
        world.Rooms.PlayerGoToNextRoom(DataDirection.Right);
        Assert.Equal(new[] { 102, 102 }, world.Enemies.AllEnemies.Select(e => e.IdSave));
    }

    [Fact]
    public void A_dead_enemy_leaves_its_room_and_the_living_but_stays_current_and_the_hub_hears_of_it_before_the_save()
    {
        Boot();
        world.Rooms.PlayerGoToNextRoom(DataDirection.Up);
        var room = world.Rooms.CurrentRoom!;
        var enemy = room.EnemiesInRoom[0];
        var heard = new List<(Enemy, bool)>();
        // Reads the save from inside the announcement: room 1 must still hold its enemy there,
        // which proves that the hub is told before the save is rewritten.
        world.Events.SubscribeOnEnemyDeath(dead => heard.Add((dead, world.ReadSave().DataRooms.Rooms[1].Enemies.Count == 1)));

        world.Enemies.EnemyDeath(enemy);

        Assert.Empty(room.EnemiesInRoom);
        Assert.Null(enemy.Data.Room);
        Assert.Empty(world.Enemies.AllEnemies);
        Assert.Same(enemy, world.Enemies.CurrentEnemy);
        Assert.Equal(new[] { (enemy, true) }, heard);
        Assert.Empty(world.ReadSave().DataRooms.Rooms[1].Enemies);
        Assert.All(room.Doors, d => Assert.Equal(StateDoor.Open, d.StateDoor));
    }

    [Fact]
    public void An_enemy_that_dies_outside_any_room_is_still_announced_and_saved()
    {
        Boot();
        // Built from the data of enemy 101 but never put in a room, so there is no room to take it
        // out of.
        var stray = new Enemy(world.Modes.GetDataEnemies[0]);
        var heard = 0;
        world.Events.SubscribeOnEnemyDeath(_ => heard++);

        world.Enemies.EnemyDeath(stray);

        Assert.Equal(1, heard);
        Assert.Same(stray, world.Enemies.CurrentEnemy);
        Assert.True(Mazewalk.Engine.Platform.DebugConsole.Contains("The dead enemy 101 stands in no room."));
    }
}
