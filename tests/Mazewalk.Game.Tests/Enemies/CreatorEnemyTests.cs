/*
 * Creates enemies one after another from small record lists and compares the ids with the sequence
 * that the list or the seeded choice must give. A CreatorEnemy keeps a list position and the id of
 * the previous enemy between calls, so the order of calls within a test matters. The random tests
 * set the GameRandom seed first and repeat the draw with a Random of the same seed. Several tests
 * also pin the console text for a search or lookup that finds nothing.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Controllers.Creators;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Maze;
using static Mazewalk.Game.Tests.Maze.MazeRecords;

namespace Mazewalk.Game.Tests.Enemies;

/// <summary>Which record each placed enemy is made of: list order with the saved position, or the random choice by power class.</summary>
public sealed class CreatorEnemyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so each has its own world. Field
    /// initializers run before the constructor, so the world exists when the room is built.
    /// </summary>
    private readonly MazeWorld world = new();
    private readonly Room room;

    /// <summary>
    /// The inner Room(2) is the record builder from MazeRecords, brought in by the static using,
    /// while the outer Room is the game object.
    /// </summary>
    public CreatorEnemyTests() => room = new Room(Room(2), new DataPosition(0, 1));

    public void Dispose() => world.Dispose();

    private List<int> Ids(CreatorEnemy creator, int count) => Enumerable.Range(0, count).Select(_ => creator.CreateEnemy(room)!.IdSave).ToList();

    /// <summary>
    /// Starting at 2, the list gives 103, wraps to 101 and saves 1. A start of 5 lies beyond the
    /// three records and begins again at 101; it is not reduced by remainder, which would give
    /// index 2 and 103.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 101, 102, 103, 101, 102 }, 2)]
    [InlineData(2, new[] { 103, 101 }, 1)]
    [InlineData(5, new[] { 101 }, 1)]
    public void In_list_order_the_enemies_follow_the_list_and_wrap_and_the_saved_position_follows(int counter, int[] expected, int saved)
    {
        // The mixed power classes show that list order ignores power, even for the class-20
        // record.
        var creator = new CreatorEnemy(new[] { Enemy(101, 6), Enemy(102, 20), Enemy(103, 10) }, false, counter);
        Assert.Equal(expected, Ids(creator, expected.Length));
        Assert.Equal(saved, LoadSaveManager.GetCounterEnemies);
        Assert.Equal(expected[^1], creator.GetIdPrewEnemy);
    }

    [Fact]
    public void With_no_candidate_in_the_band_a_random_record_is_taken_and_the_search_is_reported_with_its_trace()
    {
        GameRandom.SetSeed(3);
        var creator = new CreatorEnemy(new[] { Enemy(101, 10), Enemy(102, 20) }, true, 0);

        // The class-10 record is the only candidate, so it is taken without a report. It then
        // counts as the previous enemy and is barred from the next search.
        Assert.Equal(101, creator.CreateEnemy(room)!.IdSave);
        Assert.False(DebugConsole.Contains("Не нашли Enemy"));

        // Now 101 is barred and 102 lies outside the classes searched, so the choice falls back to
        // the whole list, where 101 may come again. Matching the first draw of a new Random(3)
        // relies on the creation above having drawn nothing.
        var expected = new[] { 101, 102 }[new Random(3).Next(0, 2)];
        Assert.Equal(expected, creator.CreateEnemy(room)!.IdSave);
        var power = expected == 101 ? 10 : 20;
        Assert.True(DebugConsole.Contains(
            $"Не нашли Enemy c силой 10! Выбирем рандомного enemy с id - {expected} и силой {power} \n" +
            "10 - 0; 11 - 0; 12 - 0; 13 - 0; 14 - 0; 9 - 0; 8 - 0; 7 - 0; 6 - 0; 11 - 0; "));
    }

    /// <summary>
    /// The upper bound of the draw leaves out the last candidate, so two candidates always give the
    /// first. For classes 6 and 14 the search meets 14 earlier, which puts 102 first although it is
    /// listed second.
    /// </summary>
    public static TheoryData<int[], int, int[]> Candidates => new()
    {
        // power classes of records 101, 102, …; seed; the only records that may come first
        // Two candidates: the first of the list always.
        { new[] { 10, 6 }, 1, new[] { 101 } },
        { new[] { 6, 14 }, 7, new[] { 102 } },
        // The band is visited 10, 11, 12, 13, 14, 9, 8, 7, 6, 11, so a class-6 record comes after a class-9 one.
        { new[] { 6, 9 }, 11, new[] { 102 } },
        // One class-11 record is two candidates: it alone is always taken.
        { new[] { 11 }, 5, new[] { 101 } },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void The_random_choice_never_takes_the_last_candidate_of_two_or_more(int[] powers, int seed, int[] allowed)
    {
        GameRandom.SetSeed(seed);
        var creator = new CreatorEnemy(powers.Select((p, i) => Enemy(101 + i, p)).ToArray(), true, 0);
        Assert.Contains(creator.CreateEnemy(room)!.IdSave, allowed);
    }

    [Fact]
    public void A_class_11_record_is_twice_a_candidate_so_the_record_listed_between_can_be_taken()
    {
        // Candidates: 101 (class 11), 102 (class 6), 101 again. Without the second visit 102 would be last and never taken.
        var firsts = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            GameRandom.SetSeed(seed);
            var creator = new CreatorEnemy(new[] { Enemy(101, 11), Enemy(102, 6) }, true, 0);
            var id = creator.CreateEnemy(room)!.IdSave;
            // Three candidates minus the last leave indexes 0 and 1, hence Next(0, 2). Forty seeds
            // are tried so that both outcomes turn up.
            Assert.Equal(new[] { 101, 102 }[new Random(seed).Next(0, 2)], id);
            firsts.Add(id);
        }
        Assert.Equal(new[] { 101, 102 }, firsts.Order());
    }

    [Fact]
    public void The_previous_record_is_never_chosen_twice_in_a_row_so_of_three_equals_the_last_is_never_reached()
    {
        // Without the previous record two candidates remain, and the first of them is always taken.
        GameRandom.SetSeed(9);
        // After 101 the candidates are 102 and 103, and 102 is taken; after 102 they are 101 and
        // 103, and 101 is taken. From the first draw on, the two alternate and 103 is not reached.
        var creator = new CreatorEnemy(new[] { Enemy(101, 10), Enemy(102, 10), Enemy(103, 10) }, true, 0);
        var ids = Ids(creator, 30);
        Assert.All(ids.Zip(ids.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(new[] { 101, 102 }, ids.Distinct().Order());
    }

    [Fact]
    public void A_new_mode_starts_its_list_from_the_beginning_and_forgets_the_previous_enemy()
    {
        var creator = new CreatorEnemy(new[] { Enemy(101, 10), Enemy(102, 10) }, false, 1);
        Assert.Equal(102, creator.CreateEnemy(room)!.IdSave);
        creator.SetEnemiesFromMode(new[] { Enemy(103, 10), Enemy(104, 10) }, false);
        // Both parts of the state must be reset: an old position would skip records of the new
        // list, and -1 stands for no previous enemy.
        Assert.Equal((0, -1), (creator.GetCounterEnemies, creator.GetIdPrewEnemy));
        Assert.Equal(new[] { 103, 104, 103 }, Ids(creator, 3));
    }

    [Fact]
    public void Enemies_by_id_and_from_the_save_need_a_record_of_that_id()
    {
        var creator = new CreatorEnemy(new[] { Enemy(101, 10) }, false, 0);
        Assert.Equal(101, creator.CreateEnemyById(101)!.IdSave);
        Assert.Null(creator.CreateEnemyById(7));
        Assert.True(DebugConsole.Contains("<color=red>Нет enemy в dataScriptableEnemies с id 7</color>"));

        // The saved health of 3 must win over the health of the record, which supplies only what
        // the save does not hold.
        var saved = new Mazewalk.Game.Systems.Save.SaveData.SaveDataCharacter(creator.CreateEnemyById(101)!) { Health = 3 };
        var loaded = creator.CreateLoadEnemy(saved)!;
        Assert.Equal((101, 3), (loaded.IdSave, loaded.Data.GetValuePerk(Mazewalk.Game.Data.Enums.TypePerk.Health)));
        saved.Id = 8;
        Assert.Null(creator.CreateLoadEnemy(saved));
        Assert.True(DebugConsole.Contains("<color=red>Not have SCRO_ENEMY in load game 8</color>"));
    }

    [Fact]
    public void A_mode_without_enemies_places_none_and_says_so()
    {
        // Random choice is switched on with an empty list, so there is not even a record to fall
        // back on. The caller gets null and has to handle it.
        var creator = new CreatorEnemy(Array.Empty<SCRO_Enemy>(), true, 0);
        Assert.Null(creator.CreateEnemy(room));
        Assert.True(DebugConsole.Contains("No enemy records to place an enemy in Room 2 at (0, 1)."));
    }
}
