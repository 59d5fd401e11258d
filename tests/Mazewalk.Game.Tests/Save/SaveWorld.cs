using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// A fresh headless game with its own data folder, the two scenes and the controllers the save
/// reads. Every static registry the save touches starts empty.
/// </summary>
public sealed class SaveWorld : IDisposable
{
    private readonly TestGame game = new TestGameBuilder()
        .Persistent(TestGame.SceneLoader, () => new AdManager())
        .Build();

    public SaveWorld()
    {
        Host.Scenes.Register((int)TypeScene.Main, "Main", _ => { });
        Host.Scenes.Register((int)TypeScene.Game, "Game", _ => { });
        Ads = Host.Tree.Persistent.FindInDescendants<AdManager>()!;
        EnterScene(TypeScene.Game);
        BoxControllers.Init(new BaseController[] { new PlayersController(), new RoomsController(), new UseItemController() });
    }

    public HeadlessHost Host => game.Host;
    public string Folder => game.DataDir;
    public string SavePath => game.SavePath;
    public string LogPath => game.LogFile;

    public PlayersController Players => BoxControllers.GetController<PlayersController>();
    public RoomsController Rooms => BoxControllers.GetController<RoomsController>();

    public AdManager Ads { get; }

    /// <summary>Starts the scene loader's change of scene; the save sees the new scene at once, as in the game.</summary>
    public void EnterScene(TypeScene scene)
    {
        if (scene == TypeScene.Game) LoadScene.Instance.LoadGameScene();
        else LoadScene.Instance.LoadMainMenu();
    }

    /// <summary>Makes a game the live one: the player and the rooms the save reads.</summary>
    public void Install(Player player, IEnumerable<Room> rooms)
    {
        Players.SetPlayer(player);
        Rooms.AllRooms.Clear();
        Rooms.AllRooms.AddRange(rooms);
    }

    /// <summary>The game's info window on screen, for the notices the save gives.</summary>
    public InfoWindow InstallNotices()
    {
        var window = InfoWindowBuilder.Build();
        Host.Tree.SceneRoot.Add(UIManagerBuilder.Build(window)).OnInitialize();
        return window;
    }

    public string[] KeptBrokenSaves() => Directory.GetFiles(Folder, "SaveGame.broken-*.json");

    public void Dispose() => game.Dispose();
}
