using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Data.Skills;

/// <summary>A life-draining strike: the user regains a share of the damage as health.</summary>
public class VampireSkill : Skill
{
    public VampireSkill(SCRO_Skill data) : base(data) => ProcentVampire = data.ProcentVampire;

    public VampireSkill(TypeSkill type, int level, int value, int reload, int energy, int procentVampire)
        : base(type, level, value, reload, energy) => ProcentVampire = procentVampire;

    /// <summary>Percentage of the damage dealt that returns to the user as health.</summary>
    public int ProcentVampire { get; }
}
