/*
 * Plays the room actions through a booted game: going on from the start room, then clearing a
 * room, searching it and taking what was found. Control passes from the controllers to the windows
 * and back through taps on their buttons, and the save file is read from disk while the loot is on
 * show and again after it is taken. The steps depend on one another, as each starts from the room,
 * window and save left by the one before.
 */
using System.Text.Json;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Actions;

/// <summary>The room actions in the real game scene, with the game's own content.</summary>
public class GameSceneActionsTests
{
    /// <summary>
    /// Gives the captions of the active buttons in button order, so the tests can tap actionButtons
    /// by the same index while the active ones come first.
    /// </summary>
    private static string[] Shown() => UIManager.GetWindow<ActionsPlayerWindow>().actionButtons
        .Where(b => b.ActiveSelf).Select(b => b.text!.Text).ToArray();

    [Fact]
    public void In_the_game_the_start_room_offers_going_on_and_a_cleared_room_a_search_that_ends_and_is_saved()
    {
        using var game = new TestGame();
        game.Boot(new GameOptions { NeedTutorial = false });
        // The controllers and the current player exist only some frames after Boot, hence the
        // null-tolerant condition.
        Assert.True(game.Host.RunUntil(() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer != null));
        game.Host.RunSeconds(0.5);
        var actions = BoxControllers.GetController<ActionsPlayerController>();
        var rooms = BoxControllers.GetController<RoomsController>();
        var window = UIManager.GetWindow<ActionsPlayerWindow>();
        rooms.PlayerGoToNextRoom(DataDirection.Down); // a new game has walked up out of the start room

        actions.SelectPlayerActions();
        game.Host.RunFrames(1);
        Assert.Equal(new[] { "Move on" }, Shown());
        game.Host.Tap(window.actionButtons[0]);
        Assert.True(UIManager.GetWindow<MapWindow>().IsShown);
        UIManager.HideWindow<MapWindow>();

        rooms.PlayerGoToNextRoom(DataDirection.Up);
        var room = rooms.CurrentRoom!;
        var enemies = BoxControllers.GetController<EnemiesController>();
        // What the enemy drops lies in the room from its death on; the search takes it.
        var drop = room.EnemiesInRoom.SelectMany(e => e.Items).Select(i => i.Data.Id).ToList();
        // Loops over a copy, so that a death may remove the enemy from EnemiesInRoom without
        // breaking the loop.
        foreach (var enemy in room.EnemiesInRoom.ToList()) enemies.EnemyDeath(enemy);
        // Subscribed before the search, so the list would also catch an item handed over too
        // early.
        var taken = new List<int>();
        BoxControllers.GetController<EventsController>().SubscribeOnPlayerTakeItem(item => taken.Add(item.Data.Id));

        actions.SelectPlayerActions();
        game.Host.RunFrames(1);
        Assert.Equal(new[] { "Move on", "Search" }, Shown());
        game.Host.Tap(window.actionButtons[1]);
        // Input is blocked while the search runs and must be free again once the loot window is
        // up, or the take button could not be tapped.
        Assert.True(UIManager.IsUiBlocked);
        game.Host.RunSeconds(0.7);

        // What the search found is shown the way loot is, and lies in the room until it is taken.
        // A bare floor gives the next item of the mode's finds: the first of the hunt's list.
        var found = drop.Count > 0 ? drop : new List<int> { BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.SpawnItems[0] };
        var loot = UIManager.GetWindow<WinItemsWindow>();
        Assert.True(loot.IsShown);
        Assert.Equal("Found in this room", loot.winText.Text);
        Assert.Equal(found, loot.itemsSlots.Where(s => s.ActiveSelf).Select(s => s.Item!.Data.Id));
        // Showing the loot is not taking it: until the tap the items belong to the room, and the
        // save must say so too.
        Assert.Empty(taken);
        Assert.False(UIManager.IsUiBlocked);
        using (var shownSave = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDir, "SaveGame.json"))))
        {
            // Saved rooms are found by their index in AllRooms. Both id lists are sorted before
            // comparing, so the order in the save does not matter.
            var lying = shownSave.RootElement.GetProperty("DataRooms").GetProperty("Rooms")[rooms.AllRooms.IndexOf(room)].GetProperty("IdItems");
            Assert.Equal(found.OrderBy(i => i), lying.EnumerateArray().Select(e => e.GetInt32()).OrderBy(i => i));
        }
        game.Host.Tap(loot.takeItemsButton);
        // The wait grows with the number of items, as they are taken one after another; for two
        // items it is twice WaitBetweenItems plus half a second.
        game.Host.RunSeconds(WinItemsWindow.WaitBetweenItems * found.Count + 0.5);

        Assert.False(loot.IsShown);
        Assert.Equal(found, taken);
        Assert.False(UIManager.IsUiBlocked);
        Assert.False(room.Data.CanSearch);
        Assert.Equal(new[] { "Move on" }, Shown());
        // Read again from disk, since the earlier document shows the state before the items were
        // taken.
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDir, "SaveGame.json")));
        var savedRoom = save.RootElement.GetProperty("DataRooms").GetProperty("Rooms")[rooms.AllRooms.IndexOf(room)];
        Assert.False(savedRoom.GetProperty("CanSearch").GetBoolean());
        Assert.Empty(savedRoom.GetProperty("IdItems").EnumerateArray());
        // The counter moves on by one when the find came from the mode's list and stays at 0 when
        // the search turned up an enemy's drop.
        Assert.Equal(drop.Count > 0 ? 0 : 1, save.RootElement.GetProperty("DataMain").GetProperty("CounterItems").GetInt32());
    }
}
