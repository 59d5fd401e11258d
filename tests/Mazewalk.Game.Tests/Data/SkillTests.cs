/*
 * Follows a skill through its life in a fight: built from a record or from numbers, used, counted
 * down turn by turn and reset at the end. It also covers the change event of the value and the
 * choice of class by CreateSkill.
 */
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;

namespace Mazewalk.Game.Tests.Data;

public class SkillTests
{
    [Fact]
    public void A_new_record_builds_a_ready_plain_attack_of_level_one()
    {
        var skill = new Skill(new SCRO_Skill());
        // These are the defaults of an untouched record, so a record that leaves out a field gets
        // the number shown here.
        Assert.Equal((TypeSkill.SimpleAttack, 1, 0, 1, 1), (skill.Type, skill.Level, skill.Value, skill.Reload, skill.Energy));
        Assert.Equal(0, skill.CurrentReload);
        Assert.True(skill.IsReady);
        Assert.False(skill.IsFreeze);
    }

    /// <summary>
    /// UseSkill sets the counter to the reload and each SkipGame takes one off, down to 0. With
    /// reload 2, one turn leaves 1 and three turns leave 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)] // used: waits its reload
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(2, 3, 0)] // never below 0
    [InlineData(0, 0, 0)] // reload 0 is ready again at once
    public void Reload_counts_down_at_each_end_of_turn(int reload, int turns, int left)
    {
        var skill = new Skill(TypeSkill.CritAttack, 1, 10, reload, 2);
        skill.UseSkill();
        for (var i = 0; i < turns; i++) skill.SkipGame();
        Assert.Equal(left, skill.CurrentReload);
        // The end of a fight clears whatever wait is left, so a skill used in the last turn is
        // ready for the next fight.
        skill.EndFight();
        Assert.Equal(0, skill.CurrentReload);
    }

    [Fact]
    public void Value_changes_report_their_direction_without_a_bound()
    {
        var skill = new Skill(TypeSkill.Poisoning, 1, 1, 1, 1);
        var seen = new List<(TypeSkill, TypeChangePerk)>();
        skill.ChangeValueSkill.AddListener((t, c) => seen.Add((t, c)));
        skill.DownValue(3);
        skill.UpValue(1);
        // 1 - 3 + 1 = -1: a skill value may go below zero, unlike the reload counter, so callers
        // have to bound it themselves.
        Assert.Equal(-1, skill.Value);
        Assert.Equal(new[] { (TypeSkill.Poisoning, TypeChangePerk.Down), (TypeSkill.Poisoning, TypeChangePerk.Up) }, seen);
    }

    [Fact]
    public void Freeze_and_life_drain_records_build_their_own_classes_with_their_extra_numbers()
    {
        // The records carry both extra numbers on purpose: the one that belongs to the other class
        // must not end up in the result.
        var freeze = DataCharacter.CreateSkill(new SCRO_Skill { Type = TypeSkill.Freeze, CountFreeze = 3, ProcentVampire = 90 });
        var drain = DataCharacter.CreateSkill(new SCRO_Skill { Type = TypeSkill.Vampire, ProcentVampire = 40, CountFreeze = 9 });
        var plain = DataCharacter.CreateSkill(new SCRO_Skill { Type = TypeSkill.Defend });

        Assert.Equal(3, Assert.IsType<FreezeSkill>(freeze).FreezeCount);
        Assert.Equal(40, Assert.IsType<VampireSkill>(drain).ProcentVampire);
        Assert.IsType<Skill>(plain);
        Assert.Equal(50, new SCRO_Skill().ProcentVampire);
        Assert.Equal(1, new SCRO_Skill().CountFreeze);
    }
}
