using Mazewalk.Engine.Nodes;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// Marks where on a numbered button its digit plate goes, when the button's bottom left corner holds
/// text (a skill card's description). Buttons without one get the plate in that corner.
/// </summary>
public sealed class KeyHintPlace : Node
{
    public KeyHintPlace() : base("KeyHintPlace") { }
}
