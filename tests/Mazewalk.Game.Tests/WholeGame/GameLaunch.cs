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
    /// <param name="warriorHealth">
    /// When given, the game runs on a copy of its content whose warrior starts with this much
    /// health and a bag of 40 places: until the inventory screen lets the player eat food and drop
    /// things, a new warrior neither survives a whole game nor keeps room for the relics.
    /// </param>
    public GameLaunch(int? warriorHealth = null)
    {
        DataDir = Directory.CreateTempSubdirectory("mazewalk-flow-").FullName;
        ContentDir = TestGame.GameContentDir;
        if (warriorHealth is { } health) ContentDir = CopyContentWithWarriorHealth(health);
    }

    public string ContentDir { get; }

    public string DataDir { get; }
    public string SavePath => Path.Combine(DataDir, "SaveGame.json");
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Starts the application as a player does, with a seeded generator, and waits for the game scene's start.</summary>
    public HeadlessHost Launch(int seed)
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
        GameBootstrap.Start(Host, new GameOptions { NeedTutorial = false });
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
        if (ContentDir != TestGame.GameContentDir)
            try { Directory.Delete(ContentDir, recursive: true); } catch (IOException) { }
    }

    private static string CopyContentWithWarriorHealth(int health)
    {
        var root = Directory.CreateTempSubdirectory("mazewalk-flow-content-").FullName;
        foreach (var file in Directory.EnumerateFiles(TestGame.GameContentDir, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(TestGame.GameContentDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var player = Path.Combine(root, "Data", "Player.json");
        var text = System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(player), "\"(Max)?Health\": *\\d+", m => m.Value[..(m.Value.IndexOf(':') + 1)] + " " + health);
        text = System.Text.RegularExpressions.Regex.Replace(text, "\"CountInventoryItems\": *\\d+", "\"CountInventoryItems\": 40");
        File.WriteAllText(player, text);
        return root;
    }
}
