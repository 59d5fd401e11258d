using Mazewalk.Game.Systems.Save;
using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers.Actions;

/// <summary>
/// Searching the player's room: after a moment the player takes what is found, as loot is taken
/// (what does not fit in the bag stays in the room, with the full-backpack notice), the room is
/// marked searched, and the action reports its end.
/// </summary>
public class PlayerSearchAction : CharacterAction
{
    public const float SearchTime = 0.6f;

    public void Search()
    {
        if (GameHost.Current is { } host) host.StartRoutine(host.Tree.SceneRoot, CoSearch());
        else FinishSearch();
    }

    private IEnumerator CoSearch()
    {
        yield return new WaitForSeconds(SearchTime);
        FinishSearch();
    }

    private void FinishSearch()
    {
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        var room = player?.Data.Room;
        if (player == null || room == null) LogManager.LogError("Search: there is no player in a room to search.");
        else if (room.CheckCanSearchRoom())
        {
            var found = BoxControllers.GetController<ItemsController>()?.GetSearchItems() ?? new List<Item>();
            var window = found.Count > 0 ? UIManager.FindWindow<WinItemsWindow>() : null;
            if (window != null)
            {
                room.Data.AlreadySearch = true;
                ShowFound(window, room, found);
                return;
            }
            TakeFound(player, room, found);
            room.Data.AlreadySearch = true;
            AfterSearch(room);
        }
        EndActionEvent.Invoke(this);
    }

    // The finds are shown the way loot is: they lie in the room until the take button takes them
    // (so a quit keeps them), what the bag cannot hold stays there, and the search ends with the window.
    private void ShowFound(WinItemsWindow window, Room room, List<Item> found)
    {
        room.AddItemsInRoom(found.Where(item => !room.ItemsInRoom.Contains(item)).ToList());
        UIManager.UnBlockUi();
        window.EndHide.AddOnce(() =>
        {
            AfterSearch(room);
            EndActionEvent.Invoke(this);
        });
        window.SetFoundItemsData(found.ToArray());
        window.Show();
        LoadSaveManager.SaveGame();
    }

    // Searched and emptied, the room offers no more search; what stayed behind can still be fetched.
    private static void AfterSearch(Room room)
    {
        if (room.ItemsInRoom.Count == 0) room.SearchRoom();
    }

    private static void TakeFound(Player player, Room room, List<Item> found)
    {
        var leftBehind = new List<Item>();
        foreach (var item in found)
        {
            if (player.ItemsPlayer.CanTakeItem()) player.ItemsPlayer.AddItem(item);
            else leftBehind.Add(item);
        }
        if (leftBehind.Count == 0) return;
        room.AddItemsInRoom(leftBehind);
        UIManager.GetWindow<InfoWindow>()?.ShowInfo(Localizator.Instance?.GetTextUI("BackpackFull") ?? "BackpackFull");
    }
}
