/*
 * Numbers the two scenes; an unset value reads as Main.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeScene
{
    Main = 0,
    Game = 1,
}
