using Mazewalk.Game.Data.Events;
using Mazewalk.Game.Data.Skills;

namespace Mazewalk.Game.Data.Characters;

/// <summary>An effect held against a character was added or changed.</summary>
public class AddSkill : DataEvent<Skill>
{
}
