/*
 * Puts the main menu together from the shared menu parts and hands the window references to the
 * nodes it drives. Everything visible hangs under one panel node, so moving that node moves the
 * whole menu. Build gives the panel no position and leaves the captions and the gold amount empty.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The main menu: the game's name, the gold, and four plate buttons on a panel that waits off the left edge.</summary>
public static class MainMenuWindowBuilder
{
    public static MainMenuWindow Build()
    {
        // Buttons are 120 high and their centres 160 apart, which leaves gaps of 40. Only this one
        // is gold, which also gives it dark letters.
        var newQuest = MenuWindowParts.PlateButton(new ButtonMy("NewQuestButton"), 200, gold: true, out var newQuestText);
        var shop = MenuWindowParts.PlateButton(new ButtonMy("ShopButton"), 40, gold: false, out var shopText);
        var support = MenuWindowParts.PlateButton(new ButtonMy("SupportProjectButton"), -120, gold: false, out var supportText);
        var settings = MenuWindowParts.PlateButton(new ButtonMy("SettingsButton"), -280, gold: false, out var settingsText);
        // The box starts at 190 - 150 = 40, 20 past the coin's right edge, and the amount grows
        // rightwards from there.
        var gold = Ui.Text("GoldText", "", UiTheme.FontHeading, new Vector2(300, 80), UiTheme.Ink, new Vector2(190, 380));
        gold.Align = TextAlign.Left;
        var title = MenuWindowParts.Title("TitleText");
        // Set here because the title is not among the labels handed to the window below.
        title.Text = "Mazewalk";
        var panel = new Node("Panel").With(
            MenuWindowParts.Panel(), title,
            Ui.Picture("Coin", Sprites.Get("coin"), new Vector2(80, 80), new Vector2(-20, 380)), gold,
            newQuest, shop, support, settings);
        return new MainMenuWindow
        {
            Name = "MainMenuWindow", panel = panel,
            newQuestButton = newQuest, shopButton = shop, supportProjectButton = support, settingsButton = settings,
            newQuestText = newQuestText, shopText = shopText, supportProjectText = supportText, settingsText = settingsText, goldText = gold,
        }.With(panel);
    }
}
