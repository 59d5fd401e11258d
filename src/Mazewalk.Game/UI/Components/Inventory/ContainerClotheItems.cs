/*
 * Spreads item pictures over the body slots by item type, and finds slots and worn items again by
 * that type.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>The equipment area: one slot per kind of item that the player holds on the body.</summary>
public class ContainerClotheItems : Node
{
    public SlotClothe[] slots = Array.Empty<SlotClothe>();

    public ContainerClotheItems() : this(null) { }
    public ContainerClotheItems(string? name) : base(name) { }

    public void SetItems(IReadOnlyList<ItemUiInventory> pictures)
    {
        foreach (var slot in slots)
        {
            var matched = false;
            // An item whose type has no slot here is left out. If two items share a type, both go
            // to the same slot, in list order.
            foreach (var picture in pictures.Where(p => p.Item.Data.TypeItem == slot.typeItem))
            {
                slot.AddItem(picture, needShowMove: false);
                matched = true;
            }
            if (!matched) slot.Empty();
        }
    }

    /// <summary>
    /// Goes by the type of the item held, so an empty slot gives null; GetSlot goes by the slot's
    /// own type and finds it empty or not.
    /// </summary>
    public ItemUiInventory? GetClotheItem(TypeItem type) =>
        slots.FirstOrDefault(s => s.ItemUi != null && s.ItemUi.Item.Data.TypeItem == type)?.ItemUi;

    public SlotClothe? GetSlot(TypeItem type)
    {
        var slot = slots.FirstOrDefault(s => s.typeItem == type);
        if (slot == null) LogManager.LogError($"Not have slot with type {type}!");
        return slot;
    }

    public void ClearSlots()
    {
        foreach (var slot in slots) slot.RemoveItem();
    }
}
