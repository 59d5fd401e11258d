using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Components.Inventory;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The inventory screen: the held items around the player's figure and the backpack's grid. A tap
/// selects an item, a second tap acts on it (take off, put on, eat or drink), a long press shows
/// its card beside the worn one, and the bin drops the selected item into the room.
/// </summary>
public class InventoryWindow : Window
{
    public Node panel = null!;
    public ItemUiInventory itemTemplate = null!;
    public ContainerClotheItems containerClotheItems = null!;
    public ContainerInventoryItems containerInventoryItems = null!;
    public Node itemMoveParent = null!;
    public GarbageButton garbageButton = null!;
    public Label goldText = null!;
    public Label titleText = null!;
    /// <summary>Where the player's figure stands, between the held items.</summary>
    public Node figurePlace = null!;

    private ItemsPlayer? itemsPlayer;
    private List<Item> inventoryItems = new();
    private List<Item> clotheItems = new();
    private readonly List<ItemUiInventory> itemsUi = new();
    private ItemUiInventory? currentItemUi;
    private Characters.Player? figureOwner;

    public bool IsShown => panel.ActiveSelf;
    public ItemUiInventory? CurrentItemUi => currentItemUi;
    public IReadOnlyList<ItemUiInventory> ItemsUi => itemsUi;
    /// <summary>The player whose figure stands on the screen now.</summary>
    public Characters.Player? FigureOwner => figureOwner;

    public override void AfterInitialize()
    {
        itemTemplate.SetActive(false);
        garbageButton.Window = this;
        panel.SetActive(false);
    }

    public override void ChangeLanguage() => titleText.Text = Localizator.Instance?.GetTextUI("Inventory") ?? "";

    public override void Show()
    {
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player == null) return;
        if (IsShown) Clear();
        itemsPlayer = player.ItemsPlayer;
        inventoryItems = itemsPlayer.GetInventoryItems;
        clotheItems = itemsPlayer.GetClotheItems;

        containerClotheItems.SetItems(clotheItems.Select(MakePicture).ToList());
        containerInventoryItems.SetItems(inventoryItems.Select(MakePicture).ToList(), itemsPlayer.GetMaxItems);

