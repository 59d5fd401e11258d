using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Characters.View;

/// <summary>One view of a figure, the parts seen from one side; only the views of the side shown are active.</summary>
public class SideCharacterAnimation : Node
{
    public SideCharacterAnimation() : this(TypeSideAnimation.Left) { }
    public SideCharacterAnimation(TypeSideAnimation side) : base(side.ToString()) => typeSide = side;

    public TypeSideAnimation typeSide;

    public TypeSideAnimation GetTypeSide => typeSide;

    protected override void CopyFrom(Node template) => typeSide = ((SideCharacterAnimation)template).typeSide;
}
