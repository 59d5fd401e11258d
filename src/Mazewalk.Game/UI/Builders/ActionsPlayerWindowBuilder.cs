/*
 * Builds the window's three buttons under one Buttons node, so moving that node moves the whole
 * row. Build starts the row OFFSET_BUTTON below ButtonsShown and gives the window both the row
 * node and the button array. ActionButton creates each button with empty text and no pictures.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>A row of three action buttons over the room's floor, above the player's panel; the row waits below the screen.</summary>
public static class ActionsPlayerWindowBuilder
{
    public static readonly Vector2 ButtonsShown = new(0, -300);
    private static readonly Vector2 ButtonSize = new(320, 150);

    public static ActionsPlayerWindow Build()
    {
        // Centres 340 apart with buttons 320 wide leave gaps of 20, and the row spans -500 to 500.
        var actionButtons = new[] { ActionButton(0, -340), ActionButton(1, 0), ActionButton(2, 340) };
        var buttons = new Node("Buttons") { LocalPosition = ButtonsShown - new Vector2(0, ActionsPlayerWindow.OFFSET_BUTTON) }.With(actionButtons);
        return new ActionsPlayerWindow { Name = "ActionsPlayerWindow", buttons = buttons, actionButtons = actionButtons }.With(buttons);
    }

    private static ButtonSimpleAction ActionButton(int index, float x)
    {
        var plate = Ui.Panel("Plate", ButtonSize, UiTheme.Slate);
        plate.RaycastTarget = false;
        var background = Ui.Picture("Background", null, ButtonSize);
        var icon = Ui.Picture("Icon", null, new Vector2(96, 96), new Vector2(-96, 0));
        var text = Ui.Text("Text", "", UiTheme.FontBody, new Vector2(200, 100), UiTheme.Ink, new Vector2(50, 0));
        // Every button starts as Go, so the type does not tell them apart here; the index in the
        // name and the array order do.
        return new ButtonSimpleAction("ActionButton" + index)
        {
            Size = ButtonSize, LocalPosition = new Vector2(x, 0), typePlayer = TypePlayerAction.Go,
            background = background, icon = icon, text = text,
        }.With(plate, background, icon, text);
    }
}
