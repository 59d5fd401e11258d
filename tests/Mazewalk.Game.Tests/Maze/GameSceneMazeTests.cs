/*
 * Plays the first game for a few rooms, then boots a second game on a copy of its save and
 * compares the two mazes as text. Rooms and Maze read the static controllers, so they describe
 * whichever game is booted at the time. The description and the save text are therefore taken
 * before the first game is disposed, and the save is written before the second one boots.
 */
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Maze;

/// <summary>The maze in the real game scene: the first game opens in mode 0's start room, and a quit game comes back the same.</summary>
public class GameSceneMazeTests
{
    private static RoomsController Rooms => BoxControllers.GetController<RoomsController>();

    /// <summary>
    /// Waits for both the player and the UI manager, since the tests read windows as well as rooms;
    /// a controller that is not there yet counts as not ready.
    /// </summary>
    private static void RunToPlayer(TestGame game) =>
        Assert.True(game.Host.RunUntil(() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer != null && UIManager.HasInstance));

    /// <summary>
    /// Rooms are joined with "; " and enemies with ",", so splitting on "; " later gives the number
    /// of rooms.
    /// </summary>
    private static string Maze() => string.Join("; ", Rooms.AllRooms.Select(r =>
        $"{r.Id} {r.Position} {(r.PlayerInRoom != null ? "player " : "")}enemy [{string.Join(",", r.EnemiesInRoom.Select(e => e.IdSave))}]"));

    [Fact]
    public void The_first_game_grows_from_mode_0s_start_room_and_a_restarted_game_comes_back_to_the_same_maze()
    {
        string save, before;
        using (var game = new TestGame())
        {
            game.Boot(TestGame.WithoutTutorial);
            RunToPlayer(game);
            var start = Rooms.AllRooms[0];
            Assert.Equal((1, 0, 0), (start.Id, start.Position.PosX, start.Position.PosY));
            Assert.Same(Rooms.CurrentRoom, BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.Room);
            var slider = UIManager.GetWindow<UiButtonsWindow>();
            Assert.Equal((5, 0), (slider.GetMaxValue, slider.GetValue));

            // Steps through the controller directly, without the map or its animations.
            foreach (var direction in new[] { DataDirection.Up, DataDirection.Down, DataDirection.Left })
                Rooms.PlayerGoToNextRoom(direction);
            var enemies = BoxControllers.GetController<EnemiesController>();
            Assert.All(enemies.AllEnemies, e => Assert.Contains(e.IdSave, new[] { 101, 102, 103, 104, 105, 106, 107, 109 }));
            // The last room may hold no enemy, so the quest stands at 0 or 1 afterwards, which is
            // why only an upper limit is checked.
            if (Rooms.CurrentRoom!.EnemiesInRoom.Count > 0) enemies.EnemyDeath(Rooms.CurrentRoom.EnemiesInRoom[0]);
            Assert.True(LoadSaveManager.ProgressQuestValue <= 1);
            before = Maze() + " quest " + LoadSaveManager.ProgressQuestValue;
            save = File.ReadAllText(Path.Combine(game.DataDir, "SaveGame.json"));
        }

        using (var game = new TestGame())
        {
            File.WriteAllText(Path.Combine(game.DataDir, "SaveGame.json"), save);
            game.Boot(TestGame.WithoutTutorial);
            RunToPlayer(game);
            // The saved maze is all there; a game resumed in a quiet room walks on up (one room more)
            // unless the loot of the kill is still to be offered there.
            var resumed = Maze() + " quest " + BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Quest.ProgressValue;
            // The player mark is removed from both texts because the resumed player may stand one
            // room further on; the quest part is cut off because a new room would come before it.
            var savedMaze = before[..before.LastIndexOf(" quest ", StringComparison.Ordinal)].Replace("player ", "");
            Assert.StartsWith(savedMaze, resumed.Replace("player ", ""));
            Assert.EndsWith(before[before.LastIndexOf(" quest ", StringComparison.Ordinal)..], resumed);
            // The difference is 0 if the player stayed to be offered loot and 1 if the game walked
            // on into a new room.
            Assert.InRange(Rooms.AllRooms.Count - before.Split("; ").Length, 0, 1);
            Assert.DoesNotContain(game.ConsoleErrors, e => e.Contains("комнат") || e.Contains("enemy") || e.Contains("player"));
        }
    }
}
