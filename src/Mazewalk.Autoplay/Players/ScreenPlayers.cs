/*
 * Turns a PlayerKind value into a new ScreenPlayer subclass bound to the given host.
 */
using Mazewalk.Engine.Hosting;

namespace Mazewalk.Autoplay.Players;

/// <summary>Makes the player of a kind.</summary>
public static class ScreenPlayers
{
    /// <summary>
    /// The seed starts the player's own random choices; a new PlayerKind needs an arm here, or
    /// Create throws.
    /// </summary>
    public static ScreenPlayer Create(PlayerKind kind, HeadlessHost host, int seed) => kind switch
    {
        PlayerKind.Careful => new CarefulPlayer(host, seed),
        PlayerKind.Casual => new CasualPlayer(host, seed),
        PlayerKind.Striker => new StrikerPlayer(host, seed),
        PlayerKind.Careless => new CarelessPlayer(host, seed),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such player."),
    };
}
