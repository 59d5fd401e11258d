/*
 * Builds the mode list on the shared menu panel, with a fixed set of entry components that the
 * window fills with modes. Entry makes each row in its unselected, unlocked look, and Build stacks
 * the rows, adds the title and buttons, and passes the rows on in order from top to bottom.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The mode list: up to four framed entries under the title, the start button below, the close cross above.</summary>
public static class SelectGameModeWindowBuilder
{
    /// <summary>
    /// Bound to the layout: a fifth row would be centred at 330 - 4 * 215 = -530 and lie over the
    /// start button.
    /// </summary>
    public const int Entries = 4;
    public static readonly Vector2 EntrySize = new(820, 200);

    public static SelectGameModeWindow Build()
    {
        // Rows 200 high at steps of 215 land at 330, 115, -100 and -315. The last ends at -415, 20
        // above the start button's top edge at -435.
        var entries = Enumerable.Range(0, Entries).Select(i => Entry(i, 330 - i * 215)).ToArray();
        var start = MenuWindowParts.PlateButton(new ButtonMy("StartButton"), -495, gold: true, out var startText);
        var close = new CloseButton("CloseButton") { Size = new Vector2(100, 100), LocalPosition = new Vector2(390, 560), Sprite = Sprites.Get("ui_close") };
        var title = MenuWindowParts.Title("TitleText");
        var panel = new Node("Panel").With(MenuWindowParts.Panel(), title, close).With(entries).With(start);
        return new SelectGameModeWindow
        {
            Name = "SelectGameModeWindow", panel = panel, gameModeComponents = entries, startButton = start, startText = startText, titleText = title,
        }.With(panel);
    }

    /// <summary>
    /// Parts share the row without overlapping: the picture ends at x -225, the name runs from -200
    /// to 240, and the padlock starts at 277. The frame begins with the same sprite as
    /// defaultSprite.
    /// </summary>
    private static GameModeComponent Entry(int index, float y)
    {
        var frame = Ui.Picture("Substrate", Sprites.Get("ui_mode_entry"), EntrySize);
        var picture = Ui.Picture("ModeImage", null, new Vector2(150, 150), new Vector2(-300, 0));
        picture.PreserveAspect = true;
        var name = Ui.Text("NameText", "", UiTheme.FontBody, new Vector2(440, 120), UiTheme.Ink, new Vector2(20, 0));
        name.Align = TextAlign.Left;
        var padlock = Ui.Picture("BlockImage", Sprites.Get("ui_lock"), new Vector2(96, 96), new Vector2(325, 0));
        padlock.SetActive(false);
        return new GameModeComponent("GameMode" + (index + 1))
        {
            Size = EntrySize, LocalPosition = new Vector2(0, y),
            defaultSprite = Sprites.Get("ui_mode_entry"), selectedSprite = Sprites.Get("ui_mode_entry_selected"),
            substrateImage = frame, modeImage = picture, nameText = name, blockImage = padlock,
        }.With(frame, picture, name, padlock);
    }
}
