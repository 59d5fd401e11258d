using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>
/// Two seeded games played at the same time on two threads of one process each end with the save
/// and the event log the same game writes when it is played alone: a game's state is its own.
/// </summary>
public sealed class GamesSideBySideTests
{
    private static readonly (int Seed, PlayerKind Player)[] Games = { (5, PlayerKind.Careful), (8, PlayerKind.Careless) };

    [Fact]
    public async Task Two_games_on_two_threads_write_the_saves_and_event_logs_they_write_alone()
    {
        var alone = new List<(string Save, string Log, long Draws)>();
        foreach (var (seed, player) in Games) alone.Add(await OnThread(() => Play(seed, player, meet: null)));

        // Both games are launched before either plays, so their states live side by side throughout.
        using var meet = new Barrier(Games.Length);
        var together = await Task.WhenAll(Games.Select(g => OnThread(() => Play(g.Seed, g.Player, meet))));

        for (var i = 0; i < Games.Length; i++)
        {
            Assert.Equal(alone[i].Save, together[i].Save);
            Assert.Equal(alone[i].Log, together[i].Log);
            Assert.Equal(alone[i].Draws, together[i].Draws);
        }
        Assert.NotEqual(alone[0].Save, alone[1].Save);
        Assert.Null(GameHost.Current);
    }

    private static Task<T> OnThread<T>(Func<T> play) => Task.Factory.StartNew(play, TaskCreationOptions.LongRunning);

    // A thread's game: launched, played for a bounded while by its player, and its files read.
    private static (string Save, string Log, long Draws) Play(int seed, PlayerKind kind, Barrier? meet)
    {
        using var own = GameState.Fresh();
        using var game = new GameLaunch();
        var host = game.Launch(seed);
        meet?.SignalAndWait();
        var player = ScreenPlayers.Create(kind, host, seed);
        player.PlayUntil(phase => phase is Phase.Won or Phase.Dead, maxGameSeconds: 900);
        Assert.Same(host, GameHost.Current);
        Assert.Empty(game.ConsoleErrors);
        return (File.ReadAllText(LoadSaveManager.GetPathSaveFile), File.ReadAllText(LoadSaveManager.GetPathLogFile), GameRandom.Draws);
    }
}
