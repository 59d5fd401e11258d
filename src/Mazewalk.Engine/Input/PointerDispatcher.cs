using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Input;

/// <summary>
/// Hands pointer presses to the topmost widget under the pointer, in drawing order (or to its nearest
/// ancestor that handles the pointer). A widget that can be hit but handles nothing (a full-screen
/// blocker, a panel) swallows the press; so does a handler that is not interactable. The release
/// goes to the handler that took the press, told whether the pointer is still over it.
/// </summary>
public sealed class PointerDispatcher
{
    private IPointerHandler? pressed;

    /// <summary>When true no press reaches any widget.</summary>
    public bool BlockAll { get; set; }

    /// <summary>The handler holding the pointer since its press, if any.</summary>
    public IPointerHandler? Pressed => pressed;

    /// <summary>The topmost widget under the resting pointer after this frame's input, if any.</summary>
    public Widget? HoveredWidget { get; private set; }

    /// <summary>The handler a press would go to under the resting pointer (null when blocked or nothing takes it).</summary>
    public IPointerHandler? Hovered => BlockAll ? null : HandlerOf(HoveredWidget);

    /// <summary>Seconds the pointer has rested on <see cref="HoveredWidget"/>.</summary>
    public float HoverSeconds { get; private set; }

    /// <summary>Finds what the pointer rests on; called once a frame with the frame's time.</summary>
    public void UpdateHover(SceneTree tree, InputState input, float dt)
    {
        Widget? now = null;
        if (input.HasPointer)
        {
            // A resting pointer over a tree where nothing that decides hits changed rests on the same widget.
            var point = input.PointerPosition;
            var same = ReferenceEquals(tree, hoverTree) && tree.HitChanges == hoverAtHitChanges && point == hoverPoint;
            now = same ? HoveredWidget : HitTest(tree, point);
            (hoverTree, hoverAtHitChanges, hoverPoint) = (tree, tree.HitChanges, point);
        }
        else hoverTree = null;
        HoverSeconds = ReferenceEquals(now, HoveredWidget) && now != null ? HoverSeconds + dt : 0f;
        HoveredWidget = now;
    }

    private SceneTree? hoverTree;
    private int hoverAtHitChanges;
    private Vector2 hoverPoint;

    public void Dispatch(SceneTree tree, InputState input)
    {
        foreach (var e in input.PointerEvents)
        {
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    Release(tree, e.CanvasPoint, inside: false);
                    if (BlockAll) break;
                    var hit = HitTest(tree, e.CanvasPoint);
                    if (TextInput.Focused != null && !ReferenceEquals(HandlerOf(hit), TextInput.Focused)) TextInput.ClearFocus();
                    if (HandlerOf(hit) is { IsInteractable: true } h)
                    {
                        pressed = h;
                        h.PointerDown(e.CanvasPoint);
                    }
                    break;
                case PointerPhase.Drag:
                    if (pressed is Node { IsDestroyed: false, ActiveInHierarchy: true }) pressed.PointerDrag(e.CanvasPoint);
                    break;
                case PointerPhase.Up:
                    Release(tree, e.CanvasPoint, inside: null);
                    break;
            }
        }
    }

    private void Release(SceneTree tree, Vector2 point, bool? inside)
    {
        var p = pressed;
        pressed = null;
        if (p is not Node { IsDestroyed: false, ActiveInHierarchy: true }) return;
        var over = inside ?? (!BlockAll && ReferenceEquals(HandlerOf(HitTest(tree, point)), p));
        p.PointerUp(point, over);
    }

    /// <summary>
    /// The handler a press on this widget goes to: the widget itself or its nearest ancestor that
    /// handles the pointer (a picture on a button presses the button). Null when none does: the
    /// press is swallowed.
    /// </summary>
    public static IPointerHandler? HandlerOf(Widget? hit)
    {
        for (Node? n = hit; n != null; n = n.Parent)
            if (n is IPointerHandler h) return h;
        return null;
    }

    /// <summary>The topmost widget that the pointer can hit at this point, or null.</summary>
    public static Widget? HitTest(SceneTree tree, Vector2 point) => TopmostAt(tree.DrawOrder, point);

    /// <summary>
    /// The topmost widget that can be hit at this point among nodes in drawing order (as
    /// <see cref="SceneTree.DrawOrder"/> gives them).
    /// </summary>
    public static Widget? TopmostAt(List<Node> drawOrder, Vector2 point)
    {
        // The last drawn is on top: look from the end and stop at the first hit. The rectangle is
        // tested before the walks up the parents that CanBeHit makes: most widgets are elsewhere.
        for (var i = drawOrder.Count - 1; i >= 0; i--)
            if (drawOrder[i] is Widget { RaycastTarget: true } w && w.HitRect.Contains(point) && w.CanBeHit) return w;
        return null;
    }

    /// <summary>
    /// <see cref="TopmostAt(List{Node}, Vector2)"/> for several points in one walk down the drawing
    /// order: <paramref name="hits"/>[i] gets the topmost widget at <paramref name="points"/>[i].
    /// </summary>
    public static void TopmostAt(List<Node> drawOrder, ReadOnlySpan<Vector2> points, Span<Widget?> hits)
    {
        hits[..points.Length].Clear();
        var left = points.Length;
        for (var i = drawOrder.Count - 1; i >= 0 && left > 0; i--)
        {
            if (drawOrder[i] is not Widget { RaycastTarget: true } w) continue;
            var rect = w.HitRect;
            bool? canBeHit = null;
            for (var p = 0; p < points.Length; p++)
            {
                if (hits[p] != null || !rect.Contains(points[p])) continue;
                canBeHit ??= w.CanBeHit;
                if (canBeHit == false) break;
                hits[p] = w;
                left--;
            }
        }
    }
}
