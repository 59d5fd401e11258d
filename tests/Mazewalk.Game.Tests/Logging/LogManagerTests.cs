/*
 * Follows a message from LogManager's static calls to the debug console, the labels of the log
 * window and the log file in the test's data folder. AddManager puts a manager built by
 * LogWindowBuilder into a bare host, and each test does this before its first message. The timer
 * test steps simulated time to see when a label is cleared.
 */
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI.Builders;

namespace Mazewalk.Game.Tests.Logging;

public class LogManagerTests
{
    private static LogManager AddManager(TestGame game) => game.Host.Tree.SceneRoot.Add(LogWindowBuilder.Build());

    [Fact]
    public void An_error_goes_to_the_console_the_screen_and_the_event_log()
    {
        using var game = new TestGame(withContent: false);
        var manager = AddManager(game);

        LogManager.LogError("<color=red>Error load game</color> - bad json");

        // The console line wraps the whole message in a red tag although it carries its own, the
        // label gets it unchanged, and the file gets the EROOR: prefix.
        Assert.Equal(new[] { "<color=red><color=red>Error load game</color> - bad json</color>" }, game.ConsoleErrors);
        Assert.Equal("<color=red>Error load game</color> - bad json", manager.logWindow!.errorText.Text);
        Assert.Equal("EROOR: <color=red>Error load game</color> - bad json", File.ReadAllText(game.LogFile));
    }

    [Fact]
    public void A_plain_message_goes_to_the_screen_and_the_event_log_but_not_the_console()
    {
        using var game = new TestGame(withContent: false);
        var manager = AddManager(game);

        LogManager.Log("hello");

        Assert.Empty(game.ConsoleErrors);
        Assert.Equal("hello", manager.logWindow!.logText.Text);
        Assert.Equal("hello", File.ReadAllText(game.LogFile));
    }

    [Fact]
    public void With_logging_off_nothing_is_written_anywhere_but_direct_event_log_lines_still_are()
    {
        using var game = new TestGame(withContent: false);
        var manager = AddManager(game);
        manager.SetIsNeedLog = false;

        LogManager.LogError("boom");
        LogManager.Log("note");
        // AddLog writes to the file itself, so the manager's switch does not hold it back.
        LoadSaveManager.AddLog(false, "NEW START");

        Assert.Empty(Mazewalk.Engine.Platform.DebugConsole.Lines);
        Assert.Equal("", manager.logWindow!.errorText.Text);
        Assert.Equal("", manager.logWindow.logText.Text);
        Assert.Equal("NEW START", File.ReadAllText(game.LogFile));
    }

    [Fact]
    public void Every_message_has_its_own_five_second_timer_that_clears_the_label()
    {
        using var game = new TestGame(withContent: false);
        var label = AddManager(game).logWindow!.errorText;

        LogManager.LogError("X");
        game.Host.RunSeconds(3);
        LogManager.LogError("Y");
        Assert.Equal("Y", label.Text);

        // 3 + 1.95 = 4.95 s after X, just short of its 5 s; the next 0.1 s passes it. Y is then
        // only 2.05 s old but shares the label, so it is wiped too.
        game.Host.RunSeconds(1.95);
        Assert.Equal("Y", label.Text);
        game.Host.RunSeconds(0.1);
        Assert.Equal("", label.Text); // cleared at 5 s by the first timer

        // The second timer wipes whatever the label holds, even text that no message put there:
        // 5.05 + 2.9 = 7.95 s is too early, 8.05 s is past Y's 5 s.
        label.Text = "other";
        game.Host.RunSeconds(2.9);
        Assert.Equal("other", label.Text);
        game.Host.RunSeconds(0.1);
        Assert.Equal("", label.Text); // and again at 8 s by the second
    }
}
