/*
 * Plays fight turns through a FightWorld, mostly by tapping the on-screen skill buttons, and
 * checks energy, reloads, health and the order of events. Each test calls Meet with just the
 * numbers it needs, hooks its counters to the events controller, starts the fight and then presses
 * skills. The hooks go on before the fight starts so that no use or turn end is missed. The
 * enemy's turn takes game time, so tests run the host until the attacker changes or the player's
 * block stands still again. Skills of value 0 let the player pass a turn without altering the
 * health being checked.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using static Mazewalk.Game.Tests.Fight.FightWorld;

namespace Mazewalk.Game.Tests.Fight;

/// <summary>The turn loop on the headless host, through the real skill block, animations and panels.</summary>
public class FightTurnTests
{
    // An enemy skill it can never afford: its turns pass without acting.
    private static Mazewalk.Game.Authoring.Records.SCRO_Skill[] Unaffordable => new[] { Skill(TypeSkill.SimpleAttack, 0, energy: 9) };

    [Fact]
    public void Energy_decides_which_skills_stay_usable_and_the_turn_ends_when_none_is_left()
    {
        using var world = new FightWorld();
        // Four energy pays for both skills of cost 2. After the first, 4 - 2 = 2 remains, enough
        // for the critical attack but not for the poison at 3.
        world.Meet(50, 4, new[] { Skill(TypeSkill.SimpleAttack, 1, energy: 2), Skill(TypeSkill.CritAttack, 1, energy: 2), Skill(TypeSkill.Poisoning, 1, energy: 3) },
            100, 1, Unaffordable);
        var ended = 0;
        world.Events.SubscribeOnEndActivePlayerSkills(() => ended++);
        world.StartFight();
        Assert.Equal(4, world.Energy(world.Player));

        world.Press(TypeSkill.SimpleAttack);
        Assert.Equal(2, world.Energy(world.Player));
        Assert.False(world.Button(TypeSkill.Poisoning).IsActive);
        Assert.True(world.Button(TypeSkill.CritAttack).IsActive);
        Assert.Equal(0, ended);

        world.Press(TypeSkill.CritAttack);
        // The second press leaves 4 - 2 - 2 = 0 energy, so the turn ends without a skip. The event
        // has fired by the time the press returns, while the attacker changes only later, which is
        // why the last check runs the host.
        Assert.Equal(1, ended);
        Assert.Equal(98, world.Health(world.Enemy));
        Assert.True(world.Host.RunUntil(() => world.Fight.GetAttacking is Enemy, 2));
    }

    /// <summary>
    /// The enemy's choice depends on the random generator, so several seeds are tried and the
    /// checks hold for whichever order comes up.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_enemy_uses_each_reloading_skill_once_and_a_ready_one_while_energy_lasts(int seed)
    {
        using var world = new FightWorld(seed);
        // The enemy has 5 energy and both skills cost 2, so it acts twice and keeps 5 - 4 = 1, too
        // little for a third use.
        world.Meet(200, 1, new[] { Skill(TypeSkill.SimpleAttack, 0) },
            100, 5, new[] { Skill(TypeSkill.SimpleAttack, 1, energy: 2, reload: 1), Skill(TypeSkill.CritAttack, 1, energy: 2, reload: 0) });
        var enemyUses = new List<TypeSkill>();
        // The event fires for both sides despite its name, so the attacker is checked to leave out
        // the player's own press.
        world.Events.SubscribeOnPlayerUseSkill(s => { if (world.Fight.GetAttacking is Enemy) enemyUses.Add(s.Type); });
        var energyLeft = -1;
        // The -1 marks that nothing has been read yet. Only the first turn end is recorded; a
        // later one would not overwrite it.
        world.Events.SubscribeOnEnemyEndAttack(() => energyLeft = energyLeft < 0 ? world.Energy(world.Enemy) : energyLeft);
        world.StartFight();

        world.Press(TypeSkill.SimpleAttack);
        Assert.True(world.RunToNextPlayerTurn());

        Assert.Equal(2, enemyUses.Count);
        // The critical attack has reload 0 and may come twice, but the simple attack has reload 1
        // and may not. The orders left are simple then critical, critical then simple, and
        // critical twice.
        Assert.NotEqual(new[] { TypeSkill.SimpleAttack, TypeSkill.SimpleAttack }, enemyUses);
        Assert.Equal(200 - 2, world.Health(world.Player));
        Assert.Equal(1, energyLeft);
    }

    [Fact]
    public void An_enemy_with_nothing_usable_ends_its_turn_after_the_short_waits_without_acting()
    {
        using var world = new FightWorld();
        // The skill costs 2 and the enemy has 1 energy. Its value of 9 would show plainly as 50 -
        // 9 = 41 if it were used after all.
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, 0) }, 100, 1, new[] { Skill(TypeSkill.CritAttack, 9, energy: 2) });
        var enemyUses = 0;
        world.Events.SubscribeOnPlayerUseSkill(_ => { if (world.Fight.GetAttacking is Enemy) enemyUses++; });
        world.StartFight();
        world.Press(TypeSkill.SimpleAttack);

        Assert.True(world.Host.RunUntil(() => world.Fight.GetAttacking is Enemy, 2));
        // The clock is read once the enemy is the attacker, so the pause that closes the player's
        // turn is not counted. The waits add up to 0.9 s, and six frames of a sixtieth of a second
        // are allowed on top for rounding.
        var start = world.Host.Time;
        Assert.True(world.Host.RunUntil(() => world.Fight.GetAttacking is Player, 3));
        // block in (0.25 s), choice wait (0.3 s), end wait (0.1 s), block out (0.25 s)
        Assert.InRange(world.Host.Time - start, 0.9, 0.9 + 6 / 60.0);
        Assert.Equal(0, enemyUses);
        Assert.Equal(50, world.Health(world.Player));
    }

    [Fact]
    public void A_press_while_the_enemy_applies_a_skill_is_ignored()
    {
        using var world = new FightWorld();
        // Both enemy skills cost 1 out of 2 energy, so a second use could be paid for. If the
        // press below is refused, lack of energy is not the reason.
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, 0) }, 100, 2, new[] { Skill(TypeSkill.CritAttack, 3, energy: 1, reload: 5), Skill(TypeSkill.SimpleAttack, 1, energy: 1) });
        var uses = 0;
        world.Events.SubscribeOnPlayerUseSkill(_ => uses++);
        world.StartFight();
        world.Press(TypeSkill.SimpleAttack);
        Assert.True(world.Host.RunUntil(() => world.Fight.IsApplyNow, 3));

        var energy = world.Energy(world.Enemy);
        // The same button is tried in two ways, by a direct call to the fight and by a tap,
        // because either could start a skill.
        var button = world.Skills.GetSkillButton(world.Enemy.GetSkills[1]);
        world.Fight.SelectSkill(button);
        world.Host.Tap(button);

        // The two uses are the player's opening press and the skill the enemy is applying. A press
        // that got through would make three.
        Assert.Equal(2, uses);
        Assert.Equal(energy, world.Energy(world.Enemy));
    }

    [Fact]
    public void An_enemy_that_dies_of_poison_at_its_turn_start_sees_its_notice_but_no_skills()
    {
        using var world = new FightWorld();
        world.Meet(50, 1, new[] { Skill(TypeSkill.Poisoning, 3) }, 5, 1, new[] { Skill(TypeSkill.SimpleAttack, 4) });
        var deaths = 0;
        world.Events.SubscribeOnEnemyDeath(_ => deaths++);
        var enemyUses = 0;
        world.Events.SubscribeOnPlayerUseSkill(_ => { if (world.Fight.GetAttacking is Enemy) enemyUses++; });
        world.StartFight();
        world.Press(TypeSkill.Poisoning);
        // The poison takes its value at the press, 5 - 3 = 2, and the rest falls to it when the
        // enemy's turn starts.
        Assert.Equal(2, world.Health(world.Enemy));

        Assert.True(world.Host.RunUntil(() => deaths == 1, 3));
        // The wording is looked up by its key, so the test does not depend on the text or language
        // in the tables.
        var notice = Mazewalk.Game.Systems.Localization.Localizator.Instance.GetTextUI("EnemyMove");
        Assert.True(world.Host.RunUntil(() => world.Host.IsTextVisible(notice), 1));
        // Three more seconds give a turn that wrongly went on time to show buttons, strike the
        // player or report the death twice.
        world.Host.RunSeconds(3);
        Assert.Empty(world.ShownButtons());
        Assert.Equal(0, enemyUses);
        Assert.Equal(50, world.Health(world.Player));
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void A_skill_with_reload_two_misses_the_next_turn_and_is_back_the_turn_after()
    {
        using var world = new FightWorld();
        // Both skills cost 1 out of 2 energy, so pressing them both ends the first turn. Defend
        // has reload 2 and sits out the second turn, while the simple attack with reload 1 is
        // ready in it.
        world.Meet(50, 2, new[] { Skill(TypeSkill.Defend, 1, reload: 2), Skill(TypeSkill.SimpleAttack, 1) }, 100, 1, Unaffordable);
        world.StartFight();
        world.Press(TypeSkill.Defend);
        world.Press(TypeSkill.SimpleAttack);

        Assert.True(world.RunToNextPlayerTurn());
        Assert.False(world.Button(TypeSkill.Defend).IsActive);
        Assert.True(world.Button(TypeSkill.SimpleAttack).IsActive);
        // One press is enough to end this turn: 1 energy is left, but Defend is still reloading
        // and the simple attack has just been used.
        world.Press(TypeSkill.SimpleAttack);

        Assert.True(world.RunToNextPlayerTurn());
        Assert.True(world.Button(TypeSkill.Defend).IsActive);
    }

    [Fact]
    public void Each_use_is_announced_once_and_the_enemy_turn_end_after_the_player_turn_has_begun()
    {
        using var world = new FightWorld();
        // The enemy has 3 energy for two skills of cost 1 and reload 1, so it stops after one use
        // of each with energy to spare.
        world.Meet(50, 2, new[] { Skill(TypeSkill.SimpleAttack, 1), Skill(TypeSkill.CritAttack, 1) }, 100, 3, new[] { Skill(TypeSkill.SimpleAttack, 1), Skill(TypeSkill.Defend, 1) });
        var uses = new List<string>();
        world.Events.SubscribeOnPlayerUseSkill(s => uses.Add($"{world.Fight.GetAttacking!.GetType().Name}:{s.Type}"));
        var turnEnds = new List<bool>();
        // Stores who is attacking at the moment of the event; true means the turn had already
        // passed to the player.
        world.Events.SubscribeOnEnemyEndAttack(() => turnEnds.Add(world.Fight.GetAttacking is Player));
        world.StartFight();

        for (var turn = 0; turn < 2; turn++)
        {
            world.Press(TypeSkill.SimpleAttack);
            world.Press(TypeSkill.CritAttack);
            Assert.True(world.RunToNextPlayerTurn());
        }

        Assert.Equal(new[] { true, true }, turnEnds);
        var expected = new[] { "Player:SimpleAttack", "Player:CritAttack", "Enemy:SimpleAttack", "Enemy:Defend" };
        // Both lists are sorted because the enemy may use its two skills in either order. Two
        // rounds give each entry twice.
        Assert.Equal(expected.Concat(expected).OrderBy(x => x), uses.OrderBy(x => x));
    }

    [Fact]
    public void An_enemy_skill_that_costs_nothing_and_never_reloads_ends_the_turn_at_the_limit_with_a_report()
    {
        using var world = new FightWorld();
        // With no cost and no reload this skill stays usable for ever, so only the limit of 20
        // uses can end the enemy's turn.
        world.Meet(500, 1, new[] { Skill(TypeSkill.SimpleAttack, 0) }, 100, 1, new[] { Skill(TypeSkill.SimpleAttack, 1, energy: 0, reload: 0) });
        world.StartFight();
        world.Press(TypeSkill.SimpleAttack);

        Assert.True(world.Host.RunUntil(() => world.Fight.GetAttacking is Enemy, 2));
        // Twenty uses, each with its own waits and animation, need far more time than an ordinary
        // turn, hence the long allowance.
        Assert.True(world.Host.RunUntil(() => world.Fight.GetAttacking is Player, 60));
        Assert.Equal(500 - 20, world.Health(world.Player));
        Assert.Contains(world.ConsoleErrors, e => e.Contains("used 20 skills in one turn"));
    }

    [Fact]
    public void A_second_skip_in_the_same_turn_gives_the_enemy_no_extra_turn()
    {
        using var world = new FightWorld();
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, 0) }, 100, 1, new[] { Skill(TypeSkill.SimpleAttack, 1) });
        var enemyTurns = 0;
        world.Events.SubscribeOnEnemyEndAttack(() => enemyTurns++);
        world.StartFight();
        world.Fight.SkipPlayerAttack();
        // Half a second is still inside the pause that follows the end of the turn, so the second
        // skip arrives before the enemy's turn has begun.
        world.Host.RunSeconds(0.5);
        world.Fight.SkipPlayerAttack();

        Assert.True(world.RunToNextPlayerTurn());
        // An extra enemy turn would finish within these three seconds and show as a second turn
        // end and as 48 health instead of 49.
        world.Host.RunSeconds(3);
        Assert.Equal(1, enemyTurns);
        Assert.Equal(49, world.Health(world.Player));
        Assert.True(world.Button(TypeSkill.SimpleAttack).IsActive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_enemy_with_more_skills_than_buttons_uses_only_those_the_block_shows(int seed)
    {
        using var world = new FightWorld(seed);
        // Six equal attacks fill the front of the list and the poison comes last, past the
        // buttons. Four energy at cost 1 gives four choices a turn, twelve over the three turns,
        // so a choice made from the full list would have many chances to land on it.
        var six = Enumerable.Range(0, 6).Select(_ => Skill(TypeSkill.SimpleAttack, 1, energy: 1, reload: 0));
        world.Meet(200, 1, new[] { Skill(TypeSkill.SimpleAttack, 0) },
            100, 4, six.Append(Skill(TypeSkill.Poisoning, 5, energy: 1, reload: 0)).ToArray());
        var enemyUses = new List<TypeSkill>();
        world.Events.SubscribeOnPlayerUseSkill(s => { if (world.Fight.GetAttacking is Enemy) enemyUses.Add(s.Type); });
        world.StartFight();

        for (var turn = 0; turn < 3; turn++)
        {
            world.Press(TypeSkill.SimpleAttack);
            Assert.True(world.RunToNextPlayerTurn(), $"turn {turn} never came back to the player");
        }

        // Without this the next check would also pass for an enemy that never acted.
        Assert.NotEmpty(enemyUses);
        Assert.DoesNotContain(TypeSkill.Poisoning, enemyUses);
    }

    [Fact]
    public void A_warrior_felled_by_poison_at_his_turn_start_gets_no_skills_until_he_is_brought_back()
    {
        using var world = new FightWorld();
        world.Meet(2, 1, new[] { Skill(TypeSkill.SimpleAttack, 5) }, 100, 1, Unaffordable);
        // Four of poison against 2 health fells the warrior as his first turn starts.
        Hold(world.Player, TypeSkill.Poisoning, 4);
        // The fight is started directly, because the helper in FightWorld fails unless the
        // player's skills come in, and here they must not.
        world.Fight.StartFight();
        world.Host.RunSeconds(3);

        Assert.Equal(0, world.Health(world.Player));
        Assert.True(world.Skills.IsHide, "a fallen warrior's skills came in");
        Assert.True(world.Player.IsDeath);

        // Bringing him back is what lets the held turn go on: his block slides in and his attack
        // takes 100 - 5 = 95.
        world.Player.ReturnPlayer();
        Assert.True(world.Host.RunUntil(world.PlayerBlockInPlace, 2), "the warrior brought back never got his turn");
        world.Press(TypeSkill.SimpleAttack);
        Assert.Equal(95, world.Health(world.Enemy));
    }
}
