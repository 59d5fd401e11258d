/*
 * Exercises the block of buttons a player gets in a room: which ones appear, and what going on,
 * searching and the quest action do. Each test builds a PlayWorld, calls Start so that a current
 * room exists, then taps a button or calls the actions object directly. A search takes simulated
 * time, so its results are read only after the host has run on. Shown turns the visible buttons
 * into text for comparison.
 */
using System.Text.Json;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Characters;
using Mazewalk.Game.UI;

namespace Mazewalk.Game.Tests.Actions;

public class RoomActionsTests
{
    /// <summary>
    /// The places argument sizes the player's bag. Items 22 and 23 are only records for tests to
    /// build from; 21 also goes to SetMode and is what the search test finds.
    /// </summary>
    private static PlayWorld World(int places = 4)
    {
        var world = new PlayWorld();
        world.PlayerRecord = PlayWorld.Warrior(places: places);
        world.ItemRecords.AddRange(new[]
        {
            PlayWorld.ItemRecord(21, TypeItem.Other), PlayWorld.ItemRecord(22, TypeItem.Food), PlayWorld.ItemRecord(23, TypeItem.Food),
        });
        world.SetMode(Array.Empty<int>(), new[] { 21 });
        return world;
    }

    private static string[] Shown(PlayWorld world) =>
        world.ActionsWindow.actionButtons.Where(b => b.ActiveSelf).Select(b => $"{b.typePlayer} {b.text!.Text}").ToArray();

    /// <summary>
    /// Rows three and four differ only in the item on the floor: an already searched room offers no
    /// search when empty, but offers it again with one item lying there. The last row shows an
    /// unfinished tutorial outweighing a searchable room.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 0, new[] { "Go Move on", "Search Search" })]
    [InlineData(true, false, false, 0, new[] { "Go Move on" })]
    [InlineData(true, true, true, 0, new[] { "Go Move on" })]
    [InlineData(true, true, true, 1, new[] { "Go Move on", "Search Search" })]
    [InlineData(false, true, false, 0, new string[0])]
    public void The_block_offers_going_on_and_searching_as_the_tutorial_and_the_room_allow(
        bool tutorialFinished, bool canSearch, bool alreadySearched, int itemsOnFloor, string[] expected)
    {
        using var world = World();
        LoadSaveManager.SetTutorialFinished = tutorialFinished;
        world.Start();
        var room = world.Rooms.CurrentRoom!;
        room.Data.CanSearch = canSearch;
        room.Data.AlreadySearch = alreadySearched;
        for (var i = 0; i < itemsOnFloor; i++) room.AddItemInRoom(new Item(world.ItemRecords[0]));

        world.Actions.SelectPlayerActions();

        Assert.Equal(expected, Shown(world));
        foreach (var button in world.ActionsWindow.actionButtons.Where(b => b.ActiveSelf))
        {
            Assert.NotNull(button.icon!.Sprite);
            Assert.NotNull(button.background!.Sprite);
        }
    }

    [Fact]
    public void Pressing_go_on_opens_the_map_and_the_quest_action_only_writes_its_line()
    {
        using var world = World();
        world.Start();
        world.Actions.SelectPlayerActions();
        world.Host.RunFrames(1);

        world.Host.Tap(world.ActionsWindow.actionButtons[0]);
        world.Host.RunFrames(1);
        Assert.True(world.Map.IsShown);

        world.Map.Hide();
        // Called directly rather than tapped. The map is hidden first so that IsShown can tell
        // whether this action opened it.
        world.Actions.SelectPlayerAction(TypePlayerAction.Quests);
        Assert.True(DebugConsole.Contains("<color=red>Здесь была какая-то логика!</color>"));
        Assert.False(world.Map.IsShown);
        Assert.False(UIManager.IsUiBlocked);
    }

    [Fact]
    public void A_search_hands_over_what_it_finds_marks_the_room_then_offers_the_actions_unblocks_and_saves()
    {
        using var world = World();
        var player = world.Start();
        var room = world.Rooms.CurrentRoom!;
        // Each entry freezes the room flag, and for the offer also the UI block and the save
        // file's existence, at the moment the event fires, which the end state alone could not
        // show.
        var steps = new List<string>();
        world.Events.SubscribeOnPlayerTakeItem(item => steps.Add($"take {item.Data.Id} marked={room.Data.AlreadySearch}"));
        world.ActionsWindow.EndShow.AddListener(() =>
            steps.Add($"offer marked={room.Data.AlreadySearch} blocked={UIManager.IsUiBlocked} saved={File.Exists(world.SavePath)}"));
        world.Actions.SelectPlayerActions();
        world.Host.RunFrames(1);
        // Drops anything recorded while the buttons were first shown, leaving only the search's
        // own events.
        steps.Clear();

        world.Host.Tap(world.ActionsWindow.actionButtons[1]);
        world.Host.RunFrames(1);
        Assert.True(UIManager.IsUiBlocked);
        // Half a second in, nothing has been taken yet; the 0.2 s that follow bring the whole
        // outcome, so the search delay must end between the two.
        world.Host.RunSeconds(0.5);
        Assert.Empty(steps);

        world.Host.RunSeconds(0.2);

        Assert.Equal(new[] { "take 21 marked=False", "offer marked=True blocked=True saved=False" }, steps);
        Assert.False(UIManager.IsUiBlocked);
        Assert.Equal(new[] { 21 }, player.ItemsPlayer.GetAllItems.Select(i => i.Data.Id));
        Assert.False(room.Data.CanSearch);
        Assert.Equal(new[] { "Go Move on" }, Shown(world));
        using var save = JsonDocument.Parse(File.ReadAllText(world.SavePath));
        Assert.False(save.RootElement.GetProperty("DataRooms").GetProperty("Rooms")[0].GetProperty("CanSearch").GetBoolean());
        Assert.Equal(21, save.RootElement.GetProperty("DataItems").GetProperty("DataItems")[0].GetProperty("ID").GetInt32());

        // A second search of the emptied room must neither hand over item 21 again nor leave the
        // UI blocked.
        world.Actions.SelectPlayerAction(TypePlayerAction.Search);
        world.Host.RunSeconds(0.7);
        Assert.Single(player.ItemsPlayer.GetAllItems);
        Assert.False(UIManager.IsUiBlocked);
    }

    [Fact]
    public void What_does_not_fit_in_the_bag_stays_in_the_room_with_the_full_backpack_notice_and_can_be_fetched_later()
    {
        using var world = World(places: 1);
        var player = world.Start();
        var room = world.Rooms.CurrentRoom!;
        room.AddItemsInRoom(new[] { new Item(world.ItemRecords[1]), new Item(world.ItemRecords[2]) });
        // Fills the only place with 21, so neither 22 nor 23 fits and both must remain, in order.
        player.ItemsPlayer.LoadItems(new List<Item> { new(world.ItemRecords[0]) });

        world.Actions.SelectPlayerAction(TypePlayerAction.Search);
        world.Host.RunSeconds(0.7);

        Assert.Equal(new[] { 21 }, player.ItemsPlayer.GetAllItems.Select(i => i.Data.Id));
        Assert.Equal(new[] { 22, 23 }, room.ItemsInRoom.Select(i => i.Data.Id));
        Assert.Equal("Your backpack is full!", world.Info.LastMessage);
        Assert.True(room.CheckCanSearchRoom());
        Assert.Equal(new[] { "Go Move on", "Search Search" }, Shown(world));
        Assert.False(UIManager.IsUiBlocked);
    }
}
