using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>A request to quit the application; the window backend closes when it sees it.</summary>
/// <remarks>The request is the running game's (<see cref="GameState"/>).</remarks>
public static class ApplicationQuit
{
    private sealed class Asked
    {
        public bool IsRequested;
        public Action? Requested;
    }

    private static Asked Game => GameState.Current.Get<Asked>();

    public static bool IsRequested => Game.IsRequested;

    public static event Action? Requested
    {
        add => Game.Requested += value;
        remove => Game.Requested -= value;
    }

    public static void Request()
    {
        var game = Game;
        game.IsRequested = true;
        game.Requested?.Invoke();
    }

    /// <summary>Forgets a request (tests).</summary>
    public static void Reset() => Game.IsRequested = false;
}
