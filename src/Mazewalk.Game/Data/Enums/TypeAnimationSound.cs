/*
 * Numbers nine sounds from 0; there is no None, so an unset value reads as Go.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeAnimationSound
{
    Go = 0,
    Coin = 1,
    Fail = 2,
    Success = 3,
    LevelUp = 4,
    SwordResult = 5,
    LoseFight = 6,
    WinFight = 7,
    EffectEndGameWindow = 8,
}
