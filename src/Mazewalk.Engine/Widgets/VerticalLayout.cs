using System.Numerics;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Widgets;

/// <summary>
/// Stacks its active children from the top down, centred horizontally, every frame while enabled.
/// Inactive children take no room.
/// </summary>
public class VerticalLayout : Node
{
    public VerticalLayout() : this(null) { }
    public VerticalLayout(string? name) : base(name) { }

    public bool Enabled { get; set; } = true;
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
        foreach (var child in Children)
        {
            if (!child.ActiveSelf) continue;
            var h = child.Size.Y * child.LocalScale.Y;
            var centreY = y - h * (1 - child.Pivot.Y);
            child.LocalPosition = new Vector2(child.LocalPosition.X, centreY);
            y -= h + Spacing;
        }
    }

    protected override void CopyFrom(Node template)
    {
        var t = (VerticalLayout)template;
        Enabled = t.Enabled; Spacing = t.Spacing; PaddingTop = t.PaddingTop;
    }
}
