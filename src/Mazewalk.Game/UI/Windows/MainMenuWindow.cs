/*
 * Slides the main menu panel between a place off to the left and the centre, and passes button
 * presses on to the menu controller. AfterInitialize parks the panel and wires the buttons; Show
 * then refreshes the texts and the gold before sliding in, and Hide slides back out. The panel
 * stays active after Hide, so its position tells whether the menu is open.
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

namespace Mazewalk.Game.UI.Windows;

/// <summary>The main menu: a new quest, the shop, support, the settings and the player's gold, on a panel that slides in.</summary>
public class MainMenuWindow : Window
{
    public const float SlideTime = 0.5f;
    public static readonly Vector2 HiddenPlace = new(-1200, 0);

    public Node panel = null!;
    public Button newQuestButton = null!;
    public Button shopButton = null!;
    public Button supportProjectButton = null!;
    public Button settingsButton = null!;
    public Label newQuestText = null!;
    public Label shopText = null!;
    public Label supportProjectText = null!;
    public Label settingsText = null!;
    public Label goldText = null!;

    public override void AfterInitialize()
    {
        panel.LocalPosition = HiddenPlace;
        newQuestButton.Click += () =>
        {
            AppmetricaManager.LogEvent("opne_select_game_mode");
            FirebaseManager.LogEvent("opne_select_game_mode");
            BoxControllers.GetController<MenuController>()?.OpenSelectGameModeWindow();
        };
        shopButton.Click += () => BoxControllers.GetController<MenuController>()?.OpenShopWindow();
        supportProjectButton.Click += () => BoxControllers.GetController<MenuController>()?.OpenSupportProjectWindow();
        settingsButton.Click += () => BoxControllers.GetController<MenuController>()?.OpenSettingsWindow();
    }

    public override void ChangeLanguage()
    {
        // A text that cannot be looked up falls back to its key, so the shop button would read
        // "Shop" rather than be blank.
        string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
        newQuestText.Text = Text("NewQuest");
        shopText.Text = Text("Shop");
        supportProjectText.Text = Text("SupportProject");
        settingsText.Text = Text("Settings");
    }

    /// <summary>
    /// True only when the panel rests exactly at zero: it is still false during the slide in, and
    /// false again once the slide out moves it.
    /// </summary>
    public bool IsShown => panel.ActiveSelf && panel.LocalPosition == Vector2.Zero;

    public override void Show()
    {
        ChangeLanguage();
        // Gold is read here only, so a change made while the menu is open appears at the next
        // Show.
        goldText.Text = LoadSaveManager.GetGold.ToString();
        panel.SetActive(true);
        // A slide out still running would pull the panel against the new move, so it is stopped
        // first.
        Tweens.KillTarget(panel);
        panel.DoLocalMove(Vector2.Zero, SlideTime);
    }

    public override void Hide()
    {
        Tweens.KillTarget(panel);
        panel.DoLocalMove(HiddenPlace, SlideTime);
    }
}
