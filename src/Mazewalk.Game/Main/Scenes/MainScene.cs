using Mazewalk.Game.UI.Theme;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.UI.Builders;

namespace Mazewalk.Game.Main.Scenes;

/// <summary>Scene 0: the start-up objects, the menu's controllers and the menu windows; at the start of the application it goes on to the game at once.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static BaseController[] Controllers() => new BaseController[]
    {
        new EventsController(),
        new GameModeController(),
        new MenuController(),
    };

    public static void Build(Node root, GameOptions options) => root.With(
        PersistentObjects.Build(options),
        new MenuSceneControllers { scenecontrollers = Controllers() },
        UIManagerBuilder.Build(
            BackgroundWindowBuilder.Build(),
            MainMenuWindowBuilder.Build(),
            SelectGameModeWindowBuilder.Build(),
            SettingsWindowBuilder.Build(),
            KeysWindowBuilder.Build(),
            ConfirmWindowBuilder.Build(),
            InfoWindowBuilder.Build()));
}
