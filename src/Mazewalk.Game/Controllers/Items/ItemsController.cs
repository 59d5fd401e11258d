using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;

using Mazewalk.Game.Systems.Quests;

namespace Mazewalk.Game.Controllers.Items;

/// <summary>
/// Makes items from their records: the start items of a new game, the player's items of a resumed
/// game, the items of resumed rooms, what a search finds, what a defeated enemy leaves, and test items.
/// </summary>
public class ItemsController : BaseController
{
    /// <summary>Every item record of the game; when none are given, those of the loaded content.</summary>
    public List<SCRO_DataItem>? dataItems;

    private ChooseItems chooseItems = new(Array.Empty<SCRO_DataItem?>(), false, 0);

    public ChooseItems GetChooseItems => chooseItems;

    public override void Initialize()
    {
        dataItems ??= GameContent.Current?.Items.ToList() ?? new List<SCRO_DataItem>();
        var counter = !LoadSaveManager.IsHaveSave || LoadSaveManager.IsNewGame ? 0 : LoadSaveManager.GetCounterItems;
        SetItemsFromMode(BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode, counter);
    }

    /// <summary>Found items come from that mode's spawn list from now on, from <paramref name="counter"/>.</summary>
    public void SetItemsFromMode(DataGameMode? mode, int counter)
    {
        var spawnItems = mode?.SpawnItems ?? Array.Empty<int>();
        CheckSCRO_Items(spawnItems);
        chooseItems = new ChooseItems(GenerateDataItems(spawnItems), mode?.SpawnRandomItems ?? false, counter);
    }

    /// <summary>The start items of the current game mode, in its order; an id without a record is reported and left out.</summary>
    public List<Item> CreateStartItems()
    {
        var ids = BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode?.PlayerItems ?? Array.Empty<int>();
        return ids.Select(CreateItemById).OfType<Item>().ToList();
    }

    /// <summary>The player's saved items in their saved order, with their new and worn marks.</summary>
    public List<Item> CreateSaveItems(SaveDataItems saveData)
    {
        var items = new List<Item>();
        foreach (var saved in saveData.DataItems)
        {
            var record = ChooseItemById(saved.ID);
            if (record == null)
            {
                LogManager.LogError($"Not have item {saved.ID} in ItemsController");
                continue;
            }
            items.Add(new Item(record) { IsNew = saved.IsNew, IsClothe = saved.IsClothe, BonusGiven = saved.BonusGiven });
        }
        return items;
    }

    public Item? CreateItemById(int idItem)
    {
        var record = ChooseItemById(idItem);
        if (record != null) return new Item(record);
        LogManager.LogError($"Not have item with ID {idItem}!");
        return null;
    }

    /// <summary>Gives the player an item by id; a non-empty answer says why not.</summary>
    public string CreateTestItem(int idItem)
    {
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player == null) return "Нет игрока!";
        if (!player.ItemsPlayer.CanTakeItem()) return "Инвентарь заполнен!";
        var record = ChooseItemById(idItem);
        if (record == null) return "Нет предмета с таким Id";
        player.ItemsPlayer.AddItem(new Item(record));
        return "";
    }

    /// <summary>What a search of the player's room finds: everything lying there, or one new item when the floor is bare.</summary>
    public List<Item> GetSearchItems()
    {
        var room = BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.Data.Room;
        if (room == null)
        {
            LogManager.LogError("Search: the player stands in no room.");
            return new List<Item>();
        }
        if (room.ItemsInRoom.Count == 0) return CreateItems(1);
        var items = room.ItemsInRoom;
        room.RemoveAllItems();
        DebugConsole.Log("<color=purple>" + "Items при обыске -" + string.Concat(items.Select(i => " " + i.Data.Name)) + "</color>");
        return items;
    }

    /// <summary>The loot of the enemy just defeated: more items for stronger enemies.</summary>
    public List<Item> GetDeathEnemyItems()
    {
        var enemy = BoxControllers.GetController<EnemiesController>()?.CurrentEnemy;
        var level = enemy?.Data.GetValuePerk(Data.Enums.TypePerk.Level) ?? 0;
        return CreateItems(CountDeathEnemyItems(level));
    }

    public static int CountDeathEnemyItems(int level) => level == 7 ? 3 : level >= 5 ? 2 : 1;

    private SCRO_DataItem? ChooseItemById(int id) => dataItems?.FirstOrDefault(r => r.IdItem == id);

    private SCRO_DataItem?[] GenerateDataItems(int[] ids) => ids.Select(ChooseItemById).ToArray();

    private void CheckSCRO_Items(int[] ids)
    {
        foreach (var id in ids)
            if (ChooseItemById(id) == null) LogManager.LogError($"Not have SCRO_DataItem with id {id}");
    }

    private List<Item> CreateItems(int count) =>
        chooseItems.ChooseAnyItems(count).OfType<SCRO_DataItem>().Select(record => new Item(record)).ToList();
}
