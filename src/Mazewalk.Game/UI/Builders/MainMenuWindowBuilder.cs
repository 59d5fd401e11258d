/*
 * Builds the main menu as one Panel node holding the framed plate, the title, the gold count and
 * six plate buttons, so that moving the panel moves them together. The captions and the gold label
 * start empty and are handed to MainMenuWindow along with their buttons. The panel gets no
 * position here.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The main menu: the game's name, the gold, and its plate buttons on a panel that waits off the left edge.</summary>
public static class MainMenuWindowBuilder
{
    public static MainMenuWindow Build()
    {
        // Placed from the top by the window, as many as are shown.
        var continueGame = MenuWindowParts.PlateButton(new ButtonMy("ContinueButton"), 0, gold: true, out var continueText);
        // Like its neighbours it is built at height 0, so the buttons lie on top of one another
        // until the window spreads them.
        var newQuest = MenuWindowParts.PlateButton(new ButtonMy("NewQuestButton"), 0, gold: true, out var newQuestText);
        var shop = MenuWindowParts.PlateButton(new ButtonMy("ShopButton"), 0, gold: false, out var shopText);
        var support = MenuWindowParts.PlateButton(new ButtonMy("SupportProjectButton"), 0, gold: false, out var supportText);
        var settings = MenuWindowParts.PlateButton(new ButtonMy("SettingsButton"), 0, gold: false, out var settingsText);
        var quit = MenuWindowParts.PlateButton(new ButtonMy("QuitButton"), 0, gold: false, out var quitText);
        // Left-aligned so that a longer number grows away from the coin: the box starts at 40, and
        // the coin ends at 20.
        var gold = Ui.Text("GoldText", "", UiTheme.FontHeading, new Vector2(300, 80), UiTheme.Ink, new Vector2(190, 380));
        gold.Align = TextAlign.Left;
        var title = MenuWindowParts.Title("TitleText");
        // The title gets its text here because its label is not handed to the window, unlike the
        // captions.
        title.Text = "Mazewalk";
        var panel = new Node("Panel").With(
            MenuWindowParts.Panel(), title,
            Ui.Picture("Coin", Sprites.Get("coin"), new Vector2(80, 80), new Vector2(-20, 380)), gold,
            continueGame, newQuest, shop, support, settings, quit);
        return new MainMenuWindow
        {
            Name = "MainMenuWindow", panel = panel,
            continueButton = continueGame, newQuestButton = newQuest, shopButton = shop, supportProjectButton = support, settingsButton = settings, quitButton = quit,
            continueText = continueText, newQuestText = newQuestText, shopText = shopText, supportProjectText = supportText, settingsText = settingsText,
            quitText = quitText, goldText = gold,
        }.With(panel);
    }
}
