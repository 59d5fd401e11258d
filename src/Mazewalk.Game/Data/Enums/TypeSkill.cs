/*
 * Keys the skills; DataCharacter.CreateSkill gives Freeze and Vampire their own classes.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeSkill
{
    SimpleAttack = 0,
    Defend = 1,
    Poisoning = 2,
    Vampire = 3,
    Freeze = 4,
    CritAttack = 5,
}
