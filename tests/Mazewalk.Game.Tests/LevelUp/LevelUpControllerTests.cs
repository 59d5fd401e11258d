/*
 * Runs the level-up controller in a LevelUpWorld and checks what one gain of experience leads to.
 * AddExperience raises the total, tells the bar, and when a threshold is reached raises one level,
 * applies that level's perk row and offers up to three skills. EndUpLevel closes each gain and
 * world.Ends collects its values: true after a pick, false when there was nothing to pick. Unless
 * a test passes its own rows, the world's table has thresholds of 100, 250 and 450 for levels 2, 3
 * and 4. Each test builds its world with using, so it is disposed before the next one is built.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.LevelUp;

/// <summary>Experience into levels: thresholds, one level per gain, the top of the table, the perk rows and the end of every gain.</summary>
public class LevelUpControllerTests
{
    /// <summary>
    /// The bar follows the total, while the level rises one at a time. In the fourth row 80 + 200 =
    /// 280 passes 100 and 250, so the bar already aims at 450, yet the level goes from 1 to 2. The
    /// next gain finds 281 still above 250 and gives level 3.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, bool> Gains => new()
    {
        // level, total before, gain → bar total, bar's next threshold, level after, a level-up screen opens
        { 1, 80, 10, 90, 100, 1, false },
        { 1, 80, 20, 100, 250, 2, true },    // exactly on a threshold reaches it
        { 1, 80, 30, 110, 250, 2, true },
        { 1, 80, 200, 280, 450, 2, true },   // two thresholds passed, one level gained
        { 2, 280, 1, 281, 450, 3, true },    // the next gain of any amount catches up one more
        { 3, 440, 100, 540, 450, 4, true },  // the last row reached: the bar keeps its threshold
        { 4, 540, 100, 640, 450, 4, false }, // past the table: no level beyond it
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_gain_tells_the_bar_its_total_and_next_threshold_and_raises_at_most_one_level(
        int level, int before, int gain, int barTotal, int barNext, int levelAfter, bool opensScreen)
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(level, before);

        world.Controller.AddExperience(gain);
        world.Host.RunFrames(1);

        Assert.Equal((barTotal, barNext), world.Bar);
        Assert.Equal(barTotal, world.Player.Data.Experience);
        Assert.Equal(levelAfter, world.Perk(TypePerk.Level));
        Assert.Equal(opensScreen, world.Window.GetBackground!.ActiveSelf);
        // With a screen open the gain is still waiting for the pick, so no end has been heard.
        // Without one it has ended at once, with false.
        Assert.Equal(opensScreen ? new bool[0] : new[] { false }, world.Ends);
        Assert.Empty(world.ConsoleErrors);
    }

    [Fact]
    public void A_level_up_ends_with_true_once_the_pick_is_made_and_the_next_gain_catches_up()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80);

        // 80 + 200 = 280 is enough for level 3, but the gain stops at level 2 and ends with the
        // pick. Ends keeps growing through the test, which is why the second check expects two
        // values.
        world.GainAndPick(200);
        Assert.Equal(new[] { true }, world.Ends);
        Assert.Equal(2, world.Perk(TypePerk.Level));

        // A single point is enough to catch up, since the level is compared with the whole total
        // of 281 and not with the size of the gain.
        world.GainAndPick(1);
        Assert.Equal(new[] { true, true }, world.Ends);
        Assert.Equal(3, world.Perk(TypePerk.Level));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(99, 100)]
    [InlineData(100, 250)]
    [InlineData(449, 450)]
    [InlineData(450, 450)]
    [InlineData(9000, 450)]
    public void The_next_threshold_is_the_first_above_the_total_and_the_last_once_the_table_is_climbed(int total, int next)
    {
        using var world = new LevelUpWorld();
        // The level stays 1 in every row, so the total alone decides the answer. The threshold
        // must be above it and not equal: 99 gives 100, but 100 gives 250.
        world.NewPlayer(1, total);

        Assert.Equal(next, world.Controller.GetExperienceNextLevel());
        Assert.Empty(world.ConsoleErrors);
    }

    [Fact]
    public void The_players_bar_keeps_the_last_threshold_once_the_table_is_climbed()
    {
        using var world = new LevelUpWorld(withPanels: true);
        world.NewPlayer(4, 540);
        var panels = UIManager.GetWindow<CharactersWindow>();
        panels.ShowPlayer();
        // Gives the panel time to come up before its values are read. After the gain below no time
        // is run, so the bar must change within AddExperience itself.
        world.Host.RunSeconds(0.5);
        var bar = panels.GetPlayerPanel;
        Assert.Equal((540, 450), (bar.ExperienceValue, bar.ExperienceMax));

        world.Controller.AddExperience(60);

        Assert.Equal((600, 450), (bar.ExperienceValue, bar.ExperienceMax));
        // With 600 of 450 the slider stays full and does not pass its end.
        Assert.Equal(1f, bar.experienceSlider.Value);
        Assert.Equal(new[] { false }, world.Ends);
    }

    [Fact]
    public void The_new_levels_perk_row_is_applied_in_order_and_its_maximum_gains_reach_the_screen()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80); // health 50 of 60, energy 3 of 3

        world.Controller.AddExperience(30);

        // The row's order shows in the health: 50 + 15 = 65 fits only because the maximum has
        // already gone from 60 to 70. Applied first, the healing would stop at 60. Energy stays at
        // 3, as the row raises just its maximum.
        Assert.Equal((70, 65, 4, 3), (world.Perk(TypePerk.MaxHealth), world.Perk(TypePerk.Health), world.Perk(TypePerk.MaxEnergy), world.Perk(TypePerk.Energy)));
        Assert.Equal(2, world.Controller.CurrentDataLevelUp!.LevelPlayer);
        Assert.Equal(("+10", "+1"), (world.Window.healthText.Text, world.Window.energyText.Text));
    }

    // Health 50 of 60 before; the row gives maximum health 10 and heals 40 (health can reach 70).
    [Theory]
    [InlineData(0, 40, 70, "Health restored by 20")]   // 50 → 70: more than the maximum's +10
    [InlineData(-30, 40, 70, "Health restored by 40")] // 20 → 60
    [InlineData(10, 40, 70, "")]                       // full: 60 → 70 only grows into the new maximum
    [InlineData(0, 0, 70, "")]                         // a row that does not heal
    public void The_level_up_plate_says_how_much_the_level_heals_beside_the_maximums_gain(int hurt, int heal, int maxHealth, string shown)
    {
        var gains = new[] { LevelUpWorld.Row(2, (TypePerk.MaxHealth, 10), (TypePerk.Health, heal)), LevelUpWorld.Row(3, (TypePerk.MaxHealth, 10)) };
        using var world = new LevelUpWorld(gains: gains);
        world.NewPlayer(1, 0);
        // The sign of hurt chooses the direction: below zero takes health away, above zero adds
        // it. Both start from the 50 of 60 a new player has.
        if (hurt < 0) world.Player.Data.DownValuePerk(TypePerk.Health, -hurt);
        else world.Player.Data.UpValuePerk(TypePerk.Health, hurt);

        world.Controller.AddExperience(100);

        Assert.Equal(maxHealth, world.Perk(TypePerk.MaxHealth));
        Assert.Equal("+10", world.Window.healthText.Text);
        // The label names the health really gained after the cap: 50 + 40 stops at 70, so it says
        // 20 and not 40. When that is no more than the maximum's own gain, the text is empty and
        // the label is hidden.
        Assert.Equal(shown, world.Window.healText.Text);
        Assert.Equal(shown.Length > 0, world.Window.healText.ActiveSelf);
    }

    [Fact]
    public void A_row_without_maximum_gains_shows_zero_and_health_rises_only_to_its_maximum()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(2, 200);
        world.Player.Data.UpValuePerk(TypePerk.Health, 8); // 58 of 60

        // 200 + 50 lands exactly on 250 and gives level 3, whose default row raises no maximum.
        // Health goes from 58 to 60 and stops there.
        world.Controller.AddExperience(50);

        Assert.Equal(60, world.Perk(TypePerk.Health));
        Assert.Equal(("+0", "+0"), (world.Window.healthText.Text, world.Window.energyText.Text));
    }

    [Fact]
    public void A_level_without_its_perk_row_gets_the_last_rows_gains_and_the_error_names_the_level()
    {
        // Rows are given for levels 2 and 4, with 3 missing between them, so that the nearest
        // lower row and the last row of the table give different results.
        using var world = new LevelUpWorld(gains: new[] { LevelUpWorld.Row(2, (TypePerk.MaxHealth, 10)), LevelUpWorld.Row(4, (TypePerk.MaxHealth, 25), (TypePerk.MaxEnergy, 2)) });
        world.NewPlayer(2, 200);

        world.Controller.AddExperience(50);

        Assert.Contains(world.ConsoleErrors, e => e.Contains("Not have DataLevelUp with level 3"));
        // The last row was used: 60 + 25 = 85 and 3 + 2 = 5. The row for level 2 would have given
        // 70 and left energy at 3. The missing row is reported, but the level-up is not stopped.
        Assert.Equal((85, 5), (world.Perk(TypePerk.MaxHealth), world.Perk(TypePerk.MaxEnergy)));
        Assert.Equal(("+25", "+2"), (world.Window.healthText.Text, world.Window.energyText.Text));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(42)]
    public void The_variants_are_two_different_kinds_then_the_plain_attack_at_the_next_level(int seed)
    {
        using var world = new LevelUpWorld(seed);
        // The player owns two kinds, so the offer can hold both skills to be raised and skills
        // that are new.
        world.NewPlayer(1, 80, (TypeSkill.SimpleAttack, 2), (TypeSkill.Freeze, 1));

        world.Controller.AddExperience(30);
        var offered = world.Window.variantsView.Select(c => c.Skill!).ToArray();

        Assert.Equal(3, offered.Length);
        Assert.Equal(TypeSkill.SimpleAttack, offered[2].Type);
        Assert.Equal(3, offered.Select(s => s.Type).Distinct().Count());
        foreach (var skill in offered)
        {
            var owned = world.Player.Data.GetSkills.Find(s => s.Type == skill.Type);
            // A kind the player has is offered one level higher, here the plain attack at 3 and
            // Freeze at 2 if it is drawn. A kind not yet owned starts at 1.
            Assert.Equal(owned == null ? 1 : owned.Level + 1, skill.Level);
        }
        // Compares the exact class. Freeze and Vampire have classes of their own, and a plain
        // Skill in their place would fail here although its type and level were right.
        foreach (var skill in offered)
            Assert.Equal(skill.Type switch { TypeSkill.Freeze => typeof(FreezeSkill), TypeSkill.Vampire => typeof(VampireSkill), _ => typeof(Skill) }, skill.GetType());
    }

    [Fact]
    public void Over_many_draws_each_other_kind_is_offered_first_and_none_twice()
    {
        // Collects the kind on the first card over 40 seeds. A single draw could not show that
        // each kind is able to come first.
        var firsts = new HashSet<TypeSkill>();
        for (var seed = 1; seed <= 40; seed++)
        {
            using var world = new LevelUpWorld(seed);
            world.NewPlayer(1, 80);
            world.Controller.AddExperience(30);
            var types = world.Window.variantsView.Select(c => c.Skill!.Type).ToArray();
            Assert.Equal(3, types.Distinct().Count());
            firsts.Add(types[0]);
        }
        // Order sorts by the enum's values, so the draws' own order does not matter. The plain
        // attack is absent because its place is the third card.
        Assert.Equal(new[] { TypeSkill.Defend, TypeSkill.Poisoning, TypeSkill.Vampire, TypeSkill.Freeze, TypeSkill.CritAttack }, firsts.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_kind_at_its_highest_level_gives_its_place_to_one_that_can_still_rise(int seed)
    {
        using var world = new LevelUpWorld(seed);
        // Four kinds are at their highest level, the plain attack at 3 and the others at 2. Freeze
        // and CritAttack are left to be offered.
        world.NewPlayer(1, 80, (TypeSkill.SimpleAttack, 3), (TypeSkill.Defend, 2), (TypeSkill.Poisoning, 2), (TypeSkill.Vampire, 2));

        world.Controller.AddExperience(30);

        var offered = world.Window.variantsView.Select(c => c.Skill).ToArray();
        // The plain attack's place stays empty when it cannot rise and is not filled with another
        // kind. The first two are sorted below, as their order depends on the seed.
        Assert.Null(offered[2]);
        Assert.Equal(new[] { TypeSkill.Freeze, TypeSkill.CritAttack }, offered.Take(2).Select(s => s!.Type).Order());
        Assert.DoesNotContain(world.ConsoleErrors, e => e.StartsWith("not have scro_skill"));
        // The cards need time to come to rest before they are counted. The empty place must show
        // no card, so two are left of three.
        world.RunUntilCardsStand();
        Assert.Equal(2, world.ShownCards().Length);
    }

    [Fact]
    public void With_every_skill_at_its_highest_level_the_gains_are_kept_and_the_game_goes_on()
    {
        using var world = new LevelUpWorld();
        // All six kinds are at the top, so there is nothing to offer. The level and its perk row
        // still count, but the screen stays closed and the gain ends at once with false, so that
        // nobody waits for a pick that cannot come.
        world.NewPlayer(1, 80, (TypeSkill.SimpleAttack, 3), (TypeSkill.Defend, 2), (TypeSkill.Poisoning, 2),
            (TypeSkill.Vampire, 2), (TypeSkill.Freeze, 2), (TypeSkill.CritAttack, 2));

        world.Controller.AddExperience(30);

        Assert.Equal(new[] { false }, world.Ends);
        Assert.Equal((2, 70), (world.Perk(TypePerk.Level), world.Perk(TypePerk.MaxHealth)));
        Assert.False(world.Window.GetBackground!.ActiveSelf);
    }

    [Fact]
    public void A_failure_during_the_level_up_is_reported_and_the_gain_still_ends()
    {
        // Without the window the level-up fails after the experience has been added. The total of
        // 110 is kept, the error is reported and the end is still announced, because whoever waits
        // for it could not go on otherwise.
        using var world = new LevelUpWorld(withWindow: false);
        world.NewPlayer(1, 80);

        world.Controller.AddExperience(30);

        Assert.Equal(new[] { false }, world.Ends);
        Assert.Contains(world.ConsoleErrors, e => e.Contains("There is no level-up window"));
        Assert.Equal(110, world.Player.Data.Experience);
    }

    [Fact]
    public void A_listener_that_fails_on_the_end_hears_it_once_and_the_failure_is_reported()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 0);
        // The listener throws while the end is being announced. If the handling of that failure
        // announced it again, Ends would hold two values. A gain from 0 to 10 reaches no
        // threshold, so the end comes straight away.
        world.Controller.EndUpLevel.AddListener(_ => throw new InvalidOperationException("listener broke"));

        world.Controller.AddExperience(10);

        Assert.Equal(new[] { false }, world.Ends);
        Assert.Contains(world.ConsoleErrors, e => e.Contains("listener broke"));
    }

    [Fact]
    public void The_pick_replaces_the_skill_of_its_kind_ends_the_gain_and_then_tells_the_hub()
    {
        using var world = new LevelUpWorld();
        world.NewPlayer(1, 80);
        // Both listeners write into one list, so it shows the order as well as the number of
        // calls: the end of the gain must come before the hub is told of the pick.
        var heard = new List<string>();
        world.Controller.EndUpLevel.AddListener(_ => heard.Add("end"));
        BoxControllers.GetController<EventsController>().SubscribeOnPlayerSelectSkill(() => heard.Add("hub"));
        world.Controller.AddExperience(30);
        var defend = new Skill(TypeSkill.Defend, 2, 9, 1, 1);

        // The pick is made directly on the controller, as if a card had been chosen, so the skill
        // need not be among those drawn.
        world.Controller.SelectUpgradeSkill(defend);

        Assert.Equal(new[] { "end", "hub" }, heard);
        Assert.Equal(new[] { TypeSkill.SimpleAttack, TypeSkill.Defend }, world.Player.Data.GetSkills.Select(s => s.Type));
        // Single proves that the kind is held once, and Same that the player holds the very object
        // that was picked and not a copy of it.
        Assert.Same(defend, world.Player.Data.GetSkills.Single(s => s.Type == TypeSkill.Defend));
    }
}
