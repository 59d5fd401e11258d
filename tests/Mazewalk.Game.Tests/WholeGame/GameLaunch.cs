using Mazewalk.Autoplay.Players;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Autoplay.Runs;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>
/// The real game on the headless host with the tutorial switched off, in a data folder of its own
/// that outlives one launch: <see cref="Launch"/> again is quitting and starting the game anew.
/// </summary>
public sealed class GameLaunch : IDisposable
{
    /// <param name="contentDir">A content folder of the test's own; the shipped content when null.</param>
    public GameLaunch(string? contentDir = null)
    {
        DataDir = Directory.CreateTempSubdirectory("mazewalk-flow-").FullName;
        ContentDir = contentDir ?? TestGame.GameContentDir;
    }

    public string ContentDir { get; }

    public string DataDir { get; }
    public string SavePath => Path.Combine(DataDir, "SaveGame.json");
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Starts the application as a player does, with a seeded generator, and waits for the game scene's start.</summary>
    /// <param name="keepLanguage">Start in the language the settings keep (or the system's), as a player's start does, instead of English.</param>
    public HeadlessHost Launch(int seed, GameOptions? options = null, bool keepLanguage = false)
    {
        var host = GameSession.Launch(DataDir, seed, ContentDir, options: options, language: keepLanguage ? null : "en");
        Assert.True(host != null, "the game scene never started");
        return Host = host;
    }

    public IReadOnlyList<string> ConsoleErrors => GameSession.ConsoleErrors;

    /// <summary>Plays as the careful player until the first fight waits for the player's pick, its skill cards in place.</summary>
    public static void PlayToPlayersTurn(HeadlessHost host, int seed)
    {
        Assert.True(new CarefulPlayer(host, seed).PlayUntil(p => p == Phase.Fighting, 30), "no fight began");
        var fight = BoxControllers.GetController<FightController>();
        Assert.True(host.RunUntil(() => fight.GetAttacking is Mazewalk.Game.Characters.Player && !fight.IsApplyNow
            && KeyboardController.NumberedButtons().Any(KeyboardController.IsPressable), 10), "the player's turn never came");
        host.RunSeconds(1);
    }

    public void Dispose()
    {
        GameRandom.Reseed();
        ContentPaths.Root = null!;
        SystemLanguage.Override = null;
        DebugConsole.EchoToStandardError = true;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
