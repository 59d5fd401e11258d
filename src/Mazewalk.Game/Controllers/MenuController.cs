using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>The main menu's controller: it opens the mode list and the settings over the menu, and starts a mode.</summary>
public class MenuController : BaseController
{
    public void OpenSelectGameModeWindow() => OpenOverMenu(UIManager.GetWindow<SelectGameModeWindow>());

    public void OpenShopWindow() => UIManager.GetWindow<InfoWindow>()?.ShowInfo(Localizator.Instance?.GetTextUI("StoreMessage") ?? "StoreMessage");

    public void OpenSupportProjectWindow() { }

    public void OpenSettingsWindow() => OpenOverMenu(UIManager.GetWindow<SettingsWindow>());

    /// <summary>A new game of the mode: the save is told which and that it is new, and the game scene loads.</summary>
    public void StartGameMode(int id)
    {
        LoadSaveManager.SetIdCurrentMode = id;
        LoadSaveManager.SetIsNewGame = true;
        LoadScene.Instance.LoadGameScene();
    }

    // One opening, one answer: the listener goes with the first close, so the menu never comes back twice.
    private static void OpenOverMenu(Window? window)
    {
        if (window == null) return;
        UIManager.HideWindow<MainMenuWindow>();
        window.EndHide.RemoveAllListeners();
        window.EndHide.AddListener(() =>
        {
            window.EndHide.RemoveAllListeners();
            UIManager.ShowWindow<MainMenuWindow>();
        });
        window.Show();
    }
}
