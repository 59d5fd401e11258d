/*
 * Numbers two quest kinds; an unset value reads as KillEnemy.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeQuest
{
    KillEnemy = 0,
    FindObjects = 1,
}
