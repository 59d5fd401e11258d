using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Runs;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>The main menu's controller: it opens the mode list and the settings over the menu, and starts a mode.</summary>
public class MenuController : BaseController
{
    public void OpenSelectGameModeWindow() => OpenOverMenu(UIManager.GetWindow<SelectGameModeWindow>());

    public void OpenShopWindow() => UIManager.GetWindow<InfoWindow>()?.ShowInfo(Localizator.Instance?.GetTextUI("StoreMessage") ?? "StoreMessage");

    /// <summary>The page where players can support the game (content's Store.json); empty when there is none, and the menu then hides the button.</summary>
    public static string SupportPageAddress => GameContent.Current?.Store.SupportPageAddress ?? "";

    public void OpenSupportProjectWindow()
    {
        if (SupportPageAddress.Length > 0) UrlOpener.Open(SupportPageAddress);
    }

    /// <summary>The game in progress goes on where its last save left it.</summary>
    public void ContinueGame()
    {
        if (!LoadSaveManager.HasGameInProgress) return;
        LoadSaveManager.ResumeGameInProgress();
        LoadScene.Instance.LoadGameScene();
    }

    /// <summary>
    /// The mode list's start: a new game of the mode, on the seed typed (a fresh one when null) or as
    /// today's daily run, asked first when it would replace the game in progress.
    /// </summary>
    public void ChooseGameMode(int id, int? seed = null, bool daily = false)
    {
        var confirm = UIManager.FindWindow<ConfirmWindow>();
        if (!LoadSaveManager.HasGameInProgress || confirm == null)
        {
            StartGameMode(id, seed, daily);
            return;
        }
        string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
        var mode = BoxControllers.GetController<GameModeController>()?.GetModes.FirstOrDefault(m => m.Id == LoadSaveManager.GetIdGameMode);
        var question = string.Format(Text("NewQuestConfirm"), LoadSaveManager.LevelInProgress, mode?.Name ?? "",
            LoadSaveManager.ProgressQuestValue, mode?.Quest.NeedValue ?? 0);
        confirm.Ask(question, Text("NewQuestYes"), Text("NewQuestNo"), () => StartGameMode(id, seed, daily));
    }

    /// <summary>Ends the application as closing its window does, after the last save.</summary>
    public void QuitGame()
    {
        LoadSaveManager.SaveGame();
        ApplicationQuit.Request();
    }

    public void OpenSettingsWindow() => OpenOverMenu(UIManager.GetWindow<SettingsWindow>());

    /// <summary>A new game of the mode: the save is told which and that it is new, and the game scene loads.</summary>
    public void StartGameMode(int id, int? seed = null, bool daily = false)
    {
        if (daily) RunSeed.AskDaily();
        else if (seed is { } typed) RunSeed.Ask(typed);
        LoadSaveManager.SetIdCurrentMode = id;
        LoadSaveManager.SetIsNewGame = true;
        LoadScene.Instance.LoadGameScene();
    }

    // One opening, one answer: the listener goes with the first close, and an earlier opening's
    // listener that heard no close goes now, so the menu never comes back twice.
    private static void OpenOverMenu(Window? window)
    {
        if (window == null) return;
        UIManager.HideWindow<MainMenuWindow>();
        window.EndHide.RemoveListener(BackToMenu);
        window.EndHide.AddOnce(BackToMenu);
        window.Show();
    }

    private static void BackToMenu() => UIManager.ShowWindow<MainMenuWindow>();
}
