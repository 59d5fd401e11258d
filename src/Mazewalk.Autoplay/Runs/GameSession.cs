using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Autoplay.Runs;

/// <summary>
/// Starts the real game on the headless host as a player starts the application, with the tutorial
/// switched off and a seeded generator, in a given data folder. Starting again in the same folder is
/// quitting and coming back. The game keeps its state in single instances, so one process runs one
/// session at a time.
/// </summary>
public static class GameSession
{
    /// <summary>Game seconds within which the game scene must have started.</summary>
    public const double StartSeconds = 20;

    /// <summary>The started host, or null when the game scene did not start within <see cref="StartSeconds"/>.</summary>
    public static HeadlessHost? Launch(string dataDir, int seed, string? contentDir = null, bool draw = true, GameOptions? options = null, string? language = "en")
    {
        var host = new HeadlessHost();
        if (!draw) host.Renderer = null;
        if (contentDir != null) ContentPaths.Root = contentDir;
        Prepare(dataDir, seed, language);
        DebugConsole.EchoToStandardError = false;
        GameBootstrap.Start(host, options ?? new GameOptions { NeedTutorial = false });
        var started = host.RunUntil(() => BoxControllers.GetController<GameController>() != null && LoadScene.Instance?.IsLoading == false, StartSeconds);
        return started ? host : null;
    }

    /// <summary>Sets up what a new start of the application would find: the data folder, the language, a seeded generator, no instances left over.</summary>
    /// <param name="language">"ru" or "en" for the run, or null to start as a player would: in the chosen or the system's language.</param>
    public static void Prepare(string dataDir, int seed, string? language)
    {
        DataFolder.Path = dataDir;
        SystemLanguage.Override = language;
        Sprites.ClearCache();
        SettingsStore.Reload();
        DebugConsole.Clear();
        BoxControllers.Reset();
        LogManager.Reset();
        LoadSaveManager.Reset();
        Mazewalk.Game.Systems.Runs.RunSeed.Reset();
        Mazewalk.Game.Systems.Runs.DailyResults.Reset();
        AppmetricaManager.ClearSentEvents();
        FirebaseManager.ClearSentEvents();
        Tweens.KillAll();
        ApplicationQuit.Reset();
        GameRandom.SetSeed(seed);
    }

    /// <summary>The errors written to the debug console since the launch.</summary>
    public static IReadOnlyList<string> ConsoleErrors =>
        DebugConsole.Lines.Where(l => l.Level == ConsoleLevel.Error).Select(l => l.Text).ToList();
}
