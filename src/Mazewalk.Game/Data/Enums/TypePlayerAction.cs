/*
 * Numbers three player actions; an unset value reads as Go.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypePlayerAction
{
    Go = 0,
    Search = 1,
    Quests = 2,
}
