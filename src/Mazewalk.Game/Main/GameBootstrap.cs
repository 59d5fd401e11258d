using Mazewalk.Engine.Hosting;

namespace Mazewalk.Game.Main;

/// <summary>Registers the game's scenes on a host and opens the first one. (Placeholder.)</summary>
public static class GameBootstrap
{
    public static void Start(GameHost host, GameOptions options)
    {
    }
}
