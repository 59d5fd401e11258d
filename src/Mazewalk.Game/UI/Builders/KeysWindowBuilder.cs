/*
 * Builds the node tree of the key page and hands the window the nodes it will fill. Build makes
 * one row for each entry of KeyBindings.Actions, then sets the headings, message line, reset
 * button and close cross around them on a rimmed plate. The labels are created with empty text and
 * reach the window through its fields and its Row array.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.UI.Builders.RewardWindowParts;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The keys page over the settings: a line per action with its key and pad button, a line for what was refused or changed, the way back to the shipped keys and the close cross.</summary>
public static class KeysWindowBuilder
{
    /// <summary>Over the settings, under the info window.</summary>
    public const int DrawLayer = 39;
    public const float RowHeight = 46;
    public const float FirstRowY = 700;
    public static readonly Vector2 RowSize = new(940, RowHeight - 4);
    private const float KeysX = 120;
    private const float PadX = 350;

    public static KeysWindow Build()
    {
        // Rows run downwards: the first sits at 700, the second at 654. ToArray matters because
        // the rows are read again for the message height and the plate, and a lazy query would
        // build new nodes on each pass.
        var rows = KeyBindings.Actions.Select((action, i) => Row(action, FirstRowY - i * RowHeight)).ToArray();
        var title = Ui.Text("KeysTitle", "", UiTheme.FontHeading, new Vector2(700, 90), UiTheme.Gold, new Vector2(0, 820));
        // Follows the row count: with 10 rows it sits at 700 - 460 - 30 = 210, its top edge 10
        // below the last row.
        var message = Ui.Text("KeysMessage", "", UiTheme.FontSmall, new Vector2(940, 90), UiTheme.Gold, new Vector2(0, FirstRowY - rows.Length * RowHeight - 30));
        Label Heading(string name, float x) => Ui.Text(name, "", UiTheme.FontSmall, new Vector2(220, 40), UiTheme.Parchment.WithAlpha(0.7f), new Vector2(x, FirstRowY + 50));
        var keyboardHeading = Heading("KeyboardHeading", KeysX);
        var padHeading = Heading("PadHeading", PadX);
        var reset = MenuWindowParts.PlateButton(new ButtonMy("ResetKeysButton"), -800, gold: false, out var resetText);
        var close = new CloseButton("KeysClose") { Size = new Vector2(100, 100), LocalPosition = new Vector2(430, 820), Sprite = Sprites.Get("ui_close"), Color = Color.White };
        var plate = RimmedPlate("KeysPlate", new Vector2(1000, 1840), Vector2.Zero, new Node[] { title, close, keyboardHeading, padHeading, message, reset }.Concat(rows.Select(r => (Node)r.button)).ToArray());
        // DrawLayer is this class's own 39, which hides the 30 of the statically imported
        // RewardWindowParts.
        return new KeysWindow
        {
            Name = "KeysWindow", DrawGroup = DrawLayer,
            rows = rows, titleText = title, keyboardText = keyboardHeading, padText = padHeading, messageText = message, resetButton = reset, resetText = resetText,
        }.With(new Node("Background").With(Shade("Shade"), plate));
    }

    private static KeysWindow.Row Row(GameAction action, float y)
    {
        Label Column(string name, float x, float width, TextAlign align, Color color)
        {
            var label = Ui.Text(name, "", UiTheme.FontSmall, new Vector2(width, RowHeight - 6), color, new Vector2(x, 0));
            label.Align = align;
            label.Wrap = false;
            return label;
        }
        // Measured from the row's centre, the columns span -455 to 5, 10 to 230 and 240 to 460,
        // inside the half width of 470. Rows sit at x 0, so the headings can share KeysX and PadX.
        var name = Column("ActionName", -225, 460, TextAlign.Left, UiTheme.Ink);
        var keys = Column("ActionKeys", KeysX, 220, TextAlign.Center, UiTheme.Gold);
        var pad = Column("ActionPad", PadX, 220, TextAlign.Center, UiTheme.Parchment);
        var button = new ButtonMy("KeyRow" + action) { Size = RowSize, LocalPosition = new Vector2(0, y), Color = UiTheme.Slate };
        return new KeysWindow.Row(action, button.With(name, keys, pad), name, keys, pad);
    }
}
