using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>
/// The picture of one item on the inventory screen. A short press selects it or acts on it; a press
/// held for <see cref="TIME_CLICK"/> seconds shows its card instead and never counts as a tap.
/// It plays no click: what it does sounds by itself (worn, taken off, drunk, eaten), and the release
/// of a long press, which only shows the card, would click too.
/// </summary>
public class ItemUiInventory : ButtonMy
{
    public const float TIME_CLICK = 0.3f;
    public const float BadgeAngle = 15f;

    public Image blueSign = null!;
    public Image image = null!;
    private bool showInfo;
    private Routine? pressRoutine;
    private Sequence? blueSignSequence;
    private Item? item;

    public ItemUiInventory() : this(null) { }
    public ItemUiInventory(string? name) : base(name)
    {
        Color = Engine.Core.Color.Clear;
        soundClick = Data.Enums.TypeUISound.None;
    }

    public InventoryWindow? Window { get; set; }
    public Item Item => item!;
    public Slot? Slot { get; set; }
    public bool IsBadgeShown => blueSign.ActiveSelf;
    public bool IsBadgeWobbling => blueSignSequence is { IsActive: true };

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        var t = (ItemUiInventory)template;
        blueSign = CloneOf(t.blueSign)!;
        image = CloneOf(t.image)!;
    }

    public void Init(Item item)
    {
        this.item = item;
        Name = "Item_" + item.Data.Id;
        image.Sprite = item.Data.SpriteItemUI;
        PointerDownEvent += OnPressDown;
        PointerUpEvent += OnPressUp;
        blueSign.SetActive(item.IsNew);
        if (!item.IsNew) return;
        blueSign.LocalRotation = 0;
        var wobble = Tweens.Sequence();
        wobble.AppendInterval(GameRandom.CosmeticRange(1f, 2f))
            .Append(blueSign.DoRotate(BadgeAngle, 0.2f))
            .Append(blueSign.DoRotate(-BadgeAngle, 0.4f));
        wobble.SetLoops(-1, LoopType.Yoyo);
        blueSignSequence = wobble;
    }

    public void DisableSignItemIsNew()
    {
        if (!blueSign.ActiveSelf) return;
        blueSign.SetActive(false);
        blueSignSequence?.Kill();
        blueSignSequence = null;
    }

    public void DestroyMe()
    {
        // The wobble turns the badge, not this node, so it is ended through its own handle as well
        // as the KillTarget below.
        blueSignSequence?.Kill();
        blueSignSequence = null;
        pressRoutine?.Stop();
        Tweens.KillTarget(this);
        Destroy();
    }

    public void ShowHighlightSlot() => Slot?.ShowHighlight();
    public void HideHighlightSlot() => Slot?.HideHighlight();

    private void OnPressDown()
    {
        pressRoutine?.Stop();
        showInfo = false;
        // Without a current host no timer starts, so a press of whatever length ends as a tap.
        if (GameHost.Current is { } host) pressRoutine = host.StartRoutine(this, CoLongPress());
    }

    private void OnPressUp()
    {
        pressRoutine?.Stop();
        pressRoutine = null;
        // Released after 0.1 s, the routine is stopped in time and showInfo is still false: a tap.
        // Released after 0.5 s, it has been true since 0.3 s, so the card was asked for and no tap
        // follows.
        if (!showInfo) Window?.ClickByItem(this);
    }

    private IEnumerator CoLongPress()
    {
        yield return new WaitForSeconds(TIME_CLICK);
        showInfo = true;
        Window?.ShowInfoPopup(this);
    }
}
