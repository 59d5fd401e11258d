using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Authoring.Records.Icons;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.UI;

namespace Mazewalk.Game.Tests.Main;

/// <summary>
/// A fresh headless host with its own data folder and content folder (a copy of the game's content,
/// with small fixture tables for the text tables that other parts of the game ship), and every
/// static registry these tests touch reset. <see cref="TestGameBuilder"/> puts windows, controllers
/// and a seed on top; <c>new TestGame()</c> is the bare game.
/// </summary>
public sealed class TestGame : IDisposable
{
    private static readonly string[] AllTables = { "Enemies", "Skills", "Items", "RaceClass", "Rooms", "UI", "Quests" };

    public TestGame(bool withContent = true, string language = "en")
    {
        Host = new HeadlessHost();
        Audio = (RecordingAudio)AudioOut.Backend;
        Root = Directory.CreateTempSubdirectory("mazewalk-test-").FullName;
        DataDir = Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;
        ContentDir = Directory.CreateDirectory(Path.Combine(Root, "content")).FullName;
        Directory.CreateDirectory(Path.Combine(ContentDir, "Localization"));
        if (withContent) CopyGameContent();

        DataFolder.Path = DataDir;
        ContentPaths.Root = ContentDir;
        SystemLanguage.Override = language;
        ResetProcessState();
    }

    public HeadlessHost Host { get; }
    /// <summary>The host's audio device: every sound and music change, with its frame and volume.</summary>
    public RecordingAudio Audio { get; }
    public string Root { get; }
    public string DataDir { get; }
    public string ContentDir { get; }
    public string LogFile => Path.Combine(DataDir, "Logs.json");
    public string SavePath => Path.Combine(DataDir, "SaveGame.json");

    public static string GameContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The icon catalogue the game ships, for worlds that boot the icons without the whole content.</summary>
    public static IconTables ShippedIcons { get; } = ContentLoader.LoadIcons(Path.Combine(GameContentDir, "Data"));

    /// <summary>Writes a text table into this test's content folder, exactly as given.</summary>
    public void WriteTable(string name, string text) =>
        File.WriteAllText(Path.Combine(ContentDir, "Localization", name + ".txt"), text);

    /// <summary>A game whose first fight is an ordinary one: for tests of the game itself rather than of the tutorial.</summary>
    public static readonly GameOptions WithoutTutorial = new() { NeedTutorial = false };

    public void Boot(GameOptions? options = null) => GameBootstrap.Start(Host, options ?? new GameOptions());

    /// <summary>
    /// Boots a controller list as a scene does: the registry's three phases, then the scene's windows
    /// (when it has a window registry) are initialized, and one more frame lets them settle.
    /// </summary>
    public void BootControllers(params BaseController[] controllers)
    {
        BoxControllers.Init(controllers);
        Host.RunFrames(4);
        Host.Tree.SceneRoot.FindInDescendants<UIManager>()?.OnInitialize();
        Host.RunFrames(1);
    }

    /// <summary>The scene loader, with a bare loading screen and its slider.</summary>
    public static LoadScene SceneLoader() => new() { loaderCanvas = new Node("Loader"), loadSlider = new Slider() };

    /// <summary>Reads this game's content tables and makes them the game's current content.</summary>
    public GameContent LoadContent()
    {
        var content = ContentLoader.Load(ContentPaths.Data);
        GameContent.SetCurrent(content);
        return content;
    }

    /// <summary>Every error line of the debug console so far.</summary>
    public IReadOnlyList<string> ConsoleErrors => DebugConsole.Lines.Where(l => l.Level == ConsoleLevel.Error).Select(l => l.Text).ToList();

    // The one place where the process-wide state of the game is put back to a fresh launch's.
    private static void ResetProcessState()
    {
        Sprites.ClearCache();
        SettingsStore.Reload();
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        LogManager.Reset();
        ForgetTheGame();
        AudioManager.ResetInstance();
        ApplicationQuit.Reset();
        AppmetricaManager.ClearSentEvents();
        FirebaseManager.ClearSentEvents();
    }

    // What a game leaves behind in statics: its controllers, its save, its loader and ads, its content.
    private static void ForgetTheGame()
    {
        BoxControllers.Reset();
        LoadSaveManager.Reset();
        LoadScene.ResetInstance();
        AdManager.ResetInstance();
        GameContent.SetCurrent(null);
    }

    private void CopyGameContent()
    {
        foreach (var file in Directory.EnumerateFiles(GameContentDir, "*", SearchOption.AllDirectories))
        {
            // The recording audio reads no sound file; copying megabytes of music per test would only cost time.
            if (Path.GetRelativePath(GameContentDir, file).StartsWith("Sounds" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            var target = Path.Combine(ContentDir, Path.GetRelativePath(GameContentDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var table in AllTables)
        {
            var path = Path.Combine(ContentDir, "Localization", table + ".txt");
            if (!File.Exists(path)) File.WriteAllText(path, $"fixture;фикстура {table};fixture {table}");
        }
    }

    public void Dispose()
    {
        Tweens.KillAll();
        GameRandom.Reseed();
        ForgetTheGame();
        ContentPaths.Root = null!;
        SystemLanguage.Override = null;
        DebugConsole.EchoToStandardError = true;
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
