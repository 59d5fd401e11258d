using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Interfaces;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The base of every window: initialized once and started once by <see cref="UIManager"/>, then
/// shown, hidden and re-labelled. The window object stays active; Show and Hide switch its content.
/// </summary>
public abstract class Window : Node, IInitialize
{
    /// <summary>Raised when the window's show animation has ended.</summary>
    public GameEvent EndShow { get; } = new();
    /// <summary>Declared for a change animation; no window raises it.</summary>
    public GameEvent EndChange { get; } = new();
    /// <summary>Raised when the window's hide animation has ended, and when its close button is pressed.</summary>
    public GameEvent EndHide { get; } = new();

    protected CloseButton? closeButton;
    /// <summary>The window's first child; most windows show and hide by switching it.</summary>
    protected Node? background;

    public CloseButton? GetCloseButton => closeButton;
    public Node? GetBackground => background;

    /// <summary>The framework's set-up; a window's own set-up goes in <see cref="AfterInitialize"/>.</summary>
    public void Initialize()
    {
        closeButton = FindInDescendants<CloseButton>(includeInactive: true);
        background = Children.Count > 0 ? Children[0] : null;
        if (closeButton != null)
        {
            closeButton.Click += () =>
            {
                Hide();
                EndHide.Invoke();
            };
        }
        AfterInitialize();
    }

    public virtual void AfterInitialize() { }
    public virtual void OnStart() { }
    public virtual void Show() { }
    public virtual void Hide() { }
    public virtual void Change() { }
    /// <summary>Writes the window's fixed texts from the UI table.</summary>
    public virtual void ChangeLanguage() { }

    /// <summary>Slides a part of the window to the place where it is read, in its parent's space.</summary>
    protected static Tween SlideIn(Node part, Vector2 place, float time) => part.DoLocalMove(place, time);

    /// <summary>Slides a part of the window away to a place; once it is there, <paramref name="then"/> runs (switching off what went).</summary>
    protected static Tween SlideOut(Node part, Vector2 place, float time, Action? then = null)
    {
        var slide = part.DoLocalMove(place, time);
        return then == null ? slide : slide.OnComplete(then);
    }

    /// <summary>Slides a part of the window away as <see cref="SlideOut"/> does, then raises <see cref="EndHide"/>.</summary>
    protected Tween SlideOutThenEndHide(Node part, Vector2 place, float time, Action putAway) =>
        SlideOut(part, place, time, () =>
        {
            putAway();
            EndHide.Invoke();
        });
}
