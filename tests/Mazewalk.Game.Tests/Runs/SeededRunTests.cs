/*
 * Drives the whole game through its windows on a headless host to check that the seed decides what
 * a run contains, is kept by the save and is shown when the run ends. A test usually starts in a
 * running game, goes through OpenModeList to the mode list, starts a quest and waits for its new
 * GameController. The seed, the daily date, the daily results and today's date are static state,
 * so tests read them directly after driving the interface. Launching again from the same
 * GameLaunch stands for quitting and restarting on the same data folder.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Runs;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Runs;

/// <summary>Runs on a seed: typed in the mode list, the day's, or fresh; kept by the save and shown when the run ends.</summary>
public sealed class SeededRunTests : IDisposable
{
    /// <summary>
    /// Index into the mode list's gameModeComponents, so reordering that list changes which mode
    /// PlayNewQuest taps.
    /// </summary>
    private const int SearchMode = 1;
    private readonly GameLaunch game = new();
    /// <summary>
    /// The helpers drive whatever host is held here, so a test that launches again must store the
    /// new one.
    /// </summary>
    private HeadlessHost host;

    public SeededRunTests()
    {
        host = game.Launch(seed: 1);
        host.RunSeconds(1);
    }

    public void Dispose()
    {
        // The daily test replaces this static date source; left replaced, it would give later
        // tests the wrong day.
        RunSeed.UtcToday = () => DateOnly.FromDateTime(DateTime.UtcNow);
        game.Dispose();
    }

    /// <summary>
    /// Asked of UIManager at each use, so no window is held here across scene loads.
    /// </summary>
    private static SelectGameModeWindow Modes => UIManager.GetWindow<SelectGameModeWindow>();

    [Fact]
    public void Two_games_on_the_same_typed_seed_meet_the_same_rooms_and_enemies_and_a_game_on_no_seed_a_fresh_one()
    {
        var first = PlayNewQuest(typed: "4242");
        Assert.Equal(4242, LoadSaveManager.Seed);
        var again = PlayNewQuest(typed: "4242");
        var fresh = PlayNewQuest(typed: "");

        // Six moves up leave eight rooms; checking the count keeps two empty descriptions from
        // passing as equal.
        Assert.Equal(8, first.Split(' ').Length);
        Assert.Equal(first, again);
        Assert.NotEqual(4242, LoadSaveManager.Seed);
        Assert.InRange(LoadSaveManager.Seed, 0, RunSeed.Largest);
        Assert.NotEqual(first, fresh);
    }

    [Fact]
    public void The_seed_field_takes_digits_only_up_to_nine_by_keyboard_alone()
    {
        OpenModeList();
        var keys = (KeyboardController)host.KeyRouter!;
        // Twelve presses at most, so a field the keyboard cannot reach fails the next assertion
        // instead of looping forever.
        for (var i = 0; i < 12 && !ReferenceEquals(keys.Focused, Modes.seedField); i++) host.PressKey(Key.Tab);
        Assert.Same(Modes.seedField, keys.Focused);
        host.PressKey(Key.Enter);
        Assert.True(Modes.seedField.IsTyping);

        // The letter, dash and space are dropped and the first nine digits stay, 123456789;
        // Backspace then leaves 12345678.
        host.TypeText("12a-3 4567890123");
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Enter);

        Assert.False(Modes.seedField.IsTyping);
        Assert.Equal("12345678", Modes.seedField.input.Text);
        Assert.Equal(12345678, Modes.seedField.Seed);
        // Esc while typing only ends the typing; then the keys reach the buttons again and Esc closes the list.
        host.PressKey(Key.Enter);
        Assert.True(Modes.seedField.IsTyping);
        host.PressKey(Key.Escape);
        host.RunSeconds(0.6);
        Assert.False(Modes.seedField.IsTyping);
        Assert.True(Modes.IsShown);
        host.PressKey(Key.Escape);
        host.RunSeconds(0.6);
        Assert.False(Modes.IsShown);
    }

    [Fact]
    public void A_daily_run_plays_the_dates_seed_and_keeps_the_days_best_result_shown_on_the_end_window()
    {
        // The literal pins the formula itself: the two checks below would still pass if every date
        // moved to another seed.
        Assert.Equal(482122145, RunSeed.ForDate(new DateOnly(2027, 1, 2)));
        Assert.Equal(RunSeed.ForDate(new DateOnly(2027, 1, 2)), RunSeed.ForDate(new DateOnly(2027, 1, 2)));
        Assert.NotEqual(RunSeed.ForDate(new DateOnly(2027, 1, 2)), RunSeed.ForDate(new DateOnly(2027, 1, 3)));
        // The date must be replaced before the daily button is tapped, as the run takes its seed
        // and day from it.
        RunSeed.UtcToday = () => new DateOnly(2027, 1, 2);

        OpenModeList();
        host.Tap(Modes.dailyButton);
        AnswerYesAndWait();
        // The day is kept as one number, year * 10000 + month * 100 + day: 20270000 + 100 + 2 =
        // 20270102.
        Assert.Equal((482122145, 20270102), (LoadSaveManager.Seed, LoadSaveManager.DailyDate));

        var end = UIManager.GetWindow<EndGameWindow>();
        end.Show();
        Assert.Equal("Run seed: 482122145", end.seedText.Text);
        Assert.Equal("Best of the day 2027-01-02: \"The Hunt\" 0/5, level 1", end.dailyText.Text);
        Assert.True(File.Exists(DailyResults.FilePath));

        // A worse result later that day leaves the best one; a read of the file finds it again.
        DailyResults.Record(20270102, new DailyResult(0, 3, 5, 2, Won: false));
        // One of five at level 6 does not displace three of five at level 2: progress counts ahead
        // of level.
        DailyResults.Record(20270102, new DailyResult(0, 1, 5, 6, Won: false));
        // Without this the lookup could be answered from memory and would prove nothing about the
        // file.
        DailyResults.Reset();
        Assert.Equal(new DailyResult(0, 3, 5, 2, false), DailyResults.BestOf(20270102));
    }

    [Fact]
    public void The_runs_seed_survives_a_quit_and_a_save_of_an_older_game_shows_it_unknown()
    {
        PlayNewQuest(typed: "777");
        // Launched on 9, so 777 can only have come from the save written by the quest just
        // started.
        host = game.Launch(seed: 9);
        Assert.Equal(777, LoadSaveManager.Seed);
        host.RunSeconds(1);
        var end = UIManager.GetWindow<EndGameWindow>();
        end.Show();
        Assert.Equal("Run seed: 777", end.seedText.Text);
        Assert.Equal("", end.dailyText.Text);

        // The older save has to be in place before the launch, which is when it is read.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20270102.json"), game.SavePath, overwrite: true);
        host = game.Launch(seed: 9);
        host.RunSeconds(1);
        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Equal(RunSeed.Unknown, LoadSaveManager.Seed);
        UIManager.GetWindow<ReviewGameWindow>().Show();
        Assert.Equal("Run seed: —", UIManager.GetWindow<ReviewGameWindow>().seedText.Text);
    }

    [Fact]
    public void A_broken_daily_results_file_is_reported_kept_aside_and_the_run_goes_on()
    {
        const string broken = "{\"20270102\":{\"Mode\":\"zero\"";
        File.WriteAllText(Path.Combine(game.DataDir, DailyResults.FileName), broken);
        // Setting the day directly makes the current run a daily one without playing through the
        // mode list.
        LoadSaveManager.DailyDate = 20270102;

        var end = UIManager.GetWindow<EndGameWindow>();
        end.Show();

        Assert.Contains(game.ConsoleErrors, e => e.Contains("daily results", StringComparison.Ordinal) && e.Contains("cannot be read", StringComparison.Ordinal));
        var kept = Directory.GetFiles(game.DataDir, "DailyResults.broken-*.json");
        // Exactly one file is set aside, with its text unchanged.
        Assert.Equal(broken, File.ReadAllText(Assert.Single(kept)));
        Assert.StartsWith("Best of the day 2027-01-02:", end.dailyText.Text);
        // After the reset the day's result has to come from disk, which shows that a readable file
        // took the broken one's place.
        DailyResults.Reset();
        Assert.NotNull(DailyResults.BestOf(20270102));
        Assert.True(end.IsShown);
    }

    private void OpenModeList()
    {
        // The way home from the settings; a fallen warrior's window covers the gear, and the game is left as a quit would.
        var gear = UIManager.GetWindow<UiButtonsWindow>().settingsButton;
        if (KeyboardController.IsPressable(gear))
        {
            host.Tap(gear);
            host.RunFrames(1);
            host.Tap(UIManager.GetWindow<SettingsWindow>().buttonExit);
        }
        else LoadScene.Instance.LoadMainMenu();
        // The scene's name alone is not enough: the loader must also have finished before anything
        // is tapped.
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Main" && LoadScene.Instance.IsLoading == false, 10));
        host.RunSeconds(0.6);
        host.Tap(UIManager.GetWindow<MainMenuWindow>().newQuestButton);
        host.RunSeconds(0.6);
        Assert.True(Modes.IsShown);
    }

    // A new quest of The Search (rooms and enemies at random) on what is typed; what its first rooms hold, walking straight up.
    private string PlayNewQuest(string typed)
    {
        OpenModeList();
        host.Tap(Modes.gameModeComponents[SearchMode]);
        // The tap puts the field into typing; an empty text then leaves it blank, which asks for a
        // fresh seed.
        host.Tap(Modes.seedField);
        host.TypeText(typed);
        host.PressKey(Key.Enter);
        host.Tap(Modes.startButton);
        AnswerYesAndWait();
        var rooms = BoxControllers.GetController<RoomsController>();
        // The same path each time, so runs on one seed ask for their rooms in the same order.
        for (var i = 0; i < 6; i++) rooms.PlayerGoToNextRoom(DataDirection.Up);
        // One entry per room, id@x,y:enemies, parted by spaces: room 3 at (0, 1) with enemies 12
        // and 15 reads "3@0,1:12,15".
        return string.Join(" ", rooms.AllRooms.Select(r => $"{r.Id}@{r.Position.PosX},{r.Position.PosY}:{string.Join(",", r.EnemiesInRoom.Select(e => e.IdSave))}"));
    }

    // A new quest replaces the game in progress once the question before it is answered.
    private void AnswerYesAndWait()
    {
        host.RunFrames(1);
        // With no game to replace there may be no question, so a missing or hidden window is
        // passed over.
        if (UIManager.FindWindow<ConfirmWindow>() is { IsShown: true } confirm) host.Tap(confirm.yesButton);
        WaitForNewGame();
    }

    private void WaitForNewGame()
    {
        // Taken before the wait: the scene may be called "Game" already, so only a different
        // controller proves that the new game has started.
        var old = BoxControllers.GetController<GameController>();
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Game" && BoxControllers.GetController<GameController>() is { } c && c != old
            && LoadScene.Instance.IsLoading == false, 10), "the new game never started");
        host.RunSeconds(1);
    }
}
