/*
 * Runs the whole game headless and works its menus with taps and keys, then checks the windows,
 * the static managers and the save file. The constructor launches one game and lets it settle;
 * OpenSettingsInGame and GoToMainMenu walk from the maze to the window a test needs, and
 * PlayUntilAKillIsCounted first gives the game in progress something to lose. Tests about the next
 * start call Launch again on the same GameLaunch and replace host, so later taps must go through
 * the new one. Windows and controllers are looked up anew at each use, because scene changes and
 * launches come between the steps.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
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
    /// <summary>
    /// Not readonly: a test that starts the application again puts the new host here.
    /// </summary>
    private HeadlessHost host;

    public MenuWindowsTests()
    {
        host = game.Launch(seed: 1);
        // Lets the start of the game finish before the first tap.
        host.RunSeconds(1);
    }

    public void Dispose()
    {
        // The quit request is static, so one left by a quit test would still be set when the next
        // test begins.
        ApplicationQuit.Reset();
        game.Dispose();
    }

    /// <summary>
    /// A property and not a stored window, so that after a change of scene or a new launch the
    /// lookup gives the window of that moment.
    /// </summary>
    private static SettingsWindow Settings => UIManager.GetWindow<SettingsWindow>();
    private static MainMenuWindow MainMenu => UIManager.GetWindow<MainMenuWindow>();
    private static SelectGameModeWindow Modes => UIManager.GetWindow<SelectGameModeWindow>();

    private void OpenSettingsInGame()
    {
        host.Tap(UIManager.GetWindow<UiButtonsWindow>().settingsButton);
        host.RunFrames(1);
        Assert.True(Settings.IsShown);
        // The way home is offered only while a game is being played; the same button is hidden
        // when the settings open over the main menu.
        Assert.True(Settings.buttonExit.ActiveInHierarchy);
    }

    private void GoToMainMenu()
    {
        OpenSettingsInGame();
        host.Tap(Settings.buttonExit);
        // The scene's name alone is not enough: loading must be over as well before the menu is
        // tapped. The last argument limits the wait, so a hang ends as a failed assertion.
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
        // Pins the major version to 0, so raising it makes this test fail until the line is
        // changed.
        Assert.StartsWith("v0.", version.Text);
    }

    [Fact]
    public void Volumes_set_in_the_settings_are_heard_at_once_saved_on_closing_and_applied_at_the_next_start()
    {
        OpenSettingsInGame();
        Settings.musicSlider.Value = 0.25f;
        Settings.soundSlider.Value = 0.6f;
        // Checked while the window is still open, which shows that moving the slider is enough to
        // change the volume.
        Assert.Equal(0.25f, AudioManager.Instance.maxVolumeMusic, 3);
        Assert.Equal(0.6f, AudioManager.Instance.maxVolumeSound, 3);
        host.Tap(Settings.buttonClose);
        Assert.False(Settings.IsShown);
        // Reads the file itself, so a value held only in memory does not pass.
        Assert.Contains("\"MusicVolume\":0.25", File.ReadAllText(game.SavePath));

        // Quit and start again: the stored volumes reach the audio before anyone opens the settings.
        host = game.Launch(seed: 1);
        host.RunSeconds(1);
        Assert.Equal(0.25f, AudioManager.Instance.maxVolumeMusic, 3);
        Assert.Equal(0.6f, AudioManager.Instance.maxVolumeSound, 3);
        // The settings were not opened in this launch, so their slider has taken the stored volume
        // by itself.
        Assert.Equal(0.25f, Settings.musicSlider.Value, 3);
    }

    [Fact]
    public void The_settings_way_home_stops_in_the_main_menu_keeps_the_volumes_and_reports_nothing()
    {
        OpenSettingsInGame();
        Settings.musicSlider.Value = 0.4f;
        GoToMainMenu();
        Assert.Equal("Main", host.Scenes.CurrentName);
        // Waits on in the menu to catch a game that would start again by itself after the way
        // home.
        host.RunSeconds(3);
        Assert.Equal("Main", host.Scenes.CurrentName);
        Assert.Equal(0.4f, LoadSaveManager.LoadVolumeMusic, 3);
        Assert.Contains("\"MusicVolume\":0.4", File.ReadAllText(game.SavePath));
        Assert.DoesNotContain(game.ConsoleErrors, e => e.Contains("Not have logic event exit game"));
        Assert.True(host.IsTextVisible(Localizator.Instance.GetTextUI("NewQuest")));
        Assert.Equal(LoadSaveManager.GetGold.ToString(), MainMenu.goldText.Text);
    }

    /// <summary>
    /// Enter alone counts as a refusal and Down then Enter as consent, so the dialog must open with
    /// "no" focused: a hasty Enter does not lose the game in progress.
    /// </summary>
    public enum Answer { TapYes, KeysDownAndEnter, TapNo, Escape, Enter }

    [Theory]
    [InlineData(Answer.TapYes)]
    [InlineData(Answer.KeysDownAndEnter)]
    [InlineData(Answer.TapNo)]
    [InlineData(Answer.Escape)]
    [InlineData(Answer.Enter)]
    public void A_new_quest_asks_before_it_replaces_the_game_in_progress_and_each_answer_does_what_it_says(Answer answer)
    {
        PlayUntilAKillIsCounted();
        // Read now, because the way to the main menu leaves the game scene that the player belongs
        // to.
        var level = Player().Data.GetValuePerk(TypePerk.Level);
        GoToMainMenu();
        host.Tap(MainMenu.newQuestButton);
        host.RunSeconds(0.6);
        // The game in progress is in the first mode, so choosing the second lets the check after a
        // "yes" tell the new game from the old by its id.
        var second = Modes.gameModeComponents[1];
        host.Tap(second);
        host.Tap(Modes.startButton);
        host.RunSeconds(0.2);

        var confirm = UIManager.GetWindow<ConfirmWindow>();
        Assert.True(confirm.IsShown);
        Assert.Equal("Main", host.Scenes.CurrentName);
        // The question is about the game that would be lost, so it names the first mode, not the
        // one just chosen, with the one kill counted so far.
        var mode = BoxControllers.GetController<GameModeController>().GetModes[0];
        Assert.Equal($"Start a new quest? The journey in progress will be lost: level {level}, \"{mode.Name}\" 1/{mode.Quest.NeedValue}.", confirm.questionText.Text);
        switch (answer)
        {
            case Answer.TapYes: host.Tap(confirm.yesButton); break;
            case Answer.KeysDownAndEnter: host.PressKey(Key.Down); host.PressKey(Key.Enter); break;
            case Answer.TapNo: host.Tap(confirm.noButton); break;
            case Answer.Escape: host.PressKey(Key.Escape); break;
            case Answer.Enter: host.PressKey(Key.Enter); break;
        }
        host.RunFrames(2);
        Assert.False(confirm.IsShown);

        if (answer is Answer.TapYes or Answer.KeysDownAndEnter)
        {
            // Three conditions, since the scene's name, its controllers and the end of loading
            // need not come in the same frame, and the checks below use the controllers.
            Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Game" && BoxControllers.GetController<GameController>() != null && LoadScene.Instance.IsLoading == false, 10));
            host.RunSeconds(1);
            Assert.Equal(1, BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Id);
            // A new quest starts over: level 1 and no progress, although one kill had been counted
            // before.
            Assert.Equal((1, 0), (Player().Data.GetValuePerk(TypePerk.Level), LoadSaveManager.ProgressQuestValue));
            Assert.Contains("click_start_game_mode", Mazewalk.Game.Services.AppmetricaManager.SentEvents);
            Assert.Contains("opne_select_game_mode", Mazewalk.Game.Services.FirebaseManager.SentEvents);
            return;
        }
        // Kept: the menu stays, the mode list with it, and the game in progress is still there to go on with.
        host.RunSeconds(1);
        Assert.Equal("Main", host.Scenes.CurrentName);
        Assert.True(Modes.IsShown);
        // Progress must still be the one kill from before the question; a refusal that reset
        // anything would show here.
        Assert.True(LoadSaveManager.HasGameInProgress);
        Assert.Equal(1, LoadSaveManager.ProgressQuestValue);
    }

    [Fact]
    public void Continue_goes_on_with_the_game_begun_at_this_launch_where_the_way_home_left_it()
    {
        PlayUntilAKillIsCounted();
        var before = Player().Data;
        // The numbers are copied out before the scene is left, so the comparison does not depend
        // on what becomes of the old player.
        var (level, experience, health) = (before.GetValuePerk(TypePerk.Level), before.Experience, before.GetValuePerk(TypePerk.Health));
        var rooms = BoxControllers.GetController<RoomsController>().GetCountRooms;
        GoToMainMenu();
        Assert.True(MainMenu.continueButton.ActiveInHierarchy);

        host.Tap(MainMenu.continueButton);
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Game" && BoxControllers.GetController<GameController>() != null && LoadScene.Instance.IsLoading == false, 10));
        host.RunSeconds(1);
        var after = Player().Data;
        Assert.Equal((level, experience, health), (after.GetValuePerk(TypePerk.Level), after.Experience, after.GetValuePerk(TypePerk.Health)));
        Assert.Equal(rooms, BoxControllers.GetController<RoomsController>().GetCountRooms);
        Assert.Equal(1, BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Quest.ProgressValue);
    }

    [Fact]
    public void The_main_menu_shows_only_the_buttons_that_lead_somewhere_from_the_top()
    {
        GoToMainMenu();
        // Keeps the visible buttons and sorts them from the highest Y down, so one comparison
        // checks both which buttons show and their order on the screen.
        Button[] Shown() => new[] { MainMenu.continueButton, MainMenu.newQuestButton, MainMenu.shopButton, MainMenu.supportProjectButton, MainMenu.settingsButton, MainMenu.quitButton }
            .Where(b => b.ActiveInHierarchy).OrderByDescending(b => b.LocalPosition.Y).ToArray();
        // Nothing to open behind "Support us" while the game has no support page.
        Assert.Equal(new Button[] { MainMenu.continueButton, MainMenu.newQuestButton, MainMenu.shopButton, MainMenu.settingsButton, MainMenu.quitButton }, Shown());
        // The first visible button takes the top place whichever it is; a hidden one above it must
        // leave no gap.
        Assert.Equal(MainMenuWindow.FirstButtonY, MainMenu.continueButton.LocalPosition.Y);

        // A game that is won has nothing to go on with: a new quest leads the menu.
        LoadSaveManager.SetGameFinished = true;
        // The flag alone changes nothing on the screen; showing the menu again chooses and places
        // the buttons anew.
        MainMenu.Show();
        Assert.Equal(new Button[] { MainMenu.newQuestButton, MainMenu.shopButton, MainMenu.settingsButton, MainMenu.quitButton }, Shown());
        Assert.Equal(MainMenuWindow.FirstButtonY, MainMenu.newQuestButton.LocalPosition.Y);
    }

    [Fact]
    public void Quit_in_the_settings_saves_and_asks_the_application_to_end()
    {
        OpenSettingsInGame();
        Settings.musicSlider.Value = 0.35f;
        // With the old file gone, the text read below can only have been written by the quit
        // button.
        File.Delete(game.SavePath);
        host.Tap(Settings.quitButton);

        Assert.True(ApplicationQuit.IsRequested);
        Assert.Contains("\"MusicVolume\":0.35", File.ReadAllText(game.SavePath));
        // The volume must reach the settings store as well as the save file.
        Assert.Equal(0.35f, SettingsStore.GetFloat(LoadSaveManager.MusicVolumeKey), 3);
    }

    [Fact]
    public void Quit_in_the_main_menu_asks_the_application_to_end_and_the_next_start_goes_on_with_the_game()
    {
        PlayUntilAKillIsCounted();
        GoToMainMenu();
        host.Tap(MainMenu.quitButton);
        Assert.True(ApplicationQuit.IsRequested);

        // Launched with another seed, so the progress found has to come from the save and not from
        // the same game playing out again.
        host = game.Launch(seed: 2);
        host.RunSeconds(1);
        Assert.Equal(1, BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Quest.ProgressValue);
    }

    private static Player Player() => BoxControllers.GetController<PlayersController>().CurrentPlayer!;

    // The first kill of the hunt, and the payout after it, so the game in progress has something to lose.
    private void PlayUntilAKillIsCounted()
    {
        var driver = new CarefulPlayer(host, 1);
        // The "or" joins the phases inside the pattern, so the condition reads: a kill is counted,
        // and the phase is one of these three. Waiting for the phase lets the steps that follow
        // the kill finish first. On failure the driver's own description becomes the message.
        Assert.True(driver.PlayUntil(p => LoadSaveManager.ProgressQuestValue >= 1 && p is Phase.Exploring or Phase.Fighting or Phase.Map, 600), driver.Describe());
        host.RunSeconds(1);
    }

    [Fact]
    public void Each_opening_over_the_menu_is_answered_by_one_return_to_it()
    {
        GoToMainMenu();
        // Three rounds, because a listener left behind shows only when the window is opened again:
        // the second round would then count two.
        for (var i = 0; i < 3; i++)
        {
            host.Tap(MainMenu.settingsButton);
            host.RunSeconds(0.6);
            Assert.True(Settings.IsShown);
            Assert.False(Settings.buttonExit.ActiveInHierarchy, "the way home shows in the main menu");
            Assert.Equal(1, Settings.EndHide.ListenerCount);
            host.Tap(Settings.buttonClose);
            // Gone right at the tap that closes the window, before the hiding has had time to play
            // out.
            Assert.Equal(0, Settings.EndHide.ListenerCount);
            host.RunSeconds(0.6);
            Assert.True(MainMenu.IsShown);
        }
        host.Tap(MainMenu.newQuestButton);
        host.RunSeconds(0.6);
        // The mode list keeps the same rule: its listener is gone after closing, and the menu
        // comes back.
        host.Tap(Modes.GetCloseButton!);
        Assert.Equal(0, Modes.EndHide.ListenerCount);
        host.RunSeconds(0.6);
        Assert.True(MainMenu.IsShown);
        Assert.False(Modes.IsShown);
    }

    [Fact]
    public void The_shop_says_it_is_closed()
    {
        GoToMainMenu();
        host.Tap(MainMenu.shopButton);
        host.RunSeconds(0.4);
        // The shop button opens no shop but gives a message, compared by its text key so that it
        // holds in any language.
        Assert.Equal(Localizator.Instance.GetTextUI("StoreMessage"), UIManager.GetWindow<InfoWindow>().LastMessage);
    }

    /// <summary>
    /// With the tutorial done and nothing completed, mode 0 is chosen; after 0 comes 1; a completed
    /// 5 also gives 1 and not 6. Without the tutorial the choice stays at 0, even though 0 is
    /// listed as completed.
    /// </summary>
    [Theory]
    [InlineData(true, new int[0], 0)]
    [InlineData(true, new[] { 0 }, 1)]
    [InlineData(true, new[] { 5 }, 1)]
    [InlineData(false, new[] { 0 }, 0)]
    public void The_mode_after_the_last_completed_is_chosen_by_id_and_only_open_modes_start(bool tutorialDone, int[] completed, int chosenId)
    {
        GoToMainMenu();
        LoadSaveManager.SetTutorialFinished = tutorialDone;
        // The list is changed in place, which works because the getter hands out the manager's own
        // list.
        LoadSaveManager.GetCompleteSelectedModes.Clear();
        LoadSaveManager.GetCompleteSelectedModes.AddRange(completed);
        // Opened only after the state is set, since the window makes its choice from that state.
        BoxControllers.GetController<MenuController>().OpenSelectGameModeWindow();
        host.RunSeconds(0.6);
        Assert.Equal(chosenId, Modes.SelectedMode!.Id);
        Assert.True(Modes.SelectedMode.IsOpen);
        var second = Modes.gameModeComponents[1];
        Assert.Equal(!tutorialDone, second.blockImage.ActiveSelf);
        if (!tutorialDone)
        {
            host.Tap(second);
            // A tap on a locked mode must not select it.
            Assert.NotSame(second, Modes.SelectedMode);
        }
    }
}
