/*
 * Plays skills in a headless fight and checks the resulting health, held effects, raised events
 * and timing. Most tests follow one path: Meet sets up the two fighters, Hold may give one an
 * effect beforehand, StartFight opens the first player turn, and Press uses a skill, after which
 * the host's clock is run to a later turn. Listeners that record or count events are attached
 * before the action they watch. One test calls ApplySkill directly, without starting the fight.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Skills;
using static Mazewalk.Game.Tests.Fight.FightWorld;

namespace Mazewalk.Game.Tests.Fight;

/// <summary>What one use of a skill and the turn-start effects do, played through a real fight.</summary>
public class ApplySkillTests
{
    /// <summary>
    /// The price of 9 is above the energy of 1 that the enemy gets wherever this set is used, so it
    /// cannot act and the numbers come from the player's skill or the held effect alone.
    /// </summary>
    private static Mazewalk.Game.Authoring.Records.SCRO_Skill[] Unaffordable => new[] { Skill(TypeSkill.SimpleAttack, 0, energy: 9) };

    [Theory]
    [InlineData(5, 5, 0, 0)]   // used up and removed, health kept
    [InlineData(5, 8, 3, 0)]   // lowered, health kept
    [InlineData(5, 2, 0, 3)]   // broken, the rest gets through
    [InlineData(0, 0, 0, 0)]   // nothing at all
    public void A_defence_absorbs_what_it_can(int attack, int defence, int defenceLeft, int healthLost)
    {
        using var world = new FightWorld();
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, attack) }, 100, 1, Unaffordable);
        if (defence > 0) Hold(world.Enemy, TypeSkill.Defend, defence);
        // Collects both kinds of event in one list, so their order is checked as well as their
        // presence.
        var changed = new List<string>();
        world.Enemy.Data.ChangeSkillEvent.AddListener(s => changed.Add($"change {s.Type} {s.Value}"));
        world.Enemy.Data.RemoveSkillEvent.AddListener(s => changed.Add($"remove {s.Type}"));
        var healthEvents = 0;
        world.Enemy.Data.GetChangeEventBasePerk(TypePerk.Health).AddListener((_, _) => healthEvents++);
        world.StartFight();

        world.Press(TypeSkill.SimpleAttack);

        Assert.Equal(100 - healthLost, world.Health(world.Enemy));
        Assert.Equal(defenceLeft, world.Received(world.Enemy, TypeSkill.Defend));
        // Health is announced once when damage gets through and not at all when the defence takes
        // everything, even though the skill was used.
        Assert.Equal(healthLost > 0 ? 1 : 0, healthEvents);
        // The order of the arms matters: with attack 0 and defence 0 the second arm would match
        // too, so the case without a defence has to come first. An exact match (5 against 5)
        // reports the change to 0 and then the removal, while a broken defence (5 against 2)
        // reports only the removal.
        var expected = (defence, defenceLeft) switch
        {
            (0, _) => Array.Empty<string>(),
            (_, 0) when defence == attack => new[] { "change Defend 0", "remove Defend" },
            (_, 0) => new[] { "remove Defend" },
            _ => new[] { $"change Defend {defenceLeft}" },
        };
        Assert.Equal(expected, changed);
    }

    [Theory]
    [InlineData(7, 50, 0, 7, 3)]     // 3.5 cut to 3
    [InlineData(1, 50, 0, 1, 1)]     // 0.5 cuts to 0, raised to 1
    [InlineData(5, 50, 5, 0, 0)]     // fully absorbed: no healing
    [InlineData(9, 50, 3, 6, 3)]     // healing from what passed the defence
    [InlineData(53, 100, 0, 53, 52)] // 32-bit floats: 0.53f * 100 is just under 53
    [InlineData(58, 50, 0, 58, 29)]  // 32-bit floats: 0.58f * 50 rounds up to 29
    public void Life_drain_heals_a_share_of_the_damage_that_got_through(int value, int procent, int defence, int damage, int heal)
    {
        using var world = new FightWorld();
        // The maximum of 200 leaves room above the starting 100, so healing is not cut off by a
        // full health bar.
        world.Meet(100, 1, new[] { Skill(TypeSkill.Vampire, value, procent: procent) }, 100, 1, Unaffordable, playerMaxHealth: 200);
        if (defence > 0) Hold(world.Enemy, TypeSkill.Defend, defence);
        world.StartFight();

        world.Press(TypeSkill.Vampire);

        Assert.Equal(100 - damage, world.Health(world.Enemy));
        Assert.Equal(100 + heal, world.Health(world.Player));
        // The formula by itself returns at least 1, even for 0 damage. In the fully absorbed row
        // the fight heals 0 while this call gives 1, so the decision not to heal is taken outside
        // VampireHeal.
        Assert.Equal(heal == 0 ? 1 : heal, ApplySkill.VampireHeal(damage, procent));
    }

    [Fact]
    public void Life_drain_on_an_enemy_with_little_health_left_heals_from_the_whole_damage()
    {
        using var world = new FightWorld();
        world.Meet(100, 1, new[] { Skill(TypeSkill.Vampire, 40, procent: 50) }, 10, 1, Unaffordable, playerMaxHealth: 200);
        world.StartFight();
        world.Press(TypeSkill.Vampire);
        // Health stops at 0 although the hit is 40 against 10. The healing is still half of 40, so
        // 100 becomes 120, not the 105 that the health really lost would give.
        Assert.Equal(0, world.Health(world.Enemy));
        Assert.Equal(120, world.Health(world.Player));
    }

    [Fact]
    public void Two_defences_add_up_to_one_effect()
    {
        using var world = new FightWorld();
        world.Meet(50, 2, new[] { Skill(TypeSkill.Defend, 4), Skill(TypeSkill.Defend, 3) }, 100, 1, Unaffordable);
        var added = 0;
        world.Player.Data.AddSkillEvent.AddListener(_ => added++);
        world.StartFight();

        // The list is fixed before the first tap, so a tap that changes which buttons are shown
        // cannot disturb the loop. The energy of 2 pays for both cards in one turn.
        foreach (var button in world.ShownButtons().ToList()) world.Host.Tap(button);

        Assert.Equal(7, world.Received(world.Player, TypeSkill.Defend));
        Assert.Single(world.Player.Data.GetReceivedSkills());
        // The second card raises the held value from 4 to 7 without a second add event, so
        // listeners to AddSkillEvent hear of the first card only.
        Assert.Equal(1, added);
    }

    [Fact]
    public void A_poisoning_strikes_now_through_the_defence_then_at_each_turn_start_one_less()
    {
        using var world = new FightWorld();
        // The long reload keeps the enemy from poisoning again, which would spoil the countdown
        // below.
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, 0) }, 100, 1, new[] { Skill(TypeSkill.Poisoning, 3, reload: 99) });
        Hold(world.Player, TypeSkill.Defend, 1);
        world.StartFight();
        world.Press(TypeSkill.SimpleAttack);
        Assert.True(world.Host.RunUntil(() => world.Received(world.Player, TypeSkill.Poisoning) == 3, 5));
        // The strike of 3 loses 1 to the defence and uses it up, so 50 becomes 48, while the held
        // poisoning keeps its full 3.
        Assert.Equal(48, world.Health(world.Player));
        Assert.Equal(0, world.Received(world.Player, TypeSkill.Defend));

        // Each turn start takes the current strength and then lowers it by one: 48 - 3 = 45, 45 -
        // 2 = 43, 43 - 1 = 42, after which the effect is gone.
        var expected = new[] { (45, 2), (43, 1), (42, 0) };
        foreach (var (health, poisonLeft) in expected)
        {
            // The count is taken before waiting, so the wait ends on a new enemy turn and not on
            // one already counted.
            var turns = world.EnemyTurns;
            Assert.True(world.Host.RunUntil(() => world.EnemyTurns > turns, 5));
            // The enemy's turn has just been counted as over, so this is the moment from which the
            // player's turn-start delay is measured. The upper limit below allows eight frames of
            // 1/60 second.
            var turnStart = world.Host.Time;
            Assert.True(world.Host.RunUntil(world.PlayerBlockInPlace, 3));
            // the effect's half second comes before the block slides in (0.25 s)
            Assert.InRange(world.Host.Time - turnStart, 0.75, 0.75 + 8 / 60.0);
            Assert.Equal(health, world.Health(world.Player));
            Assert.Equal(poisonLeft, world.Received(world.Player, TypeSkill.Poisoning));
            // Uses up the turn with an attack of 0, so the next pass can wait for another enemy
            // turn.
            world.Press(TypeSkill.SimpleAttack);
        }
        Assert.Empty(world.Player.Data.GetReceivedSkills());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_freeze_of_two_freezes_exactly_two_skills_then_one_then_none(int seed)
    {
        // The counts must hold for every seed, whichever of the enemy's three skills are frozen.
        using var world = new FightWorld(seed);
        world.Meet(50, 1, new[] { Skill(TypeSkill.Freeze, 1, reload: 99, freeze: 2), Skill(TypeSkill.SimpleAttack, 0) },
            100, 1, new[] { Skill(TypeSkill.SimpleAttack, 9, energy: 5), Skill(TypeSkill.Defend, 9, energy: 5), Skill(TypeSkill.CritAttack, 9, energy: 5) });
        world.StartFight();
        world.Press(TypeSkill.Freeze);
        Assert.Equal(2, world.Received(world.Enemy, TypeSkill.Freeze));

        Assert.True(world.RunToNextPlayerTurn());
        // The hit itself takes 1, and the effect takes its strength of 2 when the enemy's turn
        // starts. That same strength decides how many skills freeze, before it drops to 1.
        Assert.Equal(100 - 1 - 2, world.Health(world.Enemy));
        Assert.Equal(2, world.Enemy.GetSkills.Count(s => s.IsFreeze));
        Assert.Equal(1, world.Received(world.Enemy, TypeSkill.Freeze));

        world.Press(TypeSkill.SimpleAttack);
        // Waits until the enemy is attacking, so that the following wait covers a whole second
        // enemy turn.
        Assert.True(world.Host.RunUntil(() => world.Fight.GetAttacking is Enemy, 3));
        Assert.True(world.RunToNextPlayerTurn());
        // The second turn start takes 1 more and leaves one skill frozen, not three: the earlier
        // two are thawed before the new freeze is applied.
        Assert.Equal(100 - 1 - 2 - 1, world.Health(world.Enemy));
        Assert.Equal(1, world.Enemy.GetSkills.Count(s => s.IsFreeze));
        Assert.Empty(world.Enemy.Data.GetReceivedSkills());
    }

    [Fact]
    public void A_freeze_stronger_than_the_skills_freezes_them_all_and_the_rest_changes_nothing()
    {
        using var world = new FightWorld();
        // The strength of 5 exceeds the three skills, and the surplus must neither fail nor freeze
        // anything twice. The enemy has energy 5 here, so its idleness comes from the freeze and
        // not from the price of its skills.
        world.Meet(50, 1, new[] { Skill(TypeSkill.Freeze, 1, freeze: 5) },
            100, 5, new[] { Skill(TypeSkill.SimpleAttack, 1), Skill(TypeSkill.Defend, 1), Skill(TypeSkill.CritAttack, 1) });
        var enemyUses = 0;
        // The attacker is checked inside the handler, so the player's own freeze card is not
        // counted.
        world.Events.SubscribeOnPlayerUseSkill(_ => { if (world.Fight.GetAttacking is Enemy) enemyUses++; });
        world.StartFight();
        world.Press(TypeSkill.Freeze);

        Assert.True(world.RunToNextPlayerTurn());
        Assert.All(world.Enemy.GetSkills, s => Assert.True(s.IsFreeze));
        Assert.Equal(0, enemyUses);
        Assert.Equal(50, world.Health(world.Player));
    }

    [Fact]
    public void Without_effects_the_turn_start_only_thaws_and_ends_before_returning()
    {
        using var world = new FightWorld();
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, 1) }, 100, 1, Unaffordable);
        // Frozen by hand, without a held freeze effect, so that the thawing can be seen by itself.
        world.Player.GetSkills[0].ChangeStateFreeze = true;
        var apply = new ApplySkill();
        var ended = 0;
        apply.EndApplyReceivedEvent.AddListener(() => ended++);

        apply.ApplyReceivedSkills(world.Player);

        // No host time is run after the call, so the end event must have been raised before it
        // returned. A caller has to subscribe first, or it would miss the event.
        Assert.Equal(1, ended);
        Assert.False(world.Player.GetSkills[0].IsFreeze);
    }

    [Fact]
    public void A_failure_while_a_skill_applies_is_reported_and_the_fight_goes_on()
    {
        using var world = new FightWorld();
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, 1) }, 100, 1, Unaffordable);
        // Throws from a health listener, so the failure happens in the middle of applying the hit.
        world.Enemy.Data.GetChangeEventBasePerk(TypePerk.Health).AddListener((_, _) => throw new InvalidOperationException("broken health display"));
        world.StartFight();

        world.Press(TypeSkill.SimpleAttack);

        Assert.Contains(world.ConsoleErrors, e => e.Contains("broken health display"));
        // The turn must still pass to the enemy and come back; an exception that escaped would
        // leave the fight stuck in the player's turn.
        Assert.True(world.Host.RunUntil(() => world.Fight.GetAttacking is Enemy, 2));
        Assert.True(world.RunToNextPlayerTurn());
    }

    [Fact]
    public void A_failure_in_a_turn_start_effect_is_reported_and_the_turn_still_begins()
    {
        using var world = new FightWorld();
        world.Meet(50, 1, new[] { Skill(TypeSkill.SimpleAttack, 1) }, 100, 1, Unaffordable);
        Hold(world.Player, TypeSkill.Poisoning, 2);
        // The poisoning held above strikes at the player's first turn start, which changes his
        // health and sets off this listener while StartFight is running.
        world.Player.Data.GetChangeEventBasePerk(TypePerk.Health).AddListener((_, _) => throw new InvalidOperationException("broken health display"));

        world.StartFight();

        Assert.Contains(world.ConsoleErrors, e => e.Contains("broken health display"));
        // An active card shows that the turn was opened for play despite the exception.
        Assert.True(world.Button(TypeSkill.SimpleAttack).IsActive);
    }
}
