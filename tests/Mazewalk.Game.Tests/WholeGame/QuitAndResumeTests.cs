/*
 * Plays real games with an automatic player, stops at a chosen moment, launches again through the
 * same GameLaunch and compares the resumed game with the one that was left. The file at
 * game.SavePath carries the state from one launch to the next: a test either leaves it as it
 * stands or writes back an earlier copy. Player() and Standing.Now() read the static controllers
 * and LoadSaveManager, so they describe the game now running. Values of the old game must
 * therefore be read before the next Launch, and each launch needs a new CarefulPlayer on the new
 * host.
 */
using Mazewalk.Autoplay.Players;
using System.Text.Json;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>
/// Quitting at any moment and starting again is the same game: nothing earned is lost, nothing is
/// given twice, a fight goes on where its last turn left it, and a death stays a death. A quit is
/// the save file as it stands at that frame, so the tests copy it frame by frame and launch again
/// from each distinct copy.
/// </summary>
public class QuitAndResumeTests
{
    /// <summary>
    /// Compares three sources: the live player just before the quit, the JSON in the save file, and
    /// the player after the second launch. The seed given with each phase drives only the first
    /// launch.
    /// </summary>
    [Theory]
    [InlineData(Phase.Exploring, 3)]
    [InlineData(Phase.Fighting, 1)]
    [InlineData(Phase.LevelUp, 1)]
    [InlineData(Phase.Loot, 1)]
    public void Quitting_in_the_middle_of_a_phase_and_starting_again_resumes_a_consistent_game(Phase phase, int seed)
    {
        // Quiet rooms are rare among the early rooms; seed 3 comes to one before the warrior falls.
        using var game = new GameLaunch();
        var host = game.Launch(seed);
        var driver = new CarefulPlayer(host, seed);
        var fights = 0;
        var wasFighting = false;
        // A fight is joined a while after it began, so the quit falls between two blows.
        Assert.True(driver.PlayUntil(p =>
        {
            // Counts entries into a fight, not polls during one, which is why wasFighting is
            // updated only after this test. Phases Exploring, Fighting, Fighting, Loot, Fighting
            // give 0, 1, 1, 1, 2, so the Fighting case stops at the second fight.
            if (p == Phase.Fighting && !wasFighting) fights++;
            wasFighting = p == Phase.Fighting;
            return p == phase && (phase != Phase.Fighting || fights >= 2);
        }, 4000), $"never reached {phase}; {driver.CurrentPhase()}; {driver.Describe()}; taps: {string.Join(", ", driver.Taps.TakeLast(20))}");
        // The host runs on without the driver, so nothing is tapped in this half second. No frame
        // runs between here and the reading of the file, so the live values and the saved ones
        // belong to the same moment.
        host.RunSeconds(0.5);
        var liveExperience = Player().Data.Experience;
        var liveLevel = Player().Data.GetValuePerk(TypePerk.Level);
        var liveMaxHealth = Player().Data.GetValuePerk(TypePerk.MaxHealth);
        // Whatever asks for a save while the pick is pending (the settings, say) writes nothing.
        if (phase == Phase.LevelUp) LoadSaveManager.SaveGame();
        // Read now because CurrentEnemy will belong to another game after the next launch.
        var liveLoot = phase == Phase.Loot
            ? BoxControllers.GetController<EnemiesController>().CurrentEnemy!.Items.Select(i => i.Data.Id).OrderBy(id => id).ToList()
            : new List<int>();

        // Parsed before the second launch, because the resumed game may write to the same path.
        // The document keeps the values as they were at the quit.
        using var saved = JsonDocument.Parse(File.ReadAllText(game.SavePath));
        var savedPlayer = saved.RootElement.GetProperty("DataPlayer");
        var savedRooms = saved.RootElement.GetProperty("DataRooms").GetProperty("Rooms").EnumerateArray().ToList();
        // Single also checks the file: the test fails unless exactly one saved room is marked as
        // holding the player.
        var savedHome = savedRooms.Single(r => r.GetProperty("PlayerInRoom").GetBoolean());
        var homeHadEnemy = savedHome.GetProperty("Enemies").GetArrayLength() > 0;
        var savedProgress = saved.RootElement.GetProperty("DataMain").GetProperty("ProgressQuestValue").GetInt32();

        // A seed used by none of the cases above, so equal values below cannot come from simply
        // replaying the first run.
        host = game.Launch(seed: 2);
        driver = new CarefulPlayer(host, seed: 2);
        Assert.True(host.RunUntil(() => driver.CurrentPhase() is Phase.Fighting or Phase.Exploring or Phase.Loot or Phase.LevelUp, 10),
            "the resumed game never got going");

        var player = Player();
        // Together with the next comparison this ties all three sources: resumed equals saved and
        // resumed equals live, so the file held the live experience.
        Assert.Equal(savedPlayer.GetProperty("Experience").GetInt32(), player.Data.Experience);
        // What the player had earned when quitting is kept, also on the level-up screen.
        Assert.Equal(liveExperience, player.Data.Experience);
        // Compared with the live value and not the saved one, because on the level-up screen the
        // file is still one level behind.
        Assert.Equal(liveLevel, player.Data.GetValuePerk(TypePerk.Level));
        Assert.Equal(liveMaxHealth, player.Data.GetValuePerk(TypePerk.MaxHealth));
        Assert.Equal(savedPlayer.GetProperty("Skills").GetArrayLength(), player.GetSkills.Count);
        var room = player.Data.Room!;
        var homeX = savedHome.GetProperty("PosX").GetInt32();
        var homeY = savedHome.GetProperty("PosY").GetInt32();
        var rooms = BoxControllers.GetController<RoomsController>().AllRooms;
        // Rooms are matched by position, since the file gives coordinates and the checks below
        // need the room object of the resumed game.
        var home = rooms.Single(r => r.Position.PosX == homeX && r.Position.PosY == homeY);
        // Where the warrior may stand depends on the quit. During the payout it is the saved room;
        // otherwise it is also the saved room if that held an enemy, and if it was empty the room
        // one step up in PosY is accepted too.
        if (phase is Phase.Loot or Phase.LevelUp)
        {
            // The payout goes on in the room of the kill, with the loot offered again.
            Assert.Same(home, room);
            Assert.Contains(driver.CurrentPhase(), new[] { Phase.Loot, Phase.LevelUp });
            // A quit on the level-up screen offers the pick again, with the level's gains given once.
            if (phase == Phase.LevelUp)
            {
                Assert.Equal(Phase.LevelUp, driver.CurrentPhase());
                // With a live level of 2 the file must say 1, while the resumed player was already
                // checked to be at 2. A gain lost on the way would show as 1 there, a doubled one
                // as 3.
                Assert.Equal(liveLevel - 1, savedPlayer.GetProperty("Level").GetInt32());
            }
            if (phase == Phase.Loot)
            {
                Assert.Equal(Phase.Loot, driver.CurrentPhase());
                // Except leaves the live ids that no active slot offers. Live ids 4 and 7 against
                // slots holding only 4 leave 7 and fail; further ids in the slots do not matter.
                Assert.Empty(liveLoot.Except(ScreenPlayer.Window<Mazewalk.Game.UI.Windows.WinItemsWindow>().itemsSlots
                    .Where(s => s.ActiveSelf).Select(s => s.Item!.Data.Id)));
            }
        }
        else if (homeHadEnemy) Assert.Same(home, room);
        else Assert.Contains((room.Position.PosX, room.Position.PosY), new[] { (homeX, homeY), (homeX, homeY + 1) });
        // Resuming may add one room at most: 5 saved rooms may become 5 or 6.
        Assert.InRange(rooms.Count, savedRooms.Count, savedRooms.Count + 1);
        Assert.Equal(savedProgress, BoxControllers.GetController<GameModeController>().GetCurrentGameMode!.Quest.ProgressValue);
        Assert.Empty(game.ConsoleErrors);

        // A fight in the saved room has to be played to its end, while a fight in another room
        // already shows that the game moved on. Death also ends the wait, so that it is reported
        // by the check below and not as a timeout.
        Assert.True(driver.PlayUntil(p => p is Phase.Exploring or Phase.Dead or Phase.Won || (p == Phase.Fighting && Player().Data.Room != home), 400),
            "the resumed game cannot be played on");
        Assert.NotEqual(Phase.Dead, driver.CurrentPhase());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_quit_at_any_frame_of_the_wait_after_a_kill_loses_and_doubles_nothing(int kill)
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);
        var kills = 0;
        BoxControllers.GetController<EventsController>().SubscribeOnEnemyDeath(_ => kills++);
        Assert.True(driver.PlayUntil(_ => kills == kill, 4000), $"kill {kill} never came; {driver.Describe()}");
        // Taken straight after the kill, while the warrior still stands there; PayoutIsOver needs
        // it to tell whether he has moved on.
        var killRoom = Player().Data.Room!;

