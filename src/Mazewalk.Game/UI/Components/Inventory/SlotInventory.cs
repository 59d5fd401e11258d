namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>One place of the backpack.</summary>
public class SlotInventory : Slot
{
    public SlotInventory() : this(null) { }
    public SlotInventory(string? name) : base(name) { }

    public override void Empty() { }
}