        figureOwner = player;
        InventoryFigure.Show(player, figurePlace);
        goldText.Text = LoadSaveManager.GetGold.ToString();
        ChangeLanguage();
        panel.SetActive(true);
    }

    public override void Hide()
    {
        if (!IsShown) return;
        Clear();
        var info = UIManager.GetWindow<InfoWindow>();
        if (info != null && info.IsCardShown) info.Hide();
        BoxControllers.GetController<EventsController>()?.ClotheInventory();
        LoadSaveManager.SaveGame();
    }

    /// <summary>Opens or closes backpack slots after the number of places changed.</summary>
    public void UpdateInventorySlots()
    {
        itemsPlayer = BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.ItemsPlayer ?? itemsPlayer;
        if (itemsPlayer != null) containerInventoryItems.UpdateSlots(itemsPlayer.GetMaxItems);
    }

    /// <summary>A short press: selects the item, or acts on it when it is already selected.</summary>
    public void ClickByItem(ItemUiInventory itemUi)
    {
        if (itemsPlayer == null) return;
        if (itemUi != currentItemUi)
        {
            currentItemUi?.HideHighlightSlot();
            currentItemUi = itemUi;
            itemUi.ShowHighlightSlot();
            garbageButton.ShowAnimation();
            return;
        }

        garbageButton.StopAnimation();
        itemUi.DisableSignItemIsNew();
        itemUi.HideHighlightSlot();
        var item = itemUi.Item;
        if (IsUsable(item)) Use(itemUi);
        else if (item.IsClothe) TakeOff(itemUi);
        else if (IsWearable(item)) PutOn(itemUi);
        currentItemUi = null;
    }

    /// <summary>A long press: the item's card, with the worn item of the same kind beside it.</summary>
    public void ShowInfoPopup(ItemUiInventory itemUi)
    {
        garbageButton.StopAnimation();
        itemUi.DisableSignItemIsNew();
        currentItemUi?.HideHighlightSlot();
        currentItemUi = itemUi;
        var info = UIManager.GetWindow<InfoWindow>();
        if (info == null) return;
        info.EndHide.RemoveListener(CloseInfoPopup);
        info.EndHide.AddListener(CloseInfoPopup);
        info.ShowItemInfo(itemUi);
        itemUi.Item.IsNew = false;
        if (itemUi.Item.IsClothe) return;
        var worn = containerClotheItems.GetClotheItem(itemUi.Item.Data.TypeItem);
        if (worn != null) info.ShowItemClotheInfo(worn);
    }

    public void CloseInfoPopup()
    {
        UIManager.GetWindow<InfoWindow>()?.EndHide.RemoveListener(CloseInfoPopup);
        currentItemUi = null;
    }

    /// <summary>The bin: the selected item goes onto the floor of the room.</summary>
    public void DropItem()
    {
        if (currentItemUi == null || itemsPlayer == null) return;
        var itemUi = currentItemUi;
        if (!itemsPlayer.CanDropItem(itemUi.Item)) return;
        itemUi.Slot?.RemoveItem();
        itemsUi.Remove(itemUi);
        itemUi.DestroyMe();
        itemsPlayer.DropItem(itemUi.Item);
        garbageButton.StopAnimation();
        currentItemUi = null;
    }

    /// <summary>Food and potions are eaten or drunk, wherever they lie.</summary>
    public static bool IsUsable(Item item) => item.Data.TypeItem is TypeItem.Food or TypeItem.Potion;

    /// <summary>Equipment and the "other" things (bags, charms, relics) are put on.</summary>
    public static bool IsWearable(Item item) => item.IsCanClothe || item.Data.TypeItem == TypeItem.Other;

    private void Use(ItemUiInventory itemUi)
    {
        var item = itemUi.Item;
        if (!itemsPlayer!.CanUseItem(item) || !itemsPlayer.UseItem(item)) return;
        itemUi.Slot?.RemoveItem();
        itemsUi.Remove(itemUi);
        itemUi.DestroyMe();
    }

    private void TakeOff(ItemUiInventory itemUi)
    {
        var item = itemUi.Item;
        if (!itemsPlayer!.CanTakeOffItem(item)) return;
        var target = containerInventoryItems.GetEmptySlot();
        if (target == null)
        {
            UIManager.GetWindow<InfoWindow>()?.ShowInfo(Localizator.Instance?.GetTextUI("NoEmptySlots") ?? "NoEmptySlots");
            return;
        }
        Lift(itemUi);
        itemUi.Slot?.RemoveItem();
        target.AddItem(itemUi, needShowMove: true);
        itemsPlayer.TakeOffItem(item);
    }

    private void PutOn(ItemUiInventory itemUi)
    {
        var item = itemUi.Item;
        var kind = item.Data.TypeItem;
        var worn = containerClotheItems.GetClotheItem(kind);
        var target = (Slot?)worn?.Slot ?? containerClotheItems.GetSlot(kind);
        if (target == null || !itemsPlayer!.CanClotheItem(item)) return;
        itemsPlayer.ClotheItem(item);
        item.IsNew = false;
        var left = itemUi.Slot;
        Lift(itemUi);
        left?.RemoveItem();
        if (worn != null)
        {
            Lift(worn);
            target.RemoveItem();
            left?.AddItem(worn, needShowMove: true);
        }
        target.AddItem(itemUi, needShowMove: true);
    }

    private void Lift(ItemUiInventory itemUi) => itemUi.SetParent(itemMoveParent, keepWorldPosition: true);

    private ItemUiInventory MakePicture(Item item)
    {
        var picture = itemTemplate.Clone<ItemUiInventory>();
        picture.SetActive(true);
        picture.Window = this;
        picture.Init(item);
        itemsUi.Add(picture);
        return picture;
    }

    // Empties the screen: running moves end where they are and every picture goes.
    private void Clear()
    {
        panel.SetActive(false);
        containerInventoryItems.ClearSlots();
        containerClotheItems.ClearSlots();
        inventoryItems.Clear();
        clotheItems.Clear();
        foreach (var itemUi in itemsUi) itemUi.DestroyMe();
        itemsUi.Clear();
        if (figureOwner != null) InventoryFigure.Release(figureOwner);
        figureOwner = null;
        currentItemUi = null;
        garbageButton.StopAnimation();
    }
}
