/*
 * Tells room, player and enemy apart; an unset value reads as Room.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeObjectAboutInfo
{
    Room = 0,
    Player = 1,
    Enemy = 2,
}
