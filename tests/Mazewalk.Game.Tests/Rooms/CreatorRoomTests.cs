/*
 * Checks which record CreatorRoom picks for each new room, without walking a maze. In list order
 * it follows a counter that is also written to LoadSaveManager, so the tests read the position
 * from both. In random mode it empties a pool of all records but the first, lowest balance class
 * first, and fills it again when it is used up. Successive calls on one creator depend on each
 * other, so the tests compare whole sequences of ids.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Controllers.Creators;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Maze;
using static Mazewalk.Game.Tests.Maze.MazeRecords;

namespace Mazewalk.Game.Tests.Rooms;

/// <summary>Which record each new room is made of: list order with the saved position, or the random choice by balance class.</summary>
public sealed class CreatorRoomTests : IDisposable
{
    private readonly MazeWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Makes the rooms in turn at (1, 0), (2, 0) and so on with a single creator, so each id
    /// depends on the calls before it. No room just left is passed in.
    /// </summary>
    private static List<int> Ids(CreatorRoom creator, int count) =>
        Enumerable.Range(1, count).Select(i => creator.CreateRndRoom(new DataPosition(i, 0))!.Id).ToList();

    /// <summary>
    /// The start room uses up one record. With three records the position becomes 1; with a single
    /// one it wraps straight back to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    public void The_start_room_is_the_first_record_at_0_0_and_the_saved_position_steps_past_it(int records, int counter)
    {
        var creator = new CreatorRoom(RoomSet(records), isSpawnRandom: false, counterRooms: 0);
        var start = creator.CreateStartRoom()!;
        Assert.Equal((1, 0, 0), (start.Id, start.Position.PosX, start.Position.PosY));
        Assert.Equal(counter, LoadSaveManager.GetCounterRooms);
    }

    /// <summary>
    /// The saved position is the index of the next record. From 0, seven rooms out of three records
    /// end at index 1. A counter of 7 lies beyond the list and starts again at record 1; a
    /// remainder would have given record 2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 1, 2, 3, 1 }, 1)]
    [InlineData(1, new[] { 2, 3, 1, 2, 3, 1 }, 1)]
    [InlineData(2, new[] { 3, 1, 2 }, 2)]
    [InlineData(7, new[] { 1, 2, 3 }, 0)]
    public void In_list_order_the_records_follow_each_other_and_wrap_and_the_saved_position_follows(int counter, int[] expected, int saved)
    {
        var creator = new CreatorRoom(RoomSet(3), isSpawnRandom: false, counter);
        Assert.Equal(expected, Ids(creator, expected.Length));
        Assert.Equal(saved, LoadSaveManager.GetCounterRooms);
        // The creator and the save must agree, or a resumed game would go on at another record.
        Assert.Equal(saved, creator.GetCounterRooms);
    }

    [Fact]
    public void After_the_start_room_list_order_gives_records_1_2_0_1()
    {
        var creator = new CreatorRoom(RoomSet(3), false, 0);
        Assert.Equal(1, creator.CreateStartRoom()!.Id);
        // In list order the start record comes round again after the last one, unlike in random
        // mode.
        Assert.Equal(new[] { 2, 3, 1, 2 }, Ids(creator, 4));
    }

    /// <summary>
    /// In the case 30, 12, 25 the records are 2, 3 and 4. Class 25 is the lowest that is found, so
    /// 4 comes first, then 2 with class 30. Record 3 fits no class and is taken when it alone is
    /// left, and then the refilled pool gives 4 again.
    /// </summary>
    public static TheoryData<int[], int[]> RandomChoices => new()
    {
        // balance classes of records 2, 3, … (record 1 is the start room, balance 10), the ids taken one after the other
        // The lowest class with a record wins; a class of two always gives its first record.
        { new[] { 20, 15 }, new[] { 3, 2, 3, 2 } },
        { new[] { 15, 15, 20 }, new[] { 2, 3, 4, 2, 3, 4 } },
        // Classes outside 10 … 30 are reached only as the last record of the pool.
        { new[] { 12, 12, 12 }, new[] { 4, 3, 2, 4 } },
        { new[] { 30, 12, 25 }, new[] { 4, 2, 3, 4 } },
        // The start room never comes back, even when it is the only class-10 record.
        { new[] { 25 }, new[] { 2, 2, 2 } },
    };

    [Theory]
    [MemberData(nameof(RandomChoices))]
    public void The_random_choice_takes_the_lowest_balance_class_of_the_pool_and_refills_it_when_used_up(int[] balances, int[] expected)
    {
        // The first balance goes to record 2, the second to record 3, and so on, behind the start
        // record with class 10.
        var records = new[] { Room(1, 10) }.Concat(balances.Select((b, i) => Room(i + 2, b))).ToArray();
        var creator = new CreatorRoom(records, isSpawnRandom: true, counterRooms: 0);
        Assert.Equal(expected, Ids(creator, expected.Length));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(42)]
    [InlineData(2026)]
    public void Within_a_class_of_n_the_index_is_drawn_from_0_to_n_minus_2_so_its_last_record_waits_for_the_end(int seed)
    {
        // Three records share class 10 behind the start record, and record 5 in class 15 has to
        // wait until they are used up.
        var records = new[] { Room(1, 10), Room(2, 10), Room(3, 10), Room(4, 10), Room(5, 15) };
        GameRandom.SetSeed(seed);
        // A second generator with the same seed predicts the draws. This works only while
        // GameRandom yields the same sequence and nothing else draws between SetSeed and the
        // rooms.
        var draws = new Random(seed);
        var pool = new List<int> { 2, 3, 4 };
        var expected = new List<int>();
        while (pool.Count > 1)
        {
            // The upper bound of Next is exclusive. With 3 in the pool the index is 0 or 1, with 2
            // it is 0, so the last entry is never drawn.
            var index = draws.Next(0, pool.Count - 1);
            expected.Add(pool[index]);
            pool.RemoveAt(index);
        }
        expected.Add(pool[0]);
        expected.Add(5);

        var creator = new CreatorRoom(records, true, 0);

        Assert.Equal(expected, Ids(creator, expected.Count));
        // Checks the prediction itself: whatever the seed, record 4 must come third.
        Assert.Equal(4, expected[2]);
        // After the fourth room the pool is full again, in list order and without the start
        // record.
        Assert.Equal(new[] { 2, 3, 4, 5 }, creator.GetRoomsForSpawn.Select(r => r.Id));
    }

    [Fact]
    public void A_room_by_an_unknown_id_is_not_made_and_says_so()
    {
        var creator = new CreatorRoom(RoomSet(2), false, 0);
        Assert.Equal(2, creator.CreateRoomById(2, new DataPosition(4, 5))!.Id);
        // An id without a record gives null, not an exception, so a caller that loads a save can
        // skip the room.
        Assert.Null(creator.CreateRoomById(77, new DataPosition(0, 1)));
        Assert.True(DebugConsole.Contains("<color=red>Нет SCRO_ROOM с id 77 для создания комнаты из сохранения. Комната из сохранения не будет создана!</color>"));
    }

    [Fact]
    public void A_mode_without_rooms_makes_no_start_room_and_says_so()
    {
        var creator = new CreatorRoom(Array.Empty<SCRO_Room>(), false, 0);
        Assert.Null(creator.CreateStartRoom());
        // An empty list must not fail in list order either, where the counter would have nothing
        // to point at.
        Assert.Null(creator.CreateRndRoom(new DataPosition(0, 1)));
        Assert.True(DebugConsole.Contains("Нет стартовой комнаты!"));
    }

    /// <summary>
    /// In the first case the creator moves up to class 20 to avoid room 2, in the second it takes
    /// the other record of class 10. In the third, room 2 is the only one and comes again, because
    /// a repeat is better than no room.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, 2, 3)]
    [InlineData(new[] { 10, 10, 20 }, 2, 3)]
    [InlineData(new[] { 10 }, 2, 2)]
    public void The_random_choice_never_gives_the_room_just_left_while_another_is_open(int[] balances, int left, int expected)
    {
        // A game resumed in room 2 has a full pool, whose lowest class would give room 2 again.
        var records = new[] { Room(1, 10) }.Concat(balances.Select((b, i) => Room(i + 2, b))).ToArray();
        var creator = new CreatorRoom(records, isSpawnRandom: true, counterRooms: 0);

        Assert.Equal(expected, creator.CreateRndRoom(new DataPosition(0, 1), idLeft: left)!.Id);
    }

    [Fact]
    public void Rooms_made_one_after_another_at_random_never_repeat_the_room_before()
    {
        // Record 1 is the start room, which leaves a pool of four. Forty rooms therefore pass
        // through many refills, where the last room of one round could become the first of the
        // next.
        var records = new[] { Room(1, 10), Room(2, 10), Room(3, 10), Room(4, 15), Room(5, 20) };
        var creator = new CreatorRoom(records, isSpawnRandom: true, counterRooms: 0);
        var last = 1;
        for (var i = 0; i < 40; i++)
        {
            var next = creator.CreateRndRoom(new DataPosition(0, i + 1), idLeft: last)!.Id;
            Assert.NotEqual(last, next);
            last = next;
        }
    }
}
