using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Buttons;

/// <summary>A button that shows a background, an icon and a caption given to it.</summary>
public class ButtonAction : ButtonMy
{
    public Image? background;
    public Image? icon;
    public Label? text;

    public ButtonAction() : this(null) { }
    public ButtonAction(string? name) : base(name) { }

    public void SetData(Sprite? background, Sprite? icon, string text)
    {
        if (this.background != null) this.background.Sprite = background;
        if (this.icon != null) this.icon.Sprite = icon;
        if (this.text != null) this.text.Text = text;
    }
}
