namespace Mazewalk.Game.UI.Buttons;

/// <summary>Marks a button of the loot window.</summary>
public class ButtonWinItem : ButtonMy
{
    public ButtonWinItem() : this(null) { }
    public ButtonWinItem(string? name) : base(name) { }
}
