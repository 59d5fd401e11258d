/*
 * Plays the tester: launches a whole game, opens the panel and presses its buttons through a
 * CarefulPlayer, then compares the player's perks, the gold, the files or the message label.
 * Launch must come first in each test, because it fills host and driver; Open must follow before
 * any button or field inside the panel is used. The panel, the controllers and LoadSaveManager are
 * reached through statics, so they belong to the game launched last.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.TestPanel;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;
using Panel = Mazewalk.Game.TestPanel.TestPanel;

namespace Mazewalk.Game.Tests.TestPanel;

/// <summary>The testers' panel in the running game, used by tapping as a tester does.</summary>
public sealed class TestPanelTests : IDisposable
{
    private readonly GameLaunch game = new();
    private HeadlessHost host = null!;
    private CarefulPlayer driver = null!;

    private void Launch(bool testBuild = true)
    {
        host = game.Launch(seed: 1, new GameOptions { NeedTutorial = false, IsTestBuild = testBuild });
        host.RunSeconds(1);
        driver = new CarefulPlayer(host, 1);
    }

    public void Dispose()
    {
        // The request to quit is static, so the one made by the wiping test has to be cleared for
        // the tests after it.
        ApplicationQuit.Reset();
        game.Dispose();
    }

    private static Panel P => Panel.Instance;
    private static Mazewalk.Game.Data.Characters.DataCharacter PlayerData => BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data;

    /// <summary>
    /// Fails the test if the driver cannot press the button, so a press that never landed is not
    /// mistaken for one without effect.
    /// </summary>
    private void Tap(Button button, string what) => Assert.True(driver.TryTap(button, what), what + " could not be tapped");

    private void Open()
    {
        Tap(P.showComponentsButton, "toggle");
        Assert.True(P.components.ActiveInHierarchy);
    }

    /// <summary>
    /// A hidden label may still hold its old text, so it counts as no message.
    /// </summary>
    private string Message => P.textError.textError.ActiveSelf ? P.textError.textError.Text : "";

    /// <summary>
    /// Tapping the field gives it the focus that typing needs, and the frame lets the typed text
    /// arrive before the button reads it.
    /// </summary>
    private void Ask(GetObjectTest field, string typed)
    {
        host.Tap(field.input);
        host.TypeText(typed);
        host.RunFrames(1);
        Tap(field.getButton, field.Name);
    }

    [Fact]
    public void In_a_release_build_the_toggle_is_hidden_and_nothing_of_the_panel_can_be_reached()
    {
        Launch(testBuild: false);
        Assert.False(P.showComponentsButton.ActiveInHierarchy);
        // Taps through the host, because the Tap helper would fail the test on a hidden button.
        host.Tap(P.showComponentsButton);
        Assert.False(P.components.ActiveInHierarchy);
        // Searches the whole widget tree for an active button with the panel above it, so a button
        // outside the components box would be found too.
        Assert.DoesNotContain(host.Tree.Root.Descendants().OfType<Button>(), b => b.ActiveInHierarchy && b.FindInParents<Panel>() != null);
    }

    [Fact]
    public void The_toggle_opens_and_closes_the_panel_with_its_caption()
    {
        Launch();
        var caption = P.showComponentsButton.FindInDescendants<Label>()!;
        Assert.Equal("Show", caption.Text);
        Open();
        Assert.Equal("Close", caption.Text);
        Assert.Equal("Hurt player -10", P.killPlayerButton.FindInDescendants<Label>()!.Text);
        Tap(P.showComponentsButton, "toggle");
        Assert.False(P.components.ActiveInHierarchy);
        Assert.Equal("Show", caption.Text);
    }

    [Fact]
    public void The_health_button_takes_10_and_the_level_button_stops_at_level_1()
    {
        Launch();
        Open();
        var health = PlayerData.GetValuePerk(TypePerk.Health);
        Tap(P.killPlayerButton, "hurt");
        Assert.Equal(health - 10, PlayerData.GetValuePerk(TypePerk.Health));

        PlayerData.UpValuePerk(TypePerk.Level, 1);
        Assert.Equal(2, PlayerData.GetValuePerk(TypePerk.Level));
        // Whatever its name suggests, this button lowers the level: the first tap takes 2 to 1 and
        // the other two must leave it at 1.
        Tap(P.upLevelPlayerButton, "level");
        Tap(P.upLevelPlayerButton, "level");
        Tap(P.upLevelPlayerButton, "level");
        Assert.Equal(1, PlayerData.GetValuePerk(TypePerk.Level));
    }

    [Fact]
    public void The_quest_button_completes_the_quest_once_however_often_it_is_pressed_while_the_window_is_up()
    {
        Launch();
        Open();
        // Gold, mode and reward are read before the first press, since completing the quest
        // changes them.
        var gold = LoadSaveManager.GetGold;
        var mode = LoadSaveManager.GetIdGameMode;
        var reward = BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Reward;
        Tap(P.completeQuestButton, "complete");
        // The repeated presses come two frames and then a second later, so both an early and a
        // late one are covered; gold may still grow by one reward only.
        host.RunFrames(2);
        Tap(P.completeQuestButton, "complete again");
        host.RunSeconds(1);
        Tap(P.completeQuestButton, "complete again");

        Assert.Equal(gold + reward, LoadSaveManager.GetGold);
        Assert.Equal(mode + 1, LoadSaveManager.GetIdGameMode);
        Assert.Equal(new[] { mode }, LoadSaveManager.GetCompleteSelectedModes);
    }

    [Fact]
    public void Wiping_deletes_the_save_and_the_log_asks_to_quit_and_nothing_writes_them_again()
    {
        Launch();
        Open();
        // Both files must exist first, or their absence after the wipe would prove nothing.
        Assert.True(File.Exists(game.SavePath));
        Assert.True(File.Exists(LoadSaveManager.GetPathLogFile));
        Tap(P.deleteSave, "wipe");

        Assert.True(ApplicationQuit.IsRequested);
        Assert.False(File.Exists(game.SavePath));
        Assert.False(File.Exists(LoadSaveManager.GetPathLogFile));
        // A direct save, an error for the log and three seconds of play each give the game a
        // chance to create the files again.
        LoadSaveManager.SaveGame();
        Mazewalk.Game.Main.Managers.LogManager.LogError("after the wipe");
        host.RunSeconds(3);
        Assert.False(File.Exists(game.SavePath));
        Assert.False(File.Exists(LoadSaveManager.GetPathLogFile));
    }

    [Fact]
    public void The_log_button_shows_the_log_file_path_for_2_seconds_and_a_second_message_keeps_the_first_ones_time()
    {
        Launch();
        Open();
        Tap(P.getPathLogsButton, "log path");
        Assert.Equal(LoadSaveManager.GetPathLogFile, Message);
        host.RunSeconds(1);
        Ask(P.components.FindInDescendants<GetRoomTest>()!, "x");
        Assert.Equal(GetObjectTest.NotANumber, Message);
        // The first message appeared at 0 s and the second at about 1 s. At 1.9 s the label is
        // still up and at 2.0 s it is gone; had the second message restarted the time, it would
        // have stayed until 3 s.
        host.RunSeconds(0.9);
        Assert.Equal(GetObjectTest.NotANumber, Message);
        host.RunSeconds(0.1);
        Assert.False(P.textError.textError.ActiveSelf);
    }

    /// <summary>
    /// Spaces around a number and a leading sign are accepted, so "-5" is read as a number and
    /// refused only for having no enemy. The Russian texts are compared letter for letter, spelling
    /// included.
    /// </summary>
    public static TheoryData<string, string, string> Answers => new()
    {
        // field, typed, message shown ("" for none)
        { nameof(GetEnemyTest), "12a", GetObjectTest.NotANumber },
        { nameof(GetEnemyTest), " 104 ", "" },
        { nameof(GetEnemyTest), "-5", "Нет Enemy с таким ID!" },
        { nameof(GetRoomTest), "3", "" },
        { nameof(GetRoomTest), "+999", "Нет команты с таким ID!" },
        { nameof(GetItemTest), "9999", "Нет предмета с таким Id" },
        { nameof(GetItemTest), "", GetObjectTest.NotANumber },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_id_field_reads_a_whole_number_and_shows_the_controllers_answer(string field, string typed, string message)
    {
        Launch();
        Open();
        var input = P.components.FindAllInDescendants<GetObjectTest>().Single(f => f.Name == field);
        // A value no case types in, so text that is not a number can be seen to leave the id
        // untouched.
        input.idObject = -77;
        Ask(input, typed);
        Assert.Equal(message, Message);
        if (message == GetObjectTest.NotANumber) Assert.Equal(-77, input.idObject);
        else Assert.Equal(int.Parse(typed.Trim()), input.idObject);
    }

    [Fact]
    public void The_item_field_gives_the_item_and_with_a_full_bag_says_so_even_for_an_item_that_exists()
    {
        Launch();
        Open();
        var items = BoxControllers.GetController<PlayersController>().CurrentPlayer!.ItemsPlayer;
        var field = P.components.FindInDescendants<GetItemTest>()!;
        var count = items.GetAllItems.Count;
        Ask(field, "201");
        Assert.Equal("", Message);
        Assert.Equal(count + 1, items.GetAllItems.Count);

        host.RunSeconds(2.1);
        // Takes the whole current maximum off the bag size, so what is already carried fills it.
        PlayerData.DownValuePerk(TypePerk.InventoryItems, items.GetMaxItems);
        // Empties the field, or the new digits could join the old ones as 201201.
        field.input.Text = "";
        Ask(field, "201");
        Assert.Equal("Инвентарь заполнен!", Message);
    }
}
