/*
 * Numbers hit sounds by fighter, with the same values as TypeAttackSound.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeHitSound
{
    Player = 0,
    Insect = 1,
    Humanoid = 2,
}
