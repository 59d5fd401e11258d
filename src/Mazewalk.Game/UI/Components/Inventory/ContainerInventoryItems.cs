using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>
/// The backpack: a grid of slots, as many open as the bag has places. The grid grows by whole rows
/// when the places or the items carried outnumber its slots, so every item has a place to be seen.
/// </summary>
public class ContainerInventoryItems : Node
{
    public List<SlotInventory> slots = new();
    public int indexLastSlot;
    /// <summary>Makes one more slot of the grid (the builder's template); null keeps the grid as it is.</summary>
    public Func<int, SlotInventory>? createSlot;
    public int columns = 6;
    public Vector2 cellSize = new(150, 150);
    /// <summary>The height the grid may take; a taller grid is drawn smaller to stay inside it.</summary>
    public float maxHeight = float.PositiveInfinity;

    public ContainerInventoryItems() : this(null) { }
    public ContainerInventoryItems(string? name) : base(name) { }

    public void SetItems(IReadOnlyList<ItemUiInventory> pictures, int countSlots)
    {
        EnsureSlots(Math.Max(countSlots, pictures.Count));
        if (slots.Count < pictures.Count) LogManager.LogError("InventoryItemComponent count < Items count!");
        indexLastSlot = countSlots - 1;
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < pictures.Count) slots[i].AddItem(pictures[i], needShowMove: false);
            else if (i < countSlots) slots[i].UnBlock();
            else slots[i].Block();
        }
    }

    public SlotInventory? GetEmptySlot() => slots.FirstOrDefault(s => s.IsActive && s.ItemUi == null);

    public void UpdateSlots(int countSlots)
    {
        EnsureSlots(countSlots);
        var last = Math.Min(indexLastSlot, slots.Count - 1);
        if (last < countSlots)
        {
            for (var i = Math.Max(0, last + 1); i < countSlots && i < slots.Count; i++) slots[i].UnBlock();
        }
        else
        {
            var toClose = last - countSlots + 1;
            for (var i = last; i >= 1 && toClose > 0; i--)
            {
                if (slots[i].ItemUi != null || !slots[i].IsActive) continue;
                slots[i].Block();
                toClose--;
            }
        }
        indexLastSlot = countSlots - 1;
    }

    public void ClearSlots()
    {
        foreach (var slot in slots) slot.RemoveItem();
    }

    /// <summary>Grows the grid by whole rows until it has at least that many slots; new slots start closed.</summary>
    private void EnsureSlots(int count)
    {
        if (createSlot == null) return;
        while (slots.Count < count)
        {
            for (var c = 0; c < columns; c++)
            {
                var index = slots.Count;
                var slot = createSlot(index);
                var row = index / columns;
                var column = index % columns;
                slot.LocalPosition = new Vector2((column - (columns - 1) / 2f) * cellSize.X, -row * cellSize.Y);
                slot.Block();
                Add(slot);
                slots.Add(slot);
            }
        }
        var rows = (slots.Count + columns - 1) / columns;
        var scale = Math.Min(1f, maxHeight / (rows * cellSize.Y));
        LocalScale = new Vector2(scale, scale);
    }
}
