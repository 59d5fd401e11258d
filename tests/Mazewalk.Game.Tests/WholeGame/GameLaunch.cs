using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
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
        Host = new HeadlessHost();
        DataFolder.Path = DataDir;
        ContentPaths.Root = ContentDir;
        SystemLanguage.Override = "en";
        Sprites.ClearCache();
        SettingsStore.Reload();
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        BoxControllers.Reset();
        LogManager.Reset();
        LoadSaveManager.Reset();
        AppmetricaManager.ClearSentEvents();
        FirebaseManager.ClearSentEvents();
        Tweens.KillAll();
        GameRandom.SetSeed(seed);
        GameBootstrap.Start(Host, options ?? new GameOptions { NeedTutorial = false });
        Assert.True(Host.RunUntil(() => BoxControllers.GetController<Controllers.GameController>() != null && LoadScene.Instance?.IsLoading == false, 20),
            "the game scene never started");
        return Host;
    }

    public IReadOnlyList<string> ConsoleErrors =>
        DebugConsole.Lines.Where(l => l.Level == ConsoleLevel.Error).Select(l => l.Text).ToList();

    public void Dispose()
    {
        GameRandom.Reseed();
        ContentPaths.Root = null!;
        SystemLanguage.Override = null;
        DebugConsole.EchoToStandardError = true;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
