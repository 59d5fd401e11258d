using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Input;

/// <summary>
/// Hands pointer presses to the topmost widget under the pointer. A widget that can be hit but
/// handles nothing (a full-screen blocker, a panel) swallows the press.
/// </summary>
public sealed class PointerDispatcher
{
    private IPointerHandler? pressed;

    /// <summary>When true no press reaches any widget.</summary>
    public bool BlockAll { get; set; }

    public void Dispatch(SceneTree tree, InputState input)
    {
        foreach (var e in input.PointerEvents)
        {
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    pressed = null;
                    if (BlockAll) break;
                    var hit = HitTest(tree, e.CanvasPoint);
                    if (hit is IPointerHandler h && h.IsInteractable)
                    {
                        pressed = h;
                        h.PointerDown(e.CanvasPoint);
                    }
                    break;
                case PointerPhase.Drag:
                    if (pressed is Node dn && !dn.IsDestroyed) pressed.PointerDrag(e.CanvasPoint);
                    break;
                case PointerPhase.Up:
                    var p = pressed;
                    pressed = null;
                    if (p is Node n && !n.IsDestroyed && n.ActiveInHierarchy)
                    {
                        var inside = !BlockAll && HitTest(tree, e.CanvasPoint) == n;
                        p.PointerUp(e.CanvasPoint, inside);
                    }
                    break;
            }
        }
    }

    /// <summary>The topmost widget that the pointer can hit at this point, or null.</summary>
    public static Widget? HitTest(SceneTree tree, Vector2 point)
    {
        Widget? top = null;
        foreach (var node in DrawOrder.Enumerate(tree.Root))
            if (node is Widget w && w.CanBeHit && w.WorldRect.Contains(point)) top = w;
        return top;
    }
}
