using Mazewalk.Game.Audio;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Objects;

/// <summary>
/// The player's items and the equipment rules: what is worn, what lies in the bag, how many places
/// the bag has, and what taking, wearing, removing, dropping and using an item does.
/// </summary>
public class ItemsPlayer
{
    private readonly Player player;
    private readonly List<Item> allItems = new();

    public ItemsPlayer(Player player) => this.player = player;

    // ---- queries ----

    public List<Item> GetAllItems => allItems;
    public List<Item> GetInventoryItems => allItems.Where(i => !i.IsClothe).ToList();
    public List<Item> GetClotheItems => allItems.Where(i => i.IsClothe).ToList();
    /// <summary>The bag's places: the player's inventory perk. Worn items take no place.</summary>
    public int GetMaxItems => player.Data.GetValuePerk(TypePerk.InventoryItems);
    public bool HaveNewItem => allItems.Any(i => i.IsNew);

    public bool CanTakeItem() => CountInventory() < GetMaxItems;

    /// <summary>True when the player's level is high enough to wear the item; otherwise says which level it needs.</summary>
    public bool CanClotheItem(Item item)
    {
        if (player.Data.GetValuePerk(TypePerk.Level) < item.Data.NeedLevel)
        {
            ShowNotice(Localizator.Instance?.GetTextUI("NeedLevel") + " " + item.Data.NeedLevel);
            return false;
        }
        if (FitsAfterClothe(item)) return true;
        ShowNotice(Localizator.Instance?.GetTextUI(BagTooSmallKey) ?? BagTooSmallKey);
        return false;
    }

    /// <summary>True when the bag has a free place for the item taken off; otherwise says so.</summary>
    public bool CanTakeOffItem(Item item)
    {
        // A bag taken off takes its own places with it.
        var places = GetMaxItems - (item.IsClothe ? PlacesGivenBy(item) : 0);
        if (places >= CountInventory() + 1) return true;
        // The key's first letter is the Cyrillic Es, as the UI table writes it.
        ShowNotice(Localizator.Instance?.GetTextUI("СanBeRemoved") ?? "");
        return false;
    }

    /// <summary>False, with a notice, when dropping a worn bag would leave more in the backpack than it holds.</summary>
    public bool CanDropItem(Item item)
    {
        if (!item.IsClothe || GetMaxItems - PlacesGivenBy(item) >= CountInventory()) return true;
        ShowNotice(Localizator.Instance?.GetTextUI(BagTooSmallKey) ?? BagTooSmallKey);
        return false;
    }

    /// <summary>
    /// True when what is carried still fits once the item is worn: putting on a bag with fewer
    /// places than the one worn now must not leave more in the backpack than it holds.
    /// </summary>
    public bool FitsAfterClothe(Item item)
    {
        if (item.IsClothe) return true;
        var worn = allItems.FirstOrDefault(i => i.IsClothe && i != item && i.Data.TypeItem == item.Data.TypeItem);
        var places = GetMaxItems - (worn != null ? PlacesGivenBy(worn) : 0) + PlacesGivenBy(item);
        var carried = CountInventory() - (allItems.Contains(item) ? 1 : 0) + (worn != null ? 1 : 0);
        return carried <= places;
    }

    public const string BagTooSmallKey = "BagTooSmall";

    private static int PlacesGivenBy(Item item) => item.Data.Perks.Where(p => p.Type == TypePerk.InventoryItems).Sum(p => p.Value);

    public bool CanUseItem(Item item) => UseItems()?.CanUseItem(player, item) ?? false;

    /// <summary>True when the player has no item of that kind at all, worn or not.</summary>
    public bool CheckClotheItemType(TypeItem typeItem) => allItems.All(i => i.Data.TypeItem != typeItem);

    public bool CheckClotheItemClass(TypeClassItem classItem) => allItems.Any(i => i.IsClothe && i.Data.ClassItem == classItem);

    // ---- changes ----

    /// <summary>The player takes an item: a potion is drunk at once, anything else is kept and put on.</summary>
    public void AddItem(Item item)
    {
        if (item.Data.TypeItem == TypeItem.Potion)
        {
            UseItems()?.UseItem(player, item);
        }
        else
        {
            // A bag that would leave the carried things without places stays in the backpack instead.
            var fits = FitsAfterClothe(item);
            allItems.Add(item);
            UIManager.GetWindow<CharactersWindow>()?.GetPlayerPanel?.ShowItems(allItems.ToArray());
            if (fits) ClotheItem(item);
        }
        BoxControllers.GetController<EventsController>()?.PlayerTakeItem(item);
    }

    /// <summary>Puts an item on, taking off the one of the same kind that is worn.</summary>
    public void ClotheItem(Item item)
    {
        var sameKind = allItems.Where(i => i.IsClothe && i != item && i.Data.TypeItem == item.Data.TypeItem).ToList();
        if (sameKind.Count > 1) LogManager.LogError($"Items with type {item.Data.TypeItem} count > 1 already clothe!");
        else if (sameKind.Count == 1) TakeOffItem(sameKind[0]);

        if (item.IsClothe) return;
        UseItems()?.ClotheItem(player, item);
        item.IsClothe = true;
        player.ClotheItem(item);
        PlaySound(TypeItemSound.Clothe);
    }

    public void TakeOffItem(Item item)
    {
        if (!item.IsClothe) return;
        UseItems()?.TakeOffItem(player, item);
        item.IsClothe = false;
        player.TakeOffItem(item);
        PlaySound(TypeItemSound.TakeOff);
    }

    /// <summary>Drops an item on the floor of the player's room, taking it off first.</summary>
    public void DropItem(Item item)
    {
        var room = player.Data.Room;
        if (room == null)
        {
            LogManager.LogError($"Cannot drop {item}: the player stands in no room.");
            return;
        }
        TakeOffItem(item);
        allItems.Remove(item);
        room.AddItemInRoom(item);
        PlaySound(TypeItemSound.Drop);
    }

    /// <summary>Eats or drinks an item; a used item leaves the collection.</summary>
    public bool UseItem(Item item)
    {
        // A dish held ready feeds when it is eaten, once: holding it gave nothing.
        var used = UseItems()?.UseItem(player, item) ?? false;
        if (used && item.IsClothe)
        {
            item.IsClothe = false;
            player.TakeOffItem(item);
        }
        if (used) allItems.Remove(item);
        return used;
    }

    /// <summary>Adds items without applying anything (start items, or the items of a save).</summary>
    public void LoadItems(List<Item> items) => allItems.AddRange(items);

    /// <summary>Dresses the figure in the saved worn items; their bonuses are already in the saved perks.</summary>
    public void LoadClotheItems()
    {
        foreach (var item in allItems.Where(i => i.IsClothe).ToList()) player.ClotheItem(item);
    }

    public void ViewedAllItems()
    {
        foreach (var item in allItems) item.IsNew = false;
    }

    private int CountInventory() => allItems.Count(i => !i.IsClothe);

    private static void PlaySound(TypeItemSound sound) => AudioManager.Instance?.PlayItemSound(sound);

    private static void ShowNotice(string text) => UIManager.GetWindow<InfoWindow>()?.ShowInfo(text);

    private static UseItemController? UseItems()
    {
        var controller = BoxControllers.GetController<UseItemController>();
        if (controller == null) LogManager.LogError("UseItemController is not registered: item bonuses cannot change.");
        return controller;
    }
}
