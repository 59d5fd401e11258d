using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>The place of one kind of held item; while empty it shows the outline of that kind.</summary>
public class SlotClothe : Slot
{
    public Node emptySlotImage = null!;
    public TypeItem typeItem;
    public DataDirection directionIntoPopup;

    public SlotClothe() : this(null) { }
    public SlotClothe(string? name) : base(name) { }

    public TypeItem GetTypeItem => typeItem;
    public DataDirection GetDirectionInfoPopup => directionIntoPopup;

    public override void Empty() => emptySlotImage.SetActive(true);
    public override void NotEmpty() => emptySlotImage.SetActive(false);
}
