/*
 * Writes variations of a save to disk, loads them through LoadSaveManager.LoadData and checks what
 * was read. Swap makes each variation from the hand-written good document, while other tests copy
 * a stored save from the Fixtures folder. SaveWorld supplies the path and must exist before
 * anything is written or loaded. Results are read from LoadSaveManager's static members and from
 * the records a new instance of it hands out.
 */
using Mazewalk.Game.Systems.Runs;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// A save is read for what it holds: keys the game does not know are skipped, the keys that are
/// written and never read back may be missing, and a save written by the game as it shipped loads.
/// </summary>
public class ReadableSaveTests
{
    private static readonly string Good = SaveLayoutFixture.Document;

    /// <summary>
    /// Asserts that the text to replace is present, because string.Replace returns the text
    /// unchanged when nothing matches and the case would then test the good save. Each occurrence
    /// is replaced, so the pattern has to be specific enough to hit only the intended place.
    /// </summary>
    private static string Swap(string from, string to)
    {
        Assert.Contains(from, Good);
        return Good.Replace(from, to);
    }

    /// <summary>
    /// The whole array is built when the data is asked for, so a Swap whose pattern no longer
    /// matches the document breaks the data source and not just its own row.
    /// </summary>
    public static IEnumerable<object[]> ReadableFiles() => new (string Name, string Text)[]
    {
        ("unknown key in a record", Swap("\"Gold\":120", "\"Gold\":120,\"Cheat\":true")),
        ("unknown record at the root", Swap("{\"DataMain\":", "{\"Achievements\":{\"Count\":3,\"List\":[1,2]},\"DataMain\":")),
        ("unknown key in a room and a skill", Swap("\"CanSearch\":true,", "\"CanSearch\":true,\"Lit\":false,").Replace("\"FreezeCount\":3}", "\"FreezeCount\":3,\"Colour\":\"blue\"}")),
        ("no Run", Swap(",\"Run\":0", "")),
        ("no IdRoom of the player", Swap("\"IdRoom\":0,", "")),
        ("no IdRoom of an enemy", Swap(",\"IdRoom\":2,", ",")),
        ("no ids of the quest's progress", Swap(",\"ProgressQuestIds\":[252,254]", "")),
        ("no seed of the run", Swap(",\"Seed\":4242,\"DailyDate\":20270102", "")),
    }.Select(c => new object[] { c.Name, c.Text });

    [Theory]
    [MemberData(nameof(ReadableFiles))]
    public void A_save_with_keys_added_or_left_out_is_read_whole(string name, string text)
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, Good);
        LoadSaveManager.LoadData();
        // The unaltered document is loaded first to get the expected values. They are captured now
        // because the load below goes through the same static LoadSaveManager.
        var expected = GameDescription.OfDataMain();
        var (expectedPlayer, expectedRooms) = SavedGameReader.Read(new LoadSaveManager());
        var expectedGame = GameDescription.Of(expectedPlayer, expectedRooms);

        // Clears what the first load left, so that the comparison cannot pass on values carried
        // over from the good save.
        LoadSaveManager.Reset();
        File.WriteAllText(world.SavePath, text);
        LoadSaveManager.LoadData();

        // The case's name is the failure message, since the save text alone is hard to tell apart.
        Assert.True(LoadSaveManager.IsHaveSave, name);
        Assert.Empty(world.KeptBrokenSaves());
        Assert.Equal(expected, GameDescription.OfDataMain());
        var (player, rooms) = SavedGameReader.Read(new LoadSaveManager());
        Assert.Equal(expectedGame, GameDescription.Of(player, rooms));
    }

    [Fact]
    public void A_save_written_by_the_shipped_game_loads_with_its_gold_and_fight()
    {
        using var world = new SaveWorld();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20261224.json"), world.SavePath);

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.False(LoadSaveManager.IsNewGame);
        // An instance gives access to the records of the load made through the static LoadData.
        var saved = new LoadSaveManager();
        Assert.Equal(117, saved.GetSavePlayer.MaxHealth);
        Assert.Equal(100, saved.GetSavePlayer.Health);
        Assert.Equal(5, saved.GetSaveItems.DataItems.Count);
        Assert.Equal(101, Assert.Single(saved.GetSaveRooms.Rooms[1].Enemies).Id);
    }

    [Fact]
    public void A_save_written_before_the_quests_ids_were_kept_loads_with_its_count()
    {
        using var world = new SaveWorld();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20270102-quest.json"), world.SavePath);

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Equal(2, LoadSaveManager.ProgressQuestValue);
        // Without the key the ids read as an empty list, while the count of 2 is kept. The two may
        // therefore disagree after loading such a save.
        Assert.Empty(LoadSaveManager.ProgressQuestIds);
        Assert.Equal(0.25f, LoadSaveManager.LoadVolumeMusic);
    }

    [Fact]
    public void A_save_written_before_runs_kept_their_seed_loads_with_the_seed_unknown_and_no_daily_run()
    {
        using var world = new SaveWorld();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20270102-seedless.json"), world.SavePath);

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Equal((RunSeed.Unknown, 0), (LoadSaveManager.Seed, LoadSaveManager.DailyDate));
        Assert.Equal(93, new LoadSaveManager().GetSavePlayer.Health);
    }

    /// <summary>
    /// An out-of-range volume goes to the nearest end of 0 to 1 and the save is still accepted: 7
    /// becomes 1 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("\"MusicVolume\":0.25", "\"MusicVolume\":7", 1f)]
    [InlineData("\"MusicVolume\":0.25", "\"MusicVolume\":-1", 0f)]
    public void A_volume_out_of_range_is_brought_into_range(string from, string to, float expected)
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, Swap(from, to));

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Equal(expected, LoadSaveManager.LoadVolumeMusic);
    }
}
