/*
 * Numbers seven character animations; an unset value reads as Attack, not Idle.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeAnimationCharacter
{
    Attack = 0,
    Hit = 1,
    Death = 2,
    Defense = 3,
    Idle = 4,
    Move = 5,
    Health = 6,
}
