using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;

namespace Mazewalk.Engine.Widgets;

/// <summary>A node that draws: colour and opacity, and whether the pointer can hit it.</summary>
public abstract class Widget : Node, IFadeable
{
    protected Widget(string? name = null) : base(name) => affectsHits = true;

    public Color Color { get; set; } = Color.White;
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The pointer stops at this widget (and reaches what it handles) when true.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value) return;
            raycastTarget = value;
            // A handler's rectangle is where a tap lands for it (the keyboard's taps), caught or not.
            affectsHits = value || this is IPointerHandler;
            Tree?.NoteHitChange();
        }
    }

    private bool raycastTarget = true;

    /// <summary>
    /// Local units added on each side of the rectangle where the pointer hits it, so a small picture
    /// can be pressed over an area large enough for a finger; it draws as large as it is.
    /// </summary>
    public System.Numerics.Vector2 HitMargin
    {
        get => hitMargin;
        set
        {
            if (hitMargin == value) return;
            hitMargin = value;
            Tree?.NoteHitChange();
        }
    }

    private System.Numerics.Vector2 hitMargin;

    /// <summary>Where the pointer hits this widget: its rectangle grown by <see cref="HitMargin"/>.</summary>
    public Rect HitRect
    {
        get
        {
            var rect = WorldRect;
            if (hitMargin == default) return rect;
            var scale = LossyScale;
            var grow = new System.Numerics.Vector2(hitMargin.X * MathF.Abs(scale.X), hitMargin.Y * MathF.Abs(scale.Y));
            return new Rect(rect.X - grow.X, rect.Y - grow.Y, rect.Width + 2 * grow.X, rect.Height + 2 * grow.Y);
        }
    }

    /// <summary>Opacity after every enclosing canvas group.</summary>
    public float EffectiveAlpha => Color.A * GroupsAlphaAbove;

    public Color EffectiveColor => Color.WithAlpha(EffectiveAlpha);

    /// <summary>Whether the pointer can reach this widget: enclosing canvas groups may forbid it.</summary>
    public bool CanBeHit
    {
        get
        {
            if (!RaycastTarget || !ActiveInHierarchy || Hidden) return false;
            for (Node? p = this; p != null; p = p.Parent)
            {
                if (p.Hidden) return false;
                if (p is CanvasGroup g && !g.BlocksRaycasts) return false;
            }
            return true;
        }
    }

    public abstract void Draw(IRenderer renderer);

    protected override void CopyFrom(Node template)
    {
        var t = (Widget)template;
        Color = t.Color;
        RaycastTarget = t.RaycastTarget;
        HitMargin = t.HitMargin;
    }
}