        // Every frame of the wait and a little after: a quit leaves the file as it stands.
        var quits = new List<string>();
        // Counts 60 frames for each unit of the wait, then 30 more. A wait of 2 would give 151
        // passes, frames 0 to 150.
        for (var frame = 0; frame <= 60 * GameController.WaitAfterEnemyDeath + 30; frame++)
        {
            // Read before the frame is run, so the first copy is the file as the kill left it.
            var text = File.ReadAllText(game.SavePath);
            if (!quits.Contains(text)) quits.Add(text);
            host.RunFrames(1);
        }
        Assert.True(driver.PlayUntil(p => PayoutIsOver(p, killRoom), 400), "the payout never ended");
        // The reference result, taken before any relaunch replaces the game it describes.
        var uninterrupted = Standing.Now();

        // Assert.All goes on after a failing item and reports the failures together, so one run
        // shows which of the copies break.
        Assert.All(quits, quit =>
        {
            // Must come before Launch: the game played in the previous pass may have changed the
            // file.
            File.WriteAllText(game.SavePath, quit);
            host = game.Launch(seed: 2);
            var resumedDriver = new CarefulPlayer(host, seed: 2);
            // Player() expects a current player to exist, so wait for one before using it.
            Assert.True(host.RunUntil(() => BoxControllers.GetController<PlayersController>().CurrentPlayer != null, 10));
            // Taken anew from this launch, because PayoutIsOver compares it with a room of the
            // game now running.
            var resumedKillRoom = Player().Data.Room!;
            Assert.True(resumedDriver.PlayUntil(p => PayoutIsOver(p, resumedKillRoom), 400), "the resumed payout never ended");
            Assert.Equal(uninterrupted, Standing.Now());
            Assert.Empty(game.ConsoleErrors);
        });
    }

    [Fact]
    public void A_quit_after_each_turn_of_a_fight_resumes_both_fighters_as_the_turn_left_them()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 3);
        var driver = new CarefulPlayer(host, seed: 3);
        Assert.True(driver.PlayUntil(p => p == Phase.Fighting, 400));
        var enemy = Player().Data.Room!.EnemiesInRoom[0];
        var turnsSeen = 0;
        var last = File.ReadAllText(game.SavePath);
        // The result is not checked, as the fight may end before four turns are seen; the count
        // below decides whether enough was observed.
        driver.PlayUntil(_ =>
        {
            var now = File.ReadAllText(game.SavePath);
            // A changed file is what marks a turn, so polls between two saves are skipped.
            if (now == last) return false;
            last = now;
            // The killing blow ends the watch before it is counted or compared.
            if (enemy.Data.GetValuePerk(TypePerk.Health) <= 0) return true;
            turnsSeen++;
            using var saved = JsonDocument.Parse(now);
            var savedEnemy = saved.RootElement.GetProperty("DataRooms").GetProperty("Rooms").EnumerateArray()
                .Single(r => r.GetProperty("PlayerInRoom").GetBoolean()).GetProperty("Enemies")[0];
            Assert.Equal(Player().Data.GetValuePerk(TypePerk.Health), saved.RootElement.GetProperty("DataPlayer").GetProperty("Health").GetInt32());
            Assert.Equal(enemy.Data.GetValuePerk(TypePerk.Health), savedEnemy.GetProperty("Health").GetInt32());
            return turnsSeen == 4;
        }, 400);
        Assert.True(turnsSeen >= 2, $"only {turnsSeen} turns were saved");
        var playerHealth = Player().Data.GetValuePerk(TypePerk.Health);
        var enemyHealth = enemy.Data.GetValuePerk(TypePerk.Health);
        // Without this an enemy recreated at full health would also pass the comparison after the
        // relaunch.
        Assert.True(enemyHealth < enemy.Data.GetValuePerk(TypePerk.MaxHealth), "the fight left the enemy unhurt");

        host = game.Launch(seed: 4);
        driver = new CarefulPlayer(host, seed: 4);
        Assert.True(host.RunUntil(() => driver.CurrentPhase() == Phase.Fighting, 10));
        Assert.Equal(playerHealth, Player().Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(enemyHealth, Player().Data.Room!.EnemiesInRoom[0].Data.GetValuePerk(TypePerk.Health));
    }

    [Fact]
    public void A_game_that_ended_in_death_starts_with_the_death_window()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);
        Assert.True(driver.PlayUntil(p => p == Phase.Fighting, 400));
        // Leaves one point of health, for example 30 - 29 = 1, so that the next blow to land is
        // deadly.
        Player().Data.DownValuePerk(TypePerk.Health, Player().Data.GetValuePerk(TypePerk.Health) - 1);
        var enemy = Player().Data.Room!.EnemiesInRoom[0];
        // The quit comes as the warrior falls, before the death window is up.
        Assert.True(host.RunUntil(() => Player().Data.GetValuePerk(TypePerk.Health) <= 0, 60) || driver.PlayUntil(p => p == Phase.Dead, 60));
        var enemyHealth = enemy.Data.GetValuePerk(TypePerk.Health);

        host = game.Launch(seed: 2);
        driver = new CarefulPlayer(host, seed: 2);
        Assert.True(host.RunUntil(() => driver.CurrentPhase() == Phase.Dead, 10), $"the resumed game is {driver.CurrentPhase()}");
        Assert.Equal(0, Player().Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(enemyHealth, Player().Data.Room!.EnemiesInRoom[0].Data.GetValuePerk(TypePerk.Health));
        // Three more seconds without a tap: the death must last, not just show up briefly during
        // the start.
        host.RunSeconds(3);
        Assert.Equal(Phase.Dead, driver.CurrentPhase());
    }

    /// <summary>
    /// The room condition covers Exploring as well as Fighting, since the pattern binds before
    /// &amp;&amp;. Exploring in the kill room therefore still counts as payout, as do Loot and
    /// LevelUp.
    /// </summary>
    private static bool PayoutIsOver(Phase phase, Mazewalk.Game.Objects.Room killRoom) =>
        phase is Phase.QuestComplete or Phase.Dead or Phase.Won ||
        (phase is Phase.Exploring or Phase.Fighting && Player().Data.Room != killRoom);

    private static Mazewalk.Game.Characters.Player Player() => BoxControllers.GetController<PlayersController>().CurrentPlayer!;

    /// <summary>What a player has to show for the game so far: gold, mode and quest, level and experience, every item owned or left lying.</summary>
    private sealed record Standing(int Mode, int Gold, int Progress, int Level, int Experience, int MaxHealth, string Owned, int Rooms)
    {
        public static Standing Now()
        {
            var player = Player();
            var rooms = BoxControllers.GetController<RoomsController>().AllRooms;
            // Sorted, so order and place do not matter: an item picked up from the floor leaves
            // the text unchanged. Duplicates stay, so 3,3,7 differs from 3,7 and an item given
            // twice is caught. Joined into one string, the ids are compared by content in the
            // record's equality, which a list would not be.
            var owned = player.ItemsPlayer.GetAllItems.Select(i => i.Data.Id).Concat(rooms.SelectMany(r => r.ItemsInRoom).Select(i => i.Data.Id)).OrderBy(id => id);
            return new Standing(LoadSaveManager.GetIdGameMode, LoadSaveManager.GetGold, LoadSaveManager.ProgressQuestValue,
                player.Data.GetValuePerk(TypePerk.Level), player.Data.Experience, player.Data.GetValuePerk(TypePerk.MaxHealth),
                string.Join(",", owned), rooms.Count);
        }
    }
}
