/*
 * Numbers the four states of a door; an unset value reads as Open.
 */
namespace Mazewalk.Game.Data.Enums;

public enum StateDoor
{
    Open = 0,
    Lock = 1,
    Block = 2,
    NotHaveStep = 3,
}
