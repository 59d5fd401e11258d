/*
 * Lets the player edit a line of text, with at most one field receiving keys at a time. A pointer
 * release inside an interactable field calls Focus, which records it in state shared through
 * GameState.Current. HandleTyping, meant to run once per frame, applies that frame's input to the
 * recorded field and raises its events. Draw only reads the result.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Engine.Widgets;

/// <summary>A one-line text field: a tap focuses it, typed characters go in, Backspace removes, Enter submits.</summary>
public class TextInput : Widget, IPointerHandler
{
    public TextInput() : this(null) { }
    public TextInput(string? name) : base(name) { }

    /// <summary>The focused field of the running game (<see cref="GameState"/>).</summary>
    public static TextInput? Focused { get => Game.Focused; private set => Game.Focused = value; }
    // The press that focused a field (Enter on its button, say) is not also typed into it.
    private static ref bool focusedThisFrame => ref Game.FocusedThisFrame;

    private sealed class Typing
    {
        public TextInput? Focused;
        /// <summary>
        /// Stays a field because focusedThisFrame returns it by ref, which a property would not
        /// allow.
        /// </summary>
        public bool FocusedThisFrame;
    }

    private static Typing Game => GameState.Current.Get<Typing>();

    public string Text { get; set; } = "";
    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 64;
    public float FontSize { get; set; } = 40f;
    public Color TextColor { get; set; } = Color.Black;
    public bool Interactable { get; set; } = true;
    /// <summary>Which typed characters the field takes; all but control characters when null.</summary>
    public Func<char, bool>? Accepts { get; set; }
    public bool IsFocused => Focused == this;

    public event Action<string>? TextChanged;
    public event Action<string>? Submitted;

    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            // One non-interactable canvas group anywhere above the field is enough to block it.
            for (var p = Parent; p != null; p = p.Parent) if (p is CanvasGroup g && !g.Interactable) return false;
            return true;
        }
    }

    public void Focus()
    {
        Focused = this;
        focusedThisFrame = true;
    }

    public static void ClearFocus() => Focused = null;

    public void PointerDown(Vector2 canvasPoint) { }
    public void PointerDrag(Vector2 canvasPoint) { }
    public void PointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside && IsInteractable) Focus();
    }

    /// <summary>Feeds one frame's typing to the focused field; Esc leaves the field.</summary>
    public static void HandleTyping(InputState input)
    {
        var f = Focused;
        // Tested before the null check, so the flag is cleared even if focus was dropped
        // meanwhile. The skipped frame also ignores Escape, Backspace and Enter.
        if (focusedThisFrame)
        {
            focusedThisFrame = false;
            return;
        }
        if (f == null) return;
        if (!f.ActiveInHierarchy || f.IsDestroyed) { Focused = null; return; }
        if (input.WasPressed(Key.Escape)) { Focused = null; return; }
        var changed = false;
        foreach (var ch in input.TypedCharacters)
        {
            // Length is checked per character: with MaxLength 5 and "abcd" present, typing "xy"
            // adds x and skips y. A null Accepts yields null, which is not false, so the character
            // passes.
            if (char.IsControl(ch) || f.Text.Length >= f.MaxLength || f.Accepts?.Invoke(ch) == false) continue;
            f.Text += ch;
            changed = true;
        }
        if (input.WasPressed(Key.Backspace) && f.Text.Length > 0) { f.Text = f.Text[..^1]; changed = true; }
        // Raised once per frame however many characters arrived, and before Submitted, so
        // listeners see the new text first. Setting Text from code raises nothing.
        if (changed) f.TextChanged?.Invoke(f.Text);
        if (input.WasPressed(Key.Enter)) f.Submitted?.Invoke(f.Text);
    }

    public override void Draw(IRenderer renderer)
    {
        var a = EffectiveAlpha;
        if (a <= 0) return;
        var r = WorldRect;
        renderer.DrawRect(r, Color.WithAlpha(Color.A * a), 0, Position);
        var shown = Text.Length > 0 ? Text + (IsFocused ? "|" : "") : Placeholder;
        var c = Text.Length > 0 ? TextColor : TextColor.WithAlpha(0.5f);
        var fontSize = FontSize * Label.TextScale;
        var size = renderer.MeasureText(shown, fontSize);
        // The factors multiply: a placeholder at 0.5 under an effective alpha of 0.5 draws at
        // 0.25.
        renderer.DrawText(shown, new Vector2(r.Left + 12, r.Center.Y + size.Y / 2), fontSize, c.WithAlpha(c.A * a));
    }

    protected override void OnDestroy()
    {
        if (Focused == this) Focused = null;
    }
}
