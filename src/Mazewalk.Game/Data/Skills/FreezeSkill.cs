using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Data.Skills;

/// <summary>A freezing strike: besides its damage it freezes some of the victim's skills.</summary>
public class FreezeSkill : Skill
{
    public FreezeSkill(SCRO_Skill data) : base(data) => FreezeCount = data.CountFreeze;

    public FreezeSkill(TypeSkill type, int level, int value, int reload, int energy, int freezeCount)
        : base(type, level, value, reload, energy) => FreezeCount = freezeCount;

    /// <summary>How many of the victim's skills get frozen.</summary>
    public int FreezeCount { get; }
}
