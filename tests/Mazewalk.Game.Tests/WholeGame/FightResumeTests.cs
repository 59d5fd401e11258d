/*
 * Plays the real game on a headless host up to a fight, notes the text of its save file, then
 * writes such a text back and launches again in the same data folder to see what the resumed game
 * holds. GameLaunch owns that folder, CarefulPlayer does the playing, and Resume relaunches and
 * waits for the warrior. Other tests begin from a fixture or from a save edited as JSON, since a
 * change to the file takes effect only through a new launch. Fight, Player, Enemy and Window look
 * up objects of the running game, so they are called afresh after a Resume rather than kept across
 * it. The Fighters overloads turn a live fight and a parsed save into the same lines of text,
 * which makes the two comparable.
 */
using System.Text.Json.Nodes;
using Mazewalk.Autoplay.Players;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>
/// A fight in the whole game, quit and resumed: a fallen warrior does nothing more and stays fallen,
/// and a fight quit at any frame comes back with every effect, reload and freeze it held.
/// </summary>
public class FightResumeTests
{
    public enum Fall { PoisonAtTurnStart, EnemyBlow }

    /// <summary>
    /// The health of both fighters is set so that the outcome tells who struck: the enemy is left
    /// with 1, so a single strike from the fallen warrior would show. The saves gathered after the
    /// fall are then resumed one by one.
    /// </summary>
    [Theory]
    [InlineData(Fall.PoisonAtTurnStart)]
    [InlineData(Fall.EnemyBlow)]
    public void A_fallen_warrior_acts_no_more_and_every_quit_after_the_fall_resumes_on_the_death_window(Fall fall)
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);
        Assert.True(driver.PlayUntil(p => p == Phase.Fighting && Fight().GetAttacking is Player && Window<SkillsWindow>().IsHide == false, 400));
        var enemy = Enemy()!;
        // The enemy is nearly dead: a warrior who strikes on after his fall kills it.
        enemy.Data.DownValuePerk(TypePerk.Health, enemy.Data.GetValuePerk(TypePerk.Health) - 1);
        // A guard left over from earlier play could soak up the damage that is meant to fell him.
        Player().Data.RemoveReceivedSkill(TypeSkill.Defend);
        // With 1 health left, the enemy's next blow fells him. For the poison case his health
        // stays as it is, so that the enemy's blow does not fell him before the poisoning can.
        if (fall == Fall.EnemyBlow) Player().Data.DownValuePerk(TypePerk.Health, Player().Data.GetValuePerk(TypePerk.Health) - 1);
        // Passes the turn to the enemy without a strike of the warrior's, which would kill an
        // enemy on 1 health.
        Fight().SkipPlayerAttack();
        if (fall == Fall.PoisonAtTurnStart)
        {
            // As the enemy's turn ends, with no blow left to come: the poison strikes at the warrior's turn start.
            Assert.True(host.RunUntil(() => Fight().GetAttacking is Enemy && !Window<SkillsWindow>().IsHide, 10));
            // Two waits are needed: the window can still be hidden when the enemy takes over, so
            // hidden means that the turn is ending only once the window has been seen open in that
            // turn.
            Assert.True(host.RunUntil(() => Fight().GetAttacking is Enemy && Window<SkillsWindow>().IsHide, 20));
            // Leaves exactly 2 health, less than the poisoning of 5 added below. The guard is
            // removed once more because the fight has run on since the first removal.
            Player().Data.DownValuePerk(TypePerk.Health, Player().Data.GetValuePerk(TypePerk.Health) - 2);
            Player().Data.RemoveReceivedSkill(TypeSkill.Defend);
            Player().Data.AddReceivedSkill(new Skill(TypeSkill.Poisoning, 1, 5, 1, 1), 5);
        }
        var actsAfterFall = 0;
        // Subscribed before the fall is awaited, so a skill used in the same frame as the fall is
        // counted too. The health check leaves out what he did while he still stood.
        BoxControllers.GetController<EventsController>().SubscribeOnPlayerUseSkill(_ =>
        {
            if (Fight().GetAttacking is Player && Player().Data.GetValuePerk(TypePerk.Health) <= 0) actsAfterFall++;
        });
        Assert.True(host.RunUntil(() => Player().Data.GetValuePerk(TypePerk.Health) <= 0, 30), "the warrior never fell");

        // Every frame from the fall until well after the death window: a quit leaves the file as it stands.
        var quits = new List<string>();
        var skillsShownAfterFall = 0;
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            // Read before the frame runs, so the first text is the one on disk at the fall itself.
            // Frames that left the file unchanged add nothing, and each distinct save is resumed
            // once below.
            var text = File.ReadAllText(game.SavePath);
            if (!quits.Contains(text)) quits.Add(text);
            if (Fight().GetAttacking is Player && !Window<SkillsWindow>().IsHide) skillsShownAfterFall++;
            // The player goes on trying to use skills for as long as the screen still looks like a
            // fight; without these attempts the two counters could stay at 0 merely because nobody
            // tapped.
            if (driver.CurrentPhase() == Phase.Fighting) driver.Act(Phase.Fighting);
            host.RunFrames(1);
        }
        Assert.Equal(Phase.Dead, driver.CurrentPhase());
        Assert.Equal(0, skillsShownAfterFall);
        Assert.Equal(0, actsAfterFall);
        // Still the 1 health left to it at the start, so no strike reached the enemy after the
        // fall.
        Assert.Equal(1, enemy.Data.GetValuePerk(TypePerk.Health));

        Assert.All(quits, quit =>
        {
            File.WriteAllText(game.SavePath, quit);
            host = Resume(game, seed: 2);
            var resumed = new CarefulPlayer(host, seed: 2);
            // Nothing is tapped here: the player object only reads the phase, so the resumed game
            // has to reach the death window by itself.
            Assert.True(host.RunUntil(() => resumed.CurrentPhase() == Phase.Dead, 10), $"the resumed game is {resumed.CurrentPhase()}");
            Assert.Equal(0, Player().Data.GetValuePerk(TypePerk.Health));
        });
    }

    [Fact]
    public void A_quit_at_any_frame_of_a_fight_resumes_it_with_its_effects_reloads_freezes_and_health()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 5);
        var driver = new CarefulPlayer(host, seed: 5);
        Assert.True(driver.PlayUntil(p => p == Phase.Fighting, 400));
        // The fight of this room, made to hold everything at once: the warrior guards, freezes and
        // strikes with reloads; the enemy poisons.
        File.WriteAllText(game.SavePath, WithFighters(File.ReadAllText(game.SavePath)));
        // The running game does not take up the edited file, so it is started again, and the
        // player is made anew for the new host.
        host = Resume(game, seed: 5);
        driver = new CarefulPlayer(host, seed: 5);

        // Each distinct save with the fighters as they stood when it was first seen. Later frames
        // may change the live fight while the file stays the same, so only that first pairing is a
        // fair comparison.
        var quits = new List<(string Save, List<string> Live)>();
        var seen = new HashSet<string>();
        var held = new HashSet<TypeSkill>();
        var reloading = false;
        // At most 1500 passes, fewer if the enemy is gone; the check for null is what allows
        // Enemy()! in the body.
        for (var frame = 0; frame < 60 * 25 && Enemy() != null; frame++)
        {
            var text = File.ReadAllText(game.SavePath);
            if (seen.Add(text)) quits.Add((text, Fighters(Player(), Enemy()!)));
            foreach (var effect in Player().Data.GetReceivedSkills().Concat(Enemy()!.Data.GetReceivedSkills())) held.Add(effect.Type);
            reloading |= Player().GetSkills.Any(s => s.CurrentReload > 0);
            // A successful tap is this pass's step; otherwise one frame is run, so that a pass
            // with nothing to tap still moves the game on.
            if (!(driver.CurrentPhase() == Phase.Fighting && driver.Act(Phase.Fighting))) host.RunFrames(1);
        }
        // These three checks keep the comparison below from passing on a dull fight. Both sides
        // are sorted because a set promises no order, and an effect of a fourth kind would fail
        // the test as well.
        Assert.Equal(new[] { TypeSkill.Defend, TypeSkill.Poisoning, TypeSkill.Freeze }.Order(), held.Order());
        Assert.True(reloading, "no skill of the warrior was reloading");
        Assert.True(quits.Count > 20, $"only {quits.Count} saves in the fight");

        Assert.All(quits, quit =>
        {
            var saved = SaveReader.Read(System.Text.Encoding.UTF8.GetBytes(quit.Save));
            var stage = saved.DataFight.Stage;
            // What the file holds is what the fight held at that frame.
            Assert.Equal(quit.Live, Fighters(saved));

            File.WriteAllText(game.SavePath, quit.Save);
            host = Resume(game, seed: 7);
            // Compared straight after the resume, before the fight has been given time to move on.
            Assert.Equal(quit.Live, Fighters(Player(), Enemy()!));
            Assert.Same(Player().Data.Room!.BackgroundSprite, Window<BackgroundWindow>().backgroundImage.Sprite);
            // The fight takes up the step it was saved at, and a turn start that had struck does not strike again.
            Assert.True(host.RunUntil(() => Fight().GetAttacking != null, 5), "the resumed fight never started");
            // Only while the warrior is choosing does the fight stand still, so only then can the
            // state be compared again after half a second. An effect striking a second time would
            // change the health or the held values in these lines.
            if (stage == FightStage.PlayerChoosing)
            {
                Assert.Equal(FightStage.PlayerChoosing, Fight().GetStage);
                host.RunSeconds(0.5);
                Assert.Equal(quit.Live, Fighters(Player(), Enemy()!));
            }
            Assert.Empty(game.ConsoleErrors);
        });
    }

    [Fact]
    public void A_dish_feeds_once_however_often_the_game_is_resumed_and_the_dish_put_back_on()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);
        Assert.True(driver.PlayUntil(p => p == Phase.Exploring, 400));
        // Taken before the dish is added, as the base for each later check: from 30, say, the
        // value must be 32 after the first helping and still 32 after the third resume.
        var before = Player().Data.GetValuePerk(TypePerk.MaxHealth);
        // A honeycomb: MaxHealth +2, given when it is taken.
        Player().ItemsPlayer.AddItem(BoxControllers.GetController<ItemsController>().CreateItemById(274)!);
        Assert.Equal(before + 2, Player().Data.GetValuePerk(TypePerk.MaxHealth));
        LoadSaveManager.SaveGame();

        for (var resume = 0; resume < 3; resume++)
        {
            Resume(game, seed: 1);
            var dish = Player().ItemsPlayer.GetAllItems.Single(i => i.Data.Id == 274);
            Assert.True(dish.BonusGiven);
            // Taking the dish off and putting it on again is the moment a second bonus could be
            // given, and would show as before + 4. Saving afterwards makes the next round start
            // from this round's result.
            Player().ItemsPlayer.TakeOffItem(dish);
            Player().ItemsPlayer.ClotheItem(dish);
            Assert.Equal(before + 2, Player().Data.GetValuePerk(TypePerk.MaxHealth));
            LoadSaveManager.SaveGame();
        }
    }

    [Fact]
    public void A_room_keeps_the_picture_it_was_saved_with_and_an_older_save_shows_its_records()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);
        Assert.True(driver.PlayUntil(p => p == Phase.Fighting, 400));
        var room = Player().Data.Room!;
        var record = room.BackgroundName;
        var saved = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        // This node is part of the saved document, not a copy, so changes made to it below appear
        // in saved.ToJsonString().
        var savedRoom = PlayerRoom(saved);
        Assert.Equal(record, (string)savedRoom["Background"]!);

        savedRoom["Background"] = "room_hive_chamber";
        File.WriteAllText(game.SavePath, saved.ToJsonString());
        Resume(game, seed: 1);
        Assert.Equal("room_hive_chamber", Player().Data.Room!.BackgroundName);
        Assert.Same(Player().Data.Room!.BackgroundSprite, Window<BackgroundWindow>().backgroundImage.Sprite);
        Assert.Equal("room_hive_chamber", Player().Data.Room!.BackgroundSprite!.Name);

        // Edits the document still in memory, so nothing the resumed game may have written to the
        // file gets in. With no picture named in the save, the room must fall back to the one it
        // had at first.
        savedRoom.AsObject().Remove("Background");
        File.WriteAllText(game.SavePath, saved.ToJsonString());
        Resume(game, seed: 1);
        Assert.Equal(record, Player().Data.Room!.BackgroundName);
        Assert.Equal(record, Window<BackgroundWindow>().backgroundImage.Sprite!.Name);
    }

    [Fact]
    public void A_fight_saved_by_the_game_before_fights_were_kept_resumes_at_the_warriors_turn_with_nothing_held()
    {
        using var game = new GameLaunch();
        File.Copy(Fixture("SaveFromMain-20270102.json"), game.SavePath);
        var host = Resume(game, seed: 1);

        Assert.Equal((93, 15), (Player().Data.GetValuePerk(TypePerk.Health), Enemy()!.Data.GetValuePerk(TypePerk.Health)));
        Assert.Empty(Player().Data.GetReceivedSkills());
        // The save tells nothing of reloads or freezes, so the skills of both must come up ready
        // to use.
        Assert.All(Player().GetSkills.Concat(Enemy()!.GetSkills), s => Assert.True(s.IsReady && !s.IsFreeze));
        // Dishes in such a save count as already eaten; otherwise putting one back on would feed
        // the warrior again.
        Assert.All(Player().ItemsPlayer.GetAllItems.Where(i => i.Data.TypeItem == TypeItem.Food), dish => Assert.True(dish.BonusGiven));
        Assert.Equal(Player().Data.Room!.BackgroundSprite, Window<BackgroundWindow>().backgroundImage.Sprite);
        Assert.True(host.RunUntil(() => Fight().GetStage == FightStage.PlayerChoosing && !Window<SkillsWindow>().IsHide, 5));
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void A_fight_saved_with_a_blow_in_flight_resumes_with_what_both_held_and_the_blow_lands_once()
    {
        using var game = new GameLaunch();
        File.Copy(Fixture("SaveInFight-20270102.json"), game.SavePath);
        var host = Resume(game, seed: 1);
        var enemy = Enemy()!;
        Assert.Equal(new[] { (TypeSkill.Poisoning, 2), (TypeSkill.Defend, 5) }, Player().Data.GetReceivedSkills().Select(s => (s.Type, s.Value)));
        Assert.Equal(new[] { (0, true), (2, false) }, enemy.GetSkills.Select(s => (s.CurrentReload, s.IsFreeze)));
        // Noted before the blow lands, so that paying for the same skill a second time would show
        // as a lower value.
        var energy = enemy.Data.GetValuePerk(TypePerk.Energy);
        // The panel's texts are read only once it is shown.
        Assert.True(host.RunUntil(() => Window<CharactersWindow>().GetPlayerPanel.IsShow, 5));
        var panel = Window<CharactersWindow>().GetPlayerPanel;
        Assert.Equal("2", Assert.Single(panel.receivedSkills, p => !p.IsEmpty && p.Type == TypeSkill.Poisoning).valueText.Text);
        Assert.Equal("5", ((PerkUiWithSlider)panel.GetPerkUi(TypePerk.Health)!).defendText.Text);

        // The enemy's guard was chosen and paid for before the quit: it lands, and its turn goes on from there.
        Assert.True(host.RunUntil(() => enemy.Data.GetValueReceivedSkill(TypeSkill.Defend) > 0, 5), "the blow in flight never landed");
        Assert.Equal(5, enemy.Data.GetValueReceivedSkill(TypeSkill.Defend));
        Assert.Equal(energy, enemy.Data.GetValuePerk(TypePerk.Energy));
        // One turn start lies between the resume and this choice: the poisoning of 2 takes 2 off
        // the guard, 5 to 3, and itself weakens to 1. A second strike would leave lower numbers.
        Assert.True(host.RunUntil(() => Fight().GetStage == FightStage.PlayerChoosing, 10));
        // The poisoning strikes at the warrior's turn start, through his guard.
        Assert.Equal(new[] { (TypeSkill.Poisoning, 1), (TypeSkill.Defend, 3) }, Player().Data.GetReceivedSkills().Select(s => (s.Type, s.Value)));
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void A_resumed_fight_whose_first_poisoning_fells_the_warrior_ends_on_the_death_window()
    {
        using var game = new GameLaunch();
        var save = JsonNode.Parse(File.ReadAllText(Fixture("SaveInFight-20270102.json")))!;
        save["DataPlayer"]!["Health"] = 1;
        // The whole list is replaced, so the fixture's guard of 5 is gone and the poisoning of 5
        // meets 1 health with nothing in between.
        save["DataPlayer"]!["ReceivedSkills"] = new JsonArray(new JsonObject
        {
            ["Type"] = (int)TypeSkill.Poisoning, ["Level"] = 1, ["Value"] = 5, ["Reload"] = 1, ["Energy"] = 1,
            ["ProcentVampire"] = 0, ["FreezeCount"] = 0, ["CurrentReload"] = 0, ["IsFreeze"] = false,
        });
        // The fight record is replaced as a whole too, so the fixture's blow in flight does not
        // carry over and the poisoning is left to decide the fight.
        save["DataFight"] = new JsonObject { ["Stage"] = 0, ["EffectsToStrike"] = new JsonArray(), ["UsedSkills"] = new JsonArray(), ["SkillInFlight"] = -1 };
        File.WriteAllText(game.SavePath, save.ToJsonString());

        var host = Resume(game, seed: 1);
        var driver = new CarefulPlayer(host, seed: 1);

        Assert.True(host.RunUntil(() => driver.CurrentPhase() == Phase.Dead, 10), $"the game is {driver.CurrentPhase()}");
        // Health stops at 0: the poisoning of 5 against 1 health does not leave -4.
        Assert.Equal(0, Player().Data.GetValuePerk(TypePerk.Health));
        Assert.True(Window<SkillsWindow>().IsHide);
    }

    /// <summary>
    /// Looks beside the running test assembly, so a new fixture must be copied to the build output
    /// to be found.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", name);

    // The warrior: a blow, a guard and a freeze, each with a reload; the enemy: a poisoning and a
    // blow. Both have health for a long fight.
    private static string WithFighters(string save)
    {
        var document = JsonNode.Parse(save)!;
        static JsonObject Skill(TypeSkill type, int value, int reload, int freeze = 0) => new()
        {
            ["Type"] = (int)type, ["Level"] = 1, ["Value"] = value, ["Reload"] = reload, ["Energy"] = 1,
            ["ProcentVampire"] = 0, ["FreezeCount"] = freeze,
        };
        var player = document["DataPlayer"]!;
        player["Skills"] = new JsonArray(Skill(TypeSkill.SimpleAttack, 2, 1), Skill(TypeSkill.Defend, 1, 1), Skill(TypeSkill.Freeze, 1, 2, freeze: 1));
        (player["Health"], player["MaxHealth"], player["Energy"], player["MaxEnergy"]) = (300, 300, 3, 3);
        // The first enemy is the one Enemy() returns, so the edit and the checks concern the same
        // fighter. Against 300 health, a blow of 2 would have to land 150 times.
        var enemy = PlayerRoom(document)["Enemies"]![0]!;
        enemy["Skills"] = new JsonArray(Skill(TypeSkill.Poisoning, 1, 1), Skill(TypeSkill.SimpleAttack, 2, 0));
        (enemy["Health"], enemy["MaxHealth"], enemy["Energy"], enemy["MaxEnergy"]) = (300, 300, 2, 2);
        // Written as a game of the day before fights were kept: no fight record.
        document.AsObject().Remove("DataFight");
        return document.ToJsonString();
    }

    /// <summary>
    /// Single throws unless exactly one room holds the player, so a malformed save fails here and
    /// not in a later check.
    /// </summary>
    private static JsonNode PlayerRoom(JsonNode document) =>
        document["DataRooms"]!["Rooms"]!.AsArray().Single(r => (bool)r!["PlayerInRoom"]!)!;

    // What a fight holds of both fighters, from the live game and from a save alike.
    private static List<string> Fighters(Player player, Enemy enemy) =>
        Fighter("player", player.Data.GetValuePerk(TypePerk.Health), player.GetSkills.Select(s => (s.CurrentReload, s.IsFreeze)),
                player.Data.GetReceivedSkills().Select(s => (s.Type, s.Value)))
            .Concat(Fighter("enemy", enemy.Data.GetValuePerk(TypePerk.Health), enemy.GetSkills.Select(s => (s.CurrentReload, s.IsFreeze)),
                enemy.Data.GetReceivedSkills().Select(s => (s.Type, s.Value))))
            .ToList();

    /// <summary>
    /// Must give the same lines in the same order as the overload for the live game, since the
    /// lists are compared item by item. It expects a save made in a fight: Enemies[0] throws when
    /// the room has none.
    /// </summary>
    private static List<string> Fighters(Systems.Save.SaveData.SaveData saved)
    {
        var enemy = saved.DataRooms.Rooms.Single(r => r.PlayerInRoom).Enemies[0];
        return Fighter("player", saved.DataPlayer.Health, saved.DataPlayer.Skills.Select(s => (s.CurrentReload, s.IsFreeze)),
                saved.DataPlayer.ReceivedSkills.Select(s => (s.Type, s.Value)))
            .Concat(Fighter("enemy", enemy.Health, enemy.Skills.Select(s => (s.CurrentReload, s.IsFreeze)), enemy.ReceivedSkills.Select(s => (s.Type, s.Value))))
            .ToList();
    }

    /// <summary>
    /// Skills (0, false) and (2, true) give "player skills waits 0, waits 2 frozen". The order of
    /// skills and effects counts in the comparison. The lines are made lazily, so both callers end
    /// with ToList, which fixes the state of that frame before the fight moves on.
    /// </summary>
    private static IEnumerable<string> Fighter(string who, int health, IEnumerable<(int Reload, bool Frozen)> skills, IEnumerable<(TypeSkill Type, int Value)> held)
    {
        yield return $"{who} health {health}";
        yield return $"{who} skills {string.Join(", ", skills.Select(s => $"waits {s.Reload}{(s.Frozen ? " frozen" : "")}"))}";
        yield return $"{who} holds {string.Join(", ", held.Select(h => $"{h.Type} {h.Value}"))}";
    }

    // Quits and starts again; back when the resumed game has put its warrior in place.
    private static Mazewalk.Engine.Hosting.HeadlessHost Resume(GameLaunch game, int seed)
    {
        var host = game.Launch(seed);
        // Launch returns at the scene's start, when the warrior may not be there yet; Player() and
        // all that goes through it rely on this wait.
        Assert.True(host.RunUntil(() => BoxControllers.GetController<PlayersController>().CurrentPlayer != null, 10), "the resumed game has no warrior");
        return host;
    }

    private static FightController Fight() => BoxControllers.GetController<FightController>();

    private static Player Player() => BoxControllers.GetController<PlayersController>().CurrentPlayer!;

    /// <summary>
    /// Null when the warrior is in no room or no enemy is left in it, which is how the frame loop
    /// notices that the fight is over.
    /// </summary>
    private static Enemy? Enemy() => Player().Data.Room?.EnemiesInRoom.FirstOrDefault();

    private static T Window<T>() where T : Window => UIManager.GetWindow<T>();
}
