/*
 * Wraps a test game for tests that need real figures but no running match. The constructor loads
 * the content and then initializes the figure maker, and the short methods below make figures and
 * items from these two. Disposing it disposes the game underneath.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Characters;

/// <summary>A headless host with the shipped content and pictures, and the figure maker: figures as the game makes them.</summary>
public sealed class FigureWorld : IDisposable
{
    private readonly TestGame game = new();

    public FigureWorld()
    {
        Content = game.LoadContent();
        Creator = new CreatorAnimController();
        Creator.Initialize();
    }

    public HeadlessHost Host => game.Host;
    public GameContent Content { get; }
    public CreatorAnimController Creator { get; }

    /// <summary>
    /// The figure's name comes from the content's player record, so tests follow the warrior the
    /// content names.
    /// </summary>
    public PlayerAnimation Warrior() => Creator.CreatePlayer(Content.Player.CharacterAnim);
    public EnemyAnimation Enemy(string name) => Creator.CreateEnemy(name);
    public Item Item(int id) => new(Content.GetItem(id)!);

    public void Dispose() => game.Dispose();
}
