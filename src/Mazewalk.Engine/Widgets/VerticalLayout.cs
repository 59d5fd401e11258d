using System.Numerics;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Widgets;

/// <summary>
/// Stacks its active children from the top of its rectangle down, centred horizontally, when it is
/// switched on and then every frame while it is on. Inactive children take no room.
/// </summary>
public class VerticalLayout : Node
{
    public VerticalLayout() : this(null) { }
    public VerticalLayout(string? name) : base(name) { }

    private bool enabled = true;

    /// <summary>Switching the layout on arranges the children at once.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (value) Arrange();
        }
    }
    public float Spacing { get; set; } = 10f;
    public float PaddingTop { get; set; }

    public override void Update(float dt)
    {
        if (Enabled) Arrange();
    }

    /// <summary>Places the active children now; the pure measure-and-arrange pass.</summary>
    public void Arrange()
    {
        var y = Size.Y * (1 - Pivot.Y) - PaddingTop;
        var centreX = Size.X * (0.5f - Pivot.X);
        foreach (var child in ChildList)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var w = child.Size.X * MathF.Abs(child.LocalScale.X);
            var h = child.Size.Y * MathF.Abs(child.LocalScale.Y);
            child.LocalPosition = new Vector2(centreX + w * (child.Pivot.X - 0.5f), y - h * (1 - child.Pivot.Y));
            y -= h + Spacing;
        }
    }

    protected override void CopyFrom(Node template)
    {
        var t = (VerticalLayout)template;
        enabled = t.enabled; Spacing = t.Spacing; PaddingTop = t.PaddingTop;
    }
}
