/*
 * Starts and stops an endless wobble, and passes a press on to the inventory window, which does
 * the dropping.
 */
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>The bin: it wobbles while an item is selected, and a press drops that item into the room.</summary>
public class GarbageButton : ButtonMy
{
    public const float Angle = 15f;

    private Sequence? mySequence;

    public GarbageButton() : this(null) { }
    public GarbageButton(string? name) : base(name) { }

    public InventoryWindow? Window { get; set; }
    public bool IsWobbling => mySequence is { IsActive: true };

    public void ShowAnimation()
    {
        // A second sequence would fight the first over the same rotation, and the handle needed to
        // kill the first would be lost.
        if (IsWobbling) return;
        var wobble = Tweens.Sequence();
        wobble.AppendInterval(0.3f).Append(this.DoRotate(Angle, 0.15f)).AppendInterval(0.15f).Append(this.DoRotate(-Angle, 0.3f));
        // One pass takes 0.3 + 0.15 + 0.15 + 0.3 = 0.9 s; Yoyo then plays it backwards, so the
        // angle does not jump between passes.
        wobble.SetLoops(-1, LoopType.Yoyo);
        mySequence = wobble;
    }

    public void StopAnimation()
    {
        mySequence?.Kill();
        mySequence = null;
        // Killing the sequence can leave the bin tilted in mid-swing.
        LocalRotation = 0;
    }

    protected override void OtherButtonAction() => Window?.DropItem();
}
