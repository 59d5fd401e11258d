/*
 * Numbers attack sounds by fighter, with the same values as TypeHitSound.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeAttackSound
{
    Player = 0,
    Insect = 1,
    Humanoid = 2,
}
