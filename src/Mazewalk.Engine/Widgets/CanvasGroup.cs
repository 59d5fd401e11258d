/*
 * Holds an opacity and two pointer switches for the nodes below it. Each setter stores its value
 * and, only when it differs, reports the change so that results kept from the old value are worked
 * out again. A Button looks up through its parents, and one group with Interactable off is enough
 * to disable it.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;

namespace Mazewalk.Engine.Widgets;

/// <summary>Opacity and pointer rules for a whole subtree.</summary>
public class CanvasGroup : Node, IFadeable
{
    public CanvasGroup() : this(null) { }
    public CanvasGroup(string? name) : base(name) { }

    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            // Equals treats NaN as equal to itself, so a repeated NaN does not invalidate the
            // subtree again.
            if (alpha.Equals(value)) return;
            alpha = value;
            InvalidateGroupAlphaBelow();
        }
    }

    private protected override float OwnGroupAlpha => alpha;
    /// <summary>Buttons inside react to the pointer.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            // Button.IsInteractable reuses its answer while the tree's HitChanges stays the same,
            // so without this call buttons below could keep a stale one.
            Tree?.NoteHitChange();
        }
    }

    /// <summary>Widgets inside can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts == value) return;
            blocksRaycasts = value;
            Tree?.NoteHitChange();
        }
    }

    private bool interactable = true;
    private bool blocksRaycasts = true;

    protected override void CopyFrom(Node template)
    {
        var t = (CanvasGroup)template;
        // Assigned through the setters, so values that differ also send their change notices.
        Alpha = t.Alpha; Interactable = t.Interactable; BlocksRaycasts = t.BlocksRaycasts;
    }
}
