using Mazewalk.Autoplay.Players;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>
/// The second mode is its own from the moment it is selected: its rooms, enemies and found items,
/// chosen its way from the start of its lists, whether the game goes straight on or is quit on
/// the quest-complete window and started again.
/// </summary>
public class ModeChangeResumeTests
{
    [Fact]
    public void The_second_mode_resumed_at_the_quest_complete_window_is_the_one_played_straight_on()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);
        Assert.True(driver.PlayUntil(p => p is Phase.QuestComplete or Phase.Dead, 4000) && driver.CurrentPhase() == Phase.QuestComplete,
            $"mode 0 was not won; {driver.Describe()}");
        var quit = File.ReadAllText(game.SavePath);
        var gold = LoadSaveManager.GetGold;

        Assert.True(driver.PlayUntil(p => p == Phase.Fighting && LoadSaveManager.GetIdGameMode == 1, 400), "mode 1 never began");
        var straightOn = Lists();
        var firstEnemy = FightingEnemy();

        File.WriteAllText(game.SavePath, quit);
        host = game.Launch(seed: 2);
        driver = new CarefulPlayer(host, seed: 2);
        Assert.True(driver.PlayUntil(p => p == Phase.Fighting, 400), "the resumed mode 1 never reached a fight");
        Assert.Equal(1, LoadSaveManager.GetIdGameMode);
        Assert.Equal(gold, LoadSaveManager.GetGold);
        Assert.Equal(0, BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Quest.ProgressValue);
        Assert.Equal(straightOn, Lists());
        Assert.Equal(firstEnemy, FightingEnemy());
        Assert.Empty(game.ConsoleErrors);
    }

    // Which records each list draws from and how (in order or at random).
    private static string Lists()
    {
        var rooms = BoxControllers.GetController<RoomsController>().GetCreator;
        var enemies = BoxControllers.GetController<EnemiesController>().GetCreator;
        var modes = BoxControllers.GetController<GameModeController>().GetCurrentGameMode!;
        var items = BoxControllers.GetController<ItemsController>().GetChooseItems;
        return $"mode {modes.Id} rooms random {rooms.IsSpawnRandom} [{string.Join(",", rooms.GetRecords.Select(r => r.Id))}]; " +
            $"enemies random {enemies.IsSpawnRandom} [{string.Join(",", enemies.GetDataEnemies.Select(e => e.ID))}]; " +
            $"items random {items.IsSpawnRandom} [{string.Join(",", items.GetDataItems.Select(i => i?.IdItem))}]";
    }

    // The first enemy met when the mode places its enemies in list order (a draw at random may
    // differ between two runs, and then only the lists and the way they are drawn are compared).
    private static int? FightingEnemy()
    {
        var enemy = BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.Room!.EnemiesInRoom[0];
        return BoxControllers.GetController<EnemiesController>().GetCreator.IsSpawnRandom ? null : enemy.IdSave;
    }
}
