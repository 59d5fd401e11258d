/*
 * Checks how a Room keeps its doors, occupants, items and search flags in step. The tests create a
 * RulesWorld first and dispose of it at the end, then build rooms directly from records and a grid
 * position. Doors are the one part that depends on other rooms: a room compares its position with
 * those in world.Rooms.AllRooms, so the door test fills that list before an enemy enters. The
 * direction check at the end needs no world at all.
 */
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Tests.Objects;

public class RoomTests
{
    private static Enemy NewEnemy() => new(new SCRO_Enemy { ID = 101, Health = 10, MaxHealth = 10, Level = 1, Energy = 2, PowerEnemy = 6 });

    [Fact]
    public void A_new_room_has_four_open_doors_in_direction_order_and_nothing_inside()
    {
        using var world = new RulesWorld();
        var room = new Room(RulesWorld.RoomRecord(4), new DataPosition(2, -1));
        // The order matters beyond this test: the door states further down are compared by
        // position in the same Up, Right, Down, Left sequence.
        Assert.Equal(new[] { DataDirection.Up, DataDirection.Right, DataDirection.Down, DataDirection.Left }, room.Doors.Select(d => d.Direction));
        Assert.All(room.Doors, d => Assert.True(d.StateDoor == StateDoor.Open && d.IsOpen));
        Assert.Empty(room.EnemiesInRoom);
        Assert.Empty(room.ItemsInRoom);
        Assert.Null(room.PlayerInRoom);
        Assert.Equal((4, 2, -1), (room.Id, room.Position.PosX, room.Position.PosY));
        Assert.Equal("", room.Data.DescriptionRoom);
    }

    /// <summary>
    /// Up is y + 1 and Right is x + 1. In the last row (1, 0) opens Right and (0, -1) opens Down,
    /// while the diagonal (1, 1) opens nothing.
    /// </summary>
    public static TheoryData<(int x, int y)[], StateDoor[]> Neighbours => new()
    {
        // neighbours (around the room at 0,0)      Up, Right, Down, Left
        { new[] { (0, 1), (-1, 0) }, new[] { StateDoor.Open, StateDoor.Block, StateDoor.Block, StateDoor.Open } },
        { Array.Empty<(int, int)>(), new[] { StateDoor.Block, StateDoor.Block, StateDoor.Block, StateDoor.Block } },
        { new[] { (1, 0), (0, -1), (1, 1) }, new[] { StateDoor.Block, StateDoor.Open, StateDoor.Open, StateDoor.Block } },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void With_an_enemy_inside_only_doors_to_existing_rooms_stay_open_and_all_open_when_it_leaves((int x, int y)[] neighbours, StateDoor[] states)
    {
        using var world = new RulesWorld();
        var room = new Room(RulesWorld.RoomRecord(), new DataPosition(0, 0));
        // The rooms must be listed before the enemy enters, because that is when the doors without
        // a neighbour turn to Block.
        world.Rooms.AllRooms.Add(room);
        world.Rooms.AllRooms.AddRange(neighbours.Select(n => new Room(RulesWorld.RoomRecord(2), new DataPosition(n.x, n.y))));
        var enemy = NewEnemy();

        room.EnemyGoToRoom(enemy);
        Assert.Equal(states, room.Doors.Select(d => d.StateDoor));
        // A player joining the enemy must not recompute the doors into another state.
        room.PlayerGoToRoom(world.NewPlayer());
        Assert.Equal(states, room.Doors.Select(d => d.StateDoor));

        // Once the enemy has left, even doors that lead to no room are Open again, as in a new
        // room.
        room.EnemyOutInRoom(enemy);
        Assert.All(room.Doors, d => Assert.Equal(StateDoor.Open, d.StateDoor));
    }

    /// <summary>
    /// The third row has been searched already, yet its one item keeps it searchable. The last row
    /// shows that items do not help when CanSearch is false.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, true)]
    [InlineData(true, true, 0, false)]
    [InlineData(true, true, 1, true)]
    [InlineData(false, false, 2, false)]
    public void A_room_can_be_searched_while_allowed_and_either_unsearched_or_holding_items(bool canSearch, bool already, int items, bool expected)
    {
        using var world = new RulesWorld();
        var room = new Room(RulesWorld.RoomRecord(), new DataPosition(0, 0));
        room.Data.CanSearch = canSearch;
        room.Data.AlreadySearch = already;
        room.AddItemsInRoom(Enumerable.Range(0, items).Select(i => RulesWorld.NewItem(i, TypeItem.Food)));
        Assert.Equal(expected, room.CheckCanSearchRoom());
        // In the third row AlreadySearch was true beforehand, so setting that flag alone could not
        // make the next check false.
        room.SearchRoom();
        Assert.False(room.CheckCanSearchRoom());
    }

    [Fact]
    public void Emptying_a_room_leaves_a_list_taken_before_with_its_items()
    {
        using var world = new RulesWorld();
        var room = new Room(RulesWorld.RoomRecord(), new DataPosition(0, 0));
        var a = RulesWorld.NewItem(1, TypeItem.Food);
        var b = RulesWorld.NewItem(2, TypeItem.Other);
        room.AddItemInRoom(a);
        room.AddItemsInRoom(new[] { b });
        // The list is taken before the removal, so emptying the room must not clear the list
        // object a caller already holds.
        var taken = room.ItemsInRoom;
        room.RemoveAllItems();
        Assert.Equal(new[] { a, b }, taken);
        Assert.Empty(room.ItemsInRoom);
    }

    [Fact]
    public void The_player_enters_and_leaves_a_room()
    {
        using var world = new RulesWorld();
        var room = new Room(RulesWorld.RoomRecord(), new DataPosition(0, 0));
        var player = world.NewPlayer();
        room.LoadPlayerInRoom(player);
        Assert.Same(player, room.PlayerInRoom);
        room.PlayerOutInRoom();
        Assert.Null(room.PlayerInRoom);
    }

    /// <summary>
    /// The casts 4 and -1 lie outside the four directions and must yield Up rather than throw.
    /// </summary>
    [Theory]
    [InlineData(DataDirection.Up, DataDirection.Down)]
    [InlineData(DataDirection.Right, DataDirection.Left)]
    [InlineData(DataDirection.Down, DataDirection.Up)]
    [InlineData(DataDirection.Left, DataDirection.Right)]
    [InlineData((DataDirection)4, DataDirection.Up)]
    [InlineData((DataDirection)(-1), DataDirection.Up)]
    public void Inverse_gives_the_opposite_direction_and_up_for_anything_else(DataDirection direction, DataDirection opposite) =>
        Assert.Equal(opposite, InverseDirection.Inverse(direction));
}
