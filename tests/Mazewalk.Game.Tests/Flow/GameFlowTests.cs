/*
 * Runs the real game from launch through fights, quests and deaths, and checks what the player
 * sees, what is saved and which events are sent. The test framework creates a new instance for
 * each test, and the constructor plays to the first fight, so every test starts there. Tests then
 * force a turning point, by `KillEnemy`, restored quest progress or a changed save, and let
 * `driver` play on to the phase of interest. Launching `game` again stands for quitting and
 * resuming: it continues from the save, and a test that goes on playing must build a new driver
 * for the new host.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Flow;

/// <summary>The game flow in the real game scene: the start, a dead enemy's payout, quests and modes, death.</summary>
public sealed class GameFlowTests : IDisposable
{
    /// <summary>
    /// Kept for the whole test because the save file belongs to it; a second `Launch` on the same
    /// object finds what the previous one wrote.
    /// </summary>
    private readonly GameLaunch game = new();
    /// <summary>
    /// Not read-only, since a relaunch replaces it; the old host and its driver must not be used
    /// after that.
    /// </summary>
    private HeadlessHost host;
    private ScreenPlayer driver;

    public GameFlowTests()
    {
        host = game.Launch(seed: 1);
        driver = new CarefulPlayer(host, 1);
        Assert.True(host.RunUntil(() => driver.CurrentPhase() == Phase.Fighting, 10), "the first fight never began");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each access, so after a relaunch these give the objects of the new game. Values
    /// to compare across a relaunch have to be copied out first.
    /// </summary>
    private static Player Player => BoxControllers.GetController<PlayersController>().CurrentPlayer!;
    private static RoomsController Rooms => BoxControllers.GetController<RoomsController>();
    private static GameModeController Modes => BoxControllers.GetController<GameModeController>();
    /// <summary>
    /// `Single` throws unless the room holds exactly one enemy, so this works only while an enemy
    /// is alive in the player's room.
    /// </summary>
    private static Enemy Enemy => Player.Data.Room!.EnemiesInRoom.Single();

    private void KillEnemy()
    {
        // Held in a local because the property would throw once the enemy has left the room.
        var enemy = Enemy;
        // Takes away exactly the health that is left, so the enemy dies whatever its strength; the
        // check below needs its removal to happen within this call.
        enemy.Data.DownValuePerk(TypePerk.Health, enemy.Data.GetValuePerk(TypePerk.Health));
        Assert.DoesNotContain(enemy, Player.Data.Room!.EnemiesInRoom);
    }

    [Fact]
    public void A_new_game_leaves_the_quiet_start_room_upwards_and_saves_that_it_is_no_longer_new()
    {
        // Two rooms are the start room at (0, 0) and the one the player entered at (0, 1), so a
        // step upwards adds 1 to Y.
        Assert.Equal(2, Rooms.AllRooms.Count);
        Assert.Equal((0, 0), (Rooms.AllRooms[0].Position.PosX, Rooms.AllRooms[0].Position.PosY));
        Assert.Equal((0, 1), (Player.Data.Room!.Position.PosX, Player.Data.Room.Position.PosY));
        Assert.Contains("start_game 0", AppmetricaManager.SentEvents);
        Assert.Contains("\"IsNewGame\":false", File.ReadAllText(game.SavePath));
        Assert.Same(Player.Data.Room.BackgroundSprite, UIManager.GetWindow<BackgroundWindow>().backgroundImage.Sprite);
        Assert.Equal(TypeMusic.Fight, Mazewalk.Game.Audio.AudioManager.Instance.CurrentTypeMusic);
        Assert.True(UIManager.GetWindow<UiButtonsWindow>().IsQuestButtonShown);
    }

    [Fact]
    public void A_game_resumed_in_a_room_with_an_enemy_fights_that_enemy_without_moving()
    {
        // Position and id are copied before the relaunch; the same properties read afterwards
        // belong to the resumed game. The different seed shows that room and enemy come from the
        // save and not from the random numbers.
        var cell = (Player.Data.Room!.Position.PosX, Player.Data.Room.Position.PosY);
        var enemyId = Enemy.IdSave;
        host = game.Launch(seed: 2);
        driver = new CarefulPlayer(host, 2);
        Assert.True(host.RunUntil(() => driver.CurrentPhase() == Phase.Fighting, 10));

        Assert.Equal(2, Rooms.AllRooms.Count);
        Assert.Equal(cell, (Player.Data.Room!.Position.PosX, Player.Data.Room.Position.PosY));
        Assert.Equal(enemyId, Enemy.IdSave);
        Assert.Same(Enemy, BoxControllers.GetController<EnemiesController>().CurrentEnemy);
        Assert.True(UIManager.GetWindow<CharactersWindow>().GetEnemyPanel.IsShow);
    }

    [Fact]
    public void A_finished_game_shows_only_the_review_window_at_every_start()
    {
        // The flag only lasts into the next launch because it is saved here, over the save of the
        // fight that the constructor began.
        LoadSaveManager.SetGameFinished = true;
        LoadSaveManager.SaveGame();
        // The second round proves that starting on the review window leaves the finished flag in
        // the save.
        for (var launch = 0; launch < 2; launch++)
        {
            host = game.Launch(seed: 1);
            host.RunSeconds(1);
            Assert.True(UIManager.GetWindow<ReviewGameWindow>().IsShown);
            Assert.Null(BoxControllers.GetController<PlayersController>().CurrentPlayer);
            // The constructor's launch did send a start event, so this also relies on each launch
            // beginning with an empty event list.
            Assert.DoesNotContain(AppmetricaManager.SentEvents, e => e.StartsWith("start_game"));
        }
    }

    [Fact]
    public void A_dead_enemy_pays_out_with_full_energy_and_no_effects_then_the_loot_and_a_step_up()
    {
        var data = Player.Data;
        var experience = data.Experience;
        var dead = Enemy;
        // Drained to zero first, so the full energy found later can only come from the payout.
        data.DownValuePerk(TypePerk.Energy, data.GetValuePerk(TypePerk.Energy));
        KillEnemy();
        Assert.False(UIManager.GetWindow<UiButtonsWindow>().IsQuestButtonInteractable);
        Assert.Contains($"enemy_death_{dead.Data.Id_SCRO}", AppmetricaManager.SentEvents);

        // The payout comes after a wait, with 0.1 seconds added to land past it; before that the
        // experience and energy are not yet settled.
        host.RunSeconds(GameController.WaitAfterEnemyDeath + 0.1);
        Assert.Equal(data.GetValuePerk(TypePerk.MaxEnergy), data.GetValuePerk(TypePerk.Energy));
        Assert.Empty(data.GetReceivedSkills());
        Assert.Equal(experience + dead.Data.Experience, data.Experience);
        var loot = UIManager.GetWindow<WinItemsWindow>();
        // A level-up may stand between the payout and the loot, and the driver plays through it.
        Assert.True(driver.PlayUntil(p => p == Phase.Loot, 20), "no loot after the level-up");
        Assert.Equal(dead.Items.Length, loot.itemsSlots.Count(s => s.ActiveSelf));

        // Counted before leaving the loot, so the one extra room is the step up that follows it.
        var rooms = Rooms.AllRooms.Count;
        Assert.True(driver.PlayUntil(p => p is Phase.Fighting or Phase.Exploring, 10));
        Assert.Equal(rooms + 1, Rooms.AllRooms.Count);
        // No item may be lost: each one is with the player or lies in some room. Potions are left
        // out of this check.
        Assert.All(dead.Items.Where(i => i.Data.TypeItem != TypeItem.Potion), item =>
            Assert.True(Player.ItemsPlayer.GetAllItems.Contains(item) || Rooms.AllRooms.Any(r => r.ItemsInRoom.Contains(item))));
    }

    [Fact]
    public void Completing_both_quests_pays_each_once_goes_on_to_mode_one_and_then_finishes_the_game()
    {
        // The first quest needs 5, so this fills it, and the next kill brings up the completion
        // window.
        Modes.GetCurrentGameMode!.Quest.RestoreProgress(5);
        KillEnemy();
        Assert.True(driver.PlayUntil(p => p == Phase.QuestComplete, 20));
        // The reward, the completed mode and the move to mode 1 are all in place, and the gold is
        // in the save file, while the window is still open. Pressing its button must not pay
        // again, which the later check for 100 confirms.
        Assert.Equal(100, LoadSaveManager.GetGold);
        Assert.Equal(new[] { 0 }, LoadSaveManager.GetCompleteSelectedModes);
        Assert.Equal(1, LoadSaveManager.GetIdGameMode);
        Assert.Contains("\"Gold\":100", File.ReadAllText(game.SavePath));
        Assert.Contains("complete_quest_0", FirebaseManager.SentEvents);

        // Both are read before the button is pressed, since the press itself leads one room up.
        var rooms = Rooms.AllRooms.Count;
        var cell = Player.Data.Room!.Position;
        Assert.True(driver.TryTap(UIManager.GetWindow<CompleteQuestWindow>().completeButton, "complete"));
        host.RunSeconds(0.5);
        var mode1 = Modes.GetCurrentGameMode!;
        Assert.Equal(1, mode1.Id);
        Assert.True(UIManager.GetWindow<QuestWindow>().IsShown);
        Assert.Equal(mode1.Name, UIManager.GetWindow<QuestWindow>().nameText.Text);
        Assert.Equal(rooms + 1, Rooms.AllRooms.Count);
        Assert.Equal(cell.PosY + 1, Player.Data.Room!.Position.PosY);
        Assert.Contains("click_complete_quest_" + Modes.GetModes[0].Name, AppmetricaManager.SentEvents);
        Assert.Equal(100, LoadSaveManager.GetGold);

        Assert.True(driver.PlayUntil(p => p == Phase.Fighting, 10));
        // Uses the quest's own target, so this step holds whatever the second quest asks for.
        mode1.Quest.RestoreProgress(mode1.Quest.NeedValue);
        KillEnemy();
        Assert.True(driver.PlayUntil(p => p == Phase.QuestComplete, 20));
        // Read again because play since the last count has added rooms; after the final quest the
        // number must stay the same.
        rooms = Rooms.AllRooms.Count;
        Assert.True(driver.TryTap(UIManager.GetWindow<CompleteQuestWindow>().completeButton, "complete"));
        host.RunSeconds(1);
        Assert.True(UIManager.GetWindow<ReviewGameWindow>().IsShown);
        Assert.False(UIManager.GetWindow<QuestWindow>().IsShown);
        Assert.Equal(rooms, Rooms.AllRooms.Count);
        Assert.True(LoadSaveManager.GameIsFinished);
        // The second quest adds 250 to the 100 already held.
        Assert.Equal(350, LoadSaveManager.GetGold);
        Assert.Equal(new[] { 0, 1 }, LoadSaveManager.GetCompleteSelectedModes);
        Assert.Contains("FinishedGame\":true", File.ReadAllText(game.SavePath));
        // Takes exactly one such event, so a finish reported twice fails here.
        Assert.Single(AppmetricaManager.SentEvents, "game_finished");
    }

    [Fact]
    public void Quitting_on_the_first_quests_complete_window_shows_the_next_quest_once_the_game_is_resumed()
    {
        Modes.GetCurrentGameMode!.Quest.RestoreProgress(5);
        KillEnemy();
        Assert.True(driver.PlayUntil(p => p == Phase.QuestComplete, 20));

        // The player quits here, before pressing the window's button.
        host = game.Launch(seed: 2);
        driver = new CarefulPlayer(host, 2);
        // Polled from the first moments of the launch, when the window may not exist yet, hence
        // the lookup that allows null.
        Assert.True(host.RunUntil(() => UIManager.FindWindow<QuestWindow>()?.IsShown == true, 10), $"the new quest was never shown; {driver.Describe()}");
        var quest = UIManager.GetWindow<QuestWindow>();
        Assert.Equal(Modes.GetModes[1].Name, quest.nameText.Text);
        // Still 100: the reward was saved before quitting, and resuming does not grant it a second
        // time.
        Assert.Equal(100, LoadSaveManager.GetGold);

        // Shown once: closed, it stays closed through the next rooms and a resume there.
        Assert.True(driver.TryTap(quest.GetCloseButton!, "close quest"));
        Assert.True(driver.PlayUntil(p => p == Phase.Fighting, 20));
        Assert.False(quest.IsShown);
        // The second resume happens after the quest window was closed, so it checks that having
        // shown it is remembered in the save.
        host = game.Launch(seed: 3);
        host.RunSeconds(2);
        Assert.False(UIManager.GetWindow<QuestWindow>().IsShown);
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void Quitting_on_the_last_quests_complete_window_still_starts_the_next_launch_on_the_review_window()
    {
        // Jumps straight to the last mode through the save, without playing the first. That is why
        // the completed modes at the end hold only 1.
        LoadSaveManager.SetIdCurrentMode = 1;
        LoadSaveManager.SaveGame();
        host = game.Launch(seed: 1);
        driver = new CarefulPlayer(host, 1);
        Assert.True(host.RunUntil(() => driver.CurrentPhase() == Phase.Fighting, 10), "no fight in mode 1");
        var mode1 = Modes.GetCurrentGameMode!;
        Assert.Equal(1, mode1.Id);
        mode1.Quest.RestoreProgress(mode1.Quest.NeedValue);
        KillEnemy();
        Assert.True(driver.PlayUntil(p => p == Phase.QuestComplete, 20));

        // The player quits here, before pressing the window's button.
        host = game.Launch(seed: 2);
        host.RunSeconds(1);
        Assert.True(UIManager.GetWindow<ReviewGameWindow>().IsShown);
        Assert.Null(BoxControllers.GetController<PlayersController>().CurrentPlayer);
        Assert.Equal(new[] { 1 }, LoadSaveManager.GetCompleteSelectedModes);
    }

    [Fact]
    public void The_players_death_is_reported_with_the_quest_progress_and_the_end_game_window_follows()
    {
        // Health is taken directly, without an enemy's attack. No enemy has been killed yet, so
        // the reported progress is 0 of 5.
        Player.Data.DownValuePerk(TypePerk.Health, Player.Data.GetValuePerk(TypePerk.Health));
        var mode = Modes.GetCurrentGameMode!;
        Assert.True(host.RunUntil(() => AppmetricaManager.SentEvents.Contains($"player_death {mode.Name}=0/5"), 3));
        Assert.Contains($"player_death {mode.Name}=0/5", FirebaseManager.SentEvents);
        // The report comes first and the window only after its own wait; the 0.05 seconds added
        // below carry the run just past it.
        Assert.False(UIManager.GetWindow<EndGameWindow>().IsShown);
        host.RunSeconds(GameController.WaitBeforeEndGame + 0.05);
        Assert.True(UIManager.GetWindow<EndGameWindow>().IsShown);
    }

    [Fact]
    public void A_refused_reward_is_reported()
    {
        // Called directly on the controller, so only the reporting is covered here and not the
        // window that offers the reward.
        BoxControllers.GetController<GameController>().PlayerSkipReward();
        Assert.Contains("skip_reward", AppmetricaManager.SentEvents);
    }
}
