using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main.Scenes;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Tooltips;

namespace Mazewalk.Game.Main;

/// <summary>
/// Loads the game's content, registers the two scenes on a host and opens Main, which starts the
/// application. Broken content throws a <see cref="ContentException"/> before anything starts; content
/// being read ahead at launch is left to the first scene load (<see cref="LoadScene"/>), which throws
/// its fault there.
/// </summary>
public static class GameBootstrap
{
    public static void Start(GameHost host, GameOptions options)
    {
        // The menu reads no game content, so Main starts while the launch's read goes on. The read is
        // never taken here, even when it has already ended: the menu's boot is then the same in every
        // launch, however quick the read was.
        if (GameContent.IsReady)
        {
            GameContent.LoadShipped();
            StartupTimeline.Mark("content ready");
        }
        BoxControllers.Reset();
        host.Scenes.Register((int)TypeScene.Main, MainScene.Name, root => MainScene.Build(root, options));
        host.Scenes.Register((int)TypeScene.Game, GameScene.Name, GameScene.Build);
        KeyBindings.Reload();
        var keys = new KeyboardController(host);
        host.KeyRouter = keys;
        host.Tree.Persistent.Add(new KeyFocusFrame(keys));
        host.Tree.Persistent.Add(new TooltipOverlay());
        host.Scenes.Load((int)TypeScene.Main);
        StartupTimeline.Mark("main scene built");
    }
}
