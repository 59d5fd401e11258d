using Mazewalk.Autoplay.Players;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>A whole game on the shipped content from a fresh save, played by tapping, through both modes to the review window and a restart.</summary>
public class WholeGameTests
{
    [Fact]
    public void A_fresh_game_is_played_through_both_quests_to_the_review_window_and_restarts()
    {
        using var game = new GameLaunch();
        // Seed 2 is one the careful autoplayer wins both modes with (the second mode kills it in about a quarter of the games).
        var host = game.Launch(seed: 2);
        var driver = new CarefulPlayer(host, seed: 2);
        var seen = new HashSet<Phase>();
        bool Record(Phase phase) { seen.Add(phase); return false; }

        // The kill quest of mode 0, to the quest window of mode 1.
        var inModeOne = driver.PlayUntil(phase => Record(phase) || phase is Phase.Dead ||
            (phase == Phase.QuestInfo && LoadSaveManager.GetIdGameMode == 1), maxGameSeconds: 4000) && driver.CurrentPhase() == Phase.QuestInfo;
        Assert.True(inModeOne, $"mode 1 never began; {driver.CurrentPhase()}; {driver.Describe()}; taps: " + string.Join(", ", driver.Taps.TakeLast(30)));
        Assert.Equal(new[] { 0 }, LoadSaveManager.GetCompleteSelectedModes);

        // The find quest of mode 1: its relics are found by searching rooms and in loot.
        Assert.False(BoxControllers.GetController<GameModeController>().CheckCompleteQuest());

        var won = driver.PlayUntil(phase => Record(phase) || phase is Phase.Won or Phase.Dead, maxGameSeconds: 4000) && driver.CurrentPhase() == Phase.Won;
        Assert.True(won, $"not won; last phase {driver.CurrentPhase()}, mode {LoadSaveManager.GetIdGameMode}; {driver.Describe()}; taps: " +
            string.Join(", ", driver.Taps.TakeLast(30)));

        Assert.Superset(new HashSet<Phase> { Phase.Fighting, Phase.LevelUp, Phase.Loot, Phase.Map, Phase.QuestComplete, Phase.QuestInfo }, seen);
        Assert.True(LoadSaveManager.GameIsFinished);
        Assert.Equal(new[] { 0, 1 }, LoadSaveManager.GetCompleteSelectedModes);
        Assert.Equal(100 + 250, LoadSaveManager.GetGold);
        var events = AppmetricaManager.SentEvents;
        Assert.Contains("complete_quest_0", events);
        Assert.Contains("complete_quest_1", events);
        Assert.Contains("game_finished", events);
        Assert.Contains(events, e => e.StartsWith("enemy_death_"));
        Assert.Contains("FinishedGame\":true", File.ReadAllText(game.SavePath));
        Assert.Empty(game.ConsoleErrors);

        var review = ScreenPlayer.Window<ReviewGameWindow>();
        // The window takes its choice once it has come in.
        Assert.True(host.RunUntil(() => Mazewalk.Game.UI.Keyboard.KeyboardController.IsPressable(review.restartGameButton), 2), "the restart never became pressable");
        Assert.True(driver.TryTap(review.restartGameButton, "restart"));
        Assert.True(host.RunUntil(() => driver.CurrentPhase() is Phase.Fighting or Phase.Exploring, 20), "the new game never began");
        Assert.False(LoadSaveManager.GameIsFinished);
        Assert.Equal(0, LoadSaveManager.GetIdGameMode);
        Assert.Equal(0, LoadSaveManager.GetGold);
        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        Assert.Equal(1, player.Data.GetValuePerk(TypePerk.Level));
        Assert.Equal(2, BoxControllers.GetController<RoomsController>().AllRooms.Count);
        Assert.Contains("restart_game", AppmetricaManager.SentEvents);
    }
}
