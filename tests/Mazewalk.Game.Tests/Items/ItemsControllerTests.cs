/*
 * Checks how items are picked from a spawn list by position and how room searches, enemy deaths
 * and test items use that. The first tests build a ChooseItems directly over three shared records.
 * The later ones fill a PlayWorld with records and a mode, start it and go through its Items
 * controller. The position is held by the chooser and also by the static LoadSaveManager, so tests
 * compare both, and each test opens its PlayWorld before touching that counter.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Characters;

namespace Mazewalk.Game.Tests.Items;

public class ItemsControllerTests
{
    private static readonly SCRO_DataItem A = PlayWorld.ItemRecord(1, TypeItem.Other);
    private static readonly SCRO_DataItem B = PlayWorld.ItemRecord(2, TypeItem.Other);
    private static readonly SCRO_DataItem C = PlayWorld.ItemRecord(3, TypeItem.Other);

    /// <summary>
    /// The position is a zero-based index that wraps at the end of the list. From 2 with two picks
    /// the chooser gives index 2 (id 3), then index 0 (id 1), and stands at 1. A count of zero or
    /// below gives nothing and leaves the position alone.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new[] { 3, 1 }, 1)]
    [InlineData(0, 0, new int[0], 0)]
    [InlineData(1, -3, new int[0], 1)]
    [InlineData(0, 4, new[] { 1, 2, 3, 1 }, 1)]
    [InlineData(1, 3, new[] { 2, 3, 1 }, 1)]
    public void The_spawn_list_is_handed_out_in_order_and_round_and_the_save_follows_the_position(int position, int count, int[] ids, int after)
    {
        using var world = new PlayWorld();
        var chooser = new ChooseItems(new[] { A, B, C }, false, position);
        // The save starts at the same position as the chooser, so the rows that hand out nothing
        // can expect it unchanged.
        LoadSaveManager.SetCounterItems = position;

        var chosen = chooser.ChooseAnyItems(count);

        Assert.Equal(ids, chosen.Select(r => r!.IdItem));
        Assert.Equal(after, chooser.GetCounterItems);
        Assert.Equal(after, LoadSaveManager.GetCounterItems);
    }

    [Fact]
    public void A_random_mode_picks_uniformly_among_the_spawn_records_and_keeps_the_position()
    {
        using var world = new PlayWorld();
        LoadSaveManager.SetCounterItems = 1;
        // The null entry must be skipped: picking it would throw when the ids are read below.
        var chooser = new ChooseItems(new[] { A, null, B, C }, true, 1);

        var chosen = chooser.ChooseAnyItems(600).Select(r => r!.IdItem).ToList();

        Assert.Equal(600, chosen.Count);
        // 600 picks over three records average 200 each, with a standard deviation of about 11.5,
        // so a band of 60 either way leaves a uniform choice practically no chance of failing.
        foreach (var id in new[] { 1, 2, 3 }) Assert.InRange(chosen.Count(c => c == id), 140, 260);
        Assert.Equal(1, chooser.GetCounterItems);
        Assert.Equal(1, LoadSaveManager.GetCounterItems);
    }

    [Fact]
    public void A_saved_position_outside_the_spawn_list_starts_again_at_the_first_record_and_is_reported()
    {
        using var world = new PlayWorld();
        LoadSaveManager.SetCounterItems = 5;
        var chooser = new ChooseItems(new[] { A, B }, false, 5);

        // Index 5 does not exist in a list of two, so the pick falls back to index 0 and the
        // position moves on to 1, in the save as well.
        Assert.Equal(new[] { 1 }, chooser.ChooseAnyItems(1).Select(r => r!.IdItem));
        Assert.True(DebugConsole.Contains("The saved position 5 of found items is outside the spawn list of 2"));
        Assert.Equal(1, LoadSaveManager.GetCounterItems);
    }

    [Fact]
    public void An_empty_spawn_list_hands_out_nothing_and_says_so()
    {
        using var world = new PlayWorld();
        var chooser = new ChooseItems(Array.Empty<SCRO_DataItem?>(), false, 0);

        Assert.Empty(chooser.ChooseAnyItems(2));
        Assert.True(DebugConsole.Contains("The game mode has no items to find."));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void The_position_of_a_resumed_game_comes_from_the_save_and_a_new_game_starts_at_0(bool newGame, int expected)
    {
        using var world = new PlayWorld();
        world.ItemRecords.AddRange(new[] { A, B, C });
        world.SetMode(Array.Empty<int>(), new[] { 1, 2, 3 });
        world.Start();
        // The counter has to be set before SaveGame for the save to carry it. The new-game flag is
        // set after LoadData and decides at Boot whether the 2 is used or dropped for 0.
        LoadSaveManager.SetCounterItems = 2;
        LoadSaveManager.SaveGame();
        LoadSaveManager.LoadData();
        LoadSaveManager.SetIsNewGame = newGame;

        world.Boot();

        Assert.Equal(expected, world.Items.GetChooseItems.GetCounterItems);
    }

    [Fact]
    public void Spawn_ids_without_a_record_are_reported_when_the_scene_starts_and_hand_out_nothing()
    {
        using var world = new PlayWorld();
        world.ItemRecords.Add(A);
        world.SetMode(Array.Empty<int>(), new[] { 77, 1 });
        world.Start();

        Assert.True(DebugConsole.Contains("Not have SCRO_DataItem with id 77"));
        // An id without a record keeps its place in the list. The first search lands on 77 and
        // finds nothing but still moves on, so the second search finds id 1.
        Assert.Empty(world.Items.GetSearchItems());
        Assert.Equal(new[] { 1 }, world.Items.GetSearchItems().Select(i => i.Data.Id));
    }

    [Fact]
    public void A_search_of_a_room_with_items_on_the_floor_takes_exactly_those_and_empties_the_room()
    {
        using var world = new PlayWorld();
        world.ItemRecords.AddRange(new[] { A, B, C });
        // The spawn list holds only id 3, which is not among the dropped items, so a search that
        // drew from it would show up in the result.
        world.SetMode(Array.Empty<int>(), new[] { 3 });
        var player = world.Start();
        var room = player.Data.Room!;
        var dropped = new[] { new Item(A), new Item(B) };
        room.AddItemsInRoom(dropped);

        var found = world.Items.GetSearchItems();

        Assert.Equal(dropped, found);
        Assert.Empty(room.ItemsInRoom);
        Assert.Equal(0, world.Items.GetChooseItems.GetCounterItems);
        Assert.True(DebugConsole.Contains("<color=purple>Items при обыске -"));
    }

    [Fact]
    public void A_search_of_a_bare_room_finds_the_next_item_of_the_spawn_list()
    {
        using var world = new PlayWorld();
        world.ItemRecords.AddRange(new[] { A, B, C });
        world.SetMode(Array.Empty<int>(), new[] { 3, 2 });
        world.Start();

        Assert.Equal(new[] { 3 }, world.Items.GetSearchItems().Select(i => i.Data.Id));
        Assert.Equal(new[] { 2 }, world.Items.GetSearchItems().Select(i => i.Data.Id));
        // Two picks from a list of two bring the position back round to 0.
        Assert.Equal(0, LoadSaveManager.GetCounterItems);
    }

    /// <summary>
    /// The count does not grow with every level: level 7 leaves 3 items, while level 8 leaves 2.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(8, 2)]
    public void A_defeated_enemy_leaves_more_items_the_stronger_it_was(int level, int count)
    {
        using var world = new PlayWorld();
        world.ItemRecords.AddRange(new[] { A, B, C });
        world.SetMode(Array.Empty<int>(), new[] { 1, 2, 3 });
        world.Start();
        world.Enemies.CurrentEnemy = new Enemy(PlayWorld.EnemyRecord(101, level));

        Assert.Equal(count, world.Items.GetDeathEnemyItems().Count);
    }

    /// <summary>
    /// The last row asks for id 2, which has a record, so only the lack of places can be the reason
    /// for its refusal.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "")]
    [InlineData(1, 99, "Нет предмета с таким Id")]
    [InlineData(0, 2, "Инвентарь заполнен!")]
    public void A_test_item_is_given_only_into_a_bag_with_room_and_only_when_it_exists(int places, int id, string answer)
    {
        using var world = new PlayWorld();
        // The number of bag places comes from this record, so it is set before Start creates the
        // player.
        world.PlayerRecord = PlayWorld.Warrior(places: places);
        world.ItemRecords.AddRange(new[] { A, B });
        world.SetMode(Array.Empty<int>(), new[] { 1 });
        var player = world.Start();

        Assert.Equal(answer, world.Items.CreateTestItem(id));
        // A refused item must leave the bag empty, whatever the reason for the refusal.
        Assert.Equal(answer == "" ? new[] { id } : Array.Empty<int>(), player.ItemsPlayer.GetAllItems.Select(i => i.Data.Id));
    }
}
