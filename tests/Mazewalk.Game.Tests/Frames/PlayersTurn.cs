using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.Tests.Frames;

/// <summary>The real game played by the careful test player up to its first turn in a fight.</summary>
internal static class PlayersTurn
{
    public static HeadlessHost Reach(GameLaunch game)
    {
        var host = game.Launch(seed: 7);
        var player = new CarefulPlayer(host, 7);
        Assert.True(player.PlayUntil(p => p == Phase.Fighting && IsNow(), 120), $"no player's turn in a fight; at {player.CurrentPhase()}");
        return host;
    }

    public static bool IsNow() => KeyboardController.NumberedButtons().Any(KeyboardController.IsPressable);
}
