/*
 * Plays the guided first fight on a headless host and checks what the player can touch, which
 * events are sent, what is saved and how the lesson ends. Launch fills the shared game, host and
 * player fields; PlayUntil then carries the play forward until an event or the closing plate
 * appears. A second Launch in one test starts the program again over the same GameLaunch, which is
 * how quitting halfway is played. Dispose closes the game and deletes the content folders that a
 * test copied.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.Tutorial;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Tutorial;

/// <summary>The guided first fight of a fresh data folder, played by tapping what a new player is shown.</summary>
public sealed class TutorialTests : IDisposable
{
    private static readonly GameOptions Fresh = new();
    private readonly List<string> contentCopies = new();
    private GameLaunch game = null!;
    private HeadlessHost host = null!;
    private TutorialPlayer player = null!;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs after each one. The game
    /// is closed before its content folders go. An IOException on one folder is swallowed, so the
    /// others are still tried and a leftover does not fail the test.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        foreach (var dir in contentCopies)
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Starts the program with a fixed seed and waits up to 5 seconds for the player character, so
    /// tests can read CurrentPlayer straight afterwards. The GameLaunch is made on the first call
    /// only: a later call reuses it and ignores contentDir, so an edited content folder must be
    /// given to the first call.
    /// </summary>
    private void Launch(string? contentDir = null)
    {
        game ??= new GameLaunch(contentDir);
        host = game.Launch(seed: 1, Fresh);
        player = new TutorialPlayer(host);
        Assert.True(host.RunUntil(() => Players.CurrentPlayer != null, 5), "no player");
    }

    /// <summary>
    /// Looked up at each access, like the properties below, so no object of an earlier launch or
    /// scene is held. A test that needs the earlier one keeps it in a local, as the
    /// delayed-highlight test does.
    /// </summary>
    private static TutorialController Tutor => BoxControllers.GetController<TutorialController>();
    private static PlayersController Players => BoxControllers.GetController<PlayersController>();
    private static SceneTutorial Scene => TutorialPlayer.Scene;
    private static SkillsWindow Skills => ScreenPlayer.Window<SkillsWindow>();
    private static Button QuestButton => ScreenPlayer.Window<UiButtonsWindow>().questButton;
    private static IEnumerable<string> TutorEvents => FirebaseManager.SentEvents.Where(e => e.StartsWith("tutor_"));
    private string SavedFile => File.ReadAllText(game.SavePath);

    /// <summary>
    /// True only when both services were sent exactly this name; an event that reached one of them
    /// does not count.
    /// </summary>
    private bool Reported(string name) => FirebaseManager.SentEvents.Contains(name) && AppmetricaManager.SentEvents.Contains(name);

    /// <summary>
    /// Fails with the taps made so far and the driver's description. The wait can end before the
    /// limit: once the closing plate is shown without darkening, the player returns the condition
    /// as it stands, so a skipped step fails there and not after the full time.
    /// </summary>
    private void PlayUntil(Func<bool> done, double seconds, string what) =>
        Assert.True(player.PlayUntil(done, seconds), $"{what} never came; taps: {string.Join(", ", player.Driver.Taps)}; {player.Driver.Describe()}");

    [Fact]
    public void The_lesson_ends_in_the_room_of_its_fight_with_no_second_fight_behind_the_plate_and_enter_presses_its_button()
    {
        Launch();
        var rooms = BoxControllers.GetController<RoomsController>();
        Assert.True(host.RunUntil(() => TutorialPlayer.Lifted != null, 5), "the first skill was never lifted");
        var fightRoom = rooms.CurrentRoom!.Position;
        // Taken at the first prompt, so that a room made later for another fight shows as a higher
        // count at the end.
        var roomsMade = rooms.GetCountRooms;

        PlayUntil(() => Scene.IsEndTutorialShown, 120, "the end of the tutorial");
        host.RunSeconds(3);
        Assert.Equal((fightRoom.PosX, fightRoom.PosY), (rooms.CurrentRoom!.Position.PosX, rooms.CurrentRoom.Position.PosY));
        Assert.Empty(rooms.CurrentRoom.EnemiesInRoom);
        Assert.Equal(roomsMade, rooms.GetCountRooms);

        // The plate has one button, and nothing framed: Enter presses it.
        Assert.Null(((Mazewalk.Game.UI.Keyboard.KeyboardController)host.KeyRouter!).Focused);
        host.PressKey(Mazewalk.Engine.Input.Key.Enter);
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Main" && UIManager.HasInstance
            && UIManager.Instance.FindInDescendants<MainMenuWindow>() is { IsShown: true }, 5), "Enter on the plate did not lead to the main menu");
    }

    [Fact]
    public void A_fresh_game_is_guided_through_every_step_by_the_lifted_controls_and_then_plays_on_normally()
    {
        Launch();
        Assert.True(Tutor.IsTutorialNow);
        Assert.False(Tutor.CanMove || Tutor.CanSearch || Tutor.CanOpenInventory || Tutor.CanRun || Tutor.CanShowSkipButton);
        Assert.True(Scene.IsBlackoutShown);
        Assert.False(AdManager.Instance.timeGo);

        // The first prompt: the plain attack stands over the darkening with the arrow above it, and nothing else answers.
        Assert.True(host.RunUntil(() => TutorialPlayer.Lifted != null, 5), "the first skill was never lifted");
        var strike = Assert.IsType<SkillButton>(TutorialPlayer.Lifted);
        Assert.Equal(TypeSkill.SimpleAttack, strike.Skill!.Type);
        Assert.True(Scene.IsArrowShown);
        Assert.InRange(Scene.arrowImage.Position.Y - strike.Position.Y, 200, 340);
        Assert.Equal(90f, Scene.arrowImage.LocalRotation);
        // The list contains the lifted strike itself; AssertOnlyLiftedReachable drops it, along
        // with inactive buttons, and tries to tap the rest.
        player.AssertOnlyLiftedReachable(Skills.skillButtons.Append(Skills.skipAttackButton).Append(QuestButton));
        var line = strike.Parent;

        // The condition is tested before each further tap, so play stops right after the first
        // one, between the two skill prompts.
        PlayUntil(() => player.LiftedTaps.Count == 1, 5, "the first tap");
        Assert.False(Scene.IsBlackoutShown);
        Assert.False(Scene.IsArrowShown);
        // While lifted, the button is a child of the blackout. After the tap it must be back in
        // its row and in first place, or the order of the skills would have changed.
        Assert.Same(Skills.lineButtons_1, strike.Parent);
        Assert.Equal(0, strike.SiblingIndex);

        PlayUntil(() => Scene.IsEndTutorialShown, 120, "the end of the tutorial");
        Assert.Equal(new[] { strike.Name, strike.Name, QuestButton.Name }, player.LiftedTaps);
        Assert.Equal(new[]
        {
            "tutor_start", "tutor_player_use_skill_1", "tutor_show_skill_player_2", "tutor_player_use_skill_2",
            "tutor_player_take_item", "tutor_click_quest_button",
        }, TutorEvents);
        // The second service gets the same names in the same order. A start_game event belongs to
        // ordinary play and is expected only in the game scene started from the menu.
        Assert.Equal(TutorEvents, AppmetricaManager.SentEvents.Where(e => e.StartsWith("tutor_")));
        Assert.DoesNotContain(AppmetricaManager.SentEvents, e => e.StartsWith("start_game"));
        Assert.False(Tutor.IsTutorialNow);
        // Movement stays closed while the closing plate is up, although the tutorial is over; it
        // is open in the next game scene.
        Assert.False(Tutor.CanMove);
        Assert.True(LoadSaveManager.TutorialIsFinished);
        Assert.Contains("\"FinishedTutorial\":true", SavedFile);
        Assert.True(AdManager.Instance.timeGo);
        Assert.False(Scene.IsBlackoutShown);
        Assert.False(Scene.IsQuestButtonLifted);
        Assert.Same(Scene.parentQuestButton, QuestButton.Parent);

        // The closing plate leads to the main menu; the next game scene is ordinary play.
        Assert.True(player.Driver.TryTap(ButtonEndTutorial.Instance.button, "end tutorial"));
        Assert.Contains("player_end_tutorial", AppmetricaManager.SentEvents);
        Assert.DoesNotContain("player_end_tutorial", FirebaseManager.SentEvents);
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Main" && LoadScene.Instance.IsLoading == false && UIManager.HasInstance
            && UIManager.Instance.FindInDescendants<MainMenuWindow>() is { IsShown: true }, 5), "no main menu after the tutorial");
        host.RunSeconds(0.6);
        var menu = new CarefulPlayer(host, 1);
        var newQuest = ScreenPlayer.Window<MainMenuWindow>().newQuestButton;
        Assert.True(menu.TryTap(newQuest, "new quest"));
        Assert.True(host.RunUntil(() => ScreenPlayer.Window<SelectGameModeWindow>().IsShown, 2), "no mode list");
        host.RunSeconds(0.6);
        Assert.True(menu.TryTap(ScreenPlayer.Window<SelectGameModeWindow>().startButton, "start"));
        // The tutorial's warrior could go on from the menu: a new quest asks first.
        Assert.True(menu.TryTap(ScreenPlayer.Window<ConfirmWindow>().yesButton, "start anew"));
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Game" && LoadScene.Instance.IsLoading == false
            && Players?.CurrentPlayer != null, 20), "no game scene after the menu");
        Assert.True(Tutor.CanMove && Tutor.CanSearch);
        Assert.Contains(AppmetricaManager.SentEvents, e => e.StartsWith("start_game"));
        // Going on is offered again, and searching wherever the room can be searched.
        var offered = new Mazewalk.Game.Controllers.Actions.ConChooseAction().ChooseSimpleActions().Select(a => a.Type).ToList();
        Assert.Contains(TypePlayerAction.Go, offered);
        // Whether Search is offered depends on the room, so the two answers are compared instead
        // of demanding that it be there.
        Assert.Equal(BoxControllers.GetController<RoomsController>().CurrentRoom!.CheckCanSearchRoom(), offered.Contains(TypePlayerAction.Search));
        Assert.False(TutorialPlayer.Scene.IsBlackoutShown);
    }

    [Fact]
    public void Quitting_in_the_middle_starts_the_tutorial_again_as_a_new_game()
    {
        Launch();
        var startHealth = Players.CurrentPlayer!.Data.GetValuePerk(TypePerk.Health);
        PlayUntil(() => Reported("tutor_show_skill_player_2"), 30, "the second prompt");
        var firstEnemy = BoxControllers.GetController<EnemiesController>().CurrentEnemy!;
        // Shows that the abandoned fight had done damage; without it, full health after the
        // restart would prove nothing.
        Assert.True(firstEnemy.Data.GetValuePerk(TypePerk.Health) < firstEnemy.Data.GetValuePerk(TypePerk.MaxHealth));
        Assert.Contains("\"FinishedTutorial\":false", SavedFile);

        Launch();
        Assert.True(Tutor.IsTutorialNow);
        Assert.Equal(new[] { "tutor_start" }, TutorEvents);
        Assert.True(Scene.IsBlackoutShown);
        Assert.True(host.RunUntil(() => TutorialPlayer.Lifted != null, 5), "the first prompt never came again");
        var enemy = BoxControllers.GetController<EnemiesController>().CurrentEnemy!;
        Assert.Equal(enemy.Data.GetValuePerk(TypePerk.MaxHealth), enemy.Data.GetValuePerk(TypePerk.Health));
        var hero = Players.CurrentPlayer!.Data;
        Assert.Equal(startHealth, hero.GetValuePerk(TypePerk.Health));
    }

    /// <summary>
    /// The quest button becomes usable before the tutorial darkens the screen for it. A tap in that
    /// gap must finish the step and leave nothing behind that darkens the screen later.
    /// </summary>
    [Fact]
    public void A_quest_tap_before_the_highlight_ends_the_step_and_no_delayed_darkening_follows()
    {
        Launch();
        PlayUntil(() => Reported("tutor_player_take_item"), 60, "the item");
        var took = host.Time;
        Assert.True(host.RunUntil(() => QuestButton.ActiveInHierarchy && QuestButton.IsInteractable, 1.3), "the quest button never became usable");
        // Guards the premise of the test: had the wait lasted until the highlight was due, the tap
        // below would not be early.
        Assert.True(host.Time - took < TutorialController.DelayQuestHighlight);
        Assert.False(Scene.IsBlackoutShown);
        Assert.True(player.Driver.TryTap(QuestButton, "early quest"));

        host.RunSeconds(3);
        Assert.True(Reported("tutor_click_quest_button"));
        Assert.False(Scene.IsBlackoutShown);
        Assert.False(Scene.IsArrowShown);
        Assert.False(Scene.IsQuestButtonLifted);
        // A clear screen could also mean a call that is still waiting, so the queue itself must be
        // empty.
        Assert.Equal(0, Scene.PendingDelayedCalls);
        Assert.True(player.Driver.TryTap(ScreenPlayer.Window<QuestWindow>().GetCloseButton!, "close quest"));
        Assert.True(Scene.IsEndTutorialShown);

        // A second press after the end runs nothing of the tutorial again.
        host.RunSeconds(0.5);
        QuestButton.SetParent(Scene.parentQuestButton);
        host.Tap(QuestButton);
        Assert.Single(TutorEvents, "tutor_click_quest_button");
    }

    /// <summary>
    /// Leaves the game scene while the quest highlight is still pending. The destroyed scene must
    /// not be darkened by it, and neither an exception nor a quest button error may be logged.
    /// </summary>
    [Fact]
    public void The_delayed_highlight_ends_with_the_game_scene()
    {
        Launch();
        PlayUntil(() => Reported("tutor_player_take_item"), 60, "the item");
        var old = Scene;
        LoadScene.Instance.LoadMainMenu();
        host.RunSeconds(4);
        Assert.True(old.IsDestroyed);
        Assert.False(old.IsBlackoutShown);
        Assert.False(old.IsArrowShown);
        Assert.DoesNotContain(game.ConsoleErrors, e => e.Contains("Exception") || e.Contains("Quest button"));
    }

    /// <summary>
    /// Using the strike from code before its prompt leaves the tutorial without that button to
    /// lift. It must log this, take the darkening away and accept another skill, here Defend, as
    /// the first step.
    /// </summary>
    [Fact]
    public void A_blocked_skill_is_reported_the_darkening_goes_and_the_step_waits_for_any_skill()
    {
        Launch();
        var attack = Players.CurrentPlayer!.GetSkills.First(s => s.Type == TypeSkill.SimpleAttack);
        attack.UseSkill();
        Assert.True(host.RunUntil(() => !Skills.IsHide && Skills.skillButtons.Any(b => b.IsActive) && !Scene.IsBlackoutShown, 5),
            "the darkening stayed over a blocked skill");
        Assert.Contains(game.ConsoleErrors, e => e.Contains("Skill button with type SimpleAttack none!"));
        Assert.Null(TutorialPlayer.Lifted);
        Assert.False(Scene.IsArrowShown);
        var guard = Skills.skillButtons.First(b => b.IsActive && b.Skill!.Type == TypeSkill.Defend);
        Assert.True(player.Driver.TryTap(guard, "guard"));
        Assert.True(Reported("tutor_player_use_skill_1"));
    }

    [Fact]
    public void A_missing_quest_button_is_reported_and_the_tutorial_ends_instead_of_waiting_for_it()
    {
        Launch();
        PlayUntil(() => Reported("tutor_player_take_item"), 60, "the item");
        QuestButton.Destroy();
        // Covers both waits in turn, the delay before the highlight and the wait for the button,
        // with half a second to spare.
        host.RunSeconds(TutorialController.DelayQuestHighlight + TutorialController.WaitQuestButton + 0.5);
        Assert.Contains(game.ConsoleErrors, e => e.Contains("Quest button none or blocked!"));
        Assert.False(Scene.IsBlackoutShown);
        Assert.False(Tutor.IsTutorialNow);
        Assert.True(LoadSaveManager.TutorialIsFinished);
        Assert.True(Scene.IsEndTutorialShown);
    }

    [Fact]
    public void An_enemy_that_drops_nothing_still_leaves_an_item_in_the_tutorials_first_fight()
    {
        var content = CopyContent();
        var enemies = Path.Combine(content, "Data", "Enemies.json");
        var text = File.ReadAllText(enemies);
        // Only the first match is changed: its 14 characters are cut out and an empty list is put
        // in their place, with the text around them kept. IndexOf gives -1 when the content does
        // not hold this text, and the assertion then stops the test before anything is written.
        var first = text.IndexOf("\"Items\": [261]", StringComparison.Ordinal);
        Assert.True(first > 0);
        File.WriteAllText(enemies, text[..first] + "\"Items\": []" + text[(first + "\"Items\": [261]".Length)..]);

        Launch(content);
        var enemy = Players.CurrentPlayer!.Data.Room!.EnemiesInRoom.Single();
        // Pins which enemy is met, since a single entry was edited. With its drop list empty in
        // the data, the one item it carries must have been added by the game.
        Assert.Equal(101, enemy.Data.Id_SCRO);
        Assert.Single(enemy.Items);
        PlayUntil(() => Scene.IsEndTutorialShown, 120, "the end of the tutorial");
        Assert.True(Reported("tutor_player_take_item"));
    }

    [Fact]
    public void With_a_full_bag_the_tutorial_goes_on_to_the_quest_button_back_in_its_room()
    {
        Launch();
        var items = Players.CurrentPlayer!.ItemsPlayer;
        // Lowers the limit by the number of free places, so that it ends equal to what is held:
        // with a limit of 10 and 2 items it goes down by 8. The next line confirms that the bag is
        // full.
        Players.CurrentPlayer.Data.DownValuePerk(TypePerk.InventoryItems, items.GetMaxItems - items.GetInventoryItems.Count);
        Assert.False(items.CanTakeItem());

        PlayUntil(() => Scene.IsEndTutorialShown, 120, "the end of the tutorial");
        Assert.False(Reported("tutor_player_take_item"));
        Assert.True(Reported("tutor_click_quest_button"));
        Assert.Contains(game.ConsoleErrors, e => e.Contains("gave no item"));
        Assert.Contains(QuestButton.Name, player.LiftedTaps);
    }

    [Fact]
    public void With_the_tutorial_finished_every_gate_is_open_and_the_tutorial_never_starts()
    {
        // Does not go through Launch, which would pass the Fresh options and so start the
        // tutorial. The player field stays null here, so PlayUntil cannot be used.
        game = new GameLaunch();
        host = game.Launch(seed: 1);
        host.RunSeconds(2);
        Assert.True(Tutor.CanMove && Tutor.CanSearch && Tutor.CanOpenInventory && Tutor.CanRun && Tutor.CanShowSkipButton);
        Assert.False(Tutor.IsTutorialNow);
        Assert.Empty(TutorEvents);
        Assert.False(Scene.IsBlackoutShown);
    }

    [Fact]
    public void The_end_button_with_its_flag_off_does_nothing()
    {
        Launch();
        Scene.ShowEndTutorial();
        ButtonEndTutorial.Instance.SetEndTutorial = false;
        host.RunFrames(1);
        // The tap must land, or the checks below would pass merely because nothing was pressed.
        Assert.True(new CarefulPlayer(host, 1).TryTap(ButtonEndTutorial.Instance.button, "end"));
        host.RunSeconds(1);
        Assert.True(LoadScene.Instance.IsGameSceneNow);
        Assert.False(LoadScene.Instance.IsLoading);
        Assert.DoesNotContain("player_end_tutorial", AppmetricaManager.SentEvents);
    }

    private string CopyContent()
    {
        var dir = Directory.CreateTempSubdirectory("mazewalk-content-").FullName;
        // Listed before the copying starts, so that a copy broken off halfway is deleted too.
        contentCopies.Add(dir);
        foreach (var file in Directory.EnumerateFiles(TestGame.GameContentDir, "*", SearchOption.AllDirectories))
        {
            // Keeps the path below the content root, such as Data/Enemies.json. The folder is made
            // first because File.Copy creates none; making one that exists does nothing.
            var target = Path.Combine(dir, Path.GetRelativePath(TestGame.GameContentDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return dir;
    }
}
