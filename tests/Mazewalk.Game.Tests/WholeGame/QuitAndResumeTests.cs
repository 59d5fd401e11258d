using Mazewalk.Autoplay.Players;
using System.Text.Json;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>Quitting in the middle of each phase of play, then starting again, resumes the game the last save left.</summary>
public class QuitAndResumeTests
{
    [Theory]
    [InlineData(Phase.Exploring)]
    [InlineData(Phase.Fighting)]
    [InlineData(Phase.LevelUp)]
    [InlineData(Phase.Loot)]
    public void Quitting_in_the_middle_of_a_phase_and_starting_again_resumes_a_consistent_game(Phase phase)
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);
        var fights = 0;
        var wasFighting = false;
        // A fight is joined a while after it began, so the quit falls between two blows.
        Assert.True(driver.PlayUntil(p =>
        {
            if (p == Phase.Fighting && !wasFighting) fights++;
            wasFighting = p == Phase.Fighting;
            return p == phase && (phase != Phase.Fighting || fights >= 2);
        }, 4000), $"never reached {phase}");
        host.RunSeconds(0.5);
        var liveExperience = BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.Experience;
        var liveLoot = phase == Phase.Loot
            ? BoxControllers.GetController<EnemiesController>().CurrentEnemy!.Items.Select(i => i.Data.Id).OrderBy(id => id).ToList()
            : new List<int>();

        using var saved = JsonDocument.Parse(File.ReadAllText(game.SavePath));
        var savedPlayer = saved.RootElement.GetProperty("DataPlayer");
        var savedRooms = saved.RootElement.GetProperty("DataRooms").GetProperty("Rooms").EnumerateArray().ToList();
        var savedHome = savedRooms.Single(r => r.GetProperty("PlayerInRoom").GetBoolean());
        var homeHadEnemy = savedHome.GetProperty("Enemies").GetArrayLength() > 0;
        var savedProgress = saved.RootElement.GetProperty("DataMain").GetProperty("ProgressQuestValue").GetInt32();

        host = game.Launch(seed: 2);
        driver = new CarefulPlayer(host, seed: 2);
        Assert.True(host.RunUntil(() => driver.CurrentPhase() is Phase.Fighting or Phase.Exploring, 10), "the resumed game never got going");

        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        Assert.Equal(savedPlayer.GetProperty("Level").GetInt32(), player.Data.GetValuePerk(TypePerk.Level));
        Assert.Equal(savedPlayer.GetProperty("Experience").GetInt32(), player.Data.Experience);
        // What the player had earned when quitting is kept, also on the level-up screen.
        Assert.Equal(liveExperience, player.Data.Experience);
        Assert.Equal(savedPlayer.GetProperty("MaxHealth").GetInt32(), player.Data.GetValuePerk(TypePerk.MaxHealth));
        Assert.Equal(savedPlayer.GetProperty("Skills").GetArrayLength(), player.GetSkills.Count);
        var room = player.Data.Room!;
        var homeX = savedHome.GetProperty("PosX").GetInt32();
        var homeY = savedHome.GetProperty("PosY").GetInt32();
        // A resumed fight goes on where it was; from a quiet room the game walks on upwards.
        Assert.Equal((homeX, homeHadEnemy ? homeY : homeY + 1), (room.Position.PosX, room.Position.PosY));
        var rooms = BoxControllers.GetController<RoomsController>().AllRooms;
        Assert.InRange(rooms.Count, savedRooms.Count, savedRooms.Count + 1);
        // Loot left untaken in the window still lies in the room where the enemy fell.
        var home = rooms.Single(r => r.Position.PosX == homeX && r.Position.PosY == homeY);
        Assert.Empty(liveLoot.Except(home.ItemsInRoom.Select(i => i.Data.Id)));
        Assert.Equal(savedProgress, BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Quest.ProgressValue);
        Assert.Empty(game.ConsoleErrors);

        // The resumed warrior fights on from where it was (the hard second mode may still kill it there).
        Assert.True(player.Data.GetValuePerk(TypePerk.Health) > 0);
        Assert.True(driver.PlayUntil(p => p is Phase.Loot or Phase.Exploring or Phase.Dead or Phase.Won, 400), "the resumed game cannot be played on");
    }
}
