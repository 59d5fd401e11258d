/*
 * Saves a live game, clears the static state, loads the file and compares the rebuilt game with a
 * description taken beforehand. Seeds vary the game, built from either the small test records or
 * the shipped content. Two more tests check what IsHaveSave means after a save and that item order
 * survives.
 */
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>A save written from a live game reads back into the same game at the next launch.</summary>
public class SaveRoundTripTests
{
    /// <summary>
    /// Gives seeds 1 to 40, each as a case of its own, so a failure names its seed.
    /// </summary>
    public static IEnumerable<object[]> Seeds => Enumerable.Range(1, 40).Select(seed => new object[] { seed });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_saved_game_reads_back_into_the_same_game(int seed)
    {
        using var world = new SaveWorld();
        var (player, rooms) = SeededGame.Build(seed);
        world.Install(player, rooms);
        var expectedGame = GameDescription.Of(player, rooms);
        // Has to be taken before Reset, which clears the static record described here.
        var expectedMain = GameDescription.OfDataMain();

        LoadSaveManager.SaveGame();
        // Without this, values still in memory could hide a key that was never written.
        LoadSaveManager.Reset();
        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Equal(expectedMain, GameDescription.OfDataMain());
        var (readPlayer, readRooms) = SavedGameReader.Read(new LoadSaveManager());
        Assert.Equal(expectedGame, GameDescription.Of(readPlayer, readRooms));
    }

    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    [InlineData(303)]
    public void A_game_of_the_shipped_content_reads_back_into_the_same_game(int seed)
    {
        using var world = new SaveWorld();
        // The save names items by id, so the same records must serve both building and reading.
        var records = SaveRecords.Shipped();
        var (player, rooms) = SeededGame.Build(seed, records);
        world.Install(player, rooms);
        var expected = GameDescription.Of(player, rooms);

        LoadSaveManager.SaveGame();
        LoadSaveManager.Reset();
        LoadSaveManager.LoadData();

        var (readPlayer, readRooms) = SavedGameReader.Read(new LoadSaveManager(), records);
        Assert.Equal(expected, GameDescription.Of(readPlayer, readRooms));
    }

    [Fact]
    public void Writing_a_save_does_not_claim_that_one_was_read()
    {
        using var world = new SaveWorld();
        var (player, rooms) = SeededGame.Build(7);
        world.Install(player, rooms);

        LoadSaveManager.SaveGame();

        Assert.True(File.Exists(world.SavePath));
        // IsHaveSave tells whether a save was read, not whether a file exists.
        Assert.False(LoadSaveManager.IsHaveSave);
    }

    [Fact]
    public void The_items_come_back_in_the_order_the_player_had_them_worn_and_carried_mixed()
    {
        using var world = new SaveWorld();
        var (player, rooms) = SaveLayoutFixture.Build();
        world.Install(player, rooms);
        var order = player.ItemsPlayer.GetAllItems.Select(i => (i.Data.Id, i.IsClothe)).ToList();

        LoadSaveManager.SaveGame();
        LoadSaveManager.Reset();
        LoadSaveManager.LoadData();

        var (read, _) = SavedGameReader.Read(new LoadSaveManager());
        Assert.Equal(order, read.ItemsPlayer.GetAllItems.Select(i => (i.Data.Id, i.IsClothe)));
        // Checks the expected order itself, so the test cannot pass on a list where worn and
        // carried items were not mixed.
        Assert.Equal(new[] { (6, false), (1, true), (4, false), (3, true) }, order);
    }
}
