/*
 * Numbers three character sizes; an unset value reads as Panel.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeSizeCharacter
{
    Panel = 0,
    Inventory = 1,
    Map = 2,
}
