namespace Mazewalk.Game.UI.Buttons;

/// <summary>The close button of a window; the window that contains it connects its hiding to the click.</summary>
public class CloseButton : ButtonMy
{
    public CloseButton() : this(null) { }
    public CloseButton(string? name) : base(name) { }
}
