using System.Text.Json;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Benchmarks;

/// <summary>
/// The real game on the shipped content, on any host (headless or the window), driven to one of
/// the screens the benchmarks time: a fight on the player's turn, the level-up cards standing, or
/// the map of a maze of a given number of rooms.
/// </summary>
public sealed class BenchGame : IDisposable
{
    public const int Seed = 3;

    private BenchGame(GameHost host, string dataDir)
    {
        Host = host;
        DataDir = dataDir;
    }

    public GameHost Host { get; }
    public string DataDir { get; }
    public string SavePath => Path.Combine(DataDir, "SaveGame.json");

    /// <summary>Starts the game on the host in a fresh data folder, with a save of this many quiet rooms when given.</summary>
    public static BenchGame Launch(GameHost host, int quietRooms = 0, bool enemyInFirstRoom = false, string? dataDir = null)
    {
        dataDir ??= Directory.CreateTempSubdirectory("mazewalk-bench-").FullName;
        DataFolder.Path = dataDir;
        SystemLanguage.Override = "en";
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        Sprites.ClearCache();
        SettingsStore.Reload();
        BoxControllers.Reset();
        LogManager.Reset();
        LoadSaveManager.Reset();
        GameRandom.SetSeed(Seed);
        if (quietRooms > 0) File.WriteAllText(Path.Combine(dataDir, "SaveGame.json"), SaveJson(quietRooms, enemyInFirstRoom));
        var game = new BenchGame(host, dataDir);
        GameBootstrap.Start(host, new GameOptions { NeedTutorial = false });
        return game;
    }

    /// <summary>A save of a game in progress: the warrior of a new game standing in the first of <paramref name="rooms"/> quiet rooms of the first mode (records 1 to 8) laid out in a square spiral.</summary>
    public static string SaveJson(int rooms, bool enemyInFirstRoom = false)
    {
        var document = new SaveData();
        document.DataMain.FinishedTutorial = true;
        document.DataMain.IsNewGame = false;
        document.DataMain.CounterRooms = rooms;
        document.DataPlayer = new SaveDataPlayer
        {
            Id = 1, Experience = 0, Gender = TypeGender.Male, RaceCharacter = TypeRaceCharacter.Humanoid, Health = 30, MaxHealth = 30,
            Level = 1, Energy = 3, MaxEnergy = 3, IdRoom = 1, CountInventoryItems = 6,
            Skills = new() { new SaveDataSkill { Type = TypeSkill.SimpleAttack, Level = 1, Value = 4, Reload = 1, Energy = 1 } },
        };
        var (x, y, dx, dy, leg, walked, turns) = (0, 0, 1, 0, 1, 0, 0);
        for (var i = 0; i < rooms; i++)
        {
            document.DataRooms.Rooms.Add(new SaveDataRoom
            {
                Id = i == 0 ? 1 : 2 + i % 7, PlayerInRoom = i == 0, CanSearch = i % 3 == 0, PosX = x, PosY = y,
                IdItems = i % 5 == 4 ? new() { 201 } : new(),
                Enemies = i == 0 && enemyInFirstRoom ? new() { Beetle() } : new(),
            });
            x += dx; y += dy;
            if (++walked == leg)
            {
                walked = 0;
                (dx, dy) = (-dy, dx);
                if (++turns % 2 == 0) leg++;
            }
        }
        return LoadSaveManager.ToJson(document);
    }

    private static SaveDataCharacter Beetle() => new()
    {
        Id = 101, Experience = 10, Gender = TypeGender.None, RaceCharacter = TypeRaceCharacter.Insect, Health = 28, MaxHealth = 28,
        Level = 1, Energy = 2, MaxEnergy = 2, IdRoom = 1,
        Skills = new() { new SaveDataSkill { Type = TypeSkill.SimpleAttack, Level = 1, Value = 3, Reload = 1, Energy = 1 } },
    };

    public bool Started => BoxControllers.GetController<GameController>() != null && LoadScene.Instance?.IsLoading == false;

    public ActionsPlayerWindow Actions => UIManager.GetWindow<ActionsPlayerWindow>();
    public MapWindow Map => UIManager.GetWindow<MapWindow>();
    public LevelUpWindow LevelUp => UIManager.GetWindow<LevelUpWindow>();

    public bool ActionsReady => Started && UIManager.HasInstance && UIManager.FindWindow<ActionsPlayerWindow>() is { IsShown: true } && !UIManager.IsUiBlocked && GoButton != null;

    private Mazewalk.Game.UI.Buttons.ButtonSimpleAction? GoButton =>
        Actions.actionButtons.FirstOrDefault(b => b.ActiveInHierarchy && b.Interactable && b.typePlayer == TypePlayerAction.Go);

    public bool PlayersTurn
    {
        get
        {
            var fight = BoxControllers.GetController<FightController>();
            var room = BoxControllers.GetController<RoomsController>()?.CurrentRoom;
            return Started && fight?.GetAttacking is Mazewalk.Game.Characters.Player && !fight.IsApplyNow && room?.EnemiesInRoom.Count > 0
                && UIManager.HasInstance && UIManager.FindWindow<SkillsWindow>() is { } skills && skills.skillButtons.Any(b => b.IsActive && b.ActiveInHierarchy);
        }
    }

    /// <summary>Opens the map through the room's go-on action.</summary>
    public void OpenMap() => GoButton!.SimulateClick();

    public InventoryWindow Bag => UIManager.GetWindow<InventoryWindow>();

    /// <summary>Opens the bag from the player's panel, as its button does.</summary>
    public void OpenBag() => UIManager.GetWindow<CharactersWindow>().GetPlayerPanel.inventoryButton.SimulateClick();

    /// <summary>Enough experience for the next level: the level-up screen opens.</summary>
    public void GainLevel()
    {
        var levelUp = BoxControllers.GetController<LevelUpController>();
        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        levelUp.AddExperience(Math.Max(1, levelUp.GetExperienceNextLevel() - player.Data.Experience));
    }

    public bool CardsStand => LevelUp.variantsAnimation.IsScaleAnim;

    /// <summary>Runs fixed frames until the condition holds; throws when it never does.</summary>
    public void RunUntil(Func<bool> condition, string what, Action? eachFrame = null, double maxSeconds = 60)
    {
        var end = Host.Time + maxSeconds;
        while (!condition())
        {
            if (Host.Time >= end)
                throw new InvalidOperationException($"The game never reached: {what}. Console: "
                    + string.Join(" | ", DebugConsole.Lines.Where(l => l.Level != ConsoleLevel.Trace).TakeLast(8).Select(l => l.Text))
                    + (Host is HeadlessHost headless ? " On screen: " + string.Join(" | ", headless.VisibleTexts) : ""));
            eachFrame?.Invoke();
            Host.Step(HeadlessHost.FixedStep);
        }
    }

    public void Dispose()
    {
        Tweens.KillAll();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
