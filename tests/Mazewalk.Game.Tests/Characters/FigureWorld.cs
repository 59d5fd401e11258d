using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Characters;

/// <summary>A headless host with the shipped content and pictures, and the figure maker: figures as the game makes them.</summary>
public sealed class FigureWorld : IDisposable
{
    private readonly GameContent? before = GameContent.Current;

    public FigureWorld()
    {
        Tweens.KillAll();
        Host = new HeadlessHost();
        ContentPaths.Root = TestGame.GameContentDir;
        Sprites.ClearCache();
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        BoxControllers.Reset();
        LogManager.Reset();
        Content = ContentLoader.Load(Path.Combine(TestGame.GameContentDir, "Data"));
        GameContent.SetCurrent(Content);
        Creator = new CreatorAnimController();
        Creator.Initialize();
    }

    public HeadlessHost Host { get; }
    public GameContent Content { get; }
    public CreatorAnimController Creator { get; }

    public PlayerAnimation Warrior() => Creator.CreatePlayer(Content.Player.CharacterAnim);
    public EnemyAnimation Enemy(string name) => Creator.CreateEnemy(name);
    public Item Item(int id) => new(Content.GetItem(id)!);

    public void Dispose()
    {
        GameContent.SetCurrent(before);
        ContentPaths.Root = null!;
        Sprites.ClearCache();
        BoxControllers.Reset();
        DebugConsole.EchoToStandardError = true;
    }
}
