/*
 * Numbers four sprites, from Foot at 0 to BlockDoor at 3.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeOtherSprite
{
    Foot = 0,
    Lock = 1,
    OpenDoor = 2,
    BlockDoor = 3,
}
