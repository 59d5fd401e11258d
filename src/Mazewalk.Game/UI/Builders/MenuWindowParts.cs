using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The parts the menu windows share: the framed panel with its title band, and the captioned plate buttons.</summary>
internal static class MenuWindowParts
{
    public static readonly Vector2 PanelSize = new(900, 1200);
    public static readonly Vector2 ButtonSize = new(640, 120);
    public const float TitleY = 532;

    public static Image Panel() => Ui.Picture("PanelPlate", Sprites.Get("ui_menu_panel"), PanelSize);

    public static Label Title(string name) => Ui.Text(name, "", UiTheme.FontHeading, new Vector2(640, 100), UiTheme.Gold, new Vector2(0, TitleY));

    /// <summary>A plate button with its caption: gold with dark letters, or dark with light ones.</summary>
    public static T PlateButton<T>(T button, float y, bool gold, out Label caption) where T : Button
    {
        caption = Ui.Text("Caption", "", UiTheme.FontBody, ButtonSize - new Vector2(60, 30));
        button.Size = ButtonSize;
        button.LocalPosition = new Vector2(0, y);
        button.Color = Color.White;
        SetPlate(button, caption, gold);
        return button.With(caption);
    }

    /// <summary>Makes a plate button gold (the way ahead) or dark.</summary>
    public static void SetPlate(Button button, Label caption, bool gold)
    {
        button.Sprite = Sprites.Get(gold ? "ui_button" : "ui_button_dark");
        caption.Color = gold ? UiTheme.Night : UiTheme.Ink;
    }
}
