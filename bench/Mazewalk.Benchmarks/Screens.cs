/*
 * Launches a game on a save suited to the named screen, steps it until that screen's condition
 * holds and hands it to the caller, who must dispose it.
 */
using Mazewalk.Engine.Hosting;

namespace Mazewalk.Benchmarks;

/// <summary>Drives a freshly launched game to one of the benchmarked screens and lets it settle there.</summary>
public static class Screens
{
    public static BenchGame Reach(GameHost host, string screen)
    {
        // A name other than the two maps gets one room.
        var rooms = screen switch { "map200" => 200, "map1000" => 1000, _ => 1 };
        var game = BenchGame.Launch(host, rooms, enemyInFirstRoom: screen == "fight");
        switch (screen)
        {
            case "fight":
                game.RunUntil(() => game.PlayersTurn, "the player's turn");
                break;
            case "levelup":
                // GainLevel reads the current player, so the scene must be up first.
                game.RunUntil(() => game.ActionsReady || game.PlayersTurn, "the game scene");
                game.GainLevel();
                game.RunUntil(() => game.CardsStand, "the level-up cards");
                break;
            default:
                game.RunUntil(() => game.ActionsReady, "the room actions");
                // ActionsReady has just confirmed the go-on button that OpenMap clicks.
                game.OpenMap();
                game.RunUntil(() => game.Map.IsShown, "the map");
                break;
        }
        for (var i = 0; i < 30; i++) host.Step(HeadlessHost.FixedStep);
        return game;
    }
}
