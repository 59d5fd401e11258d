/*
 * Turns pointer presses and drags into a number from 0 to 1 and paints it as a partly filled bar.
 * Presses and drags both run through SetFromPoint, which measures the point against the world
 * rectangle and assigns Value; that setter clamps, stores and announces the change. Draw reads the
 * same stored number, so fill and handle follow it without further calls.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Engine.Widgets;

/// <summary>A horizontal bar with a value from 0 to 1, dragged by the pointer when interactable.</summary>
public class Slider : Widget, IPointerHandler
{
    private float value;

    public Slider() : this(null) { }
    public Slider(string? name) : base(name) { }

    public float Value
    {
        get => value;
        set
        {
            // Math.Clamp passes NaN through, and NaN never equals itself, so it is turned into 0
            // first.
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            // An unchanged value raises no event, for example while a drag continues past an end.
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public bool Interactable { get; set; } = true;
    public Color BackgroundColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.9f);
    public Color FillColor { get; set; } = new(0.85f, 0.65f, 0.2f);
    public Color HandleColor { get; set; } = Color.White;
    public Sprite? BackgroundSprite { get; set; }
    public Sprite? FillSprite { get; set; }
    public bool ShowHandle { get; set; } = true;

    public event Action<float>? ValueChanged;

    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            for (var p = Parent; p != null; p = p.Parent) if (p is CanvasGroup g && !g.Interactable) return false;
            return true;
        }
    }

    public void PointerDown(Vector2 canvasPoint) => SetFromPoint(canvasPoint);
    public void PointerDrag(Vector2 canvasPoint) => SetFromPoint(canvasPoint);
    public void PointerUp(Vector2 canvasPoint, bool inside) { }

    private void SetFromPoint(Vector2 p)
    {
        if (!IsInteractable) return;
        var r = WorldRect;
        if (r.Width <= 0) return;
        // With the left edge at 100 and a width of 200, a point at X 150 gives 0.25; points
        // outside are clamped by the setter.
        Value = (p.X - r.Left) / r.Width;
    }

    public override void Draw(IRenderer renderer)
    {
        var a = EffectiveAlpha;
        if (a <= 0) return;
        var r = WorldRect;
        var pos = Position;
        if (BackgroundSprite != null) renderer.DrawSprite(BackgroundSprite, r, Color.White.WithAlpha(a), WorldRotation, pos);
        else renderer.DrawRect(r, BackgroundColor.WithAlpha(BackgroundColor.A * a), WorldRotation, pos);
        if (value > 0)
        {
            var fill = r with { Width = r.Width * value };
            if (FillSprite != null) renderer.DrawSprite(FillSprite, fill, Color.White.WithAlpha(a), WorldRotation, pos);
            else renderer.DrawRect(fill, FillColor.WithAlpha(FillColor.A * a), WorldRotation, pos);
        }
        if (ShowHandle && Interactable)
        {
            // A bar 20 high gets a handle 28 high and 14 wide; subtracting h / 4, here 7, centres
            // it on the end of the fill.
            var h = r.Height * 1.4f;
            renderer.DrawRect(new Rect(r.Left + r.Width * value - h / 4, r.Center.Y - h / 2, h / 2, h), HandleColor.WithAlpha(a), 0, pos);
        }
    }

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        var t = (Slider)template;
        // Writes the field, not Value, so copying raises no ValueChanged.
        value = t.value; Interactable = t.Interactable; BackgroundColor = t.BackgroundColor; FillColor = t.FillColor;
        HandleColor = t.HandleColor; BackgroundSprite = t.BackgroundSprite; FillSprite = t.FillSprite; ShowHandle = t.ShowHandle;
    }
}
