using Mazewalk.Game.Main;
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
    public HeadlessHost Launch(int seed, GameOptions? options = null)
    {
        var host = GameSession.Launch(DataDir, seed, ContentDir, options: options);
        Assert.True(host != null, "the game scene never started");
        return Host = host;
    }

    public IReadOnlyList<string> ConsoleErrors => GameSession.ConsoleErrors;

    public void Dispose()
    {
        GameRandom.Reseed();
        ContentPaths.Root = null!;
        SystemLanguage.Override = null;
        DebugConsole.EchoToStandardError = true;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
