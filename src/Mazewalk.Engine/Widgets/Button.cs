using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Widgets;

/// <summary>
/// A pressable image. <see cref="Click"/> fires when the pointer goes down and up on it while it is
/// interactable; a button that is not interactable is drawn dimmed and ignores the pointer.
/// </summary>
public class Button : Image, IPointerHandler
{
    public Button() : this(null) { }
    public Button(string? name) : base(name) { DrawColorWithoutSprite = true; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Tree?.NoteHitChange();
        }
    }

    private bool interactable = true;
    /// <summary>Tint multiplied in while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);
    public bool IsPressed { get; private set; }

    public event Action? Click;
    public event Action? PointerDownEvent;
    public event Action? PointerUpEvent;

    public bool IsInteractable
    {
        get
        {
            // Asked by the drawing and the keyboard every frame; whatever could change it counts as a hit change.
            if (Tree is { } tree && ReferenceEquals(tree, interactableIn) && tree.HitChanges == interactableAt) return interactableKept;
            var result = Interactable;
            for (var p = Parent; p != null && result; p = p.Parent) if (p is CanvasGroup g && !g.Interactable) result = false;
            (interactableIn, interactableAt, interactableKept) = (Tree, Tree?.HitChanges ?? 0, result);
            return result;
        }
    }

    private SceneTree? interactableIn;
    private int interactableAt;
    private bool interactableKept;

    /// <summary>Runs the click as if tapped (tests and keyboard shortcuts); does nothing when not interactable.</summary>
    public bool SimulateClick()
    {
        if (!IsInteractable || !ActiveInHierarchy) return false;
        Press();
        return true;
    }

    public void RemoveAllClickListeners() => Click = null;

    public void PointerDown(Vector2 canvasPoint)
    {
        IsPressed = true;
        PointerDownEvent?.Invoke();
    }

    public void PointerDrag(Vector2 canvasPoint) { }

    public void PointerUp(Vector2 canvasPoint, bool inside)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        PointerUpEvent?.Invoke();
        if (wasPressed && inside && IsInteractable) Press();
    }

    // The tree hears every click before the button's own listeners: the game's click sound is decided there.
    private void Press()
    {
        Tree?.NoteButtonClicked(this);
        Click?.Invoke();
    }

    /// <summary>How much lighter a button that can be pressed is drawn while the pointer rests on it.</summary>
    public const float HoverLighten = 0.18f;
    /// <summary>How much darker a button is drawn while it is held down.</summary>
    public const float PressedDarken = 0.2f;

    /// <summary>
    /// True while the resting pointer is over this button and a press would reach it. A button that
    /// covers most of the canvas (the shade that closes a card wherever it is tapped) never lights.
    /// </summary>
    public bool IsHovered => IsInteractable && ReferenceEquals(Hosting.GameHost.Current?.Pointer.Hovered, this) && !IsScreenCatcher;

    /// <summary>Covers at least half the canvas: a shade to tap anywhere, not a button to point at.</summary>
    public bool IsScreenCatcher =>
        WorldRect.Width * WorldRect.Height >= 0.5f * Hosting.GameHost.CanvasWidth * Hosting.GameHost.CanvasHeight;

    public override void Draw(Rendering.IRenderer renderer)
    {
        var c = Color;
        Color = !IsInteractable ? new Color(c.R * DisabledTint.R, c.G * DisabledTint.G, c.B * DisabledTint.B, c.A * DisabledTint.A)
            : IsPressed ? new Color(c.R * (1 - PressedDarken), c.G * (1 - PressedDarken), c.B * (1 - PressedDarken), c.A)
            : IsHovered ? new Color(Lit(c.R), Lit(c.G), Lit(c.B), c.A)
            : c;
        base.Draw(renderer);
        Color = c;
    }

    /// <summary>
    /// How much brighter a picture drawn in its own colours (a white tint, no room to lighten) is drawn
    /// under the pointer: its dark plates lift about as much as a coloured button lightens.
    /// </summary>
    public const float PictureHoverBrighten = 0.6f;

    // A tint above 1 draws the picture brighter than itself (the renderer adds the excess of the picture).
    private static float Lit(float channel) => channel < 1f ? channel + (1 - channel) * HoverLighten : channel * (1 + PictureHoverBrighten);

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        var t = (Button)template;
        Interactable = t.Interactable;
        DisabledTint = t.DisabledTint;
    }
}
