using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Engine.Widgets;

/// <summary>
/// A picture stretched over the node's rectangle, tinted by its colour. An image without a picture
/// draws nothing unless <see cref="DrawColorWithoutSprite"/> is set (a plain coloured panel).
/// </summary>
public class Image : Widget
{
    public Image() : this(null) { }
    public Image(string? name) : base(name) { }

    public Sprite? Sprite { get; set; }
    /// <summary>Draw the colour as a filled rectangle when there is no picture.</summary>
    public bool DrawColorWithoutSprite { get; set; }
    /// <summary>Share of the rectangle shown from the left, 0 to 1 (bars).</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>
    /// An opaque panel or picture (no see-through pixels): while it covers the whole canvas unturned
    /// and fully opaque, nothing drawn before it can be seen, so nothing before it is drawn (the loading screen).
    /// </summary>
    public bool IsOpaque
    {
        get => isOpaque;
        set
        {
            if (isOpaque == value) return;
            isOpaque = value;
            // The drawing keeps a list of the pictures that may hide the canvas with the drawing order.
            Tree?.NoteOrderChange();
        }
    }

    private bool isOpaque;

    /// <summary>True when this frame it hides everything drawn before it.</summary>
    public bool HidesCanvas
    {
        get
        {
            if (!IsOpaque || FillAmount < 1f || PreserveAspect || EffectiveAlpha < 1f || WorldRotation != 0f) return false;
            if (Sprite == null && !DrawColorWithoutSprite) return false;
            var r = WorldRect;
            const float halfWidth = Hosting.GameHost.CanvasWidth / 2, halfHeight = Hosting.GameHost.CanvasHeight / 2;
            return r.Left <= -halfWidth && r.Right >= halfWidth && r.Bottom <= -halfHeight && r.Top >= halfHeight;
        }
    }

    public override void Draw(IRenderer renderer)
    {
        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        var color = EffectiveColor;
        if (color.A <= 0f) return;
        var rect = WorldRect;
        if (PreserveAspect && Sprite != null && Sprite.Size.X > 0 && Sprite.Size.Y > 0)
        {
            var s = Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            var w = Sprite.Size.X * s;
            var h = Sprite.Size.Y * s;
            rect = new Rect(rect.Center.X - w / 2, rect.Center.Y - h / 2, w, h);
        }
        if (fill < 1f) rect = rect with { Width = rect.Width * fill };
        if (Sprite != null)
        {
            var scale = LossyScale;
            renderer.DrawSprite(Sprite, rect, color, WorldRotation, Position, scale.X < 0, scale.Y < 0);
        }
        else if (DrawColorWithoutSprite) renderer.DrawRect(rect, color, WorldRotation, Position);
    }

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        var t = (Image)template;
        Sprite = t.Sprite;
        DrawColorWithoutSprite = t.DrawColorWithoutSprite;
        FillAmount = t.FillAmount;
        PreserveAspect = t.PreserveAspect;
    }
}
