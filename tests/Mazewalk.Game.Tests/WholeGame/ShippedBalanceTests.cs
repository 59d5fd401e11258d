using Mazewalk.Autoplay.Players;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>
/// The content as it ships, played by tapping: a new warrior who fights sensibly wins the hunt.
/// Guards the balance of the first mode (enemy order, warrior, level-up healing, potions in drops).
/// </summary>
public class ShippedBalanceTests
{
    public const int Seed = 1;

    [Fact]
    public void A_new_warrior_wins_the_hunt_on_the_shipped_content()
    {
        using var game = new GameLaunch();
        var host = game.Launch(Seed);
        var driver = new CarefulPlayer(host, Seed);

        var done = driver.PlayUntil(phase => phase is Phase.Dead || (phase == Phase.QuestInfo && LoadSaveManager.GetIdGameMode == 1), maxGameSeconds: 2000);

        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        Assert.True(done && driver.CurrentPhase() == Phase.QuestInfo,
            $"the hunt was not won: {driver.CurrentPhase()}, level {player.Data.GetValuePerk(TypePerk.Level)}; kills: " +
            string.Join(", ", AppmetricaManager.SentEvents.Where(e => e.StartsWith("enemy_death_"))) + "; " + driver.Describe());
        Assert.Equal(new[] { 0 }, LoadSaveManager.GetCompleteSelectedModes);
        Assert.Contains("complete_quest_0", AppmetricaManager.SentEvents);
        Assert.True(player.Data.GetValuePerk(TypePerk.Level) >= 2, "the hunt is won without a single level-up");
        Assert.Empty(game.ConsoleErrors);
    }
}
