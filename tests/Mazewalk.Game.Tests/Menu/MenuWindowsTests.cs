using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Menu;

/// <summary>The settings, the main menu and the mode list, reached and worked by taps in the running game.</summary>
public sealed class MenuWindowsTests : IDisposable
{
    private readonly GameLaunch game = new();
    private HeadlessHost host;

    public MenuWindowsTests()
    {
        host = game.Launch(seed: 1);
        host.RunSeconds(1);
    }

    public void Dispose() => game.Dispose();

    private static SettingsWindow Settings => UIManager.GetWindow<SettingsWindow>();
    private static MainMenuWindow MainMenu => UIManager.GetWindow<MainMenuWindow>();
    private static SelectGameModeWindow Modes => UIManager.GetWindow<SelectGameModeWindow>();

    private void OpenSettingsInGame()
    {
        host.Tap(UIManager.GetWindow<UiButtonsWindow>().settingsButton);
        host.RunFrames(1);
        Assert.True(Settings.IsShown);
        Assert.True(Settings.buttonExit.ActiveInHierarchy);
    }

    private void GoToMainMenu()
    {
        OpenSettingsInGame();
        host.Tap(Settings.buttonExit);
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Main" && LoadScene.Instance.IsLoading == false, 10));
        host.RunSeconds(0.6);
        Assert.True(MainMenu.IsShown);
    }

    [Fact]
    public void The_settings_show_the_game_version_in_a_corner()
    {
        OpenSettingsInGame();

        var version = (Engine.Widgets.Label)Settings.Find("Background/VersionText")!;
        Assert.Equal("v" + Engine.Platform.GameVersion.Text, version.Text);
        Assert.True(version.ActiveInHierarchy);
        Assert.StartsWith("v0.", version.Text);
    }

    [Fact]
    public void Volumes_set_in_the_settings_are_heard_at_once_saved_on_closing_and_applied_at_the_next_start()
    {
        OpenSettingsInGame();
        Settings.musicSlider.Value = 0.25f;
        Settings.soundSlider.Value = 0.6f;
        Assert.Equal(0.25f, AudioManager.Instance.maxVolumeMusic, 3);
        Assert.Equal(0.6f, AudioManager.Instance.maxVolumeSound, 3);
        host.Tap(Settings.buttonClose);
        Assert.False(Settings.IsShown);
        Assert.Contains("\"MusicVolume\":0.25", File.ReadAllText(game.SavePath));

        // Quit and start again: the stored volumes reach the audio before anyone opens the settings.
        host = game.Launch(seed: 1);
        host.RunSeconds(1);
        Assert.Equal(0.25f, AudioManager.Instance.maxVolumeMusic, 3);
        Assert.Equal(0.6f, AudioManager.Instance.maxVolumeSound, 3);
        Assert.Equal(0.25f, Settings.musicSlider.Value, 3);
    }

    [Fact]
    public void The_settings_way_home_stops_in_the_main_menu_keeps_the_volumes_and_reports_nothing()
    {
        OpenSettingsInGame();
        Settings.musicSlider.Value = 0.4f;
        GoToMainMenu();
        Assert.Equal("Main", host.Scenes.CurrentName);
        host.RunSeconds(3);
        Assert.Equal("Main", host.Scenes.CurrentName);
        Assert.Equal(0.4f, LoadSaveManager.LoadVolumeMusic, 3);
        Assert.Contains("\"MusicVolume\":0.4", File.ReadAllText(game.SavePath));
        Assert.DoesNotContain(game.ConsoleErrors, e => e.Contains("Not have logic event exit game"));
        Assert.True(host.IsTextVisible(Localizator.Instance.GetTextUI("NewQuest")));
        Assert.Equal(LoadSaveManager.GetGold.ToString(), MainMenu.goldText.Text);
    }

    [Fact]
    public void A_mode_chosen_in_the_main_menu_starts_a_new_game_of_that_mode()
    {
        GoToMainMenu();
        host.Tap(MainMenu.newQuestButton);
        host.RunSeconds(0.6);
        Assert.True(Modes.IsShown);
        Assert.False(MainMenu.IsShown);
        var second = Modes.gameModeComponents[1];
        Assert.True(second.IsOpen);
        host.Tap(second);
        Assert.Same(second, Modes.SelectedMode);
        Assert.True(second.IsSelected);
        Assert.False(Modes.gameModeComponents[0].IsSelected);

        host.Tap(Modes.startButton);
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Game" && BoxControllers.GetController<GameController>() != null && LoadScene.Instance.IsLoading == false, 10));
        host.RunSeconds(1);
        Assert.Equal(1, BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Id);
        Assert.Contains("click_start_game_mode", Mazewalk.Game.Services.AppmetricaManager.SentEvents);
        Assert.Contains("opne_select_game_mode", Mazewalk.Game.Services.FirebaseManager.SentEvents);
    }

    [Fact]
    public void Each_opening_over_the_menu_is_answered_by_one_return_to_it()
    {
        GoToMainMenu();
        for (var i = 0; i < 3; i++)
        {
            host.Tap(MainMenu.settingsButton);
            host.RunSeconds(0.6);
            Assert.True(Settings.IsShown);
            Assert.False(Settings.buttonExit.ActiveInHierarchy, "the way home shows in the main menu");
            Assert.Equal(1, Settings.EndHide.ListenerCount);
            host.Tap(Settings.buttonClose);
            Assert.Equal(0, Settings.EndHide.ListenerCount);
            host.RunSeconds(0.6);
            Assert.True(MainMenu.IsShown);
        }
        host.Tap(MainMenu.newQuestButton);
        host.RunSeconds(0.6);
        host.Tap(Modes.GetCloseButton!);
        Assert.Equal(0, Modes.EndHide.ListenerCount);
        host.RunSeconds(0.6);
        Assert.True(MainMenu.IsShown);
        Assert.False(Modes.IsShown);
    }

    [Fact]
    public void The_shop_says_it_is_closed_and_support_does_nothing()
    {
        GoToMainMenu();
        host.Tap(MainMenu.shopButton);
        host.RunSeconds(0.4);
        Assert.Equal(Localizator.Instance.GetTextUI("StoreMessage"), UIManager.GetWindow<InfoWindow>().LastMessage);
        host.Tap(MainMenu.supportProjectButton);
        host.RunSeconds(0.6);
        Assert.True(MainMenu.IsShown);
    }

    [Theory]
    [InlineData(true, new int[0], 0)]
    [InlineData(true, new[] { 0 }, 1)]
    [InlineData(true, new[] { 5 }, 1)]
    [InlineData(false, new[] { 0 }, 0)]
    public void The_mode_after_the_last_completed_is_chosen_by_id_and_only_open_modes_start(bool tutorialDone, int[] completed, int chosenId)
    {
        GoToMainMenu();
        LoadSaveManager.SetTutorialFinished = tutorialDone;
        LoadSaveManager.GetCompleteSelectedModes.Clear();
        LoadSaveManager.GetCompleteSelectedModes.AddRange(completed);
        BoxControllers.GetController<MenuController>().OpenSelectGameModeWindow();
        host.RunSeconds(0.6);
        Assert.Equal(chosenId, Modes.SelectedMode!.Id);
        Assert.True(Modes.SelectedMode.IsOpen);
        var second = Modes.gameModeComponents[1];
        Assert.Equal(!tutorialDone, second.blockImage.ActiveSelf);
        if (!tutorialDone)
        {
            host.Tap(second);
            Assert.NotSame(second, Modes.SelectedMode);
        }
    }
}
