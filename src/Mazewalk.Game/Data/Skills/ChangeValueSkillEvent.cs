using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Events;

namespace Mazewalk.Game.Data.Skills;

/// <summary>A skill's value went up or down: the skill's kind and the direction.</summary>
public class ChangeValueSkillEvent : DataEvent<TypeSkill, TypeChangePerk>
{
}
