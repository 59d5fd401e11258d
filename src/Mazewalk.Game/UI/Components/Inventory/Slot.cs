using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>One place of the inventory screen: it holds at most one item picture and can be closed by a cover.</summary>
public class Slot : Image
{
    public const float MoveTime = 0.3f;

    public Node blockImage = null!;
    public Node highlightImage = null!;

    public Slot() : this(null) { }
    public Slot(string? name) : base(name) { RaycastTarget = false; }

    public ItemUiInventory? ItemUi { get; private set; }
    /// <summary>The slot is open: it can hold an item.</summary>
    public bool IsActive { get; private set; } = true;

    public virtual void Empty() { }
    public virtual void NotEmpty() { }

    /// <summary>Puts a picture into the slot, at once or with a 0.3 s move; the slot counts as full at once.</summary>
    public void AddItem(ItemUiInventory itemUi, bool needShowMove)
    {
        IsActive = true;
        if (needShowMove)
        {
            itemUi.DoMove(Position, MoveTime).OnComplete(() => Settle(itemUi));
        }
        else Settle(itemUi);
        itemUi.Slot = this;
        ItemUi = itemUi;
        blockImage.SetActive(false);
        NotEmpty();
    }

    public void RemoveItem()
    {
        ItemUi = null;
        HideHighlight();
        Empty();
    }

    public void Block()
    {
        blockImage.SetActive(true);
        IsActive = false;
    }

    public void UnBlock()
    {
        blockImage.SetActive(false);
        IsActive = true;
    }

    public void ShowHighlight() => highlightImage.SetActive(true);
    public void HideHighlight() => highlightImage.SetActive(false);

    private void Settle(ItemUiInventory itemUi)
    {
        if (itemUi.IsDestroyed) return;
        itemUi.SetParent(this);
        itemUi.LocalPosition = System.Numerics.Vector2.Zero;
        itemUi.LocalScale = System.Numerics.Vector2.One;
    }
}
