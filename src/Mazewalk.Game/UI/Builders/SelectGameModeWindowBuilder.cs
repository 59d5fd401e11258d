/*
 * Builds the mode selection panel: a fixed set of entry frames, a row with the seed field and the
 * daily button, and the start button beneath. Entry and SeedPlate each return a finished component
 * with its parts already assigned, and Build places them on one panel and passes them to the
 * window. The picture and name of an entry are left blank here.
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

/// <summary>The mode list: up to four framed entries under the title, the seed and the daily run under them, the start button below, the close cross above.</summary>
public static class SelectGameModeWindowBuilder
{
    /// <summary>
    /// Number of frames built, whatever number of modes is shown. The spacing in Build is fixed, so
    /// a fifth entry would land at -375, on top of the seed row.
    /// </summary>
    public const int Entries = 4;
    public static readonly Vector2 EntrySize = new(820, 170);
    private static readonly Vector2 SeedRowSize = new(400, 100);
    private const float SeedRowY = -370;

    public static SelectGameModeWindow Build()
    {
        // Entries are 170 high and 180 apart, giving centres 345, 165, -15 and -195. The last one
        // ends at -280, and the seed row begins at -320.
        var entries = Enumerable.Range(0, Entries).Select(i => Entry(i, 345 - i * 180)).ToArray();
        var seed = SeedPlate();
        var daily = MenuWindowParts.PlateButton(new ButtonMy("DailyButton"), SeedRowY, gold: false, out var dailyText);
        // PlateButton has already applied the full menu size and centred the button, so size,
        // position and caption box are overridden after the call. The button becomes 380 wide and
        // spans 20 to 400, beside the seed plate's -400 to 0; the caption shrinks to 340 by 80,
        // since its former 580 would stick out.
        daily.Size = SeedRowSize - new Vector2(20, 0);
        daily.LocalPosition = new Vector2(210, SeedRowY);
        dailyText.Size = daily.Size - new Vector2(40, 20);
        var start = MenuWindowParts.PlateButton(new ButtonMy("StartButton"), -495, gold: true, out var startText);
        var close = new CloseButton("CloseButton") { Size = new Vector2(100, 100), LocalPosition = new Vector2(390, 560), Sprite = Sprites.Get("ui_close") };
        var title = MenuWindowParts.Title("TitleText");
        var panel = new Node("Panel").With(MenuWindowParts.Panel(), title, close).With(entries).With(seed, daily, start);
        return new SelectGameModeWindow
        {
            Name = "SelectGameModeWindow", panel = panel, gameModeComponents = entries, startButton = start, startText = startText, titleText = title,
            seedField = seed, dailyButton = daily, dailyText = dailyText,
        }.With(panel);
    }

    // "Seed" on the left of a dark plate, the typed digits (or "random") on its right.
    private static SeedField SeedPlate()
    {
        var caption = Ui.Text("SeedCaption", "", UiTheme.FontBody, new Vector2(130, 80), UiTheme.Ink, new Vector2(-120, 0));
        // Not a raycast target, so a press on the digits goes through to the SeedField plate
        // behind them.
        var input = new TextInput("SeedInput")
        {
            Size = new Vector2(230, 76), LocalPosition = new Vector2(75, 0), Color = UiTheme.Night, TextColor = UiTheme.Ink,
            FontSize = UiTheme.FontBody, RaycastTarget = false,
        };
        var plate = new SeedField("SeedField") { caption = caption, input = input, Size = SeedRowSize, LocalPosition = new Vector2(-200, SeedRowY) };
        plate.Sprite = Sprites.Get("ui_button_dark");
        plate.Color = Engine.Core.Color.White;
        return plate.With(caption, input);
    }

    /// <summary>
    /// Makes one entry, unlocked in look and with the plain frame. Both frame sprites are handed
    /// over so that the component can swap them, and the padlock is built inactive at the right
    /// end, clear of the name box that ends at 240.
    /// </summary>
    private static GameModeComponent Entry(int index, float y)
    {
        var frame = Ui.Picture("Substrate", Sprites.Get("ui_mode_entry"), EntrySize);
        var picture = Ui.Picture("ModeImage", null, new Vector2(136, 136), new Vector2(-300, 0));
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
