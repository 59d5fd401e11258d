using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;

namespace Mazewalk.Engine.Widgets;

/// <summary>Widgets that react to the pointer.</summary>
public interface IPointerHandler
{
    /// <summary>False when the widget or an enclosing canvas group is not interactable.</summary>
    bool IsInteractable { get; }
    void PointerDown(System.Numerics.Vector2 canvasPoint);
    void PointerDrag(System.Numerics.Vector2 canvasPoint);
    void PointerUp(System.Numerics.Vector2 canvasPoint, bool inside);
}
