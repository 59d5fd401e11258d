using Mazewalk.Game.Data.Events;
using Mazewalk.Game.Data.Skills;

namespace Mazewalk.Game.Data.Characters;

/// <summary>An effect held against a character is about to go.</summary>
public class RemoveSkill : DataEvent<Skill>
{
}
