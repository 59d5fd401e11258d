/*
 * Numbers five item sounds from 0; an unset value reads as Clothe.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeItemSound
{
    Clothe = 0,
    TakeOff = 1,
    Drop = 2,
    DrinkPotion = 3,
    EatFood = 4,
}
