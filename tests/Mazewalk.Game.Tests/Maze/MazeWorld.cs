using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Maze;

/// <summary>
/// A headless game scene with the controllers of the maze (event hub, modes, enemies, items,
/// rooms, player), the quest slider and the save, booted the way the game boots them. The
/// shipped content is loaded fresh; the modes are the shipped ones unless a test gives its own.
/// </summary>
public sealed class MazeWorld : IDisposable
{
    private readonly TestGame game;

    public MazeWorld(int seed = 1)
    {
        game = new TestGameBuilder()
            .Seed(seed)
            .Persistent(TestGame.SceneLoader)
            .Build();
        Content = game.LoadContent();
        Host.Scenes.Register((int)TypeScene.Main, "Main", _ => { });
        Host.Scenes.Register((int)TypeScene.Game, "Game", root => root.With(
            new Localizator(), new LoadSaveManager(),
            new SceneControllers { scenecontrollers = Controllers() },
            UIManagerBuilder.Build(UiButtonsWindowBuilder.Build())));
    }

    private BaseController[] Controllers() => new BaseController[]
    {
        new EventsController(), new GameModeController { dataGameModes = modes }, new EnemiesController(),
        new ItemsController(), new UseItemController(), new RoomsController(), new PlayersController(),
    };

    private IReadOnlyList<SCRO_DataGameMode>? modes;

    public HeadlessHost Host => game.Host;
    public string Folder => game.DataDir;
    public GameContent Content { get; }
    public string SavePath => game.SavePath;

    public GameModeController Modes => BoxControllers.GetController<GameModeController>();
    public EnemiesController Enemies => BoxControllers.GetController<EnemiesController>();
    public RoomsController Rooms => BoxControllers.GetController<RoomsController>();
    public EventsController Events => BoxControllers.GetController<EventsController>();
    public Player Player => BoxControllers.GetController<PlayersController>().CurrentPlayer!;
    public UiButtonsWindow QuestSlider => UIManager.GetWindow<UiButtonsWindow>();

    /// <summary>Loads the game scene the way the game does and boots its controllers; with <paramref name="withPlayer"/> the player is made too.</summary>
    public void Boot(IReadOnlyList<SCRO_DataGameMode>? modes = null, bool withPlayer = true)
    {
        this.modes = modes;
        var booted = false;
        BoxControllers.OnInit += () => booted = true;
        LoadScene.Instance.LoadGameScene();
        if (!Host.RunUntil(() => booted && !LoadScene.Instance.IsLoading)) throw new InvalidOperationException("The game scene did not boot.");
        if (!withPlayer) return;
        BoxControllers.GetController<PlayersController>().CreatePlayer();
        // As the game's start does once the player stands in the maze: from now on the game is resumed.
        LoadSaveManager.SetIsNewGame = false;
    }

    /// <summary>Saves, then starts the application again on that save and boots the game scene.</summary>
    public void SaveAndResume(IReadOnlyList<SCRO_DataGameMode>? modes = null)
    {
        LoadSaveManager.SaveGame();
        Relaunch();
        Boot(modes);
    }

    /// <summary>The application starts again: the save is read as at launch.</summary>
    public void Relaunch()
    {
        LoadSaveManager.Reset();
        LoadSaveManager.LoadData();
    }

    /// <summary>The save file as it stands, parsed.</summary>
    public SaveData ReadSave() => System.Text.Json.JsonSerializer.Deserialize(File.ReadAllBytes(SavePath), SaveJsonContext.Default.SaveData)!;

    /// <summary>Writes a save document as the file the next launch reads.</summary>
    public void WriteSave(SaveData document) => File.WriteAllText(SavePath, LoadSaveManager.ToJson(document));

    /// <summary>A launch on a save whose app-wide record starts a game in the given mode (new or resumed).</summary>
    public void LaunchInMode(int mode, bool isNewGame = true, int progress = 0)
    {
        var document = new SaveData();
        document.DataMain.IdCurrentMode = mode;
        document.DataMain.IsNewGame = isNewGame;
        document.DataMain.FinishedTutorial = true;
        document.DataMain.ProgressQuestValue = progress;
        document.DataPlayer.MaxHealth = document.DataPlayer.Health = document.DataPlayer.Level = 1;
        WriteSave(document);
        Relaunch();
    }

    /// <summary>Kills the enemy of the player's room the way a lost fight ends for it.</summary>
    public void KillEnemyInCurrentRoom() => Enemies.EnemyDeath(Rooms.CurrentRoom!.EnemiesInRoom[0]);

    public void Dispose() => game.Dispose();
}
