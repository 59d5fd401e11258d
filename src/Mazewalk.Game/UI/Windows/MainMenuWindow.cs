/*
 * Runs the sliding main menu panel. Setup parks the panel to the left and wires the clicks, which
 * look up the menu controller at the moment of the press and do nothing if there is none. Show
 * then refreshes the texts, the gold and the column of buttons before it starts the slide, so
 * saved-game changes reach the menu at the next Show. Hide sends the panel back to the same
 * parking place.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Builders;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The main menu: the game in progress, a new quest, the shop, support, the settings, the way out and
/// the player's gold, on a panel that slides in. Only the buttons that lead somewhere are shown.
/// </summary>
public class MainMenuWindow : Window
{
    public const float SlideTime = 0.5f;
    public static readonly Vector2 HiddenPlace = new(-1200, 0);
    public const float FirstButtonY = 220;
    public const float ButtonStep = 140;

    public Node panel = null!;
    public Button continueButton = null!;
    public Button newQuestButton = null!;
    public Button shopButton = null!;
    public Button supportProjectButton = null!;
    public Button settingsButton = null!;
    public Button quitButton = null!;
    public Label continueText = null!;
    public Label newQuestText = null!;
    public Label shopText = null!;
    public Label supportProjectText = null!;
    public Label settingsText = null!;
    public Label quitText = null!;
    public Label goldText = null!;

    public override void AfterInitialize()
    {
        panel.LocalPosition = HiddenPlace;
        continueButton.Click += () => BoxControllers.GetController<MenuController>()?.ContinueGame();
        newQuestButton.Click += () =>
        {
            AppmetricaManager.LogEvent("opne_select_game_mode");
            FirebaseManager.LogEvent("opne_select_game_mode");
            BoxControllers.GetController<MenuController>()?.OpenSelectGameModeWindow();
        };
        shopButton.Click += () => BoxControllers.GetController<MenuController>()?.OpenShopWindow();
        supportProjectButton.Click += () => BoxControllers.GetController<MenuController>()?.OpenSupportProjectWindow();
        settingsButton.Click += () => BoxControllers.GetController<MenuController>()?.OpenSettingsWindow();
        quitButton.Click += () => BoxControllers.GetController<MenuController>()?.QuitGame();
    }

    public override void ChangeLanguage()
    {
        // Falls back to the key itself, so a missing localizer or text leaves a readable caption
        // instead of an empty button.
        string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
        continueText.Text = Text("ContinueGame");
        newQuestText.Text = Text("NewQuest");
        shopText.Text = Text("Shop");
        supportProjectText.Text = Text("SupportProject");
        settingsText.Text = Text("Settings");
        quitText.Text = Text("QuitGame");
    }

    /// <summary>
    /// True only at the exact resting place: during either slide the menu counts as not shown.
    /// </summary>
    public bool IsShown => panel.ActiveSelf && panel.LocalPosition == Vector2.Zero;

    public override void Show()
    {
        ChangeLanguage();
        goldText.Text = LoadSaveManager.GetGold.ToString();
        PlaceButtons();
        panel.SetActive(true);
        // A slide still running from an earlier Show or Hide would pull the panel towards its own
        // target, so it is stopped first.
        Tweens.KillTarget(panel);
        SlideIn(panel, Vector2.Zero, SlideTime);
    }

    // The game in progress, when there is one, is the way ahead; a new quest is then the second choice.
    private void PlaceButtons()
    {
        // The active states must be set before the loop below, which reads them to decide which
        // buttons take a place. The new quest plate is gold only when there is no game to
        // continue.
        var inProgress = LoadSaveManager.HasGameInProgress;
        continueButton.SetActive(inProgress);
        MenuWindowParts.SetPlate(newQuestButton, newQuestText, gold: !inProgress);
        supportProjectButton.SetActive(MenuController.SupportPageAddress.Length > 0);
        var y = FirstButtonY;
        foreach (var button in new[] { continueButton, newQuestButton, shopButton, supportProjectButton, settingsButton, quitButton })
        {
            // A skipped button uses up no step, so the column has no gaps. With all six shown the
            // heights run 220, 80, -60, -200, -340, -480; without continue and support, new quest
            // is at 220, shop 80, settings -60 and quit -200.
            if (!button.ActiveSelf) continue;
            button.LocalPosition = new Vector2(0, y);
            y -= ButtonStep;
        }
    }

    public override void Hide()
    {
        Tweens.KillTarget(panel);
        SlideOut(panel, HiddenPlace, SlideTime);
    }
}
